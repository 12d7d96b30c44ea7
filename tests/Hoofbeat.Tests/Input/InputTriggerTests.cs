/*
 * Feeds input kinds straight into InputTrigger and InputTriggerDblUp and checks which are accepted
 * and how often the owner hears of it. Build puts the trigger on a step below an object with a
 * Guide, which records each OnActionFinish call; the test passes the trigger no reference to it.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Input;

public sealed class InputTriggerTests : IDisposable
{
    private readonly HeadlessHost mHost = new();

    public void Dispose() => mHost.Dispose();

    private sealed class Guide : Behaviour, IInputTriggerOwner
    {
        public readonly List<(string Name, bool Press)> Finished = new();
        public void OnActionFinish(SceneObject _go, bool _press) => Finished.Add((_go.Name, _press));
    }

    private (Guide Guide, InputTrigger Trigger) Build<T>(InputKind needed) where T : InputTrigger, new()
    {
        var guide = new SceneObject("guide").AddComponent<Guide>();
        var step = new SceneObject("step", guide.Transform);
        // The report must name the step that carries the trigger, not this child.
        _ = new SceneObject("deeper", step.Transform);
        var trigger = step.AddComponent<T>();
        trigger.neededInput = needed;
        return (guide, trigger);
    }

    /// <summary>
    /// Accepting and reporting are counted apart: the double-up row accepts three ups but reports
    /// twice.
    /// </summary>
    public static TheoryData<bool, InputKind[], bool[], int> Cases => new()
    {
        { false, [InputKind.right, InputKind.left, InputKind.left], [false, true, true], 2 },
        { true, [InputKind.down, InputKind.up, InputKind.dblTap, InputKind.up, InputKind.up], [false, true, false, true, true], 2 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Triggers_accept_their_input_and_report_the_step_to_the_guide(
        bool doubleUp, InputKind[] inputs, bool[] accepted, int reports)
    {
        var (guide, trigger) = doubleUp ? Build<InputTriggerDblUp>(InputKind.none) : Build<InputTrigger>(InputKind.left);
        // Select is lazy, so the inputs are fed in order while this comparison runs; the reports
        // can be checked only after it.
        Assert.Equal(accepted, inputs.Select(trigger.OnInputGame));
        Assert.Equal(Enumerable.Repeat(("step", false), reports), guide.Finished);
    }

    [Fact]
    public void A_trigger_without_a_guide_still_accepts()
    {
        var trigger = new SceneObject("alone").AddComponent<InputTrigger>();
        trigger.neededInput = InputKind.up;
        Assert.True(trigger.OnInputGame(InputKind.up));
    }
}
