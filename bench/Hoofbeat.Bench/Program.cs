/*
 * Measures four scenes with FrameLoopBench, then one long ride with RunBench, and prints the
 * ride's line ahead of the table. The measuring all happens before any result is printed. Only the
 * four table rows decide the exit code; the ride's allocations are reported but do not count.
 */
using System.Globalization;

namespace Hoofbeat.Bench;

/// <summary>
/// Headless frame-loop figures: frames per wall second and managed bytes allocated per frame in the steady
/// state, then ten simulated minutes of a run. Usage: Hoofbeat.Bench [--frames N]. Exits 1 when a loop
/// without the run allocates.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var frames = 20000;
        for (var i = 0; i + 1 < args.Length; i++)
        {
            // A missing, unreadable or non-positive count is skipped and the default stays. The
            // loop stops one short of the end, so args[i + 1] exists.
            if (args[i] == "--frames" && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0)
                frames = n;
        }
        // The heavier scenes run a tenth of the frames: 20000 gives 2000. With --frames 5 the
        // division gives 0, and Max lifts it to 1, so the per-frame averages never divide by zero.
        var busyFrames = Math.Max(1, frames / 10);
        const float RunSeconds = 600f;

        var results = new[]
        {
            FrameLoopBench.Run("empty", frames, static _ => { }),
            FrameLoopBench.Run("2000 movers", busyFrames, FrameLoopBench.Movers(2000, withSequences: false)),
            FrameLoopBench.Run("+ sequences", busyFrames, FrameLoopBench.Movers(2000, withSequences: true)),
            FrameLoopBench.Run("game home", busyFrames, FrameLoopBench.GameHome),
        };

        var run = RunBench.Run(RunSeconds);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"run: {run.SimSeconds:F0} s simulated in {run.WallSeconds:F1} s ({run.SimSeconds / run.WallSeconds:F0} simulated s per wall s), "
            + $"{run.Frames} frames, {run.Metres} m, {run.Falls} rebirths; riding: {run.BytesPerFrame:F2} bytes/frame over "
            + $"{run.RidingFrames} frames ({run.AllocatingFrames} allocated), logic p99 {run.P99Ms:F3} ms"));

        var allocates = false;
        Console.WriteLine("scene        behaviours    frames   frames/s   bytes/frame");
        foreach (var r in results)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{r.Scene,-12} {r.Behaviours,10} {r.Frames,9} {r.FramesPerSecond,10:F0} {r.BytesPerFrame,13:F2}"));
            // One allocating row is enough to set the flag, and no later row clears it.
            allocates |= r.BytesPerFrame > 0;
        }
        if (allocates) Console.WriteLine("A frame loop allocates in its steady state.");
        return allocates ? 1 : 0;
    }
}
