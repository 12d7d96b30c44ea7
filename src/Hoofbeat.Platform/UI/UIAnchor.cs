using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>
/// Keeps its object at a side or corner of the screen (plus an offset in UI units), whatever the window's
/// aspect. Applied by the layout before anything is drawn or hit.
/// </summary>
public sealed class UIAnchor : Behaviour
{
    private UIPivot mSide = UIPivot.Center;
    private Vector2 mOffset;

    public UIPivot Side
    {
        get => mSide;
        set => UIChange.Set(this, ref mSide, value);
    }

    public Vector2 Offset
    {
        get => mOffset;
        set => UIChange.Set(this, ref mOffset, value);
    }

    internal void Apply(UIRoot root)
    {
        var s = root.ScreenRect;
        var f = Side.Offset();
        UIPlacement.MoveToRootPoint(Transform, root, s.X + s.Width * f.X + Offset.X, s.Y + s.Height * f.Y + Offset.Y);
    }
}
