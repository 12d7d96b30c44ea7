using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject Owner => Collider.Owner;
    public Transform Transform => Collider.Transform;
}
