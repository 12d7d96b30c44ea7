/*
 * Paints the headwear of an outfit portrait as its last layer, over head and hair. Paint turns the
 * hat kind into one distance function, often by joining a shape from Dome or Brimmed with extra
 * parts, and has the canvas shade and outline it in one go. Coordinates are those of the 96-unit
 * icon with y growing downwards, fitted to the head circle at (48, 46) with radius 20.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The headwear of an outfit icon, one silhouette for each hat the hero models wear.</summary>
internal static class IconHats
{
    // the top half of an oval sitting on the brow line
    private static Func<Vector2, float> Dome(float bottom, float r) =>
        Sdf.Intersect(Sdf.Ellipse(48f, bottom, r, r * 0.8f), Sdf.RoundRect(48f, bottom - r, r + 1f, r, 0f));

    /// <summary>
    /// The crown's centre is lifted by its half height, so its base stays at y 30 whatever its
    /// size, inside the brim's 26 to 36. The cowboy's half height of 9 gives a crown from y 12 to
    /// 30.
    /// </summary>
    private static Func<Vector2, float> Brimmed(float crownHw, float crownHh, float brimRx) =>
        Sdf.Union(Sdf.RoundRect(48f, 30f - crownHh, crownHw, crownHh, 4f), Sdf.Ellipse(48f, 31f, brimRx, 5f));

    /// <summary>
    /// The middle tip stands 3 above the outer ones and the notches lie 7 below them. For the crown
    /// (18, 14) the tips are at y 14, 11 and 14, the notches at 21 and the base at 31, so a top of
    /// 24 or more would bring the notches down to the base.
    /// </summary>
    private static Func<Vector2, float> Zigzag(float hw, float top) =>
        Sdf.Polygon(new Vector2(48f - hw, 31f), new Vector2(48f - hw, top), new Vector2(48f - hw / 2f, top + 7f), new Vector2(48f, top - 3f),
            new Vector2(48f + hw / 2f, top + 7f), new Vector2(48f + hw, top), new Vector2(48f + hw, 31f));

    public static void Paint(AtlasCanvas c, HatKind hat, Color color)
    {
        // The switch below has no halo case, so without this branch a halo would paint nothing. It
        // is an open ring in the plain colour, with no ink edge.
        if (hat == HatKind.Halo)
        {
            c.Fill(Sdf.Outline(Sdf.Ellipse(48f, 14f, 15f, 4.5f), 3.5f), color);
            return;
        }
        Func<Vector2, float>? shape = hat switch
        {
            HatKind.Cowboy => Sdf.Union(Brimmed(13f, 9f, 31f), Sdf.Circle(28f, 27f, 4f), Sdf.Circle(68f, 27f, 4f)),
            HatKind.Safari => Sdf.Union(Dome(32f, 19f), Sdf.Ellipse(48f, 32f, 27f, 4f)),
            HatKind.Deerstalker => Sdf.Union(Dome(34f, 21f), Sdf.Ellipse(48f, 34f, 22f, 3f)),
            HatKind.Sombrero => Sdf.Union(Sdf.RoundRect(48f, 19f, 11f, 11f, 6f), Sdf.Ellipse(48f, 31f, 40f, 6f)),
            HatKind.Straw => Brimmed(14f, 7f, 34f),
            HatKind.Matador => Sdf.Union(Sdf.Ellipse(48f, 28f, 24f, 7f), Sdf.Circle(28f, 25f, 6f), Sdf.Circle(68f, 25f, 6f)),
            HatKind.Cap => Sdf.Union(Dome(34f, 21f), Sdf.RoundRect(58f, 34f, 16f, 3f, 3f)),
            HatKind.FireHelmet => Sdf.Union(Dome(33f, 21f), Sdf.Ellipse(48f, 34f, 28f, 4f)),
            HatKind.Bandana => Sdf.Union(Dome(36f, 22f), Sdf.Polygon(new Vector2(66f, 32f), new Vector2(80f, 40f), new Vector2(72f, 26f))),
            HatKind.Headband => Sdf.Intersect(Sdf.Circle(48f, 46f, 21.5f), Sdf.RoundRect(48f, 33f, 30f, 3.5f, 0f)),
            HatKind.Tiara => Zigzag(12f, 22f),
            HatKind.Crown => Zigzag(18f, 14f),
            HatKind.FlowerCrown => Sdf.Union(Sdf.Circle(30f, 32f, 5f), Sdf.Circle(38f, 28f, 5f), Sdf.Circle(48f, 26f, 5f),
                Sdf.Circle(58f, 28f, 5f), Sdf.Circle(66f, 32f, 5f)),
            HatKind.ChefHat => Sdf.Union(Sdf.RoundRect(48f, 27f, 16f, 5f, 2f), Sdf.Circle(38f, 16f, 9f), Sdf.Circle(58f, 16f, 9f), Sdf.Circle(48f, 11f, 10f)),
            HatKind.Witch => Sdf.Union(Sdf.Polygon(new Vector2(34f, 30f), new Vector2(62f, 30f), new Vector2(58f, 2f)), Sdf.Ellipse(48f, 31f, 30f, 4f)),
            HatKind.NurseCap => Sdf.RoundRect(48f, 25f, 13f, 5f, 2f),
            HatKind.Jester => Sdf.Union(Sdf.Polygon(new Vector2(28f, 34f), new Vector2(48f, 24f), new Vector2(12f, 12f)),
                Sdf.Polygon(new Vector2(68f, 34f), new Vector2(48f, 24f), new Vector2(84f, 12f)), Dome(34f, 20f)),
            HatKind.Samurai => Sdf.Union(Dome(38f, 23f), Sdf.Polygon(new Vector2(36f, 22f), new Vector2(48f, 16f), new Vector2(60f, 22f),
                new Vector2(70f, 4f), new Vector2(48f, 12f), new Vector2(26f, 4f))),
            HatKind.Knight => Sdf.Union(Dome(39f, 23f), Sdf.RoundRect(48f, 12f, 3f, 8f, 2f)),
            HatKind.Horned => Sdf.Union(Dome(36f, 22f), Sdf.Polygon(new Vector2(30f, 28f), new Vector2(20f, 8f), new Vector2(36f, 22f)),
                Sdf.Polygon(new Vector2(66f, 28f), new Vector2(76f, 8f), new Vector2(60f, 22f))),
            _ => null,
        };
        // A hat kind without a case leaves the hair uncovered.
        if (shape is null) return;
        // The parts are joined before they are outlined, so no ink line shows where they meet.
        c.Outlined(shape, OutfitIcons.Shade(color, 1.1f), OutfitIcons.Shade(color, 0.85f), OutfitIcons.Ink, 2.5f);
    }
}
