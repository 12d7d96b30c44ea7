/*
 * Keeps a scene object's local pose and its links to parent and children, and derives the world
 * pose from them. LocalToWorld is built on demand and cached: a changed local value marks the
 * cache stale down the subtree through MarkDirty, and the next read rebuilds it up through the
 * parents. A clean transform therefore has only clean ancestors, which lets MarkDirty stop early.
 * World setters convert into the parent's space and then go through the local ones. Re-parenting
 * also informs the engine and refreshes the owner's active flag.
 */
using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>Position, rotation and scale of a scene object relative to its parent, with ordered children.</summary>
public sealed class Transform
{
    private readonly List<Transform> mChildren = new();
    private Vector3 mLocalPosition;
    private Quaternion mLocalRotation = Quaternion.Identity;
    private Vector3 mLocalScale = Vector3.One;
    private Matrix4x4 mWorld = Matrix4x4.Identity;
    private bool mWorldDirty = true;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => mChildren.Count;
    public IReadOnlyList<Transform> Children => mChildren;
    public string Name => Owner.Name;

    public Transform GetChild(int index) => mChildren[index];

    /// <summary>Set once the UI has laid this transform out: its changes then ask the UI to lay out again.</summary>
    internal bool InUI;

    public Vector3 LocalPosition
    {
        get => mLocalPosition;
        set
        {
            // An equal value ends here, so writing the same position every frame neither dirties
            // the subtree nor disturbs the UI.
            if (mLocalPosition == value) return;
            mLocalPosition = value;
            Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get => mLocalRotation;
        set
        {
            // Normalized before the comparison, so that only the rotation itself decides whether
            // something changed, not the quaternion's length.
            value = Quaternion.Normalize(value);
            if (mLocalRotation == value) return;
            mLocalRotation = value;
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => mLocalScale;
        set
        {
            if (mLocalScale == value) return;
            mLocalScale = value;
            Moved();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (x pitch, y yaw, z roll; applied z, x, y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(mLocalRotation);
        set => LocalRotation = MathUtil.FromEuler(value);
    }

    /// <summary>Row-vector world matrix (local * parent), System.Numerics convention.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (mWorldDirty)
            {
                // Scale applies first, then rotation, then translation: with scale 2, no rotation
                // and position (5, 0, 0), the local point (1, 0, 0) becomes (7, 0, 0).
                var local = Matrix4x4.CreateScale(mLocalScale) * Matrix4x4.CreateFromQuaternion(mLocalRotation)
                    * Matrix4x4.CreateTranslation(mLocalPosition);
                // Reading the parent's matrix cleans the whole chain above first; MarkDirty
                // depends on that.
                mWorld = Parent is null ? local : local * Parent.LocalToWorld;
                mWorldDirty = false;
            }
            return mWorld;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // Under an unrotated, unscaled parent at x 10, setting world x 12 stores local x 2.
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        // q1 * q2 rotates by q2 first: the local rotation applies before the parent's.
        get => Parent is null ? mLocalRotation : Quaternion.Normalize(Parent.Rotation * mLocalRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.FromEuler(value);
    }

    /// <summary>
    /// Multiplies axis by axis and ignores rotation, so for a rotated child of an unevenly scaled
    /// parent it is an approximation.
    /// </summary>
    public Vector3 LossyScale => Parent is null ? mLocalScale : mLocalScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>
    /// Uses the rotation alone, so unlike TransformPoint it keeps the vector's length, whatever the
    /// position and scale.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(world, inv);
    }

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Re-parents; by default keeps the world pose, like dragging in an editor hierarchy.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, Parent)) return;
        // Checked before anything is changed, so a refused parent leaves the hierarchy as it was.
        // A loop would make the recursive world getters run without end.
        for (var p = parent; p is not null; p = p.Parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException("A transform cannot be its own ancestor.");

        // The world pose must be read while the old parent is still linked; after that the getters
        // answer for the new one.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var wasActive = Owner.ActiveInHierarchy;

        if (InUI || parent is { InUI: true }) Owner.Engine.UIDirty = true;
        Parent?.mChildren.Remove(this);
        Parent = parent;
        parent?.mChildren.Add(this);
        Owner.Engine.OnParentChanged(Owner, parent is null);

        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            // The new parent's scale is divided out: world scale 2 under a parent scaled 0.5 gives
            // local scale 4.
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        // Needed even after the setters above: they skip equal values, or do not run at all, yet
        // the new parent still changes the world matrix.
        MarkDirty();
        Owner.OnHierarchyActiveMaybeChanged(wasActive);
    }

    /// <summary>
    /// A zero parent scale cannot be divided out, so the world value is kept instead of giving
    /// infinity or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;

    public int GetSiblingIndex() => Parent?.mChildren.IndexOf(this) ?? Owner.Engine.RootIndexOf(Owner);

    /// <summary>
    /// Does nothing for a root. The index counts with this child already taken out: in A, B, C,
    /// moving A to 1 gives B, A, C, and anything above 2 puts it last.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        if (InUI) Owner.Engine.UIDirty = true;
        Parent.mChildren.Remove(this);
        Parent.mChildren.Insert(Math.Clamp(index, 0, Parent.mChildren.Count), this);
    }

    /// <summary>Finds a descendant by a slash-separated path of child names ("a/b/c").</summary>
    public Transform? Find(string path)
    {
        var current = this;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            // Takes the first live child of that name and does not backtrack: if two children are
            // called "a" and only the second holds "b", "a/b" gives null.
            foreach (var c in current.mChildren)
            {
                if (!c.Owner.IsDestroyed && part.SequenceEqual(c.Owner.Name)) { next = c; break; }
            }
            if (next is null) return null;
            current = next;
            if (slash < 0) return current;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>Depth-first search of the whole subtree for a name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in mChildren)
        {
            // Skipping a destroyed child skips its whole subtree too.
            if (c.Owner.IsDestroyed) continue;
            if (c.Owner.Name == name) return c;
            var hit = c.FindDeep(name);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>
    /// The walk starts at this transform, so it counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.Parent)
            if (ReferenceEquals(p, other)) return true;
        return false;
    }

    internal void RemoveChildInternal(Transform child) => mChildren.Remove(child);

    internal void DetachFromParentInternal()
    {
        if (InUI) Owner.Engine.UIDirty = true;
        Parent?.mChildren.Remove(this);
        Parent = null;
        // Updates the cached flags only; unlike SetParent, this path does not notify behaviours of
        // the change.
        Owner.RefreshActiveInHierarchy();
    }

    private void Moved()
    {
        MarkDirty();
        if (InUI) Owner.Engine.OnUITransformMoved(this);
    }

    private void MarkDirty()
    {
        // A dirty transform's descendants are dirty already: they are cleaned only through it.
        if (mWorldDirty) return;
        mWorldDirty = true;
        foreach (var c in mChildren) c.MarkDirty();
    }
}
