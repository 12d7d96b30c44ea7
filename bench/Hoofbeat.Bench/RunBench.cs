using System.Diagnostics;
using Hoofbeat.Platform;

namespace Hoofbeat.Bench;

/// <summary>
/// A long run of the real game on the headless host: booted, the tutorial done, the pet fed, Play pressed,
/// then riding straight on into whatever comes and paying one gem for every rebirth, so one run goes on for
/// the whole time. Reports simulated seconds per wall second, managed bytes per frame while riding (not on
/// the frames of a fall, a rebirth or its dialog), and the 99th percentile of a frame's logic time.
/// </summary>
internal static class RunBench
{
    private const float WarmupSeconds = 20f;

    public readonly record struct Result(float SimSeconds, double WallSeconds, int Frames, int RidingFrames, double BytesPerFrame,
        int AllocatingFrames, double P99Ms, int Falls, int Metres);

    public static Result Run(float simSeconds)
    {
        GD.Reset();
        // A player past the tutorials: no guide holds the screens.
        GD.dtTutorialedGame = GD.dtTutorialedHome = true;
        DlgBase.InitStack();
        GameMgr.gameState = GameState.none;
        GameEntry.Register();
        using var host = new HeadlessHost();
        host.Boot(GameEntry.StartScene);
        host.StepUntil(static () => GameMgr.gameState == GameState.home, 10f);
        // The home screen's groups slide in first.
        host.StepSeconds(1f);
        GD.dtPetHp = GD.targetHp;
        GD.dtGems = 1000;
        if (!host.Click("btnPlay") || GameMgr.gameState != GameState.play) Console.Error.WriteLine("Play could not be pressed.");

        var times = new List<double>();
        var start = Time.GameTime;
        var falls = 0;
        var ridingFrames = 0;
        var allocatingFrames = 0;
        long ridingBytes = 0;
        var wall = Stopwatch.StartNew();
        var frames = 0;
        while (Time.GameTime - start < simSeconds && frames < 200_000)
        {
            var riding = !GD.dead && DlgBase.stack.Count == 0 && GameMgr.gameState == GameState.play
                && Time.GameTime - start > WarmupSeconds;
            if (DlgBase.stack.Count > 0 && DlgBase.stack[^1].GetComponent<DlgRebirth>() is { IsClosing: false })
            {
                GD.needGemToRebirth = 1;
                if (host.Click("btnRebirth")) falls++;
                frames += 2;
                continue;
            }
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var t = Stopwatch.GetTimestamp();
            host.Step();
            var ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            frames++;
            times.Add(ms);
            if (!riding) continue;
            ridingFrames++;
            ridingBytes += bytes;
            if (bytes > 0) allocatingFrames++;
        }
        wall.Stop();
        times.Sort();
        var p99 = times.Count > 0 ? times[Math.Min(times.Count - 1, (int)(times.Count * 0.99))] : 0;
        return new Result(Time.GameTime - start, wall.Elapsed.TotalSeconds, frames, ridingFrames,
            ridingFrames > 0 ? (double)ridingBytes / ridingFrames : 0, allocatingFrames, p99, falls, GD.dist);
    }
}
