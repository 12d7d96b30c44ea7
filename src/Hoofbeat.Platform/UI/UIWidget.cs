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

    internal float FinalAlpha = 1f;
    internal UIPanel? Panel;
    internal int Order;

    public int Width
    {
        get => mWidth;
        set
        {
            value = Math.Max(0, value);
            if (mWidth == value) return;
            mWidth = value;
            OnGeometryChanged();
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
            OnGeometryChanged();
        }
    }

    public UIPivot Pivot
    {
        get => mPivot;
        set
        {
            if (mPivot == value) return;
            mPivot = value;
            OnGeometryChanged();
        }
    }

    public Color Color
    {
        get => mColor;
        set => mColor = value;
    }

    /// <summary>The colour's alpha; children multiply it into theirs.</summary>
    public float Alpha
    {
        get => mColor.A;
        set => mColor = mColor.WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    public int Depth { get; set; }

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
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>Sets the size to the natural size of the content (a sprite's atlas size, a label's text).</summary>
    public virtual void MakePixelPerfect() { }

    protected virtual void OnGeometryChanged() { }

    /// <summary>Adds this widget's triangles and text to the frame's draw list.</summary>
    internal virtual void Fill(DrawList2D list, in Matrix4x4 toPixel, RectF clip) { }

    /// <summary>The colour to draw with: own colour with the inherited alpha.</summary>
    protected Color DrawColor => mColor.WithAlpha(FinalAlpha);
}
