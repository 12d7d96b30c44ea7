using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>A row of one upgrade of <see cref="GD.shopUpgradeInfos"/>: a marker per level bought, the next level's price or "max".</summary>
public class UIShopUpgrade : UIShopRow
{
    /// <summary>Shown instead of a price at the top level.</summary>
    public SceneObject? _GoMaxLevel;
    /// <summary>One marker per level, shown once that level is bought.</summary>
    public SceneObject?[] _GoLevels = Array.Empty<SceneObject?>();

    private ShopUpgrade upgrade => GD.shopUpgradeInfos[_Number];

    public override void updateUI()
    {
        var up = upgrade;
        ShowTexts(up.GetTitle(), up.GetDesc());
        _GoMaxLevel?.SetActive(up.isMaxLevel);
        ShowPrice(up.price);
        if (up.maxLevel != _GoLevels.Length) Log.Error("Price not equal with UI element count");
        for (var i = 0; i < _GoLevels.Length; i++) _GoLevels[i]?.SetActive(i < up.level);
    }

    protected override void Buy(deleFunc _onBought) => upgrade.Buy(_onBought);
}
