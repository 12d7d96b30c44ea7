using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// One icon for each stunt of the stunt table: the orange stunt figure of the game's icons drawn in the
/// stunt's key pose, from a table of limb angles, with a mark for what a still figure cannot show (a spin,
/// speed, sparkles).
/// </summary>
public static class StuntIcons
{
    internal static readonly Color Top = GameIcons.Hex(0xFF9F5A), Bottom = GameIcons.Hex(0xE0601C);
    private static readonly Color MarkTop = Color.White, MarkBottom = GameIcons.Hex(0xD8E0EA);

    private const float Torso = 22f, UpperArm = 15f, Forearm = 14f, Thigh = 16f, Shin = 15f, HeadR = 7.5f;
    private const float Outline = 2.8f, TorsoR = 5f, ArmR = 3.2f, LegR = 3.8f;

    // Where the marks find the figure's head and hands in its joints (hip, neck, head, shoulder, then the limbs).
    private const int HeadAt = 2, HandL = 5, HandR = 7;

    private enum Mark { None, Spin, Speed, Sparkle, Ground, Crown, Flap, Slap, Look }

    /// <summary>A limb's two segments, each an angle in degrees: 0 hangs straight down, 90 points to the icon's right, 180 up.</summary>
    private readonly record struct Limb(float Upper, float Lower);

    /// <summary>
    /// The tilt turns the whole figure clockwise (180 is upside down); the limbs' angles are taken in the
    /// figure's own frame, so a handstand keeps its arms "overhead".
    /// </summary>
    private sealed record Pose(float Tilt, Limb ArmL, Limb ArmR, Limb LegL, Limb LegR, Mark Mark = Mark.None);

    // In the order of the stunt table.
    private static readonly Pose[] sPoses =
    [
        // V-Fly: standing tall, arms straight up in a wide V
        new(0f, new(-135f, -135f), new(135f, 135f), new(-10f, -10f), new(10f, 10f), Mark.Sparkle),
        // Cheerleader: one arm punched up, the other out, a high kick to the side
        new(-8f, new(-65f, -45f), new(140f, 172f), new(-6f, -4f), new(105f, 115f)),
        // Hip-hop: a wave through the arms, knees bent wide
        new(-10f, new(-95f, -165f), new(95f, 15f), new(-45f, -5f), new(45f, 5f)),
        // Hi-Five: leaning far out to the right, one hand high
        new(30f, new(-85f, -70f), new(150f, 165f), new(-22f, -15f), new(12f, 8f), Mark.Slap),
        // Come-on: beckoning with both hands, hips swaying
        new(-8f, new(-80f, -165f), new(80f, 165f), new(-14f, -6f), new(14f, 6f), Mark.Flap),
        // Twinkle: a pirouette on one foot, hands joined overhead, the other foot at the knee
        new(0f, new(-98f, 168f), new(98f, -168f), new(-3f, -3f), new(75f, -45f), Mark.Sparkle),
        // U-Fly: a handstand on the saddle, legs open in a U
        new(180f, new(-138f, -150f), new(138f, 150f), new(-50f, -20f), new(50f, 20f), Mark.Ground),
        // V-Frontend: flying flat like a superhero, arms ahead, legs in a V behind
        new(80f, new(150f, 150f), new(-150f, -150f), new(-16f, -16f), new(16f, 16f), Mark.Speed),
        // I wanna Fly: on one leg, the arms spread like wings
        new(0f, new(-100f, -120f), new(100f, 120f), new(-2f, -2f), new(80f, 5f), Mark.Flap),
        // What a world!: a back flip, curled up and turning over
        new(-50f, new(60f, 110f), new(75f, 120f), new(130f, 15f), new(145f, 25f), Mark.Spin),
        // You see me?: a hand shading the eyes, the other on the hip
        new(0f, new(-80f, 30f), new(110f, -120f), new(-12f, -8f), new(12f, 8f), Mark.Look),
        // I'm KKKing: chest out, fists on the hips, feet wide, a crown
        new(0f, new(-80f, 30f), new(80f, -30f), new(-20f, -15f), new(20f, 15f), Mark.Crown),
    ];

    private static readonly string[] sNames = MakeNames();

    private static string[] MakeNames()
    {
        var names = new string[sPoses.Length];
        for (var i = 0; i < names.Length; i++) names[i] = "stunt" + i;
        return names;
    }

    /// <summary>The sprite of a stunt's icon; a stunt without a pose shows the generic stunt figure.</summary>
    public static string Sprite(int stunt) => (uint)stunt < (uint)sNames.Length ? sNames[stunt] : "stunt";

    public static void Paint(UIAtlas atlas)
    {
        if (sPoses.Length != MD.stunt.Length)
            Log.Warn($"Stunt icons drawn for {sPoses.Length} of {MD.stunt.Length} stunts; the others show the generic figure.");
        for (var i = 0; i < sPoses.Length; i++)
        {
            var pose = sPoses[i];
            atlas.Paint(sNames[i], GameIcons.Size, GameIcons.Size, c => Draw(c, pose));
        }
    }

    /// <summary>The soft starburst behind every stunt figure.</summary>
    internal static void Glow(AtlasCanvas c) => c.Soft(Sdf.Star(48f, 48f, 40f, 18f, 8), GameIcons.Hex(0xFFF2A0, 0.6f), 6f);

    private static Vector2 Dir(float degrees)
    {
        var r = degrees * MathUtil.Deg2Rad;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    private static void Draw(AtlasCanvas c, Pose p)
    {
        Glow(c);
        Vector2 D(float a) => Dir(a - p.Tilt);
        var up = D(180f);
        var neck = up * Torso;
        var head = neck + up * (HeadR + 2f);
        var shoulder = neck - up * 3f;
        var elbowL = shoulder + D(p.ArmL.Upper) * UpperArm;
        var elbowR = shoulder + D(p.ArmR.Upper) * UpperArm;
        var kneeL = D(p.LegL.Upper) * Thigh;
        var kneeR = D(p.LegR.Upper) * Thigh;
        Vector2[] joints =
        [
            Vector2.Zero, neck, head, shoulder,
            elbowL, elbowL + D(p.ArmL.Lower) * Forearm, elbowR, elbowR + D(p.ArmR.Lower) * Forearm,
            kneeL, kneeL + D(p.LegL.Lower) * Shin, kneeR, kneeR + D(p.LegR.Lower) * Shin,
        ];

        // Fit the figure's box (the head and the crown with it) to the room the mark leaves.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var j in joints)
        {
            min = Vector2.Min(min, j - new Vector2(5f));
            max = Vector2.Max(max, j + new Vector2(5f));
        }
        min = Vector2.Min(min, head - new Vector2(HeadR + 1f, p.Mark == Mark.Crown ? HeadR + 12f : HeadR + 1f));
        max = Vector2.Max(max, head + new Vector2(HeadR + 1f));
        var room = p.Mark switch { Mark.Spin => 52f, Mark.Ground or Mark.Speed => 66f, _ => 72f };
        var size = max - min;
        var scale = Math.Clamp(room / MathF.Max(size.X, size.Y), 0.6f, 1.25f);
        var shift = p.Mark switch { Mark.Ground => new Vector2(0f, -5f), Mark.Speed => new Vector2(8f, 0f), _ => Vector2.Zero };
        var centre = new Vector2(48f) + shift - (min + max) * 0.5f * scale;
        for (var i = 0; i < joints.Length; i++) joints[i] = centre + joints[i] * scale;
        var box = (Min: centre + min * scale, Max: centre + max * scale);

        Func<Vector2, float> Bone(int a, int b, float r) => Sdf.Segment(joints[a].X, joints[a].Y, joints[b].X, joints[b].Y, r);
        var figure = Sdf.Union(Sdf.Circle(joints[HeadAt].X, joints[HeadAt].Y, HeadR), Bone(0, 1, TorsoR),
            Bone(3, 4, ArmR), Bone(4, HandL, ArmR), Bone(3, 6, ArmR), Bone(6, HandR, ArmR),
            Bone(0, 8, LegR), Bone(8, 9, LegR), Bone(0, 10, LegR), Bone(10, 11, LegR));
        if (p.Mark == Mark.Spin) c.Outlined(SpinArrow(), MarkTop, MarkBottom, GameIcons.Ink, 3f);
        c.Outlined(figure, Top, Bottom, GameIcons.Ink, Outline);
        DrawMark(c, p.Mark, joints, box);
    }

    private static void DrawMark(AtlasCanvas c, Mark mark, Vector2[] joints, (Vector2 Min, Vector2 Max) box)
    {
        switch (mark)
        {
            case Mark.Sparkle:
                // In the icon's free corners: the hands are often at the figure's.
                c.Outlined(Sdf.Union(Sdf.Star(13f, 14f, 9f, 3.4f, 4), Sdf.Star(83f, 78f, 7f, 2.7f, 4)),
                    GameIcons.Hex(0xFFF8C0), GameIcons.Hex(0xF5C518), GameIcons.Ink, 2.5f);
                break;
            case Mark.Ground:
                c.Outlined(Sdf.RoundRect(48f, MathF.Min(box.Max.Y + 4f, 88f), 22f, 3f, 3f), GameIcons.Hex(0xC8864A), GameIcons.Hex(0x8A5226),
                    GameIcons.Ink, 2.5f);
                break;
            case Mark.Speed:
                var x = box.Min.X;
                var mid = (box.Min.Y + box.Max.Y) * 0.5f;
                c.Outlined(Sdf.Union(Sdf.Segment(x - 12f, mid - 10f, x - 2f, mid - 10f, 2.5f), Sdf.Segment(x - 16f, mid, x - 4f, mid, 2.5f),
                    Sdf.Segment(x - 12f, mid + 10f, x - 2f, mid + 10f, 2.5f)), MarkTop, MarkBottom, GameIcons.Ink, 2f);
                break;
            case Mark.Flap:
                // Two short strokes over each hand: the hands are moving.
                Func<Vector2, float> Ticks(Vector2 h, float side) => Sdf.Union(
                    Sdf.Segment(h.X + side * 7f, h.Y - 6f, h.X + side * 12f, h.Y - 11f, 2f),
                    Sdf.Segment(h.X + side * 8f, h.Y + 1f, h.X + side * 15f, h.Y - 1f, 2f));
                c.Outlined(Sdf.Union(Ticks(joints[HandL], -1f), Ticks(joints[HandR], 1f)), MarkTop, MarkBottom, GameIcons.Ink, 2f);
                break;
            case Mark.Slap:
                // Rays around the high hand: the clap of the five.
                var hand = joints[HandR];
                c.Outlined(Sdf.Union(Sdf.Segment(hand.X - 4f, hand.Y - 9f, hand.X - 6f, hand.Y - 15f, 2f),
                    Sdf.Segment(hand.X + 5f, hand.Y - 7f, hand.X + 10f, hand.Y - 12f, 2f), Sdf.Segment(hand.X + 8f, hand.Y + 2f, hand.X + 14f, hand.Y + 1f, 2f)),
                    MarkTop, MarkBottom, GameIcons.Ink, 2f);
                break;
            case Mark.Look:
                // Gaze lines from the shaded eyes.
                var eyes = joints[HeadAt];
                c.Outlined(Sdf.Union(Sdf.Segment(eyes.X - 14f, eyes.Y - 4f, eyes.X - 22f, eyes.Y - 8f, 1.8f),
                    Sdf.Segment(eyes.X - 14f, eyes.Y + 2f, eyes.X - 24f, eyes.Y + 2f, 1.8f), Sdf.Segment(eyes.X - 14f, eyes.Y + 8f, eyes.X - 22f, eyes.Y + 12f, 1.8f)),
                    MarkTop, MarkBottom, GameIcons.Ink, 2f);
                break;
            case Mark.Crown:
                var h2 = joints[HeadAt];
                var top = h2.Y - HeadR - 9f;
                var crown = Sdf.Polygon(new Vector2(h2.X - 9f, h2.Y - HeadR + 2f), new Vector2(h2.X - 10f, top), new Vector2(h2.X - 5f, top + 5f),
                    new Vector2(h2.X, top - 2f), new Vector2(h2.X + 5f, top + 5f), new Vector2(h2.X + 10f, top), new Vector2(h2.X + 9f, h2.Y - HeadR + 2f));
                c.Outlined(crown, GameIcons.Hex(0xFFE36B), GameIcons.Hex(0xE09A18), GameIcons.Ink, 2.5f);
                break;
        }
    }

    /// <summary>A circular arrow around the icon, turning backwards (anticlockwise), for a flip.</summary>
    private static Func<Vector2, float> SpinArrow()
    {
        const float r = 40f, gapFrom = -80f, gapTo = -20f;
        var a = gapFrom * MathF.PI / 180f;
        var b = gapTo * MathF.PI / 180f;
        var gap = Sdf.Polygon(new Vector2(48f, 48f), new Vector2(48f + MathF.Cos(a) * 70f, 48f + MathF.Sin(a) * 70f),
            new Vector2(48f + MathF.Cos((a + b) * 0.5f) * 70f, 48f + MathF.Sin((a + b) * 0.5f) * 70f),
            new Vector2(48f + MathF.Cos(b) * 70f, 48f + MathF.Sin(b) * 70f));
        var arc = Sdf.Subtract(Sdf.Ring(48f, 48f, r, 5f), gap);
        // Running anticlockwise, the arc ends at the gap's near side: the head sits there, pointing on.
        var tip = new Vector2(48f + MathF.Cos(b) * r, 48f + MathF.Sin(b) * r);
        var along = new Vector2(MathF.Sin(b), -MathF.Cos(b));
        var outward = new Vector2(MathF.Cos(b), MathF.Sin(b));
        var head = Sdf.Polygon(tip + along * 11f, tip + outward * 9f, tip - outward * 9f);
        return Sdf.Union(arc, head);
    }
}
