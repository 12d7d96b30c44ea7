using Hoofbeat.Platform;
using Hoofbeat.Tests.EndToEnd;

namespace Hoofbeat.Tests.Replay;

public sealed class GameSpeedTests : IDisposable
{
    private readonly string mDir = Directory.CreateTempSubdirectory("hoofbeat-speed").FullName;
    private GameFixture? mGame;

    public GameSpeedTests() => GameEntry.Options = new GameOptions { DataDir = mDir };

    public void Dispose()
    {
        mGame?.Dispose();
        GameEntry.Options = new GameOptions();
        Directory.Delete(mDir, true);
    }

    private GameFixture Boot()
    {
        mGame?.Dispose();
        mGame = new GameFixture(seed: 6);
        Assert.True(mGame.StepUntilHome());
        return mGame;
    }

    /// <summary>
    /// One autopilot run to its first crash at a game speed, with a jump and a stunt every 100 frames. Home goes
    /// at 60 frames a second either way, so the run starts from the same random state; from Play on the host's
    /// frames last <paramref name="frameTime"/>.
    /// </summary>
    private RunRecord Ride(int speed, float frameTime)
    {
        var game = Boot();
        GD.dtGameSpeed = speed;
        GD.dtPetHp = 100;
        var pilot = new Autopilot(game);
        // Frame by frame: the frame the run starts in still goes at home's pace in both.
        Assert.True(game.Host.Click("btnPlay"));
        for (var i = 0; i < 600 && GameMgr.gameState != GameState.play; i++) game.Host.Step();
        Assert.Equal(GameState.play, GameMgr.gameState);
        Assert.Equal(speed / 100f, game.Engine.Clock.SpeedFactor);
        game.Host.FrameDelta = frameTime;
        for (var i = 1; i < 60 * 600 && pilot.Runs.Count == 0; i++)
        {
            if (GameMgr.gameState == GameState.play && !GD.dead && i % 100 is 0 or 12) game.Host.PressKey(Key.UpArrow);
            else pilot.Tick();
        }
        Assert.Single(pilot.Runs);
        Assert.Equal(1f, game.Engine.Clock.SpeedFactor);
        return Need.Tape.Book.Last!;
    }

    private static float SecondsTo(RunRecord r, int frame) => r.Deltas.AsSpan(0, frame).ToArray().Sum();

    [Fact]
    public void A_run_at_70_percent_is_the_full_speed_run_taking_longer_and_its_replay_plays_at_70_percent()
    {
        const float frame = 1f / 60f;
        var full = Ride(100, frame * 0.7f);
        var slow = Ride(70, frame);

        Assert.Equal((100, 70), (full.Loadout.GameSpeed, slow.Loadout.GameSpeed));
        Assert.True(slow.Events.Length > 5, "the run was not steered");
        Assert.Equal(full.Events, slow.Events);
        var common = Math.Min(full.Checkpoints.Length, slow.Checkpoints.Length);
        Assert.True(common > 5, "the run was too short to tell");
        Assert.Equal(full.Checkpoints[..common], slow.Checkpoints[..common]);
        Assert.Equal((full.Result.Dist, full.Result.Score, full.Result.Coins), (slow.Result.Dist, slow.Result.Score, slow.Result.Coins));
        var at = full.Checkpoints[common - 1].Frame;
        Assert.Equal(1f / 0.7f, SecondsTo(slow, at) / SecondsTo(full, at), 2);

        // Watched by a player who rides at full speed: it plays at its own speed, and theirs is back after.
        var game = Boot();
        Need.Tape.Watch(slow);
        Assert.True(game.Host.StepUntil(() => RunTape.Watching, 2f));
        Assert.Equal(0.7f, game.Engine.Clock.SpeedFactor);
        var replay = Need.Tape.Replayer!;
        Assert.True(game.Host.StepUntil(() => replay.Finished || replay.Diverged is not null, slow.Seconds + 30f));
        Assert.Null(replay.Diverged);
        Assert.Equal(slow.Checkpoints.Length, replay.Matched);
        Need.Manager.GoAvtHome();
        game.Host.Step(2);
        Assert.Equal((100, 1f), (GD.dtGameSpeed, game.Engine.Clock.SpeedFactor));
    }

    [Fact]
    public void A_slower_run_is_marked_with_its_speed_in_the_records()
    {
        var slow = Ride(60, 1f / 60f);
        var row = new SceneObject("Row").AddComponent<UIRecordRow>();
        row._TxtDist = new SceneObject("Dist", row.Transform).AddComponent<UILabel>();
        row.Show(slow, "1");
        Assert.Equal(NumberText.Grouped(slow.Result.Dist) + " m at 60 %", row._TxtDist.Text);
    }
}
