/*
 * Checks how RoadRes hands out the pooled obstacles, coins, pickups and road pieces that Res
 * holds. The pools are static state, so a test that draws from them first calls InitGame to park
 * them. The tests then steer the search by moving objects: one that is parked or behind the runner
 * is free, one ahead of it is in use. Obstacles and coins are searched from a cursor, so the
 * object expected depends on the earlier draws in the same test.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Road;

public sealed class RoadResTests : RoadFixture
{
    [Fact]
    public void The_search_takes_the_first_free_object_then_the_one_before_the_cursor_when_all_are_ahead()
    {
        RoadRes.InitGame();
        var pool = Res.res[(int)ResKind.hurdleUp];
        var first = RoadRes.GetRes(ResKind.hurdleUp);
        Assert.Same(pool[0], first);
        Assert.Same(pool[1], RoadRes.GetRes(ResKind.hurdleUp));
        // Everything still ahead of the runner: the object just before the cursor is taken from where it stands.
        foreach (var t in pool) t.Position = new Vector3(0f, 0f, 30f);
        // The two draws above left the cursor at 2, so the object before it is index 1. Falling
        // short does not move the cursor, so the second call gives the same one.
        Assert.Same(pool[1], RoadRes.GetRes(ResKind.hurdleUp));
        Assert.Same(pool[1], RoadRes.GetRes(ResKind.hurdleUp));
        Assert.Equal(2, Res.Shortfalls);
        // Once one is behind the runner it is found, and the cursor moves on by one.
        pool[4].Position = new Vector3(0f, 0f, -6f);
        Assert.Same(pool[4], RoadRes.GetRes(ResKind.hurdleUp));
        pool[4].Position = new Vector3(0f, 0f, 80f);
        // Finding index 4 moved the cursor from 2 to 3, not to 5. With everything ahead again the
        // fallback is index 2, and a third shortfall is counted.
        Assert.Same(pool[2], RoadRes.GetRes(ResKind.hurdleUp));
        Assert.Equal(3, Res.Shortfalls);
    }

    [Fact]
    public void A_coin_taken_from_a_full_pool_comes_back_to_its_group_and_the_cursor_stays()
    {
        RoadRes.InitGame();
        foreach (var c in Res.coins) c.Position = new Vector3(0f, 0.5f, 20f);
        var coin = RoadRes.GetCoin();
        // No coin was drawn since InitGame, so the cursor is still at the start and the one before
        // it wraps round to the last.
        Assert.Same(Res.coins[^1], coin);
        Assert.Equal(MD.INI_POS, coin!.Position);
        Assert.Same(Res.coins[^1], RoadRes.GetCoin());
    }

    [Theory]
    [InlineData(3, 0.18)]
    [InlineData(4, 0.18)]
    [InlineData(5, 0.30)]
    public void Pickups_are_offered_by_chance_by_the_player_level(int level, double share)
    {
        RoadRes.InitGame();
        GD.dtLevel = level;
        Rand.Seed(11);
        const int draws = 20000;
        var given = 0;
        for (var i = 0; i < draws; i++)
            if (RoadRes.GetItem(ItemKind.magnet) is not null) given++;
        // For a share of 0.18 this accepts 3300 to 3900 pickups out of 20000. The margin is over
        // four standard deviations, and the fixed seed repeats the draws.
        Assert.InRange(given / (double)draws, share - 0.015, share + 0.015);
    }

    [Fact]
    public void A_pickup_is_a_free_one_of_its_name_and_none_is_none()
    {
        RoadRes.InitGame();
        GD.dtLevel = 9;
        Transform? got = null;
        for (var i = 0; i < 100 && got is null; i++) got = RoadRes.GetItem(ItemKind.spring);
        Assert.Equal("pfItmSpring", got!.Owner.Name);
        foreach (var item in Res.Item.Where(t => t.Owner.Name == "pfItmSpring")) item.Position = new Vector3(0f, 0f, 10f);
        for (var i = 0; i < 200; i++)
        {
            // A lost chance also gives null, so one call would prove nothing; 200 in a row show
            // that no spring is free.
            Assert.Null(RoadRes.GetItem(ItemKind.spring));
            Assert.Null(RoadRes.GetItem(ItemKind.none));
        }
    }

    [Fact]
    public void A_new_run_parks_everything_and_lays_the_surface_from_the_start()
    {
        // Leaves the pools and colliders as a run might, so that InitGame has something to undo.
        foreach (var t in Obstacles.Concat(Res.coins).Concat(Res.Item)) t.Position = new Vector3(1.6f, 0f, 70f);
        RoadRes.EnableSwingColliders(false);
        RoadRes.InitGame();
        Assert.All(Obstacles.Concat(Res.coins).Concat(Res.Item), t => Assert.Equal(MD.INI_POS, t.Position));
        // Parked is put away: nothing at the parking position is drawn until a pool hands it out.
        Assert.All(Obstacles.Concat(Res.coins).Concat(Res.Item), t => Assert.False(t.Owner.ActiveSelf));
        Assert.True(RoadRes.GetCoin()!.Owner.ActiveSelf);
        Assert.True(RoadRes.GetRes(ResKind.ball)!.Owner.ActiveSelf);
        Assert.Equal([50f, 150f, 250f, 350f], Res._Roads.Select(r => r.Position.Z));
        Assert.All(Res.SwingBob.SelectMany(b => b.Owner.GetComponentsInChildren<Collider>(true)), c => Assert.True(c.Enabled));
        Assert.Same(Res._Roads[0], RoadRes.GetRoad());
        Assert.Same(Res._Roads[1], RoadRes.GetRoad());
    }

    [Fact]
    public void Every_pickup_has_its_name_on_the_pickup_layer_and_every_obstacle_kind_has_a_pool()
    {
        for (var k = ResKind.cartStand; k < ResKind.item; k++) Assert.NotEmpty(Res.res[(int)k]);
        var names = Res.Item.Select(t => t.Owner.Name).Distinct().OrderBy(n => n);
        Assert.Equal(new[] { "pfItmBalloon", "pfItmDoubleCoin", "pfItmFly", "pfItmMagnet", "pfItmShield", "pfItmSpring" }, names);
        Assert.All(Res.Item, t => Assert.Equal((int)Player.LayerKind.item, t.Owner.Layer));
    }
}
