using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The player's collection: tabs of heroes, pets, stunts and awards, the coin and gem balances, the award badge
/// and the way to the shop's gems. It reopens on the tab last used since the game started and saves when it goes.
/// </summary>
public sealed class DlgMe : DlgBase
{
    public const string Path = "Prefabs/Dlg/pfDlgMe";
    public const float CountTime = 0.7f;
    public const int BadgeFrames = 30;

    /// <summary>The open collection, or null.</summary>
    public static DlgMe? inst { get; private set; }

    /// <summary>The tab shown last; not saved, so a new start opens on the heroes.</summary>
    public static int curTabIdx;

    public UITabPanel?[] _Tabs = [];
    public TweenNumberText? _CoinCount;
    public TweenNumberText? _GemCount;
    public SceneObject? _BadgeAward;

    private CloseDelegate? mOnShopClosed;

    public static DlgMe? OpenDlg() => Open<DlgMe>(Path, Vector3.Zero, depthAfterInit: false, d => d.Init());

    private void Init()
    {
        inst = this;
        if (curTabIdx < 0 || curTabIdx >= _Tabs.Length) curTabIdx = 0;
        var tab = _Tabs.Length > 0 ? _Tabs[curTabIdx] : null;
        if (tab is not null)
        {
            tab.GetComponent<UIToggle>()?.Set(true, true);
            tab.OnBtnClick();
        }
        _GemCount?.SetNumber(GD.dtGems, 0f);
        _CoinCount?.SetNumber(GD.dtCoins, 0f);
        _BadgeAward?.SetActive(AwardMgr.CanClaim());
        onOpen();
    }

    protected override void Update()
    {
        CheckFirstFrame();
        if (Time.FrameCount % BadgeFrames == 0) _BadgeAward?.SetActive(AwardMgr.CanClaim());
    }

    /// <summary>Heard from the tabs: the dialog reopens on this one.</summary>
    public void OnTab(int _idx) => curTabIdx = _idx;

    /// <summary>Both balances count to their new values.</summary>
    public void UpdateCurrencyInfo()
    {
        _GemCount?.SetNumber(GD.dtGems, CountTime);
        _CoinCount?.SetNumber(GD.dtCoins, CountTime);
    }

    /// <summary>The gem "+": the shop's page of gems; what was spent there shows here when it closes.</summary>
    public void OnClickAddTreasure()
    {
        var shop = DlgShop.OpenDlg(DlgShop.TabMissions);
        if (shop is null) return;
        mOnShopClosed ??= _ => UpdateCurrencyInfo();
        shop.onCloseDelegate += mOnShopClosed;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(inst, this)) inst = null;
        GD.Save();
    }

    /// <summary>A new process has not chosen a tab (tests).</summary>
    internal static void ResetTab() => curTabIdx = 0;
}
