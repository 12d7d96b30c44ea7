using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// An upgradable power-up: its strength rises by a fixed step with each level bought. Saved under
/// "ShopUpgrade.level" followed by its title key.
/// </summary>
public class ShopUpgrade
{
    /// <summary>Text key of the title; also ends the saved key.</summary>
    protected readonly string mName;
    /// <summary>Text key of the description, formatted with the value and the step.</summary>
    protected readonly string mDesc;
    /// <summary>Entry i buys level i + 1.</summary>
    protected readonly PriceBase[] mPrices;
    protected readonly float mIniVal;
    protected readonly float mStepVal;
    protected deleFunc? mBoughtFunc;
    private readonly deleFunc mBoughtProcess;
    private readonly string mKey;

    public ShopUpgrade(string _name, string _desc, float _iniVal, float _stepVal, PriceBase[] _prices)
    {
        mName = _name;
        mDesc = _desc;
        mIniVal = _iniVal;
        mStepVal = _stepVal;
        mPrices = _prices;
        mBoughtProcess = boughtProcess;
        mKey = "ShopUpgrade.level" + _name;
    }

    public int level { get; protected set; }

    /// <summary>The power-up's strength at the current level.</summary>
    public float val => mIniVal + mStepVal * level;

    /// <summary>The price of the next level; nothing at the maximum level.</summary>
    public PriceBase? price => isMaxLevel ? null : mPrices[level];

    public int maxLevel => mPrices.Length;

    public bool isMaxLevel => level >= maxLevel;

    public string storeKey => mKey;

    public virtual string GetTitle() => Lang.Get(mName);

    public virtual string GetDesc() => Lang.Format(mDesc, val, mStepVal);

    /// <summary>Buys the next level; at the maximum level nothing happens and the callback is not called.</summary>
    public void Buy(deleFunc? _callback)
    {
        mBoughtFunc = _callback;
        if (level < maxLevel) mPrices[level].Consume(mBoughtProcess);
    }

    private void boughtProcess(object? _price)
    {
        level++;
        mBoughtFunc?.Invoke(_price);
    }

    /// <summary>A stored level outside 0..max would index past the prices; it is logged and the current one kept.</summary>
    public void Load()
    {
        var stored = Prefs.Store.GetInt(mKey, level);
        if (stored >= 0 && stored <= maxLevel) level = stored;
        else Log.Warn($"Saved {mKey} = {stored.ToString(CultureInfo.InvariantCulture)} is out of range; keeping {level.ToString(CultureInfo.InvariantCulture)}.");
    }

    public void Save() => Prefs.Store.SetInt(mKey, level);

    /// <summary>A level taken from a run record for its replay; kept within 0..max.</summary>
    internal void UseLevel(int _level) => level = Math.Clamp(_level, 0, maxLevel);

    /// <summary>Back to level 0, as in a new process (tests).</summary>
    internal void ResetLevel() => level = 0;
}
