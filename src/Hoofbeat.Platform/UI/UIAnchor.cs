using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>
/// Keeps its object at a side or corner of the screen (plus an offset in UI units), whatever the window's
/// aspect. Applied by the layout before anything is drawn or hit.
/// </summary>
public sealed class UIAnchor : Behaviour
{
    public UIPivot Side { get; set; } = UIPivot.Center;
    public Vector2 Offset { get; set; }

    internal void Apply(UIRoot root)
    {
        var s = root.ScreenRect;
        var f = Side.Offset();
        UIPlacement.MoveToRootPoint(Transform, root, s.X + s.Width * f.X + Offset.X, s.Y + s.Height * f.Y + Offset.Y);
    }
}
