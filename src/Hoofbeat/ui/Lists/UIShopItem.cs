using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>A row of one consumable of <see cref="MD.shopItems"/>: what it does, how many are owned, its price.</summary>
public class UIShopItem : UIShopRow
{
    /// <summary>The owned count; may be absent.</summary>
    public UILabel? _TxtCnt;

    protected ShopItem item => MD.shopItems[_Number];

    public override void updateUI()
    {
        var it = item;
        _TxtCnt?.SetGroupedNumber(it.GetCount());
        ShowTexts(it.GetTitle(), it.GetDesc());
        ShowPrice(it.price);
        // Food bought in a shop opened from the food dialog shows there at once.
        DlgFood.inst?.UpdateUI();
    }

    protected override void Buy(deleFunc _onBought) => item.Buy(_onBought);
}
