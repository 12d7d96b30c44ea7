namespace Hoofbeat.Platform;

/// <summary>A snapshot of a <see cref="FrameClock"/>.</summary>
public readonly record struct FrameClockState(float DeltaTime, float UnscaledDeltaTime, float RealDeltaTime, float GameTime,
    float UnscaledTime, float RealTime, int FrameCount, float TimeScale, float MaximumDeltaTime);
