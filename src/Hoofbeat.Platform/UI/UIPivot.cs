using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>The point of a widget that sits at its transform's position; also a side or corner of the screen.</summary>
public enum UIPivot { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

public static class UIPivotExtensions
{
    /// <summary>The pivot as a fraction of the size: x 0 left .. 1 right, y 0 bottom .. 1 top.</summary>
    public static Vector2 Offset(this UIPivot p) => p switch
    {
        UIPivot.TopLeft => new Vector2(0f, 1f),
        UIPivot.Top => new Vector2(0.5f, 1f),
        UIPivot.TopRight => new Vector2(1f, 1f),
        UIPivot.Left => new Vector2(0f, 0.5f),
        UIPivot.Center => new Vector2(0.5f, 0.5f),
        UIPivot.Right => new Vector2(1f, 0.5f),
        UIPivot.BottomLeft => new Vector2(0f, 0f),
        UIPivot.Bottom => new Vector2(0.5f, 0f),
        _ => new Vector2(1f, 0f),
    };
}
