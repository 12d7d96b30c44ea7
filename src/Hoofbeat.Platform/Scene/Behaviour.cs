using System.Collections;

namespace Hoofbeat.Platform;

/// <summary>
/// A component with a lifecycle, run by the engine in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the component is added to an active object (or when its object first becomes
/// active); inside a template build, after the whole tree is built. A template instantiated from an Awake is built
/// and awake before that call returns.</item>
/// <item><see cref="OnEnable"/> after Awake and whenever it becomes enabled and active again.</item>
/// <item><see cref="Start"/> once, right before its first <see cref="Update"/>. A component added during an update
/// starts in the next frame, before its own first update.</item>
/// <item>Each frame: <see cref="Update"/> of all components, then timed sequences and delayed calls resume, then
/// <see cref="LateUpdate"/> of all components.</item>
/// <item><see cref="OnDisable"/> when disabled or deactivated; <see cref="OnDestroy"/> at the end of the frame in
/// which it (or its object) was destroyed. After that frame references to it compare equal to null.</item>
/// </list>
/// </summary>
public abstract class Behaviour : Component
{
    private bool mEnabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool AwaitingStart;
    internal bool EnabledCalled;

    public bool Enabled
    {
        get => mEnabled;
        set
        {
            if (mEnabled == value) return;
            mEnabled = value;
            Owner.Engine.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an active object: updates and callbacks run.</summary>
    public bool IsActiveAndEnabled => mEnabled && !IsDestroyed && Owner.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Runs a timed sequence owned by this component; its first step runs now.</summary>
    public Sequence StartSequence(IEnumerator routine) => Owner.Engine.Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => Owner.Engine.Sequences.StopAll(this);

    /// <summary>Calls a method of this component by name after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string method, float delay) => Owner.Engine.Invokes.Schedule(this, method, delay, -1f);

    /// <summary>Calls a method by name after <paramref name="delay"/> and then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(string method, float delay, float rate) =>
        Owner.Engine.Invokes.Schedule(this, method, delay, rate);

    public void CancelInvoke(string? method = null) => Owner.Engine.Invokes.Cancel(this, method);

    public bool IsInvoking(string method) => Owner.Engine.Invokes.IsPending(this, method);
}
