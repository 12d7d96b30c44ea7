/*
 * Checks the judging of obstacle touches from two ends. One theory hands ObstacleTouch.Judge a
 * rule, a place of impact and a steering input and compares the outcome, with no scene needed. The
 * other builds the template of each obstacle kind in a headless host and checks that its colliders
 * sit on the expected layers and carry the matching components.
 */
using Hoofbeat.Platform;
using static Hoofbeat.Player;

namespace Hoofbeat.Tests.Road;

public sealed class ObstacleRuleTests
{
    public static TheoryData<ObstacleRule, ImpactX, ImpactZ, InputKind, TouchOutcome> Touches => new()
    {
        { ObstacleRule.hurdle, ImpactX.Middle, ImpactZ.Before, InputKind.right, TouchOutcome.crash },
        { ObstacleRule.hurdle, ImpactX.Left, ImpactZ.Before, InputKind.right, TouchOutcome.stumbleToLeft },
        { ObstacleRule.hurdle, ImpactX.Right, ImpactZ.Middle, InputKind.left, TouchOutcome.stumbleToRight },
        // Steering away from the edge it clipped: no push back.
        { ObstacleRule.hurdle, ImpactX.Left, ImpactZ.Before, InputKind.left, TouchOutcome.stumble },
        { ObstacleRule.solid, ImpactX.Middle, ImpactZ.Before, InputKind.none, TouchOutcome.crash },
        { ObstacleRule.solid, ImpactX.Left, ImpactZ.Before, InputKind.right, TouchOutcome.stumble },
        { ObstacleRule.solid, ImpactX.Middle, ImpactZ.Middle, InputKind.right, TouchOutcome.stumbleToLeft },
        { ObstacleRule.solid, ImpactX.Middle, ImpactZ.After, InputKind.left, TouchOutcome.stumbleToRight },
        { ObstacleRule.solid, ImpactX.Left, ImpactZ.Middle, InputKind.up, TouchOutcome.stumble },
        { ObstacleRule.crash, ImpactX.Left, ImpactZ.After, InputKind.left, TouchOutcome.crash },
    };

    /// <summary>
    /// The height of the impact is fixed at Middle for each row, so these cases say nothing about
    /// Upper or Lower.
    /// </summary>
    [Theory]
    [MemberData(nameof(Touches))]
    public void A_rule_judges_a_touch_by_where_it_met_and_where_the_runner_steered(ObstacleRule rule, ImpactX x, ImpactZ z,
        InputKind input, TouchOutcome outcome) =>
        Assert.Equal(outcome, ObstacleTouch.Judge(rule, (x, ImpactY.Middle, z), input));

    public static TheoryData<ResKind> Kinds()
    {
        var kinds = new TheoryData<ResKind>();
        // The upper bound is exclusive, so a kind added to the enum between cartStand and item is
        // tested without a change here.
        for (var k = ResKind.cartStand; k < ResKind.item; k++) kinds.Add(k);
        return kinds;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_obstacle_collider_of_a_template_carries_its_rule_and_floors_belong_to_one(ResKind kind)
    {
        using var host = new HeadlessHost();
        var o = RoadObstacleModels.Build(kind);
        var colliders = o.GetComponentsInChildren<Collider>(true);
        Assert.Contains(colliders, c => c.Owner.Layer == (int)LayerKind.obstacle);
        foreach (var c in colliders)
        {
            var rule = c.Owner.GetComponent<ObstacleTouch>();
            if (c.Owner.Layer == (int)LayerKind.obstacle) Assert.NotNull(rule);
            else Assert.Null(rule);
            // A floor without an ObstacleFloor yields null here, which does not equal the layer
            // number, so a missing link fails too.
            if (c.Owner.Layer == (int)LayerKind.floor)
                Assert.Equal((int)LayerKind.obstacle, c.Owner.GetComponent<ObstacleFloor>()?.Body.Owner.Layer);
        }
        // Comparing two booleans checks both ways: a ball needs a collider with the crash rule,
        // and a kind other than ball must have none.
        Assert.Equal(kind == ResKind.ball, colliders.Any(c => c.Owner.GetComponent<ObstacleTouch>()?.Rule == ObstacleRule.crash));
    }
}
