/*
 * Drives one game through a single long test, in which each stage starts from the screen the stage
 * before left open. The constructor points GameEntry.Options at a temporary folder before it
 * creates the fixture, and Dispose closes the game before it resets the options and deletes the
 * folder. Click and StepUntil advance frames as well as act, so dialogs get time to open and close
 * between checks. Coins, HP and earnings noted along the way are compared again after the replay.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.EndToEnd;

/// <summary>
/// One evening of play through the controls alone, across the screens that are built apart: a run paused
/// and resumed, lost, summed up, then watched again from the records and counted on the progress page.
/// </summary>
public sealed class PlayerJourneyTests : IDisposable
{
    private readonly string mDir = Directory.CreateTempSubdirectory("hoofbeat-journey").FullName;
    private readonly GameFixture mGame;

    public PlayerJourneyTests()
    {
        GameEntry.Options = new GameOptions { DataDir = mDir };
        mGame = new GameFixture(seed: 6);
        Assert.True(mGame.StepUntilHome());
        mGame.Host.StepSeconds(1f);
    }

    public void Dispose()
    {
        mGame.Dispose();
        GameEntry.Options = new GameOptions();
        Directory.Delete(mDir, true);
    }

    private HeadlessHost Host => mGame.Host;

    /// <summary>
    /// Null means either an empty stack or a top dialog of another type; dialogs further down are
    /// not searched.
    /// </summary>
    private static T? Top<T>() where T : DlgBase => DlgBase.stack.Count > 0 ? DlgBase.stack[^1].GetComponent<T>() : null;

    private void Click(string name)
    {
        Assert.True(Host.Click(name), $"{name} could not be clicked");
        Host.StepSeconds(0.6f);
    }

    private bool StepUntil(Func<bool> condition, float seconds) => Host.StepUntil(condition, seconds);

    [Fact]
    public void Play_pause_resume_lose_sum_up_then_watch_it_and_see_it_counted()
    {
        GD.dtPetHp = GD.targetHp;
        GD.dtGems = 0;
        var coinsBefore = GD.dtCoins;
        Click("btnPlay");
        // Steered past the start and a few obstacles.
        var pilot = new Autopilot(mGame);
        var start = Time.GameTime;
        // Ten seconds of game time normally end the ride; the cap of 1,200 ticks stops the loop if
        // the clock stands still.
        for (var i = 0; i < 20 * 60 && Time.GameTime < start + 10f; i++) pilot.Tick();
        Assert.Equal((GameState.play, false), (GameMgr.gameState, GD.dead));

        Host.PressKey(Key.Escape);
        Host.StepSeconds(0.5f);
        Assert.Equal(GameState.pause, GameMgr.gameState);
        Assert.NotNull(Top<DlgPause>());
        Click("btnResume");
        Assert.True(StepUntil(() => Time.TimeScale == 1f && DlgBase.stack.Count == 0, UIResumeCount.CountTime + 8f));

        // Setting the flag directly ends the run at a known point, without waiting for a
        // collision.
        GD.dead = true;
        Assert.True(StepUntil(() => Top<DlgResult>() is not null, 5f), "no summary after the fall");
        var earned = (GD.earnedScore, GD.earnedCoin);
        Host.StepSeconds(4f);
        // Other dialogs may lie over the summary, and each is closed through its escape handler
        // until the summary is on top and its button can be clicked.
        while (Top<DlgBase>() is { } top && top is not DlgResult)
        {
            top.msgEscapeKey();
            Host.StepSeconds(0.9f);
        }
        Click("btnContinue");
        Assert.True(mGame.StepUntilHome(3f));
        Assert.Equal(coinsBefore + earned.earnedCoin, GD.dtCoins);

        Click("btnOpenDlgRecords");
        var run = Assert.Single(RunTape.inst!.Book.Best);
        Assert.Equal(earned.earnedScore, run.Result.Score);
        Assert.True(Host.IsVisible("Row0"));
        // Read before the replay, so the check after it shows that watching a run changes neither
        // HP nor coins.
        var hp = GD.dtPetHp;
        // Searching inside Row0 finds that row's own button; it is then tapped by position, which
        // needs a fresh layout first.
        var row = Host.FindControl("Row0")!.Transform.FindDeep("btnWatch")!.Owner;
        var ui = UISystem.Of(Host.Engine);
        ui.Layout();
        Host.Tap(ui.ScreenCenterOf(row)!.Value);
        Assert.True(StepUntil(() => RunTape.Watching, 3f), "the run did not play again");
        Host.StepSeconds(3f);
        Host.PressKey(Key.Escape);
        Assert.True(mGame.StepUntilHome(3f));
        Host.StepSeconds(1f);
        Assert.Equal((hp, coinsBefore + earned.earnedCoin), (GD.dtPetHp, GD.dtCoins));

        Click("btnOpenDlgRecords");
        Click("btnProgress");
        var page = Top<DlgProgress>()!;
        // Still one run, although it has been played and then watched: the replay is not counted.
        Assert.Equal("1", page._TxtRuns!.Text);
        Assert.Equal(earned.earnedScore, page._Scores!.Max);
        Host.PressKey(Key.Escape);
        Host.StepSeconds(0.6f);
        Assert.NotNull(Top<DlgRecords>());
        Host.PressKey(Key.Escape);
        Host.StepSeconds(0.6f);
        Assert.Empty(DlgBase.stack);
        Assert.Empty(mGame.Log.Errors);
    }
}
