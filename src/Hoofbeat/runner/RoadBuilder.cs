using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Puts the road into the game scene: the pool owner with every pooled object made up front, and the
/// road generator. Pools are sized from the cell tables so a run never has to take an object in use.
/// </summary>
public static class RoadBuilder
{
    public const int RoadPieces = 4;

    /// <summary>Content of three cells is alive at once: the tail of the one behind, the one run through, the one ahead.</summary>
    public const int CellsAlive = 3;

    public static RoadRes Build()
    {
        var owner = new SceneObject("RoadRes");
        var res = owner.AddComponent<RoadRes>();
        var t = owner.Transform;
        var roads = new SceneObject("Roads", t).Transform;
        res._Roads = new Transform[RoadPieces];
        for (var i = 0; i < RoadPieces; i++)
        {
            var piece = Resources.Instantiate(RoadTemplates.RoadPath, roads);
            if (piece is null) return res;
            piece.Transform.Position = new Vector3(0f, 0f, MD.roadSegLen * i + 50f);
            res._Roads[i] = piece.Transform;
        }
        for (var k = ResKind.cartStand; k < ResKind.item; k++) res.res[(int)k] = Pool(t, k);
        res.res[(int)ResKind.item] = Pickups(t);
        var coins = Group(t, "CoinGroup");
        for (var i = 0; i < CoinPoolSize(); i++) Resources.Instantiate(RoadTemplates.CoinPath, coins);
        res._CoinGroup = coins;
        new SceneObject("RoadMaker").AddComponent<RoadMaker>();
        return res;
    }

    /// <summary>Parked objects and everything put away wait at the parking position.</summary>
    private static Transform Group(Transform parent, string name)
    {
        var g = new SceneObject(name, parent).Transform;
        g.Position = MD.INI_POS;
        return g;
    }

    private static Transform[] Pool(Transform parent, ResKind kind)
    {
        var g = Group(parent, kind.ToString());
        var n = PoolSize(kind);
        var pool = new Transform[n];
        for (var i = 0; i < n; i++)
        {
            var o = Resources.Instantiate(RoadTemplates.ObstaclePath(kind), g);
            if (o is null) return [];
            pool[i] = o.Transform;
        }
        return pool;
    }

    private static Transform[] Pickups(Transform parent)
    {
        var g = Group(parent, "Item");
        var list = new List<Transform>();
        for (var k = ItemKind.balloon; k < ItemKind.size; k++)
        {
            var path = RoadTemplates.PickupPath(RoadRes.PickupName(k)!);
            for (var i = 0; i < PickupPoolSize(k); i++)
            {
                var o = Resources.Instantiate(path, g);
                if (o is not null) list.Add(o.Transform);
            }
        }
        return list.ToArray();
    }

    private static IEnumerable<RoadCell> AllCells() =>
        RoadData.lv0.Concat(RoadData.lv1).Concat(RoadData.lv2).Concat(RoadData.lv3).Concat(RoadData.lv4);

    /// <summary>One more than the most that three of the busiest cells can hold at once (the search skips one object).</summary>
    public static int PoolSize(ResKind kind) =>
        CellsAlive * AllCells().Max(c => c.obstacles?.Count(o => o.kind == kind) ?? 0) + 1;

    public static int PickupPoolSize(ItemKind kind) =>
        CellsAlive * AllCells().Max(c => c.items?.Count(i => i.kind == kind) ?? 0) + 1;

    /// <summary>Three busy cells with their jump arcs at top speed, a spring's three arcs and a whole flight snake.</summary>
    public static int CoinPoolSize()
    {
        var arc = (int)MD.maxSpeed;
        var cell = AllCells().Max(c => (c.coins?.Length ?? 0) + (c.jumpCoins?.Length ?? 0) * arc);
        var spring = 3 * ((int)MathF.Round(MD.maxSpeed * RoadMaker.SpringJumpTm, MidpointRounding.ToEven) - 4);
        var flight = RoadData.flyCoin.Max(p => p.coins?.Length ?? 0);
        return CellsAlive * cell + spring + flight + 1;
    }
}
