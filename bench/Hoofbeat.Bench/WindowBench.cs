using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Hoofbeat.Bench;

/// <summary>
/// The desktop window's figures: the run (720p to 4K) and the home screen drawn by the game's renderer and, in the
/// same session, by bare loops (one lit draw per mesh with the game's cuts, light and fog; one DrawMesh per mesh;
/// instanced per mesh shape), each a fresh process rendering a fixed number of frames of a showcase scene; a
/// frame is timed whole, from one frame's start to the next (the picture filled and shown). Then whether a
/// screen's first frame looks like its second, the time from a process's start to its first frame and to the
/// home screen beside a bare raylib window's first frame, and the CPU per state and thread
/// (<see cref="RestBench"/>). On a virtual 4K display when there is none.
/// </summary>
internal static partial class WindowBench
{
    private const int FrameCount = 300;
    private const int Starts = 5;
    private const int ScaleRounds = 3;

    private static readonly (string Screen, string Scene, string Size)[] sScreens =
    [
        ("run", "scnRunHud", "1280x720"), ("run", "scnRunHud", "1920x1080"), ("run", "scnRunHud", "2560x1440"),
        ("run", "scnRunHud", "3840x2160"), ("home", "scnHomeGood", "1280x720"), ("home", "scnHomeGood", "1920x1080"),
    ];

    private static readonly (string Name, string[] Args)[] sWays =
    [
        ("game", []), ("bare lit", ["--bare", "lit"]), ("bare meshes", ["--bare", "meshes"]),
        ("bare instanced", ["--bare", "instanced"]),
    ];

    private static string sDisplay = "";

    public static int Run(string desktopDll)
    {
        if (!File.Exists(desktopDll))
        {
            Console.Error.WriteLine($"No desktop build at {desktopDll}: dotnet build -c Release src/Hoofbeat.Desktop first.");
            return 1;
        }
        using (var display = BenchDisplay.Open())
        {
            sDisplay = display.Name;
            Console.WriteLine($"load average at the start: {LoadAverage()}");
            Frames(desktopDll);
            FirstFrames(desktopDll);
            Startup(desktopDll);
        }
        RestBench.Run(desktopDll);
        Console.WriteLine($"load average at the end: {LoadAverage()}");
        return 0;
    }

    /// <summary>Whole frames of each screen and size, by the game and by each bare loop; the run at 4K beside 1080p.</summary>
    private static void Frames(string dll)
    {
        Console.WriteLine("screen  size       drawn by         frame med/p99 ms   3D calls med/max  triangles  game frame / this");
        foreach (var (screen, scene, size) in sScreens)
        {
            double? gameFrame = null;
            foreach (var (way, args) in sWays)
            {
                var f = Figures.Parse(RunDesktop(dll, scene, size, args));
                if (f is null)
                {
                    Console.WriteLine($"{screen,-7} {size,-10} {way,-16} no figures in the log");
                    continue;
                }
                gameFrame ??= f.Value.FrameMedian;
                var ratio = way == "game" ? "" : string.Create(CultureInfo.InvariantCulture, $"{gameFrame / f.Value.FrameMedian:F2}x");
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{screen,-7} {size,-10} {way,-16} {f.Value.FrameMedian,7:F1} / {f.Value.FrameP99,-7:F1}   {f.Value.CallsMedian,6} / {f.Value.CallsMax,-6}   {f.Value.Triangles,9}  {ratio}"));
            }
        }
        // The least a frame of each size costs here: a window that only clears and shows.
        foreach (var size in new[] { "1280x720", "1920x1080", "2560x1440", "3840x2160" })
        {
            var floor = FrameLine().Match(RunDesktop(dll, null, size, ["--bare", "window"]));
            Console.WriteLine(floor.Success
                ? $"window only (cleared and shown) {size,-10} frame median {floor.Groups[1].Value} ms, p99 {floor.Groups[2].Value} ms"
                : $"window only {size}: no figures in the log");
        }
        // The render scale's effect, taken in turns with the same build so the machine's load weighs alike on both.
        var auto4K = new List<double>();
        var full4K = new List<double>();
        var at1080 = new List<double>();
        for (var i = 0; i < ScaleRounds; i++)
        {
            if (Figures.Parse(RunDesktop(dll, "scnRunHud", "1920x1080", [])) is { } hd) at1080.Add(hd.FrameMedian);
            if (Figures.Parse(RunDesktop(dll, "scnRunHud", "3840x2160", ["--render-scale", "auto"])) is { } auto) auto4K.Add(auto.FrameMedian);
            if (Figures.Parse(RunDesktop(dll, "scnRunHud", "3840x2160", ["--render-scale", "100"])) is { } full) full4K.Add(full.FrameMedian);
        }
        if (auto4K.Count == 0 || full4K.Count == 0 || at1080.Count == 0) return;
        var (scaled, unscaled, hd1080) = (Median(auto4K), Median(full4K), Median(at1080));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"run frame, median of {ScaleRounds} rounds in turn: 1080p {hd1080:F1} ms; 4K render scale Auto {scaled:F1} ms ({scaled / hd1080:F2}x 1080p), 4K at 100 % {unscaled:F1} ms ({unscaled / hd1080:F2}x)"));
    }

    /// <summary>A screen's first frame against its second: the share of near-black pixels and the mean brightness.</summary>
    private static void FirstFrames(string dll)
    {
        foreach (var (screen, scene) in new[] { ("home", (string?)null), ("run", "scnRunHud") })
        {
            var one = ShotLine().Match(RunDesktop(dll, scene, "1280x720", [], frames: 1));
            var two = ShotLine().Match(RunDesktop(dll, scene, "1280x720", [], frames: 2));
            if (!one.Success || !two.Success)
            {
                Console.WriteLine($"first frame, {screen}: no figures in the log");
                continue;
            }
            double D(Match m, int g) => double.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
            var same = Math.Abs(D(one, 1) - D(two, 1)) < 5 && Math.Abs(D(one, 2) - D(two, 2)) < 12;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"first frame, {screen}: frame 1 {D(one, 1):F1} % near black, brightness {D(one, 2):F0}; frame 2 {D(two, 1):F1} %, {D(two, 2):F0}: {(same ? "alike" : "DIFFERENT")}"));
        }
    }

    private static string LoadAverage()
    {
        try
        {
            return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) + $" on {Environment.ProcessorCount} cores";
        }
        catch (IOException)
        {
            return "unknown";
        }
    }

    /// <summary>
    /// Fresh starts into an empty data folder, as a first launch, taken in turns with a bare raylib window's: the
    /// median times to the first frame and to the home screen beside the bare window's first frame.
    /// </summary>
    private static void Startup(string dll)
    {
        var first = new List<double>();
        var home = new List<double>();
        var bare = new List<double>();
        for (var i = 0; i < Starts; i++)
        {
            var log = RunDesktop(dll, null, "1280x720", [], frames: 1);
            if (FirstFrameLine().Match(log) is { Success: true } f) first.Add(double.Parse(f.Groups[1].Value, CultureInfo.InvariantCulture));
            if (PastBootLine().Match(log) is { Success: true } h) home.Add(double.Parse(h.Groups[1].Value, CultureInfo.InvariantCulture));
            var window = RunDesktop(dll, null, "1280x720", ["--bare", "window"], frames: 0);
            if (FirstFrameLine().Match(window) is { Success: true } b) bare.Add(double.Parse(b.Groups[1].Value, CultureInfo.InvariantCulture));
        }
        if (first.Count == 0 || home.Count == 0)
        {
            Console.WriteLine("startup: no figures in the log");
            return;
        }
        var (f1, h1) = (Median(first), Median(home));
        var beside = bare.Count == 0
            ? "no bare window figures"
            : string.Create(CultureInfo.InvariantCulture, $"a bare raylib window's first frame {Median(bare):F3} s (home / bare {h1 / Median(bare):F2}x)");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"startup, median of {Starts}: process start to first frame {f1:F3} s, to the home screen {h1:F3} s; {beside}"));
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>One desktop process in a fresh data folder: a screenshot after <paramref name="frames"/> frames of the screen (none at 0).</summary>
    private static string RunDesktop(string dll, string? scene, string size, string[] extra, int frames = FrameCount)
    {
        var dir = Directory.CreateTempSubdirectory("hoofbeat-wbench-").FullName;
        try
        {
            var args = new List<string> { dll, "--size", size, "--seed", "7", "--data-dir", Path.Combine(dir, "data") };
            args.AddRange(extra);
            if (scene is not null) args.AddRange(["--scene", scene]);
            if (frames > 0) args.AddRange(["--screenshot", Path.Combine(dir, "shot.png"), "--frames", frames.ToString(CultureInfo.InvariantCulture)]);
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.Environment["DISPLAY"] = sDisplay;
            foreach (var a in args) info.ArgumentList.Add(a);
            using var p = Process.Start(info) ?? throw new InvalidOperationException("the desktop did not start");
            var err = p.StandardError.ReadToEndAsync();
            var output = p.StandardOutput.ReadToEndAsync();
            p.WaitForExit();
            return output.Result + err.Result;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private readonly record struct Figures(double FrameMedian, double FrameP99, int CallsMedian, int CallsMax, int Triangles)
    {
        public static Figures? Parse(string log)
        {
            var frame = FrameLine().Match(log);
            var draw = DrawLine().Match(log);
            if (!frame.Success || !draw.Success) return null;
            double D(Group g) => double.Parse(g.Value, CultureInfo.InvariantCulture);
            int I(Group g) => int.Parse(g.Value, CultureInfo.InvariantCulture);
            return new Figures(D(frame.Groups[1]), D(frame.Groups[2]), I(draw.Groups[1]), I(draw.Groups[2]), I(draw.Groups[3]));
        }
    }

    [GeneratedRegex(@"frame mean [\d.]+ ms, median ([\d.]+) ms, p99 ([\d.]+) ms")]
    private static partial Regex FrameLine();

    [GeneratedRegex(@"First frame shown ([\d.]+) s after the process started")]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"First screen past the boot shown ([\d.]+) s after the process started")]
    private static partial Regex PastBootLine();

    [GeneratedRegex(@"3D draw calls median (\d+), max (\d+); triangles median (\d+)")]
    private static partial Regex DrawLine();

    [GeneratedRegex(@"Screenshot saved to .*?; ([\d.]+) % near black, mean brightness ([\d.]+)\)")]
    private static partial Regex ShotLine();
}
