using System.Collections;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Platform;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost mHost = new();
    private static readonly List<string> sCalls = new();

    public LifecycleTests() => sCalls.Clear();

    public void Dispose() => mHost.Dispose();

    private sealed class Probe : Behaviour
    {
        private string Tag => Name;
        public bool SpawnOnUpdate;
        protected internal override void Awake() => sCalls.Add(Tag + ".Awake");
        protected internal override void OnEnable() => sCalls.Add(Tag + ".OnEnable");
        protected internal override void Start() => sCalls.Add(Tag + ".Start");
        protected internal override void Update()
        {
            sCalls.Add(Tag + ".Update");
            if (!SpawnOnUpdate) return;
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
        Assert.Equal(
            ["a.Awake", "a.OnEnable", "a.Start", "a.Update", "child.Awake", "child.OnEnable", "a.LateUpdate",
             "child.Start", "a.Update", "child.Update", "a.LateUpdate", "child.LateUpdate"], sCalls);
    }

    [Fact]
    public void Destroy_takes_effect_at_end_of_frame_and_reference_then_compares_as_none()
    {
        var o = new SceneObject("doomed");
        var p = o.AddComponent<Probe>();
        mHost.Step();
        SceneObject.Destroy(o);
        Assert.True(o != null);
        Assert.True(p.IsActiveAndEnabled);
        mHost.Step();
        Assert.True(o == null);
        Assert.True(p == null);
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
        s.Invoke(nameof(Seq.Ping), 0.2f);
        Time.TimeScale = 0f;
        mHost.StepSeconds(1f);
        Assert.Equal((0, 1, 0), (s.Scaled, s.Real, s.Called));
        Time.TimeScale = 1f;
        mHost.StepSeconds(1f);
        Assert.Equal((1, 1, 1), (s.Scaled, s.Real, s.Called));
    }
}
