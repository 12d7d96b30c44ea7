/*
 * Drives the real generator and pools on the headless host and reads the result from where the
 * pooled objects end up; what is not in use counts as parked. Tests of whole cells call
 * Maker.InitGame, move the runner with RunTo and then need Host.Step, because RunTo only sets the
 * position and distance. Tests of a single arc or of the clearing call RoadRes.InitGame and then
 * the method itself, with no step between.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Road;

public sealed class RoadMakerTests : RoadFixture
{
    // Cells of level 0..4 in a group of five, row by row.
    private static readonly int[][] sCounts =
    [
        [2, 2, 1, 0, 0], [2, 2, 1, 0, 0], [1, 3, 1, 0, 0], [1, 2, 2, 0, 0], [1, 2, 2, 0, 0], [1, 2, 2, 0, 0], [1, 1, 3, 0, 0],
        [2, 1, 2, 0, 0], [1, 1, 2, 1, 0], [0, 1, 2, 2, 0], [0, 1, 2, 2, 0], [1, 1, 1, 2, 0], [1, 1, 1, 2, 0], [0, 1, 1, 2, 1],
        [0, 0, 2, 2, 1], [1, 0, 1, 2, 1], [0, 0, 1, 2, 2], [1, 0, 1, 1, 2], [1, 0, 0, 2, 2], [1, 0, 0, 2, 2], [1, 0, 0, 2, 2],
        [1, 0, 0, 2, 2], [1, 0, 0, 2, 2], [1, 0, 0, 2, 2], [1, 0, 0, 2, 2], [0, 0, 0, 2, 3], [0, 0, 0, 2, 3], [0, 0, 0, 2, 3],
        [0, 0, 0, 1, 4], [0, 0, 0, 1, 4], [0, 0, 0, 1, 4], [1, 0, 0, 0, 4], [1, 0, 0, 0, 4], [1, 0, 0, 0, 4],
    ];

    [Fact]
    public void Every_row_of_the_level_mix_rounds_half_to_even_into_five_cells()
    {
        var counts = new int[MD.roadLvCnt];
        for (var row = 0; row < 34; row++)
        {
            // Aims at the middle of the row's share of 0 to 1, so rounding cannot tip it into a
            // neighbour. The array is reused uncleared, so decideLevel has to overwrite old
            // counts.
            RoadMaker.decideLevel((row + 0.5f) / 34f, counts);
            Assert.Equal(sCounts[row], counts);
            Assert.Equal(5, counts.Sum());
        }
        // A fraction of exactly 1 would point at row 34, one past the end, and must give the last
        // row.
        RoadMaker.decideLevel(1f, counts);
        Assert.Equal(sCounts[33], counts);
    }

    [Theory]
    [InlineData(0, new[] { 0, 0, 1, 1, 2 })]
    [InlineData(5824, new[] { 0, 4, 4, 4, 4 })]
    [InlineData(6000, new[] { 0, 4, 4, 4, 4 })]
    public void A_group_starts_with_the_levels_of_its_distance(int dist, int[] levels)
    {
        Maker.InitGame();
        // Integer division finds the start of the 250 m group, five cells of 50 m: 5824 becomes
        // 5750, and 6000 stays.
        RunTo(dist / 250 * 250);
        Host.Step();
        Assert.Equal(levels, Maker.mLvSet.OrderBy(l => l));
    }

    [Fact]
    public void Entering_a_cell_fills_the_one_after_it_50_to_100_m_ahead()
    {
        Maker.InitGame();
        Host.Step();
        // Moving obstacles are left out because their start depends on the speed and may lie
        // outside the cell.
        var placed = Obstacles.Where(t => !Parked(t) && t.Owner.GetComponent<Movable>() is null).ToList();
        Assert.NotEmpty(placed);
        Assert.All(placed, t => Assert.InRange(t.Position.Z, 50f, 100f));
        Assert.All(Res.coins.Where(c => !Parked(c)), c => Assert.InRange(c.Position.Z, 50f, 100f));
        var before = Res.coins.Count(c => !Parked(c));
        // At 49 m the runner is still in the first cell, so nothing is added; at 50 m it enters
        // the second and the stretch from 100 m is filled.
        RunTo(49f);
        Host.Step();
        Assert.Equal(before, Res.coins.Count(c => !Parked(c)));
        RunTo(50f);
        Host.Step();
        Assert.Contains(Res.coins, c => c.Position.Z >= 100f);
    }

    [Fact]
    public void During_a_flight_new_cells_get_their_obstacles_but_no_coins()
    {
        Maker.InitGame();
        // Has to be set before the step that lays the cell.
        GD.flying = true;
        Host.Step();
        Assert.All(Res.coins, c => Assert.True(Parked(c)));
        Assert.Contains(Obstacles, t => !Parked(t));
    }

    [Fact]
    public void The_surface_piece_behind_moves_to_the_front_once_the_runner_is_100_m_past_it()
    {
        Maker.InitGame();
        RunTo(149f);
        Host.Step();
        Assert.Equal(50f, Res._Roads[0].Position.Z);
        RunTo(150f);
        Host.Step();
        // The piece jumps 400 m, from 50 to 450; the next one follows 100 m later.
        Assert.Equal(450f, Res._Roads[0].Position.Z);
        RunTo(250f);
        Host.Step();
        Assert.Equal(550f, Res._Roads[1].Position.Z);
    }

    [Theory]
    [InlineData(8f, 8)]
    [InlineData(18f, 18)]
    [InlineData(0.4f, 0)]
    public void A_jump_arc_has_a_coin_per_metre_of_a_normal_jump_centred_on_its_entry(float speed, int n)
    {
        RoadRes.InitGame();
        GD.speed = speed;
        // The second argument shifts the entry along the road: 20 + 50 = 70, less half of the 8 m
        // jump, puts the first coin at 66.
        Assert.Equal(n, RoadMaker.setJumpCoin(new Vector3(1.6f, 0f, 20f), 50f));
        var zs = Res.coins.Where(c => !Parked(c)).Select(c => c.Position.Z).OrderBy(z => z).ToArray();
        Assert.Equal(n, zs.Length);
        if (n == 8) Assert.Equal([66f, 67f, 68f, 69f, 70f, 71f, 72f, 73f], zs);
    }

    [Theory]
    [InlineData(8f, 10)]
    [InlineData(2f, 0)]
    public void A_spring_lays_its_arc_in_all_three_lanes_without_the_first_and_last_two(float speed, int perLane)
    {
        RoadRes.InitGame();
        GD.speed = speed;
        var spring = new SceneObject("pfItmSpring").Transform;
        spring.Position = new Vector3(0f, 0f, 30f);
        Maker.setSpringCoin(spring);
        var laid = Res.coins.Where(c => !Parked(c)).ToList();
        Assert.Equal(3 * perLane, laid.Count);
        foreach (var x in new[] { -1.6f, 0f, 1.6f })
        {
            var lane = laid.Where(c => c.Position.X == x).Select(c => c.Position.Z).OrderBy(z => z).ToArray();
            Assert.Equal(perLane, lane.Length);
            // At 8 m/s this expects z 33 to 42: places 2 to 11 of an arc of 14, each 1 m further
            // on.
            if (perLane > 0) Assert.Equal(Enumerable.Range(2, perLane).Select(j => 30f + j + 1), lane);
        }
        // The call moves the spring itself as well, from x 0 to 1.6.
        Assert.Equal(1.6f, spring.Position.X);
    }

    [Fact]
    public void A_flight_that_does_not_hover_lays_one_coin()
    {
        RoadRes.InitGame();
        GD.speed = 0f;
        Maker.setFlyCoin(new Vector3(0f, 7f, 40f));
        var coin = Assert.Single(Res.coins, c => !Parked(c));
        Assert.Equal(40f, coin.Position.Z);
        Assert.Equal(MD.flyH, coin.Position.Y);
    }

    [Fact]
    public void Clearing_ahead_takes_the_centre_lane_further_than_the_side_lanes()
    {
        RoadRes.InitGame();
        var centre = RoadRes.GetRes(ResKind.cartStand)!;
        var side = RoadRes.GetRes(ResKind.cartStand)!;
        var near = RoadRes.GetRes(ResKind.ball)!;
        var behind = RoadRes.GetRes(ResKind.hurdleUp)!;
        RunTo(100f);
        // Both carts are 60 m ahead and of one kind, so the lane alone decides. The ball, 30 m
        // ahead in a side lane, goes, and so does the hurdle 3 m behind.
        centre.Position = new Vector3(0f, 0f, 160f);
        side.Position = new Vector3(1.6f, 0f, 160f);
        near.Position = new Vector3(-1.6f, 0f, 130f);
        behind.Position = new Vector3(1.6f, 0f, 97f);
        Maker.RemoveFrontObjs();
        Assert.True(Parked(centre));
        Assert.False(Parked(side));
        Assert.True(Parked(near));
        Assert.True(Parked(behind));
    }

    [Fact]
    public void At_top_speed_the_pools_never_run_out_and_a_run_allocates_nothing()
    {
        GD.dtLevel = 9;
        Maker.InitGame();
        GD.speed = MD.maxSpeed;
        // At 18 m/s a frame of this length covers the 1 m that the loops move the runner per step.
        Host.FrameDelta = 1f / 18f;
        var z = 0f;
        // The first 3000 m are a warm-up, so one-time allocations stay out of the measurement.
        while (z < 3000f)
        {
            RunTo(z += 1f);
            Host.Step();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        while (z < 12000f)
        {
            RunTo(z += 1f);
            Host.Step();
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Assert.Equal(0, Res.Shortfalls);
        // The allowance is about 7 bytes per step, less than a single small object, so an
        // allocation in every step would exceed it.
        Assert.True(allocated < 64 * 1024, $"{allocated} bytes over 9000 m");
    }
}
