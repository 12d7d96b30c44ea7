namespace Hoofbeat;

/// <summary>A gem price; shown but never spent.</summary>
public class PriceGem : PriceBase
{
    public PriceGem(int _val) : base(_val) => kind = PriceKind.gem;

    public override string str => mVal == 0 ? Lang.Get("ui_free") : "[371CFF]\u260E" + Util.GroupDigits(mVal) + "[-]";

}
