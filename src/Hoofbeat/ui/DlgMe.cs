using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The player's collection: tabs of heroes, pets, stunts and awards, the coin and gem balances, the award badge
/// and the way to the shop's gems. It reopens on the tab last used since the game started and saves when it goes.
/// </summary>
public sealed class DlgMe : DlgTabbedBase
{
    public const string Path = "Prefabs/Dlg/pfDlgMe";

    /// <summary>The open collection, or null.</summary>
    public static DlgMe? inst { get; private set; }

    /// <summary>The tab shown last; not saved, so a new start opens on the heroes.</summary>
    public static int curTabIdx;

    public SceneObject? _BadgeAward;

    public static DlgMe? OpenDlg() => Open<DlgMe>(Path, Vector3.Zero, depthAfterInit: false, d => d.Init());

    private void Init()
    {
        inst = this;
        curTabIdx = ShowTab(curTabIdx);
        ShowBalances();
        _BadgeAward?.SetActive(AwardMgr.CanClaim());
        onOpen();
    }

    protected override void Update()
    {
        CheckFirstFrame();
        if (Time.FrameCount % AvtHome.BadgeFrames == 0) _BadgeAward?.SetActive(AwardMgr.CanClaim());
    }

    /// <summary>Heard from the tabs: the dialog reopens on this one.</summary>
    public void OnTab(int _idx) => curTabIdx = _idx;

    /// <summary>The gem "+": the shop's page of gems (its purchases count the balances here too).</summary>
    public void OnClickAddTreasure() => DlgShop.OpenDlg(DlgShop.TabMissions);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(inst, this)) inst = null;
    }

    /// <summary>A new process has not chosen a tab (tests).</summary>
    internal static void ResetTab() => curTabIdx = 0;
}
