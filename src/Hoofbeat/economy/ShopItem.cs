namespace Hoofbeat;

/// <summary>One consumable offer of the shop: its texts, its price and what buying it grants.</summary>
public class ShopItem
{
    /// <summary>Text key of the title.</summary>
    protected readonly string mName;
    /// <summary>Text key of the description.</summary>
    protected readonly string mDesc;
    protected deleFunc? mBoughtFunc;
    protected readonly PriceBase mPrice;
    private readonly deleFunc mBoughtProcess;

    public ShopItem(PriceBase _price, string _name, string _desc)
    {
        mPrice = _price;
        mName = _name;
        mDesc = _desc;
        mBoughtProcess = boughtProcess;
    }

    /// <summary>The price as it stands now.</summary>
    public PriceBase price
    {
        get
        {
            updateDynaPrice();
            return mPrice;
        }
    }

    /// <summary>Brings a price that depends on the game's state up to date before it is shown or spent.</summary>
    protected virtual void updateDynaPrice() { }

    /// <summary>How many the player owns.</summary>
    public virtual int GetCount() => 1;

    public virtual string GetTitle() => Lang.Get(mName);

    // The shield's text names the key bound to it now.
    public virtual string GetDesc() => KeyPrompts.Fill(Lang.Get(mDesc));

    /// <summary>Grants the goods once the price is paid.</summary>
    protected virtual void boughted(object? _price) { }

    /// <summary>Spends the price; only when it is paid are the goods granted and the callback called.</summary>
    public void Buy(deleFunc? _callback)
    {
        mBoughtFunc = _callback;
        updateDynaPrice();
        mPrice.Consume(mBoughtProcess);
    }

    private void boughtProcess(object? _price)
    {
        boughted(_price);
        mBoughtFunc?.Invoke(_price);
    }
}
