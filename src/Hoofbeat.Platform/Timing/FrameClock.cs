namespace Hoofbeat.Platform;

/// <summary>
/// Frame time as the game sees it. The host feeds the real elapsed time of each frame; game time is that,
/// clamped to <see cref="MaximumDeltaTime"/> and multiplied by <see cref="TimeScale"/>.
/// </summary>
public sealed class FrameClock
{
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>This frame's real elapsed time exactly as the host reported it.</summary>
    public float RealDeltaTime { get; private set; }
    /// <summary>Scaled seconds since start: stands still while the time scale is 0.</summary>
    public float GameTime { get; private set; }
    public float UnscaledTime { get; private set; }
    /// <summary>Wall-clock seconds since start as reported by the host, never clamped or scaled.</summary>
    public float RealTime { get; private set; }
    public int FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public void Advance(float realDelta)
    {
        if (!(realDelta >= 0f) || float.IsInfinity(realDelta)) realDelta = 0f;
        RealDeltaTime = realDelta;
        RealTime += realDelta;
        UnscaledDeltaTime = MathF.Min(realDelta, MaximumDeltaTime);
        UnscaledTime += UnscaledDeltaTime;
        DeltaTime = UnscaledDeltaTime * MathF.Max(0f, TimeScale);
        GameTime += DeltaTime;
        FrameCount++;
    }

    /// <summary>Everything the clock holds, to put back later with <see cref="Restore"/>.</summary>
    public FrameClockState Capture() => new(DeltaTime, UnscaledDeltaTime, RealDeltaTime, GameTime, UnscaledTime, RealTime,
        FrameCount, TimeScale, MaximumDeltaTime);

    /// <summary>
    /// Sets the clock to a captured state. A replay starts from the clock its run started with: waits compare
    /// sums of floats, and the same steps added to another start round differently.
    /// </summary>
    public void Restore(in FrameClockState s)
    {
        DeltaTime = s.DeltaTime;
        UnscaledDeltaTime = s.UnscaledDeltaTime;
        RealDeltaTime = s.RealDeltaTime;
        GameTime = s.GameTime;
        UnscaledTime = s.UnscaledTime;
        RealTime = s.RealTime;
        FrameCount = s.FrameCount;
        TimeScale = s.TimeScale;
        MaximumDeltaTime = s.MaximumDeltaTime;
    }
}
