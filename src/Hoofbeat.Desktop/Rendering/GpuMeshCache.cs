/*
 * Uploads meshes to the GPU and hands them out with a bounding radius. The constructor uploads the
 * primitives and the long box, which live outside the base class's dictionary, so EndFrame does
 * not evict them and Dispose must unload them itself. Custom meshes go through Use, which calls
 * Create on first sight and keeps the entry until it goes unused or the cache is disposed. Both
 * paths end in Upload, which checks the indices, fixes the winding and fills raylib's buffers.
 */
using System.Numerics;
using Hoofbeat.Platform;
using Mesh = Hoofbeat.Platform.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Hoofbeat.Desktop.Rendering;

internal sealed class GpuMeshEntry : GpuCacheEntry
{
    public RlMesh Gpu;
    public float Radius;
    public bool Valid;
}

/// <summary>Meshes on the GPU: the unit primitives for the whole run, and every built mesh drawn.</summary>
internal sealed unsafe class GpuMeshCache : GpuCache<Mesh, GpuMeshEntry>
{
    /// <summary>
    /// Indexed by shape value, so the primitive shapes must be numbered from 0 up to just below
    /// Custom.
    /// </summary>
    private readonly RlMesh[] mPrimitives = new RlMesh[(int)MeshShape.Custom];
    private readonly float[] mPrimitiveRadii = new float[(int)MeshShape.Custom];

    private readonly RlMesh mLongBox;

    public GpuMeshCache()
    {
        mLongBox = Upload(PrimitiveMeshes.BuildLongBox(), out _);
        for (var s = 0; s < mPrimitives.Length; s++)
        {
            var mesh = PrimitiveMeshes.Build((MeshShape)s);
            mPrimitives[s] = Upload(mesh, out _);
            mPrimitiveRadii[s] = Radius(mesh);
        }
    }

    /// <summary>
    /// The GPU mesh and the radius around the mesh's origin that holds all of it, or false for a mesh that cannot
    /// be drawn (empty or bad indices).
    /// </summary>
    /// <param name="stretched">The box is long enough that the bend must curve it along its length.</param>
    public bool TryGet(Mesh mesh, bool stretched, out RlMesh gpu, out float radius)
    {
        if (mesh.Shape != MeshShape.Custom)
        {
            // The long box is returned with the ordinary box's radius, as only its mesh differs.
            gpu = stretched && mesh.Shape == MeshShape.Box ? mLongBox : mPrimitives[(int)mesh.Shape];
            radius = mPrimitiveRadii[(int)mesh.Shape];
            return true;
        }
        // A mesh that failed to upload is cached too, so its warning is not logged again every
        // frame.
        var entry = Use(mesh);
        gpu = entry.Gpu;
        radius = entry.Radius;
        return entry.Valid;
    }

    private static float Radius(Mesh mesh)
    {
        var r = 0f;
        // Compares squared lengths and takes one root at the end: a farthest vertex at (3, 4, 0)
        // gives 25, then 5.
        foreach (var v in mesh.Vertices) r = MathF.Max(r, v.LengthSquared());
        return MathF.Sqrt(r);
    }

    /// <summary>
    /// Initialisers run in order, so Upload must come first to set valid.
    /// </summary>
    protected override GpuMeshEntry Create(Mesh mesh) => new() { Gpu = Upload(mesh, out var valid), Valid = valid, Radius = Radius(mesh) };

    protected override void Release(GpuMeshEntry entry)
    {
        if (entry.Valid) Raylib_cs.Raylib.UnloadMesh(entry.Gpu);
    }

    private static RlMesh Upload(Mesh mesh, out bool valid)
    {
        valid = false;
        var positions = mesh.Vertices;
        // A copy, so that winding changes do not reach the mesh's own indices.
        var indices = (int[])mesh.Indices.Clone();
        if (indices.Length < 3) return default;
        foreach (var i in indices)
        {
            // The unsigned cast catches negatives in the same test: -1 becomes 4294967295, which
            // is past any array length.
            if ((uint)i < (uint)positions.Length) continue;
            Log.Warn($"Mesh {mesh.Name}: index {i} outside its {positions.Length} vertices; not drawn.");
            return default;
        }
        MeshWinding.MakeOutward(positions, mesh.Normals, indices);

        // Raylib indexes with 16 bits: a bigger mesh is sent unindexed.
        var indexed = positions.Length <= ushort.MaxValue;
        // Unindexed, every index gets its own vertex: 70,000 vertices with 300,000 indices are
        // sent as 300,000 vertices.
        var count = indexed ? positions.Length : indices.Length;
        var gpu = new RlMesh
        {
            VertexCount = count,
            TriangleCount = indices.Length / 3,
            Vertices = Raylib_cs.Raylib.New<float>((uint)count * 3),
            Normals = Raylib_cs.Raylib.New<float>((uint)count * 3),
            TexCoords = Raylib_cs.Raylib.New<float>((uint)count * 2),
        };
        for (var v = 0; v < count; v++)
        {
            var src = indexed ? v : indices[v];
            Put3(gpu.Vertices, v, positions[src]);
            Put3(gpu.Normals, v, mesh.Normals[src]);
            gpu.TexCoords[v * 2] = mesh.Uvs[src].X;
            gpu.TexCoords[v * 2 + 1] = mesh.Uvs[src].Y;
        }
        if (indexed)
        {
            gpu.Indices = Raylib_cs.Raylib.New<ushort>((uint)indices.Length);
            for (var i = 0; i < indices.Length; i++) gpu.Indices[i] = (ushort)indices[i];
        }
        // False asks for static buffers, as the vertices are not updated after this.
        Raylib_cs.Raylib.UploadMesh(ref gpu, false);
        valid = true;
        return gpu;
    }

    private static void Put3(float* dst, int v, Vector3 value)
    {
        dst[v * 3] = value.X;
        dst[v * 3 + 1] = value.Y;
        dst[v * 3 + 2] = value.Z;
    }

    public override void Dispose()
    {
        foreach (var m in mPrimitives) Raylib_cs.Raylib.UnloadMesh(m);
        Raylib_cs.Raylib.UnloadMesh(mLongBox);
        base.Dispose();
    }
}
