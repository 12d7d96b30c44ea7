using System.Numerics;

namespace Hoofbeat.Desktop.Rendering;

/// <summary>The triangles of a mesh as uploaded (faces turned outward), kept so small meshes can be merged into a batch.</summary>
internal sealed class CpuMesh(Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices)
{
    public Vector3[] Positions { get; } = positions;
    public Vector3[] Normals { get; } = normals;
    public Vector2[] Uvs { get; } = uvs;
    public int[] Indices { get; } = indices;
}
