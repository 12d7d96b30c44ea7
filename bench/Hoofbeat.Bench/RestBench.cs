using System.Diagnostics;
using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat.Bench;

/// <summary>
/// CPU per wall second, per thread group, of one game in its window at its own frame rate, moved through the
/// states a player leaves it in: the home screen focused, unfocused and minimised, riding, the pause dialog,
/// and the run minimised. Each state settles, then is measured for a few seconds. On its own Xvfb when there
/// is no display (a window manager's work, focus and minimising, is done through <see cref="XWindow"/>).
/// </summary>
internal static class RestBench
{
    private const double Seconds = 5.0;
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1.5);
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static void Run(string dll)
    {
        using var display = BenchDisplay.Open();
        var dir = Directory.CreateTempSubdirectory("hoofbeat-rest-").FullName;
        try
        {
            var data = Path.Combine(dir, "data");
            PastTheGuides(data);
            var (x, y) = PlayButton();
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { dll, "--size", "1280x720", "--data-dir", data, "--verbose", "--seed", "7" }) info.ArgumentList.Add(a);
            info.Environment["DISPLAY"] = display.Name;
            using var game = new LoggedProcess(info);
            if (!game.WaitFor("Home screen.", Limit))
            {
                Console.WriteLine("rest: the game did not reach its home screen");
                return;
            }
            var window = FindWindow(display.Name, game.Id);
            using var x11 = new XWindow(display.Name, window);
            Console.WriteLine("state               cores: total   game thread   GL workers   sound thread   other");
            x11.Focus(true);
            Report("home", game.Id);
            x11.Focus(false);
            Report("home unfocused", game.Id);
            x11.Minimise(true);
            Report("home minimised", game.Id);
            x11.Minimise(false);
            x11.Focus(true);
            Thread.Sleep(Settle);
            var rode = false;
            for (var attempt = 0; attempt < 5 && !rode; attempt++)
            {
                Xdotool(display.Name, "mousemove", "--window", $"{window}", $"{x}", $"{y}", "click", "1");
                rode = game.WaitFor("Run screen.", TimeSpan.FromSeconds(4));
            }
            if (!rode)
            {
                Console.WriteLine("rest: Play could not be pressed");
                return;
            }
            Report("riding", game.Id);
            Xdotool(display.Name, "key", "--window", $"{window}", "Escape");
            Report("pause dialog", game.Id);
            Xdotool(display.Name, "key", "--window", $"{window}", "Escape");
            Thread.Sleep(Settle);
            x11.Minimise(true);
            Report("run minimised", game.Id);
            x11.Minimise(false);
            game.Stop();
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static void Report(string state, int pid)
    {
        Thread.Sleep(Settle);
        var c = ThreadCpu.Measure(pid, Seconds);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{state,-19} {c.Total,12:F2} {c.Game,13:F2} {c.Gl,12:F2} {c.Sound,14:F2} {c.Other,7:F2}"));
    }

    /// <summary>A player past the tutorials, with a pet fit to run: Play starts a run and no guide holds a screen.</summary>
    private static void PastTheGuides(string data)
    {
        Directory.CreateDirectory(data);
        var store = new FilePreferenceStore(Path.Combine(data, "prefs.dat"));
        store.SetEncryptionKey(StoreKey.ForThisMachine());
        store.SetBool("dtTutorialedHome", true);
        store.SetBool("dtTutorialedGame", true);
        store.SetInt("dtPetHp", 100);
        store.Flush();
    }

    /// <summary>Play's centre in window pixels (origin top left), from the same home screen on the headless host.</summary>
    private static (int X, int Y) PlayButton()
    {
        GD.Reset();
        using var host = HeadlessHome.Boot();
        host.StepSeconds(1.5f);
        var at = host.ScreenPointOf("btnPlay") ?? new System.Numerics.Vector2(1100, 100);
        return ((int)at.X, 720 - (int)at.Y);
    }

    private static ulong FindWindow(string display, int pid)
    {
        var found = Xdotool(display, "search", "--sync", "--onlyvisible", "--pid", $"{pid}");
        return ulong.Parse(found.Split('\n')[0], CultureInfo.InvariantCulture);
    }

    private static string Xdotool(string display, params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        info.Environment["DISPLAY"] = display;
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info) ?? throw new InvalidOperationException("xdotool did not start (./setup.sh installs it).");
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output.Trim();
    }
}
