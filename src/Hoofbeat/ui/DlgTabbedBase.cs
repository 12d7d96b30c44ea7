using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A dialog of tabbed pages with the coin and gem balances (the collection, the shop): it opens on a chosen tab,
/// shows the balances at once, lets them count to new values after a purchase, and saves when it goes.
/// </summary>
public abstract class DlgTabbedBase : DlgBase
{
    public const float CountTime = 0.7f;

    public UITabPanel?[] _Tabs = [];
    public TweenNumberText? _CoinCount;
    public TweenNumberText? _GemCount;

    /// <summary>Shows a tab as a click on it would, its toggle on at once; one that does not exist shows the first. Returns the tab shown.</summary>
    protected int ShowTab(int _idx)
    {
        if (_idx < 0 || _idx >= _Tabs.Length) _idx = 0;
        if (_Tabs.Length == 0 || _Tabs[_idx] is not { } tab) return _idx;
        tab.GetComponent<UIToggle>()?.Set(true, instant: true);
        tab.OnBtnClick();
        return _idx;
    }

    /// <summary>Both balances as they stand, at once.</summary>
    protected void ShowBalances()
    {
        _GemCount?.SetNumber(GD.dtGems, 0f);
        _CoinCount?.SetNumber(GD.dtCoins, 0f);
    }

    /// <summary>Both balances count to their current values.</summary>
    public void UpdateCurrencyInfo()
    {
        _GemCount?.SetNumber(GD.dtGems, CountTime);
        _CoinCount?.SetNumber(GD.dtCoins, CountTime);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GD.Save();
    }
}
