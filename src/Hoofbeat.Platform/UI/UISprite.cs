using System.Numerics;

namespace Hoofbeat.Platform;

public enum UISpriteType { Simple, Sliced, Filled }

public enum UIFillDirection { Horizontal, Vertical, Radial360 }

/// <summary>
/// A widget that draws a named sprite of an atlas: stretched (simple), nine-sliced by the sprite's borders, or
/// filled to <see cref="FillAmount"/> left to right, bottom to top, or clockwise from the top.
/// </summary>
public sealed class UISprite : UIWidget
{
    private float mFill = 1f;
    private UIAtlas mAtlas = UIAtlas.Default;
    private string? mSpriteName;
    private UISpriteType mType = UISpriteType.Simple;
    private UIFillDirection mFillDirection = UIFillDirection.Horizontal;
    private bool mInvert;
    private bool mFillCenter = true;
    private float mBorderScale = 1f;

    public UIAtlas Atlas
    {
        get => mAtlas;
        set => UIChange.Set(this, ref mAtlas, value);
    }

    /// <summary>The sprite's name; null or empty draws nothing.</summary>
    public string? SpriteName
    {
        get => mSpriteName;
        set => UIChange.Set(this, ref mSpriteName, value);
    }

    public UISpriteType Type
    {
        get => mType;
        set => UIChange.Set(this, ref mType, value);
    }

    public UIFillDirection FillDirection
    {
        get => mFillDirection;
        set => UIChange.Set(this, ref mFillDirection, value);
    }

    /// <summary>Fills from the other end (right, top, anticlockwise).</summary>
    public bool Invert
    {
        get => mInvert;
        set => UIChange.Set(this, ref mInvert, value);
    }

    public bool FillCenter
    {
        get => mFillCenter;
        set => UIChange.Set(this, ref mFillCenter, value);
    }

    /// <summary>UI units per atlas pixel for the sliced borders.</summary>
    public float BorderScale
    {
        get => mBorderScale;
        set => UIChange.Set(this, ref mBorderScale, value);
    }

    public float FillAmount
    {
        get => mFill;
        set => UIChange.Set(this, ref mFill, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>The atlas size of the current sprite, or zero when it has none.</summary>
    public (int Width, int Height) SpriteSize => Atlas.TryGet(SpriteName, out var d) ? (d.Width, d.Height) : (0, 0);

    public override void MakePixelPerfect()
    {
        var (w, h) = SpriteSize;
        if (w > 0) SetSize(w, h);
    }

    internal override void Fill(DrawList2D list, in Matrix4x4 toPixel, RectF clip)
    {
        if (string.IsNullOrEmpty(SpriteName) || !Atlas.TryGet(SpriteName, out var d)) return;
        var tex = Atlas.Texture;
        var r = LocalRect;
        if (r.Width <= 0f || r.Height <= 0f) return;
        float tw = tex.Width, th = tex.Height;
        var uv = new Vector4(d.X / tw, d.Y / th, (d.X + d.Width) / tw, (d.Y + d.Height) / th);
        var color = DrawColor;
        switch (Type)
        {
            // A sliced sprite without borders falls to the default case and is drawn stretched.
            case UISpriteType.Sliced when d.HasBorder:
                Sliced(list, toPixel, clip, tex, r, uv, d, color);
                break;
            case UISpriteType.Filled:
                Filled(list, toPixel, clip, tex, r, uv, color);
                break;
            default:
                Quad(list, toPixel, clip, tex, r.X, r.Y, r.XMax, r.YMax, uv.X, uv.W, uv.Z, uv.Y, color);
                break;
        }
    }

    /// <summary>A quad from local (x0, y0) bottom left to (x1, y1) top right; v0 is the bottom's v, v1 the top's.</summary>
    private static void Quad(DrawList2D list, in Matrix4x4 m, RectF clip, Texture2D tex, float x0, float y0, float x1, float y1,
        float u0, float v0, float u1, float v1, Color c)
    {
        if (x1 <= x0 || y1 <= y0) return;
        list.AddQuad(tex, clip,
            Vertex(m, x0, y1, u0, v1, c), Vertex(m, x1, y1, u1, v1, c), Vertex(m, x1, y0, u1, v0, c), Vertex(m, x0, y0, u0, v0, c));
    }

    private void Sliced(DrawList2D list, in Matrix4x4 m, RectF clip, Texture2D tex, RectF r, Vector4 uv, UISpriteData d, Color c)
    {
        float bl = d.BorderLeft * BorderScale, br = d.BorderRight * BorderScale;
        float bt = d.BorderTop * BorderScale, bb = d.BorderBottom * BorderScale;
        // Borders larger than the widget shrink together so the corners never overlap.
        var kx = bl + br > r.Width ? r.Width / (bl + br) : 1f;
        var ky = bt + bb > r.Height ? r.Height / (bt + bb) : 1f;
        bl *= kx; br *= kx; bt *= ky; bb *= ky;
        Span<float> xs = [r.X, r.X + bl, r.XMax - br, r.XMax];
        Span<float> ys = [r.Y, r.Y + bb, r.YMax - bt, r.YMax];
        float tw = tex.Width, th = tex.Height;
        Span<float> us = [uv.X, uv.X + d.BorderLeft / tw, uv.Z - d.BorderRight / tw, uv.Z];
        Span<float> vs = [uv.W, uv.W - d.BorderBottom / th, uv.Y + d.BorderTop / th, uv.Y];
        // A middle band drawn on fewer pixels than it has texels would be minified, and the blurred mip levels
        // smear the sprite's edge into its transparent margin: take only as many texels as pixels, from its middle.
        var pxX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var pxY = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        Narrow(us, (xs[2] - xs[1]) * pxX, d.Width - d.BorderLeft - d.BorderRight, tw);
        Narrow(vs, (ys[2] - ys[1]) * pxY, d.Height - d.BorderTop - d.BorderBottom, th);
        for (var iy = 0; iy < 3; iy++)
        for (var ix = 0; ix < 3; ix++)
        {
            if (ix == 1 && iy == 1 && !FillCenter) continue;
            Quad(list, m, clip, tex, xs[ix], ys[iy], xs[ix + 1], ys[iy + 1], us[ix], vs[iy], us[ix + 1], vs[iy + 1], c);
        }
    }

    /// <summary>
    /// Narrows the middle span of <paramref name="coords"/> (<paramref name="texels"/> of a texture
    /// <paramref name="size"/> across) to <paramref name="pixels"/> texels about its centre when it holds more.
    /// </summary>
    private static void Narrow(Span<float> coords, float pixels, float texels, float size)
    {
        if (texels <= 0f || pixels >= texels) return;
        var mid = 0.5f * (coords[1] + coords[2]);
        var half = 0.5f * MathF.Max(pixels, 1f) / size * MathF.Sign(coords[2] - coords[1]);
        coords[1] = mid - half;
        coords[2] = mid + half;
    }

    private void Filled(DrawList2D list, in Matrix4x4 m, RectF clip, Texture2D tex, RectF r, Vector4 uv, Color c)
    {
        if (mFill <= 0f) return;
        float x0 = r.X, y0 = r.Y, x1 = r.XMax, y1 = r.YMax;
        float u0 = uv.X, u1 = uv.Z, vb = uv.W, vt = uv.Y;
        switch (FillDirection)
        {
            case UIFillDirection.Horizontal:
                // The texture edge moves with the geometry, so the picture is cropped, not
                // squeezed. Filled to 0.25 from the right, a 100 wide widget draws its last 25
                // units with the last quarter of the sprite.
                if (Invert) { x0 = x1 - r.Width * mFill; u0 = u1 - (uv.Z - uv.X) * mFill; }
                else { x1 = x0 + r.Width * mFill; u1 = u0 + (uv.Z - uv.X) * mFill; }
                Quad(list, m, clip, tex, x0, y0, x1, y1, u0, vb, u1, vt, c);
                break;
            case UIFillDirection.Vertical:
                if (Invert) { y0 = y1 - r.Height * mFill; vb = vt + (uv.W - uv.Y) * mFill; }
                else { y1 = y0 + r.Height * mFill; vt = vb - (uv.W - uv.Y) * mFill; }
                Quad(list, m, clip, tex, x0, y0, x1, y1, u0, vb, u1, vt, c);
                break;
            default:
                Radial(list, m, clip, tex, r, uv, c);
                break;
        }
    }

    /// <summary>A fan from the centre sweeping clockwise from the top (anticlockwise when inverted).</summary>
    private void Radial(DrawList2D list, in Matrix4x4 m, RectF r0, Texture2D tex, RectF r, Vector4 uv, Color c)
    {
        if (mFill >= 1f)
        {
            Quad(list, m, r0, tex, r.X, r.Y, r.XMax, r.YMax, uv.X, uv.W, uv.Z, uv.Y, c);
            return;
        }
        float hw = r.Width * 0.5f, hh = r.Height * 0.5f;
        var center = new Vector2(r.X + hw, r.Y + hh);
        var sweep = mFill * MathF.Tau;
        // The angle from straight up to the top right corner, with sine along x and cosine along
        // y. A square gives 45 degrees, so its corners lie at 45, 135, 225 and 315, already in
        // sweep order.
        var corner = MathF.Atan2(hw, hh);
        Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        // Six points are the maximum: the start, four corners and the end of the sweep.
        Span<Vector2> pts = stackalloc Vector2[6];
        var n = 0;
        pts[n++] = Edge(center, hw, hh, 0f);
        // Passed corners must be points of their own, or a triangle would cut across them. Half a
        // square sweeps 180 degrees, passes two corners and yields four points, hence three
        // triangles.
        foreach (var a in corners)
            if (a < sweep) pts[n++] = Edge(center, hw, hh, a);
        pts[n++] = Edge(center, hw, hh, sweep);
        var cv = Vert(m, r, uv, center, c);
        for (var i = 0; i + 1 < n; i++)
        {
            var a = pts[i];
            var b = pts[i + 1];
            // Mirroring happens before Vert derives the texture coordinates, so the sweep reverses
            // while the picture stays unflipped.
            if (Invert)
            {
                a.X = 2f * center.X - a.X;
                b.X = 2f * center.X - b.X;
            }
            list.AddTriangle(tex, r0, cv, Vert(m, r, uv, a, c), Vert(m, r, uv, b, c));
        }
    }

    private static Vector2 Edge(Vector2 center, float hw, float hh, float angle)
    {
        var dir = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        // The ray from the centre leaves through whichever side it reaches first, hence the
        // smaller distance. A direction nearly parallel to a side gets a huge distance in place of
        // a division by almost zero.
        var tx = MathF.Abs(dir.X) > 1e-6f ? hw / MathF.Abs(dir.X) : float.MaxValue;
        var ty = MathF.Abs(dir.Y) > 1e-6f ? hh / MathF.Abs(dir.Y) : float.MaxValue;
        return center + dir * MathF.Min(tx, ty);
    }

    private static Vertex2D Vert(in Matrix4x4 m, RectF r, Vector4 uv, Vector2 p, Color c)
    {
        var fx = (p.X - r.X) / r.Width;
        var fy = (p.Y - r.Y) / r.Height;
        // The vertical fraction runs from the bottom coordinate W to the top one Y, matching local
        // y.
        return Vertex(m, p.X, p.Y, uv.X + (uv.Z - uv.X) * fx, uv.W + (uv.Y - uv.W) * fy, c);
    }
}
