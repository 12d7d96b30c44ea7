using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Makes the pet model the runner: its capsule, <see cref="Player"/> with the hero's two attachment points,
/// the balloon and the cloud, and the "neck", "body" and "leg" touch volumes the home screen strokes.
/// </summary>
public static class PlayerTemplate
{
    /// <summary>Half the capsule's low height, so the rolling capsule is a ball resting on the ground.</summary>
    public const float CapsuleRadius = 0.25f;

    public static Player Equip(SceneObject _pet)
    {
        var t = _pet.Transform;
        TouchVolume(t, "neck", new Vector3(0f, 1.2f, 0.55f), new Vector3(0.3f, 0.55f, 0.4f));
        TouchVolume(t, "body", new Vector3(0f, 0.85f, -0.05f), new Vector3(0.55f, 0.5f, 1.1f));
        TouchVolume(t, "leg", new Vector3(0f, 0.3f, 0f), new Vector3(0.5f, 0.6f, 1f));

        var ctrlr = _pet.AddComponent<CharacterController>();
        ctrlr.Radius = CapsuleRadius;
        ctrlr.Height = MD.playerNormalHeight;
        ctrlr.Center = Player.PLAYER_NORMAL_CENTER;
        var player = _pet.AddComponent<Player>();
        player._Ctrlr = ctrlr;
        player._PetRoot = t.FindDeep(PetRig.Root);
        player._PetPelvise = t.FindDeep(PetRig.Saddle);
        player._Balloon = t.FindDeep(PetModel.BalloonName)?.Owner;
        player._Cloud = t.FindDeep(PetModel.CloudName)?.Owner;
        return player;
    }

    private static void TouchVolume(Transform parent, string name, Vector3 center, Vector3 size)
    {
        var box = new SceneObject(name, parent).AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = center;
        box.Size = size;
    }
}
