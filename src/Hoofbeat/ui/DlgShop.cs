using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The shop: a tab of consumables, one of upgrades and one of mission skips, with the coin and gem balances,
/// which count to their new values after each purchase. It reopens on the tab last used since the game
/// started, and saves when it goes.
/// </summary>
public class DlgShop : DlgBase
{
    public const string Path = "Prefabs/Dlg/pfDlgShop";
    public const float CountTime = 0.7f;
    public const int TabItems = 0;
    public const int TabUpgrades = 1;
    public const int TabMissions = 2;
    /// <summary>The toggle group of the shop's tab controls.</summary>
    public const int TabGroup = 15;

    /// <summary>The open shop, or null; its rows tell it of a purchase.</summary>
    public static DlgShop? inst { get; private set; }

    /// <summary>The tab last chosen since the application started.</summary>
    public static int mCurTabIdx;

    public UITabPanel?[] _Tabs = Array.Empty<UITabPanel?>();
    public TweenNumberText? _CoinCount;
    public TweenNumberText? _GemCount;

    /// <summary>Opens the shop on a tab, or with −1 on the tab last chosen.</summary>
    public static DlgShop? OpenDlg(int _idx) =>
        Open<DlgShop>(Path, new Vector3(0f, 0f, -495f), depthAfterInit: false, d => d.Init(_idx));

    private void Init(int idx)
    {
        inst = this;
        if (idx != -1) mCurTabIdx = idx;
        SelectTab(mCurTabIdx);
        _GemCount?.SetNumber(GD.dtGems, 0f);
        _CoinCount?.SetNumber(GD.dtCoins, 0f);
        onOpen();
    }

    private void SelectTab(int idx)
    {
        if (idx < 0 || idx >= _Tabs.Length || _Tabs[idx] is not { } tab)
        {
            Log.Warn($"The shop has no tab {idx}; showing the first.");
            mCurTabIdx = 0;
            if (_Tabs.Length == 0 || _Tabs[0] is not { } first) return;
            tab = first;
        }
        tab.GetComponent<UIToggle>()?.Set(true, instant: true);
        tab.OnBtnClick();
    }

    /// <summary>A tab was shown; the shop reopens on it.</summary>
    public void OnTab(int _idx) => mCurTabIdx = _idx;

    /// <summary>Both balances count to their current values.</summary>
    public void UpdateCurrencyInfo()
    {
        _GemCount?.SetNumber(GD.dtGems, CountTime);
        _CoinCount?.SetNumber(GD.dtCoins, CountTime);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(inst, this)) inst = null;
        GD.Save();
    }

    /// <summary>A new process opens the shop on its first tab (tests).</summary>
    internal static void ResetTab() => mCurTabIdx = 0;
}
