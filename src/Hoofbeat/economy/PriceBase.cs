namespace Hoofbeat;

/// <summary>An amount in one currency. Master-data prices are shared instances that nobody changes.</summary>
public class PriceBase
{
    protected int mVal;
    public PriceKind kind = PriceKind.none;

    public PriceBase() { }

    public PriceBase(int _val) => mVal = _val;

    /// <summary>The amount, never negative.</summary>
    public int price
    {
        get => Math.Abs(mVal);
        set => mVal = Math.Abs(value);
    }

    /// <summary>Display text of the price.</summary>
    public virtual string str => "";

    /// <summary>Whether spending it needs the player's confirmation.</summary>
    public virtual bool isBigDeal => false;
}
