
namespace Hoofbeat.Platform;

/// <summary>
/// Sizes the widget on its object to cover the whole screen less an inset, and centres it there: backgrounds,
/// input blockers, the full-screen input area.
/// </summary>
public sealed class UIStretch : Behaviour
{
    private float mInset;

    /// <summary>UI units left free on each side.</summary>
    public float Inset
    {
        get => mInset;
        set => UIChange.Set(this, ref mInset, value);
    }

    internal void Apply(UIRoot root)
    {
        var w = GetComponent<UIWidget>();
        if (w is null) return;
        var s = root.ScreenRect;
        var scale = Transform.LossyScale / root.Transform.LossyScale;
        var sx = MathF.Abs(scale.X);
        var sy = MathF.Abs(scale.Y);
        if (sx < 1e-3f || sy < 1e-3f) return;
        w.Width = (int)MathF.Ceiling((s.Width - 2f * Inset) / sx);
        w.Height = (int)MathF.Ceiling((s.Height - 2f * Inset) / sy);
        var pivot = w.Pivot.Offset();
        UIPlacement.MoveToRootPoint(Transform, root, s.X + Inset + (s.Width - 2f * Inset) * pivot.X,
            s.Y + Inset + (s.Height - 2f * Inset) * pivot.Y);
    }
}
