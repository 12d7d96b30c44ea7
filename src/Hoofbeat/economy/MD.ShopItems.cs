namespace Hoofbeat;

public static partial class MD
{
    /// <summary>The shop's consumables and mission skips; the shop widget's number selects one.</summary>
    public static readonly ShopItem[] shopItems =
    [
        new ShopItemShield(new PriceCoin(3000), "Shield", "ShieldDesc"),
        new ShopItemFood(new PriceCoin(500), "Food", "FoodDesc"),
        new ShopItemSuperFood(new PriceGold(3), "SuperFood", "SuperFoodDesc"),
        new ShopItemHeadStart(new PriceCoin(2000), "HeadStart", "HeadStartDesc"),
        new ShopItemScoreBooster(new PriceGold(7), "ScoreBooster", "ScoreBoosterDesc"),
        new ShopItemMission(0),
        new ShopItemMission(1),
        new ShopItemMission(2),
    ];
}
