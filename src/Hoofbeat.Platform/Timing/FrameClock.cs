namespace Hoofbeat.Platform;

/// <summary>
/// Frame time as the game sees it. The host feeds the real elapsed time of each frame, which counts for
/// <see cref="FrameTimeLimit"/> at most; game time is that, clamped to <see cref="MaximumDeltaTime"/> and
/// multiplied by <see cref="TimeScale"/> and <see cref="SpeedFactor"/>. The running totals
/// add up in double, so a game left on for days still counts every frame; the frame's deltas stay float.
/// </summary>
public sealed class FrameClock
{
    /// <summary>
    /// The longest real time one frame counts for: a machine back from sleep or a process stopped for an hour
    /// comes back as one frame of this, so real-time waits do not all end at once and a recorded run holds no
    /// hour-long frame.
    /// </summary>
    public const float FrameTimeLimit = 1f;

    private double mGameTime;
    private double mUnscaledTime;
    private double mRealTime;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>This frame's real elapsed time as the host reported it, up to <see cref="FrameTimeLimit"/>.</summary>
    public float RealDeltaTime { get; private set; }
    /// <summary>Scaled seconds since start: stands still while the time scale is 0.</summary>
    public float GameTime => (float)mGameTime;
    public float UnscaledTime => (float)mUnscaledTime;
    /// <summary>Wall-clock seconds since start as reported by the host, each frame up to <see cref="FrameTimeLimit"/>; never scaled.</summary>
    public float RealTime => (float)mRealTime;
    public int FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    /// <summary>
    /// A steady slow-down on top of <see cref="TimeScale"/>, which pauses and resumes set freely: scaled time
    /// runs at this share of real time while it is below 1. Not part of a captured state: its owner sets it.
    /// </summary>
    public float SpeedFactor { get; set; } = 1f;

    /// <summary>A delta that is not a finite number of seconds forward counts as none.</summary>
    public void Advance(float realDelta)
    {
        if (!(realDelta >= 0f) || float.IsInfinity(realDelta)) realDelta = 0f;
        realDelta = MathF.Min(realDelta, FrameTimeLimit);
        RealDeltaTime = realDelta;
        mRealTime += realDelta;
        UnscaledDeltaTime = MathF.Min(realDelta, MaximumDeltaTime);
        mUnscaledTime += UnscaledDeltaTime;
        DeltaTime = UnscaledDeltaTime * (TimeScale > 0f ? TimeScale : 0f) * (SpeedFactor > 0f ? SpeedFactor : 0f);
        mGameTime += DeltaTime;
        FrameCount++;
    }

    /// <summary>Everything the clock holds, to put back later with <see cref="Restore"/>.</summary>
    public FrameClockState Capture() => new(DeltaTime, UnscaledDeltaTime, RealDeltaTime, mGameTime, mUnscaledTime, mRealTime,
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
        mGameTime = s.GameTime;
        mUnscaledTime = s.UnscaledTime;
        mRealTime = s.RealTime;
        FrameCount = s.FrameCount;
        TimeScale = s.TimeScale;
        MaximumDeltaTime = s.MaximumDeltaTime;
    }
}
