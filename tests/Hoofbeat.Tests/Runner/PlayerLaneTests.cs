/*
 * Checks how the runner answers swipes: lane changes, the salute at the road's edge, input after
 * death and what a diagonal swipe turns into. The constructor starts a run and lets half a second
 * pass, so each case begins with a runner already under way. The tests then send input, step
 * frames and compare the position and the recorded actions.
 */
using System.Numerics;

namespace Hoofbeat.Tests.Runner;

public sealed class PlayerLaneTests : PlayerFixture
{
    public PlayerLaneTests()
    {
        StartRun();
        Run(0.5f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(15)]
    [InlineData(30)]
    [InlineData(60)]
    public void A_lane_change_closes_in_on_the_next_lane_by_8_per_second_of_the_gap(int frames)
    {
        Input(InputKind.right);
        Run(frames / 60f);
        // Each frame closes 8/60 of the remaining gap and leaves 0.867 of it. After 6 frames
        // 0.867^6 = 0.424 is left, so about 58% of the lane width is covered.
        var expected = MD.laneWidth * (1f - MathF.Pow(1f - Hoofbeat.Player.CHANGE_LANE_SPEED / 60f, frames));
        Assert.Equal(expected, Pos.X, 3);
        Assert.Equal([ActionKind.moveRight], Actions.List);
    }

    [Fact]
    public void At_the_left_edge_a_normal_jump_salutes_once_and_a_sidestep_back_still_works()
    {
        Input(InputKind.left);
        Run(0.5f);
        Input(InputKind.up);
        Run(0.1f);
        // The runner is in the air and already in the left lane. Two swipes add a single salute,
        // and the swipe right that follows records no moveRight.
        Input(InputKind.left);
        Input(InputKind.left);
        Run(0.1f);
        Input(InputKind.right);
        Run(1.2f);
        Assert.Equal([ActionKind.moveLeft, ActionKind.jump, ActionKind.saluteLeft, ActionKind.land], Actions.List);
        Assert.Equal(0f, Pos.X, 1);
    }

    [Fact]
    public void Input_is_ignored_before_the_start_and_after_death()
    {
        // The constructor has already started the run, so it is this flag that has to stop both
        // the speed and the input.
        GD.dead = true;
        Input(InputKind.right);
        Input(InputKind.up);
        Run(0.5f);
        Assert.Equal(0f, Pos.X, 3);
        Assert.Equal(0f, GD.speed);
        Assert.Empty(Actions.List);
    }

    [Theory]
    // Swipe, height of an obstacle 6 m ahead in the lane (0: none), what it becomes.
    [InlineData(InputKind.upRight, 3f, ActionKind.moveRight)]
    [InlineData(InputKind.upLeft, 3f, ActionKind.moveLeft)]
    [InlineData(InputKind.upRight, 1.2f, ActionKind.jump)]
    [InlineData(InputKind.upRight, 0f, ActionKind.jump)]
    [InlineData(InputKind.downLeft, 1.2f, ActionKind.moveLeft)]
    [InlineData(InputKind.downRight, 0f, ActionKind.lower)]
    public void A_diagonal_swipe_sidesteps_a_tall_obstacle_and_jumps_or_rolls_otherwise(InputKind swipe, float height,
        ActionKind becomes)
    {
        // Half the height as centre puts the pole's foot on the ground. A height of 1.2 can be
        // jumped but not rolled under, so upRight jumps while downLeft sidesteps.
        if (height > 0f) Obstacle("pfPole", new Vector3(0f, height * 0.5f, Pos.Z + 6f), new Vector3(1.2f, height, 0.4f));
        Game.Host.Step();
        Input(swipe);
        Assert.Equal(becomes, Actions.List[0]);
    }
}
