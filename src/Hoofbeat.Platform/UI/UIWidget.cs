using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>
/// A rectangle of the UI with a size, a pivot, a colour with alpha and a depth within its panel. A plain widget
/// draws nothing: it sizes hit areas and groups children, whose alpha it multiplies.
/// </summary>
public class UIWidget : Behaviour
{
    private int mWidth = 100;
    private int mHeight = 100;
    private UIPivot mPivot = UIPivot.Center;
    private Color mColor = Color.White;
    private int mDepth;

    internal float FinalAlpha = 1f;
    internal UIPanel? Panel;
    internal int Order;
    // Where the last fill of the draw list put this widget, for redrawing it in place when only it moved.
    internal int FilledIn;
    internal int VertexStart, VertexCount, CommandStart, CommandCount;

    public int Width
    {
        get => mWidth;
        set
        {
            value = Math.Max(0, value);
            if (mWidth == value) return;
            mWidth = value;
            GeometryChanged();
        }
    }

    public int Height
    {
        get => mHeight;
        set
        {
            value = Math.Max(0, value);
            if (mHeight == value) return;
            mHeight = value;
            GeometryChanged();
        }
    }

    public UIPivot Pivot
    {
        get => mPivot;
        set
        {
            if (mPivot == value) return;
            mPivot = value;
            GeometryChanged();
        }
    }

    public Color Color
    {
        get => mColor;
        set => UIChange.Set(this, ref mColor, value);
    }

    /// <summary>The colour's alpha; children multiply it into theirs.</summary>
    public float Alpha
    {
        get => mColor.A;
        set => Color = mColor.WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    public int Depth
    {
        get => mDepth;
        set => UIChange.Set(this, ref mDepth, value);
    }

    /// <summary>The alpha drawn with, after the panels and widgets above this one.</summary>
    public float FinalAlphaValue => FinalAlpha;

    /// <summary>The panel that draws this widget, as of the last layout.</summary>
    public UIPanel? DrawingPanel => Panel;

    public void SetSize(int width, int height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>The rectangle in local units (y up), placed by the pivot.</summary>
    public RectF LocalRect
    {
        get
        {
            var p = mPivot.Offset();
            return new RectF(-p.X * mWidth, -p.Y * mHeight, mWidth, mHeight);
        }
    }

    public Vector3 LocalCenter
    {
        get
        {
            var r = LocalRect;
            return new Vector3(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f, 0f);
        }
    }

    /// <summary>Corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = LocalRect;
        UIPlacement.Corners(Transform.LocalToWorld, r.X, r.Y, r.XMax, r.YMax, corners);
    }

    /// <summary>Sets the size to the natural size of the content (a sprite's atlas size, a label's text).</summary>
    public virtual void MakePixelPerfect() { }

    private void GeometryChanged()
    {
        UIChange.Mark(this);
        OnGeometryChanged();
    }

    protected virtual void OnGeometryChanged() { }

    /// <summary>Adds this widget's triangles and text to the frame's draw list.</summary>
    internal virtual void Fill(DrawList2D list, in Matrix4x4 toPixel, RectF clip) { }

    /// <summary>A local point (x, y) through a widget-to-pixel matrix.</summary>
    protected static Vector2 ToPixel(in Matrix4x4 m, float x, float y) =>
        new(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);

    protected static Vertex2D Vertex(in Matrix4x4 m, float x, float y, float u, float v, Color c) =>
        new(ToPixel(m, x, y), new Vector2(u, v), c);

    /// <summary>The colour to draw with: own colour with the inherited alpha.</summary>
    protected Color DrawColor => mColor.WithAlpha(FinalAlpha);
}
