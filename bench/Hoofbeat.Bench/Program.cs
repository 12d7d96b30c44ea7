using System.Globalization;

namespace Hoofbeat.Bench;

/// <summary>
/// Headless frame-loop figures: frames per wall second and managed bytes allocated per frame in the steady
/// state, then a long run (45 simulated minutes by default). Usage: Hoofbeat.Bench [--frames N] [--minutes M].
/// Exits 1 when a loop without the run allocates. Hoofbeat.Bench --window [DESKTOP.dll] measures the desktop window
/// instead (see <see cref="WindowBench"/>), and Hoofbeat.Bench --rest [DESKTOP.dll] only its CPU per state and thread
/// (<see cref="RestBench"/>).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--window")
            return WindowBench.Run(args.Length > 1 ? args[1] : DefaultDesktop());
        if (args.Length > 0 && args[0] == "--rest")
        {
            RestBench.Run(args.Length > 1 ? args[1] : DefaultDesktop());
            return 0;
        }
        var frames = 20000;
        var minutes = 45;
        for (var i = 0; i + 1 < args.Length; i++)
        {
            if (!int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n <= 0) continue;
            if (args[i] == "--frames") frames = n;
            else if (args[i] == "--minutes") minutes = n;
        }
        var busyFrames = Math.Max(1, frames / 10);

        var results = new[]
        {
            FrameLoopBench.Run("empty", frames, static _ => { }),
            FrameLoopBench.Run("2000 movers", busyFrames, FrameLoopBench.Movers(2000, withSequences: false)),
            FrameLoopBench.Run("+ sequences", busyFrames, FrameLoopBench.Movers(2000, withSequences: true)),
            FrameLoopBench.Run("game home", busyFrames, FrameLoopBench.GameHome),
        };

        // The first run in a process also pays for compiling the riding code's hot methods again, optimised.
        var first = RunBench.Run(minutes * 60f);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"first run in the process: {first.SimSeconds / first.WallSeconds:F0} simulated s per wall s (minute 1 {first.SimPerWallByMinute[0]:F0}, "
            + $"last {first.SimPerWallByMinute[^1]:F0}); riding logic p50 {first.P50Ms:F3} ms, p99 {first.P99Ms:F3} ms, max {first.MaxMs:F2} ms at {first.MaxAtSim:F1} s ({first.SlowFrames} over 1 ms, {first.GcFrames} with a collection), "
            + $"{first.BytesPerFrame:F2} bytes/frame ({first.AllocatingFrames} frames allocated); mission notice up: worst {first.NoticeMaxMs:F2} ms, "
            + $"{first.NoticeBytes} bytes in all"));
        var run = RunBench.Run(minutes * 60f);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"run: {run.SimSeconds:F0} s simulated in {run.WallSeconds:F1} s ({run.SimSeconds / run.WallSeconds:F0} simulated s per wall s), "
            + $"{run.Frames} frames, {run.Metres} m, {run.Falls} rebirths"));
        var byMinute = run.SimPerWallByMinute;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"run: simulated s per wall s in minute 1 {byMinute[0]:F0}, minute 10 {byMinute[Math.Min(9, byMinute.Length - 1)]:F0}, "
            + $"minute {byMinute.Length} {byMinute[^1]:F0}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"riding: {run.BytesPerFrame:F2} bytes/frame over {run.RidingFrames} frames ({run.AllocatingFrames} allocated), "
            + $"logic p50 {run.P50Ms:F3} ms, p99 {run.P99Ms:F3} ms, max {run.MaxMs:F2} ms at {run.MaxAtSim:F1} s ({run.SlowFrames} over 1 ms, {run.GcFrames} with a collection)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"mission notice up: {run.NoticeFrames} frames, {run.NoticeBytes} bytes in all ({run.NoticeAllocatingFrames} frames allocated), "
            + $"worst {run.NoticeMaxMs:F2} ms"));

        var allocates = false;
        Console.WriteLine("scene        behaviours    frames   frames/s   bytes/frame");
        foreach (var r in results)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{r.Scene,-12} {r.Behaviours,10} {r.Frames,9} {r.FramesPerSecond,10:F0} {r.BytesPerFrame,13:F2}"));
            allocates |= r.BytesPerFrame > 0;
        }
        if (allocates) Console.WriteLine("A frame loop allocates in its steady state.");
        return allocates ? 1 : 0;
    }

    /// <summary>The Release desktop build beside this bench's in the repository.</summary>
    private static string DefaultDesktop()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var dll = Path.Combine(dir.FullName, "src", "Hoofbeat.Desktop", "bin", "Release", "net10.0", "Hoofbeat.Desktop.dll");
            if (File.Exists(dll)) return dll;
        }
        return "Hoofbeat.Desktop.dll";
    }
}
