using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Runner;

/// <summary>
/// An hour at top speed takes the runner some 65 km down the road, where a float's step is almost a
/// centimetre: the runner must move, jump, change lanes and meet obstacles there as it does near the start.
/// </summary>
public sealed class FarRoadTests : PlayerFixture
{
    private const float FarZ = 65_000f;

    /// <summary>A run started, then carried that far along on a floor of its own.</summary>
    private void RunFrom(float z)
    {
        Floor(z - 20f, z + 400f);
        StartRun();
        Player.PlaceAt(z);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(FarZ)]
    public void The_runner_covers_its_speed_in_metres(float origin)
    {
        RunFrom(origin);
        var expected = 0.0;
        var start = Pos.Z;
        for (var i = 0; i < 180; i++)
        {
            Host.Step();
            // The speed the frame moved at.
            expected += GD.speed * Host.FrameDelta;
        }
        Assert.Equal(expected, Pos.Z - start, 0.05);
        Assert.Equal((int)MathF.Floor(Pos.Z), GD.dist);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(FarZ)]
    public void A_jump_a_lane_change_and_a_hurdle_play_out_as_near_the_start(float origin)
    {
        RunFrom(origin);
        Input(InputKind.left);
        Run(0.6f);
        Assert.Equal(-MD.laneWidth, Pos.X, 0.01f);
        Input(InputKind.up);
        Run(0.3f);
        Assert.True(Pos.Y > 0.5f, $"not in the air: {Pos}");
        Run(1.2f);
        Assert.Equal(0f, Pos.Y, 0.05f);
        Assert.True(Player.isGround);
        Obstacle("pfHurdleDown", new Vector3(-MD.laneWidth, 0.3f, Pos.Z + 6f), new Vector3(1.3f, 0.6f, 0.3f), ObstacleRule.hurdle);
        Run(1.5f);
        Assert.True(GD.dead, $"ran through the hurdle at {Pos}");
    }
}
