/*
 * Checks that TimeDestroier destroys its object when its seconds are up and sends the receiver one
 * message carrying the object's name. Each test builds timers through Timed, runs frames on the
 * headless host and reads what Listener wrote to sHeard. That list is static so that the
 * engine-made listeners and the test share it, and the constructor empties it before each test.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Effects;

public sealed class TimeDestroierTests : IDisposable
{
    private readonly HeadlessHost mHost = new();
    private static readonly List<string> sHeard = new();

    public TimeDestroierTests() => sHeard.Clear();

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// The messages are found by method name, so renaming either method breaks the tests although
    /// nothing here calls them.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        private void TimeDestroied(string name) => sHeard.Add("default:" + name);
        private void OnFxGone(string name) => sHeard.Add("custom:" + name);
    }

    private static TimeDestroier Timed(string name, float seconds, SceneObject? receiver, string? eventName = null)
    {
        var t = new SceneObject(name).AddComponent<TimeDestroier>();
        t.Second = seconds;
        t.EventReciever = receiver;
        // A null name leaves the component's own default in place, which is how the first test
        // reaches TimeDestroied.
        if (eventName is not null) t.EventName = eventName;
        return t;
    }

    [Fact]
    public void Zero_seconds_goes_on_the_first_frame_and_tells_the_receiver_once_with_its_name()
    {
        var receiver = new SceneObject("receiver");
        receiver.AddComponent<Listener>();
        var t = Timed("ptcOnce", 0f, receiver);
        mHost.Step();
        Assert.True(t.IsDone);
        Assert.True(t.Owner.IsDestroyed);
        // Three more frames would expose a second message; the list must still hold only one.
        mHost.Step(3);
        Assert.Equal(["default:ptcOnce"], sHeard);
    }

    [Fact]
    public void It_lasts_its_time_then_sends_its_named_event()
    {
        var receiver = new SceneObject("receiver");
        receiver.AddComponent<Listener>();
        var t = Timed("ptcHalf", 0.5f, receiver, "OnFxGone");
        // 0.45 s falls just short of the half second, and the next 0.1 s carries it past.
        mHost.StepSeconds(0.45f);
        Assert.False(t.Owner.IsDestroyed);
        Assert.Empty(sHeard);
        mHost.StepSeconds(0.1f);
        Assert.True(t.Owner.IsDestroyed);
        Assert.Equal(["custom:ptcHalf"], sHeard);
    }

    [Fact]
    public void Without_a_receiver_or_with_one_that_has_no_such_method_or_is_gone_it_just_goes()
    {
        var deaf = new SceneObject("deaf");
        var gone = new SceneObject("gone");
        var a = Timed("a", 0.1f, null);
        var b = Timed("b", 0.1f, deaf);
        var c = Timed("c", 0.1f, gone);
        // The receiver goes while c still refers to it, so c's time runs out with a destroyed
        // target. That must leave no error in the log, just as with no receiver or a deaf one.
        SceneObject.Destroy(gone);
        mHost.StepSeconds(0.2f);
        Assert.True(a.Owner.IsDestroyed && b.Owner.IsDestroyed && c.Owner.IsDestroyed);
        Assert.Empty(mHost.Log.Errors);
    }
}
