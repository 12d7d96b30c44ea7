/*
 * Turns a widget's local rectangle into window pixels, through its world matrix and its UIRoot's,
 * and compares such rectangles.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.UI;

/// <summary>Where widgets are drawn, in window pixels (origin top left).</summary>
internal static class UIRects
{
    public static RectF Pixel(UIWidget w)
    {
        var t = w.Transform;
        var m = t.LocalToWorld * t.Owner.GetComponentInParent<UIRoot>()!.WorldToPixel;
        var r = w.LocalRect;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        // The y axis flips on the way to the window, so the corners are sorted again to keep width
        // and height positive.
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    public static bool Overlap(RectF a, RectF b) => !a.Intersect(b).IsEmpty;

    /// <summary>
    /// The slack, one pixel by default, lets edges stick out slightly through rounding.
    /// </summary>
    public static bool Inside(RectF inner, RectF outer, float slack = 1f) =>
        inner.X >= outer.X - slack && inner.Y >= outer.Y - slack && inner.XMax <= outer.XMax + slack && inner.YMax <= outer.YMax + slack;
}
