using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The effects' textures, painted in code the first time they are loaded: single sprites ("Textures/fxHeart"…)
/// and the numbered series the flat effects step through ("Textures/fxFlash00"…). Shapes are white where they
/// are meant to take the material's tint, coloured where they carry their own colours.
/// </summary>
public static class EffectTextures
{
    public const string Glow = "fxGlow";
    public const string Sparkle = "fxSparkle";
    public const string Heart = "fxHeart";
    public const string Plus = "fxPlus";
    public const string Carrot = "fxCarrot";
    public const string Flash = "fxFlash";
    public const string Ring = "fxRing";
    public const int SeriesFrames = 8;

    private const int Size = 64;
    private const int Samples = 3;

    public static string Path(string name) => TxAnimator.TexturePrefix + name;

    public static Texture2D? Load(string name) => Resources.Load<Texture2D>(Path(name));

    public static void Register()
    {
        Resources.RegisterAsset(Path(Glow), () => Paint(Glow, (x, y) => White(GlowAt(x, y))));
        Resources.RegisterAsset(Path(Sparkle), () => Paint(Sparkle, (x, y) => White(SparkleAt(x, y, 1f))));
        Resources.RegisterAsset(Path(Heart), () => Paint(Heart, HeartAt));
        Resources.RegisterAsset(Path(Plus), () => Paint(Plus, PlusAt));
        Resources.RegisterAsset(Path(Carrot), () => Paint(Carrot, CarrotAt));
        for (var i = 0; i < SeriesFrames; i++)
        {
            // Frame centres, so the last frame is faint rather than empty.
            var u = (i + 0.5f) / SeriesFrames;
            var flash = Flash + i.ToString("00", CultureInfo.InvariantCulture);
            var ring = Ring + i.ToString("00", CultureInfo.InvariantCulture);
            Resources.RegisterAsset(Path(flash), () => Paint(flash, (x, y) => White(FlashAt(x, y, u))));
            Resources.RegisterAsset(Path(ring), () => Paint(ring, (x, y) => White(RingAt(x, y, u))));
        }
    }

    /// <summary>Fills a texture from a colour function over [-1, 1]², y up, averaging a few samples a pixel.</summary>
    private static Texture2D Paint(string name, Func<float, float, Color> at)
    {
        var tx = new Texture2D(name, Size, Size);
        for (var py = 0; py < Size; py++)
        for (var px = 0; px < Size; px++)
        {
            float r = 0f, g = 0f, b = 0f, a = 0f;
            for (var sy = 0; sy < Samples; sy++)
            for (var sx = 0; sx < Samples; sx++)
            {
                var x = (px + (sx + 0.5f) / Samples) / Size * 2f - 1f;
                var y = 1f - (py + (sy + 0.5f) / Samples) / Size * 2f;
                var c = at(x, y);
                // Colour weighted by coverage, so edges do not darken toward a clear black.
                r += c.R * c.A;
                g += c.G * c.A;
                b += c.B * c.A;
                a += c.A;
            }
            var n = Samples * Samples;
            tx.SetPixel(px, py, a > 0f ? new Color(r / a, g / a, b / a, a / n) : Color.Clear);
        }
        tx.Apply();
        return tx;
    }

    private static Color White(float a) => Color.White.WithAlpha(Math.Clamp(a, 0f, 1f));

    private static float GlowAt(float x, float y)
    {
        var r = MathF.Sqrt(x * x + y * y);
        var k = MathF.Max(0f, 1f - r);
        return k * k * k;
    }

    /// <summary>A four-pointed twinkle: two thin crossed rays over a small round glow.</summary>
    private static float SparkleAt(float x, float y, float reach)
    {
        var ax = MathF.Abs(x) / reach;
        var ay = MathF.Abs(y) / reach;
        var rayH = MathF.Max(0f, 1f - ax) * MathF.Exp(-y * y * 260f / (reach * reach));
        var rayV = MathF.Max(0f, 1f - ay) * MathF.Exp(-x * x * 260f / (reach * reach));
        var core = GlowAt(x / (0.55f * reach), y / (0.55f * reach));
        return MathF.Max(MathF.Max(rayH, rayV) * 1.2f, core);
    }

    /// <summary>A twinkle that opens wide and turns an eighth of a turn as it fades.</summary>
    private static float FlashAt(float x, float y, float u)
    {
        var turn = u * MathF.PI / 4f;
        var (s, c) = MathF.SinCos(turn);
        var rx = x * c - y * s;
        var ry = x * s + y * c;
        var reach = 0.35f + 0.65f * MathF.Sqrt(u);
        var fade = u < 0.25f ? 1f : 1f - (u - 0.25f) / 0.75f;
        var ring = MathF.Exp(-MathF.Pow((MathF.Sqrt(x * x + y * y) - reach * 0.8f) * 9f, 2f)) * 0.5f * u;
        return (SparkleAt(rx, ry, reach) + ring) * fade;
    }

    /// <summary>A soft ring that widens and thins out.</summary>
    private static float RingAt(float x, float y, float u)
    {
        var r = MathF.Sqrt(x * x + y * y);
        var radius = 0.2f + 0.72f * u;
        var width = 0.16f - 0.1f * u;
        var d = (r - radius) / width;
        var inner = r < radius ? 0.25f * (1f - u) * r / radius : 0f;
        return (MathF.Exp(-d * d) + inner) * (1f - u * u);
    }

    /// <summary>True inside the classic heart curve, scaled to fill most of the square.</summary>
    private static float HeartField(float x, float y)
    {
        x *= 1.22f;
        y = y * 1.22f + 0.18f;
        var q = x * x + y * y - 1f;
        return q * q * q - x * x * y * y * y;
    }

    private static Color HeartAt(float x, float y)
    {
        if (HeartField(x, y) > 0f)
        {
            // A thin pale halo keeps the heart readable on the red pet and the brown road.
            var halo = HeartField(x * 0.94f, y * 0.94f) <= 0f ? 0.35f : 0f;
            return new Color(1f, 0.85f, 0.9f, halo);
        }
        var inner = HeartField(x * 1.12f, y * 1.12f) <= 0f;
        var sx = (x + 0.42f) / 0.16f;
        var sy = (y - 0.3f) / 0.1f;
        var shine = sx * sx + sy * sy < 1f;
        if (shine) return new Color(1f, 0.93f, 0.95f);
        return inner ? new Color(1f, 0.3f, 0.45f) : new Color(0.85f, 0.12f, 0.3f);
    }

    private static float RoundedCross(float x, float y, float arm, float len)
    {
        float Box(float px, float py, float hx, float hy)
        {
            var dx = MathF.Max(MathF.Abs(px) - hx, 0f);
            var dy = MathF.Max(MathF.Abs(py) - hy, 0f);
            return MathF.Sqrt(dx * dx + dy * dy);
        }
        return MathF.Min(Box(x, y, arm, len), Box(x, y, len, arm));
    }

    private static Color PlusAt(float x, float y)
    {
        var d = RoundedCross(x, y, 0.12f, 0.55f);
        if (d > 0.14f) return new Color(0.6f, 1f, 0.6f, MathF.Max(0f, 0.6f - (d - 0.14f) * 3f) * 0.6f);
        if (d > 0.1f) return new Color(0.1f, 0.55f, 0.2f);
        var shine = RoundedCross(x + 0.05f, y - 0.05f, 0.04f, 0.45f) < 0.02f;
        return shine ? new Color(0.85f, 1f, 0.8f) : new Color(0.3f, 0.85f, 0.35f);
    }

    /// <summary>A small carrot with its leaves, point down.</summary>
    private static Color CarrotAt(float x, float y)
    {
        // Body: a cone from a round top at y = 0.25 down to a point at y = -0.9.
        var t = (0.25f - y) / 1.15f;
        var half = 0.32f * (1f - t);
        var body = t >= 0f && t <= 1f && MathF.Abs(x) <= half;
        var top = x * x + (y - 0.25f) * (y - 0.25f) <= 0.32f * 0.32f && y >= 0.25f;
        if (body || top)
        {
            var groove = t > 0.2f && t < 0.85f && MathF.Abs(MathF.Sin(t * 22f)) < 0.12f && x > -half * 0.2f;
            return groove ? new Color(0.8f, 0.35f, 0.05f) : new Color(1f, 0.55f, 0.12f);
        }
        for (var i = -1; i <= 1; i++)
        {
            var ang = i * 0.45f;
            var (s, c) = MathF.SinCos(ang);
            var lx = (x * c + (y - 0.5f) * s);
            var ly = (-x * s + (y - 0.5f) * c);
            if (ly > 0f && ly < 0.45f && MathF.Abs(lx) < 0.09f * (1f - ly / 0.5f)) return new Color(0.25f, 0.7f, 0.2f);
        }
        return Color.Clear;
    }
}
