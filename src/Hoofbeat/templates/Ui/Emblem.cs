using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The game's emblem: a silver horseshoe on a round orange badge, for the window icon and the menu entry.</summary>
public static class Emblem
{
    public const int Size = 128;
    private static readonly Color Ink = Color.FromRgb(0x3A, 0x1E, 0x08);

    public static Texture2D Paint()
    {
        var tex = new Texture2D("emblem", Size, Size);
        var c = AtlasCanvas.Over(tex);
        c.Outlined(Sdf.Circle(64f, 64f, 58f), Color.FromRgb(0xFF, 0xC4, 0x5C), Color.FromRgb(0xE0, 0x6A, 0x10), Ink, 5f);
        c.Fill(Sdf.Ring(64f, 64f, 50f, 3f), Color.FromRgb(0xFF, 0xE6, 0xA8).WithAlpha(0.7f));
        // The shoe: an arch over two legs that spread a little toward their heels, nail holes along it.
        var arch = Sdf.Intersect(Sdf.Ring(64f, 58f, 28f, 18f), Sdf.RoundRect(64f, 34f, 50f, 24f, 0f));
        var shoe = Sdf.Union(arch, Sdf.Segment(36f, 58f, 33f, 92f, 9f), Sdf.Segment(92f, 58f, 95f, 92f, 9f));
        c.Outlined(shoe, Color.FromRgb(0xF4, 0xF6, 0xFA), Color.FromRgb(0x9A, 0xA4, 0xB2), Ink, 4f);
        for (var i = 0; i < 5; i++)
        {
            var a = MathF.PI * (1f + i / 4f);
            c.Fill(Sdf.Circle(64f + 28f * MathF.Cos(a), 58f + 28f * MathF.Sin(a), 2.6f), Ink);
        }
        c.Fill(Sdf.Circle(34.5f, 78f, 2.6f), Ink);
        c.Fill(Sdf.Circle(93.5f, 78f, 2.6f), Ink);
        tex.Apply();
        return tex;
    }
}
