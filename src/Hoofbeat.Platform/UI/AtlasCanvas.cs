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

    /// <summary>A canvas over a whole texture of its own (a picture that is no atlas cell, such as the window's icon).</summary>
    public static AtlasCanvas Over(Texture2D tex) => new(tex, 0, 0, tex.Width, tex.Height);

    public int Width { get; }
    public int Height { get; }

    /// <summary>Where the drawing's origin lies in the cell: shapes may spill into a margin around it.</summary>
    internal Vector2 Origin { get; set; }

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
        for (var ty = 0; ty < Height; ty += Tile)
        for (var tx = 0; tx < Width; tx += Tile)
        {
            if (shape(new Vector2(tx + Tile * 0.5f, ty + Tile * 0.5f) - Origin) > blur + TileReach) continue;
            for (var y = ty; y < Math.Min(ty + Tile, Height); y++)
            for (var x = tx; x < Math.Min(tx + Tile, Width); x++)
            {
                var d = shape(new Vector2(x + 0.5f, y + 0.5f) - Origin);
                var k = d < 0f ? 1f : Math.Clamp(1f - d / blur, 0f, 1f);
                k = k * k * (3f - 2f * k);
                if (k > 0f) Blend(x, y, c.WithAlpha(c.A * k));
            }
        }
    }

    // Shapes are tested tile by tile: a tile whose centre lies farther from the edge than its half diagonal is
    // wholly outside (skipped) or inside (no edge to measure). The distances are never overestimates, so this
    // is exact; it keeps drawing the atlas at start-up quick.
    private const int Tile = 8;
    private const float TileReach = Tile * 0.7072f + 0.5f;

    private void Paint(Func<Vector2, float> shape, Func<float, float, Color> color)
    {
        for (var ty = 0; ty < Height; ty += Tile)
        for (var tx = 0; tx < Width; tx += Tile)
        {
            var d = shape(new Vector2(tx + Tile * 0.5f, ty + Tile * 0.5f) - Origin);
            if (d > TileReach) continue;
            var inside = d < -TileReach;
            for (var y = ty; y < Math.Min(ty + Tile, Height); y++)
            for (var x = tx; x < Math.Min(tx + Tile, Width); x++)
            {
                var cov = inside ? 1f : Math.Clamp(0.5f - shape(new Vector2(x + 0.5f, y + 0.5f) - Origin), 0f, 1f);
                if (cov <= 0f) continue;
                var c = color(x + 0.5f - Origin.X, y + 0.5f - Origin.Y);
                Blend(x, y, c.WithAlpha(c.A * cov));
            }
        }
    }

    /// <summary>
    /// Gives fully transparent pixels the colour of an opaque neighbour, so filtering at the shapes' edges
    /// does not pull in black.
    /// </summary>
    internal void Bleed(int passes = 2)
    {
        var px = mTex.PixelsNow;
        var stride = mTex.Width;
        var changed = new List<(int Index, uint Value)>();
        for (var pass = 0; pass < passes; pass++)
        {
            changed.Clear();
            for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var i = (mY + y) * stride + mX + x;
                if (px[i] != 0u) continue;
                uint r = 0, g = 0, b = 0, n = 0;
                for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if (nx < 0 || ny < 0 || nx >= Width || ny >= Height) continue;
                    var c = px[(mY + ny) * stride + mX + nx];
                    if (c == 0u) continue;
                    r += c >> 24;
                    g += (c >> 16) & 0xFF;
                    b += (c >> 8) & 0xFF;
                    n++;
                }
                // The colour with alpha 0; at least one bit set so the next pass sees it as filled.
                if (n > 0) changed.Add((i, ((r / n) << 24) | ((g / n) << 16) | ((b / n) << 8) | (r + g + b == 0 ? 0x100u : 0u)));
            }
            foreach (var (i, v) in changed) px[i] = v;
        }
    }

    private void Blend(int x, int y, Color src)
    {
        var dst = mTex.GetPixelNow(mX + x, mY + y);
        var a = src.A + dst.A * (1f - src.A);
        if (a <= 0f) return;
        var r = (src.R * src.A + dst.R * dst.A * (1f - src.A)) / a;
        var g = (src.G * src.A + dst.G * dst.A * (1f - src.A)) / a;
        var b = (src.B * src.A + dst.B * dst.A * (1f - src.A)) / a;
        mTex.SetPixelNow(mX + x, mY + y, new Color(r, g, b, a));
    }
}
