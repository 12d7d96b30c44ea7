using System.Globalization;

namespace Hoofbeat.Desktop.Hosting;

/// <summary>
/// The window's frame timings after a warm-up, kept in fixed buffers (nothing is allocated per frame) and
/// summarised when the window closes: frame time (wall time from one frame to the next), and the game
/// update and drawing inside it, as mean, median and 99th percentile; 3D draw calls and triangles; managed
/// bytes allocated per frame; and the CPU time the process and the game's thread used per second.
/// A scene load starts the warm-up again, so its one-off building does not count as the frames' cost.
/// </summary>
public sealed class FrameStats(int warmUpFrames = 30, int capacity = 1 << 16)
{
    private readonly float[] mFrame = new float[capacity];
    private readonly float[] mUpdate = new float[capacity];
    private readonly float[] mDraw = new float[capacity];
    private readonly float[] mCalls = new float[capacity];
    private readonly float[] mTriangles = new float[capacity];
    private CpuTime.Sample mCpuAtStart;
    private int mSeen;
    private int mCount;
    private long mAllocatedAtStart;
    private long mAllocatedAtLast;

    /// <summary>Frames measured (after the warm-up; the last <c>capacity</c> are kept).</summary>
    public int Count => mCount;

    public void Add(double frameMs, double updateMs, double drawMs, int drawCalls = 0, int triangles = 0)
    {
        if (++mSeen <= warmUpFrames)
        {
            if (mSeen != warmUpFrames) return;
            // Sampled first: asking for the CPU time allocates, and that is not a frame's.
            mCpuAtStart = CpuTime.Now();
            mAllocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            return;
        }
        var i = mCount % mFrame.Length;
        mFrame[i] = (float)frameMs;
        mUpdate[i] = (float)updateMs;
        mDraw[i] = (float)drawMs;
        mCalls[i] = drawCalls;
        mTriangles[i] = triangles;
        mCount++;
        mAllocatedAtLast = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Forgets the frames so far and warms up again.</summary>
    public void Restart()
    {
        mSeen = 0;
        mCount = 0;
    }

    public long AllocatedBytesPerFrame => mCount == 0 ? 0 : (mAllocatedAtLast - mAllocatedAtStart) / mCount;

    public string Summary()
    {
        if (mCount == 0) return $"{mSeen} frames, too few to measure after the {warmUpFrames}-frame warm-up.";
        var n = Math.Min(mCount, mFrame.Length);
        return string.Create(CultureInfo.InvariantCulture,
            $"{n} frames after a {warmUpFrames}-frame warm-up: frame {Describe(mFrame, n)}; update {Describe(mUpdate, n)}; " +
            $"draw {Describe(mDraw, n)}; {AllocatedBytesPerFrame} managed bytes allocated per frame.");
    }

    /// <summary>3D draw calls and triangles per frame (median and most), and the CPU used per second since the warm-up.</summary>
    public string DrawSummary()
    {
        var n = Math.Min(mCount, mFrame.Length);
        var calls = mCalls[..n];
        var triangles = mTriangles[..n];
        Array.Sort(calls);
        Array.Sort(triangles);
        var cpu = CpuTime.Now() - mCpuAtStart;
        return string.Create(CultureInfo.InvariantCulture,
            $"3D draw calls median {Percentile(calls, 50):F0}, max {(n > 0 ? calls[^1] : 0):F0}; triangles median {Percentile(triangles, 50):F0}; " +
            $"CPU per second: process {cpu.ProcessPerSecond * 1000:F0} ms, game thread {cpu.ThreadPerSecond * 1000:F0} ms.");
    }

    private static string Describe(float[] values, int n)
    {
        var sorted = values[..n];
        Array.Sort(sorted);
        var mean = 0.0;
        foreach (var v in sorted) mean += v;
        return string.Create(CultureInfo.InvariantCulture,
            $"mean {mean / n:F2} ms, median {Percentile(sorted, 50):F2} ms, p99 {Percentile(sorted, 99):F2} ms");
    }

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    public static float Percentile(ReadOnlySpan<float> sorted, double percent)
    {
        if (sorted.IsEmpty) return 0f;
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank, 1, sorted.Length) - 1];
    }
}
