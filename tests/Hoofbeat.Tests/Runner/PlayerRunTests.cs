/*
 * Steps the runner through a headless host and checks its speed curve, scoring, start gate,
 * allocations and reset. The game state is static, so a test sets GD and GameMgr first, then
 * starts the run, then steps frames and reads positions back. StartRun called on the test itself
 * gets a run going, while Player.StartRun is called directly where the gate in front of it is
 * under test.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Runner;

public sealed class PlayerRunTests : PlayerFixture
{
    [Theory]
    [InlineData(0f, 8f)]
    [InlineData(500f, 10f)]
    [InlineData(1000f, 11.08f)]
    [InlineData(3000f, 14.16f)]
    [InlineData(10000f, 15.47f)]
    [InlineData(23580f, 18f)]
    [InlineData(100000f, 18f)]
    public void Speed_depends_on_distance_and_stops_at_18(float z, float speed) =>
        Assert.Equal(speed, Hoofbeat.Player.SpeedAt(z), 2);

    [Fact]
    public void Speed_stays_below_the_cap_until_about_23571_m()
    {
        // Compared without rounding, unlike the table above with its two decimals, so the cap is
        // pinned from both sides: strictly below it at 23500, exactly on it at 23600.
        Assert.True(Hoofbeat.Player.SpeedAt(23500f) < MD.maxSpeed);
        Assert.Equal(MD.maxSpeed, Hoofbeat.Player.SpeedAt(23600f));
    }

    [Theory]
    // Pet multiplier, run multiplier, points for each metre.
    [InlineData(1f, 1, 1)]
    [InlineData(0.4f, 1, 1)]
    [InlineData(1f, 3, 3)]
    [InlineData(0.7f, 2, 1)]
    [InlineData(0.7f, 5, 3)]
    public void Every_metre_scores_the_multipliers_product_and_never_less_than_one_point(float pet, int multiplier, int points)
    {
        // Both multipliers are set before the run starts, so every frame scores with them. The
        // product is floored and then raised to at least 1: 0.7 x 5 = 3.5 gives 3, and 0.4 x 1
        // gives 0, which becomes 1.
        GD.petMultiplier = pet;
        GD.multiplier = multiplier;
        StartRun();
        Assert.Equal(MD.baseSpeed, GD.speed);
        var frames = new List<(int Dist, int Score)>();
        for (var i = 0; i < 120; i++)
        {
            Host.Step();
            frames.Add((GD.dist, GD.earnedScore));
        }
        for (var i = 1; i < frames.Count; i++)
        {
            var d = frames[i].Dist - frames[i - 1].Dist;
            // Points are floored on each frame's whole metres, not on the total, and a frame that
            // crosses no new metre must add nothing despite the minimum of one.
            Assert.Equal(d == 0 ? 0 : Math.Max(1, (int)MathF.Floor(pet * multiplier * d)), frames[i].Score - frames[i - 1].Score);
        }
        Assert.Equal((int)MathF.Floor(Pos.Z), GD.dist);
        // Holds only while no frame crosses two metres at once: at 0.7 x 5 one metre gives 3, but
        // two together would give 7 instead of 6.
        Assert.Equal(GD.dist * points, GD.earnedScore);
    }

    [Fact]
    public void The_runner_waits_for_the_start_but_publishes_its_z_in_the_run()
    {
        GameMgr.gameState = GameState.play;
        Run(0.5f);
        // The play state alone must not move the runner; only Player.StartRun sets it going.
        Assert.Equal(Vector3.Zero, Pos);
        Player.StartRun();
        Assert.Equal([ActionKind.run], Actions.List);
        Run(1f);
        // Published before the frame's move, so it is the z the frame began with.
        Assert.InRange(RenderSettings.Current.GetGlobal(Hoofbeat.Player.OffsetName), Pos.Z - 0.2f, Pos.Z - 0.1f);
        // At the base speed of 8 one second covers 8 m, and speed rises with distance, so the
        // runner must be past that.
        Assert.True(Pos.Z > 8f);
    }

    [Fact]
    public void A_steady_run_with_the_chaser_and_camera_following_allocates_nothing_per_frame()
    {
        StartRun();
        Need.Camera._Start = true;
        Tracker.GoNearHero();
        Run(1.5f);
        // A lane change and a jump are played before measuring, so what they allocate on first use
        // is not counted against the steady frames.
        Input(InputKind.left);
        Input(InputKind.up);
        Run(1.5f);
        // The counter is cumulative and covers this thread only, so the difference is what these
        // 300 steps allocated on it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++) Host.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void StartRun_outside_a_run_does_nothing()
    {
        // The game state has not been set to play here, so the call must leave both the runner and
        // the chaser idle.
        Player.StartRun();
        Run(0.5f);
        Assert.Empty(Actions.List);
        Assert.False(Tracker.mIsStart);
    }

    [Fact]
    public void Reset_puts_the_runner_and_chaser_back_and_the_next_run_starts_afresh()
    {
        StartRun();
        Input(InputKind.left);
        Run(2f);
        // Steering and flying move the runner off its start and bring out the cloud, so that Reset
        // has something to undo.
        Player.Fly();
        Run(0.2f);
        GameMgr.gameState = GameState.home;
        Player.Reset();
        Assert.Equal(Vector3.Zero, Pos);
        Assert.Equal(0, GD.dist);
        Assert.False(Player._Cloud!.ActiveSelf);
        Assert.Equal(Tracker.StartPos, Tracker.Transform.Position);
        Assert.False(Tracker.mIsStart);

        Host.Step();
        StartRun();
        Run(0.5f);
        Assert.Equal(0f, Pos.X, 3);
        // Half a second at the base speed of 8 is about 4 m; speed carried over from the earlier
        // run would overshoot the range.
        Assert.InRange(Pos.Z, 3.9f, 4.2f);
        Assert.Equal(0f, Pos.Y, 2);
    }

    [Theory]
    [InlineData(InputHomeKind.neck, ActionKind.petNeck)]
    [InlineData(InputHomeKind.body, ActionKind.petBody)]
    [InlineData(InputHomeKind.leg, ActionKind.petLeg)]
    [InlineData(InputHomeKind.eat, ActionKind.petEat)]
    [InlineData(InputHomeKind.none, ActionKind.none)]
    public void Home_strokes_go_to_the_home_animation(InputHomeKind input, ActionKind action)
    {
        Player.OnInputHome(input);
        Assert.Equal(action == ActionKind.none ? [] : [action], Actions.List);
    }
}
