/*
 * Draws one portrait for each outfit of each hero in MD.avatar and stores it in an atlas under
 * that outfit's sprite name. Paint walks the table and hands Portrait a hero index and an outfit
 * index; the table supplies no colours, they are picked from the palettes here by arithmetic on
 * those two indices. Portrait paints from back to front, so the order of its fills decides what
 * covers what, and it leaves the hair, whose shape depends on the hero, to Hair.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The outfit icons of the collection, painted into the UI atlas under the sprite names of the outfit
/// table: a portrait of the hero (skin, hair and its style by hero) in the outfit's colours, with a hat or
/// a collar that tells the outfits of one hero apart.
/// </summary>
public static class OutfitIcons
{
    /// <summary>
    /// The shapes below use fixed coordinates around (48, 48), the middle of this square, so
    /// another size needs them redrawn.
    /// </summary>
    public const int Size = 96;

    private static readonly uint[] sBackdrops = [0x8FD3FF, 0xFFD27A, 0xB8F0A0, 0xF5B8E0, 0xC8B8FF, 0xFFB8A0, 0xA0E8E0];
    private static readonly uint[] sSkins = [0xFFD9B8, 0xF2C29A, 0xD9A47A, 0xA8764E, 0xFFE2C8];
    private static readonly uint[] sHair = [0x4A2C14, 0x1E1E24, 0xE8B840, 0xB0502A, 0x6A4A30, 0xF0F0F0, 0x3A2A60];
    private static readonly uint[] sShirts = [0x2B78D8, 0xD83A32, 0x37A83A, 0xF08A1C, 0x8451D8, 0x1FA0A0, 0xE0306A, 0x5D646D];

    public static void Paint(UIAtlas atlas)
    {
        for (var hero = 0; hero < MD.avatar.Length; hero++)
        {
            var clothes = MD.avatar[hero].clothes;
            for (var c = 0; c < clothes.Length; c++)
            {
                // Copies for the lambda: a for loop keeps one variable for all its rounds, so a
                // callback run after the loop moved on would read a later index.
                int h = hero, o = c;
                atlas.Paint(clothes[c].sprite, Size, Size, canvas => Portrait(canvas, h, o));
            }
        }
    }

    /// <summary>
    /// Moves 0xRRGGBB up one byte and sets full alpha: 0x3A2414 becomes 0x3A2414FF.
    /// </summary>
    private static Color Hex(uint rgb) => Color.FromRgba((rgb << 8) | 0xFF);

    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    private static void Portrait(AtlasCanvas c, int hero, int outfit)
    {
        var ink = Hex(0x3A2414);
        var back = Hex(sBackdrops[hero % sBackdrops.Length]);
        c.Outlined(Sdf.RoundRect(48f, 48f, 42f, 42f, 18f), back, Shade(back, 0.8f), ink, 3f);

        var skin = Hex(sSkins[hero % sSkins.Length]);
        var hair = Hex(sHair[(hero * 3 + 1) % sHair.Length]);
        // Outfits step by 3 through 8 shirts, so a hero repeats a shirt only after eight outfits:
        // hero 0 gets 0, 3, 6 and hero 1 gets 2, 5, 0.
        var shirt = Hex(sShirts[(hero * 2 + outfit * 3) % sShirts.Length]);
        var inside = Sdf.RoundRect(48f, 48f, 40f, 40f, 16f);

        // The ellipse is centred on the canvas's bottom edge, so it is cut to the inner square to
        // keep the shoulders within the backdrop.
        var body = Sdf.Intersect(Sdf.Ellipse(48f, 96f, 34f, 26f), inside);
        c.Fill(Sdf.Grow(body, 3f), ink);
        c.Gradient(body, shirt, Shade(shirt, 0.75f), 70f, 92f);
        if (outfit == 1) c.Fill(Sdf.Polygon(new Vector2(38f, 70f), new Vector2(58f, 70f), new Vector2(48f, 84f)), Color.White);
        c.Fill(Sdf.RoundRect(48f, 68f, 7f, 6f, 2f), Shade(skin, 0.9f));

        var head = Sdf.Circle(48f, 46f, 20f);
        c.Fill(Sdf.Grow(head, 3f), ink);
        c.Fill(head, skin);
        Hair(c, hero % 4, hair, ink);
        c.Fill(Sdf.Union(Sdf.Circle(41f, 48f, 2.6f), Sdf.Circle(55f, 48f, 2.6f)), ink);
        // The box keeps just the ring's lower arc, which makes the smile.
        c.Fill(Sdf.Intersect(Sdf.Ring(48f, 52f, 7f, 2.2f), Sdf.RoundRect(48f, 58f, 8f, 4f, 0f)), ink);

        if (outfit == 2)
        {
            var hat = Sdf.Union(Sdf.RoundRect(48f, 27f, 14f, 10f, 4f), Sdf.RoundRect(48f, 34f, 24f, 3f, 3f));
            c.Outlined(hat, Shade(shirt, 1.15f), Shade(shirt, 0.7f), ink, 2.5f);
            c.Fill(Sdf.RoundRect(48f, 31f, 14f, 2f, 1f), Hex(0xFFE36B));
        }
    }

    private static void Hair(AtlasCanvas c, int style, Color hair, Color ink)
    {
        Func<Vector2, float> shape = style switch
        {
            // a fringe over the forehead
            0 => Sdf.Intersect(Sdf.Circle(48f, 44f, 22f), Sdf.RoundRect(48f, 30f, 24f, 10f, 4f)),
            // long hair falling to the shoulders
            1 => Sdf.Union(Sdf.Intersect(Sdf.Circle(48f, 44f, 23f), Sdf.RoundRect(48f, 30f, 24f, 10f, 4f)),
                Sdf.RoundRect(28f, 54f, 5f, 16f, 4f), Sdf.RoundRect(68f, 54f, 5f, 16f, 4f)),
            // spikes
            2 => Sdf.Union(Sdf.Intersect(Sdf.Circle(48f, 44f, 22f), Sdf.RoundRect(48f, 32f, 24f, 8f, 3f)),
                Sdf.Polygon(new Vector2(30f, 34f), new Vector2(36f, 16f), new Vector2(44f, 30f), new Vector2(50f, 14f),
                    new Vector2(56f, 30f), new Vector2(64f, 18f), new Vector2(66f, 34f))),
            // a bun on top
            _ => Sdf.Union(Sdf.Intersect(Sdf.Circle(48f, 44f, 22f), Sdf.RoundRect(48f, 31f, 24f, 9f, 4f)), Sdf.Circle(48f, 20f, 9f)),
        };
        // The ink goes first and 2.5 wider, so the hair colour on top leaves a rim as outline.
        c.Fill(Sdf.Grow(shape, 2.5f), ink);
        c.Fill(shape, hair);
    }
}
