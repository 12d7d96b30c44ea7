using System.Globalization;

namespace Hoofbeat.Bench;

/// <summary>
/// Headless frame-loop figures: frames per wall second and managed bytes allocated per frame in the steady
/// state. Usage: Hoofbeat.Bench [--frames N]. Exits 1 when the loop allocates.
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

        var results = new[]
        {
            FrameLoopBench.Run("empty", 0, frames),
            FrameLoopBench.Run("2000 movers", 2000, Math.Max(1, frames / 10)),
            FrameLoopBench.Run("+ sequences", 2000, Math.Max(1, frames / 10), withSequences: true),
        };

        var allocates = false;
        Console.WriteLine("scene           objects    frames   frames/s   bytes/frame");
        foreach (var r in results)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{r.Scene,-15} {r.Objects,7} {r.Frames,9} {r.FramesPerSecond,10:F0} {r.BytesPerFrame,13:F2}"));
            allocates |= r.BytesPerFrame > 0;
        }
        if (allocates) Console.WriteLine("The frame loop allocates in its steady state.");
        return allocates ? 1 : 0;
    }
}
