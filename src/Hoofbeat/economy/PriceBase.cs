namespace Hoofbeat;

/// <summary>An amount in one currency that can spend itself. Master-data prices are shared instances that nobody changes.</summary>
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
    public bool isBigDeal => kind != PriceKind.none && mVal > 0;

    /// <summary>
    /// Spends the price, then calls <paramref name="_func"/> with nothing; the callback runs only if the price
    /// was paid, at once or after the player confirms. Prices of no spendable currency do nothing.
    /// </summary>
    public virtual void Consume(deleFunc? _func) { }

    /// <summary>
    /// The shared spending steps: a short balance is told and changes nothing; a big deal asks first; paying
    /// deducts, grants through the callback and saves both together.
    /// </summary>
    protected void Spend(deleFunc? _func, string _shortKey, string _confirmKey)
    {
        if (balance < price)
        {
            DlgOk.OpenDlg(Lang.Get(_shortKey));
            return;
        }
        if (!isBigDeal)
        {
            confirmBuy(_func);
            return;
        }
        DlgOkCancel.OpenDlg(confirmBuy, null, Lang.Format(_confirmKey, Util.GroupDigits(price)), _func);
    }

    /// <summary>The balance this price is paid from.</summary>
    protected virtual int balance
    {
        get => 0;
        set { }
    }

    private void confirmBuy(object? _func)
    {
        balance -= price;
        (_func as deleFunc)?.Invoke(null);
        GD.Save();
    }
}
