namespace Hoofbeat.Platform;

/// <summary>
/// One running game: the scene's objects, the frame loop and the services. A host creates it, feeds it
/// input and real time, and calls <see cref="Step"/> once per frame. The order inside a frame:
/// input → pre-update systems → starts → updates → sequences and delayed calls → post-update systems →
/// late updates → post-late-update systems → destruction → scene change.
/// </summary>
public sealed class Engine : IDisposable
{
    private readonly List<SceneObject> mRoots = new();
    private readonly List<Behaviour> mBehaviours = new();
    private readonly List<Behaviour> mUnstarted = new();
    private readonly List<Behaviour> mUpdaters = new();
    private readonly List<Behaviour> mLateUpdaters = new();
    private readonly List<Behaviour> mPendingAwake = new();
    private readonly Stack<int> mBuildMarks = new();
    private readonly List<EngineObject> mDestroyQueue = new();
    private readonly List<(EngineObject Target, float Due)> mTimedDestroys = new();
    private readonly HashSet<SceneObject> mPersistent = new();
    private readonly List<Action>[] mSystems = [new(), new(), new()];
    private readonly Dictionary<Type, object> mServices = new();
    private int mBuildDepth;
    private string? mPendingScene;
    private bool mBehavioursDirty;
    private bool mInFrame;
    private readonly List<Action> mFrameEnd = new();

    public Engine(IPreferenceStore prefs, IAppServices app)
    {
        Prefs = prefs;
        App = app;
        Sequences = new SequenceRunner(Clock);
        Invokes = new InvokeScheduler(Clock);
        Current = this;
    }

    /// <summary>The engine that game code talks to; there is one at a time.</summary>
    public static Engine? Current { get; private set; }

    public FrameClock Clock { get; } = new();
    public InputState Input { get; } = new();
    public IPreferenceStore Prefs { get; }
    public IAppServices App { get; }
    public SequenceRunner Sequences { get; }
    public InvokeScheduler Invokes { get; }
    public int ScreenWidth { get; private set; } = 1280;
    public int ScreenHeight { get; private set; } = 720;
    public string? SceneName { get; private set; }
    public IReadOnlyList<SceneObject> Roots => mRoots;
    public int BehaviourCount => mBehaviours.Count;

    /// <summary>Set by whatever changes what the UI shows; the UI lays out and fills its draw list again only then.</summary>
    internal bool UIDirty = true;

    /// <summary>UI transforms that only moved since the UI was last filled: the UI redraws just what lies under them.</summary>
    internal readonly List<Transform> UIMoved = new(MaxUIMoved);
    private const int MaxUIMoved = 64;

    internal void OnUITransformMoved(Transform t)
    {
        if (UIDirty) return;
        // Past a few dozen moves a rebuild costs no more than redrawing them one by one.
        if (UIMoved.Count == MaxUIMoved) UIDirty = true;
        else if (UIMoved.Count == 0 || !ReferenceEquals(UIMoved[^1], t)) UIMoved.Add(t);
    }

    public void SetScreenSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == ScreenWidth && height == ScreenHeight) return;
        ScreenWidth = width;
        ScreenHeight = height;
        UIDirty = true;
    }

    /// <summary>
    /// Runs an action once when this frame's late updates are done, before its destructions; outside a frame,
    /// at once. Work that many calls in one frame ask for (writing the saved data) is done there once.
    /// </summary>
    public void AtFrameEnd(Action action)
    {
        if (mInFrame) mFrameEnd.Add(action);
        else action();
    }

    /// <summary>Adds a per-frame tick of an engine system in a phase; ticks run in the order added.</summary>
    public void AddSystem(FramePhase phase, Action tick) => mSystems[(int)phase].Add(tick);

    /// <summary>A per-engine service (physics world, UI system, ...) created on first use.</summary>
    public T Service<T>(Func<Engine, T> create) where T : class
    {
        if (mServices.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = create(this);
        mServices[typeof(T)] = made;
        return made;
    }

    /// <summary>Installs a service in place of the default one (hosts do this before booting).</summary>
    public void ReplaceService<T>(T service) where T : class
    {
        mServices[typeof(T)] = service;
        // The font metrics among them: labels lay out again.
        UIDirty = true;
    }

    public T? FindService<T>() where T : class => mServices.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>While set, host frames run the frames it feeds instead of the host's time.</summary>
    public IFrameFeed? Feed { get; set; }

    /// <summary>Runs one frame with the real time elapsed since the last one (or what the feed makes of it).</summary>
    public void Step(float realDelta)
    {
        if (Feed is not { } feed)
        {
            RunFrame(realDelta);
            return;
        }
        var frames = feed.FramesFor(realDelta);
        if (frames <= 0) RunFrame(0f);
        // The feed may end itself while a frame runs; the host's next frame then goes by its own clock.
        for (var i = 0; i < frames && ReferenceEquals(Feed, feed); i++) RunFrame(feed.NextDelta());
    }

    private void RunFrame(float realDelta)
    {
        Current = this;
        mInFrame = true;
        Clock.Advance(realDelta);
        Input.BeginFrame();
        RunSystems(FramePhase.PreUpdate);

        // Behaviours that wake during this frame start and update from the next one.
        var updaters = mUpdaters.Count;
        var lateUpdaters = mLateUpdaters.Count;
        StartPending();
        for (var i = 0; i < updaters; i++)
        {
            var b = mUpdaters[i];
            if (!b.Started || !b.IsActiveAndEnabled) continue;
            Guard(b, static x => x.Update(), "Update");
        }

        Sequences.Resume();
        Invokes.Resume();
        RunSystems(FramePhase.PostUpdate);

        for (var i = 0; i < lateUpdaters; i++)
        {
            var b = mLateUpdaters[i];
            if (!b.Started || !b.IsActiveAndEnabled) continue;
            Guard(b, static x => x.LateUpdate(), "LateUpdate");
        }
        RunSystems(FramePhase.PostLateUpdate);
        RunFrameEnd();

        mInFrame = false;
        ProcessDestroys();
        if (mPendingScene is not null) LoadSceneNow();
    }

    private void RunFrameEnd()
    {
        // An action may ask for another; that one runs in this frame too.
        for (var i = 0; i < mFrameEnd.Count; i++)
        {
            try { mFrameEnd[i](); }
            catch (Exception e) { Log.Exception(e, "frame end"); }
        }
        mFrameEnd.Clear();
    }

    private void StartPending()
    {
        var count = mUnstarted.Count;
        for (var i = 0; i < count; i++)
        {
            var b = mUnstarted[i];
            b.AwaitingStart = false;
            // One switched off before its start comes back here when it is switched on again.
            if (b.Started || !b.IsActiveAndEnabled) continue;
            b.Started = true;
            Guard(b, static x => x.Start(), "Start");
        }
        // Starts may wake more behaviours; those were appended after count and wait for the next frame.
        mUnstarted.RemoveRange(0, count);
    }

    private void AwaitStart(Behaviour b)
    {
        if (b.Started || b.AwaitingStart) return;
        b.AwaitingStart = true;
        mUnstarted.Add(b);
    }

    private void RunSystems(FramePhase phase)
    {
        var list = mSystems[(int)phase];
        for (var i = 0; i < list.Count; i++)
        {
            try { list[i](); }
            catch (Exception e) { Log.Exception(e, $"{phase} system"); }
        }
    }

    private static void Guard(Behaviour b, Action<Behaviour> call, string what)
    {
        try { call(b); }
        catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.{what} on {b.Name}"); }
    }

    // ---- building and lifecycle ----

    /// <summary>While a build scope is open, awakes wait until the whole tree is built.</summary>
    public BuildScope BeginBuild()
    {
        // A build opened from an awake of another build's tree finishes (and awakes) on its own.
        if (mBuildDepth == 0) mBuildMarks.Push(mPendingAwake.Count);
        mBuildDepth++;
        return new BuildScope(this);
    }

    public readonly struct BuildScope(Engine engine) : IDisposable
    {
        public void Dispose() => engine.EndBuild();
    }

    private void EndBuild()
    {
        if (--mBuildDepth > 0) return;
        var mark = mBuildMarks.Pop();
        for (var i = mark; i < mPendingAwake.Count; i++)
        {
            var b = mPendingAwake[i];
            if (!b.IsDestroyed && !b.Awoken && b.Owner.ActiveInHierarchy) Awaken(b);
        }
        mPendingAwake.RemoveRange(mark, mPendingAwake.Count - mark);
    }

    internal void AddRoot(SceneObject o) => mRoots.Add(o);

    internal void OnParentChanged(SceneObject o, bool isRoot)
    {
        if (isRoot) { if (!mRoots.Contains(o)) mRoots.Add(o); }
        else mRoots.Remove(o);
    }

    internal int RootIndexOf(SceneObject o) => mRoots.IndexOf(o);

    internal void OnBehaviourAdded(Behaviour b)
    {
        if (mBuildDepth > 0) mPendingAwake.Add(b);
        else if (b.Owner.ActiveInHierarchy) Awaken(b);
    }

    private void Awaken(Behaviour b)
    {
        b.Awoken = true;
        mBehaviours.Add(b);
        AwaitStart(b);
        var (update, lateUpdate) = BehaviourPhases.Of(b.GetType());
        if (update) mUpdaters.Add(b);
        if (lateUpdate) mLateUpdaters.Add(b);
        Guard(b, static x => x.Awake(), "Awake");
        if (!b.IsDestroyed && b.Enabled && b.Owner.ActiveInHierarchy) CallEnable(b);
    }

    private void CallEnable(Behaviour b)
    {
        AwaitStart(b);
        if (b.EnabledCalled) return;
        b.EnabledCalled = true;
        Guard(b, static x => x.OnEnable(), "OnEnable");
    }

    private static void CallDisable(Behaviour b)
    {
        if (!b.EnabledCalled) return;
        b.EnabledCalled = false;
        Guard(b, static x => x.OnDisable(), "OnDisable");
    }

    internal void OnActiveChanged(Behaviour b, bool active)
    {
        if (active)
        {
            if (!b.Awoken)
            {
                if (mBuildDepth == 0) Awaken(b);
                else if (!mPendingAwake.Contains(b)) mPendingAwake.Add(b);
            }
            else if (b.Enabled) CallEnable(b);
        }
        else
        {
            CallDisable(b);
            Sequences.StopAll(b);
        }
    }

    internal void OnEnabledChanged(Behaviour b)
    {
        if (b.Transform.InUI) UIDirty = true;
        if (!b.Awoken || !b.Owner.ActiveInHierarchy) return;
        if (b.Enabled) CallEnable(b);
        else CallDisable(b);
    }

    // ---- destruction ----

    /// <summary>Destroys an object or component at the end of this frame, or after a delay in scaled seconds.</summary>
    public void Destroy(EngineObject? target, float delay = 0f)
    {
        if (!target.Alive()) return;
        if (delay > 0f) mTimedDestroys.Add((target, Clock.GameTime + delay));
        else if (!mDestroyQueue.Contains(target)) mDestroyQueue.Add(target);
    }

    /// <summary>Destroys right now, for teardown outside the frame loop.</summary>
    public void DestroyImmediate(EngineObject? target)
    {
        if (!target.Alive()) return;
        switch (target)
        {
            case SceneObject o: DestroyObject(o, true); break;
            case Component c: DestroyComponent(c); break;
        }
        CompactBehaviours();
    }

    private void ProcessDestroys()
    {
        for (var i = mTimedDestroys.Count - 1; i >= 0; i--)
        {
            if (mTimedDestroys[i].Due > Clock.GameTime) continue;
            Destroy(mTimedDestroys[i].Target);
            mTimedDestroys.RemoveAt(i);
        }
        if (mDestroyQueue.Count == 0) return;
        // Destroying can queue more (OnDestroy handlers); keep going until the queue is empty.
        for (var i = 0; i < mDestroyQueue.Count; i++)
        {
            var target = mDestroyQueue[i];
            if (target.IsDestroyed) continue;
            switch (target)
            {
                case SceneObject o: DestroyObject(o, true); break;
                case Component c: DestroyComponent(c); break;
            }
        }
        mDestroyQueue.Clear();
        CompactBehaviours();
    }

    private void DestroyObject(SceneObject o, bool detach)
    {
        var children = o.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--) DestroyObject(children[i].Owner, false);
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b) RetireBehaviour(b);
        for (var i = 0; i < comps.Count; i++) comps[i].IsDestroyed = true;
        if (detach)
        {
            o.Transform.DetachFromParentInternal();
            mRoots.Remove(o);
        }
        mPersistent.Remove(o);
        o.IsDestroyed = true;
        if (o.Transform.InUI) UIDirty = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c is Behaviour b) RetireBehaviour(b);
        c.IsDestroyed = true;
        c.Owner.RemoveComponentInternal(c);
        if (c.Transform.InUI) UIDirty = true;
    }

    private void RetireBehaviour(Behaviour b)
    {
        if (b.IsDestroyed) return;
        Sequences.StopAll(b);
        Invokes.Cancel(b, null);
        if (b.Awoken)
        {
            CallDisable(b);
            Guard(b, static x => x.OnDestroy(), "OnDestroy");
        }
        mBehavioursDirty = true;
    }

    private void CompactBehaviours()
    {
        // The frame loop walks the behaviour list by index; it is compacted once the frame is over.
        if (!mBehavioursDirty || mInFrame) return;
        mBehaviours.RemoveAll(static b => b.IsDestroyed);
        mUpdaters.RemoveAll(static b => b.IsDestroyed);
        mLateUpdaters.RemoveAll(static b => b.IsDestroyed);
        mBehavioursDirty = false;
    }

    // ---- scenes ----

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public void KeepAcrossScenes(SceneObject o) => mPersistent.Add(o);

    internal void RequestScene(string name) => mPendingScene = name;

    /// <summary>Replaces the current scene with a registered one right now (hosts use this to boot).</summary>
    public void LoadScene(string name)
    {
        mPendingScene = name;
        LoadSceneNow();
    }

    private void LoadSceneNow()
    {
        var name = mPendingScene!;
        mPendingScene = null;
        if (!Scenes.TryGet(name, out var build))
        {
            Log.Error("Failed resource asset: " + name);
            return;
        }
        for (var i = mRoots.Count - 1; i >= 0; i--)
            if (!mPersistent.Contains(mRoots[i])) DestroyObject(mRoots[i], true);
        CompactBehaviours();
        SceneName = name;
        using (BeginBuild()) build();
    }

    /// <summary>Depth-first search of the active objects for a name.</summary>
    public SceneObject? FindObject(string name)
    {
        foreach (var r in mRoots)
        {
            if (r.IsDestroyed || !r.ActiveSelf) continue;
            if (r.Name == name) return r;
            var t = FindActive(r.Transform, name);
            if (t is not null) return t;
        }
        return null;
    }

    private static SceneObject? FindActive(Transform t, string name)
    {
        foreach (var c in t.Children)
        {
            var o = c.Owner;
            if (o.IsDestroyed || !o.ActiveSelf) continue;
            if (o.Name == name) return o;
            var hit = FindActive(c, name);
            if (hit is not null) return hit;
        }
        return null;
    }

    public void Dispose()
    {
        RunFrameEnd();
        for (var i = mRoots.Count - 1; i >= 0; i--) DestroyObject(mRoots[i], true);
        mPersistent.Clear();
        CompactBehaviours();
        if (ReferenceEquals(Current, this)) Current = null;
    }
}
