using System.Diagnostics;
using Hoofbeat.Platform;

namespace Hoofbeat.Bench;

/// <summary>
/// A long run of the real game on the headless host: booted, the tutorial done, the pet fed, Play pressed,
/// then riding straight on into whatever comes and paying one gem for every rebirth, so one run goes on for
/// the whole time. Reports simulated seconds per wall second minute by minute, managed bytes per frame while
/// riding (not on the frames of a fall, a rebirth or its dialog), how many riding frames allocate, and a
/// riding frame's logic time (median, 99th percentile, worst).
/// </summary>
internal static class RunBench
{
    private const float WarmupSeconds = 20f;

    public sealed record Result(float SimSeconds, double WallSeconds, int Frames, int RidingFrames, double BytesPerFrame,
        int AllocatingFrames, double P50Ms, double P99Ms, double MaxMs, int Falls, int Metres, double[] SimPerWallByMinute);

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

        var minutes = (int)MathF.Ceiling(simSeconds / 60f);
        var times = new List<double>(minutes * 3600);
        var byMinute = new double[minutes];
        var start = Time.GameTime;
        var falls = 0;
        var ridingFrames = 0;
        var allocatingFrames = 0;
        long ridingBytes = 0;
        var wall = Stopwatch.StartNew();
        var minuteStart = wall.Elapsed.TotalSeconds;
        var minute = 0;
        var frames = 0;
        while (Time.GameTime - start < simSeconds)
        {
            var sim = Time.GameTime - start;
            if (sim >= (minute + 1) * 60f && minute < minutes)
            {
                var now = wall.Elapsed.TotalSeconds;
                byMinute[minute++] = 60.0 / Math.Max(now - minuteStart, 1e-9);
                minuteStart = now;
            }
            var riding = Riding() && sim > WarmupSeconds;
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
            // The host keeps every log line (the road's picks among them) in a list whose growth is not the game's.
            host.Log.Clear();
            // A frame that ends in a fall is the fall's, not the ride's.
            if (!riding || !Riding()) continue;
            times.Add(ms);
            ridingFrames++;
            ridingBytes += bytes;
            if (bytes > 0) allocatingFrames++;
        }
        wall.Stop();
        if (minute < minutes) byMinute[minute] = (Time.GameTime - start - minute * 60f) / Math.Max(wall.Elapsed.TotalSeconds - minuteStart, 1e-9);
        times.Sort();
        return new Result(Time.GameTime - start, wall.Elapsed.TotalSeconds, frames, ridingFrames,
            ridingFrames > 0 ? (double)ridingBytes / ridingFrames : 0, allocatingFrames,
            Percentile(times, 0.5), Percentile(times, 0.99), times.Count > 0 ? times[^1] : 0, falls, GD.dist, byMinute);
    }

    private static bool Riding() => !GD.dead && DlgBase.stack.Count == 0 && GameMgr.gameState == GameState.play;

    private static double Percentile(List<double> sorted, double p) =>
        sorted.Count > 0 ? sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * p))] : 0;
}
