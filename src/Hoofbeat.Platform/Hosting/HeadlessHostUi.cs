using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>Test helpers that act on the live UI as a player would: find a control, click it, read it.</summary>
public static class HeadlessHostUi
{
    /// <summary>
    /// The active object of that name under a UI root, or null. When several share the name ("btnClose" of two
    /// open dialogs), the one drawn on top.
    /// </summary>
    public static SceneObject? FindControl(this HeadlessHost host, string name)
    {
        var ui = UISystem.Of(host.Engine);
        var found = new List<SceneObject>();
        foreach (var root in ui.Roots)
        {
            if (root.Owner.Name == name) found.Add(root.Owner);
            FindActive(root.Owner.Transform, name, found);
        }
        if (found.Count <= 1) return found.Count == 1 ? found[0] : null;
        ui.Layout();
        var top = found[0];
        for (var i = 1; i < found.Count; i++)
            if (UISystem.DrawsAbove(found[i], top)) top = found[i];
        return top;
    }

    private static void FindActive(Transform t, string name, List<SceneObject> found)
    {
        foreach (var c in t.Children)
        {
            var o = c.Owner;
            if (o.IsDestroyed || !o.ActiveSelf) continue;
            if (o.Name == name) found.Add(o);
            FindActive(c, name, found);
        }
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
    /// The touch area hit there may be the control's own, one above it (a button around a label) or one below
    /// it (an icon in a frame). Returns false (and clicks nothing) when there is no such control, or when
    /// something else lies on top of it there, as the player would then hit that instead.
    /// </summary>
    public static bool Click(this HeadlessHost host, string name)
    {
        var o = host.FindControl(name);
        if (o is null) return false;
        if (host.ScreenPointOf(name) is not { } at) return false;
        var hit = UISystem.Of(host.Engine).HitTest(at)?.Owner;
        if (hit is null || !(o.Transform.IsChildOf(hit.Transform) || hit.Transform.IsChildOf(o.Transform))) return false;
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
