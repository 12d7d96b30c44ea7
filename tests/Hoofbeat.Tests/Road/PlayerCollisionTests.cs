/*
 * Runs the real player against obstacles, coins and pickups in a headless scene and checks what
 * each contact does to the run. The constructor brings the runner up to pace; a test then places
 * something relative to the current position, sends inputs, steps the game and reads the result
 * from GD, Player, Tracker and the list of actions. Because places are measured from Pos, an
 * object has to be laid right before the steps that should reach it. Two theories skip the
 * stepping and check the impact classification and the coin pitch directly.
 */
using System.Numerics;
using Hoofbeat.Platform;
using Hoofbeat.Tests.Runner;
using static Hoofbeat.Player;

namespace Hoofbeat.Tests.Road;

public sealed class PlayerCollisionTests : PlayerFixture
{
    /// <summary>
    /// xUnit makes a new instance for each test and each theory row, so each starts 0.3 s into its
    /// own run.
    /// </summary>
    public PlayerCollisionTests()
    {
        StartRun();
        Run(0.3f);
    }

    private static Bounds Box(float x0, float y0, float z0, float x1, float y1, float z1) => new(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1));

    /// <summary>
    /// The places are named on the obstacle, not on the runner. For the left edge, the runner spans
    /// x 0.6 to 1.1 and the bar 0.85 to 2.35, so they share 0.85 to 1.1, the first sixth of the
    /// bar: Left. In the landing row they share only y 0.7 to 0.75, the top of the bar: Upper.
    /// </summary>
    public static TheoryData<string, Bounds, Bounds, ImpactX, ImpactY, ImpactZ> Impacts => new()
    {
        // The runner's box against a hurdle bar dead ahead, and one lane over while stepping across.
        { "hurdle head on", Box(-0.25f, 0f, 9.8f, 0.25f, 1f, 10.3f), Box(-0.75f, 0.6f, 10.2f, 0.75f, 0.85f, 10.4f), ImpactX.Middle, ImpactY.Middle, ImpactZ.Before },
        { "hurdle's left edge", Box(0.6f, 0f, 9.8f, 1.1f, 1f, 10.3f), Box(0.85f, 0.6f, 10.2f, 2.35f, 0.85f, 10.4f), ImpactX.Left, ImpactY.Middle, ImpactZ.Before },
        { "hurdle's right edge", Box(-1.1f, 0f, 9.8f, -0.6f, 1f, 10.3f), Box(-2.35f, 0.6f, 10.2f, -0.85f, 0.85f, 10.4f), ImpactX.Right, ImpactY.Middle, ImpactZ.Before },
        { "cart's side", Box(0.6f, 0f, 10f, 1.1f, 1f, 10.5f), Box(1f, 0f, 8.5f, 2.2f, 1.9f, 11.5f), ImpactX.Left, ImpactY.Lower, ImpactZ.Middle },
        { "cart's tail", Box(0.6f, 0f, 11.3f, 1.1f, 1f, 11.8f), Box(1f, 0f, 8.5f, 2.2f, 1.9f, 11.5f), ImpactX.Left, ImpactY.Lower, ImpactZ.After },
        { "landing on a low bar", Box(-0.25f, 0.7f, 9.9f, 0.25f, 1.7f, 10.3f), Box(-0.75f, 0f, 10.1f, 0.75f, 0.75f, 10.4f), ImpactX.Middle, ImpactY.Upper, ImpactZ.Before },
    };

    [Theory]
    [MemberData(nameof(Impacts))]
    public void Touches_are_judged_by_where_the_boxes_meet(string what, Bounds hero, Bounds obstacle, ImpactX x, ImpactY y, ImpactZ z)
    {
        // The label only names the row in the test report; this line keeps the parameter used.
        Assert.True(what.Length > 0);
        Assert.Equal((x, y, z), Classify(hero, obstacle));
    }

    /// <summary>
    /// The distance dz counts from where the runner is at the moment of the call, so calling it
    /// before a Run or after it gives different places.
    /// </summary>
    private void Ahead(string name, float x, float y, float dz, Vector3 size, ObstacleRule rule = ObstacleRule.solid) =>
        Obstacle(name, new Vector3(x, y, Pos.Z + dz), size, rule);

    [Fact]
    public void A_hurdle_hit_in_its_middle_third_is_a_crash()
    {
        Ahead("pfHurdleMiddle", 0f, 0.725f, 2f, new Vector3(1.5f, 0.25f, 0.2f), ObstacleRule.hurdle);
        Run(0.5f);
        Assert.True(GD.dead);
        Assert.Contains(ActionKind.drop, Actions.List);
        Assert.Equal(ImpactX.Middle, Player.LastImpact.X);
    }

    [Fact]
    public void Clipping_a_hurdle_s_left_edge_while_moving_right_sends_the_runner_back_and_stumbles()
    {
        // At 0.9 m the bar is reached while the runner is still between the lanes, so it meets the
        // edge and not the middle.
        Ahead("pfHurdleMiddle", MD.laneWidth, 0.725f, 0.9f, new Vector3(1.5f, 0.25f, 0.2f), ObstacleRule.hurdle);
        Input(InputKind.right);
        Run(1f);
        Assert.False(GD.dead);
        Assert.Equal(ImpactX.Left, Player.LastImpact.X);
        Assert.Contains(ActionKind.stumble, Actions.List);
        Assert.True(Tracker.IsNear());
        Assert.Equal(0f, Pos.X, 1);
    }

    [Fact]
    public void A_pole_met_from_the_side_is_a_stumble_and_a_second_stumble_while_the_chaser_is_near_a_crash()
    {
        // The pole is 6 m long and centred 1.5 m ahead, so it already lies beside the runner, who
        // steps into its side rather than its front.
        Ahead("pfPole", MD.laneWidth, 1.5f, 1.5f, new Vector3(0.4f, 3f, 6f));
        Input(InputKind.right);
        Run(0.6f);
        Assert.False(GD.dead);
        Assert.NotEqual(ImpactZ.Before, Player.LastImpact.Z);
        Assert.True(Tracker.IsNear());
        Assert.Equal(0f, Pos.X, 1);
        // This leaves the pole behind. The first left then takes the outer lane, and the second
        // finds no lane beyond it and stumbles, while the chaser is still near from the first
        // stumble.
        Run(1.5f);
        Input(InputKind.left);
        Run(0.5f);
        Input(InputKind.left);
        Run(0.2f);
        Assert.True(GD.dead);
    }

    /// <summary>
    /// The stumble comes from steering left twice: the second input has no lane left to go to. The
    /// shield is used up in place of the chaser coming near.
    /// </summary>
    [Fact]
    public void A_shield_takes_a_stumble_without_calling_the_chaser()
    {
        GD.usingShield = true;
        Input(InputKind.left);
        Run(0.5f);
        Input(InputKind.left);
        Run(0.2f);
        Assert.False(GD.usingShield);
        Assert.False(Tracker.IsNear());
        Assert.Contains(ActionKind.stumble, Actions.List);
        Assert.False(GD.dead);
    }

    [Fact]
    public void A_crash_with_a_shield_clears_the_road_ahead_and_the_run_goes_on()
    {
        // At 60 m the cart is far out of reach in half a second, so finding it at the parking
        // position shows that the crash cleared it away.
        var cart = RoadRes.GetRes(ResKind.cartStand)!;
        cart.Position = new Vector3(0f, 0f, Pos.Z + 60f);
        GD.usingShield = true;
        PooledBallAhead();
        Run(0.5f);
        Assert.False(GD.dead);
        Assert.False(GD.usingShield);
        Assert.Equal(MD.INI_POS, cart.Position);
        var z = Pos.Z;
        Run(0.5f);
        Assert.True(Pos.Z > z + 3f);
    }

    /// <summary>
    /// Takes the ball from the pool instead of using Ahead, so that it brings the colliders and the
    /// crash rule of its own template.
    /// </summary>
    private static void PooledBallAhead() => RoadRes.GetRes(ResKind.ball)!.Position = Pos + new Vector3(0f, 0f, 2f);

    [Fact]
    public void Rebirth_clears_the_road_ahead_and_runs_on()
    {
        PooledBallAhead();
        Run(0.5f);
        Assert.True(GD.dead);
        // The cart is laid only after the death and in the lane beside the runner, so it is
        // Rebirth that has to clear it, and not just the runner's own lane.
        var cart = RoadRes.GetRes(ResKind.cartTroupe)!;
        cart.Position = new Vector3(1.6f, 0f, Pos.Z + 20f);
        Run(1f);
        Player.Rebirth();
        Assert.False(GD.dead);
        Assert.Equal(MD.INI_POS, cart.Position);
        var z = Pos.Z;
        Run(0.5f);
        Assert.True(Pos.Z > z + 3f);
    }

    /// <summary>
    /// The height counts from the runner's current position, so in a jump the coin has to be placed
    /// after the step that lifts the runner.
    /// </summary>
    private Transform CoinAbove(float dy)
    {
        var coin = RoadRes.GetCoin()!;
        coin.Position = Pos + new Vector3(0f, dy, 0.1f);
        return coin;
    }

    /// <summary>
    /// The four parts share one run and earnedCoin adds up over them: 0 on the ground, 0 in a
    /// normal jump, 1 after the balloon jump, 2 after the spring. InitGame takes the old coin off
    /// the road between parts, and the 1.2 s runs let each jump end.
    /// </summary>
    [Fact]
    public void A_coin_a_metre_up_is_reached_only_in_a_balloon_or_spring_jump()
    {
        CoinAbove(1f);
        Run(1f / 60f);
        Assert.Equal(0, GD.earnedCoin);
        RoadRes.InitGame();

        Input(InputKind.up);
        Run(1f / 60f);
        CoinAbove(1f);
        Run(1f / 60f);
        Assert.Equal(0, GD.earnedCoin);
        RoadRes.InitGame();
        Run(1.2f);

        Player.TakeBalloon();
        Input(InputKind.up);
        Run(1f / 60f);
        CoinAbove(1f);
        Run(1f / 60f);
        Assert.Equal(1, GD.earnedCoin);
        RoadRes.InitGame();
        Run(1.2f);

        var spring = Resources.Instantiate(RoadTemplates.PickupPath("pfItmSpring"))!;
        spring.Transform.Position = Pos + new Vector3(0f, 0f, 0.6f);
        Run(0.1f);
        Assert.True(Player.IsItemJump);
        CoinAbove(1f);
        Run(1f / 60f);
        Assert.Equal(2, GD.earnedCoin);
    }

    [Fact]
    public void A_pickup_does_its_effect_and_goes_back_to_its_pool()
    {
        var item = Need.Road.Item.First(t => t.Owner.Name == "pfItmShield");
        // Parked pickups are inactive; the pool wakes one when it hands it out.
        item.Owner.SetActive(true);
        item.Position = Pos + new Vector3(0f, 0f, 1f);
        // The count is read first, so the test holds whatever number of shields the player starts
        // with.
        var shields = GD.dtShieldCnt;
        Run(0.3f);
        Assert.Equal(shields + 1, GD.dtShieldCnt);
        Assert.Equal(MD.INI_POS, item.Position);
    }

    /// <summary>
    /// The look is switched on by hand, but nothing here switches it off: the stepped frames must
    /// keep it while usingShield is set and drop it once that is cleared. NotEmpty matters because
    /// Assert.All passes on an empty list.
    /// </summary>
    [Fact]
    public void The_shield_look_goes_with_the_shield()
    {
        GD.usingShield = true;
        Player.ActiveShield3DEff(true);
        var skins = Player.Owner.GetComponentsInChildren<SkinnedMeshRenderer>(true);
        Assert.NotEmpty(skins);
        Assert.All(skins.SelectMany(s => s.Materials), m => Assert.Equal(ShaderKind.Outline, m.Shader));
        Run(0.1f);
        Assert.All(skins.SelectMany(s => s.Materials), m => Assert.Equal(ShaderKind.Outline, m.Shader));
        GD.usingShield = false;
        Run(0.1f);
        Assert.All(skins.SelectMany(s => s.Materials), m => Assert.Equal(ShaderKind.Lit, m.Shader));
    }

    /// <summary>
    /// The pitch climbs in a straight line from 0.9 to 1.05 and then stays: 20 coins are halfway,
    /// 0.9 + 0.15 × 20 / 40 = 0.975, and 90 coins sound like 40.
    /// </summary>
    [Theory]
    [InlineData(0, 0.9f)]
    [InlineData(20, 0.975f)]
    [InlineData(40, 1.05f)]
    [InlineData(90, 1.05f)]
    public void A_coin_streak_rises_in_pitch_over_40_coins(int streak, float pitch) => Assert.Equal(pitch, RunnerCoins.CoinPitch(streak), 4);
}
