using System.Numerics;

namespace Hoofbeat.Platform;

public enum CameraClear { Color, DepthOnly, Nothing }

/// <summary>
/// A perspective camera looking along its forward (+z). The main camera draws the world; others (the UI
/// camera) draw only the layers in their mask.
/// </summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> sAll = new();

    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 300f;
    public Color Background { get; set; } = new(0.55f, 0.78f, 0.95f);
    public CameraClear Clear { get; set; } = CameraClear.Color;
    /// <summary>Layers drawn, one bit per layer.</summary>
    public int CullingMask { get; set; } = -1;
    public float Depth { get; set; }
    public bool IsMain { get; set; }

    public static IReadOnlyList<Camera> All => sAll;

    /// <summary>The enabled camera marked main, or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in sAll)
                if (c.IsMain && c.IsActiveAndEnabled) return c;
            return null;
        }
    }

    protected internal override void OnEnable() => sAll.Add(this);
    protected internal override void OnDisable() => sAll.Remove(this);

    public float Aspect => (float)Screen.Width / Screen.Height;

    /// <summary>
    /// World to eye space: the camera looks along its +z with +x to the right, and eye space looks down −z
    /// (so the matrix mirrors z), matching <see cref="ScreenPointToRay"/>.
    /// </summary>
    public Matrix4x4 View
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(world, out var toCamera);
            return toCamera * Matrix4x4.CreateScale(1f, 1f, -1f);
        }
    }

    public Matrix4x4 Projection =>
        Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathUtil.Deg2Rad, Aspect, NearClip, FarClip);

    /// <summary>Ray from the camera through a screen point in pixels (origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var ndc = new Vector2(pixel.X / Screen.Width * 2f - 1f, pixel.Y / Screen.Height * 2f - 1f);
        var tanHalf = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var local = Vector3.Normalize(new Vector3(ndc.X * tanHalf * Aspect, ndc.Y * tanHalf, 1f));
        return new Ray(Transform.Position, Vector3.Normalize(Transform.TransformDirection(local)));
    }

    /// <summary>World point to pixels (origin bottom left) with z the distance along the view.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = Vector4.Transform(new Vector4(world, 1f), View * Projection);
        if (MathF.Abs(v.W) < 1e-6f) return new Vector3(-1f, -1f, 0f);
        var ndc = new Vector3(v.X, v.Y, v.Z) / v.W;
        return new Vector3((ndc.X + 1f) * 0.5f * Screen.Width, (ndc.Y + 1f) * 0.5f * Screen.Height, v.W);
    }
}
