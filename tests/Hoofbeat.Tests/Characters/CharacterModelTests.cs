/*
 * Builds heroes, pets and the tracker from the registered character templates and checks what can
 * be looked up on them: child order, bone paths, skins and clips, and then how the posed bones
 * lie. xUnit makes a new instance of the class for each test case, so models and textures changed
 * by one case belong to a host that is disposed after it. Tests of motion play a clip and call
 * Sample themselves before they read a bone, as no frame loop runs here.
 */
using System.Globalization;
using Hoofbeat.Platform;
using Anim = Hoofbeat.Platform.Animation;

namespace Hoofbeat.Tests.Characters;

public sealed class CharacterModelTests : IDisposable
{
    /// <summary>
    /// Written out bone by bone, so renaming or re-parenting any bone on the way makes the lookup
    /// fail.
    /// </summary>
    private const string HandPath = "Hero_root/Hero_pelvise/Hero_SpineA/Hero_SpineB/Hero_SpineC/Hero_Chest/"
        + "Hero_r_RootShoulder/Hero_r_Shoulder/Hero_r_UpperArm/Hero_r_LowerArm/Hero_r_Hand/Hero_r_Fingers";
    /// <summary>
    /// A field initialiser runs before the constructor body, so the host already exists when the
    /// templates are registered.
    /// </summary>
    private readonly HeadlessHost mHost = new();

    public CharacterModelTests() => CharacterTemplates.Register();

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// Throws with the path in the message, so a missing template names itself instead of failing
    /// later on a null.
    /// </summary>
    private static SceneObject Make(string path) => Resources.Instantiate(path) ?? throw new InvalidOperationException(path);

    [Fact]
    public void Every_hero_has_one_skin_per_outfit_of_its_table_row_then_the_hand_the_game_manager_looks_up()
    {
        Assert.Equal(MD.avatar.Length, HeroLooks.All.Length);
        for (var i = 0; i < MD.avatar.Length; i++)
        {
            var hero = Make(CharacterTemplates.HeroPathPrefix + i.ToString(CultureInfo.InvariantCulture));
            var outfits = MD.avatar[i].clothes.Length;
            for (var c = 0; c < outfits; c++)
                Assert.NotNull(hero.Transform.GetChild(c).Owner.GetComponent<SkinnedMeshRenderer>());
            // The child right after the skins must have no skin of its own: with 3 outfits,
            // children 0 to 2 are skins and child 3 is not.
            Assert.Null(hero.Transform.GetChild(outfits).Owner.GetComponent<SkinnedMeshRenderer>());
            Assert.NotNull(hero.Transform.Find(HandPath));
            Assert.NotNull(hero.GetComponent<Anim>());
        }
    }

    [Fact]
    public void Only_the_active_outfit_shows()
    {
        var hero = Make(CharacterTemplates.HeroPathPrefix + "0");
        // Needs a hero with at least three outfits, since children 0 to 2 are taken as skins.
        hero.Transform.GetChild(1).Owner.SetActive(false);
        hero.Transform.GetChild(2).Owner.SetActive(false);
        var worn = hero.Transform.GetChild(0).Owner.GetComponent<SkinnedMeshRenderer>()!;
        var off = hero.Transform.GetChild(1).Owner.GetComponent<SkinnedMeshRenderer>()!;
        Assert.All(worn.Parts, p => Assert.True(p.IsVisible));
        Assert.All(off.Parts, p => Assert.False(p.IsVisible));
        hero.Transform.GetChild(0).Owner.SetActive(false);
        hero.Transform.GetChild(1).Owner.SetActive(true);
        Assert.All(worn.Parts, p => Assert.False(p.IsVisible));
        Assert.All(off.Parts, p => Assert.True(p.IsVisible));
    }

    [Fact]
    public void No_two_outfits_of_any_heroes_look_the_same()
    {
        // One flat list over the heroes, so a look shared by two heroes fails just as one repeated
        // within a hero does.
        var looks = HeroLooks.All.SelectMany(h => h).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
        for (var i = 0; i < MD.avatar.Length; i++) Assert.Equal(MD.avatar[i].clothes.Length, HeroLooks.All[i].Length);
    }

    [Theory]
    [InlineData(CharacterTemplates.RunnerPath)]
    [InlineData(CharacterTemplates.PreviewPetPath)]
    public void The_pet_carries_the_skin_on_children_0_and_1_and_both_attachment_points(string path)
    {
        var pet = Make(path);
        for (var c = 0; c < 2; c++)
        {
            var skin = pet.Transform.GetChild(c).Owner.GetComponent<SkinnedMeshRenderer>()!;
            Assert.NotNull(skin.Material!.MainTexture);
            // Set on the skin's material but looked for on its parts: the change has to reach what
            // is drawn.
            skin.Material.MainTexture = PetSkins.Get(3);
            Assert.Contains(skin.Parts, p => ReferenceEquals(p.Material.MainTexture, PetSkins.Get(3)));
        }
        Assert.NotNull(pet.Transform.Find(PetRig.Def.PathOf(PetRig.Root)));
        Assert.NotNull(pet.Transform.Find(PetRig.Def.PathOf(PetRig.Saddle)));
    }

    [Fact]
    public void The_five_pet_skins_are_clearly_different()
    {
        var skins = PetSkins.All;
        Assert.Equal(MD.pet.Length, skins.Length);
        var looks = skins.Select(Signature).ToArray();
        // b starts after a, so each pair is compared once: 5 skins give 10 pairs.
        for (var a = 0; a < looks.Length; a++)
        for (var b = a + 1; b < looks.Length; b++)
            Assert.True(Distance(looks[a], looks[b]) > 0.08f, $"skins {a} and {b} look alike");
    }

    /// <summary>Mean colour and contrast of a texture.</summary>
    private static float[] Signature(Texture2D tx)
    {
        float r = 0, g = 0, b = 0, l2 = 0;
        var n = tx.Pixels.Length;
        foreach (var px in tx.Pixels)
        {
            var c = Color.FromRgba(px);
            r += c.R; g += c.G; b += c.B;
            var l = (c.R + c.G + c.B) / 3f;
            l2 += l * l;
        }
        var mean = (r + g + b) / (3f * n);
        // The fourth number is the standard deviation of brightness, the root of the mean square
        // less the squared mean. Half black and half white gives means of 0.5 and a contrast of
        // sqrt(0.5 - 0.25) = 0.5, while flat grey has the same means and contrast 0. Max keeps a
        // rounding error below zero from turning the root into NaN.
        return [r / n, g / n, b / n, MathF.Sqrt(MathF.Max(0f, l2 / n - mean * mean))];
    }

    private static float Distance(float[] a, float[] b) => MathF.Sqrt(a.Zip(b, (x, y) => (x - y) * (x - y)).Sum());

    [Theory]
    [InlineData(CharacterTemplates.RunnerPath)]
    [InlineData(CharacterTemplates.HeroPathPrefix + "4")]
    [InlineData(CharacterTemplates.TrackerPath)]
    public void Every_clip_curve_finds_its_bone_on_the_model(string path)
    {
        var model = Make(path);
        var anim = model.GetComponent<Anim>()!;
        Assert.NotEmpty(anim.States);
        // An empty path stands for the model's own root, so it needs no lookup.
        foreach (var s in anim.States)
        foreach (var c in s.Clip.Curves)
            Assert.True(c.Path.Length == 0 || model.Transform.Find(c.Path) is not null, $"{s.Name}: {c.Path}");
    }

    [Fact]
    public void The_gallop_moves_the_legs_and_returns_to_its_start_at_the_end_of_the_cycle()
    {
        var pet = Make(CharacterTemplates.RunnerPath);
        var anim = pet.GetComponent<Anim>()!;
        var leg = pet.Transform.Find(PetRig.Def.PathOf(PetRig.LegFL))!;
        var run = anim["petRun"]!;
        anim.Play("petRun");
        anim.Sample();
        var start = leg.LocalRotation;
        run.NormalizedTime = 0.25f;
        anim.Sample();
        // The dot of two unit quaternions is the cosine of half the angle between them: 0.99 is a
        // turn of about 16 degrees, and the 0.9999 below about 1.6.
        Assert.True(System.Numerics.Quaternion.Dot(start, leg.LocalRotation) < 0.99f);
        run.NormalizedTime = 1f;
        anim.Sample();
        Assert.True(System.Numerics.Quaternion.Dot(start, leg.LocalRotation) > 0.9999f);
    }

    [Theory]
    [InlineData("petStandIdle")]
    [InlineData("petSitIdle")]
    [InlineData("petLieIdle")]
    public void In_each_home_pose_the_hooves_rest_on_the_ground_outside_the_body_under_an_upright_saddle(string clip)
    {
        var pet = Make(CharacterTemplates.PreviewPetPath);
        var anim = pet.GetComponent<Anim>()!;
        anim.Play(clip);
        anim.Sample();
        Transform Bone(string b) => pet.Transform.Find(PetRig.Def.PathOf(b))!;
        var body = Bone(PetRig.Body);
        // Takes world points into the body bone's space, so the torso test holds however the pose
        // tilts the body.
        System.Numerics.Matrix4x4.Invert(body.LocalToWorld, out var toBody);
        (string Lower, float Length)[] legs =
        [
            (PetRig.LegFL2, PetRig.FrontLower), (PetRig.LegFR2, PetRig.FrontLower),
            (PetRig.LegBL2, PetRig.BackLower), (PetRig.LegBR2, PetRig.BackLower),
        ];
        foreach (var (lower, length) in legs)
        {
            var knee = Bone(lower);
            // The hoof is reached along the lower leg's own downward axis, so it follows the bend
            // of the knee.
            var hoof = knee.TransformPoint(new System.Numerics.Vector3(0f, -length - 0.03f, 0f));
            Assert.InRange(hoof.Y, -0.02f, 0.16f);
            // Knees and hooves stay out of the torso (an ellipsoid of half-axes 0.25, 0.26, 0.54 round the body bone).
            foreach (var p in new[] { knee.Position, hoof })
            {
                var l = System.Numerics.Vector3.Transform(p, toBody);
                // The divisors are the squared half-axes (0.25 * 0.25 = 0.0625), so the sum is 1
                // on the surface. A point 0.3 straight below the centre gives 0.09 / 0.0676 =
                // 1.33, outside; at 0.2 it gives 0.59, inside.
                var inside = l.X * l.X / 0.0625f + l.Y * l.Y / 0.0676f + l.Z * l.Z / 0.2916f;
                Assert.True(inside > 1f, $"{clip}: {lower} at {l} is inside the body");
            }
        }
        var saddle = Bone(PetRig.Saddle);
        // The Y of the turned unit axis is the cosine of its tilt, so 0.8 allows about 37 degrees.
        Assert.True(saddle.TransformDirection(System.Numerics.Vector3.UnitY).Y > 0.8f, $"{clip}: the saddle tips over");
        Assert.True(saddle.Position.Y > body.Position.Y + 0.15f);
    }
}
