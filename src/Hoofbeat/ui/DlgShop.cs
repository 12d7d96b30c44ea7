using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The shop: a tab of consumables, one of upgrades and one of mission skips, with the coin and gem balances,
/// which count to their new values after each purchase. It reopens on the tab last used since the game
/// started, and saves when it goes.
/// </summary>
public sealed class DlgShop : DlgTabbedBase
{
    public const string Path = "Prefabs/Dlg/pfDlgShop";
    public const int TabItems = 0;
    public const int TabUpgrades = 1;
    public const int TabMissions = 2;

    /// <summary>The open shop, or null; its rows tell it of a purchase.</summary>
    public static DlgShop? inst { get; private set; }

    /// <summary>The tab last chosen since the application started.</summary>
    public static int mCurTabIdx;

    /// <summary>Opens the shop on a tab, or with −1 on the tab last chosen.</summary>
    public static DlgShop? OpenDlg(int _idx) =>
        Open<DlgShop>(Path, new Vector3(0f, 0f, -495f), depthAfterInit: false, d => d.Init(_idx));

    private void Init(int idx)
    {
        inst = this;
        if (idx != -1) mCurTabIdx = idx;
        mCurTabIdx = ShowTab(mCurTabIdx);
        ShowBalances();
        onOpen();
    }

    /// <summary>A tab was shown; the shop reopens on it.</summary>
    public void OnTab(int _idx) => mCurTabIdx = _idx;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(inst, this)) inst = null;
    }

    /// <summary>A new process opens the shop on its first tab (tests).</summary>
    internal static void ResetTab() => mCurTabIdx = 0;
}
