/*
 * Assembles the pony from simple shapes hung on named bones. Build creates the two skins, then the
 * skeleton from PetRig.Def, then adds shapes bone by bone, leaving the four legs to Legs, which
 * takes its lengths from PetRig. Offsets are local to a bone, so moving a joint in PetRig carries
 * its shapes along, but the neck and tail shapes repeat the next joint's offset as literals and
 * must be changed to match. AddBalloon and AddCloud hang two props on the finished bones as
 * separate objects that start hidden.
 */
using System.Numerics;
using Hoofbeat.Platform;
using static Hoofbeat.ModelKit;

namespace Hoofbeat;

/// <summary>
/// The mount, a stocky pony built on <see cref="PetRig"/>. Child 0 is the body skin and child 1 the head
/// skin; both main materials take the pet's skin texture. Mane, tail, hooves, eyes and saddle are fixed
/// colours on the body skin.
/// </summary>
public static class PetModel
{
    /// <summary>
    /// The two prop objects carry these names, so code that switches a prop on can look it up by
    /// the constant.
    /// </summary>
    public const string BalloonName = "Balloon";
    public const string CloudName = "Cloud";

    /// <summary>The model with its bones; the runner and the preview add their own components.</summary>
    public static (SceneObject Root, Dictionary<string, Transform> Bones) Build(string name)
    {
        var root = new SceneObject(name);
        // Children are numbered in order of creation, so both skins come before the bones.
        // Building the skeleton first would push the skins to indices 1 and 2.
        var body = Skin(root.Transform, "PetBodySkin");
        var head = Skin(root.Transform, "PetHeadSkin");
        var bones = PetRig.Def.Build(root.Transform);

        var coat = Mat("petCoat", Color.White);
        coat.MainTexture = PetSkins.Get(0);
        var face = Mat("petFace", Color.White);
        // Coat and face are two materials sharing one texture, so changing the pet's coat means
        // setting the texture on both, or the head keeps the old pattern.
        face.MainTexture = coat.MainTexture;
        var hair = Mat("petMane", 62, 40, 30);
        var hoof = Mat("petHoof", 48, 42, 40);
        var eyeWhite = Mat("petEyeWhite", 250, 250, 245);
        var eyeDark = Mat("petEye", 25, 20, 22);
        var saddle = Mat("petSaddle", 196, 48, 52);
        var trim = Mat("petSaddleTrim", 240, 196, 70);

        // The coat goes first so it is the body skin's main material.
        var b = bones[PetRig.Body];
        Ball(body, b, "torso", coat, Vector3.Zero, new Vector3(0.5f, 0.52f, 1.08f));
        Ball(body, b, "chest", coat, new Vector3(0f, 0.02f, 0.36f), new Vector3(0.5f, 0.56f, 0.56f));
        Ball(body, b, "rump", coat, new Vector3(0f, 0.05f, -0.36f), new Vector3(0.54f, 0.56f, 0.58f));

        var n = bones[PetRig.Neck];
        // The neck ends at (0, 0.4, 0.18), just short of the head joint at (0, 0.42, 0.2) in
        // PetRig, so the skull covers the join.
        Limb(body, n, "neck", coat, new Vector3(0f, -0.04f, -0.02f), new Vector3(0f, 0.4f, 0.18f), 0.24f, 0.3f);
        for (var i = 0; i < 4; i++)
        {
            // Dividing by 3 spreads the four tufts over t = 0, 1/3, 2/3 and 1, so the first sits
            // at y 0.06, z -0.13 and the last at y 0.42, z 0.07, following the neck's slope. A
            // different tuft count needs a matching divisor.
            var t = i / 3f;
            Ball(body, n, "mane" + i, hair, new Vector3(0f, 0.06f + 0.36f * t, -0.13f + 0.2f * t),
                new Vector3(0.07f, 0.2f, 0.16f), new Vector3(-25f, 0f, 0f));
        }
        Ball(body, b, "maneBack", hair, new Vector3(0f, 0.26f, 0.42f), new Vector3(0.07f, 0.12f, 0.2f));

        var h = bones[PetRig.Head];
        // Only shapes using the face material go on the head skin. Nostrils, eyes, forelock and
        // bridle follow the head bone too but are added to the body skin, which leaves the head
        // skin with a single material.
        Ball(head, h, "skull", face, new Vector3(0f, 0.02f, 0.06f), new Vector3(0.26f, 0.27f, 0.34f), new Vector3(35f, 0f, 0f));
        Ball(head, h, "muzzle", face, new Vector3(0f, -0.1f, 0.23f), new Vector3(0.21f, 0.19f, 0.24f), new Vector3(35f, 0f, 0f));
        Ball(body, h, "nostrilL", eyeDark, new Vector3(-0.05f, -0.1f, 0.34f), new Vector3(0.035f, 0.03f, 0.02f));
        Ball(body, h, "nostrilR", eyeDark, new Vector3(0.05f, -0.1f, 0.34f), new Vector3(0.035f, 0.03f, 0.02f));
        // Side -1 is the left, matching the negative x of the left ear and legs in PetRig.
        // Multiplying x offsets and the ear's tilt by it mirrors one set of numbers.
        foreach (var side in new[] { -1f, 1f })
        {
            var s = side < 0 ? "L" : "R";
            Ball(body, h, "eyeWhite" + s, eyeWhite, new Vector3(side * 0.115f, 0.07f, 0.08f), new Vector3(0.07f, 0.08f, 0.07f));
            // The dark ball is smaller than the white one, so it would vanish inside it if they
            // shared a centre. It sits 0.02 farther out and 0.02 farther forward to show through.
            Ball(body, h, "eye" + s, eyeDark, new Vector3(side * 0.135f, 0.07f, 0.1f), new Vector3(0.04f, 0.055f, 0.04f));
            var ear = bones[side < 0 ? PetRig.EarL : PetRig.EarR];
            Cone(head, ear, "ear", face, new Vector3(0f, 0.06f, 0f), new Vector3(0.07f, 0.15f, 0.05f),
                new Vector3(0f, 0f, -side * 12f));
        }
        Ball(body, h, "forelock", hair, new Vector3(0f, 0.15f, 0.06f), new Vector3(0.1f, 0.09f, 0.14f), new Vector3(30f, 0f, 0f));
        Box(body, h, "bridle", saddle, new Vector3(0f, -0.05f, 0.18f), new Vector3(0.23f, 0.035f, 0.035f), new Vector3(35f, 0f, 0f));

        var tail = bones[PetRig.Tail];
        // The tail root ends exactly at the Tail2 joint, (0, -0.12, -0.2). The tip below starts
        // 0.06 above that joint, so the two pieces overlap when the tail bends.
        Limb(body, tail, "tailRoot", hair, Vector3.Zero, new Vector3(0f, -0.12f, -0.2f), 0.09f, 0.11f);
        Spindle(body, bones[PetRig.Tail2], "tailTip", hair, new Vector3(0f, 0.06f, 0.01f), new Vector3(0f, -0.34f, -0.06f), 0.13f, 0.19f);

        Legs(body, bones, coat, hoof);

        var sd = bones[PetRig.Saddle];
        Cyl(body, sd, "saddle", saddle, new Vector3(0f, -0.02f, 0f), new Vector3(0.46f, 0.06f, 0.4f));
        // The blanket is wider and longer than the seat (0.54 by 0.46 against 0.46 by 0.4) and
        // centred 0.03 lower, so it shows as a trim edge around it.
        Box(body, sd, "blanket", trim, new Vector3(0f, -0.05f, 0f), new Vector3(0.54f, 0.025f, 0.46f));
        Box(body, sd, "cantle", saddle, new Vector3(0f, 0.04f, -0.17f), new Vector3(0.26f, 0.08f, 0.06f));
        Box(body, sd, "horn", trim, new Vector3(0f, 0.05f, 0.18f), new Vector3(0.06f, 0.1f, 0.05f));

        AddBalloon(sd);
        // The cloud hangs on the root bone rather than the body, so body movement in a clip does
        // not shake it.
        AddCloud(bones[PetRig.Root]);
        return (root, bones);
    }

    /// <summary>
    /// Adds a thigh, shin and hoof for each leg, with the thigh on the upper bone and the other two
    /// on the lower bone so they bend at the knee. The lengths are the constants PetRig uses to
    /// place the lower joints, which keeps each thigh ending at its knee.
    /// </summary>
    private static void Legs(SkinnedMeshRenderer skin, Dictionary<string, Transform> bones, Material coat, Material hoof)
    {
        (string Upper, string Lower, float UpperLen, float LowerLen)[] legs =
        [
            (PetRig.LegFL, PetRig.LegFL2, PetRig.FrontUpper, PetRig.FrontLower),
            (PetRig.LegFR, PetRig.LegFR2, PetRig.FrontUpper, PetRig.FrontLower),
            (PetRig.LegBL, PetRig.LegBL2, PetRig.BackUpper, PetRig.BackLower),
            (PetRig.LegBR, PetRig.LegBR2, PetRig.BackUpper, PetRig.BackLower),
        ];
        foreach (var (upper, lower, upperLen, lowerLen) in legs)
        {
            // Front and back legs differ in the thigh only: hind thighs are thicker (0.2 against
            // 0.17) and start slightly behind the joint instead of ahead of it.
            var front = upper == PetRig.LegFL || upper == PetRig.LegFR;
            Limb(skin, bones[upper], "thigh", coat, new Vector3(0f, 0.02f, front ? 0.01f : -0.03f),
                new Vector3(0f, -upperLen, 0f), front ? 0.17f : 0.2f);
            var l = bones[lower];
            Limb(skin, l, "shin", coat, Vector3.Zero, new Vector3(0f, -lowerLen + 0.02f, 0f), 0.1f);
            // At rest a front hoof is centred at 0.82 - 0.08 - 0.36 - 0.32 - 0.03 = 0.03 above the
            // root, and a hind one at 0.82 - 0.05 - 0.38 - 0.33 - 0.03, also 0.03. All four
            // therefore stand level.
            Cyl(skin, l, "hoof", hoof, new Vector3(0f, -lowerLen - 0.03f, 0.01f), new Vector3(0.13f, 0.065f, 0.15f));
        }
    }

    /// <summary>The balloon tied to the saddle, shown while the balloon pickup lasts.</summary>
    private static void AddBalloon(Transform saddle)
    {
        var o = new SceneObject(BalloonName, saddle);
        o.Transform.LocalPosition = new Vector3(0.3f, 1.25f, -0.3f);
        var red = Mat("balloon", 232, 58, 74);
        var knot = Mat("balloonKnot", 200, 40, 60);
        var line = Mat("balloonString", 245, 245, 240);
        Ball(null, o.Transform, "ball", red, Vector3.Zero, new Vector3(0.46f, 0.54f, 0.46f));
        Ball(null, o.Transform, "shine", Mat("balloonShine", 255, 200, 205), new Vector3(-0.1f, 0.12f, 0.17f),
            new Vector3(0.1f, 0.14f, 0.06f));
        Cone(null, o.Transform, "knot", knot, new Vector3(0f, -0.29f, 0f), new Vector3(0.08f, 0.06f, 0.08f), new Vector3(180f, 0f, 0f));
        // The string's end cancels the balloon's sideways offset: (0.3, 1.25, -0.3) + (-0.3, -1.2,
        // 0.3) = (0, 0.05, 0) on the saddle bone. Move the balloon and this end has to move the
        // opposite way.
        Limb(null, o.Transform, "string", line, new Vector3(0f, -0.3f, 0f), new Vector3(-0.3f, -1.2f, 0.3f), 0.012f);
        o.SetActive(false);
    }

    /// <summary>The cloud the pet rides while flying.</summary>
    private static void AddCloud(Transform root)
    {
        var o = new SceneObject(CloudName, root);
        var white = Mat("cloud", 250, 252, 255);
        // The shaded puffs are the three with the lowest centres, which gives the cloud a darker
        // underside.
        var shade = Mat("cloudShade", 214, 226, 242);
        (Vector3 At, float R, bool Shade)[] puffs =
        [
            (new Vector3(0f, 0.05f, 0f), 0.75f, false), (new Vector3(-0.45f, 0f, 0.3f), 0.55f, false),
            (new Vector3(0.45f, 0f, 0.25f), 0.58f, false), (new Vector3(-0.35f, 0.02f, -0.45f), 0.6f, false),
            (new Vector3(0.4f, 0.03f, -0.4f), 0.55f, false), (new Vector3(0f, -0.12f, 0.6f), 0.5f, true),
            (new Vector3(0f, -0.15f, -0.7f), 0.5f, true), (new Vector3(0f, -0.2f, 0f), 0.9f, true),
        ];
        var i = 0;
        // One radius gives a flattened puff: 0.75 becomes 0.975 wide, 0.525 high and 0.9 long.
        foreach (var (at, r, isShade) in puffs)
            Ball(null, o.Transform, "puff" + i++, isShade ? shade : white, at, new Vector3(r * 1.3f, r * 0.7f, r * 1.2f));
        o.SetActive(false);
    }
}
