using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>
/// A kinematic upright capsule moved by displacements. A move stops at solid colliders and slides along
/// them, climbs walkable slopes, steps onto tops no higher than <see cref="StepOffset"/> while grounded, and
/// afterwards tells the object's <see cref="IControllerHitReceiver"/> components of every collider it
/// touched. Colliders in the controller's own tree are ignored. The same moves always give the same path.
/// </summary>
public sealed class CharacterController : Collider
{
    private const int Iterations = 4;
    private const float ContactSlop = 1e-4f;
    // The floor press of the same move may leave the foot a hair below where it rests.
    private const float StepTolerance = 0.02f;

    private readonly List<Collider> mCandidates = new();
    private readonly List<ControllerHit> mHits = new();
    private readonly List<Collider> mTriggers = new();
    private readonly List<Collider> mTriggersNow = new();
    private readonly List<IControllerHitReceiver> mHitReceivers = new();
    private readonly List<ITriggerReceiver> mTriggerReceivers = new();
    private float mHeight = 2f;
    private float mRadius = 0.5f;

    /// <summary>Total height of the capsule, never less than its diameter.</summary>
    public float Height
    {
        get => mHeight;
        set => mHeight = MathF.Max(0f, value);
    }

    public float Radius
    {
        get => mRadius;
        set => mRadius = MathF.Max(0.01f, value);
    }

    /// <summary>Highest top the capsule steps onto while grounded, measured from its bottom.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Steepest walkable slope in degrees; steeper surfaces are walls.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The least upward part of a walkable surface's normal (a ceiling's is as much downward).</summary>
    public float WalkableNormalY => MathF.Cos(SlopeLimit * MathUtil.Deg2Rad);

    /// <summary>Layers whose solids stop the capsule; solids on other layers are passed through and still reported.</summary>
    public int BlockMask { get; set; } = Physics.AllLayers;

    /// <summary>Whether other moving bodies and ray casts see this capsule.</summary>
    public bool Detectable { get; set; } = true;

    public bool IsGrounded { get; private set; }
    public CollisionFlags Flags { get; private set; }

    /// <summary>Displacement actually made by the last move.</summary>
    public Vector3 LastMotion { get; private set; }

    /// <summary>
    /// Forgets the ground, the last move and the triggers it was in, as if it had never moved: a controller put
    /// somewhere else starts from there the same way whatever it touched before.
    /// </summary>
    public void ForgetContacts()
    {
        IsGrounded = false;
        Flags = CollisionFlags.None;
        LastMotion = Vector3.Zero;
        mTriggers.Clear();
    }

    public override Bounds Bounds => CapsuleAt(Transform.Position).Bounds;

    internal override bool IsDynamic => true;
    internal override bool IsQueryable => Detectable;

    internal override void Refresh() => CachedBounds = Bounds;

    internal override bool CapsuleContact(in Capsule capsule, out Contact contact) =>
        Platform.CapsuleContact.Box(capsule, CachedBounds, out contact);

    internal override bool RaycastShape(in Ray ray, float maxDistance, out float distance, out Vector3 normal) =>
        Platform.CapsuleContact.Ray(ray, maxDistance, CachedBounds, out distance, out normal);

    private Capsule CapsuleAt(Vector3 position)
    {
        var c = position + Vector3.Transform(Center, Transform.Rotation);
        var half = MathF.Max(0f, mHeight * 0.5f - mRadius);
        return new Capsule(c.X, c.Y - half, c.Y + half, c.Z, mRadius);
    }

    /// <summary>Moves by a displacement and returns which sides were touched. Hits are reported in the order met.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z)) motion = Vector3.Zero;
        var world = PhysicsWorld.Of(Owner.Engine);
        var start = Transform.Position;
        var wasGrounded = IsGrounded;
        var flags = CollisionFlags.None;
        mHits.Clear();

        var swept = CapsuleAt(start).Bounds.Encapsulate(CapsuleAt(start + motion).Bounds).Expand(StepOffset + 0.05f);
        mCandidates.Clear();
        world.Overlap(swept, mCandidates);
        RemoveOwnTree();

        var len = motion.Length();
        var dir = len > 1e-9f ? motion / len : Vector3.Zero;
        var steps = Math.Max(1, (int)MathF.Ceiling(len / MathF.Max(0.02f, mRadius * 0.5f)));
        var walkable = WalkableNormalY;
        var pos = start;
        for (var s = 0; s < steps; s++)
        {
            var before = pos;
            pos += motion / steps;
            for (var it = 0; it < Iterations; it++)
            {
                var pushed = false;
                foreach (var c in mCandidates)
                {
                    if (c.IsTrigger || !Blocks(c)) continue;
                    if (!c.CapsuleContact(CapsuleAt(pos), out var contact) || contact.Depth <= ContactSlop) continue;
                    pushed = true;
                    AddHit(c, contact, dir, len);
                    var n = contact.Normal;
                    if (n.Y >= walkable)
                    {
                        pos.Y += contact.Depth / n.Y;
                        flags |= CollisionFlags.Below;
                    }
                    else if (n.Y <= -walkable)
                    {
                        pos += n * contact.Depth;
                        flags |= CollisionFlags.Above;
                    }
                    else if ((wasGrounded || (flags & CollisionFlags.Below) != 0) && TryStep(c, ref pos))
                    {
                        flags |= CollisionFlags.Below;
                    }
                    else
                    {
                        // Walls push back level, so a slope too steep to walk is not climbed by sliding up it.
                        var level = new Vector3(n.X, 0f, n.Z);
                        var across = level.Length();
                        pos += level / across * (contact.Depth / across);
                        flags |= CollisionFlags.Sides;
                    }
                }
                if (!pushed) break;
            }
            ReportPassThrough(pos, dir, len);
            // Held fast: the rest of the move would only push into the same solids again. A step that still
            // slides sideways goes on, or a solid coming at the capsule would pin it where it first met it.
            if (Vector3.DistanceSquared(pos, before) <= 1e-10f) break;
        }

        Transform.Position = pos;
        LastMotion = pos - start;
        Flags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        DispatchHits();
        UpdateTriggers(start, pos);
        return flags;
    }

    private void RemoveOwnTree()
    {
        for (var i = mCandidates.Count - 1; i >= 0; i--)
            if (mCandidates[i].Transform.IsChildOf(Transform)) mCandidates.RemoveAt(i);
    }

    private bool Blocks(Collider c) => (BlockMask & (1 << c.Layer)) != 0;

    // Lifts the capsule onto the top of a low solid if it fits there.
    private bool TryStep(Collider c, ref Vector3 pos)
    {
        var cap = CapsuleAt(pos);
        var foot = cap.Y0 - cap.R;
        var rise = c.CachedBounds.Max.Y - foot;
        if (rise <= 0f || rise > StepOffset + StepTolerance) return false;
        var lifted = pos + new Vector3(0f, rise + ContactSlop, 0f);
        var liftedCap = CapsuleAt(lifted);
        foreach (var other in mCandidates)
        {
            if (other.IsTrigger || !Blocks(other)) continue;
            if (other.CapsuleContact(liftedCap, out var k) && k.Depth > ContactSlop * 2f) return false;
        }
        pos = lifted;
        return true;
    }

    private void ReportPassThrough(Vector3 pos, Vector3 dir, float len)
    {
        var cap = CapsuleAt(pos);
        foreach (var c in mCandidates)
        {
            if (c.IsTrigger || Blocks(c)) continue;
            if (c.CapsuleContact(cap, out var contact)) AddHit(c, contact, dir, len);
        }
    }

    private void AddHit(Collider c, in Contact contact, Vector3 dir, float len)
    {
        foreach (var h in mHits)
            if (ReferenceEquals(h.Collider, c)) return;
        mHits.Add(new ControllerHit(this, c, contact.Point, contact.Normal, dir, len));
    }

    private void DispatchHits()
    {
        if (mHits.Count == 0) return;
        mHitReceivers.Clear();
        Owner.GetComponents(mHitReceivers);
        if (mHitReceivers.Count == 0) return;
        foreach (var h in mHits)
            foreach (var r in mHitReceivers)
                r.OnControllerColliderHit(h);
    }

    // A trigger counts as entered when the path of this move crossed it, so fast moves cannot skip thin ones.
    private void UpdateTriggers(Vector3 start, Vector3 end)
    {
        var path = CapsuleAt(start).Bounds.Encapsulate(CapsuleAt(end).Bounds);
        mTriggersNow.Clear();
        foreach (var c in mCandidates)
            if (c.IsTrigger && c.CachedBounds.Intersects(path)) mTriggersNow.Add(c);
        for (var i = mTriggers.Count - 1; i >= 0; i--)
        {
            var t = mTriggers[i];
            if (mTriggersNow.Contains(t)) continue;
            mTriggers.RemoveAt(i);
            if (t.Alive()) Notify(t, false);
        }
        foreach (var t in mTriggersNow)
        {
            if (mTriggers.Contains(t)) continue;
            mTriggers.Add(t);
            Notify(t, true);
        }
        mCandidates.Clear();
    }

    private void Notify(Collider trigger, bool enter)
    {
        mTriggerReceivers.Clear();
        trigger.Owner.GetComponents(mTriggerReceivers);
        var split = mTriggerReceivers.Count;
        Owner.GetComponents(mTriggerReceivers);
        for (var i = 0; i < mTriggerReceivers.Count; i++)
        {
            var other = i < split ? (Collider)this : trigger;
            if (enter) mTriggerReceivers[i].OnTriggerEnter(other);
            else mTriggerReceivers[i].OnTriggerExit(other);
        }
    }
}
