using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A scene for looking at the home effects (a host can start in it): the pet eating, seen from the home
/// camera, with the feeding burst and the health glow played again every couple of seconds.
/// </summary>
public static class EffectGallery
{
    public const string Home = "scnEffects";

    public static void Register() => Scenes.Register(Home, BuildHome);

    private static void BuildHome()
    {
        var ground = new SceneObject("Ground").AddComponent<MeshRenderer>();
        ground.Mesh = Mesh.Plane;
        ground.Material = new Material("galleryGround", Color.FromRgb(200, 170, 120));
        ground.Transform.LocalScale = new Vector3(40f, 1f, 40f);
        var cam = new SceneObject("Main Camera").AddComponent<Camera>();
        cam.IsMain = true;
        cam.Transform.Position = CamMgr.mCamEffHomePos;
        cam.Transform.Rotation = CamMgr.mCamEffHomeRot;
        var pet = Resources.Instantiate(CharacterTemplates.PreviewPetPath);
        var eat = pet?.GetComponent<Animation>();
        if (eat is not null && eat[Clips.Pet.StandEat] is { } clip)
        {
            eat.Play(clip.Name);
            clip.NormalizedTime = 0.4f;
            clip.Speed = 0f;
        }
        new SceneObject("Replay").AddComponent<EffectReplay>().paths = [EffectTemplates.FeedPath, EffectTemplates.HpUpPath];
    }
}
