using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>A widget that draws a whole texture (a procedural picture, a pet skin) stretched over its rectangle.</summary>
public sealed class UITexture : UIWidget
{
    private Texture2D? mTexture;
    private RectF mUvRect = new(0f, 0f, 1f, 1f);

    public Texture2D? Texture
    {
        get => mTexture;
        set => UIChange.Set(this, ref mTexture, value);
    }

    /// <summary>The part of the texture drawn, in 0..1 (x, y from the top left, width, height).</summary>
    public RectF UvRect
    {
        get => mUvRect;
        set => UIChange.Set(this, ref mUvRect, value);
    }

    public override void MakePixelPerfect()
    {
        if (Texture is not null) SetSize((int)(Texture.Width * UvRect.Width), (int)(Texture.Height * UvRect.Height));
    }

    internal override void Fill(DrawList2D list, in Matrix4x4 m, RectF clip)
    {
        if (Texture is null) return;
        var r = LocalRect;
        var c = DrawColor;
        var uv = UvRect;
        list.AddQuad(Texture, clip,
            Vertex(m, r.X, r.YMax, uv.X, uv.Y, c), Vertex(m, r.XMax, r.YMax, uv.XMax, uv.Y, c),
            Vertex(m, r.XMax, r.Y, uv.XMax, uv.YMax, c), Vertex(m, r.X, r.Y, uv.X, uv.YMax, c));
    }
}
