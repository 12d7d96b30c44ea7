namespace Hoofbeat;

/// <summary>A price paid from the coin balance; any amount asks first, as the collection's purchases do.</summary>
public class PriceCoin : PriceBase
{
    public PriceCoin(int _val) : base(_val) => kind = PriceKind.coin;

    public override string str => mVal == 0 ? Lang.Get("ui_free") : "[D9E8EE]\u2606" + Util.GroupDigits(mVal) + "[-]";

    /// <summary>The same amount as a gain ("+" and the coin colour), empty for nothing.</summary>
    public string bonusStr => mVal == 0 ? "" : "+[D9E8EE]\u2606" + Util.GroupDigits(mVal) + "[-]";


    protected override int balance
    {
        get => GD.dtCoins;
        set => GD.dtCoins = value;
    }

    public override void Consume(deleFunc? _func) => Spend(_func, "uiMsgNoEnoughCoin", "uiMsgConfirmConsumeCoins");
}
