using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// What the hero, pet and stunt pages share: the list of item buttons, the shown item's name and 3D preview,
/// the action control in its three states (buy with the price, equip, equipped), and the purchase: the
/// confirmation, the payment from the coin or gem balance, and what follows a purchase.
/// </summary>
public abstract class PnlItemBase : PanelBase
{
    public static readonly Color LevelReached = Color.FromRgb(0x2E, 0x7B, 0xC8);
    public static readonly Color LevelMissing = Color.FromRgb(0xD8, 0x3A, 0x32);

    public Transform? _Pivot3D;
    public UILabel? _Name;
    public SceneObject? _BtnBuy;
    public SceneObject? _BtnSelect;
    public SceneObject? _BtnSelected;
    public SceneObject? _BtnSelectCoin;
    public SceneObject? _BtnSelectGold;
    public UILabel? _TxtPriceCoin;
    public UILabel? _TxtPriceGold;
    /// <summary>The scroll list whose children are the item buttons.</summary>
    public SceneObject? _ListGrper;

    /// <summary>The item shown; -1 until the list chose one.</summary>
    protected int mSelectedIdx = -1;

    private deleFunc? mOnConfirmed;

    public int ShownItem => mSelectedIdx;

    public override void Init(DlgBase _dlgParent)
    {
        base.Init(_dlgParent);
        mOnConfirmed = onConfirmBuy;
    }

    /// <summary>Buttons and the whole list show the current state (after a change).</summary>
    protected void UpdateList() => Util.SendMessageRecursively(_ListGrper, "updateUI", 1);

    protected void InitList() => Util.SendMessageRecursively(_ListGrper, "initUI", 1);

    /// <summary>The action control: buy (with the price) when not owned, else equip or equipped.</summary>
    protected void ShowAction(bool _bought, bool _equipped, PriceBase _price)
    {
        _BtnBuy?.SetActive(!_bought);
        _BtnSelect?.SetActive(_bought && !_equipped);
        _BtnSelected?.SetActive(_bought && _equipped);
        if (_bought) return;
        var coin = _price.kind == PriceKind.coin;
        _BtnSelectCoin?.SetActive(coin);
        _BtnSelectGold?.SetActive(!coin);
        _TxtPriceCoin?.SetGroupedNumber(_price.price);
        _TxtPriceGold?.SetGroupedNumber(_price.price);
    }

    /// <summary>The action control: equip the shown item when owned, else ask to buy it.</summary>
    public abstract void OnClickBtn();

    /// <summary>Asks before buying; the purchase runs if the player says yes.</summary>
    protected void AskToBuy() => DlgOkCancel.OpenDlg(mOnConfirmed, null, Lang.Get("msgConfirmBuy"), null);

    /// <summary>The player confirmed the purchase of the shown item.</summary>
    protected abstract void onConfirmBuy(object? _usrData);

    /// <summary>
    /// Takes a price from its balance; false (and the shortage text) when the balance is short. Gold is paid
    /// in gems; a free price always succeeds.
    /// </summary>
    protected static bool Pay(PriceBase _price, string _goldShortKey)
    {
        var amount = _price.price;
        var coin = _price.kind == PriceKind.coin;
        if ((coin ? GD.dtCoins : GD.dtGems) < amount)
        {
            DlgOk.OpenDlg(Lang.Get(coin ? "uiMsgNoEnoughCoin" : _goldShortKey));
            return false;
        }
        if (coin) GD.dtCoins -= amount;
        else GD.dtGems -= amount;
        return true;
    }

    /// <summary>
    /// After a purchase: the balances count, the coin sound, the award event, and a save, so a purchase confirmed
    /// just as the dialog closes is kept too.
    /// </summary>
    protected static void Bought(PlayerEventKind _event)
    {
        DlgMe.inst?.UpdateCurrencyInfo();
        Util.PlaySound(Sfx.DropCoin);
        PlayerEventMgr.inst?.OnEvent(_event, 1);
        GD.Save();
    }

    /// <summary>The level an item needs, in red while the player is below it.</summary>
    protected static void ShowNeedLvl(UILabel? _label, int _needLvl)
    {
        if (_label is null) return;
        _label.SetNumber(_needLvl);
        _label.Color = GD.dtLevel >= _needLvl ? LevelReached : LevelMissing;
    }

    /// <summary>The pet or stunt needs a level the player has not reached: said before any confirmation.</summary>
    protected static bool LevelTooLow(int _needLvl)
    {
        if (GD.dtLevel >= _needLvl) return false;
        DlgOk.OpenDlg(Lang.Get("uiMsgNoEnoughLvl"));
        return true;
    }

    /// <summary>
    /// A preview that idles on its own: once its clips end, the idle, now and then once more, then a rest, then
    /// the idle again, faded into over <paramref name="backFade"/> seconds.
    /// </summary>
    protected static void IdleWithRests(Animation? preview, string idle, string[] rests, float backFade)
    {
        if (preview is null || preview.IsPlayingAny) return;
        preview.Play(idle);
        if (LookRand.Chance(50f)) preview.CrossFadeQueued(idle, 0.1f);
        preview.CrossFadeQueued(LookRand.Pick(rests), 0.1f);
        preview.CrossFadeQueued(idle, backFade);
    }
}
