/*
 * Runs the desktop program as a separate process with --replay and judges it by its exit code, its
 * output and the files it leaves. ShortRecord plays a run on the headless game, cuts it to a
 * number of frames and writes it to a records file. One test plays that file in a window; the
 * others expect the program to end with an error, code 2 for options that clash and code 1 for a
 * file it cannot read.
 */
using System.Text.RegularExpressions;
using Hoofbeat.Platform;
using Hoofbeat.Tests.EndToEnd;

namespace Hoofbeat.Tests.Desktop;

/// <summary>--replay in the real window: a record made on the headless host plays to its end there and the game exits.</summary>
public sealed class ReplayWindowTests : IDisposable
{
    /// <summary>
    /// Applies to one run of the program; DesktopProcess.Run kills it after that and throws.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);
    private readonly string mDir = Directory.CreateTempSubdirectory("hoofbeat-replay-window-").FullName;

    public void Dispose() => Directory.Delete(mDir, recursive: true);

    /// <summary>The first seconds of an autopilot run, to the first metres: enough to show it matches, quick to draw.</summary>
    private string ShortRecord(int frames)
    {
        var game = new GameFixture(seed: 6);
        Assert.True(game.StepUntilHome());
        Assert.True(new Autopilot(game).PlayRuns(1, 300f));
        var r = Need.Tape.Book.Last!;
        game.Dispose();
        // Deltas, events and checkpoints must be cut at the same frame. For 61 frames, 60 deltas
        // stay, with the events and checkpoints of frames up to 60. The result is still that of
        // the whole run.
        var cut = new RunRecord
        {
            Random = r.Random, Clock = r.Clock, Loadout = r.Loadout, Deltas = r.Deltas[..(frames - 1)],
            Events = Array.FindAll(r.Events, e => e.Frame < frames), Checkpoints = Array.FindAll(r.Checkpoints, c => c.Frame < frames),
            Result = r.Result,
        };
        var path = Path.Combine(mDir, "short.dat");
        File.WriteAllBytes(path, RunRecordFormat.Write([cut], -1));
        return path;
    }

    [DisplayFact]
    public void A_record_plays_to_its_end_in_the_window_and_the_last_frame_is_saved()
    {
        var record = ShortRecord(7 * 60 + 1);
        var shot = Path.Combine(mDir, "last.png");

        var run = DesktopProcess.Run(Limit, null, "--replay", record, "--screenshot", shot, "--data-dir", Path.Combine(mDir, "data"));

        Assert.True(run.ExitCode == 0, run.Output);
        // The distance must not start with 0, so a replay in which the rider never got anywhere
        // fails.
        Assert.Matches(new Regex(@"Replay over: [1-9]\d* m"), run.Output);
        Assert.Equal((1280, 720), (PngImage.Read(shot).Width, PngImage.Read(shot).Height));
        // The program had its own data directory, so a records file in it could only come from the
        // replay.
        Assert.False(File.Exists(Path.Combine(mDir, "data", RunRecordBook.FileName)), "watching made a record");
    }

    /// <summary>A replay ends the program from the game's own scene: with another scene asked for it would never end.</summary>
    [Theory]
    [InlineData("--scene", "scnCharacters", "--screenshot")]
    [InlineData("--scene", "scnCharacters")]
    [InlineData("--demo", "--screenshot")]
    public void A_replay_with_another_scene_is_refused_at_once(params string[] others)
    {
        // The record is a good one, so the refusal can only come from the combination of options.
        var record = ShortRecord(61);
        string[] args = ["--replay", record, "--data-dir", Path.Combine(mDir, "data"), .. others];
        // Attribute values must be constants and cannot hold the temporary path, so it is added
        // here for rows that end in --screenshot.
        if (args[^1] == "--screenshot") args = [.. args, Path.Combine(mDir, "shot.png")];

        var run = DesktopProcess.Run(Limit, null, args);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--replay does not go with --scene or --demo", run.Output);
    }

    /// <summary>
    /// A plain fact, not a display one: the program has to give this answer on a machine without a
    /// display too.
    /// </summary>
    [Fact]
    public void A_records_file_that_cannot_be_read_exits_with_code_1_and_says_why()
    {
        var path = Path.Combine(mDir, "broken.dat");
        File.WriteAllText(path, "not a record");

        var run = DesktopProcess.Run(Limit, null, "--replay", path, "--data-dir", Path.Combine(mDir, "data"));

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("cannot be played: not a records file", run.Output);
    }
}
