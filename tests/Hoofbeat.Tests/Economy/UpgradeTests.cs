/*
 * Checks the seven upgrades: their value and price tables, their order, loading from Store, and
 * buying. Levels are placed in Store and read back by Load or Restart, while purchases go through
 * Buy and a confirmation. A level is saved under its own key beginning with ShopUpgrade.level,
 * apart from the coin and gem balances.
 */
using Hoofbeat.Tests.Progression;

namespace Hoofbeat.Tests.Economy;

public sealed class UpgradeTests : GameDataTest
{
    /// <summary>
    /// Levels 0 to 6 give seven values but six prices, because a price belongs to the step up from
    /// a level. The first column is the position in GD.shopUpgradeInfos.
    /// </summary>
    public static TheoryData<int, string, float[], string> Upgrades => new()
    {
        { 0, "FlyingUpgrade", [5, 6, 7, 8, 9, 10, 11], "coin 3000,coin 4500,coin 6750,coin 10000,gold 70,gold 110" },
        { 1, "MagnetUpgrade", [7, 9, 11, 13, 15, 17, 19], "coin 4000,coin 6000,coin 9000,coin 13500,gold 100,gold 150" },
        { 2, "ShieldUpgrade", [5, 6, 7, 8, 9, 10, 11], "coin 2000,coin 3000,coin 4500,coin 6750,gold 50,gold 75" },
        { 3, "ShieldUpgradeCoolTime", [30, 28, 26, 24, 22, 20, 18], "coin 2000,coin 3000,coin 4500,coin 6750,gold 50,gold 75" },
        { 4, "ScoreBoosterUpgrade", [2, 3, 4, 5, 6, 7, 8], "coin 5000,gold 37,gold 56,gold 84,gold 126,gold 190" },
        { 5, "BalloonUpgrade", [6, 8, 10, 12, 14, 16, 18], "coin 2000,coin 3000,coin 4500,coin 6750,gold 50,gold 75" },
        { 6, "DoubleCoinUpgrade", [7, 10, 13, 16, 19, 22, 25], "coin 2000,coin 3000,gold 22,gold 34,gold 50,gold 75" },
    };

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void Each_level_has_its_value_and_the_next_step_its_price(int idx, string name, float[] values, string prices)
    {
        var u = GD.shopUpgradeInfos[idx];
        Assert.Equal(("ShopUpgrade.level" + name, 6), (u.storeKey, u.maxLevel));
        var seenPrices = new List<string>();
        for (var level = 0; level <= u.maxLevel; level++)
        {
            // Writing the level and loading it again walks one upgrade object through its whole
            // table without buying.
            Store.SetInt(u.storeKey, level);
            u.Load();
            Assert.Equal(values[level], u.val);
            // At level 6 the price is null and adds nothing, which is why the joined text has six
            // entries.
            if (u.price is { } p) seenPrices.Add($"{p.kind} {p.price}");
        }
        Assert.True(u.isMaxLevel);
        Assert.Null(u.price);
        Assert.Equal(prices, string.Join(",", seenPrices));
    }

    [Fact]
    public void The_upgrades_stand_in_their_order_and_their_levels_survive_a_restart()
    {
        Assert.Equal(
            [GD.dtUpgradeFly, GD.dtUpgradeMagnet, GD.dtUpgradeShield, GD.dtUpgradeShieldCT, GD.dtUpgradeScoreBooster,
             GD.dtUpgradeBalloon, GD.dtUpgradeDoubleCoin],
            GD.shopUpgradeInfos);
        // Exactly the cost of two shield steps, 2000 and 3000, and the first double-coin step of
        // 2000, so the balance must end at 0.
        GD.dtCoins = 2000 + 3000 + 2000;
        // Shield is listed twice so that its second purchase starts from level 1; each question
        // has to be answered before the next Buy.
        foreach (var up in new ShopUpgrade[] { GD.dtUpgradeShield, GD.dtUpgradeShield, GD.dtUpgradeDoubleCoin })
        {
            up.Buy(null);
            Answer("btnCheck");
        }

        Restart();

        Assert.Equal([0, 0, 2, 0, 0, 0, 1], GD.shopUpgradeInfos.Select(u => u.level));
        Assert.Equal((2, 0), (Store.GetInt("ShopUpgrade.levelShieldUpgrade"), GD.dtCoins));
    }

    [Fact]
    public void A_damaged_level_is_logged_and_ignored()
    {
        // The highest level is 6, so 9 is out of range. It is dropped to 0 rather than cut down to
        // 6, and the log names the key.
        Store.SetInt("ShopUpgrade.levelMagnetUpgrade", 9);
        Restart();

        Assert.Equal(0, GD.dtUpgradeMagnet.level);
        Assert.True(Host.Log.Contains("ShopUpgrade.levelMagnetUpgrade"));
    }

    [Fact]
    public void A_step_is_paid_once_confirmed_and_the_callback_follows_the_new_level()
    {
        GD.dtCoins = 3500;
        // No level is -1, so this value shows that the callback has not run yet.
        var seen = -1;

        GD.dtUpgradeFly.Buy(_ => seen = GD.dtUpgradeFly.level);
        Assert.Equal((-1, 0, 3500), (seen, GD.dtUpgradeFly.level, GD.dtCoins));
        Answer("btnCheck");

        // Having seen 1, the callback ran after the level was raised; 3500 - 3000 leaves 500.
        Assert.Equal((1, 1, 500, 6f), (seen, GD.dtUpgradeFly.level, GD.dtCoins, GD.dtUpgradeFly.val));
        Assert.Equal((500, 1), (Store.GetInt("dtCoins"), Store.GetInt("ShopUpgrade.levelFlyingUpgrade")));
    }

    [Fact]
    public void At_the_maximum_level_buying_does_nothing()
    {
        Store.SetInt("ShopUpgrade.levelBalloonUpgrade", 6);
        Restart();
        // More than any gem price in the table, so the maximum level alone stops the purchase.
        GD.dtGems = 1000;
        var called = false;

        GD.dtUpgradeBalloon.Buy(_ => called = true);

        Assert.Equal((6, 1000, false), (GD.dtUpgradeBalloon.level, GD.dtGems, called));
    }

    [Fact]
    public void The_description_is_formatted_with_the_value_and_the_step()
    {
        Store.SetInt("ShopUpgrade.levelShieldUpgradeCoolTime", 2);
        Restart();

        var text = Lang.Get("ShieldUpgradeCoolTimeDesc");
        Assert.Contains("{1}", text);
        // Level 2 gives 30 - 2 * 2 = 26 seconds, and the step keeps its minus sign because this
        // value falls as the level rises.
        Assert.Equal(text.Replace("{0}", "26").Replace("{1}", "-2"), GD.dtUpgradeShieldCT.GetDesc());
        Assert.Equal(Lang.Get("ShieldUpgradeCoolTime"), GD.dtUpgradeShieldCT.GetTitle());
    }
}
