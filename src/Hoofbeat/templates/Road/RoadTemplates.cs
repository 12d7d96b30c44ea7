/*
 * Ties resource paths to the builders that make the road's objects. Register must run before any
 * of these paths is instantiated; it stores builders, and the path helpers are shared with the
 * code that places objects, so both sides form the same string.
 */
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The road's templates: surface pieces, obstacles, pickups, coins and effects.</summary>
public static class RoadTemplates
{
    public const string RoadPath = "Prefabs/Road/pfRoad";
    public const string CoinPath = "Prefabs/Road/pfCoin";
    public const string ItemEffPath = "Prefabs/Particle/ptcItemEff";
    public const string CoinEffPath = "Prefabs/Particle/ptcCoinEff";
    public const string GetHitPath = "Prefabs/Particle/ptcGetHit";
    public const string RelifePath = "Prefabs/Particle/ptcRelife";
    public const string ShieldPath = "Prefabs/Particle/ptcShield";
    public const string GemName = "pfItmGem";

    /// <summary>
    /// The enum member's name becomes the end of the path, so renaming a ResKind member changes its
    /// path too.
    /// </summary>
    public static string ObstaclePath(ResKind kind) => "Prefabs/Road/" + kind;

    public static string PickupPath(string name) => "Prefabs/Road/" + name;

    public static void Register()
    {
        Resources.Register(RoadPath, RoadSurfaceModel.Build);
        Resources.Register(CoinPath, RoadPickupModels.BuildCoin);
        // Takes the values from cartStand up to, but not including, item; a new obstacle kind must
        // lie in that range to be registered.
        for (var k = ResKind.cartStand; k < ResKind.item; k++)
        {
            // The lambda needs its own copy: a for loop has one k for all its rounds, and a
            // builder run later would see its final value, ResKind.item.
            var kind = k;
            Resources.Register(ObstaclePath(kind), () => RoadObstacleModels.Build(kind));
        }
        for (var k = ItemKind.balloon; k < ItemKind.size; k++)
        {
            var name = RoadRes.PickupName(k)!;
            Resources.Register(PickupPath(name), () => RoadPickupModels.Pickup(name));
        }
        // Registered by name, apart from the loop over ItemKind; the name must match a case in
        // RoadPickupModels.Pickup.
        Resources.Register(PickupPath(GemName), () => RoadPickupModels.Pickup(GemName));
        Resources.Register(ItemEffPath, RoadEffectModels.ItemEffect);
        Resources.Register(CoinEffPath, RoadEffectModels.CoinSparkle);
        Resources.Register(GetHitPath, RoadEffectModels.GetHit);
        Resources.Register(RelifePath, RoadEffectModels.Relife);
        Resources.Register(ShieldPath, RoadEffectModels.ShieldBubble);
        RoadShotScenes.Register();
    }
}
