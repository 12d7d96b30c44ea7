using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>Test helpers that act on the live UI as a player would: find a control, click it, read it.</summary>
public static class HeadlessHostUi
{
    /// <summary>The first active object of that name under a UI root, depth first, or null.</summary>
    public static SceneObject? FindControl(this HeadlessHost host, string name)
    {
        var roots = UISystem.Of(host.Engine).Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var o = roots[i].Owner;
            if (o.Name == name) return o;
            var t = FindActive(o.Transform, name);
            if (t is not null) return t;
        }
        return null;
    }

    private static SceneObject? FindActive(Transform t, string name)
    {
        foreach (var c in t.Children)
        {
            var o = c.Owner;
            if (o.IsDestroyed || !o.ActiveSelf) continue;
            if (o.Name == name) return o;
            var hit = FindActive(c, name);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>The window pixel (origin bottom left) at the centre of a control's touch area.</summary>
    public static Vector2? ScreenPointOf(this HeadlessHost host, string name)
    {
        if (host.FindControl(name) is not { } o) return null;
        var ui = UISystem.Of(host.Engine);
        ui.Layout();
        return ui.ScreenCenterOf(o);
    }

    /// <summary>
    /// Presses and releases at the centre of the named control through the event system, one frame apart.
    /// Returns false (and clicks nothing) when there is no such control, or when something else lies on top
    /// of it there, as the player would then hit that instead.
    /// </summary>
    public static bool Click(this HeadlessHost host, string name)
    {
        var o = host.FindControl(name);
        if (o is null) return false;
        if (host.ScreenPointOf(name) is not { } at) return false;
        if (UISystem.Of(host.Engine).HitTest(at)?.Owner != o) return false;
        host.Tap(at);
        return true;
    }

    /// <summary>Drags from the centre of the named control by a pixel offset over some frames; false when it is not there.</summary>
    public static bool Drag(this HeadlessHost host, string name, Vector2 offset, int frames = 8)
    {
        if (host.ScreenPointOf(name) is not { } at) return false;
        host.Swipe(at, at + offset, frames);
        return true;
    }

    /// <summary>The text of the label on the named control or its first label below, or null.</summary>
    public static string? LabelText(this HeadlessHost host, string name)
    {
        var o = host.FindControl(name);
        return (o?.GetComponent<UILabel>() ?? o?.GetComponentInChildren<UILabel>())?.Text;
    }

    /// <summary>Whether the named control is shown: active, not faded out and not clipped away.</summary>
    public static bool IsVisible(this HeadlessHost host, string name)
    {
        var o = host.FindControl(name);
        if (o is null || !o.ActiveInHierarchy) return false;
        UISystem.Of(host.Engine).Layout();
        var w = o.GetComponent<UIWidget>() ?? o.GetComponentInChildren<UIWidget>();
        if (w is null) return true;
        if (w.FinalAlphaValue <= 0.01f) return false;
        var p = w.DrawingPanel;
        return p is null || !p.ClipEmpty;
    }
}
