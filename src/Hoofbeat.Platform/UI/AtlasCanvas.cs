using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>Paints one cell of the procedural atlas: anti-aliased shapes blended over each other.</summary>
public sealed class AtlasCanvas
{
    private readonly Texture2D mTex;
    private readonly int mX, mY;

    internal AtlasCanvas(Texture2D tex, int x, int y, int width, int height)
    {
        mTex = tex;
        mX = x;
        mY = y;
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    public void Fill(Func<Vector2, float> shape, Color c) => Paint(shape, (_, _) => c);

    /// <summary>The icon style: a dark outline around a top-lit gradient fill.</summary>
    public void Outlined(Func<Vector2, float> shape, Color top, Color bottom, Color ink, float outline = 4f)
    {
        Fill(Sdf.Grow(shape, outline), ink);
        Gradient(shape, top, bottom, 0.1f * Height, 0.9f * Height);
    }

    /// <summary>A vertical gradient from the top colour at y0 to the bottom colour at y1.</summary>
    public void Gradient(Func<Vector2, float> shape, Color top, Color bottom, float y0, float y1) =>
        Paint(shape, (_, y) => Color.Lerp(top, bottom, (y - y0) / MathF.Max(1f, y1 - y0)));

    /// <summary>A soft shape: full alpha inside, fading to nothing over <paramref name="blur"/> pixels outside.</summary>
    public void Soft(Func<Vector2, float> shape, Color c, float blur)
    {
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var d = shape(new Vector2(x + 0.5f, y + 0.5f));
            var k = Math.Clamp(1f - d / blur, 0f, 1f);
            if (d < 0f) k = 1f;
            k = k * k * (3f - 2f * k);
            if (k > 0f) Blend(x, y, c.WithAlpha(c.A * k));
        }
    }

    private void Paint(Func<Vector2, float> shape, Func<float, float, Color> color)
    {
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var cov = Math.Clamp(0.5f - shape(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
            if (cov <= 0f) continue;
            var c = color(x + 0.5f, y + 0.5f);
            Blend(x, y, c.WithAlpha(c.A * cov));
        }
    }

    /// <summary>
    /// Gives fully transparent pixels the colour of an opaque neighbour, so filtering at the shapes' edges
    /// does not pull in black.
    /// </summary>
    internal void Bleed(int passes = 3)
    {
        for (var pass = 0; pass < passes; pass++)
        {
            var changed = new List<(int X, int Y, Color C)>();
            for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var here = mTex.GetPixel(mX + x, mY + y);
                if (here.A > 0f || here.R + here.G + here.B > 0f) continue;
                float r = 0f, g = 0f, b = 0f;
                var n = 0;
                for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if (nx < 0 || ny < 0 || nx >= Width || ny >= Height) continue;
                    var c = mTex.GetPixel(mX + nx, mY + ny);
                    if (c.A <= 0f && c.R + c.G + c.B <= 0f) continue;
                    r += c.R; g += c.G; b += c.B;
                    n++;
                }
                if (n > 0) changed.Add((x, y, new Color(r / n, g / n, b / n, 0f)));
            }
            foreach (var (x, y, c) in changed) mTex.SetPixel(mX + x, mY + y, c);
        }
    }

    private void Blend(int x, int y, Color src)
    {
        var dst = mTex.GetPixel(mX + x, mY + y);
        var a = src.A + dst.A * (1f - src.A);
        if (a <= 0f) return;
        var r = (src.R * src.A + dst.R * dst.A * (1f - src.A)) / a;
        var g = (src.G * src.A + dst.G * dst.A * (1f - src.A)) / a;
        var b = (src.B * src.A + dst.B * dst.A * (1f - src.A)) / a;
        mTex.SetPixel(mX + x, mY + y, new Color(r, g, b, a));
    }
}
