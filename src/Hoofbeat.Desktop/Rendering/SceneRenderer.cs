using System.Numerics;
using Hoofbeat.Platform;
using Raylib_cs;
using Camera = Hoofbeat.Platform.Camera;
using PColor = Hoofbeat.Platform.Color;

namespace Hoofbeat.Desktop.Rendering;

/// <summary>
/// Draws the visible mesh renderers of the main camera's layers through that camera: opaque ones first (small
/// meshes merged per texture into a few batches), then see-through ones from far to near. Holds GPU resources:
/// dispose before the window closes.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    // rlgl's face names; the view mirrors x (the game's +x is to the right), so outer faces wind clockwise on screen.
    private const int CullFront = 0;
    private const int CullBack = 1;
    // Boxes reaching further ahead than this (metres) are cut along that reach so the road bend curves them smoothly.
    private const float LongBoxFrom = 6f;
    // Bigger meshes are cheaper drawn on their own than transformed on the CPU every frame.
    private const int MaxBatchedVertices = 2048;
    // How much of a model in the way of the rider still shows.
    private const float InTheWayAlpha = 0.3f;

    private struct DrawItem
    {
        public MeshRenderer Renderer;
        public Matrix4x4 World;
        public float Distance;
        public bool InTheWay;
    }

    // A cached delegate: sorting through an IComparer makes a new delegate of its Compare on every call.
    private static readonly Comparison<DrawItem> FarFirst = static (a, b) => b.Distance.CompareTo(a.Distance);

    private readonly SceneShader mShader = new(batched: false);
    private readonly SceneShader mBatchShader = new(batched: true);
    // The program the GL draws with now: per-draw uniforms go to it.
    private SceneShader? mCurrent;
    private readonly SceneShader[] mShaders;
    private readonly GpuMeshCache mMeshes = new();
    private readonly GpuTextureCache mTextures = new();
    private readonly List<DrawItem> mOpaque = new();
    private readonly List<DrawItem> mTransparent = new();
    private readonly List<MeshBatch> mBatches = new();
    private uint mBoundTexture;
    // The texture cache's unbind count when mBoundTexture was bound: a batch gathered while a new texture was
    // uploaded would otherwise draw with none bound (black).
    private int mBoundAtUnbinds;
    private Vector3 mCameraPosition;
    private int mMask;
    private int mCull = CullBack;
    private ViewFrustum mFrustum;
    // Screen pixels per metre of size at one metre from the camera.
    private float mPixelsPerMetre;
    private bool mCullView;
    private int mDrawn;
    private int mCalls;
    private bool mBent;
    // The camera's forward laid flat: the bend grows with the distance along it.
    private Vector3 mAhead;
    private SightLine mSight;
    private Hoofbeat.Platform.Transform? mKept;
    private bool mInKept;
    // The animated model being collected (the chaser): a part of it in the way fades all of it.
    private bool mInModel;
    private bool mModelInTheWay;

    private BareRenderer? mBare;
    // Small meshes merged into batches; off for the one-draw-per-mesh comparison.
    private readonly bool mBatching;
    private bool mBareActive;
    private int mTriangles;

    public SceneRenderer(BareDraw bare = BareDraw.None)
    {
        mShaders = [mShader, mBatchShader];
        if (!mShader.IsValid || !mBatchShader.IsValid) Log.Error("The scene shader did not compile; the world is not drawn.");
        if (bare is BareDraw.Meshes or BareDraw.Instanced) mBare = new BareRenderer(bare);
        mBatching = bare != BareDraw.Lit;
    }

    /// <summary>Meshes drawn in the last frame (those in view), for the frame-time figures.</summary>
    public int DrawnLastFrame { get; private set; }

    /// <summary>3D draw calls made in the last frame, batches and outline shells counted.</summary>
    public int DrawCallsLastFrame { get; private set; }

    /// <summary>Triangles sent in the last frame's 3D draw calls.</summary>
    public int TrianglesLastFrame { get; private set; }

    public GpuTextureCache Textures => mTextures;
    public int BuiltMeshes => mMeshes.Count;

    /// <summary>Clears to the main camera's background and draws its world; without a camera only clears.</summary>
    public void Draw(Engine engine, int width, int height)
    {
        var camera = Camera.Main;
        var settings = engine.Service(static _ => new RenderSettings());
        Raylib.ClearBackground(ToRaylib(camera?.Background ?? settings.FogColor));
        DrawnLastFrame = 0;
        DrawCallsLastFrame = 0;
        TrianglesLastFrame = 0;
        if (camera is null) return;

        var kept = settings.KeepInView;
        mKept = kept is not null && !kept.Owner.IsDestroyed ? kept : null;
        mSight = mKept is null ? default : new SightLine(camera.Transform.Position, mKept.Position, settings.KeepInViewHeight);
        Collect(engine, camera);
        var view = camera.View;
        var aspect = (float)width / Math.Max(1, height);
        var projection = CameraMatrices.Projection(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        mFrustum = new ViewFrustum(view, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip, settings.Bend);
        mPixelsPerMetre = 0.5f * height / MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathUtil.Deg2Rad * 0.5f);
        mDrawn = 0;
        mCalls = 0;
        mTriangles = 0;
        mBent = settings.Bend != Vector2.Zero;
        mCullView = true;

        // The meshes are drawn straight through rlgl: raylib's DrawMesh re-sends the camera and every material
        // map on each call, which a software GL pays for dearly.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        mBareActive = mBare is not null;
        if (mBareActive) BareRenderer.Begin(view, projection);
        var t = camera.Transform;
        mAhead = CameraMatrices.Flat(t.Forward);
        BeginShaders(view, projection, t.Position, CameraMatrices.Flat(t.Right), mAhead, settings.Bend, settings, settings.Fog);
        Rlgl.ActiveTextureSlot(0);
        mBoundTexture = 0;

        DrawCollected();
        if (mBareActive) mCalls += mBare!.Flush();
        else GlFlush.Now();
        mBareActive = false;
        DrawnLastFrame = mDrawn;
        DrawCallsLastFrame = mCalls;
        TrianglesLastFrame = mTriangles;
        mMeshes.EndFrame();
        mTextures.EndFrame();
    }

    /// <summary>
    /// Draws the UI-layer models under a UI transform (a dialog's preview) mapped to the window by the UI's
    /// world-to-pixel matrix: lit, without fog or bend, in front of the world.
    /// </summary>
    public void DrawUiModels(Engine engine, Hoofbeat.Platform.Transform root, in Matrix4x4 toPixel, int width, int height)
    {
        mMask = 1 << UIRoot.Layer;
        mSight = default;
        Collect(root);
        if (mOpaque.Count == 0 && mTransparent.Count == 0) return;

        var settings = engine.Service(static _ => new RenderSettings());
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        // The UI's y-down pixel mapping mirrors the models, so both faces are drawn and depth sorts them.
        Rlgl.DisableBackfaceCulling();
        BeginShaders(toPixel * PixelToClip(width, height), Matrix4x4.Identity, Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Vector2.Zero,
            settings, fog: false);
        Rlgl.ActiveTextureSlot(0);
        mBoundTexture = 0;
        mBent = false;
        mCullView = false;
        DrawCollected();
    }

    /// <summary>Gives both forms of the scene shader this pass's camera, light and fog.</summary>
    private void BeginShaders(in Matrix4x4 view, in Matrix4x4 projection, Vector3 position, Vector3 right, Vector3 ahead,
        Vector2 bend, RenderSettings settings, bool fog)
    {
        foreach (var shader in mShaders)
        {
            shader.Begin(view, projection);
            shader.SetCamera(position, right, ahead, bend);
            shader.SetLight(settings.LightDirection, settings.LightColor, settings.Ambient);
            shader.SetFog(fog, settings.FogColor, settings.FogStart, settings.FogEnd);
        }
        mCurrent = null;
    }

    /// <summary>
    /// Window pixels (y down) to clip space, with UI depth squeezed just behind the near plane so UI models
    /// stand in front of everything the world drew.
    /// </summary>
    private static Matrix4x4 PixelToClip(int width, int height) => new(
        2f / Math.Max(1, width), 0f, 0f, 0f,
        0f, -2f / Math.Max(1, height), 0f, 0f,
        0f, 0f, 0.00002f, 0f,
        -1f, 1f, -0.97f, 1f);

    private void DrawCollected()
    {
        for (var i = 0; i < mOpaque.Count; i++) DrawOne(mOpaque[i], true);
        DrawBatches();
        if (mTransparent.Count > 0)
        {
            mTransparent.Sort(FarFirst);
            Rlgl.DisableDepthMask();
            for (var i = 0; i < mTransparent.Count; i++) DrawOne(mTransparent[i], false);
            Rlgl.EnableDepthMask();
        }
        mOpaque.Clear();
        mTransparent.Clear();
        EndPass();
    }

    private void EndPass()
    {
        SetCull(CullBack);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.DisableDepthTest();
    }

    private void Collect(Engine engine, Camera camera)
    {
        mMask = camera.CullingMask;
        mCameraPosition = camera.Transform.Position;
        var roots = engine.Roots;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i].Transform);
    }

    private void CollectChildren(Hoofbeat.Platform.Transform t)
    {
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i]);
    }

    private void Collect(Hoofbeat.Platform.Transform t)
    {
        var o = t.Owner;
        if (o.IsDestroyed || !o.ActiveSelf) return;
        var wasInKept = mInKept;
        if (ReferenceEquals(t, mKept)) mInKept = true;
        var model = !mInModel && mSight.Active && !mInKept && o.GetComponent<Animation>() is not null;
        int opaqueFrom = 0, transparentFrom = 0;
        if (model)
        {
            mInModel = true;
            mModelInTheWay = false;
            opaqueFrom = mOpaque.Count;
            transparentFrom = mTransparent.Count;
        }
        if ((mMask & (1 << (o.Layer & 31))) != 0)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not MeshRenderer { Enabled: true, IsDestroyed: false } r) continue;
                var world = t.LocalToWorld;
                var item = new DrawItem
                {
                    Renderer = r, World = world, Distance = Vector3.DistanceSquared(world.Translation, mCameraPosition),
                };
                item.InTheWay = !mInKept && mSight.Active && mMeshes.TryGet(r.Mesh, 0, out var entry) && mSight.Blocks(world, entry.Radius);
                mModelInTheWay |= item.InTheWay;
                if (item.InTheWay || r.Material.Color.A < 0.999f) mTransparent.Add(item);
                else mOpaque.Add(item);
            }
        }
        CollectChildren(t);
        mInKept = wasInKept;
        if (!model) return;
        mInModel = false;
        if (mModelInTheWay) FadeModel(opaqueFrom, transparentFrom);
    }

    /// <summary>Every part of the model collected from these list positions on is faded, not only those in the way.</summary>
    private void FadeModel(int opaqueFrom, int transparentFrom)
    {
        for (var i = transparentFrom; i < mTransparent.Count; i++)
        {
            var item = mTransparent[i];
            item.InTheWay = true;
            mTransparent[i] = item;
        }
        for (var i = opaqueFrom; i < mOpaque.Count; i++)
        {
            var item = mOpaque[i];
            item.InTheWay = true;
            mTransparent.Add(item);
        }
        mOpaque.RemoveRange(opaqueFrom, mOpaque.Count - opaqueFrom);
    }

    private void DrawOne(in DrawItem item, bool batch)
    {
        var r = item.Renderer;
        var longAxes = mBent && r.Mesh.Shape == MeshShape.Box ? CameraMatrices.LongAxes(item.World, mAhead, LongBoxFrom) : 0;
        if (!mMeshes.TryGet(r.Mesh, longAxes, out var entry)) return;
        if (mCullView && mFrustum.Outside(item.World, entry.Radius)) return;
        // Small on screen, a coarser cut looks the same; the bare loop stands for drawing every mesh as built.
        if (mCullView && !mBareActive && entry.Coarse is not null) entry = mMeshes.Coarsest(entry, RadiusOnScreen(item, entry.Radius));
        mDrawn++;
        var material = r.Material;
        if (mBareActive)
        {
            mTriangles += entry.Gpu.TriangleCount;
            mCalls += mBare!.Add(entry.Gpu, item.World, material.Color);
            return;
        }
        var texture = material.MainTexture is null ? Rlgl.GetTextureIdDefault() : mTextures.Get(material.MainTexture).Id;
        // A mirrored object turns its faces inside out.
        var mirrored = item.World.GetDeterminant() < 0f;
        if (batch && mBatching && material.Shader != ShaderKind.Outline && entry.Cpu is { } cpu && cpu.Positions.Length <= MaxBatchedVertices)
        {
            var b = BatchFor(texture, material.Shader == ShaderKind.Lit, cpu);
            b.Add(cpu, item.World, Rgba(material.Color), mirrored);
            return;
        }
        var mesh = entry.Gpu;
        Bind(texture);
        var outer = mirrored ? CullBack : CullFront;
        var inner = mirrored ? CullFront : CullBack;
        if (!Rlgl.EnableVertexArray(mesh.VaoId)) return;

        var fade = item.InTheWay ? InTheWayAlpha : 1f;
        Use(mShader);
        if (material.Shader == ShaderKind.Outline && material.OutlineWidth > 0f)
        {
            // The shell: the mesh pushed out along its normals in the outline colour, only its inside showing.
            mShader.SetObject(item.World, Faded(material.OutlineColor, fade));
            mShader.SetPass(false, material.OutlineWidth);
            SetCull(inner);
            Submit(mesh);
        }
        mShader.SetObject(item.World, Faded(material.Color, fade));
        mShader.SetPass(material.Shader != ShaderKind.Unlit, 0f);
        SetCull(outer);
        Submit(mesh);
    }

    /// <summary>Pixels from the centre of a mesh's bounding sphere to its edge on screen, at the sphere's nearest point.</summary>
    private float RadiusOnScreen(in DrawItem item, float localRadius)
    {
        var radius = localRadius * CameraMatrices.LargestScale(item.World);
        var distance = MathF.Sqrt(item.Distance) - radius;
        return distance <= 1e-3f ? float.MaxValue : radius * mPixelsPerMetre / distance;
    }

    private static PColor Faded(PColor c, float alpha) => alpha >= 1f ? c : new PColor(c.R, c.G, c.B, c.A * alpha);

    /// <summary>The batch of a look with room for a mesh; a full one is drawn now and starts again.</summary>
    private MeshBatch BatchFor(uint texture, bool lit, CpuMesh mesh)
    {
        MeshBatch? batch = null;
        for (var i = 0; i < mBatches.Count; i++)
        {
            if (mBatches[i].Texture != texture || mBatches[i].Lit != lit) continue;
            batch = mBatches[i];
            break;
        }
        if (batch is null)
        {
            batch = new MeshBatch(texture, lit);
            mBatches.Add(batch);
        }
        if (!batch.Fits(mesh)) DrawBatch(batch);
        return batch;
    }

    private void DrawBatches()
    {
        for (var i = 0; i < mBatches.Count; i++) DrawBatch(mBatches[i]);
    }

    private void DrawBatch(MeshBatch batch)
    {
        if (batch.IsEmpty) return;
        Bind(batch.Texture);
        Use(mBatchShader);
        mBatchShader.SetPass(batch.Lit, 0f);
        // Mirrored meshes were turned round as they were added: every face is an outer one.
        SetCull(CullFront);
        mTriangles += batch.TriangleCount;
        if (batch.Draw()) mCalls++;
    }

    private static uint Rgba(PColor c)
    {
        var rl = ToRaylib(c);
        return rl.R | (uint)rl.G << 8 | (uint)rl.B << 16 | (uint)rl.A << 24;
    }

    private void Submit(in Raylib_cs.Mesh mesh)
    {
        mCalls++;
        mTriangles += mesh.TriangleCount;
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }

    private void Use(SceneShader shader)
    {
        if (ReferenceEquals(shader, mCurrent)) return;
        mCurrent = shader;
        shader.Use();
    }

    private void Bind(uint texture)
    {
        if (texture == mBoundTexture && mBoundAtUnbinds == mTextures.Unbinds) return;
        mBoundTexture = texture;
        mBoundAtUnbinds = mTextures.Unbinds;
        Rlgl.EnableTexture(texture);
    }

    private void SetCull(int face)
    {
        if (face == mCull) return;
        mCull = face;
        Rlgl.SetCullFace(face);
    }

    internal static Raylib_cs.Color ToRaylib(PColor c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    public void Dispose()
    {
        mBare?.Dispose();
        foreach (var b in mBatches) b.Dispose();
        mBatches.Clear();
        mMeshes.Dispose();
        mTextures.Dispose();
        mShader.Dispose();
        mBatchShader.Dispose();
    }
}
