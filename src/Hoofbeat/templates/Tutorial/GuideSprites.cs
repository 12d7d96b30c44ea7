/*
 * Paints the guide's images into the UI atlas as stacked distance-field shapes. Outlined parts are
 * drawn twice, first grown by a few pixels in ink and then in colour, so a rim of ink remains.
 * Coordinates are canvas pixels with y running down, and later fills cover earlier ones, so the
 * order of the calls matters. TutLayout picks the face and tail sprites by the names declared
 * here.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The guide's sprites, painted into the UI atlas: the coach's portrait (a round, rosy face under a top hat,
/// with a moustache and a red jacket) with eyes open, blinking and talking; a pointing glove for the
/// prompts; the tail of the speech bubble.
/// </summary>
public static class GuideSprites
{
    public const string FaceOpen = "tutGuideOpen";
    public const string FaceBlink = "tutGuideBlink";
    public const string FaceTalk = "tutGuideTalk";
    public const string Hand = "tutHand";
    public const string BubbleTail = "tutBubbleTail";
    /// <summary>
    /// Side of the square face canvas. Face draws at fixed coordinates around x = 80, so a new size
    /// here would not scale the drawing.
    /// </summary>
    public const int FaceSize = 160;

    private static readonly Color Ink = Hex(0x3A2414);
    private static readonly Color Skin = Hex(0xFFD9B8);

    private enum Look { Open, Blink, Talk }

    public static void Paint(UIAtlas atlas)
    {
        atlas.Paint(FaceOpen, FaceSize, FaceSize, c => Face(c, Look.Open));
        atlas.Paint(FaceBlink, FaceSize, FaceSize, c => Face(c, Look.Blink));
        atlas.Paint(FaceTalk, FaceSize, FaceSize, c => Face(c, Look.Talk));
        atlas.Paint(Hand, 96, 96, PaintHand);
        atlas.Paint(BubbleTail, 48, 48, c =>
            c.Fill(Sdf.Polygon(new Vector2(4f, 24f), new Vector2(46f, 6f), new Vector2(46f, 42f)), Color.White));
    }

    /// <summary>
    /// Appends a full alpha byte, so 0x3A2414 becomes 0x3A2414FF, then applies the alpha given in
    /// a.
    /// </summary>
    private static Color Hex(uint rgb, float a = 1f) => Color.FromRgba((rgb << 8) | 0xFF).WithAlpha(a);

    /// <summary>
    /// The looks differ in eyes and mouth alone. The rest is drawn the same, so the head stays
    /// still when the sprites are swapped.
    /// </summary>
    private static void Face(AtlasCanvas c, Look look)
    {
        // Jacket with white lapels and a gold bow tie.
        var shoulders = Sdf.Intersect(Sdf.Ellipse(80f, 170f, 64f, 42f), Sdf.RoundRect(80f, 80f, 80f, 79f, 0f));
        // The ellipse runs from y 128 to 212, past the 160 pixel canvas, and the rectangle cuts it
        // off at 159.
        c.Fill(Sdf.Grow(shoulders, 3f), Ink);
        c.Gradient(shoulders, Hex(0xE8483C), Hex(0xB02A24), 128f, 160f);
        c.Fill(Sdf.Polygon(new Vector2(62f, 130f), new Vector2(80f, 158f), new Vector2(54f, 158f)), Hex(0xFFF7E6));
        c.Fill(Sdf.Polygon(new Vector2(98f, 130f), new Vector2(106f, 158f), new Vector2(80f, 158f)), Hex(0xFFF7E6));
        var bow = Sdf.Union(
            Sdf.Polygon(new Vector2(80f, 136f), new Vector2(64f, 128f), new Vector2(64f, 144f)),
            Sdf.Polygon(new Vector2(80f, 136f), new Vector2(96f, 128f), new Vector2(96f, 144f)));
        c.Fill(Sdf.Grow(bow, 2f), Ink);
        c.Fill(bow, Hex(0xF5C518));
        c.Fill(Sdf.Circle(80f, 136f, 4f), Hex(0xA67C06));

        // Ears, head, sideburns.
        var ears = Sdf.Union(Sdf.Circle(35f, 88f, 10f), Sdf.Circle(125f, 88f, 10f));
        // Ears come before the head, which covers their inner parts: the left ear spans x 25 to 45
        // and the head begins at 35.
        c.Fill(Sdf.Grow(ears, 3f), Ink);
        c.Fill(ears, Skin);
        var head = Sdf.Circle(80f, 84f, 45f);
        c.Fill(Sdf.Grow(head, 3f), Ink);
        c.Gradient(head, Hex(0xFFE4C8), Hex(0xF7C9A2), 40f, 128f);
        c.Fill(Sdf.Union(Sdf.Ellipse(40f, 70f, 6f, 14f), Sdf.Ellipse(120f, 70f, 6f, 14f)), Hex(0x6A3A1A));

        // Top hat with a red band and a gold star.
        var brim = Sdf.Ellipse(80f, 46f, 54f, 9f);
        var crown = Sdf.RoundRect(80f, 24f, 31f, 23f, 6f);
        // Brim and crown are outlined as one shape, so no ink line runs between them.
        c.Fill(Sdf.Grow(Sdf.Union(brim, crown), 3f), Ink);
        c.Gradient(crown, Hex(0x4A3A68), Hex(0x2A2038), 2f, 46f);
        c.Fill(brim, Hex(0x2A2038));
        c.Fill(Sdf.RoundRect(80f, 38f, 31f, 5f, 1f), Hex(0xD83A32));
        c.Fill(Sdf.Star(80f, 22f, 10f, 4.5f, 5), Hex(0xFFD34A));

        // Rosy cheeks, nose and a curly moustache.
        c.Fill(Sdf.Union(Sdf.Circle(52f, 102f, 9f), Sdf.Circle(108f, 102f, 9f)), Hex(0xFF7B8A, 0.45f));
        c.Fill(Sdf.Circle(80f, 95f, 7.5f), Hex(0xF2A07A));
        c.Fill(Sdf.Union(Sdf.Ellipse(69f, 106f, 12f, 5f), Sdf.Ellipse(91f, 106f, 12f, 5f)), Hex(0x6A3A1A));

        // Eyebrows.
        c.Fill(Sdf.Union(Sdf.Segment(55f, 64f, 70f, 62f, 2.2f), Sdf.Segment(90f, 62f, 105f, 64f, 2.2f)), Hex(0x6A3A1A));

        if (look == Look.Blink)
        {
            // Keeps y 80 to 92 of rings centred at y 80, so the lower arcs remain and read as
            // closed lids.
            var lower = Sdf.RoundRect(80f, 86f, 40f, 6f, 0f);
            c.Fill(Sdf.Intersect(Sdf.Union(Sdf.Ring(63f, 80f, 8f, 3f), Sdf.Ring(97f, 80f, 8f, 3f)), lower), Ink);
        }
        else
        {
            var whites = Sdf.Union(Sdf.Ellipse(63f, 80f, 9f, 11f), Sdf.Ellipse(97f, 80f, 9f, 11f));
            c.Fill(Sdf.Grow(whites, 1.5f), Ink);
            c.Fill(whites, Color.White);
            c.Fill(Sdf.Union(Sdf.Circle(64f, 82f, 5.5f), Sdf.Circle(96f, 82f, 5.5f)), Ink);
            // Both highlights sit 2 right and 3 up from their pupil, as if lit from one side.
            c.Fill(Sdf.Union(Sdf.Circle(66f, 79f, 1.8f), Sdf.Circle(98f, 79f, 1.8f)), Color.White);
        }

        if (look == Look.Talk)
        {
            var mouth = Sdf.Ellipse(80f, 117f, 9f, 8f);
            c.Fill(Sdf.Grow(mouth, 2f), Ink);
            c.Fill(mouth, Hex(0x7A1E1E));
            // The tongue would reach y 126 while the mouth ends at 125, so it is clipped to the
            // mouth.
            c.Fill(Sdf.Intersect(Sdf.Ellipse(80f, 122f, 6f, 4f), mouth), Hex(0xFF8A9A));
        }
        else
        {
            // A ring centred at y 110 loses what lies above y 112, and the arc left over is the
            // smile.
            c.Fill(Sdf.Intersect(Sdf.Ring(80f, 110f, 10f, 3.5f), Sdf.RoundRect(80f, 118f, 14f, 6f, 0f)), Ink);
        }
    }

    /// <summary>A white glove pointing up, for taps and swipes.</summary>
    private static void PaintHand(AtlasCanvas c)
    {
        var finger = Sdf.Segment(40f, 14f, 40f, 52f, 9f);
        var palm = Sdf.RoundRect(50f, 62f, 22f, 20f, 10f);
        var thumb = Sdf.Segment(30f, 62f, 18f, 48f, 7f);
        var knuckles = Sdf.Union(Sdf.Circle(56f, 44f, 8f), Sdf.Circle(68f, 48f, 7.5f));
        var cuff = Sdf.RoundRect(52f, 86f, 20f, 7f, 4f);
        // The cuff is kept out because it has its own colour; the shadow and white gradient use
        // this shape alone, while the outline adds the cuff so that both share one rim.
        var hand = Sdf.Union(finger, palm, thumb, knuckles);
        c.Soft(Sdf.Translate(hand, 3f, 4f), Hex(0x000000, 0.25f), 4f);
        c.Fill(Sdf.Grow(Sdf.Union(hand, cuff), 3f), Ink);
        c.Gradient(hand, Color.White, Hex(0xE4E8F0), 10f, 84f);
        c.Fill(cuff, Hex(0xF5C518));
        // The finger creases come last, or the white gradient would cover them.
        c.Fill(Sdf.Union(Sdf.Segment(56f, 52f, 56f, 60f, 1.2f), Sdf.Segment(68f, 55f, 68f, 62f, 1.2f)), Hex(0xB8BECB));
    }
}
