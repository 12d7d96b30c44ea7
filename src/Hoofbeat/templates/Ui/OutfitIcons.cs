/*
 * Paints a portrait for each hero outfit into the atlas. Paint walks the outfit table and the
 * looks by the same pair of indices and gives the atlas a callback for each sprite, which runs
 * Portrait. Portrait works from back to front, since a fill covers what lies under it: frame,
 * body, neck and head, then IconHair, the face and lastly IconHats.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The outfit icons of the collection, painted into the UI atlas under the sprite names of the outfit
/// table: a portrait of the hero in the same look its model is built from (skin, hair, top, collar and hat),
/// so an icon and the 3D outfit can never disagree.
/// </summary>
public static class OutfitIcons
{
    public const int Size = 96;

    private static readonly uint[] sBackdrops = [0x8FD3FF, 0xFFD27A, 0xB8F0A0, 0xF5B8E0, 0xC8B8FF, 0xFFB8A0, 0xA0E8E0];

    public static void Paint(UIAtlas atlas)
    {
        for (var hero = 0; hero < MD.avatar.Length; hero++)
        {
            var clothes = MD.avatar[hero].clothes;
            for (var c = 0; c < clothes.Length; c++)
            {
                // Look and backdrop are locals of the loop body, so each callback keeps its own
                // pair. HeroLooks needs an entry for every hero and clothes index reached here.
                var look = HeroLooks.All[hero][c];
                // The seven backdrops repeat by hero, so hero 7 gets the first again, and a hero's
                // outfits share one.
                var backdrop = Hex(sBackdrops[hero % sBackdrops.Length]);
                atlas.Paint(clothes[c].sprite, Size, Size, canvas => Portrait(canvas, look, backdrop));
            }
        }
    }

    internal static readonly Color Ink = Hex(0x3A2414);

    /// <summary>
    /// Moves the RGB up a byte and sets full alpha: 0x3A2414 becomes 0x3A2414FF.
    /// </summary>
    private static Color Hex(uint rgb) => Color.FromRgba((rgb << 8) | 0xFF);

    internal static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    private static bool Has(HeroLook look, OutfitExtra extra) => (look.Extras & extra) != 0;

    private static void Portrait(AtlasCanvas c, HeroLook look, Color back)
    {
        c.Outlined(Sdf.RoundRect(48f, 48f, 42f, 42f, 18f), back, Shade(back, 0.8f), Ink, 3f);
        var inside = Sdf.RoundRect(48f, 48f, 40f, 40f, 16f);

        // The ellipse is centred at y 96, so only its upper part shows as shoulders, from y 70
        // down to the clip at 88.
        var body = Sdf.Intersect(Sdf.Ellipse(48f, 96f, 34f, 26f), inside);
        c.Fill(Sdf.Grow(body, 3f), Ink);
        c.Gradient(body, look.Top, Shade(look.Top, 0.8f), 70f, 92f);
        c.Fill(Sdf.Intersect(Sdf.Polygon(new Vector2(36f, 70f), new Vector2(60f, 70f), new Vector2(48f, 86f)), body), look.Trim);
        // The neck spans y 62 to 74; the head, filled later, hides its upper end.
        c.Fill(Sdf.RoundRect(48f, 68f, 7f, 6f, 2f), Shade(look.Skin, 0.9f));
        if (Has(look, OutfitExtra.Scarf)) c.Fill(Sdf.RoundRect(48f, 72f, 14f, 3.5f, 3f), look.Accent);
        if (Has(look, OutfitExtra.BowTie))
            c.Fill(Sdf.Polygon(new Vector2(40f, 70f), new Vector2(48f, 74f), new Vector2(56f, 70f), new Vector2(56f, 78f),
                new Vector2(48f, 74f), new Vector2(40f, 78f)), look.Accent);

        var head = Sdf.Circle(48f, 46f, 20f);
        c.Fill(Sdf.Grow(head, 3f), Ink);
        c.Fill(head, look.Skin);
        if (Has(look, OutfitExtra.Beard)) c.Fill(Sdf.Intersect(Sdf.Circle(48f, 50f, 17f), Sdf.RoundRect(48f, 62f, 20f, 8f, 0f)), look.HairColor);
        IconHair.Paint(c, look.Hair, look.HairColor);
        c.Fill(Sdf.Union(Sdf.Circle(41f, 48f, 2.6f), Sdf.Circle(55f, 48f, 2.6f)), Ink);
        if (Has(look, OutfitExtra.Glasses) || Has(look, OutfitExtra.Shades))
            Glasses(c, Has(look, OutfitExtra.Shades));
        if (Has(look, OutfitExtra.EyePatch)) c.Fill(Sdf.Circle(55f, 48f, 5f), Ink);
        // The mask covers the head from y 54 down and takes the mouth's place. Without it, the box
        // cuts the ring to its lower arc, a smile.
        if (Has(look, OutfitExtra.Mask)) c.Fill(Sdf.Intersect(head, Sdf.RoundRect(48f, 60f, 22f, 6f, 0f)), look.Accent);
        else c.Fill(Sdf.Intersect(Sdf.Ring(48f, 52f, 7f, 2.2f), Sdf.RoundRect(48f, 58f, 8f, 4f, 0f)), Ink);

        IconHats.Paint(c, look.Hat, look.HatColor);
    }

    private static void Glasses(AtlasCanvas c, bool dark)
    {
        var lenses = Sdf.Union(Sdf.Circle(41f, 48f, 5f), Sdf.Circle(55f, 48f, 5f));
        c.Fill(Sdf.Union(Sdf.Outline(lenses, 2f), Sdf.Segment(46f, 47f, 50f, 47f, 1f)), Ink);
        // Shades fill the lenses over the eyes already drawn, and win when both flags are set.
        if (dark) c.Fill(lenses, Ink);
    }
}
