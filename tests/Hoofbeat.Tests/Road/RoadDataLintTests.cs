/*
 * Holds the hand-made road cells against expected tables and against a simulated runner. The table
 * of levels drives most tests: its counts are compared with the data, its cells are checked for
 * position and spacing, and its speeds are fed to RoadRunSim to look for a way through. A few
 * first cells are also compared value by value, and the flight patterns and the level mix have
 * checks of their own. A deliberate change to the road data therefore usually needs the same
 * change in the tables here.
 */
using System.Numerics;
using Hoofbeat;

namespace Hoofbeat.Tests.Road;

/// <summary>The hand-made road cells checked like game data in CI: counts, bounds, lanes, spacing and a way through.</summary>
[Collection(LintCollection.Name)]
public class RoadDataLintTests
{
    /// <summary>
    /// Obs, Items, Coins and Arcs hold one number per cell, in cell order, while Kinds and
    /// ItemKinds hold totals over the whole level. The two views must agree: in level 0 Obs adds up
    /// to 13, and so do its kinds, 8 + 2 + 1 + 1 + 1. Adding one obstacle to a cell means changing
    /// both.
    /// </summary>
    private sealed record Level(int Lv, RoadCell[] Cells, int[] Obs, int[] Items, int[] Coins, int[] Arcs,
        (ResKind, int)[] Kinds, (ItemKind, int)[] ItemKinds, float[] Speeds);

    // Speeds at which each level appears: from the first group that can hold it to the cap or its last row.
    private static readonly Level[] sLevels =
    [
        new(0, RoadData.lv0, [1, 1, 2, 2, 2, 2, 2, 1], [0, 0, 0, 0, 0, 0, 0, 0], [18, 18, 30, 10, 10, 11, 10, 6], [0, 0, 0, 0, 0, 0, 0, 2],
            [(ResKind.balloon, 8), (ResKind.hurdleUp, 2), (ResKind.hurdleMiddle, 1), (ResKind.flagPole2, 1), (ResKind.ball, 1)],
            [], [8f, 12f, 18f]),
        new(1, RoadData.lv1, [6, 4, 6, 5, 9, 7, 6, 5, 5, 3], [1, 1, 1, 1, 1, 1, 1, 0, 0, 0], [14, 24, 13, 12, 25, 17, 16, 18, 17, 18],
            [0, 0, 1, 1, 0, 1, 0, 0, 0, 0],
            [(ResKind.cartTroupe, 30), (ResKind.hurdleMiddle, 10), (ResKind.cartLadder, 7), (ResKind.cartStand, 6), (ResKind.balloon, 3)],
            [(ItemKind.balloon, 3), (ItemKind.doubleCoin, 1), (ItemKind.magnet, 1), (ItemKind.spring, 1), (ItemKind.fly, 1)], [8f, 11f, 13.7f]),
        new(2, RoadData.lv2, [12, 12, 18, 14, 19, 22, 18, 18, 8, 23, 17], [1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 2],
            [15, 9, 26, 16, 18, 19, 11, 15, 20, 28, 23], [2, 1, 2, 2, 1, 0, 1, 2, 0, 0, 0],
            [(ResKind.cartStand, 71), (ResKind.cartTroupe, 66), (ResKind.hurdleMiddle, 17), (ResKind.cartLadder, 15), (ResKind.ball, 4),
             (ResKind.balloon, 3), (ResKind.runStand2, 2), (ResKind.runTroupe3, 2), (ResKind.swingBob, 1)],
            [(ItemKind.magnet, 4), (ItemKind.balloon, 2), (ItemKind.doubleCoin, 2), (ItemKind.spring, 2), (ItemKind.fly, 1), (ItemKind.shield, 1)],
            [8f, 11f, 14.3f]),
        new(3, RoadData.lv3, [23, 9, 9, 13, 14, 15, 10, 19, 13, 13, 3, 17, 18, 16], [1, 1, 1, 1, 1, 1, 2, 1, 1, 1, 0, 2, 1, 1],
            [19, 11, 11, 17, 18, 18, 12, 19, 26, 21, 15, 21, 20, 13], [1, 2, 2, 1, 2, 2, 0, 0, 0, 2, 0, 0, 0, 0],
            [(ResKind.cartStand, 62), (ResKind.cartTroupe, 41), (ResKind.hurdleMiddle, 25), (ResKind.ball, 13), (ResKind.runTroupe2, 11),
             (ResKind.cartLadder, 10), (ResKind.balloon, 8), (ResKind.hurdleUp, 5), (ResKind.hurdleDown, 3), (ResKind.swingBob, 3),
             (ResKind.runStand, 3), (ResKind.runStand2, 2), (ResKind.runStand3, 2), (ResKind.runTroupe3, 2), (ResKind.flagPole4, 1),
             (ResKind.runTroupe, 1)],
            [(ItemKind.magnet, 6), (ItemKind.doubleCoin, 3), (ItemKind.balloon, 2), (ItemKind.fly, 2), (ItemKind.spring, 2)],
            [11.8f, 13.2f, 14.7f]),
        new(4, RoadData.lv4, [7, 10, 14, 15, 15, 6, 8, 6, 9, 7, 7, 6], [1, 1, 1, 1, 1, 1, 1, 1, 1, 0, 1, 2],
            [10, 13, 9, 8, 8, 18, 20, 21, 24, 11, 12, 12], [0, 0, 1, 0, 0, 0, 2, 2, 0, 0, 0, 0],
            [(ResKind.ball, 21), (ResKind.cartStand, 12), (ResKind.hurdleMiddle, 12), (ResKind.runStand, 11), (ResKind.cartTroupe, 10),
             (ResKind.runTroupe, 8), (ResKind.runTroupe2, 7), (ResKind.hurdleDown, 6), (ResKind.swingBob, 6), (ResKind.runStand2, 6),
             (ResKind.hurdleUp, 4), (ResKind.flagPole3, 2), (ResKind.cartLadder, 2), (ResKind.balloon, 1), (ResKind.flagPole2, 1),
             (ResKind.flagPole4, 1)],
            [(ItemKind.magnet, 4), (ItemKind.balloon, 3), (ItemKind.doubleCoin, 2), (ItemKind.fly, 1), (ItemKind.spring, 1), (ItemKind.shield, 1)],
            [13.2f, 15.5f, 18f]),
    ];

    /// <summary>
    /// Each number is used as an index into sLevels, so a new level needs its number here as well.
    /// AllCells walks sLevels itself and needs no such change.
    /// </summary>
    public static TheoryData<int> LevelNumbers => new([0, 1, 2, 3, 4]);

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Cells_hold_the_counts_and_kinds_of_their_level(int lv)
    {
        var level = sLevels[lv];
        Assert.Equal(level.Obs.Length, level.Cells.Length);
        // A missing array counts as zero, so the tables do not tell a null list from an empty one.
        Assert.Equal(level.Obs, level.Cells.Select(c => c.obstacles?.Length ?? 0));
        Assert.Equal(level.Items, level.Cells.Select(c => c.items?.Length ?? 0));
        Assert.Equal(level.Coins, level.Cells.Select(c => c.coins?.Length ?? 0));
        Assert.Equal(level.Arcs, level.Cells.Select(c => c.jumpCoins?.Length ?? 0));
        var kinds = level.Cells.SelectMany(c => c.obstacles!).GroupBy(o => o.kind).ToDictionary(g => g.Key, g => g.Count());
        // The tables list kinds by falling count and the groups come in the order the cells use
        // them, so both sides are sorted by kind first. The whole lists are compared, so a kind
        // that the table lacks fails as well.
        Assert.Equal(level.Kinds.OrderBy(k => k.Item1), kinds.Select(kv => (kv.Key, kv.Value)).OrderBy(k => k.Key));
        var items = level.Cells.SelectMany(c => c.items ?? []).GroupBy(i => i.kind).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(level.ItemKinds.OrderBy(k => k.Item1), items.Select(kv => (kv.Key, kv.Value)).OrderBy(k => k.Key));
        Assert.All(level.Cells, c => Assert.Null(c.rbItemfws));
        // Coins may be empty but not null, since the other tests read them without a null check;
        // items and jumpCoins may be null.
        Assert.All(level.Cells, c => Assert.NotNull(c.coins));
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Positions_stay_in_their_cell_on_lanes_and_surfaces(int lv)
    {
        foreach (var (cell, ci) in sLevels[lv].Cells.Select((c, i) => (c, i)))
        {
            var where = $"lv{lv} cell {ci}";
            foreach (var o in cell.obstacles!)
            {
                InCell(o.pos, where);
                // Balloons are held to a narrower rule than other obstacles: only the two places
                // between lanes, x -0.8 and 0.8, are allowed.
                if (o.kind == ResKind.balloon) Assert.True(IsOneOf(MathF.Abs(o.pos.X), 0.8f), $"{where}: balloon between lanes at {o.pos}");
                else Assert.True(IsLaneOrBetween(o.pos.X), $"{where}: {o.kind} off the lanes at {o.pos}");
                // An obstacle stands either on the road or on a cart's roof; no height between
                // them is accepted.
                Assert.True(IsOneOf(o.pos.Y, 0f, RoadShapes.RoofHeight), $"{where}: {o.kind} floating at {o.pos}");
                // The position alone is not enough, as a long shape can stick out over the end of
                // the cell. Each box is moved by the obstacle's z and has to lie within 0 to 50 m.
                foreach (var b in RoadShapes.Get(o.kind).Boxes)
                    Assert.True(b.Min.Z + o.pos.Z >= 0f && b.Max.Z + o.pos.Z <= RoadShapesCellEnd, $"{where}: {o.kind} at {o.pos} reaches out of the cell");
            }
            foreach (var i in cell.items ?? [])
            {
                InCell(i.pos, where);
                Assert.True(IsLaneOrBetween(i.pos.X) && i.pos.Y is >= 0f and <= 2f, $"{where}: pickup at {i.pos}");
            }
            foreach (var c in cell.coins!)
            {
                InCell(c.pos, where);
                Assert.True(IsLaneOrBetween(c.pos.X) && c.pos.Y is >= 0.5f and <= 2.5f, $"{where}: coin at {c.pos}");
                var others = cell.coins!.Where(o => o.pos != c.pos).ToArray();
                Assert.All(others, o => Assert.True(Vector3.Distance(o.pos, c.pos) > 0.5f, $"{where}: coins on top of each other at {c.pos}"));
                // The limits are one 2 m step along the road and one 1.6 m lane across, each with
                // a little slack. In the intro cell the coin at x 0.8, z 4.13 passes through its
                // neighbours at z 3.31 and 5.31. A coin alone in its cell fails.
                Assert.True(others.Any(o => MathF.Abs(o.pos.Z - c.pos.Z) <= 2.05f && MathF.Abs(o.pos.X - c.pos.X) <= 1.61f),
                    $"{where}: coin at {c.pos} is not part of a line");
            }
            foreach (var j in cell.jumpCoins ?? [])
            {
                InCell(j.pos, where);
                // Arcs must be centred on a lane; unlike coins and pickups they may not lie
                // between two.
                Assert.True(IsOneOf(j.pos.X, -1.6f, 0f, 1.6f), $"{where}: jump arc off the lanes at {j.pos}");
            }
        }
    }

    /// <summary>
    /// The same 50 m as in InCell, to be changed together. There a position must stay below 50,
    /// while here a box may end exactly on it.
    /// </summary>
    private const float RoadShapesCellEnd = 50f;

    [Fact]
    public void Coin_lines_on_the_road_are_two_metres_apart()
    {
        foreach (var cell in sLevels.SelectMany(l => l.Cells))
        {
            foreach (var lane in new[] { -1.6f, 0f, 1.6f })
            {
                // Only coins exactly on a lane are compared; those at -0.8 and 0.8, where a line
                // changes lanes, are left out. Sorting makes neighbours in the array neighbours on
                // the road.
                var zs = cell.coins!.Where(c => c.pos.X == lane).Select(c => c.pos.Z).OrderBy(z => z).ToArray();
                for (var i = 1; i < zs.Length; i++)
                {
                    var gap = zs[i] - zs[i - 1];
                    Assert.True(gap > 1.95f, $"coins {zs[i - 1]} and {zs[i]} in lane {lane} are {gap} m apart");
                    // A gap below 2.5 m counts as a step within one line and must be 2 m give or
                    // take 5 cm; a wider one is a break between lines. In the intro's middle lane
                    // 21.58 to 23.58 is a step, and 23.58 to 27.36 is a break.
                    if (gap < 2.5f) Assert.InRange(gap, 1.95f, 2.05f);
                }
            }
        }
    }

    [Fact]
    public void The_first_cell_of_the_intro_the_field_and_the_fast_levels_lays_its_rows_where_the_tables_put_them()
    {
        var intro = RoadData.lv0[0];
        var balloon = Assert.Single(intro.obstacles!);
        Assert.Equal((ResKind.balloon, new Vector3(-0.8f, 0f, 25.28f)), (balloon.kind, balloon.pos));
        float[] introZ = [3.31f, 4.13f, 5.31f, 7.31f, 9.31f, 11.31f, 12.35f, 13.58f, 15.58f, 17.58f, 19.58f, 21.58f, 23.58f,
            27.36f, 29.36f, 31.36f, 33.36f, 35.36f];
        // Paired with introZ by index: the line swings from the middle lane to the right one and
        // back before the balloon on the left at z 25.28. Zip stops at the shorter array, so both
        // need the same length.
        float[] introX = [0f, 0.8f, 1.6f, 1.6f, 1.6f, 1.6f, 0.8f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f];
        Assert.Equal(introZ.Zip(introX, (z, x) => new Vector3(x, 0.5f, z)), intro.coins!.Select(c => c.pos));

        var field = RoadData.lv2[0];
        // Both sides are sorted by z and then x, so the order in which this cell stores its
        // obstacles is free. The fast cell further down is compared in its stored order.
        Assert.Equal(new[]
        {
            (ResKind.cartTroupe, new Vector3(0, 0, 13.26f)), (ResKind.cartTroupe, new Vector3(0, 0, 16.46f)),
            (ResKind.hurdleMiddle, new Vector3(-1.6f, 0, 15.26f)), (ResKind.hurdleMiddle, new Vector3(1.6f, 0, 15.26f)),
            (ResKind.hurdleMiddle, new Vector3(0, 0, 28.16f)), (ResKind.cartStand, new Vector3(-1.6f, 0, 26.25f)),
            (ResKind.cartStand, new Vector3(-1.6f, 0, 29.45f)), (ResKind.cartStand, new Vector3(-1.6f, 0, 38.6f)),
            (ResKind.cartStand, new Vector3(0, 0, 38.6f)), (ResKind.cartStand, new Vector3(0, 0, 41.8f)),
            (ResKind.cartStand, new Vector3(-1.6f, 0, 41.8f)), (ResKind.cartTroupe, new Vector3(1.6f, 0, 31.26f)),
        }.OrderBy(o => o.Item2.Z).ThenBy(o => o.Item2.X), field.obstacles!.Select(o => (o.kind, o.pos)).OrderBy(o => o.pos.Z).ThenBy(o => o.pos.X));
        var pickup = Assert.Single(field.items!);
        Assert.Equal((ItemKind.balloon, new Vector3(1.6f, 0, 21.93f)), (pickup.kind, pickup.pos));
        Assert.Equal([(-1.6f, 14.92f), (1.6f, 14.89f)], field.jumpCoins!.Select(j => (j.pos.X, j.pos.Z)));
        Assert.Equal(15, field.coins!.Length);
        Assert.True(field.coins.Take(8).All(c => c.pos.X == 0f) && field.coins[^1].pos.X == 1.6f);

        var fast = RoadData.lv4[0];
        Assert.Equal(new[]
        {
            (ResKind.hurdleDown, new Vector3(-1.6f, 0, 6.1f)), (ResKind.hurdleDown, new Vector3(1.6f, 0, 6.1f)),
            (ResKind.runStand, new Vector3(-1.6f, 0, 18.21f)), (ResKind.ball, new Vector3(1.6f, 0, 18.62f)),
            (ResKind.flagPole3, new Vector3(0, 0, 29.15f)), (ResKind.runStand, new Vector3(1.6f, 0, 32.16f)),
            (ResKind.ball, new Vector3(-1.6f, 0, 40.12f)),
        }, fast.obstacles!.Select(o => (o.kind, o.pos)));
        Assert.Equal((ItemKind.magnet, new Vector3(0, 0, 30.62f)), (fast.items![0].kind, fast.items[0].pos));
        // The coins form two lines of five with 2 m steps. The comparer lets the floats differ by
        // up to 0.0001.
        Assert.Equal([16.24f, 18.24f, 20.24f, 22.24f, 24.24f, 32.75f, 34.75f, 36.75f, 38.75f, 40.75f],
            fast.coins!.Select(c => c.pos.Z).ToArray(), new FloatTolerance(1e-4f));
        Assert.All(fast.coins!, c => Assert.Equal(0f, c.pos.X));
    }

    [Fact]
    public void Flight_patterns_weave_between_lanes_two_metres_apart()
    {
        Assert.Equal(4, RoadData.flyCoin.Length);
        foreach (var p in RoadData.flyCoin)
        {
            Assert.Equal(126, p.coins!.Length);
            Assert.Null(p.obstacles);
            for (var j = 0; j < p.coins.Length; j++)
            {
                var c = p.coins[j].pos;
                Assert.True(IsOneOf(c.X, -1f, -0.5f, 0f, 0.5f, 1f) && c.Y == 0f, $"flight coin {j} at {c}");
                // The index alone fixes the distance, so the 126 coins reach from 0 to 250 m
                // without a gap.
                Assert.Equal(2f * j, c.Z, 3);
                // A sideways move is limited to half a metre per coin, so going from 0 to 1 takes
                // a coin at 0.5 in between, as in the first pattern below.
                if (j > 0) Assert.True(MathF.Abs(c.X - p.coins[j - 1].pos.X) <= 0.5f, $"flight coin {j} jumps sideways");
            }
        }
        Assert.Equal([0f, 0f, 0f, 0f, 0f, 0.5f, 1f, 1f, 1f, 1f, 0.5f, 0f, 0f, 0f], RoadData.flyCoin[0].coins!.Take(14).Select(c => c.pos.X));
        Assert.Contains(RoadData.flyCoin[0].coins!, c => c.pos.X == -1f);
        Assert.Equal(-1f, RoadData.flyCoin[1].coins![0].pos.X);
        Assert.Equal(1f, RoadData.flyCoin[2].coins![0].pos.X);
    }

    [Fact]
    public void Level_mix_rows_are_shares_that_add_up_to_one()
    {
        Assert.Equal(34, RoadLvlData.data.Length);
        Assert.All(RoadLvlData.data, row =>
        {
            Assert.Equal(5, row.Length);
            Assert.All(row, f => Assert.InRange(f, 0f, 1f));
            // The sum is compared to four decimals, because float shares seldom add up to exactly
            // 1.
            Assert.Equal(1f, row.Sum(), 4);
        });
    }

    /// <summary>
    /// One case per cell rather than per level, so that a failure names its cell and the others
    /// still run.
    /// </summary>
    public static TheoryData<int, int> AllCells()
    {
        var data = new TheoryData<int, int>();
        foreach (var l in sLevels)
            for (var c = 0; c < l.Cells.Length; c++) data.Add(l.Lv, c);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllCells))]
    public void Every_cell_has_a_way_through_from_every_lane_and_its_coins_lie_on_one(int lv, int ci)
    {
        var level = sLevels[lv];
        var cell = level.Cells[ci];
        foreach (var v in level.Speeds)
        {
            // The simulation is built for one speed, so each speed of the level gets its own. The
            // cell's coins stay in the same places at each speed, but the arcs are laid out anew
            // for it.
            var sim = new RoadRunSim(cell, v, GameJump);
            Assert.True(sim.PassableFromEveryLane(out var lane), $"lv{lv} cell {ci} at {v} m/s: no way through from lane {lane}");
            foreach (var c in cell.coins!)
                Assert.True(sim.Collectable(c.pos), $"lv{lv} cell {ci} at {v} m/s: coin {c.pos} lies on no way through");
            foreach (var j in cell.jumpCoins ?? [])
                foreach (var p in JumpArc(j.pos, v))
                    Assert.True(sim.Collectable(p), $"lv{lv} cell {ci} at {v} m/s: arc coin {p} lies on no way through");
        }
    }

    // The game's normal jump.
    private static readonly Func<float, float> GameJump = MakeCurve();

    /// <summary>
    /// The scene's curves are loaded once and the returned function keeps hold of them, so the many
    /// samples the simulation takes do not load them again.
    /// </summary>
    private static Func<float, float> MakeCurve()
    {
        var curves = new AniCurve();
        curves.SetSceneCurves();
        return u => curves.GetValue(u, JumpKind.normal);
    }

    // The arc the generator lays at this speed.
    private static IEnumerable<Vector3> JumpArc(Vector3 centre, float v)
    {
        // The number of coins follows the speed, with halves rounded to the even number: 13.2
        // gives 13 and 15.5 gives 16.
        var n = (int)MathF.Round(v, MidpointRounding.ToEven);
        for (var i = 0; i < n; i++)
        {
            var u = (float)i / n;
            // Coins lie one metre apart from half the speed before the centre. At 8 m/s there are
            // 8, from 4 m before it to 3 m after, with u from 0 to 7/8. Each height is the jump
            // curve at u, scaled by 1.4 and raised by 0.3.
            yield return new Vector3(centre.X, GameJump(u) * 1.4f + 0.3f, centre.Z - v / 2f + i);
        }
    }

    /// <summary>
    /// The end of the cell is exclusive, so z 50 fails. A NaN in z fails too, as its comparisons
    /// are false, while x and y need the finite check for that.
    /// </summary>
    private static void InCell(Vector3 p, string where) =>
        Assert.True(p.Z >= 0f && p.Z < 50f && float.IsFinite(p.X) && float.IsFinite(p.Y), $"{where}: {p} out of the cell");

    private static bool IsLaneOrBetween(float x) => IsOneOf(x, -1.6f, -0.8f, 0f, 0.8f, 1.6f);

    /// <summary>
    /// The small tolerance absorbs float rounding, so values that were calculated match as well as
    /// literals.
    /// </summary>
    private static bool IsOneOf(float v, params float[] options) => options.Any(o => MathF.Abs(o - v) < 1e-4f);

    private sealed class FloatTolerance(float eps) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= eps;
        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash, which
        /// only a constant can promise here.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
