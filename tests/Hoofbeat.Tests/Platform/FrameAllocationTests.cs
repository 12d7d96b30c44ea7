/*
 * Checks that 120 frames with 50 active components allocate no managed memory. Busy uses
 * sequences, repeated calls, messages and transforms, so an allocation in one of those paths fails
 * the test.
 */
using System.Collections;
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Platform;

public sealed class FrameAllocationTests : IDisposable
{
    private readonly HeadlessHost mHost = new();

    public void Dispose() => mHost.Dispose();

    private sealed class Busy : Behaviour
    {
        /// <summary>
        /// Shared by all instances and reused on each pass; a new wait inside Loop would itself
        /// allocate and spoil the measurement.
        /// </summary>
        private static readonly WaitSeconds sWait = new(0.05f);
        private static readonly WaitRealSeconds sRealWait = new(0.03f);
        private int mCount;

        protected internal override void Start()
        {
            StartSequence(Loop());
            InvokeRepeating(nameof(Tick), 0.1f, 0.1f);
        }

        protected internal override void Update()
        {
            Transform.LocalPosition += Vector3.UnitZ * Time.DeltaTime;
            // The root has no Busy of its own, so this message and the broadcast below go through
            // the lookup without finding a receiver.
            Transform.Parent?.Owner.SendMessage(nameof(Tick));
            Owner.BroadcastMessage("Nobody", null, 1);
        }

        protected internal override void LateUpdate() => _ = Transform.Position + Transform.Forward;

        private IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                yield return sWait;
                yield return sRealWait;
            }
        }

        private void Tick() => mCount++;
    }

    [Fact]
    public void The_frame_loop_allocates_nothing_in_its_steady_state()
    {
        var root = new SceneObject("root");
        for (var i = 0; i < 50; i++) new SceneObject("busy", root.Transform).AddComponent<Busy>();
        mHost.PointerDown(Vector2.One);
        mHost.KeyDown(Key.Space);
        // Warm-up frames let one-time allocations, such as growing lists, happen before the count
        // starts.
        mHost.Step(120);

        // Counts this thread only, so allocations made on other threads do not show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            mHost.PointerMove(new Vector2(i, i));
            mHost.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
