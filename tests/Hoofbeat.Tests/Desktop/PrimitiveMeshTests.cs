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
    public void Primitives_have_their_unit_size_centred_and_face_outward(MeshShape shape, float width, float height)
    {
        AssertUnitShape(PrimitiveMeshes.Build(shape), width, height);
        if (shape == MeshShape.Box) AssertUnitShape(PrimitiveMeshes.BuildLongBox(), width, height);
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
        Assert.Equal(Vector3.Zero, (min + max) / 2f);
        var indices = (int[])mesh.Indices.Clone();
        Assert.Equal(0, MeshWinding.MakeOutward(mesh.Vertices, mesh.Normals, indices));
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 3);
    }

    [Fact]
    public void Triangles_wound_against_their_normals_are_turned_round()
    {
        Vector3[] positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ];
        Vector3[] up = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY];
        int[] indices = [0, 1, 2, 0, 2, 1];

        Assert.Equal(1, MeshWinding.MakeOutward(positions, up, indices));
        Assert.Equal([0, 2, 1, 0, 2, 1], indices);
    }
}
