/*
 * Checks the shop's item list: its order, prices, counts and texts, and one purchase carried
 * through to the saved data. Tests that need a certain mission stage or upgrade level write it to
 * Store and then call Restart, so that the value arrives by way of loading. A purchase is
 * completed by answering its confirmation dialog.
 */
using Hoofbeat.Tests.Progression;

namespace Hoofbeat.Tests.Economy;

public sealed class ShopItemTests : GameDataTest
{
    public static TheoryData<int, Type, string> Items => new()
    {
        { 0, typeof(ShopItemShield), "coin 3000" },
        { 1, typeof(ShopItemFood), "coin 500" },
        { 2, typeof(ShopItemSuperFood), "gold 3" },
        { 3, typeof(ShopItemHeadStart), "coin 2000" },
        { 4, typeof(ShopItemScoreBooster), "gold 7" },
        { 5, typeof(ShopItemMission), "gold 30" },
        { 6, typeof(ShopItemMission), "gold 30" },
        { 7, typeof(ShopItemMission), "gold 30" },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void The_eight_items_stand_in_shop_order_with_their_prices(int idx, Type type, string price)
    {
        var item = MD.shopItems[idx];
        Assert.IsType(type, item);
        Assert.Equal(price, $"{item.price.kind} {item.price.price}");
    }

    [Fact]
    public void Counts_come_from_the_saved_data_and_a_purchase_adds_one()
    {
        (GD.dtShieldCnt, GD.dtFoodCnt, GD.dtSuperFoodCnt, GD.dtHeadSartCnt, GD.dtScoreBoosterCnt) = (1, 2, 3, 4, 5);
        // The last three entries are the mission skips, which hold no stock and report 0.
        Assert.Equal([1, 2, 3, 4, 5, 0, 0, 0], MD.shopItems.Select(i => i.GetCount()));
        Assert.Equal((Lang.Get("Food"), Lang.Get("FoodDesc")), (MD.shopItems[1].GetTitle(), MD.shopItems[1].GetDesc()));

        GD.dtCoins = 3000;
        // Success passes null to the callback, so a non-null start value tells a call with null
        // from no call.
        object? result = "not called";
        MD.shopItems[0].Buy(r => result = r);
        Answer("btnCheck");

        Assert.Equal((2, 0, null), (GD.dtShieldCnt, GD.dtCoins, result));
        Assert.Equal((2, 0), (Store.GetInt("dtShieldCnt"), Store.GetInt("dtCoins")));
    }

    [Fact]
    public void The_skip_price_follows_the_stage_of_the_slots_current_mission()
    {
        Assert.Equal(30, MD.shopItems[6].price.price);
        // Raising this mission's stage moves the price at index 6 from 30 to 60 and leaves index 5
        // at 30; indices 5 to 7 stand for mission slots 1 to 3.
        Store.SetInt("cdMssX2OneRun.stage", 3);
        Restart();

        Assert.Equal(60, MD.shopItems[6].price.price);
        Assert.Equal(30, MD.shopItems[5].price.price);
        Assert.Equal(Lang.Format("SkipMission", 2), MD.shopItems[6].GetTitle());
        Assert.Equal(Lang.Format("SkipMissionDesc", 3), MD.shopItems[7].GetDesc());
    }

    [Fact]
    public void The_score_booster_tells_its_current_strength()
    {
        Store.SetInt("ShopUpgrade.levelScoreBoosterUpgrade", 2);
        Restart();

        // If the text had no placeholder, Replace would change nothing and the next check would
        // prove nothing about the value.
        Assert.Contains("{0}", Lang.Get("ScoreBoosterDesc"));
        Assert.Equal(Lang.Get("ScoreBoosterDesc").Replace("{0}", "4"), MD.shopItems[4].GetDesc());
    }
}
