/*
 * Records autopilot runs and checks that they replay exactly on another game with another seed,
 * comparing checkpoints, distance, score and coins. PlayOneRun yields a record, Boot starts the
 * next game and Watch plays the record until it finishes or first fails to match. The folder in
 * mDir outlives each game, so a later one can read the run back from file. Other tests alter or
 * pad a record, damage the file, or start the replay through GameEntry.Options.Replay, and check
 * whether it plays on, stops or is refused.
 */
using Hoofbeat.Platform;
using Hoofbeat.Tests.EndToEnd;
using Xunit.Abstractions;

namespace Hoofbeat.Tests.Replay;

public sealed class ReplayTests : IDisposable
{
    private readonly ITestOutputHelper mOutput;
    private readonly string mDir = Directory.CreateTempSubdirectory("hoofbeat-replay").FullName;
    /// <summary>
    /// The living game, null until a test boots one; held here so that Boot and Dispose can end it.
    /// </summary>
    private GameFixture? mGame;

    public ReplayTests(ITestOutputHelper output)
    {
        mOutput = output;
        GameEntry.Options = new GameOptions { DataDir = mDir };
    }

    public void Dispose()
    {
        mGame?.Dispose();
        GameEntry.Options = new GameOptions();
        Directory.Delete(mDir, true);
    }

    /// <summary>A new process: the game before it goes away.</summary>
    private GameFixture Boot(int seed, IPreferenceStore? store = null)
    {
        // The old game ends before the new one is built, since both work through the same static
        // state, such as Need and GD, and the same folder.
        mGame?.Dispose();
        return mGame = new GameFixture(store, seed: seed);
    }

    /// <summary>One autopilot run to its end (rebirths taken while gems last), frame times from the given source.</summary>
    private static RunRecord PlayOneRun(GameFixture game, Func<float>? frameTime = null)
    {
        Assert.True(game.StepUntilHome());
        var pilot = new Autopilot(game) { TakeRebirths = true };
        // Allows 36,000 frames, ten minutes at 60 a second, and stops as soon as the autopilot has
        // noted a finished run.
        for (var i = 0; i < 60 * 600 && pilot.Runs.Count == 0; i++)
        {
            // Set before the tick, so that the frame about to run uses it.
            if (frameTime is not null) game.Host.FrameDelta = frameTime();
            pilot.Tick();
        }
        // Also fails when the loop ran out of frames with no run finished.
        Assert.Single(pilot.Runs);
        return Need.Tape.Book.Last!;
    }

    /// <summary>Watches a record until it has played out; the host's frames are its own steady 60 a second.</summary>
    private static RunReplayer Watch(GameFixture game, RunRecord record)
    {
        Need.Tape.Watch(record);
        // The replay starts some frames after it is asked for, so the replayer is fetched only
        // once watching has begun.
        Assert.True(game.Host.StepUntil(() => RunTape.Watching, 2f), "the replay did not start");
        var replay = Need.Tape.Replayer!;
        // Either ending stops the wait, and the caller judges which one it should have been. The
        // 30 seconds on top leave room for slack.
        Assert.True(game.Host.StepUntil(() => replay.Finished || replay.Diverged is not null, record.Seconds + 30f));
        return replay;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_recorded_run_plays_again_on_a_fresh_game_exactly_as_it_went(bool unevenFrames)
    {
        // A fixed seed, so the uneven frame times are the same each time the test runs.
        var jitter = new Random(5);
        var game = Boot(11);
        // Next gives 0 to 114, so frames last between 1/30 and 1/144 of a second.
        var record = PlayOneRun(game, unevenFrames ? () => 1f / (30f + jitter.Next(0, 115)) : null);
        mOutput.WriteLine($"{record.FrameCount} frames, {record.Events.Length} events, {record.Result}");
        // A very short run or one without steering would replay correctly whatever the game did,
        // so both are ruled out first.
        Assert.True(record.Result.Dist > 50, "the run was too short to tell");
        Assert.True(record.Events.Length > 5, "the autopilot did not steer");
        // Checkpoint i belongs to frame i * CheckpointFrames, starting at frame 0 with no gaps.
        Assert.Equal(Enumerable.Range(0, record.Checkpoints.Length).Select(i => i * RunRecord.CheckpointFrames), record.Checkpoints.Select(c => c.Frame));
        // The run ends soon after its last checkpoint. With one every 60 frames and the last at
        // 600, the frame count lies between 601 and 661.
        Assert.InRange(record.FrameCount - record.Checkpoints[^1].Frame, 1, RunRecord.CheckpointFrames + 1);

        // Another process: other seed, other time spent at home before, the record read back from the file.
        game = Boot(3, new MemoryPreferenceStore());
        Assert.True(game.StepUntilHome());
        game.Host.Step(97);
        // This game was given an empty preference store, so the run can only have come from the
        // file in mDir.
        var fromFile = Need.Tape.Book.Last!;
        Assert.Equal(record.Deltas, fromFile.Deltas);
        Assert.Equal(record.Events, fromFile.Events);
        Assert.Equal(record.Checkpoints, fromFile.Checkpoints);

        // Compared twice, right after the replay and again at home, because leaving the run is
        // another point where something could be saved.
        var saved = ((MemoryPreferenceStore)game.Store).Snapshot();
        var coins = GD.dtCoins;
        var replay = Watch(game, fromFile);

        Assert.Null(replay.Diverged);
        // No mismatch alone could also mean that checkpoints went unchecked; the count shows that
        // each one was compared.
        Assert.Equal(record.Checkpoints.Length, replay.Matched);
        Assert.Equal((record.Result.Dist, record.Result.Score, record.Result.Coins), (GD.dist, GD.earnedScore, GD.earnedCoin));
        Assert.Equal(saved, ((MemoryPreferenceStore)game.Store).Snapshot());

        Need.Manager.GoAvtHome();
        game.Host.Step(2);
        Assert.False(RunTape.Watching);
        Assert.Equal(coins, GD.dtCoins);
        Assert.Equal(saved, ((MemoryPreferenceStore)game.Store).Snapshot());
        // The replay added no run of its own to the book.
        Assert.Same(fromFile, Need.Tape.Book.Last);
    }

    [Fact]
    public void An_hour_long_frame_is_recorded_as_the_frame_limit_and_the_run_plays_again_exactly()
    {
        var game = Boot(11);
        // PlayOneRun asks for a frame time once a tick, so the count picks out the 400th frame.
        var ticks = 0;
        // A laptop asleep for an hour in the middle of the ride.
        var record = PlayOneRun(game, () => ++ticks == 400 ? 3600f : 1f / 60f);

        // The record holds the limited time and not the 3600 seconds, so the replay is fed the
        // same step the run took.
        Assert.Equal(FrameClock.FrameTimeLimit, record.Deltas.Max());
        // The other frames are 1/60, so exactly one delta, the limited one, is above 1/30.
        Assert.Single(record.Deltas, d => d > 1f / 30f);

        game = Boot(3, new MemoryPreferenceStore());
        Assert.True(game.StepUntilHome());
        var fromFile = Need.Tape.Book.Last!;
        Assert.Equal(record.Deltas, fromFile.Deltas);
        var replay = Watch(game, fromFile);
        Assert.Null(replay.Diverged);
        Assert.Equal(record.Checkpoints.Length, replay.Matched);
    }

    [Fact]
    public void Pauses_the_head_start_and_the_shield_button_play_again_where_they_came()
    {
        var game = Boot(13);
        Assert.True(game.StepUntilHome());
        (GD.dtHeadSartCnt, GD.dtShieldCnt, GD.dtPetHp) = (1, 2, 100);
        var host = game.Host;
        var pilot = new Autopilot(game);
        // Ticks the autopilot for that many seconds at 60 frames each, 360 ticks for 6, and ends
        // early if the hero dies.
        void Ride(float seconds)
        {
            for (var i = 0; i < seconds * 60f && !GD.dead; i++) pilot.Tick();
        }
        // Started by hand and not by the autopilot, so that the test can press the buttons at
        // moments of its own choosing.
        Assert.True(host.Click("btnPlay"));
        host.StepSeconds(7.5f);
        Assert.True(host.Click("icoHeadStart"));
        Ride(6f);
        host.PressKey(Key.Escape);
        Assert.Equal(GameState.pause, GameMgr.gameState);
        host.StepSeconds(2f);
        // The same key resumes the run, which puts a pause and a resume into the record.
        host.PressKey(Key.Escape);
        Ride(6f);
        Assert.True(host.Click("icoSfSkin"));
        // The run is already under way; the autopilot only rides it to its end.
        Assert.True(pilot.PlayRuns(1, 300f));
        var record = Need.Tape.Book.Last!;
        // A set of kind and slot pairs: it shows that each sort of event was recorded, not how
        // often or in what order.
        var kinds = record.Events.Select(e => (e.Kind, e.Slot)).ToHashSet();
        foreach (var expected in (ReadOnlySpan<(RunEventKind, RunSlot)>)[(RunEventKind.headStart, RunSlot.pointer), (RunEventKind.pause, RunSlot.screen),
            (RunEventKind.resume, RunSlot.screen), (RunEventKind.shield, RunSlot.pointer), (RunEventKind.input, RunSlot.input)])
            Assert.True(kinds.Contains(expected), $"no {expected} in {string.Join(", ", kinds)}");
        // One head start and one shield were used, though two shields were in stock, and no score
        // booster.
        Assert.Equal((1, 1, 0), (record.Result.HeadStarts, record.Result.Shields, record.Result.ScoreBoosters));

        game = Boot(2);
        Assert.True(game.StepUntilHome());
        var replay = Watch(game, record);

        Assert.Null(replay.Diverged);
        Assert.Equal((record.Result.Dist, record.Result.Score, record.Result.Coins), (GD.dist, GD.earnedScore, GD.earnedCoin));
    }

    [Fact]
    public void A_record_that_no_longer_plays_as_it_went_is_stopped_at_the_first_checkpoint_that_differs()
    {
        var game = Boot(11);
        // Changing one part of the random state, with the inputs and checkpoints kept, makes a
        // record whose checkpoints no longer fit its ride. The copy leaves the original record as
        // it was.
        var record = PlayOneRun(game);
        // As if the road were laid differently now: the same inputs on another road.
        var other = new RunRecord
        {
            Random = record.Random with { S0 = record.Random.S0 + 1 }, Clock = record.Clock, Loadout = record.Loadout, Deltas = record.Deltas, Events = record.Events,
            Checkpoints = record.Checkpoints, Result = record.Result,
        };
        game.Host.Step(30);

        var replay = Watch(game, other);

        Assert.NotNull(replay.Diverged);
        Assert.False(replay.Finished);
        // Matched counts the checkpoints that agreed, which makes it the index of the first that
        // did not: with two matched, the stop is at Checkpoints[2], frame 120.
        Assert.Equal(record.Checkpoints[replay.Matched].Frame, replay.Diverged!.Value.Frame);
        // Once stopped, the ride must stand still and not run on along the wrong road.
        var held = (GD.dist, Need.RunnerTr.Position);
        game.Host.Step(60);
        Assert.Equal(held, (GD.dist, Need.RunnerTr.Position));
    }

    /// <summary>
    /// From a new, empty data folder, as `--replay FILE` plays it: the tour of a first start is due a second
    /// after home comes up, a loaded machine's first frames are long, and the window may never get the focus.
    /// </summary>
    [Fact]
    public void A_command_line_replay_on_a_fresh_save_opens_no_tour_hears_no_keys_and_plays_to_its_end_unfocused()
    {
        var record = PlayOneRun(Boot(11));
        mGame!.Dispose();
        // Handed over before the game is built, and nothing here steps to home or asks for the
        // replay: the game has to start it by itself.
        GameEntry.Options = new GameOptions { Replay = record };
        mGame = new GameFixture(seed: 5, tutorials: true);
        var host = mGame.Host;
        // Long frames while the game starts, then steady ones from the moment the replay is on.
        host.FrameDelta = 0.25f;
        // Under a virtual display with other windows, this one never has the focus.
        host.App.HasFocus = false;
        Assert.True(host.StepUntil(() => RunTape.Watching, 5f), "the replay did not start");
        host.FrameDelta = 1f / 60f;
        var replay = Need.Tape.Replayer!;
        var opened = false;
        void Watch(float seconds)
        {
            for (var i = 0; i < seconds * 60f && !replay.Finished && replay.Diverged is null; i++)
            {
                host.Step();
                // Gathered over each frame, so a dialog that opens and closes again is still
                // caught.
                opened |= UITutAvatar.mInst.Alive() || DlgBase.IsAnyDlgOpened();
            }
        }
        // Long enough for the tour to come due before the first key is pressed.
        Watch(1.5f);
        // Keys that would steer, press a button or use an item in a normal run; if one got
        // through, the ride would leave its record.
        foreach (var key in (ReadOnlySpan<Key>)[Key.Space, Key.Enter, Key.LeftArrow, Key.UpArrow, Key.DownArrow, Key.Space, Key.S, Key.Enter, Key.Space])
        {
            host.PressKey(key);
            Watch(0.3f);
        }
        Watch(record.Seconds + 5f);

        Assert.False(opened, "a dialog or the tour opened over the replay");
        Assert.Null(replay.Diverged);
        Assert.True(replay.Finished);
        Assert.Equal((record.Result.Dist, record.Result.Score, record.Result.Coins), (GD.dist, GD.earnedScore, GD.earnedCoin));
        // A replay given at the start ends the program when it is over, not at home.
        Assert.True(host.App.QuitRequested);
    }

    /// <summary>Equal frame times take a few bytes however many there are; the checkpoints, one every second, show how much run a record holds.</summary>
    [Fact]
    public void A_record_claiming_more_frames_than_its_checkpoints_cover_is_not_played()
    {
        var record = PlayOneRun(Boot(11));
        mGame!.Dispose();
        // Adds 200,000 frames of 1/60 second, about 55 minutes of riding, while the checkpoints
        // still end where the real run did.
        var padded = new RunRecord
        {
            Random = record.Random, Clock = record.Clock, Loadout = record.Loadout, Events = record.Events, Checkpoints = record.Checkpoints,
            Result = record.Result, GameVersion = record.GameVersion,
            Deltas = [.. record.Deltas, .. Enumerable.Repeat(1f / 60f, 200_000)],
        };
        // The untouched record passes the same check, so it is the padding that gets the other one
        // refused.
        Assert.True(record.HoldsItsFrames);
        GameEntry.Options = new GameOptions { Replay = padded };
        mGame = new GameFixture(seed: 5);

        // Refusing it also ends the program, and the replay must not have begun.
        Assert.True(mGame.Host.StepUntil(() => mGame.Host.App.QuitRequested, 5f), "the game did not quit");
        Assert.False(RunTape.Watching);
        Assert.Contains(mGame.Log.Lines, l => l.Level == LogLevel.Warning
            && l.Message.Contains($"claims {NumberText.Plain(padded.FrameCount)} frames, but its checkpoints, one every 60, stop at frame {NumberText.Plain(record.Checkpoints[^1].Frame)}"));
    }

    /// <summary>What only shows draws from a source of its own: a guide's face over one playing and not the other moves nothing of the run.</summary>
    [Fact]
    public void A_guide_shown_over_a_replay_leaves_its_run_as_it_went()
    {
        var record = PlayOneRun(Boot(11));
        var game = Boot(4);
        Assert.True(game.StepUntilHome());
        Need.Tape.Watch(record);
        Assert.True(game.Host.StepUntil(() => RunTape.Watching, 2f));
        game.Host.StepSeconds(2f);
        // The guide must really have opened, or the comparison below would prove nothing about it.
        Assert.NotNull(UITutAvatar.Open(TutCourse.HomeGuide, null, null));
        var replay = Need.Tape.Replayer!;
        Assert.True(game.Host.StepUntil(() => replay.Finished || replay.Diverged is not null, record.Seconds + 30f));

        Assert.Null(replay.Diverged);
        Assert.Equal((record.Result.Dist, record.Result.Score, record.Result.Coins), (GD.dist, GD.earnedScore, GD.earnedCoin));
    }

    [Fact]
    public void A_damaged_records_file_is_set_aside_with_a_log_line_and_the_book_starts_empty()
    {
        var path = Path.Combine(mDir, RunRecordBook.FileName);
        var game = Boot(11);
        PlayOneRun(game);
        // Read after the run has ended, when the book has written its file.
        var bytes = File.ReadAllBytes(path);
        // Flips one bit near the end and keeps the length, so it is the checksum that has to
        // notice.
        bytes[^5] ^= 0x40;
        File.WriteAllBytes(path, bytes);

        game = Boot(11);
        Assert.True(game.StepUntilHome());
        var book = Need.Tape.Book;

        Assert.Empty(book.Best);
        Assert.Null(book.Last);
        // The damaged bytes are kept unchanged under the new name, so nothing is lost by starting
        // an empty book.
        Assert.Equal(bytes, File.ReadAllBytes(path + ".damaged-1"));
        Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Run records") && l.Message.Contains("checksum") && l.Message.Contains(".damaged-1"));
    }
}
