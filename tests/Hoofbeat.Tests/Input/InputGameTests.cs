/*
 * Checks that a swipe during a run moves the runner only when the run tutorial is marked done.
 * StartRun has to go first: it builds the game input and starts the runner, and only then is the
 * tutorial flag set.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Input;

public sealed class InputGameTests : IDisposable
{
    private readonly GameFixture mGame = new();

    public void Dispose() => mGame.Dispose();

    private void StartRun()
    {
        Assert.True(mGame.StepUntilHome());
        mGame.Host.Step();
        GameMgr.gameState = GameState.play;
        new SceneObject("pfAvtGame").AddComponent<InputGame>();
        mGame.Host.Step();
        Need.Runner.StartRun();
        mGame.Host.Step();
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_swipe_in_a_run_reaches_the_hero_once_the_run_tutorial_is_done(bool tutorialDone, bool moves)
    {
        StartRun();
        GD.dtTutorialedGame = tutorialDone;
        Assert.Equal(InputMode.game, GameMgr.inputMgr!.mCsInputTap!.inputMode);
        var x = Need.RunnerTr.Position.X;

        mGame.Host.Swipe(new Vector2(640, 300), new Vector2(560, 300));
        mGame.Host.StepSeconds(1f);

        // The swipe goes 80 pixels left, so X must drop by more than 1 within the second.
        Assert.Equal(moves, Need.RunnerTr.Position.X < x - 1f);
    }
}
