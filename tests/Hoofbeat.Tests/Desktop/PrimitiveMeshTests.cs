/*
 * Checks the geometry of the built-in meshes without drawing them. Every shape is followed through
 * its chain of coarser cuts and tested by AssertUnitShape for size, centre, winding and normals.
 * Further tests cover the finely cut long boxes, the choice of axes to cut along, and the turning
 * of wrongly wound triangles. Axes are given as bits: 1 for X, 2 for Y, 4 for Z.
 */
using System.Numerics;
using Hoofbeat.Desktop.Rendering;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Desktop;

[Collection(LintCollection.Name)]
public sealed class PrimitiveMeshTests
{
    [Theory]
    [InlineData(MeshShape.Box, 1f, 1f)]
    [InlineData(MeshShape.Sphere, 1f, 1f)]
    [InlineData(MeshShape.Cylinder, 1f, 1f)]
    [InlineData(MeshShape.Cone, 1f, 1f)]
    [InlineData(MeshShape.Capsule, 1f, 2f)]
    [InlineData(MeshShape.Plane, 1f, 0f)]
    public void Primitives_and_their_coarser_cuts_have_their_unit_size_centred_and_face_outward(MeshShape shape, float width, float height)
    {
        for (var mesh = PrimitiveMeshes.Build(shape); mesh is not null; mesh = mesh.Coarse)
        {
            AssertUnitShape(mesh, width, height);
            if (mesh.Coarse is null) continue;
            Assert.True(mesh.Coarse.Indices.Length < mesh.Indices.Length, $"{shape}: a coarser cut has fewer triangles");
            // The pixel limits must fall along the chain. The last cut has nothing coarser to
            // change to, so its own limit is not compared.
            if (mesh.Coarse.Coarse is not null) Assert.True(mesh.Coarse.CoarseBelowPixels < mesh.CoarseBelowPixels);
        }
        if (shape != MeshShape.Box) return;
        // 1 to 7 are all the combinations of long axes with at least one bit set.
        for (var axes = 1; axes < 8; axes++) AssertUnitShape(PrimitiveMeshes.BuildLongBox(axes), width, height);
    }

    /// <summary>
    /// With Z alone long, four sides have 12 strips of two triangles and the two ends have two
    /// each: 96 + 4 = 100. With X and Z long, the two faces spanning both have 12 * 12 cells each.
    /// </summary>
    [Theory]
    [InlineData(4, 100)]
    [InlineData(1 | 4, 4 * 12 * 12 + 2 * 12 * 2 + 2 * 12 * 2)]
    [InlineData(7, 6 * 12 * 12 * 2)]
    public void A_long_box_is_cut_finely_along_its_long_axes_only(int longAxes, int triangles)
    {
        var box = PrimitiveMeshes.BuildLongBox(longAxes);
        Assert.Equal(triangles, box.Indices.Length / 3);
        // The bend curves the box through its vertices: along a long axis every edge is a twelfth at most.
        for (var t = 0; t < box.Indices.Length; t += 3)
        for (var e = 0; e < 3; e++)
        {
            // Runs from each corner to the next, the last back to the first, so diagonals are
            // measured as well.
            var edge = box.Vertices[box.Indices[t + e]] - box.Vertices[box.Indices[t + (e + 1) % 3]];
            if ((longAxes & 1) != 0) Assert.True(MathF.Abs(edge.X) <= 1f / PrimitiveMeshes.LongBoxCells + 1e-4f);
            if ((longAxes & 2) != 0) Assert.True(MathF.Abs(edge.Y) <= 1f / PrimitiveMeshes.LongBoxCells + 1e-4f);
            if ((longAxes & 4) != 0) Assert.True(MathF.Abs(edge.Z) <= 1f / PrimitiveMeshes.LongBoxCells + 1e-4f);
        }
    }

    private static void AssertUnitShape(Mesh mesh, float width, float height)
    {

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in mesh.Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Assert.Equal(width, max.X - min.X, 3);
        Assert.Equal(width, max.Z - min.Z, 3);
        Assert.Equal(height, max.Y - min.Y, 3);
        // Compared exactly, without rounding, so the lowest and highest corners must mirror each
        // other.
        Assert.Equal(Vector3.Zero, (min + max) / 2f);
        // MakeOutward reorders the indices in place, so it gets a copy. It returns how many
        // triangles it turned; 0 means that they all faced outward already.
        var indices = (int[])mesh.Indices.Clone();
        Assert.Equal(0, MeshWinding.MakeOutward(mesh.Vertices, mesh.Normals, indices));
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 3);
    }

    /// <summary>
    /// An axis counts when its reach along the view is over 6 m. At 45 degrees the width reaches 10
    /// * 0.71 = 7.1 m and the length 28 m, giving 1 + 4 = 5; at 90 degrees only the width points
    /// ahead.
    /// </summary>
    [Theory]
    [InlineData(0f, 4)]
    [InlineData(90f, 1)]
    [InlineData(45f, 5)]
    public void A_road_piece_is_cut_along_what_reaches_ahead_of_the_camera(float yawDegrees, int longAxes)
    {
        // 10 m wide, 0.2 m thick, 40 m long, turned about the vertical; the camera looks down +z.
        var world = Matrix4x4.CreateScale(10f, 0.2f, 40f) * Matrix4x4.CreateRotationY(yawDegrees * MathUtil.Deg2Rad);
        Assert.Equal(longAxes, CameraMatrices.LongAxes(world, Vector3.UnitZ, 6f));
    }

    [Fact]
    public void Triangles_wound_against_their_normals_are_turned_round()
    {
        Vector3[] positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ];
        Vector3[] up = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY];
        // X cross Z points down, so the first triangle is against its normals and gets its last
        // two corners swapped; the second is right and stays.
        int[] indices = [0, 1, 2, 0, 2, 1];

        Assert.Equal(1, MeshWinding.MakeOutward(positions, up, indices));
        Assert.Equal([0, 2, 1, 0, 2, 1], indices);
    }
}
