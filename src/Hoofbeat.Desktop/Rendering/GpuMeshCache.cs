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
    /// <summary>The same triangles on the CPU, for batching; null when invalid.</summary>
    public CpuMesh? Cpu;
}

/// <summary>Meshes on the GPU: the unit primitives for the whole run, and every built mesh drawn.</summary>
internal sealed unsafe class GpuMeshCache : GpuCache<Mesh, GpuMeshEntry>
{
    private readonly GpuMeshEntry[] mPrimitives = new GpuMeshEntry[(int)MeshShape.Custom];
    private readonly GpuMeshEntry mLongBox;

    public GpuMeshCache()
    {
        mLongBox = Create(PrimitiveMeshes.BuildLongBox());
        for (var s = 0; s < mPrimitives.Length; s++) mPrimitives[s] = Create(PrimitiveMeshes.Build((MeshShape)s));
        // The long box stands in for the unit box: it is culled by the unit box's radius.
        mLongBox.Radius = mPrimitives[(int)MeshShape.Box].Radius;
    }

    /// <summary>
    /// The GPU mesh with the radius around the mesh's origin that holds all of it, or false for a mesh that cannot
    /// be drawn (empty or bad indices).
    /// </summary>
    /// <param name="stretched">The box is long enough that the bend must curve it along its length.</param>
    public bool TryGet(Mesh mesh, bool stretched, out GpuMeshEntry entry)
    {
        if (mesh.Shape != MeshShape.Custom)
            entry = stretched && mesh.Shape == MeshShape.Box ? mLongBox : mPrimitives[(int)mesh.Shape];
        else entry = Use(mesh);
        return entry.Valid;
    }

    internal static float Radius(Mesh mesh)
    {
        var r = 0f;
        foreach (var v in mesh.Vertices) r = MathF.Max(r, v.LengthSquared());
        return MathF.Sqrt(r);
    }

    protected override GpuMeshEntry Create(Mesh mesh)
    {
        var gpu = Upload(mesh, out var cpu);
        return new GpuMeshEntry { Gpu = gpu, Valid = cpu is not null, Cpu = cpu, Radius = Radius(mesh) };
    }

    protected override void Release(GpuMeshEntry entry)
    {
        if (entry.Valid) Raylib_cs.Raylib.UnloadMesh(entry.Gpu);
    }

    private static RlMesh Upload(Mesh mesh, out CpuMesh? cpu)
    {
        cpu = null;
        var positions = mesh.Vertices;
        var indices = (int[])mesh.Indices.Clone();
        if (indices.Length < 3) return default;
        foreach (var i in indices)
        {
            if ((uint)i < (uint)positions.Length) continue;
            Log.Warn($"Mesh {mesh.Name}: index {i} outside its {positions.Length} vertices; not drawn.");
            return default;
        }
        MeshWinding.MakeOutward(positions, mesh.Normals, indices);

        // Raylib indexes with 16 bits: a bigger mesh is sent unindexed.
        var indexed = positions.Length <= ushort.MaxValue;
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
        Raylib_cs.Raylib.UploadMesh(ref gpu, false);
        cpu = new CpuMesh(positions, mesh.Normals, mesh.Uvs, indices);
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
        foreach (var m in mPrimitives) Release(m);
        Release(mLongBox);
        base.Dispose();
    }
}
