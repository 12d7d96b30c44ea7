using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>
/// The top of a UI tree, on the object that carries the UI camera ("CameraUI"). It fits the 1280x720 design
/// resolution into the window keeping the aspect, so one UI unit is <see cref="PixelScale"/> pixels; a wider
/// or taller window shows more room at the edges, which anchored widgets use. Root space: origin at the
/// screen centre, y up, in UI units.
/// </summary>
public sealed class UIRoot : Behaviour
{
    public const int DesignWidth = 1280;
    public const int DesignHeight = 720;
    /// <summary>The layer the UI camera draws ("GameUI").</summary>
    public const int Layer = 5;
    public const string LayerName = "GameUI";
    public const string CameraObjectName = "CameraUI";

    internal Matrix4x4 ToPixel = Matrix4x4.Identity;
    internal Matrix4x4 FromPixel = Matrix4x4.Identity;

    /// <summary>
    /// World space to window pixels (origin top left, y down) as of the last layout; z passes through unscaled.
    /// Renderers use it for 3D models shown inside the UI.
    /// </summary>
    public Matrix4x4 WorldToPixel => ToPixel;

    /// <summary>Window pixels per UI unit.</summary>
    public float PixelScale => MathF.Min((float)Owner.Engine.ScreenWidth / DesignWidth, (float)Owner.Engine.ScreenHeight / DesignHeight);

    /// <summary>The window's size in UI units (at least the design size along one axis).</summary>
    public Vector2 ScreenSize => new Vector2(Owner.Engine.ScreenWidth, Owner.Engine.ScreenHeight) / PixelScale;

    /// <summary>The window as a rectangle in root space (y up).</summary>
    public RectF ScreenRect
    {
        get
        {
            var s = ScreenSize;
            return new RectF(-s.X * 0.5f, -s.Y * 0.5f, s.X, s.Y);
        }
    }

    /// <summary>The panel that holds widgets of this tree that have no panel of their own.</summary>
    public UIPanel Panel { get; private set; } = null!;

    protected internal override void Awake()
    {
        Panel = GetComponent<UIPanel>() ?? Owner.AddComponent<UIPanel>();
        UpdateMatrices();
    }

    protected internal override void OnEnable() => UISystem.Of(Owner.Engine).AddRoot(this);

    protected internal override void OnDisable() => UISystem.Of(Owner.Engine).RemoveRoot(this);

    internal void UpdateMatrices()
    {
        var e = Owner.Engine;
        var s = PixelScale;
        Matrix4x4.Invert(Transform.LocalToWorld, out var rootInv);
        ToPixel = rootInv * Matrix4x4.CreateScale(s, -s, 1f) * Matrix4x4.CreateTranslation(e.ScreenWidth * 0.5f, e.ScreenHeight * 0.5f, 0f);
        Matrix4x4.Invert(ToPixel, out FromPixel);
    }

    /// <summary>A window pixel (origin bottom left) as a world point on the UI plane.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel) =>
        Vector3.Transform(new Vector3(pixel.X, Owner.Engine.ScreenHeight - pixel.Y, 0f), FromPixel);

    /// <summary>A world point on the UI plane as a window pixel (origin bottom left).</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var p = Vector3.Transform(world, ToPixel);
        return new Vector2(p.X, Owner.Engine.ScreenHeight - p.Y);
    }

    /// <summary>The active roots of the running engine.</summary>
    public static IReadOnlyList<UIRoot> All =>
        Engine.Current is { } e ? UISystem.Of(e).Roots : Array.Empty<UIRoot>();

    /// <summary>Sends a named message to every UI root and all its descendants ("OnLocalize").</summary>
    public static void Broadcast(string method, object? arg = null)
    {
        var roots = All;
        for (var i = 0; i < roots.Count; i++) roots[i].BroadcastMessage(method, arg);
    }

    /// <summary>Builds the UI camera object: a camera that draws only the UI layer, and the root.</summary>
    public static UIRoot Create(string name = CameraObjectName)
    {
        var o = new SceneObject(name) { Layer = Layer };
        var cam = o.AddComponent<Camera>();
        cam.CullingMask = 1 << Layer;
        cam.Clear = CameraClear.DepthOnly;
        cam.Depth = 10f;
        return o.AddComponent<UIRoot>();
    }
}
