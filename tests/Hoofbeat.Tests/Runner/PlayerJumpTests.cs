/*
 * Checks the runner's vertical moves on a plain floor: jumps, balloon and spring jumps, stunts,
 * rolls, falls and flights. The constructor has the runner already under way when a test begins.
 * Tests give inputs, step frames with Run, and then compare the positions recorded in Path and the
 * actions written down in Actions with the expected heights, times and order. Since StartRun
 * clears Actions, the lists hold just what happened after the start.
 */
using System.Numerics;

namespace Hoofbeat.Tests.Runner;

public sealed class PlayerJumpTests : PlayerFixture
{
    /// <summary>
    /// Runs after the fixture's own constructor, which builds the floor and the action log this
    /// needs.
    /// </summary>
    public PlayerJumpTests()
    {
        StartRun();
        Run(0.5f);
    }

    [Theory]
    // How the jump begins, its peak above the ground, when it lands and how far it carries at the start's speed.
    [InlineData("up", 1.4f, 1f, 8.1f)]
    [InlineData("up with balloon", 2.8f, 1f, 8.1f)]
    [InlineData("spring", 8f, 1.708f, 13.8f)]
    public void Each_jump_rises_to_its_height_and_lands_with_land_at_the_end_of_its_curve(string how, float peak,
        float length, float carry)
    {
        if (how == "spring") Player.SpringJump();
        else
        {
            if (how == "up with balloon") Player.TakeBalloon();
            Input(InputKind.up);
        }
        var t0 = Now;
        var z0 = Pos.Z;
        // Drops the earlier positions, so that index 0 is the first frame after the take-off.
        Path.Clear();
        Run(length + 0.3f);

        Assert.Equal(peak, Path.Max(p => p.Y), 1);
        Assert.Equal(1, Actions.Count(ActionKind.land));
        Assert.InRange(Actions.TimeOf(ActionKind.land) - t0, length - 0.05f, length + 0.02f);
        // Frame n after the take-off is stored at n - 1: a landing after 1 s is frame 60, at index
        // 59.
        var landedAt = Path[(int)MathF.Round((Actions.TimeOf(ActionKind.land) - t0) * 60f) - 1];
        // Compared in whole metres, so 8.1 accepts a carry from about 7.5 to 8.5 m.
        Assert.Equal(carry, landedAt.Z - z0, 0);
        Assert.True(Player.isGround);
        Assert.Equal(0f, Pos.Y, 2);
    }

    [Fact]
    public void The_camera_point_holds_the_take_off_height_in_a_jump_and_rises_1_2_with_the_balloon()
    {
        Input(InputKind.up);
        Run(0.4f);
        Assert.True(Pos.Y > 1f);
        Assert.Equal(0f, Player.GetPosForCam().Y, 3);
        // Lets the first jump land, since 0.4 s and 1 s together exceed its 1 s, before the
        // balloon is taken.
        Run(1f);

        Player.TakeBalloon();
        Input(InputKind.up);
        Run(0.4f);
        Assert.True(Pos.Y > 2f);
        var cam = Player.GetPosForCam();
        Assert.Equal(1.2f, cam.Y, 3);
        Assert.Equal(Pos.X + 0.48f, cam.X, 3);
        Assert.True(Player.hasBalloon);
    }

    /// <summary>
    /// The sooner the second up, the better the grade it can earn: stuntHight at 0.15 s, stuntGood
    /// at 0.25 s, stuntNormal at 0.35 s. Empty slots lower it: with only slot 0 filled, 0.15 s
    /// gives stuntNormal. At 0.25 s a stunt in either slot 1 or slot 2 is enough for stuntGood.
    /// </summary>
    [Theory]
    // Delay of the second "up", the stunts equipped in slots 0..2, the grade (none: refused).
    [InlineData(0.15f, 0, -1, 8, ActionKind.stuntHight)]
    [InlineData(0.15f, 0, -1, -1, ActionKind.stuntNormal)]
    [InlineData(0.25f, 0, 4, -1, ActionKind.stuntGood)]
    [InlineData(0.25f, 0, -1, 8, ActionKind.stuntGood)]
    [InlineData(0.35f, 0, 4, 8, ActionKind.stuntNormal)]
    [InlineData(0.5f, 0, 4, 8, ActionKind.none)]
    public void A_second_up_within_0_4_s_makes_a_stunt_graded_by_the_equipped_stunts(float delay, int s0, int s1, int s2,
        ActionKind grade)
    {
        GD.dtStuntIdxs[0] = s0;
        GD.dtStuntIdxs[1] = s1;
        GD.dtStuntIdxs[2] = s2;
        Input(InputKind.up);
        var t0 = Now;
        Run(delay);
        Input(InputKind.up);
        // A further up at the same moment must change nothing; the action list below would show a
        // second stunt.
        Input(InputKind.up);
        Run(2f);

        Assert.Equal(grade == ActionKind.none ? [ActionKind.jump, ActionKind.land] : [ActionKind.jump, grade, ActionKind.land],
            Actions.List);
        // A stunt stretches the jump to MD.jumpSkillTm, while a refused one leaves the plain 1 s.
        Assert.Equal(grade == ActionKind.none ? 1f : MD.jumpSkillTm, Actions.TimeOf(ActionKind.land) - t0, 1);
    }

    [Fact]
    public void Down_in_a_normal_jump_cancels_it_and_drops_at_gravity_speed_at_once()
    {
        Input(InputKind.up);
        Run(0.3f);
        var y0 = Pos.Y;
        Input(InputKind.down);
        Run(1f / 60f);
        // The drop in one frame times 60 gives metres per second.
        var speed = (y0 - Pos.Y) * 60f;
        // A fall from rest would show about 0.16 m/s after one frame. Starting at 9.81, one frame
        // of gravity gives 9.97, inside the range.
        Assert.InRange(speed, 9.81f, 10.2f);
        Assert.True(Player.isRolling);
        Run(0.5f);
        Assert.Equal(0f, Pos.Y, 2);
    }

    [Fact]
    public void Rolling_lowers_the_capsule_for_0_875_s_and_passes_under_a_bar()
    {
        // Centred at 1.3 m and 1.4 m tall, the bar spans 0.6 to 2 m, so the runner has to fit
        // through the 0.6 m beneath it.
        var bar = Obstacle("pfBar", new Vector3(0f, 1.3f, Pos.Z + 3f), new Vector3(4f, 1.4f, 0.3f));
        Input(InputKind.down);
        Assert.Equal(Player.PLAYER_LOWER_CENTER, Player._Ctrlr.Center);
        Assert.Equal(MD.playerLowHeight, Player._Ctrlr.Height);
        Run(0.6f);
        Assert.True(Pos.Z > bar.Transform.Position.Z + 1f, "went under the bar");
        // Brings the roll to 0.9 s, just past its 0.875 s; centre and height must both be back by
        // then.
        Run(0.3f);
        Assert.False(Player.isRolling);
        Assert.Equal(Player.PLAYER_NORMAL_CENTER, Player._Ctrlr.Center);
        Assert.Equal(MD.playerNormalHeight, Player._Ctrlr.Height);
    }

    [Fact]
    public void Without_a_roll_the_bar_stops_the_runner()
    {
        var bar = Obstacle("pfBar", new Vector3(0f, 1.3f, Pos.Z + 3f), new Vector3(4f, 1.4f, 0.3f));
        // At about 8 m/s a free runner would be well past the bar, 3 m ahead, after one second.
        Run(1f);
        Assert.True(Pos.Z < bar.Transform.Position.Z);
    }

    [Fact]
    public void Running_off_a_ledge_falls_from_gravity_speed_with_fall_then_land()
    {
        // A low platform the runner steps onto, and the drop off its far end.
        Floor(Pos.Z + 1f, Pos.Z + 5f, top: 0.28f);
        // At about 8 m/s this covers some 3.2 m, onto the platform that spans 1 to 5 m ahead; the
        // next 0.5 s carries the runner off its end.
        Run(0.4f);
        Assert.Equal(0.28f, Pos.Y, 2);
        // Pairing from i0 - 1 includes the step from the last frame of this stretch to the first
        // of the next, so no drop is missed.
        var i0 = Path.Count;
        Run(0.5f);
        // Rolling over the edge follows it down slowly; the first frame in the air drops fast.
        var steps = Path.Skip(i0 - 1).Zip(Path.Skip(i0), (a, b) => (a.Y - b.Y) * 60f).Where(v => v > 3f).ToList();
        Assert.InRange(steps[0], 9.81f, 10.2f);
        Assert.Equal([ActionKind.fall, ActionKind.land], Actions.List);
        Assert.Equal(0f, Pos.Y, 2);
    }

    [Fact]
    public void A_flight_rises_through_obstacles_hovers_for_the_fly_upgrade_time_then_falls_and_lands()
    {
        // As wide as 4 m and 3 m high, the wall blocks the lane while the runner is still low, so
        // getting past it shows that obstacles do not stop a rising flight.
        var wall = Obstacle("pfPole", new Vector3(0f, 1.5f, Pos.Z + 3f), new Vector3(4f, 3f, 0.5f));
        var t0 = Now;
        Player.Fly();
        Assert.True(GD.flying);
        Assert.True(Player._Cloud!.ActiveSelf);
        Assert.True(Player.IsItemJump);
        Run(MD.jumpFlyTm);
        Assert.True(Pos.Z > wall.Transform.Position.Z + 1f, "passed through while rising");
        Assert.Equal(MD.flyH, Pos.Y, 1);
        // Stops 0.1 s before the flight time ends, when the runner must still hover and no fall
        // may have been logged.
        Run(GD.dtUpgradeFly.val - MD.jumpFlyTm - 0.1f);
        Assert.Equal(MD.flyH, Pos.Y, 1);
        Assert.True(Path.Max(p => p.Y) <= MD.flyH + 1e-3f);
        Assert.DoesNotContain(ActionKind.fall, Actions.List);
        Run(2f);

        Assert.Equal([ActionKind.fly, ActionKind.fall, ActionKind.land], Actions.List);
        Assert.Equal(GD.dtUpgradeFly.val, Actions.TimeOf(ActionKind.fall) - t0, 1);
        Assert.False(Player._Cloud.ActiveSelf);
        Assert.Equal(0f, Pos.Y, 2);
        // The end of the flight must leave the chaser heading for its far gap.
        Assert.Equal(Tracker.DELTA_DISTANCE_FAR, Tracker.TargetGap);
    }

    [Fact]
    public void Jumps_and_rolls_are_refused_in_a_flight_but_lanes_still_change()
    {
        Player.Fly();
        Run(0.5f);
        Input(InputKind.up);
        Input(InputKind.down);
        Input(InputKind.right);
        Run(1f);
        // Refused inputs must leave no trace in the log, and the lane change adds no action
        // either.
        Assert.Equal([ActionKind.fly], Actions.List);
        Assert.False(Player.isRolling);
        Assert.Equal(MD.laneWidth, Pos.X, 1);
    }
}
