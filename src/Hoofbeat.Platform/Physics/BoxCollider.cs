/*
 * Computes its world box afresh from the transform on each read of Bounds, while the capsule and
 * ray tests use the copy stored by Refresh, so a moved or resized box needs Refresh before they
 * see it.
 */
using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>A box, world-aligned: its object may be turned only by multiples of 90° about y.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds Bounds => Bounds.Transformed(Transform.LocalToWorld, Center, Size);

    internal override void Refresh() => CachedBounds = Bounds;

    /// <summary>
    /// The namespace prefix is needed because this method's name hides the CapsuleContact class.
    /// </summary>
    internal override bool CapsuleContact(in Capsule capsule, out Contact contact) =>
        Platform.CapsuleContact.Box(capsule, CachedBounds, out contact);

    internal override bool RaycastShape(in Ray ray, float maxDistance, out float distance, out Vector3 normal) =>
        Platform.CapsuleContact.Ray(ray, maxDistance, CachedBounds, out distance, out normal);
}
