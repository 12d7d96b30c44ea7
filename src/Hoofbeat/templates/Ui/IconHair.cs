/*
 * Paints the hair layer of an outfit portrait. Paint picks a distance function by hair style, then
 * fills it twice, first grown and in ink, then at its true size in the hair colour. The shapes are
 * fitted to the head circle that OutfitIcons draws at (48, 46), so the two must move together.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The hair of an outfit icon, one silhouette for each hair style the hero models have.</summary>
internal static class IconHair
{
    /// <summary>
    /// The box keeps y 20 to 40 of the circle, so the hair starts at y 22, 4 above the top of the
    /// head, and ends above the eyes at 48.
    /// </summary>
    private static Func<Vector2, float> Fringe => Sdf.Intersect(Sdf.Circle(48f, 44f, 22f), Sdf.RoundRect(48f, 30f, 24f, 10f, 4f));

    public static void Paint(AtlasCanvas c, HairStyle style, Color hair)
    {
        Func<Vector2, float>? shape = style switch
        {
            HairStyle.Short => Fringe,
            HairStyle.Spiky => Sdf.Union(Sdf.Intersect(Sdf.Circle(48f, 44f, 22f), Sdf.RoundRect(48f, 32f, 24f, 8f, 3f)),
                Sdf.Polygon(new Vector2(30f, 34f), new Vector2(36f, 16f), new Vector2(44f, 30f), new Vector2(50f, 14f),
                    new Vector2(56f, 30f), new Vector2(64f, 18f), new Vector2(66f, 34f))),
            HairStyle.Long => Sdf.Union(Sdf.Intersect(Sdf.Circle(48f, 44f, 23f), Sdf.RoundRect(48f, 30f, 24f, 10f, 4f)),
                Sdf.RoundRect(28f, 54f, 5f, 16f, 4f), Sdf.RoundRect(68f, 54f, 5f, 16f, 4f)),
            HairStyle.Pigtails => Sdf.Union(Fringe, Sdf.Ellipse(23f, 56f, 6f, 11f), Sdf.Ellipse(73f, 56f, 6f, 11f)),
            HairStyle.Bun => Sdf.Union(Sdf.Intersect(Sdf.Circle(48f, 44f, 22f), Sdf.RoundRect(48f, 31f, 24f, 9f, 4f)), Sdf.Circle(48f, 20f, 9f)),
            HairStyle.Ponytail => Sdf.Union(Fringe, Sdf.Ellipse(72f, 48f, 6f, 14f)),
            HairStyle.Mohawk => Sdf.RoundRect(48f, 24f, 5f, 12f, 4f),
            _ => null,
        };
        // A style without a case leaves the head bare.
        if (shape is null) return;
        c.Fill(Sdf.Grow(shape, 2.5f), OutfitIcons.Ink);
        c.Fill(shape, hair);
    }
}
