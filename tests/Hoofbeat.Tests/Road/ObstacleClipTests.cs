using System.Numerics;
using Hoofbeat.Platform;
using Hoofbeat.Tests.Runner;

namespace Hoofbeat.Tests.Road;

/// <summary>
/// A runner that clips an obstacle on its way into the obstacle's lane, on the ground or in a jump, must not
/// be held against it while the run counts on: it stumbles back to the lane it came from, or the touch is a
/// crash. The cases are the worst that a sweep of kinds, jumps, steering times and distances turned up.
/// </summary>
public sealed class ObstacleClipTests : PlayerFixture
{
    public enum Jump { none, beforeSteering, afterSteering }

    // Far enough down the road for the top speed.
    private const float FarZ = 25_000f;

    public static TheoryData<ResKind, Jump, float, float, bool, bool> Clips => new()
    {
        // Kind, jump, seconds before steering right, metres to the obstacle then, at top speed, a crash.
        { ResKind.cartTroupe, Jump.none, 0.5f, 5.5f, false, false },
        { ResKind.cartTroupe, Jump.beforeSteering, 0.5f, 5f, false, false },
        { ResKind.cartTroupe, Jump.beforeSteering, 0.2f, 7.5f, true, false },
        // Jumped into the lane at the height of the roof: its front is the cart's.
        { ResKind.cartTroupe, Jump.beforeSteering, 0.1f, 2.25f, false, false },
        { ResKind.cartTroupe, Jump.beforeSteering, 0f, 4f, false, true },
        { ResKind.balloon, Jump.none, 0.4f, 5f, false, false },
        { ResKind.balloon, Jump.none, 0.3f, 9f, true, false },
        { ResKind.hurdleUp, Jump.afterSteering, 0.4f, 4f, false, false },
        { ResKind.hurdleMiddle, Jump.afterSteering, 0.4f, 4f, false, false },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_runner_clipping_an_obstacle_on_its_way_into_the_lane_stumbles_back_or_crashes_and_is_never_held(
        ResKind kind, Jump jump, float steerAfter, float ahead, bool fast, bool crashes)
    {
        if (fast) Floor(FarZ - 20f, FarZ + 400f);
        StartRun();
        if (fast) Player.PlaceAt(FarZ);
        Run(0.5f);
        // The chaser far, as for most of a run, so that a stumble stays one.
        Tracker.GoFarHero();
        var root = new SceneObject(kind.ToString());
        root.Transform.Position = new Vector3(MD.laneWidth, 0f, Pos.Z + ahead - RoadShapes.Get(kind).Boxes.Min(b => b.Min.Z));
        RoadKit.Colliders(root.Transform, kind);
        if (jump == Jump.beforeSteering) Input(InputKind.up);
        Run(steerAfter);
        Input(InputKind.right);
        if (jump == Jump.afterSteering)
        {
            Run(0.05f);
            Input(InputKind.up);
        }
        // No more than a tenth of a second of running: the time it takes to slide clear of the obstacle.
        var bound = 0.1 * GD.speed;
        var held = 0.0;
        for (var i = 0; i < 120 && !GD.dead; i++)
        {
            Host.Step();
            if (!GD.dead) held = Math.Max(held, Player.RunZ - Pos.Z);
        }
        Assert.True(held < bound, $"the body held {held:F2} m behind the run");
        Assert.Equal(crashes, GD.dead);
        if (crashes) return;
        Assert.Contains(ActionKind.stumble, Actions.List);
        Assert.Equal(0f, Pos.X, 1);
    }
}
