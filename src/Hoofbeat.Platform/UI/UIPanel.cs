using System.Numerics;

namespace Hoofbeat.Platform;

public enum UIClipping { None, Rect }

/// <summary>
/// A group of widgets drawn together: panels are drawn in order of <see cref="Depth"/>, the widgets of a panel in
/// order of their own depth. A clipping panel cuts its widgets (and nested panels) to its clip region, given in
/// its local space; moving the panel while shifting <see cref="ClipOffset"/> back scrolls its content.
/// </summary>
public sealed class UIPanel : Behaviour
{
    private float mAlpha = 1f;
    private int mDepth;
    private UIClipping mClipping;
    private Vector4 mBaseClipRegion;
    private Vector2 mClipOffset;

    internal readonly List<UIWidget> DrawWidgets = new();
    internal int Order;
    internal float FinalAlpha = 1f;
    internal RectF ClipPx;
    internal bool Clipped;
    internal bool ClipEmpty;
    internal UIRoot? Root;
    internal Matrix4x4 ToPixel = Matrix4x4.Identity;

    public int Depth
    {
        get => mDepth;
        set => UIChange.Set(this, ref mDepth, value);
    }

    public float Alpha
    {
        get => mAlpha;
        set => UIChange.Set(this, ref mAlpha, Math.Clamp(value, 0f, 1f));
    }

    public UIClipping Clipping
    {
        get => mClipping;
        set => UIChange.Set(this, ref mClipping, value);
    }

    /// <summary>Centre x, y and size z (width), w (height) of the clip region in local units.</summary>
    public Vector4 BaseClipRegion
    {
        get => mBaseClipRegion;
        set => UIChange.Set(this, ref mBaseClipRegion, value);
    }

    public Vector2 ClipOffset
    {
        get => mClipOffset;
        set => UIChange.Set(this, ref mClipOffset, value);
    }
    /// <summary>Width of a fade at the clip's edges as layouts give it; edges are drawn hard (scissored).</summary>
    public Vector2 ClipSoftness { get; set; }

    /// <summary>The clip region with the offset applied: centre x, y, width, height.</summary>
    public Vector4 FinalClipRegion => new(BaseClipRegion.X + ClipOffset.X, BaseClipRegion.Y + ClipOffset.Y, BaseClipRegion.Z, BaseClipRegion.W);

    /// <summary>The clip region (or, unclipped, the screen) in local space: min x, min y, max x, max y.</summary>
    public Vector4 LocalClipBounds
    {
        get
        {
            if (Clipping != UIClipping.None)
            {
                var r = FinalClipRegion;
                return new Vector4(r.X - r.Z * 0.5f, r.Y - r.W * 0.5f, r.X + r.Z * 0.5f, r.Y + r.W * 0.5f);
            }
            var root = Root ?? GetComponentInParent<UIRoot>();
            if (root is null) return Vector4.Zero;
            var s = root.ScreenRect;
            Matrix4x4.Invert(Transform.LocalToWorld, out var inv);
            var toLocal = root.Transform.LocalToWorld * inv;
            var a = Vector3.Transform(new Vector3(s.X, s.Y, 0f), toLocal);
            var b = Vector3.Transform(new Vector3(s.XMax, s.YMax, 0f), toLocal);
            return new Vector4(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        }
    }

    /// <summary>The four corners of the clip region in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var b = LocalClipBounds;
        UIPlacement.Corners(Transform.LocalToWorld, b.X, b.Y, b.Z, b.W, corners);
    }

    /// <summary>Whether a world point lies inside the clip region (always true when not clipping).</summary>
    public bool IsVisible(Vector3 world)
    {
        if (Clipping == UIClipping.None) return true;
        Matrix4x4.Invert(Transform.LocalToWorld, out var inv);
        var p = Vector3.Transform(world, inv);
        var b = LocalClipBounds;
        return p.X >= b.X && p.X <= b.Z && p.Y >= b.Y && p.Y <= b.W;
    }

    /// <summary>The nearest panel on this object or its ancestors.</summary>
    public static UIPanel? Find(Transform t) => t.Owner.GetComponentInParent<UIPanel>();
}
