/*
 * Checks how AnimationCurve evaluates between and beyond its keys: straight segments, segments
 * shaped by tangents, and a cyclic curve whose end must run smoothly into its start.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Animation;

public sealed class AnimationCurveTests
{
    [Fact]
    public void Linear_keys_give_straight_lines_and_hold_outside_the_keys()
    {
        var c = AnimationCurve.Linear((0f, 0f), (1f, 2f), (2f, -2f));
        Assert.Equal(1f, c.Evaluate(0.5f), 5);
        Assert.Equal(0f, c.Evaluate(1.5f), 5);
        Assert.Equal(0f, c.Evaluate(-1f));
        Assert.Equal(-2f, c.Evaluate(5f));
    }

    [Fact]
    public void Hermite_segments_follow_their_tangents()
    {
        var c = new AnimationCurve(new CurveKey(0f, 0f, 0f, 0f), new CurveKey(1f, 1f, 0f, 0f));
        Assert.Equal(0.5f, c.Evaluate(0.5f), 5);
        Assert.Equal(0.15625f, c.Evaluate(0.25f), 5); // smoothstep: 3t² − 2t³
    }

    [Fact]
    public void A_cyclic_smooth_curve_has_the_same_slope_on_both_sides_of_the_seam()
    {
        var c = AnimationCurve.Smooth(true, (0f, 0f), (0.25f, 1f), (0.5f, 0f), (0.75f, -1f), (1f, 0f));
        const float h = 1e-3f;
        var startSlope = (c.Evaluate(h) - c.Evaluate(0f)) / h;
        var endSlope = (c.Evaluate(1f) - c.Evaluate(1f - h)) / h;
        Assert.Equal(startSlope, endSlope, 1);
        // The keys beside the seam are -1 at 0.75 and 1 at 0.25, half a cycle apart, so the line
        // through them climbs at 2 / 0.5 = 4.
        Assert.True(startSlope > 3f);
    }
}
