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

    /// <summary>The same shape cut coarser, drawn instead while this mesh covers few pixels; null when there is none.</summary>
    public Mesh? Coarse { get; private set; }

    /// <summary>
    /// Below this on-screen radius in pixels (of the sphere around the mesh's origin holding it all)
    /// <see cref="Coarse"/> looks the same as this mesh.
    /// </summary>
    public float CoarseBelowPixels { get; private set; }

    /// <summary>
    /// The on-screen radius in pixels below which a round shape cut into this many segments around strays less
    /// than half a pixel from its true outline.
    /// </summary>
    public static float SmoothBelowPixels(int segments) => 0.5f / (1f - MathF.Cos(MathF.PI / Math.Max(3, segments)));

    /// <summary>
    /// A round shape cut once for each count of segments around (finest first), each cut linked to the next
    /// coarser one; returns the finest. <paramref name="roundShare"/> is the radius of its round outline over
    /// the radius of the sphere around it (a long capsule is thin for its size).
    /// </summary>
    public static Mesh RoundCuts(ReadOnlySpan<int> segments, Func<int, Mesh> cut, float roundShare = 1f)
    {
        if (segments.IsEmpty) throw new ArgumentException("No cuts.", nameof(segments));
        if (!(roundShare > 0f && roundShare <= 1f)) throw new ArgumentOutOfRangeException(nameof(roundShare));
        var coarsest = segments.Length - 1;
        var mesh = cut(segments[coarsest]);
        for (var i = coarsest - 1; i >= 0; i--)
            mesh = cut(segments[i]).WithCoarse(mesh, SmoothBelowPixels(segments[i + 1]) / roundShare);
        return mesh;
    }

    /// <summary>Gives a built mesh a coarser cut of itself for small sizes on screen; returns this mesh.</summary>
    private Mesh WithCoarse(Mesh coarse, float belowPixels)
    {
        if (Shape != MeshShape.Custom) throw new InvalidOperationException($"{Name}: the shared primitives are cut by the renderer.");
        if (ReferenceEquals(coarse, this) || belowPixels <= 0f) throw new ArgumentException($"Mesh {Name}: not a coarser cut.");
        Coarse = coarse;
        CoarseBelowPixels = belowPixels;
        return this;
    }
}
