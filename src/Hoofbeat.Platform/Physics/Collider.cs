using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>
/// A solid or a trigger volume on its object's layer. Joins the physics world while enabled and active;
/// <see cref="Behaviour.Enabled"/> is its on/off switch.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger volume blocks nothing and reports moving bodies entering and leaving it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center { get; set; }

    public int Layer => Owner.Layer;

    /// <summary>World-aligned box around the shape where it stands now.</summary>
    public abstract Bounds Bounds { get; }

    internal int Serial;
    internal Bounds CachedBounds;
    internal bool Registered;

    /// <summary>Brings the cached world shape up to date with the transform.</summary>
    internal abstract void Refresh();

    /// <summary>Overlap of an upright capsule with the cached shape.</summary>
    internal abstract bool CapsuleContact(in Capsule capsule, out Contact contact);

    /// <summary>Ray against the cached shape.</summary>
    internal abstract bool RaycastShape(in Ray ray, float maxDistance, out float distance, out Vector3 normal);

    /// <summary>Moving shapes are checked where they are, not where the last sync saw them.</summary>
    internal virtual bool IsDynamic => false;

    /// <summary>Takes part in queries right now (moving bodies can switch this off).</summary>
    internal virtual bool IsQueryable => true;

    protected internal override void OnEnable() => PhysicsWorld.Of(Owner.Engine).Add(this);

    protected internal override void OnDisable() => PhysicsWorld.Of(Owner.Engine).Remove(this);
}
