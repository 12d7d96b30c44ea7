using Hoofbeat.Desktop.Rendering;
using Hoofbeat.Platform;
using Hoofbeat.Tests.Run;

namespace Hoofbeat.Tests.Desktop;

/// <summary>What the renderer fades so the rider always shows: the models across the camera's view of it.</summary>
public sealed class RiderInViewTests : RunFixture
{
    private static SightLine Sight()
    {
        var settings = RenderSettings.Current;
        Assert.Same(GameMgr.playerTr, settings.KeepInView);
        return new SightLine(Camera.Main!.Transform.Position, settings.KeepInView!.Position, settings.KeepInViewHeight);
    }

    private static int InTheWay(SightLine sight, Transform under)
    {
        var n = 0;
        foreach (var r in under.Owner.GetComponentsInChildren<MeshRenderer>())
            if (sight.Blocks(r.Transform.LocalToWorld, GpuMeshCache.Radius(r.Mesh))) n++;
        return n;
    }

    [Fact]
    public void The_chaser_close_behind_stands_in_the_way_of_the_rider_and_no_longer_once_it_falls_back()
    {
        StartRun();
        StepGame(9f);
        Assert.True(InTheWay(Sight(), GameMgr.trackerTr!) > 0, "the near chaser hides the rider but is not faded");
        StepGame(5f);
        Assert.Equal(0, InTheWay(Sight(), GameMgr.trackerTr!));
    }

    public static TheoryData<float, float, float, float, bool> Spheres => new()
    {
        // centre x, y, z, radius → in the way of a rider at the origin seen from (0, 3, -6)
        { 0f, 1.5f, -3f, 0.3f, true },
        { 0f, 1.3f, -2f, 0.3f, true },
        { 1.5f, 1f, -3f, 0.3f, false },
        { 0f, 1f, 2f, 0.3f, false },
        { 0f, 1f, 0f, 1f, false },
        { 0f, 0f, -3f, 20f, false },
        // A cart's roof in the next lane, passing just under and beside the camera.
        { 1.8f, 2f, -6f, 1.7f, true },
        { 2f, 2f, 0f, 1.7f, false },
    };

    [Theory]
    [MemberData(nameof(Spheres))]
    public void Only_small_models_between_the_camera_and_the_rider_or_passing_the_camera_are_in_the_way(float x, float y, float z, float radius, bool expected)
    {
        var sight = new SightLine(new System.Numerics.Vector3(0f, 3f, -6f), System.Numerics.Vector3.Zero, 2.2f);
        var world = System.Numerics.Matrix4x4.CreateScale(radius) * System.Numerics.Matrix4x4.CreateTranslation(x, y, z);
        Assert.Equal(expected, sight.Blocks(world, 1f));
    }
}
