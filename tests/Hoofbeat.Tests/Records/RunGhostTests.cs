using System.Numerics;
using Hoofbeat.Platform;
using Hoofbeat.Tests.EndToEnd;

namespace Hoofbeat.Tests.Records;

/// <summary>The best run's ghost, raced against in real runs on the headless host, with the records kept in a data folder.</summary>
public sealed class RunGhostTests : IDisposable
{
    private readonly string mDir = Directory.CreateTempSubdirectory("hoofbeat-ghost").FullName;
    private GameFixture? mGame;

    public RunGhostTests() => GameEntry.Options = new GameOptions { DataDir = mDir };

    public void Dispose()
    {
        mGame?.Dispose();
        GameEntry.Options = new GameOptions();
        Directory.Delete(mDir, true);
    }

    /// <summary>A new process over the same records; the ghost chosen or not.</summary>
    private GameFixture Boot(int seed, bool ghost)
    {
        mGame?.Dispose();
        mGame = new GameFixture(seed: seed);
        Assert.True(mGame.StepUntilHome());
        GD.dtGhost = ghost;
        return mGame;
    }

    /// <summary>One autopilot run to its end; each frame of it is shown to the watcher first.</summary>
    private static RunRecord PlayOneRun(GameFixture game, Action? everyFrame = null)
    {
        var pilot = new Autopilot(game);
        for (var i = 0; i < 60 * 600 && pilot.Runs.Count == 0; i++)
        {
            pilot.Tick();
            everyFrame?.Invoke();
        }
        Assert.Single(pilot.Runs);
        return Need.Tape.Book.Last!;
    }

    private static RunGhost Ghost => RunGhost.inst!;

    [Fact]
    public void The_ghost_rides_the_best_runs_path_and_leaves_the_run_as_it_would_have_gone()
    {
        var first = PlayOneRun(Boot(11, ghost: false));
        Assert.InRange(first.Track.Length, (int)(first.Seconds / RunRecord.TrackStep) - 2, (int)(first.Seconds / RunRecord.TrackStep) + 2);

        // The same run twice, without and with the ghost of the best one so far.
        var alone = PlayOneRun(Boot(5, ghost: false), () => Assert.False(Ghost.Riding));
        var best = Need.Tape.Book.Best[0];
        var compared = 0;
        var largest = 0f;
        var raced = PlayOneRun(Boot(5, ghost: true), () =>
        {
            if (!Ghost.Riding || GameMgr.gameState == GameState.pause) return;
            Assert.True(Ghost._Pet!.Owner.ActiveInHierarchy);
            // The best run's checkpoints, at 60 frames a second with no pause: where its runner was at that time.
            var frame = Ghost.RunTime * 60f;
            var at = Array.FindIndex(best.Checkpoints, c => MathF.Abs(c.Frame - frame) < 0.01f);
            if (at < 0) return;
            compared++;
            largest = MathF.Max(largest, Vector3.Distance(best.Checkpoints[at].Position, Ghost.Transform.Position));
        });

        Assert.True(compared >= 5, $"only {compared} checkpoints passed by");
        Assert.True(largest < 0.02f, $"the ghost was {largest} m off the best run's path");
        Assert.Equal(alone.Checkpoints, raced.Checkpoints);
        Assert.Equal(alone.Result with { DateTicks = 0 }, raced.Result with { DateTicks = 0 });
        Assert.Empty(Ghost.Owner.GetComponentsInChildren<Collider>(includeInactive: true));
    }

    [Fact]
    public void The_ghost_stands_where_the_best_run_ended_and_a_replay_has_none()
    {
        var game = Boot(11, ghost: false);
        var record = PlayOneRun(game);
        game = Boot(3, ghost: true);
        // A best run of two seconds, ridden straight down the left lane.
        var track = Enumerable.Range(0, 21).Select(i => new Vector3(-1.6f, 0f, i * 1.5f)).ToArray();
        Need.Tape.Book.Add(FakeRecords.Run(score: int.MaxValue, dist: 30, track: track));
        GD.dtPetHp = GD.targetHp;
        Assert.True(game.Host.Click("btnPlay"));
        game.Host.Step(2);
        Assert.True(Ghost.Riding);
        game.Host.StepSeconds(1f);
        Assert.Equal(-1.6f, Ghost.Transform.Position.X);
        Assert.InRange(Ghost.Transform.Position.Z, 13f, 17f);
        game.Host.StepSeconds(3f);
        Assert.Equal(track[^1], Ghost.Transform.Position);
        Need.Manager.GoAvtHome();
        game.Host.Step(2);
        Assert.False(Ghost._Pet!.Owner.ActiveSelf);

        Need.Tape.Watch(record);
        Assert.True(game.Host.StepUntil(() => RunTape.Watching, 2f));
        game.Host.StepSeconds(3f);
        Assert.False(Ghost.Riding);
        Assert.False(Ghost._Pet.Owner.ActiveSelf);
    }
}
