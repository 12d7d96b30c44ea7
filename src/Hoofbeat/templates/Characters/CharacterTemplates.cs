/*
 * Maps resource paths to the functions that build the character models. Register hands over the
 * builders without running them; each animated model is built as a root object and then given its
 * clip set through Animate. The runner also gets its equipment, its run and home animators and a
 * looping run sound. Register ends with the gallery scenes, which instantiate these same paths.
 */
using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The character resources: the runner, the preview pet, the thirteen heroes, the chaser and the sign.</summary>
public static class CharacterTemplates
{
    public const string RunnerPath = "Prefabs/Character/Pet/pet00_0";
    public const string PreviewPetPath = "Prefabs/Character/Pet/petSimple";
    public const string HeroPathPrefix = "Prefabs/Character/Hero/Hero";
    public const string TrackerPath = "Prefabs/Character/Tracker/Tracker";
    public const string SloganPath = "Prefabs/Character/Slogan";

    public static void Register()
    {
        Resources.Register(RunnerPath, BuildRunner);
        Resources.Register(PreviewPetPath, BuildPreviewPet);
        for (var i = 0; i < HeroLooks.All.Length; i++)
        {
            // A for loop has one variable for all its passes, so without this copy each hero's
            // delegate would see the final count and index past the end of HeroLooks.All.
            var idx = i;
            Resources.Register(HeroPathPrefix + idx.ToString(CultureInfo.InvariantCulture), () => BuildHero(idx));
        }
        Resources.Register(TrackerPath, BuildTracker);
        Resources.Register(SloganPath, () => SloganModel.Build("Slogan"));
        CharacterGallery.Register();
    }

    /// <summary>Adds an animation with the given clips to a model root.</summary>
    public static Animation Animate(SceneObject root, IReadOnlyList<AnimationClip> clips)
    {
        var anim = root.AddComponent<Animation>();
        foreach (var c in clips) anim.AddClip(c);
        return anim;
    }

    private static SceneObject BuildRunner()
    {
        var (root, _) = PetModel.Build("pet00_0");
        Animate(root, PetClips.All);
        PlayerTemplate.Equip(root);
        var run = root.AddComponent<PlayerGameAni>();
        run._SndRun = new SceneObject("SndRun", root.Transform).AddComponent<AudioSource>();
        run._SndRun.Clip = Resources.TryLoad<AudioClip>(SoundTemplates.RunLoopPath);
        run._SndRun.Loop = true;
        root.AddComponent<PlayerHomeAni>();
        return root;
    }

    private static SceneObject BuildPreviewPet()
    {
        var (root, bones) = PetModel.Build("petSimple");
        Animate(root, PetClips.All);
        // Previews only read the attachment points; the motion never runs here.
        var player = root.AddComponent<Player>();
        player._PetRoot = bones[PetRig.Root];
        player._PetPelvise = bones[PetRig.Saddle];
        player.Enabled = false;
        return root;
    }

    private static SceneObject BuildHero(int idx)
    {
        var root = HeroModel.Build("Hero" + idx.ToString(CultureInfo.InvariantCulture), HeroLooks.All[idx]);
        // HeroClips.All is built once and cached, so every hero is given the same clip objects.
        Animate(root, HeroClips.All);
        return root;
    }

    private static SceneObject BuildTracker()
    {
        var root = TrackerModel.Build("Tracker");
        Animate(root, TrackerClips.All);
        return root;
    }
}
