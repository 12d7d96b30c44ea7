/*
 * Plays the game on a headless host through its own controls to check the records page and the
 * life of a replay: started from a row, paused, sped up, finished, stopped on a mismatch or left
 * for home. Each test owns a temporary data folder and a game already stepped to home. PlayRuns
 * fills the record book through the autopilot. The replay then starts from OpenRecords and
 * ClickWatch, or from Need.Tape.Watch where the page is not under test, and the test waits for
 * RunTape.Watching before it reads the replayer, labels, store or log.
 */
using System.Numerics;
using Hoofbeat.Platform;
using Hoofbeat.Tests.EndToEnd;
using Hoofbeat.Tests.Platform;
using Hoofbeat.Tests.UI;

namespace Hoofbeat.Tests.Replay;

/// <summary>The records page and watching a run from it, played through the controls on the headless host.</summary>
public sealed class RecordsPageTests : IDisposable
{
    private readonly string mDir = Directory.CreateTempSubdirectory("hoofbeat-records").FullName;
    private readonly GameFixture mGame;

    public RecordsPageTests()
    {
        // Set before the fixture is built, so that the game keeps its records file under mDir.
        GameEntry.Options = new GameOptions { DataDir = mDir };
        mGame = new GameFixture(seed: 4);
        Assert.True(mGame.StepUntilHome());
    }

    public void Dispose()
    {
        // The game goes first, so that nothing of it still uses the folder when the folder is
        // deleted; the static options are then put back for the next test class.
        mGame.Dispose();
        GameEntry.Options = new GameOptions();
        Directory.Delete(mDir, true);
    }

    private HeadlessHost Host => mGame.Host;

    private void PlayRuns(int runs)
    {
        // A run the autopilot can't complete within its limit fails here, not later in a check on
        // the book.
        var pilot = new Autopilot(mGame);
        Assert.True(pilot.PlayRuns(runs, 600f));
        Host.Step(5);
    }

    private void OpenRecords()
    {
        Assert.True(Host.Click("btnOpenDlgRecords"));
        Host.StepSeconds(0.5f);
    }

    /// <summary>Presses a row's watch button where the player sees it.</summary>
    private void ClickWatch(int row)
    {
        // Rows are named from zero, so the best run is Row0. The search starts at the row because
        // the button name is the same from row to row.
        var button = Host.FindControl("Row" + NumberText.Plain(row))!.Transform.FindDeep("btnWatch")!.Owner;
        var ui = UISystem.Of(Host.Engine);
        // Laid out first, so that the centre is worked out from current positions and the tap
        // lands on the button.
        ui.Layout();
        Host.Tap(ui.ScreenCenterOf(button)!.Value);
    }

    private static string Text(SceneObject row, string label) => row.Transform.FindDeep(label)!.Owner.GetComponent<UILabel>()!.Text;

    [Fact]
    public void Without_runs_the_page_says_what_it_will_show()
    {
        // The constructor only brings the game home, so the book has no runs yet.
        OpenRecords();
        Assert.True(Host.IsVisible("TxtEmpty"));
        Assert.False(Host.IsVisible("Row0"));
        Assert.True(Host.Click("btnClose"));
    }

    [Fact]
    public void The_page_lists_the_runs_best_first_with_what_each_earned()
    {
        PlayRuns(3);
        // The book's list is the expected order: best[i] belongs in Row i and shows rank i + 1.
        var best = Need.Tape.Book.Best;
        Assert.Equal(3, best.Count);
        OpenRecords();

        Assert.False(Host.IsVisible("TxtEmpty"));
        for (var i = 0; i < 3; i++)
        {
            var row = Host.FindControl("Row" + NumberText.Plain(i))!;
            var r = best[i].Result;
            // The hero is read from the current choice, which holds for each row because nothing
            // changes the hero between the runs.
            Assert.Equal((NumberText.Plain(i + 1), NumberText.Grouped(r.Score), NumberText.Grouped(r.Coins), NumberText.Grouped(r.Dist) + " m", MD.avatar[GD.dtHeroIdx].name),
                (Text(row, "TxtRank"), Text(row, "TxtScore"), Text(row, "TxtCoins"), Text(row, "TxtDist"), Text(row, "TxtHero")));
            // Equal scores may stand next to each other, so the check is not strict.
            if (i > 0) Assert.True(best[i - 1].Result.Score >= r.Score);
        }
        // Three runs fill Row0 to Row2, which makes Row3 the first unused one. A last run outside
        // the best would sit at index BestCount, after the rows of the best.
        Assert.False(Host.IsVisible("Row3"));
        // The last run is one of the three, so it has no row of its own.
        Assert.False(Host.IsVisible("Row" + NumberText.Plain(RunRecordBook.BestCount)));

        // Counts the bytes allocated on this thread, which is the one stepping the game: 120
        // frames with the page open must add none.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void At_the_largest_text_size_the_watch_bar_grows_clear_of_the_shield_and_the_captions_go_above_it()
    {
        PlayRuns(1);
        OpenRecords();
        ClickWatch(0);
        Assert.True(Host.StepUntil(() => RunTape.Watching && Host.IsVisible("btnWatchPause"), 3f));
        Host.Engine.SetScreenSize(960, 540);
        (GD.dtUiScale, GD.dtSoundCues) = (150, true);
        // Raised after both settings are written, so code that sees the new version also sees the
        // new values.
        GD.accessVersion++;
        // Two captions are told so that there are plates on screen to compare with the bar.
        SoundCaptions.Tell(CaptionKeys.ShieldReady);
        SoundCaptions.Tell(CaptionKeys.ChaserClose);
        Host.Step(2);

        var bar = Host.Control<WatchBar>("pfWatchBar").Owner.GetComponentsInChildren<UIWidget>().Where(w => w.Owner.ActiveInHierarchy).ToList();
        // Pixel width over the label's own width is its scale on screen. Taken over 0.75 it must
        // reach 1.3, so a label 100 wide has to cover at least 97.5 pixels.
        Assert.All(bar.OfType<UILabel>(), l => Assert.True(UIRects.Pixel(l).Width / l.Width / 0.75f >= 1.3f, l.Name));
        // Looks at the transform itself and then each parent, so the named object counts as under
        // itself; running out of parents gives false.
        static bool Under(Transform? t, string name)
        {
            for (; t is not null; t = t.Parent) if (t.Name == name) return true;
            return false;
        }
        // The caption plates shown and the shield button.
        var others = AvtGame.instance!.Owner.GetComponentsInChildren<UIWidget>()
            .Where(w => w.Owner.ActiveInHierarchy && w.FinalAlpha > 0f && (Under(w.Transform, "SoundCaptions") || Under(w.Transform, "icoSfSkin")))
            .ToList();
        // With an empty list the loops below would compare nothing and pass.
        Assert.NotEmpty(others);
        foreach (var b in bar)
            foreach (var o in others)
            {
                var (rb, ro) = (UIRects.Pixel(b), UIRects.Pixel(o));
                Assert.False(UIRects.Overlap(rb, ro), $"{b.Name} {rb} runs into {o.Name} {ro}");
            }
    }

    [Fact]
    public void Watching_a_run_plays_it_with_pause_and_speed_then_home_with_nothing_saved()
    {
        PlayRuns(1);
        var record = Need.Tape.Book.Best[0];
        var store = (MemoryPreferenceStore)mGame.Store;
        // Taken before the replay and compared once it is over. The flush count catches a save
        // that writes the same values again, which comparing snapshots alone would miss.
        var saved = store.Snapshot();
        var flushes = store.FlushCount;
        var hp = GD.dtPetHp;
        OpenRecords();
        ClickWatch(0);
        Assert.True(Host.StepUntil(() => RunTape.Watching && Host.IsVisible("btnWatchPause"), 3f));
        Host.Step();
        var replay = Need.Tape.Replayer!;
        Assert.Equal(Lang.Get("uiReplay"), Host.LabelText("TxtState"));
        Assert.False(Host.IsVisible("btnPause"));

        Host.StepSeconds(8f);
        Assert.True(Host.Click("btnWatchPause"));
        Assert.Equal(Lang.Get("uiReplayPaused"), Host.LabelText("TxtState"));
        // Replay frame, distance and runner position at the pause; they must be unchanged after
        // the 270 frames stepped below.
        var held = (replay.Frame, GD.dist, Need.RunnerTr.Position);
        var bar = Host.Control<WatchBar>("pfWatchBar");
        // Lets the one-time work of pausing pass before bytes are counted.
        Host.Step(30);
        long Measure()
        {
            var start = GC.GetAllocatedBytesForCurrentThread();
            Host.Step(120);
            return GC.GetAllocatedBytesForCurrentThread() - start;
        }
        // The same paused frames are measured with and without the bar, so whatever the rest of
        // the game allocates cancels out and only the bar's share is judged.
        var withBar = Measure();
        bar.Enabled = false;
        var withoutBar = Measure();
        // Switched on again because the steps below press its buttons.
        bar.Enabled = true;
        Assert.True(withBar - withoutBar <= 0, $"{withBar} bytes with the watch bar, {withoutBar} without");
        Assert.Equal(held, (replay.Frame, GD.dist, Need.RunnerTr.Position));
        Assert.Equal(GameState.pause, GameMgr.gameState);

        Assert.True(Host.Click("btnWatchPause"));
        Assert.True(Host.Click("btnWatch4x"));
        var from = replay.Frame;
        Host.Step(60);
        // At 4x each host frame plays four recorded ones: 60 steps give 240, and 232 to 248 is
        // accepted, a slack of two host frames.
        Assert.InRange(replay.Frame - from, 4 * 60 - 8, 4 * 60 + 8);
        // Pressing the speed already chosen goes back to 1.
        Assert.True(Host.Click("btnWatch4x"));
        Assert.Equal(1, replay.Speed);
        Assert.True(Host.Click("btnWatch2x"));
        Assert.Equal(2, replay.Speed);

        // The record's own length is limit enough, since part has been played already and the rest
        // runs at 2x.
        Assert.True(Host.StepUntil(() => replay.Finished, record.Seconds));
        Host.Step();
        // Pausing and changing speed must not alter the ride: it still matches its checkpoints and
        // ends on the recorded score and coins, with no result dialog over it.
        Assert.Null(replay.Diverged);
        Assert.Equal(Lang.Get("uiReplayEnd"), Host.LabelText("TxtState"));
        Assert.Equal((record.Result.Score, record.Result.Coins), (GD.earnedScore, GD.earnedCoin));
        Assert.Empty(DlgBase.stack);

        Assert.True(Host.Click("btnWatchHome"));
        Assert.True(mGame.StepUntilHome());
        Host.Step(5);
        Assert.False(RunTape.Watching);
        Assert.Equal(hp, GD.dtPetHp);
        Assert.Equal(saved, store.Snapshot());
        Assert.Equal(flushes, store.FlushCount);
        // The watched run is not recorded again: the last run is the same object and the best list
        // still holds one.
        Assert.Same(record, Need.Tape.Book.Last);
        Assert.Single(Need.Tape.Book.Best);
    }

    /// <summary>The message names the likely cause: another version, a record from before records named their version, or none of the game's.</summary>
    [Theory]
    [InlineData("", 1f, "uiReplayDiverged", "names no game version")]
    [InlineData("0.0.1-elsewhere", 1f, "uiReplayOtherVersion", "Version 0.0.1-elsewhere of the game made the record")]
    [InlineData(null, 1f, "uiReplayDivergedHere", "something the record does not carry")]
    [InlineData(null, 0.001f, "uiReplayDivergedHere", "a hair apart")]
    public void A_replay_that_stops_matching_says_why_and_the_message_leads_home(string? version, float off, string screenKey, string logged)
    {
        PlayRuns(1);
        var record = Need.Tape.Book.Best[0];
        // Only the fourth checkpoint is shifted along X, so indexes 0 to 2 still match and the
        // replay has to stop at frame 3 * CheckpointFrames. A shift of 0.001 must stop it as
        // surely as one of 1, though the log words it differently.
        var moved = record.Checkpoints[3] with { Position = record.Checkpoints[3].Position + off * Vector3.UnitX };
        // A copy, because the array belongs to the record in the book.
        var checkpoints = (RunCheckpoint[])record.Checkpoints.Clone();
        checkpoints[3] = moved;
        // A null version stands for the current one here, while an empty string is passed on as it
        // is, a record that names no version.
        Need.Tape.Watch(new RunRecord
        {
            Random = record.Random, Clock = record.Clock, Loadout = record.Loadout, Deltas = record.Deltas, Events = record.Events,
            Checkpoints = checkpoints, Result = record.Result, GameVersion = version ?? GameVersion.Current,
        });

        Assert.True(Host.StepUntil(() => DlgBase.stack.Count > 0, 10f));
        // The message has places for the two versions only when the record names a foreign one;
        // for null and empty the plain text is expected.
        Assert.Equal(version is { Length: > 0 } ? Lang.Format(screenKey, version, GameVersion.Current) : Lang.Get(screenKey), Host.LabelText("TxtAlert"));
        Assert.Equal(Lang.Get("uiReplayStopped"), Host.LabelText("TxtState"));
        Assert.Equal(3 * RunRecord.CheckpointFrames, Need.Tape.Replayer!.Frame);
        Assert.Contains(mGame.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith($"Replay stopped at frame {3 * RunRecord.CheckpointFrames}:", StringComparison.Ordinal) && l.Message.Contains(logged));

        // Closes the message, which takes the game home without a further press.
        Host.PressKey(Key.Escape);
        Assert.True(mGame.StepUntilHome());
        Assert.False(RunTape.Watching);
    }

    /// <summary>
    /// A different version by itself stops nothing; a checkpoint that fails to match does.
    /// </summary>
    [Fact]
    public void A_record_from_another_version_that_rides_the_same_plays_to_its_end()
    {
        PlayRuns(1);
        var record = Need.Tape.Book.Best[0];
        Need.Tape.Watch(new RunRecord
        {
            Random = record.Random, Clock = record.Clock, Loadout = record.Loadout, Deltas = record.Deltas, Events = record.Events,
            Checkpoints = record.Checkpoints, Result = record.Result, Track = record.Track, GameVersion = "0.0.1-elsewhere",
        });

        Assert.True(Host.StepUntil(() => RunTape.Watching, 2f));
        var replay = Need.Tape.Replayer!;
        // Waits for either ending, so a mismatch shows up in the check below and not as a timeout.
        Assert.True(Host.StepUntil(() => replay.Finished || replay.Diverged is not null, record.Seconds + 30f));
        Assert.Null(replay.Diverged);
        Assert.Contains(mGame.Log.Lines, l => l.Message.StartsWith("Replay over: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_window_in_the_background_pauses_a_replay_and_the_back_key_leaves_it_for_home()
    {
        PlayRuns(1);
        Need.Tape.Watch(Need.Tape.Book.Best[0]);
        Assert.True(Host.StepUntil(() => RunTape.Watching, 2f));
        Host.StepSeconds(2f);
        var app = (HeadlessApp)Host.App;
        app.HasFocus = false;
        Host.Step(2);
        app.HasFocus = true;
        // No frame runs after the focus comes back, so the pause was set during the two frames
        // without it.
        Assert.True(Need.Tape.Replayer!.Paused);
        Host.PressKey(Key.Escape);
        Assert.True(mGame.StepUntilHome(1f));
        Assert.Empty(DlgBase.stack);
        Assert.False(RunTape.Watching);
    }

    /// <summary>
    /// The game is already home when the file is written, so the book meets the damage during
    /// PlayRuns. Reading and moving the file both fail, and the game must then leave it alone, say
    /// so once and keep new runs in memory.
    /// </summary>
    [StuckFileFact]
    public void A_records_file_that_can_be_neither_read_nor_moved_is_kept_and_the_player_told_once()
    {
        var path = Path.Combine(mDir, RunRecordBook.FileName);
        byte[] damaged = [.. "HBRR"u8, 9, 9, 9];
        File.WriteAllBytes(path, damaged);
        StuckFiles.Set(path, 'i');
        try
        {
            PlayRuns(1);
            Assert.Equal(Lang.Get("uiRecordsKept"), Host.LabelText("TxtMission"));
            Assert.True(Host.IsVisible("TxtMission"));
            Host.StepSeconds(10f);
            PlayRuns(1);
            // The label may be showing some other mission text by now, so both its visibility and
            // its wording are checked.
            Assert.False(Host.IsVisible("TxtMission") && Host.LabelText("TxtMission") == Lang.Get("uiRecordsKept"), "told twice");
            // The runs stay on the page for as long as the game runs.
            Assert.Equal(2, Need.Tape.Book.Best.Count);
        }
        finally
        {
            // Cleared even when a check fails, so that Dispose can delete the folder.
            StuckFiles.Clear(path, 'i');
        }
        Assert.Equal(damaged, File.ReadAllBytes(path));
        // The pattern would also match a moved or temporary copy, so a single name means none was
        // made.
        Assert.Equal([RunRecordBook.FileName], Directory.GetFiles(mDir, RunRecordBook.FileName + "*").Select(Path.GetFileName));
        Assert.Single(mGame.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("nor moved aside", StringComparison.Ordinal));
    }
}
