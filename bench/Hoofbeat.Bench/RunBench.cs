using System.Diagnostics;
using Hoofbeat.Platform;

namespace Hoofbeat.Bench;

/// <summary>
/// A long run of the real game on the headless host: booted, the tutorial done, the pet fed, Play pressed,
/// then riding straight on into whatever comes and paying one gem for every rebirth, so one run goes on for
/// the whole time. Reports simulated seconds per wall second minute by minute, managed bytes per frame while
/// riding (not on the frames of a fall, a rebirth or its dialog, nor while a mission notice is up, as the riding
/// allocation test counts), how many riding frames allocate, and a riding frame's logic time (median, 99th
/// percentile, worst); the frames with a mission notice up are reported apart.
/// </summary>
internal static class RunBench
{
    private const float WarmupSeconds = 20f;

    public sealed record Result(float SimSeconds, double WallSeconds, int Frames, int RidingFrames, double BytesPerFrame,
        int AllocatingFrames, double P50Ms, double P99Ms, double MaxMs, float MaxAtSim, int SlowFrames, int GcFrames, int Falls, int Metres, double[] SimPerWallByMinute,
        int NoticeFrames, long NoticeBytes, int NoticeAllocatingFrames, double NoticeMaxMs);

    public static Result Run(float simSeconds)
    {
        GD.Reset();
        sUi = null;
        // A player past the tutorials: no guide holds the screens.
        GD.dtTutorialedGame = GD.dtTutorialedHome = true;
        using var host = HeadlessHome.Boot();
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
        int noticeFrames = 0, noticeAllocating = 0;
        long noticeBytes = 0;
        var noticeMax = 0.0;
        // Where the slowest riding frame came, and how many passed a millisecond: a first-time cost shows by its moment.
        var maxMs = 0.0;
        var maxAt = 0f;
        var slowFrames = 0;
        // Riding frames in which a collection ran (another thread's allocations can start one that stops this one).
        var gcFrames = 0;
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
            var notice = Notice() && sim > WarmupSeconds;
            if (DlgBase.stack.Count > 0 && DlgBase.stack[^1].GetComponent<DlgRebirth>() is { IsClosing: false })
            {
                GD.needGemToRebirth = 1;
                if (host.Click("btnRebirth")) falls++;
                frames += 2;
                continue;
            }
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var collections = GC.CollectionCount(0);
            var t = Stopwatch.GetTimestamp();
            host.Step();
            var ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            frames++;
            // The host keeps every log line (the road's picks among them) in a list whose growth is not the game's.
            host.Log.Clear();
            if (notice && Notice())
            {
                noticeFrames++;
                noticeBytes += bytes;
                if (bytes > 0) noticeAllocating++;
                noticeMax = Math.Max(noticeMax, ms);
            }
            // A frame that ends in a fall is the fall's, not the ride's.
            if (!riding || !Riding()) continue;
            times.Add(ms);
            if (ms > maxMs)
            {
                maxMs = ms;
                maxAt = sim;
            }
            if (ms > 1.0) slowFrames++;
            if (GC.CollectionCount(0) != collections) gcFrames++;
            ridingFrames++;
            ridingBytes += bytes;
            if (bytes > 0) allocatingFrames++;
        }
        wall.Stop();
        if (minute < minutes) byMinute[minute] = (Time.GameTime - start - minute * 60f) / Math.Max(wall.Elapsed.TotalSeconds - minuteStart, 1e-9);
        times.Sort();
        return new Result(Time.GameTime - start, wall.Elapsed.TotalSeconds, frames, ridingFrames,
            ridingFrames > 0 ? (double)ridingBytes / ridingFrames : 0, allocatingFrames,
            Percentile(times, 0.5), Percentile(times, 0.99), maxMs, maxAt, slowFrames, gcFrames, falls, GD.dist, byMinute,
            noticeFrames, noticeBytes, noticeAllocating, noticeMax);
    }

    private static readonly string sNotice = DlgNtf.Path[(DlgNtf.Path.LastIndexOf('/') + 1)..];

    private static bool OnTheRoad() => !GD.dead && DlgBase.stack.Count == 0 && GameMgr.gameState == GameState.play;

    private static bool Riding() => OnTheRoad() && !NoticeUp();

    private static bool Notice() => OnTheRoad() && NoticeUp();

    private static Transform? sUi;

    /// <summary>A notice opens among the UI camera's children: looking there is cheap next to a search of the scene.</summary>
    private static bool NoticeUp()
    {
        if (sUi is null || sUi.Owner.IsDestroyed) sUi = SceneObject.Find(UIRoot.CameraObjectName)?.Transform;
        if (sUi is null) return false;
        for (var i = 0; i < sUi.ChildCount; i++)
        {
            var o = sUi.GetChild(i).Owner;
            if (o.ActiveSelf && !o.IsDestroyed && o.Name == sNotice) return true;
        }
        return false;
    }

    private static double Percentile(List<double> sorted, double p) =>
        sorted.Count > 0 ? sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * p))] : 0;
}
