/*
 * Tests sequences, which are iterators advanced by the frame loop, and delayed calls by method
 * name. Runner records its progress in Steps and Pings, and the tests step the host and compare.
 * Frames are 0.1 seconds long, so a wait of 0.25 ends in the third frame.
 */
using System.Collections;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Platform;

public sealed class SequenceTests : IDisposable
{
    private readonly HeadlessHost mHost = new() { FrameDelta = 0.1f };

    public void Dispose() => mHost.Dispose();

    private sealed class Runner : Behaviour
    {
        public readonly List<string> Steps = new();
        public int Pings;

        public IEnumerator Outer()
        {
            Steps.Add("outer start");
            // Yields the bare iterator here and a separately started sequence further down; in
            // both cases Outer goes on only once Inner has ended.
            yield return Inner("a");
            Steps.Add("after a");
            yield return StartSequence(Inner("b"));
            Steps.Add("after b");
        }

        public IEnumerator Inner(string tag)
        {
            Steps.Add(tag + " start");
            yield return new WaitSeconds(0.25f);
            Steps.Add(tag + " end");
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                Steps.Add("tick");
                yield return null;
            }
        }

        public IEnumerator WaitFor(Func<bool> condition)
        {
            yield return new WaitUntil(condition);
            Steps.Add("condition met");
        }

        public void Ping() => Pings++;
    }

    private Runner MakeRunner() => new SceneObject("runner").AddComponent<Runner>();

    [Fact]
    public void Nested_routines_run_inline_and_a_yielded_sequence_is_waited_for()
    {
        var r = MakeRunner();
        r.StartSequence(r.Outer());
        // No frame has passed yet: starting a sequence runs it at once up to its first wait,
        // through the nested routine too.
        Assert.Equal(["outer start", "a start"], r.Steps);
        mHost.StepSeconds(0.3f);
        // The end of a, the return to Outer and the start of b all happen in the same frame.
        Assert.Equal(["outer start", "a start", "a end", "after a", "b start"], r.Steps);
        mHost.StepSeconds(0.3f);
        Assert.Equal(["b end", "after b"], r.Steps[^2..]);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("stop all")]
    public void Sequences_stop_with_their_owner(string how)
    {
        var r = MakeRunner();
        r.StartSequence(r.Forever());
        mHost.Step();
        switch (how)
        {
            case "destroy": SceneObject.Destroy(r); break;
            case "deactivate": r.Owner.SetActive(false); break;
            default: r.StopAllSequences(); break;
        }
        // Destruction waits for the end of the frame, so one step passes before the ticks are
        // counted.
        mHost.Step();
        var ticks = r.Steps.Count;
        mHost.Step(3);
        Assert.Equal(ticks, r.Steps.Count);
        // The engine must also drop the stopped sequence from its list, not merely leave it idle.
        Assert.Equal(0, mHost.Engine.Sequences.Count);
    }

    [Fact]
    public void Wait_until_is_checked_each_frame()
    {
        var r = MakeRunner();
        var go = false;
        r.StartSequence(r.WaitFor(() => go));
        mHost.Step(3);
        Assert.Empty(r.Steps);
        go = true;
        mHost.Step();
        Assert.Equal(["condition met"], r.Steps);
    }

    [Fact]
    public void Delayed_calls_by_name_run_once_repeat_or_cancel_in_scaled_time()
    {
        var once = MakeRunner();
        var repeating = MakeRunner();
        var cancelled = MakeRunner();
        once.Invoke(nameof(Runner.Ping), 0.25f);
        repeating.InvokeRepeating(nameof(Runner.Ping), 0.05f, 0.2f);
        cancelled.Invoke(nameof(Runner.Ping), 0.25f);
        cancelled.CancelInvoke(nameof(Runner.Ping));

        mHost.StepSeconds(0.2f);
        // The repeating call was due at 0.05 and is next due at 0.25, the same moment as the
        // single call, so at 0.2 only one ping has happened.
        Assert.Equal((0, 1), (once.Pings, repeating.Pings));
        Assert.True(once.IsInvoking(nameof(Runner.Ping)));
        Time.TimeScale = 0f;
        // A full second at scale zero brings none of the calls closer.
        mHost.StepSeconds(1f);
        Assert.Equal((0, 1), (once.Pings, repeating.Pings));
        Time.TimeScale = 1f;
        mHost.StepSeconds(0.5f);
        // Scaled time is now 0.7. The repeating call was due at 0.05, 0.25, 0.45 and 0.65, which
        // makes four.
        Assert.Equal((1, 4, 0), (once.Pings, repeating.Pings, cancelled.Pings));
        Assert.False(once.IsInvoking(nameof(Runner.Ping)));
    }

    [Fact]
    public void A_delayed_call_of_a_missing_method_is_logged_once()
    {
        var r = MakeRunner();
        r.InvokeRepeating("NoSuchMethod", 0f, 0.1f);
        mHost.Step(5);
        Assert.Single(mHost.Log.Errors, e => e.Contains("NoSuchMethod"));
        // The repeat is dropped after its first failure, so five frames give one error and not one
        // for each due time.
        Assert.False(r.IsInvoking("NoSuchMethod"));
    }
}
