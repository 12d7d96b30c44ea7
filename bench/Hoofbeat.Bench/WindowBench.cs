using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Hoofbeat.Bench;

/// <summary>
/// The desktop window's figures: the run and the home screen drawn by the game's renderer and, in the same
/// session, by a bare raylib loop (one DrawMesh per mesh, then instanced per mesh shape), each a fresh process
/// rendering a fixed number of frames of a showcase scene. Then the time from a process's start to its first
/// frame and to the home screen, and the CPU a window at the game's own 60 frames a second uses on the home screen
/// and in a run. Under Xvfb when there is no display.
/// </summary>
internal static partial class WindowBench
{
    private const int Frames = 300;
    private const int Starts = 5;
    private const int PacedSeconds = 10;

    private static readonly (string Screen, string Scene, string Size)[] sScreens =
        [("run", "scnRunHud", "1280x720"), ("home", "scnHomeGood", "1280x720"), ("home", "scnHomeGood", "1920x1080")];

    private static readonly (string Name, string[] Args)[] sWays =
        [("game", []), ("bare meshes", ["--bare", "meshes"]), ("bare instanced", ["--bare", "instanced"])];

    public static int Run(string desktopDll)
    {
        if (!File.Exists(desktopDll))
        {
            Console.Error.WriteLine($"No desktop build at {desktopDll}: dotnet build -c Release src/Hoofbeat.Desktop first.");
            return 1;
        }
        Console.WriteLine("screen  size       drawn by         frame med/p99 ms   draw med/p99 ms   3D calls med/max  triangles  CPU ms/s process/game thread");
        foreach (var (screen, scene, size) in sScreens)
        {
            double? gameDraw = null;
            foreach (var (way, args) in sWays)
            {
                var log = RunDesktop(desktopDll, scene, size, args);
                var f = Figures.Parse(log);
                if (f is null)
                {
                    Console.WriteLine($"{screen,-7} {size,-10} {way,-16} no figures in the log");
                    continue;
                }
                gameDraw ??= f.Value.DrawMedian;
                var ratio = way == "game" ? "" : string.Create(CultureInfo.InvariantCulture, $"  game draw / this = {gameDraw / f.Value.DrawMedian:F2}x");
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{screen,-7} {size,-10} {way,-16} {f.Value.FrameMedian,7:F1} / {f.Value.FrameP99,-7:F1}   {f.Value.DrawMedian,6:F1} / {f.Value.DrawP99,-7:F1}   {f.Value.CallsMedian,6} / {f.Value.CallsMax,-6}   {f.Value.Triangles,9}  {f.Value.CpuProcess,5} / {f.Value.CpuThread}{ratio}"));
            }
        }
        Startup(desktopDll);
        foreach (var (screen, scene) in new[] { ("home", (string?)null), ("run", "scnRunHud") })
        {
            var cpu = DrawLine().Match(RunDesktop(desktopDll, scene, "1280x720", [], paced: true));
            Console.WriteLine(cpu.Success
                ? $"{screen} at 60 frames/s, 1280x720, {PacedSeconds} s: CPU per second process {cpu.Groups[4].Value} ms, game thread {cpu.Groups[5].Value} ms"
                : $"{screen} at 60 frames/s: no figures in the log");
        }
        return 0;
    }

    /// <summary>Fresh starts into an empty data folder, as a first launch: the median times to the first frame and to the home screen.</summary>
    private static void Startup(string dll)
    {
        var first = new List<double>();
        var home = new List<double>();
        for (var i = 0; i < Starts; i++)
        {
            var log = RunDesktop(dll, null, "1280x720", [], frames: 1);
            if (FirstFrameLine().Match(log) is { Success: true } f) first.Add(double.Parse(f.Groups[1].Value, CultureInfo.InvariantCulture));
            if (PastBootLine().Match(log) is { Success: true } h) home.Add(double.Parse(h.Groups[1].Value, CultureInfo.InvariantCulture));
        }
        if (first.Count == 0 || home.Count == 0)
        {
            Console.WriteLine("startup: no figures in the log");
            return;
        }
        first.Sort();
        home.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"startup, median of {Starts}: process start to first frame {first[first.Count / 2]:F3} s, to the home screen {home[home.Count / 2]:F3} s"));
    }

    /// <summary>
    /// One desktop process in a fresh data folder: a screenshot after <paramref name="frames"/> frames of the screen,
    /// or, <paramref name="paced"/>, the game at its own frame rate for <see cref="PacedSeconds"/> and then asked to stop.
    /// </summary>
    private static string RunDesktop(string dll, string? scene, string size, string[] extra, int frames = Frames, bool paced = false)
    {
        var dir = Directory.CreateTempSubdirectory("hoofbeat-wbench-").FullName;
        try
        {
            var args = new List<string>();
            var display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
            var file = display ? "dotnet" : "xvfb-run";
            if (!display) args.AddRange(["-a", "-s", "-screen 0 1920x1080x24", "dotnet"]);
            args.AddRange([dll, "--size", size, "--seed", "7", "--data-dir", Path.Combine(dir, "data"), .. extra]);
            if (scene is not null) args.AddRange(["--scene", scene]);
            if (!paced) args.AddRange(["--screenshot", Path.Combine(dir, "shot.png"), "--frames", frames.ToString(CultureInfo.InvariantCulture)]);
            var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args) info.ArgumentList.Add(a);
            using var p = Process.Start(info) ?? throw new InvalidOperationException("the desktop did not start");
            var err = p.StandardError.ReadToEndAsync();
            var output = p.StandardOutput.ReadToEndAsync();
            if (paced)
            {
                Thread.Sleep(TimeSpan.FromSeconds(PacedSeconds));
                Interrupt(p, display);
            }
            p.WaitForExit();
            return output.Result + err.Result;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>SIGTERM to the game (under xvfb-run, to its dotnet child): it stops as Quit would and logs its figures.</summary>
    private static void Interrupt(Process p, bool display)
    {
        var target = display ? p.Id.ToString(CultureInfo.InvariantCulture) : "-P " + p.Id.ToString(CultureInfo.InvariantCulture) + " dotnet";
        var info = new ProcessStartInfo(display ? "kill" : "pkill") { UseShellExecute = false };
        if (display) info.ArgumentList.Add("-TERM");
        foreach (var a in target.Split(' ')) info.ArgumentList.Add(a);
        using var kill = Process.Start(info);
        kill?.WaitForExit();
    }

    private readonly record struct Figures(double FrameMedian, double FrameP99, double DrawMedian, double DrawP99, int CallsMedian,
        int CallsMax, int Triangles, int CpuProcess, int CpuThread)
    {
        public static Figures? Parse(string log)
        {
            var frame = FrameLine().Match(log);
            var draw = DrawLine().Match(log);
            if (!frame.Success || !draw.Success) return null;
            double D(Group g) => double.Parse(g.Value, CultureInfo.InvariantCulture);
            int I(Group g) => int.Parse(g.Value, CultureInfo.InvariantCulture);
            return new Figures(D(frame.Groups[1]), D(frame.Groups[2]), D(frame.Groups[3]), D(frame.Groups[4]), I(draw.Groups[1]),
                I(draw.Groups[2]), I(draw.Groups[3]), I(draw.Groups[4]), I(draw.Groups[5]));
        }
    }

    [GeneratedRegex(@"frame mean [\d.]+ ms, median ([\d.]+) ms, p99 ([\d.]+) ms; update .*?; draw mean [\d.]+ ms, median ([\d.]+) ms, p99 ([\d.]+) ms")]
    private static partial Regex FrameLine();

    [GeneratedRegex(@"First frame shown ([\d.]+) s after the process started")]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"First screen past the boot shown ([\d.]+) s after the process started")]
    private static partial Regex PastBootLine();

    [GeneratedRegex(@"3D draw calls median (\d+), max (\d+); triangles median (\d+); CPU per second: process (\d+) ms, game thread (\d+) ms")]
    private static partial Regex DrawLine();
}
