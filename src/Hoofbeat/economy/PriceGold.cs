namespace Hoofbeat;

/// <summary>A price paid from the gem balance; every non-free one asks first.</summary>
public class PriceGold : PriceBase
{
    public PriceGold(int _val) : base(_val) => kind = PriceKind.gold;

    public override string str => mVal == 0 ? Lang.Get("ui_free") : "[FFD138]\u2605" + Util.GroupDigits(mVal) + "[-]";


    protected override int balance
    {
        get => GD.dtGems;
        set => GD.dtGems = value;
    }

    public override void Consume(deleFunc? _func) => Spend(_func, "uiMsgNoEnoughGold", "uiMsgConfirmConsumeGolds");
}
