using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hoofbeat.Desktop.Rendering;

/// <summary>
/// Small opaque meshes of one look (texture, lit or not) gathered in world space with their colours per vertex
/// and drawn in one call: on a software GL each draw call costs more than transforming a few hundred vertices.
/// Holds GPU buffers: dispose before the window closes.
/// </summary>
internal sealed unsafe class MeshBatch : IDisposable
{
    /// <summary>16-bit indices address this many vertices.</summary>
    public const int MaxVertices = ushort.MaxValue;
    private const int MaxIndices = MaxVertices * 3;
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    // rlgl's attribute locations, bound to the shader's input names when it is linked.
    private const uint PositionLocation = 0, UvLocation = 1, NormalLocation = 2, ColorLocation = 3;

    private readonly Vector3* mPositions;
    private readonly Vector2* mUvs;
    private readonly Vector3* mNormals;
    private readonly uint* mColors;
    private readonly ushort* mIndices;
    private readonly uint mVao, mPositionBuffer, mUvBuffer, mNormalBuffer, mColorBuffer, mIndexBuffer;
    private int mVertexCount;
    private int mIndexCount;

    public MeshBatch(uint texture, bool lit)
    {
        Texture = texture;
        Lit = lit;
        mPositions = (Vector3*)NativeMemory.AllocZeroed(MaxVertices, (nuint)sizeof(Vector3));
        mUvs = (Vector2*)NativeMemory.AllocZeroed(MaxVertices, (nuint)sizeof(Vector2));
        mNormals = (Vector3*)NativeMemory.AllocZeroed(MaxVertices, (nuint)sizeof(Vector3));
        mColors = (uint*)NativeMemory.AllocZeroed(MaxVertices, sizeof(uint));
        mIndices = (ushort*)NativeMemory.AllocZeroed(MaxIndices, sizeof(ushort));
        mVao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(mVao);
        mPositionBuffer = Attribute(PositionLocation, mPositions, sizeof(Vector3), 3, GlFloat, false);
        mUvBuffer = Attribute(UvLocation, mUvs, sizeof(Vector2), 2, GlFloat, false);
        mNormalBuffer = Attribute(NormalLocation, mNormals, sizeof(Vector3), 3, GlFloat, false);
        mColorBuffer = Attribute(ColorLocation, mColors, sizeof(uint), 4, GlUnsignedByte, true);
        mIndexBuffer = Rlgl.LoadVertexBufferElement(mIndices, MaxIndices * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
    }

    public uint Texture { get; }
    public bool Lit { get; }
    public bool IsEmpty => mIndexCount == 0;
    public int TriangleCount => mIndexCount / 3;

    public bool Fits(CpuMesh mesh) =>
        mVertexCount + mesh.Positions.Length <= MaxVertices && mIndexCount + mesh.Indices.Length <= MaxIndices;

    /// <summary>Adds a mesh at a world pose in a colour (RGBA bytes, red lowest); a mirrored pose turns its triangles round.</summary>
    public void Add(CpuMesh mesh, in Matrix4x4 world, uint rgba, bool mirrored)
    {
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var first = mVertexCount;
        for (var i = 0; i < positions.Length; i++)
        {
            var v = first + i;
            mPositions[v] = Vector3.Transform(positions[i], world);
            mNormals[v] = Vector3.TransformNormal(normals[i], normalMatrix);
            mUvs[v] = uvs[i];
            mColors[v] = rgba;
        }
        mVertexCount += positions.Length;
        var indices = mesh.Indices;
        var at = mIndices + mIndexCount;
        if (mirrored)
        {
            for (var t = 0; t + 2 < indices.Length; t += 3)
            {
                at[t] = (ushort)(first + indices[t]);
                at[t + 1] = (ushort)(first + indices[t + 2]);
                at[t + 2] = (ushort)(first + indices[t + 1]);
            }
        }
        else
        {
            for (var t = 0; t < indices.Length; t++) at[t] = (ushort)(first + indices[t]);
        }
        mIndexCount += indices.Length;
    }

    /// <summary>Uploads what was gathered, draws it with the shader and texture already bound, and empties the batch.</summary>
    /// <returns>Whether a draw call was made.</returns>
    public bool Draw()
    {
        if (mIndexCount == 0) return false;
        // Bound first: binding the index buffer while another mesh's vertex array is bound would rewire that one.
        Rlgl.EnableVertexArray(mVao);
        Rlgl.UpdateVertexBuffer(mPositionBuffer, mPositions, mVertexCount * sizeof(Vector3), 0);
        Rlgl.UpdateVertexBuffer(mUvBuffer, mUvs, mVertexCount * sizeof(Vector2), 0);
        Rlgl.UpdateVertexBuffer(mNormalBuffer, mNormals, mVertexCount * sizeof(Vector3), 0);
        Rlgl.UpdateVertexBuffer(mColorBuffer, mColors, mVertexCount * sizeof(uint), 0);
        Rlgl.UpdateVertexBufferElements(mIndexBuffer, mIndices, mIndexCount * sizeof(ushort), 0);
        Rlgl.DrawVertexArrayElements(0, mIndexCount, null);
        mVertexCount = 0;
        mIndexCount = 0;
        return true;
    }

    private static uint Attribute(uint location, void* data, int stride, int components, int type, bool normalized)
    {
        var buffer = Rlgl.LoadVertexBuffer(data, MaxVertices * stride, true);
        Rlgl.SetVertexAttribute(location, components, type, normalized, 0, 0);
        Rlgl.EnableVertexAttribute(location);
        return buffer;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(mVao);
        Rlgl.UnloadVertexBuffer(mPositionBuffer);
        Rlgl.UnloadVertexBuffer(mUvBuffer);
        Rlgl.UnloadVertexBuffer(mNormalBuffer);
        Rlgl.UnloadVertexBuffer(mColorBuffer);
        Rlgl.UnloadVertexBuffer(mIndexBuffer);
        NativeMemory.Free(mPositions);
        NativeMemory.Free(mUvs);
        NativeMemory.Free(mNormals);
        NativeMemory.Free(mColors);
        NativeMemory.Free(mIndices);
    }
}
