/*
 * Registers a set of display scenes by name, each holding a ground plane, a main camera and one
 * line-up of models held still. Nothing is built at registration: each scene carries a callback
 * that runs Stage, which makes the ground and camera and then calls the line-up it was given. The
 * line-ups create models through Place, or through Rider when a hero must sit on a pet, and each
 * posed model ends in Freeze. The class keeps no state, so a line-up depends only on its literals
 * and on the hero, skin and clip tables.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Scenes that line the models up for a look (a host can start in one): the heroes in every outfit, the
/// five pets with the chaser, and riders frozen in the run's clips.
/// </summary>
public static class CharacterGallery
{
    public const string Heroes = "scnCharacters";
    public const string Outfits = "scnCharacterOutfits";
    public const string Pets = "scnCharacterPets";
    public const string Riders = "scnCharacterRun";
    public const string Stunts = "scnCharacterStunts";
    public const string Home = "scnCharacterHome";
    public const string Behind = "scnCharacterBehind";

    /// <summary>
    /// A yaw of 0 looks along +z, for line-ups spread over x; about -90 looks along -x, for those
    /// spread over z, so models facing +z are seen from the side. Moving a line-up to another axis
    /// means changing its camera here too.
    /// </summary>
    public static void Register()
    {
        Scenes.Register(Heroes, () => Stage(new Vector3(0f, 0.9f, -5.4f), 4f, LineUpHeroes));
        Scenes.Register(Outfits, () => Stage(new Vector3(0f, 5.2f, -7.6f), 30f, LineUpOutfits));
        Scenes.Register(Pets, () => Stage(new Vector3(8.6f, 1.7f, -0.6f), 6f, LineUpPets, -90f));
        Scenes.Register(Riders, () => Stage(new Vector3(7.2f, 2.2f, -1.2f), 12f, LineUpRiders, -80f));
        Scenes.Register(Stunts, () => Stage(new Vector3(9.5f, 4.5f, 0f), 22f, LineUpStunts, -90f));
        Scenes.Register(Behind, () => Stage(new Vector3(0f, 3.08f, -2.86f), 20f, LineUpBehind));
        Scenes.Register(Home, () => Stage(new Vector3(8.4f, 2.4f, 0f), 12f, LineUpHome, -90f));
    }

    private static void Stage(Vector3 cameraAt, float pitch, Action build, float yaw = 0f)
    {
        var ground = new SceneObject("Ground").AddComponent<MeshRenderer>();
        ground.Mesh = Mesh.Plane;
        ground.Material = new Material("galleryGround", Color.FromRgb(120, 186, 96));
        ground.Transform.LocalScale = new Vector3(60f, 1f, 60f);
        var cam = new SceneObject("Main Camera").AddComponent<Camera>();
        cam.IsMain = true;
        cam.FieldOfView = 50f;
        cam.Transform.Position = cameraAt;
        cam.Transform.LocalEulerAngles = new Vector3(pitch, yaw, 0f);
        build();
    }

    /// <summary>Instantiates a model and freezes one of its clips at a normalised time.</summary>
    private static Transform Place(string path, Vector3 at, float yaw, string clip, float u, int outfit = -1)
    {
        // The path must resolve to a model, since a null result throws on the next line.
        var o = Resources.Instantiate(path)!;
        o.Transform.Position = at;
        o.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        // The outfit number is a child index, so the outfit meshes must be the model's first
        // children, in outfit order. Children without a skinned mesh stay as they are, and -1
        // skips the choice altogether.
        if (outfit >= 0)
            for (var i = 0; i < o.Transform.ChildCount; i++)
                if (o.Transform.GetChild(i).Owner.GetComponent<SkinnedMeshRenderer>() is not null)
                    o.Transform.GetChild(i).Owner.SetActive(i == outfit);
        Freeze(o.GetComponent<Animation>(), clip, u);
        return o.Transform;
    }

    /// <summary>
    /// Holds a pose by playing the clip at speed 0 from the fraction u, so 0.25 shows the moment a
    /// quarter of the way in. A missing animation or clip leaves the model unposed without an
    /// error.
    /// </summary>
    private static void Freeze(Animation? anim, string clip, float u)
    {
        var s = anim?[clip];
        if (anim is null || s is null) return;
        anim.Play(clip);
        s.NormalizedTime = u;
        s.Speed = 0f;
    }

    private static void LineUpHeroes()
    {
        var n = HeroLooks.All.Length;
        // Centres the row on x = 0; dividing by 2f keeps the half step for even counts, so four
        // heroes stand at -0.93, -0.31, 0.31 and 0.93.
        for (var i = 0; i < n; i++)
            Place(CharacterTemplates.HeroPathPrefix + i, new Vector3((i - (n - 1) / 2f) * 0.62f, 0f, 0f), 180f, Clips.Hero.Idle, 0.25f, 0);
    }

    private static void LineUpOutfits()
    {
        var n = HeroLooks.All.Length;
        // One column per hero and one row per outfit, each row 1.6 m further from the camera;
        // columns may differ in length.
        for (var i = 0; i < n; i++)
        for (var c = 0; c < HeroLooks.All[i].Length; c++)
            Place(CharacterTemplates.HeroPathPrefix + i, new Vector3((i - (n - 1) / 2f) * 0.75f, 0f, c * 1.6f), 180f, Clips.Hero.Idle, 0.25f, c);
    }

    private static void LineUpPets()
    {
        for (var i = 0; i < PetSkins.Count; i++)
        {
            var pet = Place(CharacterTemplates.PreviewPetPath, new Vector3(0f, 0f, (i - 2f) * 2f), 0f, Clips.Pet.StandIdle, 0.2f);
            // The pet's first two children must be skinned meshes with a material, or this throws.
            for (var c = 0; c < 2; c++) pet.GetChild(c).Owner.GetComponent<SkinnedMeshRenderer>()!.Material!.MainTexture = PetSkins.Get(i);
        }
        Place(CharacterTemplates.TrackerPath, new Vector3(0f, 0f, -5.8f), 0f, Clips.Tracker.Run, 0.3f);
    }

    /// <summary>Rider and pet at a frozen moment, the hero on the saddle wearing its first outfit.</summary>
    private static void Rider(Vector3 at, int petSkin, int hero, string petClip, string heroClip, float u)
    {
        // Pet and hero freeze at the same fraction u of their own clips, so a pair of clips has to
        // match in phase, not in seconds.
        var pet = Place(CharacterTemplates.PreviewPetPath, at, 0f, petClip, u);
        for (var c = 0; c < 2; c++) pet.GetChild(c).Owner.GetComponent<SkinnedMeshRenderer>()!.Material!.MainTexture = PetSkins.Get(petSkin);
        var model = Resources.Instantiate(CharacterTemplates.HeroPathPrefix + hero, pet.Find(PetRig.Def.PathOf(PetRig.Saddle)))!;
        // Starts at 1 so that child 0, the first outfit, stays visible; the mesh test keeps other
        // children active.
        for (var c = 1; c < model.Transform.ChildCount; c++)
            if (model.Transform.GetChild(c).Owner.GetComponent<SkinnedMeshRenderer>() is not null) model.Transform.GetChild(c).Owner.SetActive(false);
        Freeze(model.GetComponent<Animation>(), heroClip, u);
    }

    private static void LineUpStunts()
    {
        // Rows of six, using integer division: stunt 7 lands at x = -2.6, z = -3.15. The stunt
        // number is also the hero number, so each stunt needs a hero model of that index, while
        // pet skins wrap round.
        for (var i = 0; i < HeroClips.StuntCount; i++)
            Rider(new Vector3((i / 6) * -2.6f, 0f, (i % 6 - 2.5f) * 2.1f), i % PetSkins.Count, i, Clips.Pet.JumpSkill, Clips.Hero.Stunts[i], 0.5f);
    }

    /// <summary>Three riders in the three lanes and the chaser close behind, seen from where the run's camera sits.</summary>
    private static void LineUpBehind()
    {
        Rider(new Vector3(-1.6f, 0f, 1.5f), 1, 3, Clips.Pet.Run, Clips.Hero.Run, 0.2f);
        Rider(new Vector3(0f, 0f, 0f), 0, 0, Clips.Pet.Jump, Clips.Hero.Jump, 0.4f);
        Rider(new Vector3(1.6f, 0f, 3f), 4, 6, Clips.Pet.JumpSkill, Clips.Hero.Stunts[0], 0.5f);
        // The gap of 1.5 m behind the middle rider equals Tracker.DELTA_DISTANCE_NEAR but is
        // written out here, so a change there does not carry over.
        Place(CharacterTemplates.TrackerPath, new Vector3(0f, 0f, -1.5f), 0f, Clips.Tracker.Run, 0.4f);
    }

    private static void LineUpHome()
    {
        (string Pet, string Hero, float U)[] shots =
        [
            (Clips.Pet.StandIdle, Clips.Hero.IdleSlogan, 0.3f), (Clips.Pet.SitIdle, Clips.Hero.RestSlogans[1], 0.3f), (Clips.Pet.LieIdle, Clips.Hero.StrokeSlogan, 0.5f),
            (Clips.Pet.StrokeLeg1, Clips.Hero.Mount, 0.62f), (Clips.Pet.Drop, Clips.Hero.DropEnd, 1f),
        ];
        for (var i = 0; i < shots.Length; i++)
        {
            var (petClip, heroClip, u) = shots[i];
            var at = new Vector3(0f, 0f, (i - 2f) * 2.6f);
            var pet = Place(CharacterTemplates.PreviewPetPath, at, 0f, petClip, u);
            // Uses heroes 5 to 9, which must exist, and hangs them on the pet's root rather than
            // on the saddle as Rider does.
            var model = Resources.Instantiate(CharacterTemplates.HeroPathPrefix + (i + 5), pet.Find(PetRig.Def.PathOf(PetRig.Root)))!;
            for (var c = 1; c < model.Transform.ChildCount; c++)
                if (model.Transform.GetChild(c).Owner.GetComponent<SkinnedMeshRenderer>() is not null) model.Transform.GetChild(c).Owner.SetActive(false);
            Freeze(model.GetComponent<Animation>(), heroClip, u);
            // Only the first shot gets the slogan model, attached at the hero's hand.
            if (i == 0) Util.SetParent(SloganModel.Build("Slogan").Transform, model.Transform.Find(PlayerHomeAni.HandPath));
        }
    }

    private static void LineUpRiders()
    {
        (string Pet, string Hero, float U)[] shots =
        [
            (Clips.Pet.Run, Clips.Hero.Run, 0.3f), (Clips.Pet.Jump, Clips.Hero.Jump, 0.45f), (Clips.Pet.Lower, Clips.Hero.Lower, 0.5f),
            (Clips.Pet.JumpSkill, Clips.Hero.Stunts[3], 0.5f), (Clips.Pet.JumpSkill, Clips.Hero.Stunts[9], 0.45f),
        ];
        // The product is taken before the remainder, so with ten heroes the riders are 0, 3, 6, 9
        // and 2. The pet skin is the plain shot index, without wrapping.
        for (var i = 0; i < shots.Length; i++)
            Rider(new Vector3(0f, 0f, (i - 2f) * 2.1f), i, i * 3 % HeroLooks.All.Length, shots[i].Pet, shots[i].Hero, shots[i].U);
    }
}
