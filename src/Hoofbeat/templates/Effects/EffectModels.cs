/*
 * Assembles two short-lived effects as object trees. Each builder takes a root and its SpriteBurst
 * from EffectKit, hangs sprites under the root, hands them to the burst with their motion, and
 * last sets the timer that removes the whole tree. The flash and the ring are texture series that
 * run beside the burst without being added to it. Random values are drawn on each call, so two
 * copies of an effect differ.
 */
using System.Numerics;
using Hoofbeat.Platform;
using static Hoofbeat.EffectKit;

namespace Hoofbeat;

/// <summary>The home screen's effects: the feeding burst at the pet's mouth and the rising glow of regained health.</summary>
public static class EffectModels
{
    /// <summary>
    /// These tint textures painted in white; hearts, carrots and plus signs carry their own colours
    /// and so get Color.White.
    /// </summary>
    private static readonly Color Spark = new(1f, 0.95f, 0.6f);
    private static readonly Color Green = new(0.45f, 1f, 0.5f);
    private static readonly Color PaleGreen = new(0.75f, 1f, 0.7f, 0.8f);

    /// <summary>Where the pet's mouth is while it eats, from the pet's feet.</summary>
    public static readonly Vector3 MouthOffset = new(0.15f, 0.7f, 1.15f);

    /// <summary>Hearts and carrot bits pop out of the pet's mouth round a bright twinkle.</summary>
    public static SceneObject Feed()
    {
        var root = Root("ptcFeed", MouthOffset, out var burst);
        var t = root.Transform;
        Series(t, "flash", EffectTextures.Flash, 0.45f, new Color(1f, 0.95f, 0.75f), Vector3.Zero, 0.7f, true);
        for (var i = 0; i < 5; i++)
        {
            // Runs from -0.4 to 0.4, so the hearts start within 0.12 of the centre and fan out;
            // -side in z slants the fan.
            var side = (i - 2f) * 0.2f;
            var heart = Sprite(t, "heart", EffectTextures.Heart, Color.White, new Vector3(side * 0.3f, 0.05f, 0f));
            burst.Add(heart, new Vector3(side * 1.5f + LookRand.Range(-0.1f, 0.1f), LookRand.Range(0.6f, 0.9f), -side),
                new Vector3(0f, 0.2f, 0f), LookRand.Range(0.14f, 0.18f), 0.05f + i * 0.07f, 1.1f, LookRand.Range(1f, 2f), 0.05f, true);
        }
        for (var i = 0; i < 4; i++)
        {
            // Half steps give 22.5, 67.5, 112.5 and 157.5 degrees, an even upward fan with no
            // carrot going level or straight up.
            var ang = (i + 0.5f) / 4f * MathF.PI;
            var carrot = Sprite(t, "carrot", EffectTextures.Carrot, Color.White, Vector3.Zero);
            burst.Add(carrot, new Vector3(MathF.Cos(ang) * 1f, 1.2f + LookRand.Range(0f, 0.4f), LookRand.Range(-0.3f, 0.3f)),
                new Vector3(0f, -5f, 0f), LookRand.Range(0.11f, 0.13f), LookRand.Range(0f, 0.1f), 0.75f, LookRand.Range(-9f, 9f));
        }
        for (var i = 0; i < 10; i++)
        {
            // The 0.6 tilts the random directions upward, and normalising leaves the speed to the
            // factor of 1.2 to 1.8 below.
            var dir = Vector3.Normalize(Jitter(Vector3.One) + new Vector3(0f, 0.6f, 0f));
            var spark = Sprite(t, "spark", EffectTextures.Sparkle, Spark, dir * 0.1f);
            burst.Add(spark, dir * LookRand.Range(1.2f, 1.8f), new Vector3(0f, -1f, 0f), LookRand.Range(0.07f, 0.1f),
                LookRand.Range(0f, 0.15f), LookRand.Range(0.45f, 0.6f), LookRand.Range(-4f, 4f));
        }
        // Read the duration only after the last Add, so that it can cover all the sprites; the
        // timer takes the root and its children together.
        DestroyAfter(root, burst.Duration + 0.05f);
        return root;
    }

    /// <summary>A green ring spreads on the ground while plus signs and sparkles rise round the pet.</summary>
    public static SceneObject HpUp()
    {
        var root = Root("ptcHpUp", Vector3.Zero, out var burst);
        var t = root.Transform;
        // The quad faces −z, so 90 degrees about x lays it face up; facing stays false to keep it
        // flat, and the 0.04 lift keeps it off the ground plane.
        Series(t, "ring", EffectTextures.Ring, 0.8f, Green, new Vector3(0f, 0.04f, 0f), 2.6f, false, new Vector3(90f, 0f, 0f));
        var glow = Sprite(t, "glow", EffectTextures.Glow, Green.WithAlpha(0.5f), new Vector3(0.45f, 0.8f, 0.3f));
        burst.Add(glow, Vector3.Zero, new Vector3(0f, 0.4f, 0f), 1.5f, 0f, 1.1f);
        for (var i = 0; i < 7; i++)
        {
            // FlankPoint keeps x between 0.25 and 0.6, so the signs appear on one side of the pet
            // only.
            var at = FlankPoint(0.4f, 1f);
            var plus = Sprite(t, "plus", EffectTextures.Plus, Color.White, at);
            burst.Add(plus, new Vector3(0f, LookRand.Range(0.5f, 0.8f), 0f), new Vector3(0f, 0.4f, 0f), LookRand.Range(0.2f, 0.26f),
                0.1f + i * 0.09f, 1.1f, 1f, 0.04f, true);
        }
        for (var i = 0; i < 2; i++)
        {
            var heart = Sprite(t, "heart", EffectTextures.Heart, Color.White, FlankPoint(1f, 1.3f));
            burst.Add(heart, new Vector3(0f, 0.9f, 0f), new Vector3(0f, 0.4f, 0f), 0.2f, 0.35f + i * 0.25f, 1f, 1.5f, 0.06f, true);
        }
        for (var i = 0; i < 12; i++)
        {
            // Sparkles start lower than the plus signs but get a faster rise, 1.5 to 2.4 against
            // 0.5 to 0.8.
            var at = FlankPoint(0.1f, 0.6f);
            var spark = Sprite(t, "spark", EffectTextures.Sparkle, PaleGreen, at);
            burst.Add(spark, new Vector3(0f, LookRand.Range(1.5f, 2.4f), 0f), new Vector3(0f, 0.5f, 0f), LookRand.Range(0.1f, 0.15f),
                LookRand.Range(0f, 0.8f), LookRand.Range(0.5f, 0.8f), LookRand.Range(-3f, 3f));
        }
        DestroyAfter(root, burst.Duration + 0.05f);
        return root;
    }

    /// <summary>A point beside the pet's flank on the side the home camera sees, between two heights.</summary>
    private static Vector3 FlankPoint(float low, float high) =>
        new(LookRand.Range(0.25f, 0.6f), LookRand.Range(low, high), LookRand.Range(-0.8f, 0.9f));
}
