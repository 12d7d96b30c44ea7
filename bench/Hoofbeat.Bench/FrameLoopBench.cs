using System.Diagnostics;
using Hoofbeat.Platform;

namespace Hoofbeat.Bench;

/// <summary>Steps the headless host over one scene and reports frames per wall second and bytes allocated per frame.</summary>
internal static class FrameLoopBench
{
    private const int WarmupFrames = 600;

    public readonly record struct Result(string Scene, int Objects, int Frames, double FramesPerSecond, double BytesPerFrame);

    public static Result Run(string scene, int objects, int frames, bool withSequences = false)
    {
        using var host = new HeadlessHost();
        for (var i = 0; i < objects; i++)
        {
            var o = new SceneObject("mover");
            o.AddComponent<Mover>();
            if (withSequences) o.AddComponent<Ticker>();
        }
        host.Step(WarmupFrames);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        host.Step(frames);
        var elapsed = Stopwatch.GetElapsedTime(start);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        return new Result(scene, objects, frames, frames / elapsed.TotalSeconds, (double)bytes / frames);
    }
}
