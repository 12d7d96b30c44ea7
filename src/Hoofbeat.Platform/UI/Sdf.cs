/*
 * Builds shapes as functions from a point to a distance, which the combinators wrap into new
 * functions. Nothing is computed until a shape is sampled, and each sample runs the whole nested
 * chain.
 */
using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>Signed distance shapes in pixels (negative inside) for drawing the procedural atlas.</summary>
public static class Sdf
{
    public static Func<Vector2, float> Circle(float cx, float cy, float r) =>
        p => Vector2.Distance(p, new Vector2(cx, cy)) - r;

    public static Func<Vector2, float> Ellipse(float cx, float cy, float rx, float ry) =>
        p =>
        {
            var q = new Vector2((p.X - cx) / rx, (p.Y - cy) / ry);
            var k = q.Length();
            // Exact on the edge but only approximate elsewhere: with radii 26 and 32, a point 10
            // pixels beyond the long end gives about 8.1. Grow and Outline are therefore uneven on
            // ellipses.
            return (k - 1f) * MathF.Min(rx, ry);
        };

    public static Func<Vector2, float> RoundRect(float cx, float cy, float hw, float hh, float r) =>
        p =>
        {
            // hw and hh are half sizes that include the corner radius, so r should not exceed
            // either one.
            var q = new Vector2(MathF.Abs(p.X - cx) - hw + r, MathF.Abs(p.Y - cy) - hh + r);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
        };

    /// <summary>A capsule around the segment a-b.</summary>
    public static Func<Vector2, float> Segment(float ax, float ay, float bx, float by, float r) =>
        p =>
        {
            var a = new Vector2(ax, ay);
            var ba = new Vector2(bx, by) - a;
            var pa = p - a;
            // Clamping picks the nearest point on the segment; the tiny minimum avoids dividing by
            // zero, so equal ends give a circle.
            var h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(1e-6f, Vector2.Dot(ba, ba)), 0f, 1f);
            return (pa - ba * h).Length() - r;
        };

    public static Func<Vector2, float> Polygon(params Vector2[] v) =>
        p =>
        {
            var d = Vector2.DistanceSquared(p, v[0]);
            var s = 1f;
            // j trails i, starting at the last vertex, so the closing edge is included.
            // Neighbouring vertices must differ, or the division below is by zero.
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                var e = v[j] - v[i];
                var w = p - v[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
                d = MathF.Min(d, Vector2.Dot(b, b));
                var c1 = p.Y >= v[i].Y;
                var c2 = p.Y < v[j].Y;
                var c3 = e.X * w.Y > e.Y * w.X;
                // Each edge crossed by a horizontal ray flips the sign, so concave outlines and
                // either winding work.
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
            }
            return s * MathF.Sqrt(d);
        };

    public static Func<Vector2, float> Star(float cx, float cy, float outer, float inner, int points, float rotation = 0f)
    {
        var v = new Vector2[points * 2];
        for (var i = 0; i < v.Length; i++)
        {
            // Outer and inner vertices alternate; subtracting a quarter turn puts the first tip at
            // the top.
            var a = rotation + i * MathF.PI / points - MathF.PI / 2f;
            var r = i % 2 == 0 ? outer : inner;
            v[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return Polygon(v);
    }

    public static Func<Vector2, float> Ring(float cx, float cy, float r, float thickness) =>
        p => MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - r) - thickness * 0.5f;

    public static Func<Vector2, float> Union(params Func<Vector2, float>[] s) =>
        p =>
        {
            // With no shapes the result stays at the maximum, meaning outside everywhere.
            var d = float.MaxValue;
            foreach (var f in s) d = MathF.Min(d, f(p));
            return d;
        };

    /// <summary>
    /// Negating b swaps its inside and outside, so the order of the arguments matters.
    /// </summary>
    public static Func<Vector2, float> Subtract(Func<Vector2, float> a, Func<Vector2, float> b) => p => MathF.Max(a(p), -b(p));

    public static Func<Vector2, float> Intersect(Func<Vector2, float> a, Func<Vector2, float> b) => p => MathF.Max(a(p), b(p));

    /// <summary>The shape grown (positive) or shrunk (negative) by a margin.</summary>
    public static Func<Vector2, float> Grow(Func<Vector2, float> a, float by) => p => a(p) - by;

    /// <summary>An outline of the given width centred on the shape's edge.</summary>
    public static Func<Vector2, float> Outline(Func<Vector2, float> a, float width) => p => MathF.Abs(a(p)) - width * 0.5f;

    /// <summary>
    /// Moves the sampled point the opposite way, which shifts the shape by (dx, dy).
    /// </summary>
    public static Func<Vector2, float> Translate(Func<Vector2, float> a, float dx, float dy) => p => a(p - new Vector2(dx, dy));
}
