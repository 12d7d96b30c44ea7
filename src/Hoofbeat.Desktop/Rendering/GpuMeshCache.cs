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
    /// <summary>The mesh's coarser cut and the on-screen radius below which it is drawn instead.</summary>
    public Mesh? Coarse;
    public float CoarseBelowPixels;
}

/// <summary>Meshes on the GPU: the unit primitives for the whole run, and every built mesh drawn.</summary>
internal sealed unsafe class GpuMeshCache : GpuCache<Mesh, GpuMeshEntry>
{
    private readonly GpuMeshEntry[] mPrimitives = new GpuMeshEntry[(int)MeshShape.Custom];
    // By long axes (bits 1, 2, 4 for x, y, z); none at 0.
    private readonly GpuMeshEntry?[] mLongBoxes = new GpuMeshEntry?[8];

    public GpuMeshCache()
    {
        for (var s = 0; s < mPrimitives.Length; s++) mPrimitives[s] = Create(PrimitiveMeshes.Build((MeshShape)s));
        for (var axes = 1; axes < mLongBoxes.Length; axes++)
        {
            var box = Create(PrimitiveMeshes.BuildLongBox(axes));
            // A long box stands in for the unit box: it is culled by the unit box's radius.
            box.Radius = mPrimitives[(int)MeshShape.Box].Radius;
            mLongBoxes[axes] = box;
        }
    }

    /// <summary>
    /// The GPU mesh with the radius around the mesh's origin that holds all of it, or false for a mesh that cannot
    /// be drawn (empty or bad indices).
    /// </summary>
    /// <param name="longAxes">The box's axes long enough that the bend must curve it along them (bits 1, 2, 4 for x, y, z).</param>
    public bool TryGet(Mesh mesh, int longAxes, out GpuMeshEntry entry)
    {
        if (mesh.Shape == MeshShape.Custom) entry = Use(mesh);
        else if (mesh.Shape == MeshShape.Box && (longAxes & 7) != 0) entry = mLongBoxes[longAxes & 7]!;
        else entry = mPrimitives[(int)mesh.Shape];
        return entry.Valid;
    }

    /// <summary>The coarsest cut of a mesh that looks the same as it at this on-screen radius.</summary>
    public GpuMeshEntry Coarsest(GpuMeshEntry entry, float radiusPixels)
    {
        while (entry.Coarse is { } coarse && radiusPixels < entry.CoarseBelowPixels)
        {
            var next = Use(coarse);
            if (!next.Valid) break;
            entry = next;
        }
        return entry;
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
        return new GpuMeshEntry
        {
            Gpu = gpu, Valid = cpu is not null, Cpu = cpu, Radius = Radius(mesh), Coarse = mesh.Coarse,
            CoarseBelowPixels = mesh.CoarseBelowPixels,
        };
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
        foreach (var m in mLongBoxes)
            if (m is not null) Release(m);
        base.Dispose();
    }
}
