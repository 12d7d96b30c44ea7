namespace Hoofbeat.Platform;

/// <summary>A snapshot of a <see cref="FrameClock"/>.</summary>
public readonly record struct FrameClockState(float DeltaTime, float UnscaledDeltaTime, float RealDeltaTime, double GameTime,
    double UnscaledTime, double RealTime, int FrameCount, float TimeScale, float MaximumDeltaTime);
