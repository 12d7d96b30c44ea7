namespace Hoofbeat.Platform;

/// <summary>
/// A node of the scene: a name, a layer, an active flag, a transform and components.
/// Objects are created into <see cref="Engine.Current"/> as roots and parented with <see cref="Transform.SetParent"/>.
/// </summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> mComponents = new();
    private bool mActiveSelf = true;
    private bool mActiveInHierarchy = true;

    public SceneObject(string name = "Object", Transform? parent = null)
    {
        Name = name;
        Engine = Engine.Current ?? throw new InvalidOperationException("No engine is running.");
        Transform = new Transform(this);
        Engine.AddRoot(this);
        if (parent is not null) Transform.SetParent(parent, false);
    }

    public string Name { get; set; }
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Engine Engine { get; }
    public bool ActiveSelf => mActiveSelf;
    public IReadOnlyList<Component> Components => mComponents;

    /// <summary>True when this object and all its ancestors are active; kept up to date on every switch and re-parent.</summary>
    public bool ActiveInHierarchy => mActiveInHierarchy;

    public void SetActive(bool value)
    {
        if (mActiveSelf == value) return;
        var was = mActiveInHierarchy;
        mActiveSelf = value;
        if (Transform.InUI) Engine.UIDirty = true;
        OnHierarchyActiveMaybeChanged(was);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)(Activator.CreateInstance(type) ?? throw new ArgumentException(type.Name));
        Attach(c);
        return c;
    }

    private void Attach(Component c)
    {
        c.Bind(this);
        mComponents.Add(c);
        if (Transform.InUI) Engine.UIDirty = true;
        if (c is Behaviour b) Engine.OnBehaviourAdded(b);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in mComponents)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> result) where T : class
    {
        foreach (var c in mComponents)
            if (c is T t && !c.IsDestroyed) result.Add(t);
    }

    /// <summary>First match on this object or its nearest ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var hit = t.Owner.GetComponent<T>();
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>First match on this object or a descendant, depth first; inactive ones only on request.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var self = GetComponent<T>();
        if (self is not null) return self;
        foreach (var child in Transform.Children)
        {
            if (child.Owner.IsDestroyed) continue;
            var hit = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (hit is not null) return hit;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> result, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(result);
        foreach (var child in Transform.Children)
            if (!child.Owner.IsDestroyed) child.Owner.GetComponentsInChildren(result, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Calls a method by name on every component of this object that has it.</summary>
    public void SendMessage(string method, object? arg = null) => Messenger.Send(this, method, arg);

    /// <summary>Calls a method by name on this object and then on each ancestor.</summary>
    public void SendMessageUpwards(string method, object? arg = null)
    {
        for (var t = Transform; t is not null; t = t.Parent) Messenger.Send(t.Owner, method, arg);
    }

    /// <summary>Calls a method by name on this object and its descendants down to <paramref name="maxDepth"/> levels.</summary>
    public void BroadcastMessage(string method, object? arg = null, int maxDepth = int.MaxValue) =>
        Messenger.Broadcast(this, method, arg, maxDepth);

    /// <summary>Finds an active object by name among all objects of the running scene.</summary>
    public static SceneObject? Find(string name) => Engine.Current?.FindObject(name);

    public static void Destroy(EngineObject? target, float delay = 0f) => Engine.Current?.Destroy(target, delay);

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        RefreshActiveInHierarchy();
        var now = mActiveInHierarchy;
        if (now == wasActive) return;
        PropagateActive(now);
    }

    /// <summary>Recomputes the cached flag of this object and, where it changed, of its descendants.</summary>
    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var now = mActiveSelf && (parent is null || parent.Owner.mActiveInHierarchy);
        if (now == mActiveInHierarchy) return;
        mActiveInHierarchy = now;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].Owner.RefreshActiveInHierarchy();
    }

    private void PropagateActive(bool active)
    {
        if (!mActiveSelf && active) return;
        // By index: enable/disable callbacks may add components or children while this runs.
        for (var i = 0; i < mComponents.Count; i++)
            if (mComponents[i] is Behaviour b && !b.IsDestroyed) Engine.OnActiveChanged(b, active);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Owner.mActiveSelf) children[i].Owner.PropagateActive(active);
    }

    internal void RemoveComponentInternal(Component c) => mComponents.Remove(c);

    public override string ToString() => Name;
}
