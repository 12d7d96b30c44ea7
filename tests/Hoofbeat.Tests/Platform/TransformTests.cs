/*
 * Checks world poses, world setters, reparenting and child lookup in the transform hierarchy. Each
 * test builds its own small tree of scene objects and compares the results with values worked out
 * by hand. The headless host is created before them for each test and disposed afterwards; its
 * engine keeps the list of root objects that the reparenting test reads.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Platform;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost mHost = new();

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// Compares by distance, because rotations leave small float errors that an exact comparison
    /// would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_composes_scale_rotation_and_position_of_the_parents()
    {
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        child.Transform.LocalEulerAngles = new Vector3(90, 0, 0);

        // The parent's scale doubles the offset (0, 0, 1) to (0, 0, 2), its yaw turns that to (2,
        // 0, 0), and its position adds 10.
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        // Local pitch first, then the parent's yaw: forward points down.
        Near(new Vector3(0, -1, 0), child.Transform.Forward);
        // TransformPoint applies the scale while Forward keeps unit length, hence the factor 2.
        Near(child.Transform.TransformPoint(Vector3.UnitZ) - child.Transform.Position, 2f * child.Transform.Forward);
        Near(new Vector3(2, 2, 2), child.Transform.LossyScale);

        // Only the parent moves here, so a child that held on to its old world pose would fail.
        parent.Transform.Position = new Vector3(0, 5, 0);
        Near(new Vector3(2, 5, 0), child.Transform.Position);
    }

    [Fact]
    public void World_setters_and_reparenting_keep_the_world_pose()
    {
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(1, 2, 3);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = new SceneObject("c", parent.Transform);
        var world = Quaternion.CreateFromYawPitchRoll(0.3f, 0.7f, 0.1f);

        child.Transform.Position = new Vector3(5, 5, 5);
        child.Transform.Rotation = world;
        Near(new Vector3(5, 5, 5), child.Transform.Position);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(world, child.Transform.Rotation)) > 0.9999f);

        child.Transform.SetParent(null);
        Near(new Vector3(5, 5, 5), child.Transform.Position);
        Assert.True(MathF.Abs(Quaternion.Dot(world, child.Transform.Rotation)) > 0.9999f);
        Assert.Contains(child, mHost.Engine.Roots);
    }

    [Theory]
    [InlineData("a", "a")]
    [InlineData("a/b/c", "c")]
    [InlineData("a/x", null)]
    [InlineData("b", null)]
    [InlineData("a/b/c/d", null)]
    public void Find_follows_a_path_of_child_names(string path, string? expected)
    {
        // Builds the chain root/a/b/c. Paths start below root and name each level, so "b" alone
        // finds nothing although b exists deeper down.
        var root = new SceneObject("root");
        var a = new SceneObject("a", root.Transform);
        var b = new SceneObject("b", a.Transform);
        _ = new SceneObject("c", b.Transform);
        Assert.Equal(expected, root.Transform.Find(path)?.Name);
    }
}
