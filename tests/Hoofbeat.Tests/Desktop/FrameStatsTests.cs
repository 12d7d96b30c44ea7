/*
 * Checks the frame time figures: nearest-rank percentiles, the warm-up, restarting and the bounded
 * buffer. Each test feeds made-up times in milliseconds to Add, as frame, update and draw, and
 * compares the summary text. Changing the wording or rounding of a summary therefore breaks these
 * tests too.
 */
using Hoofbeat.Desktop.Hosting;

namespace Hoofbeat.Tests.Desktop;

public sealed class FrameStatsTests
{
    [Theory]
    [InlineData(50, 50f)]
    [InlineData(99, 99f)]
    [InlineData(100, 100f)]
    [InlineData(0.5, 1f)]
    public void Percentiles_are_nearest_rank(double percent, float expected)
    {
        // With the values 1 to 100 the rank equals the value: 0.5 percent of 100 is rank 0.5,
        // rounded up to 1.
        var sorted = Enumerable.Range(1, 100).Select(i => (float)i).ToArray();
        Assert.Equal(expected, FrameStats.Percentile(sorted, percent));
    }

    [Fact]
    public void Warm_up_frames_are_left_out_and_a_slow_frame_shows_in_the_99th_percentile()
    {
        var stats = new FrameStats(warmUpFrames: 5);
        for (var i = 0; i < 5; i++) stats.Add(500.0, 400.0, 100.0);
        for (var i = 0; i < 200; i++) stats.Add(16.0, 1.0, 10.0);
        // The frame mean is (200 * 16 + 270) / 203 = 17.09. The 99th percentile is rank 201 of
        // 203, as 200.97 rounds up, which is the first slow frame, 80.
        foreach (var slow in new[] { 80.0, 90.0, 100.0 }) stats.Add(slow, 1.0, slow - 10.0);

        Assert.Equal(203, stats.Count);
        Assert.StartsWith("203 frames after a 5-frame warm-up: frame mean 17.09 ms, median 16.00 ms, p99 80.00 ms; " +
            "update mean 1.00 ms, median 1.00 ms, p99 1.00 ms; draw mean 11.03 ms", stats.Summary());
    }

    [Fact]
    public void Draw_calls_and_triangles_are_summed_up_as_median_and_most_after_the_warm_up()
    {
        var stats = new FrameStats(warmUpFrames: 2);
        stats.Add(16.0, 1.0, 10.0, 900, 1);
        stats.Add(16.0, 1.0, 10.0, 900, 1);
        // Rank 2 of the four sorted counts is 5. The two frames with 900 calls fall in the
        // warm-up, or the maximum would be 900.
        foreach (var calls in new[] { 4, 5, 5, 40 }) stats.Add(16.0, 1.0, 10.0, calls, calls * 1000);

        Assert.StartsWith("3D draw calls median 5, max 40; triangles median 5000; CPU per second: process ", stats.DrawSummary());
    }

    [Fact]
    public void A_restart_forgets_the_frames_so_far_and_warms_up_again()
    {
        var stats = new FrameStats(warmUpFrames: 2);
        for (var i = 0; i < 10; i++) stats.Add(500.0, 400.0, 100.0);
        stats.Restart();
        for (var i = 0; i < 2; i++) stats.Add(300.0, 200.0, 100.0);
        Assert.Equal(0, stats.Count);
        for (var i = 0; i < 3; i++) stats.Add(16.0, 1.0, 10.0);
        Assert.StartsWith("3 frames after a 2-frame warm-up: frame mean 16.00 ms", stats.Summary());
    }

    [Fact]
    public void Only_the_newest_frames_are_kept_when_the_buffer_is_full()
    {
        var stats = new FrameStats(warmUpFrames: 0, capacity: 4);
        // Six frames go into four places, so both 100 ms frames are pushed out; had they stayed,
        // the mean would be 40.
        foreach (var ms in new[] { 100.0, 100.0, 10.0, 10.0, 10.0, 10.0 }) stats.Add(ms, ms, ms);
        Assert.Contains("4 frames after a 0-frame warm-up: frame mean 10.00 ms, median 10.00 ms, p99 10.00 ms", stats.Summary());
    }
}
