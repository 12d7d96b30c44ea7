using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// What the shop's rows share: title, description, the price in its currency's group, and the buy control. A
/// row refreshes whenever it is shown and after a purchase, which also counts the shop's balances and rings the
/// coin sound.
/// </summary>
public abstract class UIShopRow : Behaviour
{

    /// <summary>Which offer the row shows.</summary>
    public int _Number;
    public UILabel? _TxtTitle;
    public UILabel? _TxtDesc;
    /// <summary>The gem-price and coin-price groups; one shows at a time.</summary>
    public SceneObject? _GoGem;
    public SceneObject? _GoCoin;
    public UILabel? _TxtPriceGem;
    public UILabel? _TxtPriceCoin;
    /// <summary>The buy control, hidden when there is nothing left to buy.</summary>
    public SceneObject? _BtnBuy;

    private deleFunc? mOnBought;

    protected override void Awake() => mOnBought = onBought;

    // A hidden tab misses changes made on another (an upgrade changes the score booster's text).
    protected override void OnEnable() => updateUI();

    /// <summary>Shows the offer as it stands now.</summary>
    public abstract void updateUI();

    /// <summary>Starts the purchase: confirmation, balance check and the goods are the offer's.</summary>
    public void OnClickBuy()
    {
        if (CanBuy()) Buy(mOnBought!);
    }

    /// <summary>The purchase callback: balances count (the collection's too, when the shop is open over it), the sound plays, the row shows the new state.</summary>
    public void onBought(object? param)
    {
        DlgShop.inst?.UpdateCurrencyInfo();
        DlgMe.inst?.UpdateCurrencyInfo();
        Util.PlaySound(Sfx.DropCoin);
        updateUI();
    }

    protected abstract void Buy(deleFunc _onBought);

    // Only the dialog on top takes a purchase: a second quick click that lands before the confirmation covers the
    // row must not open a second one.
    protected virtual bool CanBuy() => Owner.GetComponentInParent<DlgBase>() is { IsOnTop: true };

    /// <summary>The price in its currency's group, digit-grouped; no price shows neither group.</summary>
    protected void ShowPrice(PriceBase? _price)
    {
        var coin = _price is { kind: PriceKind.coin };
        _GoCoin?.SetActive(coin);
        _GoGem?.SetActive(_price is not null && !coin);
        _BtnBuy?.SetActive(_price is not null);
        if (_price is not null) (coin ? _TxtPriceCoin : _TxtPriceGem)?.SetGroupedNumber(_price.price);
    }

    protected void ShowTexts(string _title, string _desc)
    {
        if (_TxtTitle.Alive()) _TxtTitle.Text = _title;
        if (_TxtDesc.Alive()) _TxtDesc.Text = _desc;
    }
}
