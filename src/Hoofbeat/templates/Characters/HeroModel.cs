/*
 * Builds a hero as one object tree that holds several outfits at once. Build makes one skin per
 * outfit, then a single set of bones, then runs a Dresser for each outfit, which places primitive
 * shapes on the bones and registers them with its own skin through the ModelKit helpers. Parts of
 * different outfits therefore hang on the same bones, and the skin a part was added to is what
 * ties it to its outfit. Skins and bones both have to exist before a Dresser runs. Part positions
 * are in the local space of their bone, with +z towards the face.
 */
using System.Numerics;
using Hoofbeat.Platform;
using static Hoofbeat.ModelKit;

namespace Hoofbeat;

/// <summary>
/// A hero model: one skin child per outfit (in outfit order, each a complete look), then the shared
/// <see cref="HumanRig"/> bones. Heads are big and colours bold so a rider reads at a glance from behind.
/// </summary>
public static class HeroModel
{
    /// <summary>
    /// With an empty array the result is the bones alone, without a skin.
    /// </summary>
    public static SceneObject Build(string name, HeroLook[] outfits, float scale = 1f)
    {
        var root = new SceneObject(name);
        var skins = new SkinnedMeshRenderer[outfits.Length];
        // The skins are created before the bones, so outfit i is child i of the root. Building the
        // bones first would shift these indexes.
        for (var i = 0; i < outfits.Length; i++) skins[i] = Skin(root.Transform, "Cloth" + i);
        var bones = HumanRig.Def.Build(root.Transform);
        // Scaling the root bone rather than the root object leaves root.Transform at its own
        // scale.
        bones[HumanRig.Root].LocalScale = new Vector3(scale);
        for (var i = 0; i < outfits.Length; i++) new Dresser(skins[i], bones, outfits[i]).Dress();
        return root;
    }

    /// <summary>Puts one outfit's parts on the bones.</summary>
    private sealed class Dresser(SkinnedMeshRenderer skin, Dictionary<string, Transform> bones, HeroLook look)
    {
        /// <summary>
        /// Each Dresser makes these materials once and shares them among its parts, so two outfits
        /// use the same material names with different colours.
        /// </summary>
        private readonly Material mSkin = Mat("heroSkin", look.Skin);
        private readonly Material mHair = Mat("heroHair", look.HairColor);
        private readonly Material mTop = Mat("heroTop", look.Top);
        private readonly Material mTrim = Mat("heroTrim", look.Trim);
        private readonly Material mLegs = Mat("heroLegs", look.Legs);
        private readonly Material mShoes = Mat("heroShoes", look.Shoes);
        /// <summary>
        /// HatColor and Accent are optional in HeroLook. A look with a hat or extra painted in one
        /// of them has to supply it, or the part is drawn in default(Color).
        /// </summary>
        private readonly Material mHat = Mat("heroHat", look.HatColor);
        private readonly Material mAccent = Mat("heroAccent", look.Accent);
        private readonly Material mEyeWhite = Mat("heroEyeWhite", 255, 255, 255);
        private readonly Material mDark = Mat("heroEye", 30, 24, 30);
        private readonly Material mBlush = Mat("heroBlush", 250, 150, 150);
        /// <summary>
        /// Widens the torso in x and z and thickens the limbs, but leaves heights, head, hands and
        /// feet alone. With Build 1.2 the hips go from 0.24 to 0.288 wide and stay 0.14 high.
        /// </summary>
        private readonly float mB = look.Build;

        /// <summary>
        /// A bone name missing from the dictionary throws KeyNotFoundException here rather than
        /// silently dropping the part.
        /// </summary>
        private Transform B(string bone) => bones[bone];
        /// <summary>
        /// Tests by overlap, so pass one flag at a time: a combined value would be true as soon as
        /// one of its flags is set.
        /// </summary>
        private bool Has(OutfitExtra e) => (look.Extras & e) != 0;

        /// <summary>
        /// Call once per Dresser, since each call creates a full new set of parts.
        /// </summary>
        public void Dress()
        {
            // The face skin goes first: it is this skin's main material.
            Head();
            // From here on no method reads what another one built; they depend only on the look,
            // the bones and the materials.
            Body();
            Arms();
            Legs();
            Extras();
            Hat();
        }

        private void Head()
        {
            var h = B(HumanRig.Head);
            Ball(skin, h, "head", mSkin, new Vector3(0f, 0.16f, 0f), new Vector3(0.34f, 0.33f, 0.33f));
            Ball(skin, B(HumanRig.Neck), "neck", mSkin, new Vector3(0f, 0.02f, 0f), new Vector3(0.1f, 0.1f, 0.1f));
            // The mask added in Extras() is a slightly larger ball around the head (0.345 deep
            // against 0.33), so masked eyes move forward by 0.017 to stay visible on it.
            var eyeZ = Has(OutfitExtra.Mask) ? 0.165f : 0.148f;
            foreach (var x in new[] { -0.065f, 0.065f })
            {
                if (Has(OutfitExtra.EyePatch) && x > 0f) continue;
                Ball(skin, h, "eye", mDark, new Vector3(x, 0.165f, eyeZ), new Vector3(0.05f, 0.068f, 0.03f));
                // The 0.01 is not mirrored with x, so both highlights sit to the same side of
                // their eye. Depth is taken from eyeZ, which keeps the shine in front with or
                // without a mask.
                Ball(skin, h, "eyeShine", mEyeWhite, new Vector3(x + 0.01f, 0.178f, eyeZ + 0.014f), new Vector3(0.018f, 0.02f, 0.01f));
                if (!Has(OutfitExtra.Mask) && !Has(OutfitExtra.Beard))
                    Ball(skin, h, "blush", mBlush, new Vector3(x * 1.55f, 0.11f, 0.128f), new Vector3(0.05f, 0.025f, 0.02f));
                // Scaling x mirrors the ears: 0.065 * 2.6 = 0.169, about half the head's width of
                // 0.34.
                Ball(skin, h, "ear", mSkin, new Vector3(x * 2.6f, 0.15f, 0f), new Vector3(0.05f, 0.07f, 0.04f));
            }
            if (!Has(OutfitExtra.Mask)) Ball(skin, h, "mouth", mDark, new Vector3(0f, 0.085f, 0.15f), new Vector3(0.06f, 0.018f, 0.02f));
            Ball(skin, h, "nose", mSkin, new Vector3(0f, 0.125f, 0.168f), new Vector3(0.035f, 0.03f, 0.03f));
            Hair(h);
        }

        private void Hair(Transform h)
        {
            var style = look.Hair;
            // Bald adds nothing and Mohawk adds only its crest; both return before the cap that
            // the other styles share.
            if (style == HairStyle.Bald) return;
            if (style == HairStyle.Mohawk)
            {
                Box(skin, h, "mohawk", mHair, new Vector3(0f, 0.34f, -0.02f), new Vector3(0.05f, 0.14f, 0.3f));
                return;
            }
            // Short has no case in the switch below, so this cap and fringe are the whole style.
            Ball(skin, h, "hairCap", mHair, new Vector3(0f, 0.205f, -0.02f), new Vector3(0.36f, 0.3f, 0.36f));
            Ball(skin, h, "fringe", mHair, new Vector3(0f, 0.275f, 0.115f), new Vector3(0.3f, 0.1f, 0.12f), new Vector3(-15f, 0f, 0f));
            switch (style)
            {
                case HairStyle.Spiky:
                    for (var i = 0; i < 5; i++)
                    {
                        // Runs -56, -28, 0, 28, 56 across the five spikes. The roll is -0.6 of it,
                        // so the spike at x = 0.12 leans outwards by 33.6 degrees and the middle
                        // one stands straight.
                        var a = (i - 2) * 28f;
                        Cone(skin, h, "spike", mHair, new Vector3((i - 2) * 0.06f, 0.35f, -0.02f - MathF.Abs(i - 2) * 0.01f),
                            new Vector3(0.09f, 0.14f, 0.09f), new Vector3(-20f, 0f, -a * 0.6f));
                    }
                    break;
                case HairStyle.Long:
                    Ball(skin, h, "hairBack", mHair, new Vector3(0f, 0.06f, -0.09f), new Vector3(0.36f, 0.4f, 0.18f));
                    break;
                case HairStyle.Pigtails:
                    foreach (var x in new[] { -0.19f, 0.19f })
                    {
                        Ball(skin, h, "tie", mTrim, new Vector3(x, 0.2f, -0.04f), new Vector3(0.06f, 0.06f, 0.06f));
                        // Both ends scale with x, which mirrors the pair and lets each tail
                        // spread: from 0.2185 at the top to 0.247 at the tip for x = 0.19.
                        Limb(skin, h, "pigtail", mHair, new Vector3(x * 1.15f, 0.17f, -0.05f), new Vector3(x * 1.3f, 0f, -0.07f), 0.09f);
                    }
                    break;
                case HairStyle.Bun:
                    Ball(skin, h, "bun", mHair, new Vector3(0f, 0.36f, -0.07f), new Vector3(0.15f, 0.14f, 0.15f));
                    break;
                case HairStyle.Ponytail:
                    Ball(skin, h, "tie", mTrim, new Vector3(0f, 0.29f, -0.15f), new Vector3(0.06f, 0.06f, 0.06f));
                    Limb(skin, h, "ponytail", mHair, new Vector3(0f, 0.28f, -0.18f), new Vector3(0f, 0.04f, -0.26f), 0.1f);
                    break;
            }
        }

        private void Body()
        {
            Ball(skin, B(HumanRig.Pelvis), "hips", mLegs, new Vector3(0f, 0.01f, 0f), new Vector3(0.24f * mB, 0.14f, 0.17f * mB));
            // The last argument is a separate depth, which makes the belly oval. Limb falls back
            // to the thickness when depth is left at 0, as for the arms and legs.
            Limb(skin, B(HumanRig.SpineA), "belly", mTop, new Vector3(0f, -0.02f, 0f), new Vector3(0f, 0.16f, 0f), 0.225f * mB, 0.17f * mB);
            Ball(skin, B(HumanRig.Chest), "chest", mTop, new Vector3(0f, 0.03f, 0f), new Vector3(0.27f * mB, 0.17f, 0.19f * mB));
            Cyl(skin, B(HumanRig.Chest), "collar", mTrim, new Vector3(0f, 0.1f, 0f), new Vector3(0.14f, 0.03f, 0.12f));
            // The z offset grows with the build so the buttons stay at the front of a wider belly
            // instead of sinking into it.
            foreach (var y in new[] { 0.03f, 0.1f })
                Ball(skin, B(HumanRig.SpineB), "button", mTrim, new Vector3(0f, y, 0.09f * mB), new Vector3(0.03f, 0.03f, 0.02f));
        }

        private void Arms()
        {
            foreach (var side in new[] { 'l', 'r' })
            {
                Ball(skin, B(HumanRig.Shoulder(side)), "shoulder", mTop, Vector3.Zero, new Vector3(0.1f * mB, 0.1f, 0.1f * mB));
                // A short-sleeved hero with a build above 1.05 still gets cloth on the upper arm.
                // Build 1.1 without long sleeves gives a clothed upper arm and a bare lower arm.
                Limb(skin, B(HumanRig.UpperArm(side)), "upperArm", look.LongSleeves || mB > 1.05f ? mTop : mSkin,
                    Vector3.Zero, new Vector3(0f, -0.18f, 0f), 0.08f * mB);
                Limb(skin, B(HumanRig.LowerArm(side)), "lowerArm", look.LongSleeves ? mTop : mSkin,
                    Vector3.Zero, new Vector3(0f, -0.15f, 0f), 0.072f * mB);
                // The cuff sits at y = -0.15, the end point of the lower arm, where the sleeve
                // meets the hand.
                if (look.LongSleeves)
                    Cyl(skin, B(HumanRig.LowerArm(side)), "cuff", mTrim, new Vector3(0f, -0.15f, 0f), new Vector3(0.08f, 0.025f, 0.08f));
                Ball(skin, B(HumanRig.Hand(side)), "hand", mSkin, new Vector3(0f, -0.03f, 0f), new Vector3(0.085f, 0.09f, 0.075f));
                if (Has(OutfitExtra.Pompoms))
                    Ball(skin, B(HumanRig.Hand(side)), "pompom", mAccent, new Vector3(0f, -0.05f, 0f), new Vector3(0.15f, 0.15f, 0.15f));
            }
        }

        private void Legs()
        {
            foreach (var side in new[] { 'l', 'r' })
            {
                // Limbs start at the bone's origin and run down its -y axis, so rotating the bone
                // swings the part about its upper end.
                Limb(skin, B(HumanRig.Thigh(side)), "thigh", mLegs, Vector3.Zero, new Vector3(0f, -0.2f, 0f), 0.11f * mB);
                Limb(skin, B(HumanRig.Calf(side)), "calf", mLegs, Vector3.Zero, new Vector3(0f, -0.18f, 0f), 0.095f * mB);
                Ball(skin, B(HumanRig.Foot(side)), "foot", mShoes, new Vector3(0f, -0.005f, 0.035f), new Vector3(0.1f, 0.075f, 0.17f));
            }
        }

        private void Extras()
        {
            // Each flag is tested on its own, so extras can be combined freely and none replaces
            // the base body parts.
            var chest = B(HumanRig.Chest);
            var head = B(HumanRig.Head);
            var pelvis = B(HumanRig.Pelvis);
            // The skirt hangs on the pelvis, not the thighs, so it follows the hips and does not
            // bend with the legs.
            if (Has(OutfitExtra.Dress))
                Cone(skin, pelvis, "skirt", mTop, new Vector3(0f, -0.08f, 0f), new Vector3(0.44f * mB, 0.3f, 0.38f * mB));
            if (Has(OutfitExtra.Tutu))
                Cyl(skin, pelvis, "tutu", mAccent, new Vector3(0f, -0.02f, 0f), new Vector3(0.5f, 0.06f, 0.46f));
            if (Has(OutfitExtra.Coat))
                Cone(skin, pelvis, "coatTails", mTop, new Vector3(0f, -0.1f, -0.01f), new Vector3(0.36f * mB, 0.34f, 0.3f * mB));
            // The offset grows with the build to keep the cape behind the back, and the 10 degree
            // pitch carries its lower edge away from the body.
            if (Has(OutfitExtra.Cape))
                Box(skin, chest, "cape", mAccent, new Vector3(0f, -0.15f, -0.12f * mB), new Vector3(0.32f * mB, 0.44f, 0.025f), new Vector3(10f, 0f, 0f));
            // Yaw and roll take the sign of x while pitch does not, which makes the two wings
            // mirror images.
            if (Has(OutfitExtra.Wings))
                foreach (var x in new[] { -1f, 1f })
                    Ball(skin, chest, "wing", mAccent, new Vector3(x * 0.13f, 0.06f, -0.14f), new Vector3(0.06f, 0.34f, 0.22f),
                        new Vector3(-10f, x * 20f, -x * 40f));
            if (Has(OutfitExtra.Armor))
            {
                // Slightly larger than the chest ball (0.29 by 0.2 against 0.27 by 0.19) and
                // shifted forward, so it covers the front. Both scale with the build and have to
                // keep that margin.
                Ball(skin, chest, "breastplate", mTrim, new Vector3(0f, 0.03f, 0.015f), new Vector3(0.29f * mB, 0.19f, 0.2f * mB));
                foreach (var side in new[] { 'l', 'r' })
                    Ball(skin, B(HumanRig.Shoulder(side)), "pauldron", mAccent, new Vector3(0f, 0.02f, 0f), new Vector3(0.14f, 0.09f, 0.14f));
            }
            // Stands out from the belly for the same reason: 0.245 against 0.225 wide, both
            // multiplied by the build.
            if (Has(OutfitExtra.Belt))
                Cyl(skin, B(HumanRig.SpineA), "belt", mAccent, new Vector3(0f, -0.005f, 0f), new Vector3(0.245f * mB, 0.04f, 0.185f * mB));
            if (Has(OutfitExtra.Scarf))
            {
                Cyl(skin, chest, "scarf", mAccent, new Vector3(0f, 0.1f, 0f), new Vector3(0.2f, 0.06f, 0.18f));
                Box(skin, chest, "scarfEnd", mAccent, new Vector3(0.05f, 0.0f, -0.1f), new Vector3(0.06f, 0.16f, 0.02f), new Vector3(15f, 0f, 10f));
            }
            // Rolling the cones by plus and minus 90 degrees turns their tips towards each other,
            // which forms the knot in the middle.
            if (Has(OutfitExtra.BowTie))
                foreach (var x in new[] { -1f, 1f })
                    Cone(skin, chest, "bow", mAccent, new Vector3(x * 0.03f, 0.1f, 0.095f), new Vector3(0.05f, 0.05f, 0.03f), new Vector3(0f, 0f, x * 90f));
            if (Has(OutfitExtra.Glasses))
            {
                // The 90 degree pitch turns the cylinder's flat face forward, so its 0.008 height
                // becomes the lens thickness. The x and y values match the eyes in Head().
                foreach (var x in new[] { -0.065f, 0.065f })
                    Cyl(skin, head, "lens", mDark, new Vector3(x, 0.165f, 0.163f), new Vector3(0.085f, 0.008f, 0.085f), new Vector3(90f, 0f, 0f));
                Box(skin, head, "bridge", mDark, new Vector3(0f, 0.17f, 0.17f), new Vector3(0.05f, 0.01f, 0.01f));
            }
            if (Has(OutfitExtra.Shades))
                Box(skin, head, "shades", mDark, new Vector3(0f, 0.168f, 0.155f), new Vector3(0.24f, 0.065f, 0.04f));
            if (Has(OutfitExtra.EyePatch))
            {
                Ball(skin, head, "patch", mDark, new Vector3(0.065f, 0.165f, 0.15f), new Vector3(0.07f, 0.07f, 0.03f));
                // The -14 degree roll lowers the strap on the patch side: at x = 0.065 it passes
                // at about y = 0.174, within the patch centred at 0.165.
                Cyl(skin, head, "patchStrap", mDark, new Vector3(0f, 0.19f, 0f), new Vector3(0.345f, 0.012f, 0.345f), new Vector3(0f, 0f, -14f));
            }
            if (Has(OutfitExtra.Beard))
                Ball(skin, head, "beard", mHair, new Vector3(0f, 0.06f, 0.09f), new Vector3(0.28f, 0.17f, 0.18f));
            // Encloses the head ball; if its depth changes, the masked eyeZ in Head() has to
            // change with it.
            if (Has(OutfitExtra.Mask))
                Ball(skin, head, "mask", mAccent, new Vector3(0f, 0.165f, 0f), new Vector3(0.352f, 0.345f, 0.345f));
        }

        private void Hat()
        {
            var h = B(HumanRig.Head);
            // Hats listed in the table are built from its rows and never reach the switch, so a
            // kind present in both uses the table. A kind in neither gets no hat.
            if (HatParts.Plain.TryGetValue(look.Hat, out var parts))
            {
                foreach (var p in parts) Part(skin, h, p.Name, p.Mesh, Paint(p.Paint), p.Center, p.Size, p.Euler);
                return;
            }
            var hat = mHat;
            switch (look.Hat)
            {
                case HatKind.FlowerCrown:
                    for (var i = 0; i < 7; i++)
                    {
                        // Spreads the flowers over a full turn starting at the front (+z). Seven
                        // is odd, so flowers 0 and 6 are neighbours in the same hat colour, giving
                        // four coloured and three white.
                        var a = i / 7f * MathF.Tau;
                        Ball(skin, h, "flower", i % 2 == 0 ? hat : mEyeWhite,
                            new Vector3(MathF.Sin(a) * 0.17f, 0.27f, MathF.Cos(a) * 0.17f), new Vector3(0.07f, 0.05f, 0.07f));
                    }
                    break;
                case HatKind.Crown:
                    Cyl(skin, h, "crown", hat, new Vector3(0f, 0.35f, 0f), new Vector3(0.26f, 0.1f, 0.26f));
                    for (var i = 0; i < 5; i++)
                    {
                        // Five points 72 degrees apart, with the first at the front.
                        var a = i / 5f * MathF.Tau;
                        Cone(skin, h, "point", hat, new Vector3(MathF.Sin(a) * 0.11f, 0.43f, MathF.Cos(a) * 0.11f), new Vector3(0.06f, 0.07f, 0.06f));
                    }
                    break;
                case HatKind.Jester:
                    // Each tuple is a side (x, z) and a material. Horn and bell both multiply by
                    // it, so for x = 1 the horn is centred at 0.1 and its bell at 0.24.
                    foreach (var (x, z, mat) in new[] { (-1f, 0f, hat), (1f, 0f, mAccent), (0f, -1f, mTop) })
                    {
                        Cone(skin, h, "horn", mat, new Vector3(x * 0.1f, 0.37f, z * 0.08f), new Vector3(0.12f, 0.26f, 0.12f),
                            new Vector3(-z * 50f, 0f, -x * 50f));
                        Ball(skin, h, "bell", mAccent, new Vector3(x * 0.24f, 0.44f, z * 0.2f), new Vector3(0.06f, 0.06f, 0.06f));
                    }
                    Cyl(skin, h, "band", hat, new Vector3(0f, 0.27f, 0f), new Vector3(0.35f, 0.05f, 0.35f));
                    break;
                case HatKind.Horned:
                    // Wider than the 0.36 hair cap, which keeps the sides of the hair inside the
                    // helmet.
                    Ball(skin, h, "helmet", hat, new Vector3(0f, 0.25f, 0f), new Vector3(0.37f, 0.23f, 0.37f));
                    foreach (var x in new[] { -1f, 1f })
                        Cone(skin, h, "horn", mEyeWhite, new Vector3(x * 0.2f, 0.33f, 0f), new Vector3(0.07f, 0.2f, 0.07f), new Vector3(0f, 0f, -x * 40f));
                    break;
                case HatKind.Matador:
                    foreach (var x in new[] { -1f, 1f })
                        Ball(skin, h, "montera", hat, new Vector3(x * 0.09f, 0.31f, 0f), new Vector3(0.2f, 0.12f, 0.16f));
                    break;
            }
        }

        /// <summary>
        /// The first five arms return this outfit's shared materials, while the last three create a
        /// new one per call. Glow is unlit, so scene lighting does not shade it. A paint without
        /// its own arm becomes the badge colour.
        /// </summary>
        private Material Paint(HatPaint paint) => paint switch
        {
            HatPaint.Hat => mHat,
            HatPaint.Dark => mDark,
            HatPaint.Accent => mAccent,
            HatPaint.Blush => mBlush,
            HatPaint.Trim => mTrim,
            HatPaint.Glow => new Material("heroHalo", look.HatColor, ShaderKind.Unlit),
            HatPaint.Band => Mat("heroHatBand", 210, 40, 40),
            _ => Mat("heroBadge", 250, 200, 60),
        };
    }
}
