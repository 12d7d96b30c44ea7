/*
 * Feeds FrameClock hand-picked frame lengths through Advance and checks the times it adds up. Game
 * time and unscaled time take at most a third of a second per frame, while real time takes up to
 * FrameTimeLimit. TimeScale acts on game time alone, and a length that is negative or not finite
 * adds nothing to any of the three.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Platform;

public sealed class FrameClockTests
{
    [Fact]
    public void A_stall_counts_as_one_clamped_frame_of_game_time_and_of_real_time_up_to_the_frame_time_limit()
    {
        var clock = new FrameClock();
        clock.Advance(0.8f);
        Assert.Equal(1f / 3f, clock.DeltaTime, 6);
        Assert.Equal(1f / 3f, clock.GameTime, 6);
        Assert.Equal(1f / 3f, clock.UnscaledTime, 6);
        Assert.Equal(0.8f, clock.RealTime);
        // A laptop back from an hour's sleep.
        clock.Advance(3600f);
        Assert.Equal(FrameClock.FrameTimeLimit, clock.RealDeltaTime);
        Assert.Equal(0.8f + FrameClock.FrameTimeLimit, clock.RealTime, 5);
        Assert.Equal(2f / 3f, clock.UnscaledTime, 6);
        Assert.Equal(2, clock.FrameCount);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-0.5f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_delta_that_is_no_time_forward_counts_as_none_and_the_clock_goes_on(float delta)
    {
        var clock = new FrameClock();
        clock.Advance(0.1f);
        clock.Advance(delta);
        Assert.Equal((0f, 0f), (clock.DeltaTime, clock.UnscaledDeltaTime));
        Assert.Equal((0.1f, 0.1f, 0.1f), (clock.GameTime, clock.UnscaledTime, clock.RealTime));
        // The bad frame adds no time but is still counted as a frame.
        Assert.Equal(2, clock.FrameCount);
        clock.Advance(0.1f);
        Assert.Equal(0.2f, clock.GameTime, 6);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void At_a_time_scale_of_zero_or_less_game_time_stands_while_real_time_runs(float scale)
    {
        var clock = new FrameClock();
        clock.Advance(0.5f);
        clock.TimeScale = scale;
        for (var i = 0; i < 10; i++) clock.Advance(0.1f);
        Assert.Equal(0f, clock.DeltaTime);
        Assert.Equal(0.1f, clock.UnscaledDeltaTime, 6);
        // The 0.5 s frame ran at normal scale and was clamped to 1/3, and the ten later frames add
        // nothing. Real time takes them all: 0.5 + 10 * 0.1 = 1.5.
        Assert.Equal(1f / 3f, clock.GameTime, 6);
        Assert.Equal(1.5f, clock.RealTime, 5);
    }

    [Fact]
    public void Three_days_at_sixty_frames_a_second_keep_exact_time()
    {
        var clock = new FrameClock();
        const int frames = 3 * 24 * 3600 * 60;
        // This makes 15,552,000 frames, or 259,200 s. A running total kept in a float would drift:
        // above 131,072 s its steps are 1/64 s, so each added 1/60 would be rounded to 1/64.
        for (var i = 0; i < frames; i++) clock.Advance(1f / 60f);
        Assert.Equal(3 * 24 * 3600f, clock.GameTime, 0);
        Assert.Equal(3 * 24 * 3600f, clock.RealTime, 0);
        Assert.Equal(1f / 60f, clock.DeltaTime);
    }
}
