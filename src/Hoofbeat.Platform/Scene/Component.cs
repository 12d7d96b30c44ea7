/*
 * Ties a component to one scene object and forwards its lookups and messages there, so components
 * on the same object reach each other through their owner.
 */
namespace Hoofbeat.Platform;

/// <summary>A piece of data or behaviour attached to one scene object.</summary>
public abstract class Component : EngineObject
{
    /// <summary>
    /// Written only by Bind and kept after destruction: Engine.DestroyComponent still reads Owner
    /// once IsDestroyed is set.
    /// </summary>
    private SceneObject? mOwner;

    /// <summary>
    /// Throws until Bind has run, and so does each member below that goes through it.
    /// </summary>
    public SceneObject Owner => mOwner ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => Owner.Transform;
    public string Name => Owner.Name;

    internal void Bind(SceneObject owner) => mOwner = owner;

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
    public T? GetComponentInParent<T>() where T : class => Owner.GetComponentInParent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Owner.GetComponentInChildren<T>(includeInactive);

    public void SendMessage(string method, object? arg = null) => Owner.SendMessage(method, arg);
    public void BroadcastMessage(string method, object? arg = null, int maxDepth = int.MaxValue) =>
        Owner.BroadcastMessage(method, arg, maxDepth);
}
