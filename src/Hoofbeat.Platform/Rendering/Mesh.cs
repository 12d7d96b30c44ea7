using System.Numerics;

namespace Hoofbeat.Platform;

public enum MeshShape { Box, Sphere, Cylinder, Capsule, Plane, Cone, Custom }

/// <summary>
/// A primitive of unit size (box 1×1×1, sphere and cylinder of diameter 1 and height 1 (cylinder, cone),
/// capsule of diameter 1 and height 2, plane 1×1 facing up) or a small built triangle mesh.
/// </summary>
public sealed class Mesh
{
    public static readonly Mesh Box = new(MeshShape.Box, "Box");
    public static readonly Mesh Sphere = new(MeshShape.Sphere, "Sphere");
    public static readonly Mesh Cylinder = new(MeshShape.Cylinder, "Cylinder");
    public static readonly Mesh Capsule = new(MeshShape.Capsule, "Capsule");
    public static readonly Mesh Plane = new(MeshShape.Plane, "Plane");
    public static readonly Mesh Cone = new(MeshShape.Cone, "Cone");

    private Mesh(MeshShape shape, string name)
    {
        Shape = shape;
        Name = name;
        Vertices = [];
        Normals = [];
        Uvs = [];
        Indices = [];
    }

    /// <summary>A built mesh; normals and uvs must match the vertices in length.</summary>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length || indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh {name}: mismatched arrays.");
        Shape = MeshShape.Custom;
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
    }

    public MeshShape Shape { get; }
    public string Name { get; }
    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public int[] Indices { get; }
}
