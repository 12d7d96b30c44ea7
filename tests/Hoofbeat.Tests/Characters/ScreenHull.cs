/*
 * Plain screen geometry in two steps: Of turns loose points into a convex outline, and Distance
 * measures a segment's gap to it. Distance leans on the counter-clockwise order that Of returns,
 * because Inside takes a negative cross product as outside.
 */
using System.Numerics;

namespace Hoofbeat.Tests.Characters;

/// <summary>The convex outline of points on the screen, and how far a segment keeps from it.</summary>
internal static class ScreenHull
{
    /// <summary>Counter-clockwise hull (monotone chain).</summary>
    public static Vector2[] Of(IEnumerable<Vector2> points)
    {
        var p = points.Distinct().OrderBy(v => v.X).ThenBy(v => v.Y).ToArray();
        if (p.Length < 3) return p;
        var hull = new Vector2[2 * p.Length];
        var k = 0;
        for (var i = 0; i < p.Length; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], p[i]) <= 0f) k--;
            hull[k++] = p[i];
        }
        // The way back starts one before the last point, which is already on the hull, and the
        // bound keeps it from popping the finished lower chain.
        for (int i = p.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], p[i]) <= 0f) k--;
            hull[k++] = p[i];
        }
        // The way back ends on the starting point again, so the last entry is dropped.
        return hull[..(k - 1)];
    }

    /// <summary>0 when the segment touches or crosses the hull, else the gap in pixels.</summary>
    public static float Distance(Vector2[] hull, Vector2 a, Vector2 b)
    {
        if (hull.Length == 0) return float.MaxValue;
        if (Inside(hull, a) || Inside(hull, b)) return 0f;
        var d = float.MaxValue;
        for (var i = 0; i < hull.Length; i++)
        {
            var (c, e) = (hull[i], hull[(i + 1) % hull.Length]);
            if (Crosses(a, b, c, e)) return 0f;
            // When the two do not cross, the shortest gap touches an end of one of the segments,
            // so four end-to-segment distances are enough.
            d = MathF.Min(d, MathF.Min(MathF.Min(ToSegment(c, a, b), ToSegment(e, a, b)), MathF.Min(ToSegment(a, c, e), ToSegment(b, c, e))));
        }
        return d;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    private static bool Inside(Vector2[] hull, Vector2 p)
    {
        // Without this, a one-point hull would give only zero cross products and hold every point.
        if (hull.Length < 3) return false;
        for (var i = 0; i < hull.Length; i++)
            if (Cross(hull[i], hull[(i + 1) % hull.Length], p) < 0f) return false;
        return true;
    }

    private static bool Crosses(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Cross(a, b, c) * Cross(a, b, d) < 0f && Cross(c, d, a) * Cross(c, d, b) < 0f;

    private static float ToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + t * ab);
    }
}
