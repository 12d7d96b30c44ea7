/*
 * Pins down the order in which the engine calls behaviours, and when activation, destruction,
 * waits and template building take effect. The nested behaviours append "name.callback" to the
 * shared list sCalls, the tests advance frames with mHost.Step, and comparing the whole list makes
 * an extra call fail as surely as a missing one. The host is created before the test body runs, so
 * that new scene objects have an engine to live in.
 */
using System.Collections;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Platform;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost mHost = new();
    /// <summary>
    /// Static because the engine creates the behaviours through AddComponent and they hold no
    /// reference to the test. The constructor empties it for each test, which is enough because
    /// xUnit runs the tests of one class one after another.
    /// </summary>
    private static readonly List<string> sCalls = new();

    public LifecycleTests() => sCalls.Clear();

    public void Dispose() => mHost.Dispose();

    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Read at each call, not stored, so an object that is renamed after its creation is
        /// recorded under its new name.
        /// </summary>
        private string Tag => Name;
        public bool SpawnOnUpdate;
        protected internal override void Awake() => sCalls.Add(Tag + ".Awake");
        protected internal override void OnEnable() => sCalls.Add(Tag + ".OnEnable");
        protected internal override void Start() => sCalls.Add(Tag + ".Start");
        protected internal override void Update()
        {
            sCalls.Add(Tag + ".Update");
            if (!SpawnOnUpdate) return;
            // Cleared before the child is made, so that the second frame does not spawn another
            // one.
            SpawnOnUpdate = false;
            new SceneObject("child").AddComponent<Probe>();
        }
        protected internal override void LateUpdate() => sCalls.Add(Tag + ".LateUpdate");
        protected internal override void OnDisable() => sCalls.Add(Tag + ".OnDisable");
        protected internal override void OnDestroy() => sCalls.Add(Tag + ".OnDestroy");
    }

    [Fact]
    public void Start_runs_before_first_update_and_spawned_objects_start_before_their_own_update()
    {
        var p = new SceneObject("a").AddComponent<Probe>();
        p.SpawnOnUpdate = true;
        mHost.Step(2);
        // The child wakes and is enabled inside a.Update of the first frame, but gets no
        // LateUpdate there. Its Start comes at the head of the second frame, before any Update.
        Assert.Equal(
            ["a.Awake", "a.OnEnable", "a.Start", "a.Update", "child.Awake", "child.OnEnable", "a.LateUpdate",
             "child.Start", "a.Update", "child.Update", "a.LateUpdate", "child.LateUpdate"], sCalls);
    }

    /// <summary>
    /// Records two callbacks only, which keeps the expected lists below free of Awake and OnEnable
    /// entries.
    /// </summary>
    private sealed class UpdateOnly : Behaviour
    {
        protected internal override void Start() => sCalls.Add(Name + ".Start");
        protected internal override void Update() => sCalls.Add(Name + ".Update");
    }

    [Fact]
    public void One_switched_off_before_its_start_starts_when_switched_on_and_moving_under_an_inactive_parent_stops_it()
    {
        var parked = new SceneObject("parked");
        parked.AddComponent<UpdateOnly>();
        // Switched off before the first frame, so its Start is still owed when it is switched on
        // later.
        parked.SetActive(false);
        var moved = new SceneObject("moved");
        moved.AddComponent<UpdateOnly>();
        mHost.Step(3);
        Assert.Equal(["moved.Start", "moved.Update", "moved.Update", "moved.Update"], sCalls);

        sCalls.Clear();
        // The object's own active flag is not touched; the inactive parent alone makes it
        // inactive.
        moved.Transform.SetParent(parked.Transform);
        Assert.False(moved.ActiveInHierarchy);
        mHost.Step();
        Assert.Empty(sCalls);

        parked.SetActive(true);
        Assert.True(moved.ActiveInHierarchy);
        mHost.Step(2);
        // Only "parked" gets a Start, because "moved" had its own in the first three frames and
        // Start does not run twice.
        Assert.Equal(["parked.Start", "parked.Update", "moved.Update", "parked.Update", "moved.Update"], sCalls);

        sCalls.Clear();
        // Detached before the parent is switched off, so the switch no longer reaches it.
        moved.Transform.SetParent(null);
        parked.SetActive(false);
        Assert.True(moved.ActiveInHierarchy);
        mHost.Step();
        Assert.Equal(["moved.Update"], sCalls);
    }

    [Fact]
    public void Destroy_takes_effect_at_end_of_frame_and_reference_then_compares_as_none()
    {
        var o = new SceneObject("doomed");
        var p = o.AddComponent<Probe>();
        mHost.Step();
        SceneObject.Destroy(o);
        // Destroy only marks the object. The comparison with null tells whether the engine still
        // counts it as alive, so it changes during the next step although the variable still holds
        // the reference.
        Assert.True(o != null);
        Assert.True(p.IsActiveAndEnabled);
        mHost.Step();
        Assert.True(o == null);
        Assert.True(p == null);
        // Only the last two entries matter here, as the list also holds the callbacks of both
        // frames before them.
        Assert.Equal(["doomed.OnDisable", "doomed.OnDestroy"], sCalls[^2..]);
    }

    private sealed class Seq : Behaviour
    {
        public int Scaled, Real;
        public IEnumerator ScaledWait() { yield return new WaitSeconds(0.5f); Scaled++; }
        public IEnumerator RealWait() { yield return new WaitRealSeconds(0.5f); Real++; }
        public int Called;
        public void Ping() => Called++;
    }

    [Fact]
    public void Real_time_waits_run_at_time_scale_zero_and_scaled_waits_do_not()
    {
        var s = new SceneObject("s").AddComponent<Seq>();
        s.StartSequence(s.ScaledWait());
        s.StartSequence(s.RealWait());
        // The delayed call follows game time like the scaled wait, so it too stands still at time
        // scale zero.
        s.Invoke(nameof(Seq.Ping), 0.2f);
        Time.TimeScale = 0f;
        mHost.StepSeconds(1f);
        Assert.Equal((0, 1, 0), (s.Scaled, s.Real, s.Called));
        // Real had its wait during the first second and stays at 1, while the scaled wait and the
        // delayed call now get the game time they lacked.
        Time.TimeScale = 1f;
        mHost.StepSeconds(1f);
        Assert.Equal((1, 1, 1), (s.Scaled, s.Real, s.Called));
    }

    [Fact]
    public void Enable_and_disable_callbacks_follow_the_flag_and_the_hierarchy()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.Transform);
        var probe = child.AddComponent<Probe>();
        mHost.Step();
        sCalls.Clear();

        probe.Enabled = false;
        // Setting the flag to the value it already has must not call OnDisable a second time.
        probe.Enabled = false;
        parent.SetActive(false);
        // Nothing is called yet, because the parent is inactive. The single OnEnable comes when
        // the parent is switched on, and no Start follows, since the first step already ran it.
        probe.Enabled = true;
        parent.SetActive(true);
        mHost.Step();
        child.SetActive(false);
        mHost.Step();

        Assert.Equal(["c.OnDisable", "c.OnEnable", "c.Update", "c.LateUpdate", "c.OnDisable"], sCalls);
    }

    [Fact]
    public void A_component_added_to_an_inactive_object_awakes_when_the_object_becomes_active()
    {
        var o = new SceneObject("late");
        o.SetActive(false);
        o.AddComponent<Probe>();
        mHost.Step();
        Assert.Empty(sCalls);
        o.SetActive(true);
        mHost.Step();
        Assert.Equal(["late.Awake", "late.OnEnable", "late.Start", "late.Update", "late.LateUpdate"], sCalls);
    }

    private sealed class Spawner : Behaviour
    {
        /// <summary>
        /// The two entries bracket the nested Instantiate, so the list shows whether the inner
        /// object was fully awake before the call returned.
        /// </summary>
        protected internal override void Awake()
        {
            sCalls.Add(Name + ".Awake");
            Resources.Instantiate("Test/pfInner", Transform);
            sCalls.Add(Name + ".Awake done");
        }
    }

    [Fact]
    public void Awake_waits_for_the_whole_template_tree_and_a_nested_instantiate_finishes_inside_it()
    {
        Resources.Register("Test/pfInner", () => new SceneObject("x").AddComponent<Probe>().Owner);
        Resources.Register("Test/pfOuter", () =>
        {
            var root = new SceneObject("root");
            root.AddComponent<Spawner>();
            var child = new SceneObject("second", root.Transform);
            // Inside a template's factory even an active object's component is not woken. The
            // callbacks wait until the factory has returned the tree, then go from the root down.
            Assert.Empty(sCalls);
            child.AddComponent<Probe>();
            Assert.Empty(sCalls);
            return root;
        });

        var outer = Resources.Instantiate("Test/pfOuter")!;

        Assert.Equal("pfOuter", outer.Name);
        Assert.Equal(
            ["pfOuter.Awake", "pfInner.Awake", "pfInner.OnEnable", "pfOuter.Awake done", "second.Awake", "second.OnEnable"],
            sCalls);
    }

    private sealed class Killer : Behaviour
    {
        public EngineObject? Victim;
        /// <summary>
        /// Runs every frame, so in the second one it is handed a victim that is already destroyed;
        /// that must not log an error either.
        /// </summary>
        protected internal override void Update() => Owner.Engine.DestroyImmediate(Victim);
    }

    [Fact]
    public void Destroying_immediately_during_an_update_does_not_break_the_frame()
    {
        var victim = new SceneObject("v").AddComponent<Probe>();
        var killer = new SceneObject("k").AddComponent<Killer>();
        var last = new SceneObject("z").AddComponent<Probe>();
        // The victim was created before the killer and "z" after it, so removing the victim in the
        // middle of the updates must not make "z" miss its turn in either frame.
        killer.Victim = victim.Owner;
        mHost.Step(2);
        Assert.True(victim == null);
        Assert.Equal(2, sCalls.Count(c => c == "z.Update"));
        Assert.Empty(mHost.Log.Errors);
    }

    private sealed class ChildMaker : Behaviour
    {
        protected internal override void OnEnable()
        {
            // The guard keeps a later enable from adding another child.
            if (Transform.ChildCount == 0) new SceneObject("made", Transform).AddComponent<Probe>();
            Owner.AddComponent<Probe>();
        }
    }

    [Fact]
    public void Enable_callbacks_may_add_components_and_children()
    {
        var o = new SceneObject("m");
        o.SetActive(false);
        o.AddComponent<ChildMaker>();
        // Both additions happen while this call is still enabling the object, and the checks below
        // need no frame to pass.
        o.SetActive(true);
        Assert.Equal(1, o.Transform.ChildCount);
        Assert.Contains("made.OnEnable", sCalls);
        Assert.Empty(mHost.Log.Errors);
    }
}
