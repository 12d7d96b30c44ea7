using System.Numerics;
using Raylib_cs;
using PColor = Hoofbeat.Platform.Color;

namespace Hoofbeat.Desktop.Rendering;

/// <summary>
/// The world drawn as a bare raylib loop would, for measuring the game's renderer against: one DrawMesh per
/// mesh with raylib's default material, or one DrawMeshInstanced per mesh shape. No light, fog or bend.
/// Holds GPU resources: dispose before the window closes.
/// </summary>
internal sealed unsafe class BareRenderer : IDisposable
{
    private const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0); }
        """;

    private const string FlatFragment = """
        #version 330
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = colDiffuse; }
        """;

    private readonly BareDraw mMode;
    private readonly Material mMaterial;
    private readonly Dictionary<uint, (Mesh Mesh, List<Matrix4x4> Transforms)> mGroups = new();

    public BareRenderer(BareDraw mode)
    {
        mMode = mode;
        mMaterial = Raylib.LoadMaterialDefault();
        if (mode != BareDraw.Instanced) return;
        var shader = Raylib.LoadShaderFromMemory(InstancedVertex, FlatFragment);
        shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(shader, "mvp");
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        mMaterial.Shader = shader;
    }

    /// <summary>The camera's matrices (System.Numerics form) for raylib's own drawing.</summary>
    public static void Begin(in Matrix4x4 view, in Matrix4x4 projection)
    {
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
    }

    /// <summary>Draws a mesh now, or keeps it for its shape's instanced draw; returns the draw calls made.</summary>
    public int Add(in Mesh mesh, in Matrix4x4 world, PColor color)
    {
        if (mMode == BareDraw.Instanced)
        {
            if (!mGroups.TryGetValue(mesh.VaoId, out var group))
            {
                group = (mesh, new List<Matrix4x4>());
                mGroups[mesh.VaoId] = group;
            }
            group.Transforms.Add(Matrix4x4.Transpose(world));
            return 0;
        }
        mMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = SceneRenderer.ToRaylib(color);
        Raylib.DrawMesh(mesh, mMaterial, Matrix4x4.Transpose(world));
        return 1;
    }

    /// <summary>Draws what was kept for instancing; returns the draw calls made.</summary>
    public int Flush()
    {
        var calls = 0;
        foreach (var (mesh, transforms) in mGroups.Values)
        {
            if (transforms.Count == 0) continue;
            var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(transforms);
            fixed (Matrix4x4* p = span) Raylib.DrawMeshInstanced(mesh, mMaterial, p, span.Length);
            transforms.Clear();
            calls++;
        }
        return calls;
    }

    public void Dispose() => Raylib.UnloadMaterial(mMaterial);
}
