/*
 * Paints the coat textures pixel by pixel from formulas and keeps them for the life of the
 * program. The first read of All runs Paint for each index, and Paint hands every pixel's (u, v)
 * to that coat's colour function. Each pattern completes a whole number of repeats across u, so
 * its left and right edges meet without a seam. Smooth, Frac and Hash supply soft edges, repeating
 * cells and repeatable scatter.
 */
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The five pet coats, painted in code, by pet index: a chestnut with a cream belly and white socks, a
/// zebra, a dalmatian, a pale spirit with star sparkles and a royal gold with a purple lattice. Textures
/// wrap around in u (around a part) and run top to bottom in v.
/// </summary>
public static class PetSkins
{
    public const int Count = 5;
    private const int W = 256;
    private const int H = 128;
    private static Texture2D[]? sAll;

    /// <summary>
    /// The first read paints all five textures at once; later reads return the same array, so its
    /// users share the textures.
    /// </summary>
    public static Texture2D[] All => sAll ??= Enumerable.Range(0, Count).Select(Paint).ToArray();

    /// <summary>
    /// An index out of range gives the nearest coat instead of throwing: -1 gives 0 and 9 gives 4.
    /// </summary>
    public static Texture2D Get(int idx) => All[Math.Clamp(idx, 0, Count - 1)];

    private static Texture2D Paint(int idx)
    {
        // Names follow the order of the switch below. A new coat needs a higher Count, a name here
        // and its own switch arm; without the arm it would be painted as Royal.
        var names = new[] { "petSkinManie", "petSkinZeonbra", "petSkinDalmien", "petSkinSpirit", "petSkinRoyal" };
        var tx = new Texture2D(names[idx], W, H);
        for (var y = 0; y < H; y++)
        for (var x = 0; x < W; x++)
        {
            // Samples at pixel centres, so u and v stay strictly between 0 and 1.
            var u = (x + 0.5f) / W;
            var v = (y + 0.5f) / H;
            tx.SetPixel(x, y, idx switch
            {
                0 => Chestnut(u, v),
                1 => Zebra(u, v),
                2 => Dalmatian(u, v),
                3 => Spirit(u, v),
                _ => Royal(u, v),
            });
        }
        tx.Apply();
        return tx;
    }

    private static Color Chestnut(float u, float v)
    {
        var coat = Color.FromRgb(170, 96, 50);
        var dapple = 0.06f * MathF.Sin(u * MathF.Tau * 7f) * MathF.Sin(v * MathF.PI * 9f);
        var c = coat * (1f + dapple);
        // Cream fades in from v 0.72 to 0.86, reaching half at 0.79. White is blended after it,
        // from 0.9 to 0.94, so it covers the cream at the bottom.
        c = Color.Lerp(c, Color.FromRgb(236, 206, 160), Smooth(0.72f, 0.86f, v));
        return Color.Lerp(c, Color.FromRgb(250, 246, 238), Smooth(0.9f, 0.94f, v));
    }

    private static Color Zebra(float u, float v)
    {
        // The inner sine depends on v alone, so it bends the nine stripes sideways, by up to 2.4 /
        // (9 × Tau), about 0.04 of the way round, without opening the seam.
        var wave = MathF.Sin(u * MathF.Tau * 9f + 2.4f * MathF.Sin(v * MathF.PI * 2.5f));
        var stripe = Smooth(0.05f, 0.3f, wave);
        return Color.Lerp(Color.FromRgb(248, 248, 244), Color.FromRgb(28, 26, 30), stripe);
    }

    private static Color Dalmatian(float u, float v)
    {
        var c = Color.FromRgb(250, 250, 247);
        // Spots on a jittered grid that wraps in u.
        const int cols = 14, rows = 7;
        var gx = u * cols;
        var gy = v * rows;
        var best = 9f;
        var bestR = 0f;
        // A spot's centre lies 0.2 to 0.8 into its cell and its radius can approach 0.36, so it
        // can spill into the next cell. Neighbours are searched too, and the nearest centre
        // decides.
        for (var dy = -1; dy <= 1; dy++)
        for (var dx = -1; dx <= 1; dx++)
        {
            var cx = (int)MathF.Floor(gx) + dx;
            var cy = (int)MathF.Floor(gy) + dy;
            // The remainder keeps its sign in C#, so column -1 is brought to 13 by adding cols.
            // Only the hash uses the wrapped column; the distance needs the unwrapped cx.
            var h = Hash(((cx % cols) + cols) % cols, cy);
            var px = cx + 0.2f + 0.6f * Frac(h * 1.7f);
            var py = cy + 0.2f + 0.6f * Frac(h * 3.1f);
            var d = MathF.Sqrt((gx - px) * (gx - px) + (gy - py) * (gy - py) * 1.4f);
            if (d < best) { best = d; bestR = 0.16f + 0.2f * Frac(h * 5.3f); }
        }
        return best < bestR ? Color.FromRgb(24, 22, 26) : c;
    }

    private static Color Spirit(float u, float v)
    {
        var c = Color.Lerp(Color.FromRgb(236, 240, 255), Color.FromRgb(150, 196, 250), Smooth(0.2f, 1f, v));
        var glow = 0.5f + 0.5f * MathF.Sin(u * MathF.Tau * 3f + v * 6f);
        c = Color.Lerp(c, Color.FromRgb(206, 176, 250), 0.35f * glow * v);
        var gx = u * 24f;
        var gy = v * 12f;
        var h = Hash((int)MathF.Floor(gx), (int)MathF.Floor(gy));
        if (Frac(h * 2.3f) < 0.45f)
        {
            var sx = MathF.Abs(Frac(gx) - 0.5f);
            var sy = MathF.Abs(Frac(gy) - 0.5f);
            // Gives a four-pointed star: along an axis it fades out at 1 / 2.2, about 0.45 from
            // the centre, but on the diagonal at about 0.09. It ends before the cell edge at 0.5,
            // so neighbours need no check.
            var star = MathF.Max(0f, 1f - 9f * MathF.Min(sx, sy) - 2.2f * MathF.Max(sx, sy));
            c = Color.Lerp(c, Color.FromRgb(255, 250, 205), Math.Clamp(star * 1.6f, 0f, 1f));
        }
        return c;
    }

    private static Color Royal(float u, float v)
    {
        var gold = Color.Lerp(Color.FromRgb(236, 186, 64), Color.FromRgb(196, 140, 38), v);
        var a = u * 12f + v * 6f;
        var b = u * 12f - v * 6f;
        var line = MathF.Min(MathF.Abs(Frac(a) - 0.5f), MathF.Abs(Frac(b) - 0.5f));
        var c = Color.Lerp(Color.FromRgb(112, 42, 150), gold, Smooth(0.05f, 0.1f, line));
        // A pearl in the middle of every diamond.
        var dot = MathF.Sqrt(Sq(Frac(a) - 0.5f) + Sq(Frac(b) - 0.5f));
        // Both terms are zero where two purple lines cross, so the pearl sits on the crossing.
        return dot < 0.09f ? Color.FromRgb(255, 248, 230) : c;
    }

    private static float Sq(float x) => x * x;

    /// <summary>
    /// Eases from 0 at a to 1 at b and is flat beyond them. It needs a &lt; b, since equal edges
    /// divide by zero.
    /// </summary>
    private static float Smooth(float a, float b, float x)
    {
        var t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>
    /// Rounding down keeps the result in range for negative input, which Royal's b produces: -0.25
    /// gives 0.75.
    /// </summary>
    private static float Frac(float x) => x - MathF.Floor(x);

    /// <summary>
    /// Gives the same value for the same cell on every run, so coats never change between runs. The
    /// multiplications rely on integer overflow wrapping.
    /// </summary>
    private static float Hash(int x, int y)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / 4294967296f;
    }
}
