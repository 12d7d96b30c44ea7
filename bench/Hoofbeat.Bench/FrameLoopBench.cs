using System.Diagnostics;
using Hoofbeat.Platform;

namespace Hoofbeat.Bench;

/// <summary>Steps the headless host over one scene and reports frames per wall second and bytes allocated per frame.</summary>
internal static class FrameLoopBench
{
    private const int WarmupFrames = 600;

    public readonly record struct Result(string Scene, int Behaviours, int Frames, double FramesPerSecond, double BytesPerFrame);

    /// <summary>Builds the scene with <paramref name="setup"/>, warms up, then measures <paramref name="frames"/> frames.</summary>
    public static Result Run(string scene, int frames, Action<HeadlessHost> setup)
    {
        using var host = new HeadlessHost();
        setup(host);
        host.Step(WarmupFrames);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        host.Step(frames);
        var elapsed = Stopwatch.GetElapsedTime(start);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        return new Result(scene, host.Engine.BehaviourCount, frames, frames / elapsed.TotalSeconds, (double)bytes / frames);
    }

    /// <summary>Objects that each drift and turn every frame, optionally with a sequence and a repeating call.</summary>
    public static Action<HeadlessHost> Movers(int count, bool withSequences) => _ =>
    {
        for (var i = 0; i < count; i++)
        {
            var o = new SceneObject("mover");
            o.AddComponent<Mover>();
            if (withSequences) o.AddComponent<Ticker>();
        }
    };

    /// <summary>The real game booted to its home screen.</summary>
    public static void GameHome(HeadlessHost host)
    {
        GameEntry.Register();
        host.Boot(GameEntry.StartScene);
        if (!host.StepUntil(() => GameMgr.gameState == GameState.home, 10f))
            Console.Error.WriteLine("The game did not reach its home screen; measuring where it stands.");
    }
}
