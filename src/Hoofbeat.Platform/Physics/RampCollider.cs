using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>
/// A wedge filling the lower half of a box cut by its diagonal: the floor of the box at local −z rises to
/// its top at local +z, with a vertical back face there. Turn the object about y to point the slope.
/// </summary>
public sealed class RampCollider : Collider
{
    // Toe edge (low, −z), back bottom edge and crest (high, +z).
    private static readonly int[][] sFaces =
    [
        [0, 1, 3, 2], // bottom
        [2, 3, 5, 4], // back
        [0, 1, 5, 4], // slope
        [0, 2, 4],    // left side
        [1, 3, 5],    // right side
    ];

    private readonly ConvexShape mShape = new(6, sFaces);
    private readonly Vector3[] mLocal = new Vector3[6];

    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds Bounds => Bounds.Transformed(Transform.LocalToWorld, Center, Size);

    internal override void Refresh()
    {
        var h = Size * 0.5f;
        var c = Center;
        mLocal[0] = c + new Vector3(-h.X, -h.Y, -h.Z);
        mLocal[1] = c + new Vector3(h.X, -h.Y, -h.Z);
        mLocal[2] = c + new Vector3(-h.X, -h.Y, h.Z);
        mLocal[3] = c + new Vector3(h.X, -h.Y, h.Z);
        mLocal[4] = c + new Vector3(-h.X, h.Y, h.Z);
        mLocal[5] = c + new Vector3(h.X, h.Y, h.Z);
        mShape.Place(mLocal, Transform.LocalToWorld);
        CachedBounds = Bounds;
    }

    internal override bool CapsuleContact(in Capsule capsule, out Contact contact) =>
        Platform.CapsuleContact.Convex(capsule, mShape, out contact);

    internal override bool RaycastShape(in Ray ray, float maxDistance, out float distance, out Vector3 normal) =>
        mShape.Ray(ray, maxDistance, out distance, out normal);
}
