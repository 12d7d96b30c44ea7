using System.Text.RegularExpressions;
using Hoofbeat.Desktop.Hosting;
using Hoofbeat.Platform;
using Hoofbeat.Tests.EndToEnd;

namespace Hoofbeat.Tests.Desktop;

/// <summary>
/// A run ridden in the real window by keys that X itself types (xdotool), then its record watched by several
/// new processes at once, each on a new, empty data folder: every one plays it to the same end.
/// </summary>
public sealed class WindowRecordTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);
    private readonly string mDir = Directory.CreateTempSubdirectory("hoofbeat-window-record-").FullName;

    public void Dispose() => Directory.Delete(mDir, recursive: true);

    [DisplayFact]
    public void A_run_ridden_in_the_window_replays_alike_in_fresh_processes_at_once()
    {
        var data = Path.Combine(mDir, "data");
        var result = RideInWindow(data);
        var records = Path.Combine(data, RunRecordBook.FileName);
        Assert.True(File.Exists(records), "the ride made no record");

        // Real frame times in three, the screenshot's fixed steps in the fourth; all share the machine.
        var runs = Enumerable.Range(0, 4).Select(i => Task.Run(() =>
        {
            string[] args = ["--replay", records, "--data-dir", Path.Combine(mDir, $"fresh{i}")];
            return DesktopProcess.Run(Limit, null, i == 3 ? [.. args, "--screenshot", Path.Combine(mDir, "last.png")] : args);
        })).ToArray();
        Task.WaitAll(runs);

        foreach (var run in runs.Select(t => t.Result))
        {
            Assert.True(run.ExitCode == 0, run.Output);
            Assert.Contains($"Replay over: {result}", run.Output);
        }
    }

    /// <summary>A save past the tutorials, some runs in, then one run ridden by keys until the hero falls; what it earned, as the log says it.</summary>
    private static string RideInWindow(string data)
    {
        Directory.CreateDirectory(data);
        using (var store = new FilePreferenceStore(Path.Combine(data, DataFolder.PrefsName)))
        {
            store.SetEncryptionKey(StoreKey.ForThisMachine());
            using var game = new GameFixture(store, seed: 8);
            Assert.True(game.StepUntilHome());
            Assert.True(new Autopilot(game).PlayRuns(2, 600f));
            GD.dtPetHp = 100;
            GD.Save();
            game.Host.Step(2);
            store.Flush();
        }
        File.Delete(Path.Combine(data, RunRecordBook.FileName));
        var (x, y) = XInput.PlayButtonInWindow();
        var home = XInput.ControlInWindow("btnSmallHome", static host =>
        {
            Need.Manager.GoAvtGame();
            host.StepSeconds(9f);
            host.PressKey(Key.Escape);
            host.StepSeconds(1.5f);
        });

        using var window = DesktopProcess.Start("--size", "1280x720", "--data-dir", data, "--verbose");
        Assert.True(window.WaitFor("Home screen ready.", Limit), window.Output);
        var id = XInput.WindowOf(window);
        XInput.Xdotool("windowfocus", "--sync", id);
        var ran = false;
        for (var attempt = 0; attempt < 3 && !ran; attempt++)
        {
            XInput.Xdotool("mousemove", "--window", id, $"{x}", $"{y}", "click", "1");
            ran = window.WaitFor("Run screen.", TimeSpan.FromSeconds(10));
        }
        Assert.True(ran, window.Output);
        // Past the start, lanes and jumps in a fixed order.
        Thread.Sleep(9000);
        string[] moves = ["Left", "Up", "Right", "Right", "Down", "Left", "Up", "Left", "Right", "Down", "Up", "Right", "Left", "Down"];
        foreach (var key in moves)
        {
            XInput.Xdotool("key", key);
            Thread.Sleep(700);
        }
        // Paused, then home from the pause dialog: the run ends and goes to the records. A hero already down
        // gets there by the back key alone (the offer, then the summary); a click before the dialog is in place
        // falls on the paused run, which takes none.
        var earned = new Regex(@"Run over: (\d+ m, \d+ points, \d+ coins)");
        for (var attempt = 0; attempt < 20 && !earned.IsMatch(window.Output); attempt++)
        {
            XInput.Xdotool("key", "Escape");
            Thread.Sleep(1500);
            XInput.Xdotool("mousemove", "--window", id, $"{home.X}", $"{home.Y}", "click", "1");
            window.WaitFor("Run over:", TimeSpan.FromSeconds(2));
        }
        Assert.True(earned.IsMatch(window.Output), window.Output);
        Assert.Equal(0, window.Stop(TimeSpan.FromSeconds(20)));
        return earned.Match(window.Output).Groups[1].Value;
    }
}
