/*
 * Draws a fixed set of 96 by 96 icons as vector shapes and stores each in a UI atlas under a
 * string name. Paint walks the name-to-function table and hands each function to the atlas, which
 * calls it with a canvas. A drawing function builds distance shapes with Sdf, usually lays down
 * its main body through Bold for the shared outline and gradient, then adds flat details with
 * Fill. Later calls cover earlier ones, so the order of calls within a function is part of the
 * picture. Coordinates are canvas units with y growing downward and the middle at (48, 48).
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The game's icons (coins, gems, food, the shop, pets, the power-ups, the arrows and the rest), painted into
/// the UI atlas beside the platform's panels, buttons and bars.
/// </summary>
public static class GameIcons
{
    /// <summary>
    /// Cell side passed to the atlas for each icon. The drawings use literal coordinates centred on
    /// 48 and don't scale with it, so changing this value alone would leave them off centre or
    /// cropped.
    /// </summary>
    public const int Size = 96;
    internal static readonly Color Ink = Hex(0x3A2414);

    private static Vector2 P(float x, float y) => new(x, y);

    /// <summary>
    /// Shifts a 0xRRGGBB value up by one byte to make room for alpha, so 0x3A2414 becomes
    /// 0x3A2414FF, then sets the opacity from the 0 to 1 argument. The alpha must therefore go in
    /// the second argument, as an eight-digit literal would lose its top byte in the shift.
    /// </summary>
    internal static Color Hex(uint rgb, float a = 1f) => Color.FromRgba((rgb << 8) | 0xFF).WithAlpha(a);

    private static void Icon(UIAtlas atlas, string name, Action<AtlasCanvas> draw) => atlas.Paint(name, Size, Size, draw);

    /// <summary>A shape with a dark outline and a top-lit gradient fill.</summary>
    private static void Bold(AtlasCanvas c, Func<Vector2, float> shape, Color top, Color bottom, float outline = 4f) =>
        c.Outlined(shape, top, bottom, Ink, outline);

    // In painting order, which is the order of the atlas cells.
    private static readonly (string Name, Action<AtlasCanvas> Draw)[] sIcons =
    [
        ("coin", Coin), ("gem", Gem), ("heart", Heart), ("shield", Shield), ("magnet", Magnet), ("balloon", Balloon),
        ("wings", Wings), ("spring", Spring), ("x2", X2), ("pause", Pause), ("settings", Settings), ("star", Star),
        ("check", Check), ("lock", Lock), ("arrowRight", c => Arrow(c, 0f)),
        ("arrowDown", c => Arrow(c, MathF.PI / 2f)), ("arrowLeft", c => Arrow(c, MathF.PI)),
        ("arrowUp", c => Arrow(c, -MathF.PI / 2f)), ("close", Close), ("home", Home), ("play", Play),
        ("export", Export), ("music", Music), ("sound", Sound), ("food", Food), ("superFood", SuperFood), ("trophy", Trophy),
        ("mission", Mission), ("shop", Shop), ("plus", Plus), ("lang", Language), ("clock", Clock),
        ("headStart", HeadStart), ("scoreBooster", ScoreBooster), ("info", Info), ("hint", Hint), ("level", Level),
        ("pet", Pet), ("hero", Hero), ("stunt", Stunt), ("chest", Chest), ("gift", Gift), ("video", Video),
        ("crown", Crown), ("flag", Flag), ("chart", Chart),
    ];

    /// <summary>Paints every icon into the atlas; a name already there is kept.</summary>
    public static void Paint(UIAtlas atlas)
    {
        // Table order decides cell order, so inserting an entry in the middle moves the ones after
        // it, while appending leaves them in place.
        foreach (var (name, draw) in sIcons) Icon(atlas, name, draw);
    }

    private static void Coin(AtlasCanvas c)
    {
        // The gradient disc goes down first; the ring, star and half-transparent glint would
        // vanish under it if they were painted earlier.
        Bold(c, Sdf.Circle(48f, 48f, 38f), Hex(0xFFE36B), Hex(0xF0A81C));
        c.Fill(Sdf.Ring(48f, 48f, 28f, 4f), Hex(0xC77B0A));
        c.Fill(Sdf.Star(48f, 49f, 18f, 8f, 5), Hex(0xFFF4B0));
        c.Fill(Sdf.Ellipse(36f, 30f, 10f, 5f), Hex(0xFFFFFF, 0.5f));
    }

    private static void Gem(AtlasCanvas c)
    {
        // The facets below are translucent black and white over this one gradient, so recolouring
        // the gem needs only the two colours passed to Bold. Their outer corners sit about 2 units
        // inside the outline, at x 10 and 86 against 8 and 88, to keep the tint off the dark edge.
        var outer = Sdf.Polygon(P(28f, 16f), P(68f, 16f), P(88f, 38f), P(48f, 84f), P(8f, 38f));
        Bold(c, outer, Hex(0x9CF0FF), Hex(0x2A7BE0));
        c.Fill(Sdf.Polygon(P(28f, 18f), P(48f, 38f), P(10f, 38f)), Hex(0xFFFFFF, 0.35f));
        c.Fill(Sdf.Polygon(P(48f, 38f), P(86f, 38f), P(48f, 82f)), Hex(0x000000, 0.15f));
        c.Fill(Sdf.Segment(10f, 38f, 86f, 38f, 1.2f), Hex(0xFFFFFF, 0.6f));
    }

    private static void Heart(AtlasCanvas c)
    {
        // The triangle's top corners lie on the rims of the two lobes: at y 45, 9 below the lobe
        // centres, a radius of 20 leaves a half-width of about 17.9, giving x 15.1 and 80.9
        // against the corners' 15 and 81. Move a lobe without its corner and a notch appears in
        // the side.
        var heart = Sdf.Union(Sdf.Circle(33f, 36f, 20f), Sdf.Circle(63f, 36f, 20f),
            Sdf.Polygon(P(15f, 45f), P(81f, 45f), P(48f, 84f)));
        Bold(c, heart, Hex(0xFF7A8A), Hex(0xD8213A));
        c.Fill(Sdf.Ellipse(32f, 30f, 8f, 5f), Hex(0xFFFFFF, 0.55f));
    }

    private static void Shield(AtlasCanvas c)
    {
        var shield = Sdf.Polygon(P(48f, 10f), P(82f, 22f), P(78f, 56f), P(48f, 86f), P(18f, 56f), P(14f, 22f));
        Bold(c, shield, Hex(0x8FD3FF), Hex(0x2868C8));
        c.Fill(Sdf.Outline(Sdf.Polygon(P(48f, 20f), P(72f, 29f), P(69f, 53f), P(48f, 75f), P(27f, 53f), P(24f, 29f)), 3f),
            Hex(0xFFFFFF, 0.7f));
    }

    private static void Magnet(AtlasCanvas c)
    {
        // The U is an outer disc and block minus an inner disc and block. The inner block starts
        // at y 8, above the outer one's 10, so the cut runs out through the top and leaves the two
        // arms open.
        var u = Sdf.Subtract(Sdf.Union(Sdf.Circle(48f, 52f, 32f), Sdf.RoundRect(48f, 30f, 32f, 20f, 2f)),
            Sdf.Union(Sdf.Circle(48f, 52f, 14f), Sdf.RoundRect(48f, 30f, 14f, 22f, 0f)));
        var body = Sdf.Intersect(u, Sdf.RoundRect(48f, 56f, 40f, 44f, 0f));
        Bold(c, Sdf.Intersect(u, Sdf.RoundRect(48f, 50f, 40f, 38f, 0f)), Hex(0xFF6B5E), Hex(0xC82020));
        // Recolours the arm tips: the body starts at y 12 and this band ends at 26, so only that
        // stretch turns pale. It has to follow the red fill.
        c.Fill(Sdf.Intersect(body, Sdf.RoundRect(48f, 18f, 40f, 8f, 0f)), Hex(0xE6E9EE));
        c.Fill(Sdf.Outline(Sdf.Intersect(u, Sdf.RoundRect(48f, 52f, 40f, 42f, 0f)), 0.01f), Ink);
    }

    private static void Balloon(AtlasCanvas c)
    {
        // The string comes first so that the balloon hides its upper end. The knot is filled last,
        // in the gradient's bottom colour, to blend with the part of the balloon it touches.
        c.Fill(Sdf.Segment(48f, 70f, 44f, 92f, 1.5f), Ink);
        Bold(c, Sdf.Ellipse(48f, 40f, 26f, 32f), Hex(0xFF8FB0), Hex(0xE0306A));
        c.Fill(Sdf.Polygon(P(42f, 76f), P(54f, 76f), P(48f, 68f)), Hex(0xE0306A));
        c.Fill(Sdf.Ellipse(38f, 26f, 6f, 10f), Hex(0xFFFFFF, 0.55f));
    }

    private static void Wings(AtlasCanvas c)
    {
        // Builds one wing from three feathers that shorten downward; dir is -1 for left and 1 for
        // right, mirroring them about x 48. The top feathers just meet at 48 (an offset of 22 less
        // a radius of 22), and the round badge painted last covers that join.
        Func<Vector2, float> Wing(float dir) => Sdf.Union(
            Sdf.Ellipse(48f + dir * 22f, 38f, 22f, 12f),
            Sdf.Ellipse(48f + dir * 20f, 52f, 18f, 9f),
            Sdf.Ellipse(48f + dir * 16f, 64f, 13f, 7f));
        Bold(c, Sdf.Union(Wing(-1f), Wing(1f)), Color.White, Hex(0xC8DCF0), 3.5f);
        c.Fill(Sdf.Circle(48f, 48f, 8f), Hex(0xF5C518));
    }

    private static void Spring(AtlasCanvas c)
    {
        for (var i = 0; i < 4; i++)
        {
            // Coils start at y 26, 40, 54 and 68, and each drops 7 units to the right. The dark
            // stroke is 3 units wider on either side than the pale one over it, which makes the
            // rim.
            var y = 26f + i * 14f;
            c.Fill(Sdf.Segment(24f, y, 72f, y + 7f, 6.5f), Ink);
            c.Fill(Sdf.Segment(24f, y, 72f, y + 7f, 3.5f), Hex(0xC9D3DE));
        }
        // The end plates follow the coils because they overlap them: the first coil's stroke
        // reaches up to 19.5, while this plate spans y 12 to 24.
        Bold(c, Sdf.RoundRect(48f, 18f, 28f, 6f, 3f), Hex(0x7BE05A), Hex(0x37A83A), 3f);
        Bold(c, Sdf.RoundRect(48f, 82f, 28f, 6f, 3f), Hex(0x7BE05A), Hex(0x37A83A), 3f);
    }

    private static void X2(AtlasCanvas c)
    {
        Bold(c, Sdf.Circle(48f, 48f, 40f), Hex(0xFFE36B), Hex(0xF08A1C));
        var x = Sdf.Union(Sdf.Segment(20f, 40f, 40f, 64f, 4.5f), Sdf.Segment(40f, 40f, 20f, 64f, 4.5f));
        // The digit is a ring with its lower left cut away, a diagonal and a base. The ring's
        // width of 9 is a full width and the segments' 4.5 a half-width, so the strokes match;
        // change them together.
        var two = Sdf.Union(
            Sdf.Subtract(Sdf.Ring(62f, 40f, 11f, 9f), Sdf.Polygon(P(40f, 44f), P(62f, 44f), P(50f, 70f))),
            Sdf.Segment(72f, 46f, 52f, 66f, 4.5f), Sdf.Segment(52f, 66f, 76f, 66f, 4.5f));
        c.Fill(Sdf.Grow(Sdf.Union(x, two), 2.5f), Hex(0x8A3A06));
        c.Fill(Sdf.Union(x, two), Color.White);
    }

    private static void Pause(AtlasCanvas c)
    {
        Bold(c, Sdf.RoundRect(34f, 48f, 10f, 30f, 5f), Color.White, Hex(0xD8E0EA));
        Bold(c, Sdf.RoundRect(62f, 48f, 10f, 30f, 5f), Color.White, Hex(0xD8E0EA));
    }

    private static void Settings(AtlasCanvas c)
    {
        // Eight teeth, 45 degrees apart, plus the hub disc in the last slot, so a different tooth
        // count needs the array size, loop limit, angle step and hub index changed together. Each
        // tooth starts at the centre, and the hub and the subtracted hole hide its inner part.
        var teeth = new Func<Vector2, float>[9];
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            teeth[i] = Sdf.Segment(48f, 48f, 48f + MathF.Cos(a) * 36f, 48f + MathF.Sin(a) * 36f, 7f);
        }
        teeth[8] = Sdf.Circle(48f, 48f, 28f);
        var gear = Sdf.Subtract(Sdf.Union(teeth), Sdf.Circle(48f, 48f, 11f));
        Bold(c, gear, Hex(0xF0F3F7), Hex(0x9AA6B4));
    }

    private static void Star(AtlasCanvas c)
    {
        Bold(c, Sdf.Star(48f, 51f, 40f, 18f, 5), Hex(0xFFF07A), Hex(0xF5A818));
        c.Fill(Sdf.Ellipse(40f, 36f, 7f, 4f), Hex(0xFFFFFF, 0.6f));
    }

    private static void Check(AtlasCanvas c)
    {
        var tick = Sdf.Union(Sdf.Segment(18f, 50f, 40f, 72f, 8f), Sdf.Segment(40f, 72f, 78f, 26f, 8f));
        Bold(c, tick, Hex(0x8BF06A), Hex(0x2FA03A));
    }

    private static void Lock(AtlasCanvas c)
    {
        // The shackle is a full ring, painted before the body so that the body hides its lower
        // half. Widths 13 and 6 leave a dark rim of 3.5 on both sides of the metal.
        c.Fill(Sdf.Ring(48f, 36f, 18f, 13f), Ink);
        c.Fill(Sdf.Ring(48f, 36f, 18f, 6f), Hex(0xC9D3DE));
        Bold(c, Sdf.RoundRect(48f, 62f, 30f, 24f, 6f), Hex(0xFFE36B), Hex(0xE09A18));
        c.Fill(Sdf.Union(Sdf.Circle(48f, 58f, 6f), Sdf.Segment(48f, 58f, 48f, 72f, 3f)), Ink);
    }

    private static void Close(AtlasCanvas c)
    {
        Bold(c, Sdf.Circle(48f, 48f, 38f), Hex(0xFF7B6B), Hex(0xC8302A));
        c.Fill(Sdf.Union(Sdf.Segment(33f, 33f, 63f, 63f, 6f), Sdf.Segment(63f, 33f, 33f, 63f, 6f)), Color.White);
    }

    private static void Home(AtlasCanvas c)
    {
        // Roof and walls are joined before outlining so that no dark line runs between them. The
        // red band is laid over the roof's slopes afterwards.
        var house = Sdf.Union(Sdf.Polygon(P(48f, 12f), P(86f, 46f), P(10f, 46f)), Sdf.RoundRect(48f, 62f, 28f, 24f, 2f));
        Bold(c, house, Hex(0xFFE9C4), Hex(0xF0B860));
        c.Fill(Sdf.RoundRect(48f, 70f, 9f, 16f, 3f), Hex(0xA8662E));
        c.Fill(Sdf.Polygon(P(48f, 14f), P(84f, 46f), P(76f, 46f), P(48f, 22f), P(20f, 46f), P(12f, 46f)), Hex(0xD83A32));
    }

    private static void Play(AtlasCanvas c)
    {
        // Growing the triangle by 3 rounds its corners as well as enlarging it.
        Bold(c, Sdf.Grow(Sdf.Polygon(P(30f, 18f), P(80f, 48f), P(30f, 78f)), 3f), Color.White, Hex(0xD8E0EA));
    }

    private static void Export(AtlasCanvas c)
    {
        // An arrow rising out of an open tray.
        var tray = Sdf.Union(Sdf.Segment(18f, 56f, 18f, 80f, 6f), Sdf.Segment(18f, 80f, 78f, 80f, 6f), Sdf.Segment(78f, 80f, 78f, 56f, 6f));
        var arrow = Sdf.Union(Sdf.Segment(48f, 66f, 48f, 24f, 6f), Sdf.Polygon(P(48f, 10f), P(68f, 34f), P(28f, 34f)));
        Bold(c, Sdf.Union(tray, arrow), Color.White, Hex(0xD8E0EA), 3.5f);
    }

    private static void Music(AtlasCanvas c)
    {
        // Stems stand at x 41 and 79 with a half-width of 4, and the beam runs from 37 to 83,
        // flush with their outer sides. Moving a stem means moving the beam's corners too.
        var note = Sdf.Union(Sdf.Ellipse(30f, 70f, 13f, 10f), Sdf.Ellipse(68f, 62f, 13f, 10f),
            Sdf.Segment(41f, 70f, 41f, 22f, 4f), Sdf.Segment(79f, 62f, 79f, 14f, 4f),
            Sdf.Polygon(P(37f, 18f), P(83f, 8f), P(83f, 24f), P(37f, 34f)));
        Bold(c, note, Hex(0xFFFFFF), Hex(0xC8D4E2), 3.5f);
    }

    private static void Sound(AtlasCanvas c)
    {
        var speaker = Sdf.Union(Sdf.RoundRect(24f, 48f, 10f, 13f, 2f), Sdf.Polygon(P(26f, 38f), P(52f, 16f), P(52f, 80f), P(26f, 58f)));
        Bold(c, speaker, Hex(0xFFFFFF), Hex(0xC8D4E2), 3.5f);
        // Two rings around the speaker's mouth, cut to a wedge opening right. The cut comes before
        // Grow, so the dark rim also closes round the ends of the arcs.
        var arcs = Sdf.Intersect(Sdf.Union(Sdf.Ring(52f, 48f, 18f, 5f), Sdf.Ring(52f, 48f, 31f, 5f)),
            Sdf.Polygon(P(56f, 48f), P(96f, 10f), P(96f, 86f)));
        c.Fill(Sdf.Grow(arcs, 3f), Ink);
        c.Fill(arcs, Color.White);
    }

    private static void Food(AtlasCanvas c)
    {
        c.Fill(Sdf.Segment(50f, 24f, 56f, 10f, 3.5f), Ink);
        // Two overlapping discs make the apple. SuperFood repeats this outline, stalk and leaf
        // with its own numbers, so a change of shape has to be made in both.
        var apple = Sdf.Union(Sdf.Circle(36f, 54f, 26f), Sdf.Circle(60f, 54f, 26f));
        Bold(c, apple, Hex(0xFF7A6A), Hex(0xD02828));
        c.Fill(Sdf.Ellipse(66f, 20f, 12f, 6f), Hex(0x4CC24A));
        c.Fill(Sdf.Ellipse(34f, 40f, 7f, 10f), Hex(0xFFFFFF, 0.45f));
    }

    private static void SuperFood(AtlasCanvas c)
    {
        // The glow must come first, or it would wash over the apple.
        c.Soft(Sdf.Circle(48f, 52f, 26f), Hex(0xFFF2A0, 0.7f), 20f);
        c.Fill(Sdf.Segment(50f, 24f, 56f, 10f, 3.5f), Ink);
        var apple = Sdf.Union(Sdf.Circle(36f, 54f, 26f), Sdf.Circle(60f, 54f, 26f));
        Bold(c, apple, Hex(0xFFF07A), Hex(0xF0A018));
        c.Fill(Sdf.Ellipse(66f, 20f, 12f, 6f), Hex(0x4CC24A));
        c.Fill(Sdf.Star(46f, 56f, 14f, 6f, 4), Hex(0xFFFFFF, 0.85f));
    }

    private static void Trophy(AtlasCanvas c)
    {
        // The bowl is a disc cut flat at y 20. Its lowest point is 24 + 30 = 54, exactly where the
        // stem begins (64 - 10), and the stem ends at 74, where the foot starts.
        var cup = Sdf.Union(
            Sdf.Intersect(Sdf.Circle(48f, 24f, 30f), Sdf.RoundRect(48f, 40f, 30f, 20f, 0f)),
            Sdf.Ring(20f, 36f, 10f, 5f), Sdf.Ring(76f, 36f, 10f, 5f),
            Sdf.RoundRect(48f, 64f, 6f, 10f, 0f), Sdf.RoundRect(48f, 80f, 20f, 6f, 3f));
        Bold(c, cup, Hex(0xFFE36B), Hex(0xE09A18));
        c.Fill(Sdf.Star(48f, 36f, 10f, 4.5f, 5), Hex(0xFFF8D0));
    }

    private static void Mission(AtlasCanvas c)
    {
        Bold(c, Sdf.RoundRect(48f, 48f, 30f, 38f, 6f), Hex(0xFFFDF5), Hex(0xF0E0C0));
        for (var i = 0; i < 3; i++)
        {
            // Rows fall at y 30, 48 and 66, each a tick with a line of text beside it, all inside
            // the sheet's 10 to 86.
            var y = 30f + i * 18f;
            c.Fill(Sdf.Union(Sdf.Segment(28f, y, 33f, y + 5f, 2.5f), Sdf.Segment(33f, y + 5f, 40f, y - 4f, 2.5f)), Hex(0x2FA03A));
            c.Fill(Sdf.Segment(47f, y, 68f, y, 2.5f), Hex(0x8A6A4A));
        }
    }

    private static void Shop(AtlasCanvas c)
    {
        // The handle is a whole ring; the bag, painted next from y 36 down, hides its lower part.
        c.Fill(Sdf.Ring(48f, 32f, 15f, 10f), Ink);
        c.Fill(Sdf.Ring(48f, 32f, 15f, 4f), Hex(0xF5C518));
        Bold(c, Sdf.Polygon(P(18f, 36f), P(78f, 36f), P(84f, 84f), P(12f, 84f)), Hex(0xFF9F5A), Hex(0xE0601C));
        c.Fill(Sdf.Star(48f, 60f, 12f, 5.5f, 5), Hex(0xFFF4B0));
    }

    private static void Plus(AtlasCanvas c)
    {
        Bold(c, Sdf.Circle(48f, 48f, 36f), Hex(0x8BF06A), Hex(0x2FA03A));
        c.Fill(Sdf.Union(Sdf.Segment(48f, 30f, 48f, 66f, 6f), Sdf.Segment(30f, 48f, 66f, 48f, 6f)), Color.White);
    }

    private static void Language(AtlasCanvas c)
    {
        Bold(c, Sdf.Circle(48f, 48f, 36f), Hex(0x8FD3FF), Hex(0x2868C8));
        // The lines have almost no thickness of their own; Outline gives them their width of 3 and
        // reduces the ellipse to its rim. The intersection with the globe's disc stops strokes at
        // the edge from spilling outside it.
        var lines = Sdf.Union(Sdf.Ellipse(48f, 48f, 14f, 36f), Sdf.Segment(12f, 48f, 84f, 48f, 0.1f),
            Sdf.Segment(18f, 32f, 78f, 32f, 0.1f), Sdf.Segment(18f, 64f, 78f, 64f, 0.1f), Sdf.Segment(48f, 12f, 48f, 84f, 0.1f));
        c.Fill(Sdf.Intersect(Sdf.Outline(lines, 3f), Sdf.Circle(48f, 48f, 36f)), Hex(0xFFFFFF, 0.8f));
    }

    private static void Clock(AtlasCanvas c)
    {
        Bold(c, Sdf.Circle(48f, 48f, 36f), Color.White, Hex(0xDDE4EC));
        // The long hand points to twelve and the short one close to four.
        c.Fill(Sdf.Union(Sdf.Segment(48f, 48f, 48f, 24f, 3.5f), Sdf.Segment(48f, 48f, 64f, 56f, 3.5f)), Ink);
    }

    private static void HeadStart(AtlasCanvas c)
    {
        var body = Sdf.Union(Sdf.Ellipse(48f, 44f, 16f, 32f), Sdf.Polygon(P(32f, 56f), P(18f, 80f), P(36f, 72f)),
            Sdf.Polygon(P(64f, 56f), P(78f, 80f), P(60f, 72f)));
        // The flame spans y 74 to 94 and is painted before the rocket, whose tail at 76 covers its
        // tip.
        c.Fill(Sdf.Ellipse(48f, 84f, 9f, 10f), Hex(0xFF9F2A));
        Bold(c, body, Color.White, Hex(0xC8D4E2));
        c.Fill(Sdf.Circle(48f, 38f, 8f), Hex(0x2B78D8));
    }

    private static void ScoreBooster(AtlasCanvas c)
    {
        Bold(c, Sdf.Star(48f, 52f, 40f, 20f, 8), Hex(0xC89BFF), Hex(0x7A3FD0));
        c.Fill(Sdf.Grow(Sdf.Polygon(P(48f, 28f), P(66f, 50f), P(56f, 50f), P(56f, 70f), P(40f, 70f), P(40f, 50f), P(30f, 50f)), 1f), Color.White);
    }

    private static void Info(AtlasCanvas c)
    {
        Bold(c, Sdf.Circle(48f, 48f, 36f), Hex(0x8FD3FF), Hex(0x2868C8));
        c.Fill(Sdf.Union(Sdf.Circle(48f, 30f, 6f), Sdf.Segment(48f, 46f, 48f, 68f, 5.5f)), Color.White);
    }

    private static void Hint(AtlasCanvas c)
    {
        c.Soft(Sdf.Circle(48f, 42f, 24f), Hex(0xFFF2A0, 0.7f), 16f);
        Bold(c, Sdf.Union(Sdf.Circle(48f, 40f, 24f), Sdf.RoundRect(48f, 64f, 12f, 10f, 2f)), Hex(0xFFF6A0), Hex(0xF5C518));
        c.Fill(Sdf.RoundRect(48f, 80f, 12f, 5f, 3f), Hex(0x8A96A6));
    }

    private static void Level(AtlasCanvas c)
    {
        // Twelve shallow points, from radii 42 and 30, give a badge with nothing drawn on it.
        Bold(c, Sdf.Star(48f, 50f, 42f, 30f, 12), Hex(0x8FD3FF), Hex(0x2868C8));
    }

    private static void Pet(AtlasCanvas c)
    {
        // Skull, muzzle and ear are merged for a single outline. The mane, eye and nostril are
        // then filled flat on top, without outlines of their own.
        var head = Sdf.Union(Sdf.Ellipse(52f, 40f, 20f, 24f), Sdf.Polygon(P(36f, 40f), P(66f, 48f), P(84f, 80f), P(62f, 86f), P(30f, 60f)),
            Sdf.Polygon(P(40f, 22f), P(46f, 6f), P(54f, 20f)));
        Bold(c, head, Hex(0xC8864A), Hex(0x8A5226));
        c.Fill(Sdf.Union(Sdf.Segment(40f, 20f, 30f, 70f, 6f), Sdf.Circle(36f, 28f, 7f)), Hex(0x4A2C14));
        c.Fill(Sdf.Circle(56f, 40f, 3.5f), Ink);
        c.Fill(Sdf.Ellipse(76f, 80f, 4f, 3f), Ink);
    }

    private static void Hero(AtlasCanvas c)
    {
        // The ellipse is centred at y 94, so the shoulders are still widening as they meet the
        // bottom of the cell at 96, and the bust looks cropped there.
        var body = Sdf.Intersect(Sdf.Ellipse(48f, 94f, 34f, 28f), Sdf.RoundRect(48f, 80f, 40f, 16f, 0f));
        Bold(c, body, Hex(0x6EC3FF), Hex(0x2B78D8));
        Bold(c, Sdf.Circle(48f, 42f, 22f), Hex(0xFFE2C8), Hex(0xF2C29A));
        // The hair is the top slice of a disc of radius 24, slightly wider than the head's 22, so
        // it overhangs the sides.
        c.Fill(Sdf.Intersect(Sdf.Circle(48f, 40f, 24f), Sdf.RoundRect(48f, 24f, 26f, 10f, 4f)), Hex(0x4A2C14));
        c.Fill(Sdf.Union(Sdf.Circle(40f, 46f, 2.8f), Sdf.Circle(56f, 46f, 2.8f)), Ink);
    }

    private static void Stunt(AtlasCanvas c)
    {
        // The glow and both body colours come from StuntIcons, so a change there alters this icon
        // too.
        StuntIcons.Glow(c);
        // The torso and both legs share the hip point (44, 56); move it in all three segments or
        // the figure comes apart.
        var figure = Sdf.Union(Sdf.Circle(62f, 22f, 9f), Sdf.Segment(58f, 32f, 44f, 56f, 6f), Sdf.Segment(52f, 40f, 78f, 34f, 4.5f),
            Sdf.Segment(50f, 42f, 24f, 30f, 4.5f), Sdf.Segment(44f, 56f, 64f, 74f, 5f), Sdf.Segment(44f, 56f, 26f, 78f, 5f));
        Bold(c, figure, StuntIcons.Top, StuntIcons.Bottom, 3.5f);
    }

    private static void Chest(AtlasCanvas c)
    {
        Bold(c, Sdf.RoundRect(48f, 62f, 36f, 22f, 4f), Hex(0xC8864A), Hex(0x8A5226));
        // The lid keeps the ellipse only down to y 44, just past its middle, and overlaps the box,
        // whose top is at 40. Painting it second puts its lower edge in front.
        Bold(c, Sdf.Intersect(Sdf.Ellipse(48f, 42f, 36f, 22f), Sdf.RoundRect(48f, 32f, 36f, 12f, 0f)), Hex(0xD89A5A), Hex(0xA8662E));
        c.Fill(Sdf.Union(Sdf.RoundRect(30f, 56f, 3f, 26f, 1f), Sdf.RoundRect(66f, 56f, 3f, 26f, 1f)), Hex(0xF5C518));
        c.Fill(Sdf.RoundRect(48f, 48f, 7f, 9f, 2f), Hex(0xF5C518));
        c.Fill(Sdf.Circle(48f, 47f, 2.5f), Ink);
    }

    private static void Gift(AtlasCanvas c)
    {
        Bold(c, Sdf.RoundRect(48f, 62f, 32f, 24f, 4f), Hex(0xFF7A8A), Hex(0xD8213A));
        Bold(c, Sdf.RoundRect(48f, 36f, 36f, 8f, 3f), Hex(0xFF9AA8), Hex(0xE0405A));
        // The ribbon runs from y 24 to 88, past the lid's top at 28, so that it meets the bow,
        // whose two loops touch at x 48.
        c.Fill(Sdf.RoundRect(48f, 56f, 6f, 32f, 0f), Hex(0xF5C518));
        c.Fill(Sdf.Union(Sdf.Ellipse(38f, 22f, 10f, 7f), Sdf.Ellipse(58f, 22f, 10f, 7f)), Hex(0xF5C518));
    }

    private static void Video(AtlasCanvas c)
    {
        Bold(c, Sdf.RoundRect(48f, 48f, 38f, 28f, 8f), Hex(0x5D646D), Hex(0x2B2F36));
        c.Fill(Sdf.Grow(Sdf.Polygon(P(40f, 34f), P(62f, 48f), P(40f, 62f)), 2f), Color.White);
    }

    private static void Crown(AtlasCanvas c)
    {
        var crown = Sdf.Polygon(P(14f, 30f), P(32f, 50f), P(48f, 20f), P(64f, 50f), P(82f, 30f), P(76f, 76f), P(20f, 76f));
        Bold(c, crown, Hex(0xFFE36B), Hex(0xE09A18));
        c.Fill(Sdf.Union(Sdf.Circle(48f, 62f, 6f), Sdf.Circle(30f, 64f, 4f), Sdf.Circle(66f, 64f, 4f)), Hex(0xD83A32));
    }

    private static void Flag(AtlasCanvas c)
    {
        c.Fill(Sdf.Segment(26f, 14f, 26f, 86f, 4f), Ink);
        // The pennant starts at x 30, the right side of the pole (26 + 4), and is painted second
        // so its outline lies over the pole.
        Bold(c, Sdf.Polygon(P(30f, 16f), P(80f, 28f), P(30f, 52f)), Hex(0xFF7B6B), Hex(0xD02828), 3f);
    }

    /// <summary>Three bars rising from a base line, the progress page's mark.</summary>
    private static void Chart(AtlasCanvas c)
    {
        // Each bar is given by centre and half-height, and the two always add up to 78 (62 + 16,
        // 50 + 28, 36 + 42). To change a bar's height, shift both by opposite amounts to keep it
        // on the base line.
        var bars = Sdf.Union(Sdf.RoundRect(24f, 62f, 9f, 16f, 2f), Sdf.RoundRect(48f, 50f, 9f, 28f, 2f), Sdf.RoundRect(72f, 36f, 9f, 42f, 2f));
        Bold(c, bars, Hex(0xFFE36B), Hex(0xF0A81C), 3.5f);
        c.Fill(Sdf.Segment(10f, 82f, 86f, 82f, 3.5f), Ink);
    }

    /// <summary>An arrow pointing right turned by <paramref name="angle"/> (clockwise on the canvas, y down).</summary>
    private static void Arrow(AtlasCanvas c, float angle)
    {
        var cos = MathF.Cos(angle);
        var sin = MathF.Sin(angle);
        // Rotates a point given relative to the centre, then moves it to (48, 48). With y down, a
        // quarter turn sends the tip (34, 0) to (48, 82), which is why π/2 is the down arrow and
        // -π/2, giving (48, 14), the up arrow.
        Vector2 R(float x, float y) => new(48f + x * cos - y * sin, 48f + x * sin + y * cos);
        var arrow = Sdf.Polygon(R(34f, 0f), R(2f, -30f), R(2f, -14f), R(-32f, -14f), R(-32f, 14f), R(2f, 14f), R(2f, 30f));
        Bold(c, Sdf.Grow(arrow, 2f), Color.White, Hex(0xD8E0EA));
    }
}
