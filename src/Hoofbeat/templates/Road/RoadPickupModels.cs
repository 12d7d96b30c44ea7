/*
 * Builds coins and pickups as a root that holds the game component and a child that holds the
 * visible parts and turns. Both builders get that child from SpinningModel and then add primitives
 * to it, so part positions are relative to the child and not to the root. Pickup also gives its
 * root a layer and a box, and picks effect and shape together from the name.
 */
using System.Numerics;
using Hoofbeat.Platform;
using static Hoofbeat.RoadKit;

namespace Hoofbeat;

/// <summary>Coins and pickups: each pickup has its own shape and colour and turns like a coin.</summary>
public static class RoadPickupModels
{
    public const string ModelName = "model";

    private static readonly Material sCoinRim = Mat("roadCoinRim", 0.85f, 0.6f, 0.08f);
    private static readonly Material sShield = Mat("roadShield", 0.25f, 0.6f, 0.95f);
    private static readonly Material sCloud = new("roadCloud", new Color(0.97f, 0.98f, 1f));
    private static readonly Material sGem = new("roadGem", new Color(0.3f, 0.95f, 0.9f), ShaderKind.Unlit);
    private static readonly Material sSpring = Mat("roadSpring", 0.75f, 0.78f, 0.82f);
    private static readonly Material sGlow = new("roadGlow", new Color(0.85f, 0.55f, 1f, 0.5f), ShaderKind.Unlit);

    /// <summary>Seconds a coin takes for one turn; pickups turn at half its rate.</summary>
    public const float CoinSpinPeriod = 1.2f;

    /// <summary>
    /// The Spinner sits on the child, so the root, with whatever collider it has, stays still while
    /// the parts turn.
    /// </summary>
    private static Transform SpinningModel(SceneObject root, float period, float height)
    {
        var model = new SceneObject(ModelName, root.Transform);
        model.Transform.LocalPosition = new Vector3(0f, height, 0f);
        model.AddComponent<Spinner>().Period = period;
        return model.Transform;
    }

    /// <summary>A gold coin standing on edge, 0.5 m across.</summary>
    public static SceneObject BuildCoin()
    {
        var root = new SceneObject("coin");
        var m = SpinningModel(root, CoinSpinPeriod, 0f);
        // Turning the cylinder 90 degrees about x lays its axis along z, which stands the disc on
        // edge. The second disc is narrower but 0.02 thicker, so it shows 0.01 proud on both
        // faces.
        Cyl(m, Gold, Vector3.Zero, 0.5f, 0.08f, new Vector3(90f, 0f, 0f));
        Cyl(m, sCoinRim, Vector3.Zero, 0.36f, 0.1f, new Vector3(90f, 0f, 0f));
        root.AddComponent<Hoofbeat.Coin>();
        return root;
    }

    /// <summary>A pickup: on the pickup layer with its effect, and a box the runner runs into.</summary>
    public static SceneObject Pickup(string name)
    {
        // The name is matched exactly in the switch below. Any other name still yields a root with
        // layer, box and spinning child, but with no parts and Effect left as the component had
        // it.
        var root = new SceneObject(name) { Layer = (int)Player.LayerKind.item };
        var pickup = root.AddComponent<Hoofbeat.Pickup>();
        var box = root.AddComponent<BoxCollider>();
        // Half the height as centre puts the bottom of the box at the root's own level and its top
        // at 1.2.
        box.Center = new Vector3(0f, 0.6f, 0f);
        box.Size = new Vector3(0.9f, 1.2f, 0.9f);
        var m = SpinningModel(root, CoinSpinPeriod * 2f, 0.75f);
        switch (name)
        {
            // Sphere, knot and string overlap a little so no gap shows. The string ends at -0.675,
            // which is 0.075 above the root as the model hangs at 0.75.
            case "pfItmBalloon":
                pickup.Effect = PickupEffects.Balloon;
                Part(m, "balloon", Mesh.Sphere, Red, new Vector3(0f, 0.15f, 0f), new Vector3(0.5f, 0.62f, 0.5f));
                Part(m, "knot", Mesh.Cone, Red, new Vector3(0f, -0.2f, 0f), new Vector3(0.12f, 0.12f, 0.12f), new Vector3(180f, 0f, 0f));
                Cyl(m, White, new Vector3(0f, -0.45f, 0f), 0.02f, 0.45f);
                break;
            case "pfItmFly":
                pickup.Effect = PickupEffects.Fly;
                // The balls stand 0.22 apart with radii of 0.18 and 0.23, so they merge into one
                // shape from -0.4 to 0.4, and the mirrored boxes below start inside it.
                foreach (var (x, d) in new[] { (-0.22f, 0.36f), (0f, 0.46f), (0.22f, 0.36f) })
                    Ball(m, sCloud, new Vector3(x, 0f, 0f), d);
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                    Box(m, Yellow, new Vector3(side * 0.42f, 0.12f, 0f), new Vector3(0.4f, 0.05f, 0.2f), new Vector3(0f, 0f, side * 20f));
                break;
            case "pfItmMagnet":
                pickup.Effect = PickupEffects.Magnet;
                // The arms' outer edges at 0.25 meet the ends of this bar, and the tips are 0.01
                // wider than the arms so their faces do not coincide.
                Box(m, Red, new Vector3(0f, -0.2f, 0f), new Vector3(0.5f, 0.14f, 0.14f));
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    Box(m, Red, new Vector3(side * 0.18f, 0.05f, 0f), new Vector3(0.14f, 0.4f, 0.14f));
                    Box(m, sSpring, new Vector3(side * 0.18f, 0.3f, 0f), new Vector3(0.15f, 0.12f, 0.15f));
                }
                break;
            case "pfItmShield":
                pickup.Effect = PickupEffects.Shield;
                // Each smaller disc is thicker and set further towards -z, so the front faces step
                // out at -0.04, -0.055 and -0.07. At the back the largest disc stands furthest out
                // and hides the others.
                Cyl(m, sShield, Vector3.Zero, 0.6f, 0.08f, new Vector3(90f, 0f, 0f));
                Cyl(m, White, new Vector3(0f, 0f, -0.01f), 0.44f, 0.09f, new Vector3(90f, 0f, 0f));
                Cyl(m, sShield, new Vector3(0f, 0f, -0.02f), 0.3f, 0.1f, new Vector3(90f, 0f, 0f));
                Ball(m, Yellow, new Vector3(0f, 0f, -0.06f), 0.14f);
                break;
            case "pfItmSpring":
                pickup.Effect = PickupEffects.Spring;
                // Five separate rings 0.12 apart, from -0.35 to 0.13, alternate between 0.4 and
                // 0.34 wide to suggest a coil.
                for (var i = 0; i < 5; i++) Cyl(m, sSpring, new Vector3(0f, -0.35f + i * 0.12f, 0f), 0.4f - (i % 2) * 0.06f, 0.05f);
                Cyl(m, Red, new Vector3(0f, 0.28f, 0f), 0.5f, 0.08f);
                Cyl(m, Iron, new Vector3(0f, -0.42f, 0f), 0.5f, 0.06f);
                break;
            case "pfItmDoubleCoin":
                pickup.Effect = PickupEffects.DoubleCoin;
                // The half-transparent ball has a radius of 0.375, just enough to enclose both
                // coins, which are shifted in z so that one lies in front of the other.
                Ball(m, sGlow, Vector3.Zero, 0.75f);
                Cyl(m, Gold, new Vector3(-0.13f, 0f, 0.03f), 0.4f, 0.07f, new Vector3(90f, 0f, 0f));
                Cyl(m, Gold, new Vector3(0.13f, 0.08f, -0.03f), 0.4f, 0.07f, new Vector3(90f, 0f, 0f));
                break;
            case "pfItmGem":
                pickup.Effect = PickupEffects.Gem;
                Part(m, "top", Mesh.Cone, sGem, new Vector3(0f, 0.12f, 0f), new Vector3(0.4f, 0.22f, 0.4f));
                // Flipped by 180 degrees to point down; the two bases overlap by 0.02 around the
                // middle, which closes the seam.
                Part(m, "bottom", Mesh.Cone, sGem, new Vector3(0f, -0.12f, 0f), new Vector3(0.4f, 0.3f, 0.4f), new Vector3(180f, 0f, 0f));
                break;
        }
        return root;
    }
}
