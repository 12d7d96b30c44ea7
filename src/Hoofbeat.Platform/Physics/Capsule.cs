/*
 * Describes an upright capsule and finds how deep it sits in a box or convex solid, and where a
 * ray enters a box. Box reduces the problem to the closest points of axis and box, and turns to
 * Inside when these coincide. Convex instead samples the axis with spheres and asks
 * ConvexShape.Sphere about each. The contact normals point from the solid towards the capsule, and
 * mere touching is not an overlap.
 */
using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>An upright capsule: the segment between two sphere centres at (X, Y0, Z) and (X, Y1, Z), swept by R.</summary>
public readonly record struct Capsule(float X, float Y0, float Y1, float Z, float R)
{
    public Bounds Bounds => new(new Vector3(X - R, Y0 - R, Z - R), new Vector3(X + R, Y1 + R, Z + R));

    public Capsule Offset(Vector3 d) => new(X + d.X, Y0 + d.Y, Y1 + d.Y, Z + d.Z, R);
}

/// <summary>A penetration: push the shape by <see cref="Normal"/> × <see cref="Depth"/> to separate.</summary>
public readonly record struct Contact(Vector3 Point, Vector3 Normal, float Depth);

/// <summary>Exact overlap tests of an upright capsule against simple shapes.</summary>
public static class CapsuleContact
{
    /// <summary>
    /// Lengths and direction components below this count as zero; Box squares it to compare it with
    /// a squared distance.
    /// </summary>
    private const float Epsilon = 1e-6f;

    /// <summary>Capsule against a world-aligned box.</summary>
    public static bool Box(in Capsule c, in Bounds box, out Contact contact)
    {
        var min = box.Min;
        var max = box.Max;
        float qx = Math.Clamp(c.X, min.X, max.X), qz = Math.Clamp(c.Z, min.Z, max.Z);
        // Where the axis and the box share a height range, the nearest points are level and its
        // middle is used; otherwise the nearer end of the axis faces the box's bottom or top.
        float lo = MathF.Max(c.Y0, min.Y), hi = MathF.Min(c.Y1, max.Y);
        float sy, by;
        if (lo <= hi) sy = by = (lo + hi) * 0.5f;
        else if (c.Y1 < min.Y) { sy = c.Y1; by = min.Y; }
        else { sy = c.Y0; by = max.Y; }

        var diff = new Vector3(c.X - qx, sy - by, c.Z - qz);
        var d2 = diff.LengthSquared();
        // Compares squares so that the root is taken only for a real overlap.
        if (d2 >= c.R * c.R)
        {
            contact = default;
            return false;
        }
        // For a box from 0 to 1 on each axis and a capsule at X 1.3, Z 0.5, Y 0.5 to 1.5 with R
        // 0.5, the gap is 0.3, so the normal is +X and the depth 0.2.
        if (d2 > Epsilon * Epsilon)
        {
            var d = MathF.Sqrt(d2);
            contact = new Contact(new Vector3(qx, by, qz), diff / d, c.R - d);
            return true;
        }
        contact = Inside(c, box);
        return true;
    }

    // The axis runs through the box: leave by the shallowest face.
    private static Contact Inside(in Capsule c, in Bounds b)
    {
        // Each depth is the push that brings the whole capsule, radius included, past that face.
        // The top is the starting choice and Consider replaces it only with a strictly smaller
        // depth, so the top wins ties.
        var best = b.Max.Y - c.Y0 + c.R;
        var n = Vector3.UnitY;
        var p = new Vector3(c.X, b.Max.Y, c.Z);
        Consider(c.Y1 - b.Min.Y + c.R, -Vector3.UnitY, new Vector3(c.X, b.Min.Y, c.Z), ref best, ref n, ref p);
        var midY = (MathF.Max(c.Y0, b.Min.Y) + MathF.Min(c.Y1, b.Max.Y)) * 0.5f;
        Consider(c.X - b.Min.X + c.R, -Vector3.UnitX, new Vector3(b.Min.X, midY, c.Z), ref best, ref n, ref p);
        Consider(b.Max.X - c.X + c.R, Vector3.UnitX, new Vector3(b.Max.X, midY, c.Z), ref best, ref n, ref p);
        Consider(c.Z - b.Min.Z + c.R, -Vector3.UnitZ, new Vector3(c.X, midY, b.Min.Z), ref best, ref n, ref p);
        Consider(b.Max.Z - c.Z + c.R, Vector3.UnitZ, new Vector3(c.X, midY, b.Max.Z), ref best, ref n, ref p);
        return new Contact(p, n, best);
    }

    private static void Consider(float depth, Vector3 normal, Vector3 point, ref float best, ref Vector3 n, ref Vector3 p)
    {
        if (depth >= best) return;
        best = depth;
        n = normal;
        p = point;
    }

    /// <summary>Capsule against a convex solid, as a stack of spheres along the axis no further apart than R/2.</summary>
    public static bool Convex(in Capsule c, ConvexShape shape, out Contact contact)
    {
        var span = c.Y1 - c.Y0;
        // A span of 1 with R 0.5 gives 4 gaps and so 5 spheres, 0.25 apart; a capsule with no span
        // is a single sphere.
        var gaps = span <= Epsilon ? 0 : (int)MathF.Ceiling(span / (c.R * 0.5f));
        contact = default;
        var found = false;
        for (var i = 0; i <= gaps; i++)
        {
            var y = gaps == 0 ? c.Y0 : c.Y0 + span * i / gaps;
            if (!shape.Sphere(new Vector3(c.X, y, c.Z), c.R, out var hit)) continue;
            // Keeps the deepest sphere's contact; on a tie the lower sphere stays.
            if (found && hit.Depth <= contact.Depth) continue;
            contact = hit;
            found = true;
        }
        return found;
    }

    /// <summary>Ray against a world-aligned box; a ray starting inside does not hit it.</summary>
    public static bool Ray(in Ray ray, float maxDistance, in Bounds b, out float distance, out Vector3 normal)
    {
        // The ray is inside the box between the latest entry and the earliest exit over the three
        // axes. Both count in lengths of Direction, so distance and maxDistance are true lengths
        // only for a unit direction.
        float tEnter = 0f, tExit = maxDistance;
        normal = default;
        distance = 0f;
        var inside = true;
        for (var axis = 0; axis < 3; axis++)
        {
            float o = Get(ray.Origin, axis), d = Get(ray.Direction, axis), lo = Get(b.Min, axis), hi = Get(b.Max, axis);
            if (o < lo || o > hi) inside = false;
            // A ray parallel to this pair of faces never crosses them, and dividing by d would
            // blow up: it either runs between them all the way or misses.
            if (MathF.Abs(d) < Epsilon)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t0 = (lo - o) / d, t1 = (hi - o) / d;
            var sign = -1f;
            // Going the negative way the high face is met first, so the times swap and the normal
            // turns positive. From x = -3 along +X, a box from 0 to 1 gives times 3 and 4 and the
            // normal -X.
            if (t0 > t1) { (t0, t1) = (t1, t0); sign = 1f; }
            if (t0 > tEnter)
            {
                tEnter = t0;
                normal = Axis(axis) * sign;
            }
            if (t1 < tExit) tExit = t1;
            // Also rejects a box behind the origin, whose exit time is negative while tEnter
            // starts at 0.
            if (tEnter > tExit) return false;
        }
        if (inside) return false;
        distance = tEnter;
        return true;
    }

    private static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static Vector3 Axis(int axis) => axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
}
