using System.Globalization;

namespace Hoofbeat.Bench;

/// <summary>
/// Headless frame-loop figures: frames per wall second and managed bytes allocated per frame in the steady
/// state. Usage: Hoofbeat.Bench [--frames N]. Exits 1 when a loop allocates.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var frames = 20000;
        for (var i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--frames" && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0)
                frames = n;
        }
        var busyFrames = Math.Max(1, frames / 10);

        var results = new[]
        {
            FrameLoopBench.Run("empty", frames, static _ => { }),
            FrameLoopBench.Run("2000 movers", busyFrames, FrameLoopBench.Movers(2000, withSequences: false)),
            FrameLoopBench.Run("+ sequences", busyFrames, FrameLoopBench.Movers(2000, withSequences: true)),
            FrameLoopBench.Run("game home", busyFrames, FrameLoopBench.GameHome),
        };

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
}
