using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>A consumable of the shop: each one bought adds one to its count in the saved data.</summary>
public abstract class ShopItemConsumable(PriceBase _price, string _name, string _desc) : ShopItem(_price, _name, _desc)
{
    /// <summary>The saved count this item raises.</summary>
    protected abstract ref int Count { get; }

    public override int GetCount() => Count;

    protected override void boughted(object? _price) => Count = MathUtil.AddSaturating(Count, 1);
}

public sealed class ShopItemShield(PriceBase _price, string _name, string _desc) : ShopItemConsumable(_price, _name, _desc)
{
    protected override ref int Count => ref GD.dtShieldCnt;
}

public sealed class ShopItemFood(PriceBase _price, string _name, string _desc) : ShopItemConsumable(_price, _name, _desc)
{
    protected override ref int Count => ref GD.dtFoodCnt;
}

public sealed class ShopItemSuperFood(PriceBase _price, string _name, string _desc) : ShopItemConsumable(_price, _name, _desc)
{
    protected override ref int Count => ref GD.dtSuperFoodCnt;
}

public sealed class ShopItemHeadStart(PriceBase _price, string _name, string _desc) : ShopItemConsumable(_price, _name, _desc)
{
    protected override ref int Count => ref GD.dtHeadSartCnt;
}

public sealed class ShopItemScoreBooster(PriceBase _price, string _name, string _desc) : ShopItemConsumable(_price, _name, _desc)
{
    protected override ref int Count => ref GD.dtScoreBoosterCnt;

    /// <summary>The description tells how much the booster adds at its current upgrade.</summary>
    public override string GetDesc() => Lang.Format(mDesc, GD.dtUpgradeScoreBooster.val);
}
