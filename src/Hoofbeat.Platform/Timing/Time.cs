/*
 * Forwards each access to the clock of the current engine, looked up anew every time, so no time
 * state is kept here. Without a running engine, reads and writes throw InvalidOperationException.
 */
namespace Hoofbeat.Platform;

/// <summary>The running engine's clock, for game code.</summary>
public static class Time
{
    private static FrameClock Clock => Engine.Current?.Clock ?? throw new InvalidOperationException("No engine is running.");

    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float GameTime => Clock.GameTime;
    public static float UnscaledTime => Clock.UnscaledTime;
    public static float RealTime => Clock.RealTime;
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        // DeltaTime reflects a new scale only after the next FrameClock.Advance.
        set => Clock.TimeScale = value;
    }

    public static float MaximumDeltaTime
    {
        get => Clock.MaximumDeltaTime;
        set => Clock.MaximumDeltaTime = value;
    }
}
