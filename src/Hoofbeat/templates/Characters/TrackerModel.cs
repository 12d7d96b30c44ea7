/*
 * Builds the chaser by giving HeroModel a single look, then adds a butterfly net to the finished
 * model. The net is attached to the right finger bone and to an existing skin, so it follows the
 * hand in animations.
 */
using System.Numerics;
using Hoofbeat.Platform;
using static Hoofbeat.ModelKit;

namespace Hoofbeat;

/// <summary>The chaser: a big pet catcher in green overalls and a cap, with a butterfly net in the right hand.</summary>
public static class TrackerModel
{
    private static readonly HeroLook Look = new(
        Color.FromRgb(226, 176, 140), HairStyle.Short, Color.FromRgb(196, 80, 36), Color.FromRgb(200, 60, 50),
        Color.FromRgb(250, 230, 200), Color.FromRgb(60, 120, 70), Color.FromRgb(70, 50, 36),
        HatKind.Cap, Color.FromRgb(50, 90, 60), OutfitExtra.Beard | OutfitExtra.Belt, Color.FromRgb(120, 84, 40), Build: 1.35f);

    public static SceneObject Build(string name)
    {
        var root = HeroModel.Build(name, [Look], 1.25f);
        // The path comes from the same HumanRig definition that names the bones, so it follows any
        // renaming there.
        var hand = root.Transform.Find(HumanRig.Def.PathOf(HumanRig.Fingers('r')))!;
        var skin = root.Transform.GetChild(0).Owner.GetComponent<SkinnedMeshRenderer>();
        var stick = Mat("netStick", 150, 110, 70);
        var net = new Material("net", new Color(0.95f, 0.95f, 0.9f, 0.55f));
        Limb(skin, hand, "netStick", stick, new Vector3(0f, 0.35f, 0f), new Vector3(0f, -0.55f, 0f), 0.035f);
        // The quarter turn about z points the ring's axis along x, so the hoop stands in line with
        // the stick, and the bag is offset along that axis.
        Cyl(skin, hand, "netRing", stick, new Vector3(0f, -0.7f, 0f), new Vector3(0.42f, 0.02f, 0.42f), new Vector3(0f, 0f, 90f));
        Ball(skin, hand, "netBag", net, new Vector3(0.08f, -0.7f, 0f), new Vector3(0.3f, 0.4f, 0.4f));
        return root;
    }
}
