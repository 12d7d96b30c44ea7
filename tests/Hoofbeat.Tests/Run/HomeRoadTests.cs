using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Run;

/// <summary>The road the home screen looks along is there after any run, however far it went.</summary>
public sealed class HomeRoadTests : RunFixture
{
    private static bool RoadUnderHome() =>
        Need.Road._Roads.Any(r => MathF.Abs(r.Position.Z - MD.roadSegLen * 0.5f) < 1f);

    private static int ObstaclesOut() => Need.Road.res.Sum(pool => pool.Count(t => t.Owner.ActiveSelf));

    [Theory]
    [InlineData(40f)]
    [InlineData(360f)]
    [InlineData(2500f)]
    public void After_a_run_home_has_its_road_back_and_no_obstacles_on_it(float distance)
    {
        Assert.True(RoadUnderHome());
        StartRunning();
        Need.Runner.Enabled = true;
        Need.Runner.PlaceAt(distance);
        StepGame(1f);
        Crash();
        Need.Manager.GoAvtHome();
        StepReal(2f);
        Assert.Equal(GameState.home, GameMgr.gameState);
        Assert.True(RoadUnderHome(), "the road under the home screen is gone");
        Assert.Equal(0, ObstaclesOut());

        // The next run lays its road as the first did.
        StartRunning();
        Assert.True(RoadUnderHome());
    }
}
