/*
 * Keeps a convex solid as world-space corners and face planes and tests spheres and rays against
 * it. Place must run before the first test and again after each move, since Sphere and Ray read
 * only what it stored. Sphere first tries the planes alone and measures to the faces, through
 * ClosestOnFace and ClosestOnSegment, only when the centre is outside. CapsuleContact.Convex
 * builds its capsule test from Sphere.
 */
using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>
/// A small convex solid in world space: corner points and faces as index lists, with outward planes.
/// The arrays are filled once and updated in place when the owner moves.
/// </summary>
public sealed class ConvexShape
{
    private readonly Vector3[] mPoints;
    private readonly int[][] mFaces;
    private readonly Vector3[] mNormals;
    private readonly float[] mOffsets;

    public ConvexShape(int pointCount, int[][] faces)
    {
        mPoints = new Vector3[pointCount];
        // The index lists are kept by reference, so they must not change while the shape is in
        // use.
        mFaces = faces;
        mNormals = new Vector3[faces.Length];
        mOffsets = new float[faces.Length];
    }

    /// <summary>
    /// A view of the live array: the next Place changes what it shows.
    /// </summary>
    public ReadOnlySpan<Vector3> Points => mPoints;

    /// <summary>Places the corners (given in local space) under a world matrix and recomputes the planes.</summary>
    public void Place(ReadOnlySpan<Vector3> local, in Matrix4x4 world)
    {
        // The average of the corners lies within the solid, which gives a reference point for
        // telling outward from inward. The local span needs at least as many corners as the
        // constructor was told.
        var centroid = Vector3.Zero;
        for (var i = 0; i < mPoints.Length; i++)
        {
            mPoints[i] = Vector3.Transform(local[i], world);
            centroid += mPoints[i];
        }
        centroid /= mPoints.Length;
        for (var f = 0; f < mFaces.Length; f++)
        {
            var face = mFaces[f];
            var a = mPoints[face[0]];
            var n = Vector3.Cross(mPoints[face[1]] - a, mPoints[face[2]] - a);
            var len = n.Length();
            // The first three corners set the plane, so they should not lie on one line; if they
            // do, straight up stands in and keeps NaN out of the tests.
            n = len > 1e-9f ? n / len : Vector3.UnitY;
            // Flipping by the centroid makes the winding of the face irrelevant, also under a
            // mirroring matrix.
            if (Vector3.Dot(n, a - centroid) < 0f) n = -n;
            mNormals[f] = n;
            // Dot(n, p) minus this offset is the signed distance of p from the plane, positive
            // outside.
            mOffsets[f] = Vector3.Dot(n, a);
        }
    }

    /// <summary>Sphere against the solid: the contact that pushes the sphere out, if they overlap.</summary>
    public bool Sphere(Vector3 c, float r, out Contact contact)
    {
        var maxDist = float.NegativeInfinity;
        var maxFace = 0;
        for (var f = 0; f < mFaces.Length; f++)
        {
            var d = Vector3.Dot(mNormals[f], c) - mOffsets[f];
            // One plane at least r away separates sphere and solid, so the other faces need no
            // look.
            if (d >= r)
            {
                contact = default;
                return false;
            }
            if (d > maxDist) { maxDist = d; maxFace = f; }
        }
        // The centre is inside, and the face with the largest, least negative distance is the
        // shortest way out. At 0.1 below the top with r 0.3 the depth is 0.4.
        if (maxDist <= 0f)
        {
            var n = mNormals[maxFace];
            contact = new Contact(c - n * maxDist, n, r - maxDist);
            return true;
        }
        var best = float.PositiveInfinity;
        var bestPoint = c;
        for (var f = 0; f < mFaces.Length; f++)
        {
            // The nearest point of the solid lies on a face the centre is in front of, so faces
            // turned away are skipped.
            if (Vector3.Dot(mNormals[f], c) - mOffsets[f] <= 0f) continue;
            var q = ClosestOnFace(f, c);
            var d2 = Vector3.DistanceSquared(q, c);
            if (d2 < best) { best = d2; bestPoint = q; }
        }
        if (best >= r * r || best <= 1e-12f)
        {
            contact = default;
            return false;
        }
        var dist = MathF.Sqrt(best);
        contact = new Contact(bestPoint, (c - bestPoint) / dist, r - dist);
        return true;
    }

    private Vector3 ClosestOnFace(int f, Vector3 p)
    {
        var face = mFaces[f];
        var n = mNormals[f];
        // Drops p straight onto the face's plane; this is the answer when it lands within the
        // outline.
        var q = p - n * (Vector3.Dot(n, p) - mOffsets[f]);
        // Inside when q lies on the same side of every edge, whichever way the face is wound.
        bool anyLeft = false, anyRight = false;
        for (var i = 0; i < face.Length; i++)
        {
            var a = mPoints[face[i]];
            var b = mPoints[face[(i + 1) % face.Length]];
            var side = Vector3.Dot(Vector3.Cross(b - a, q - a), n);
            if (side > 1e-7f) anyLeft = true;
            else if (side < -1e-7f) anyRight = true;
        }
        if (!(anyLeft && anyRight)) return q;
        var best = float.PositiveInfinity;
        var bestPoint = q;
        for (var i = 0; i < face.Length; i++)
        {
            // Past the outline the nearest point is on an edge. For a cube from 0 to 1 and p (1.3,
            // 1.4, 0.5) it is (1, 1, 0.5), at distance 0.5.
            var e = ClosestOnSegment(mPoints[face[i]], mPoints[face[(i + 1) % face.Length]], p);
            var d2 = Vector3.DistanceSquared(e, p);
            if (d2 < best) { best = d2; bestPoint = e; }
        }
        return bestPoint;
    }

    private static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // An edge with no length would divide by zero below; either end serves.
        if (len2 < 1e-12f) return a;
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
    }

    /// <summary>Ray against the solid by clipping with its planes; a ray starting inside does not hit it.</summary>
    public bool Ray(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        // Planes the ray crosses inwards raise tEnter and those it crosses outwards lower tExit; a
        // hit needs tEnter to stay no later. Times count in lengths of the direction.
        float tEnter = 0f, tExit = maxDistance;
        normal = default;
        distance = 0f;
        var inside = true;
        for (var f = 0; f < mFaces.Length; f++)
        {
            var n = mNormals[f];
            var dist = Vector3.Dot(n, ray.Origin) - mOffsets[f];
            var denom = Vector3.Dot(n, ray.Direction);
            if (dist > 0f) inside = false;
            // Parallel to the plane: outside it the ray can never enter, inside it the plane sets
            // no limit.
            if (MathF.Abs(denom) < 1e-9f)
            {
                if (dist > 0f) return false;
                continue;
            }
            // With the origin 3 in front of a face and a unit direction straight at it, dist is 3
            // and denom -1, so t is 3.
            var t = -dist / denom;
            if (denom < 0f)
            {
                if (t > tEnter) { tEnter = t; normal = n; }
            }
            else if (t < tExit) tExit = t;
            if (tEnter > tExit) return false;
        }
        if (inside) return false;
        distance = tEnter;
        return true;
    }
}
