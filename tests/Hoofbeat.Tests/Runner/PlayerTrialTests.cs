/*
 * Boots the trial scene on a headless host and plays it through key presses and time steps alone.
 * Statics are reset and the game registered before the boot, and xUnit builds a new instance for
 * each test, so no run leaks into the next.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Runner;

public sealed class PlayerTrialTests : IDisposable
{
    private readonly HeadlessHost mHost;

    public PlayerTrialTests()
    {
        GameFixture.ResetStatics();
        GameEntry.Register();
        mHost = new HeadlessHost();
        mHost.Boot(PlayerTrial.SceneName);
    }

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void The_trial_runs_on_the_test_stretch_and_the_keys_steer_the_runner()
    {
        // Waits for real progress, not just the play state, so the key press reaches a runner
        // already moving.
        Assert.True(mHost.StepUntil(() => GameMgr.gameState == GameState.play && GD.dist > 5, 5f));
        mHost.PressKey(Key.RightArrow);
        mHost.StepSeconds(0.6f);
        var runner = Need.RunnerTr.Position;
        Assert.Equal(MD.laneWidth, runner.X, 1);
        Assert.Equal(0f, runner.Y, 2);
        Assert.True(Need.Runner.isGround);
        Assert.True(Need.Camera._Start);
    }

    [Fact]
    public void Riding_straight_into_the_trial_s_first_hurdle_ends_the_run()
    {
        Assert.True(mHost.StepUntil(() => GameMgr.gameState == GameState.play && GD.dist > 5, 5f));
        Assert.True(mHost.StepUntil(() => GD.dead, 20f), $"still riding at {GD.dist} m");
        // No key is pressed, so the runner keeps its lane and the distance at death marks the
        // hurdle.
        Assert.InRange(GD.dist, 55, 61);
    }
}
