using Hoofbeat.Platform;

namespace Hoofbeat;

// The shop's consumables: each one bought adds one to its count in the saved data.

public sealed class ShopItemShield(PriceBase _price, string _name, string _desc) : ShopItem(_price, _name, _desc)
{
    public override int GetCount() => GD.dtShieldCnt;
    protected override void boughted(object? _price) => GD.dtShieldCnt = MathUtil.AddSaturating(GD.dtShieldCnt, 1);
}

public sealed class ShopItemFood(PriceBase _price, string _name, string _desc) : ShopItem(_price, _name, _desc)
{
    public override int GetCount() => GD.dtFoodCnt;
    protected override void boughted(object? _price) => GD.dtFoodCnt = MathUtil.AddSaturating(GD.dtFoodCnt, 1);
}

public sealed class ShopItemSuperFood(PriceBase _price, string _name, string _desc) : ShopItem(_price, _name, _desc)
{
    public override int GetCount() => GD.dtSuperFoodCnt;
    protected override void boughted(object? _price) => GD.dtSuperFoodCnt = MathUtil.AddSaturating(GD.dtSuperFoodCnt, 1);
}

public sealed class ShopItemHeadStart(PriceBase _price, string _name, string _desc) : ShopItem(_price, _name, _desc)
{
    public override int GetCount() => GD.dtHeadSartCnt;
    protected override void boughted(object? _price) => GD.dtHeadSartCnt = MathUtil.AddSaturating(GD.dtHeadSartCnt, 1);
}

public sealed class ShopItemScoreBooster(PriceBase _price, string _name, string _desc) : ShopItem(_price, _name, _desc)
{
    public override int GetCount() => GD.dtScoreBoosterCnt;
    protected override void boughted(object? _price) => GD.dtScoreBoosterCnt = MathUtil.AddSaturating(GD.dtScoreBoosterCnt, 1);

    /// <summary>The description tells how much the booster adds at its current upgrade.</summary>
    public override string GetDesc() => Lang.Format(mDesc, GD.dtUpgradeScoreBooster.val);
}
