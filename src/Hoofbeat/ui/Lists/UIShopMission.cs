using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A mission skip: the mission it would skip, how far it has come, and the gem price. A complete mission is
/// shown as complete and cannot be bought: skipping it would change nothing and keep the gems.
/// </summary>
public sealed class UIShopMission : UIShopItem
{
    public UILabel? _TxtMission;
    public UILabel? _TxtProgress;
    /// <summary>Shown in place of the price and buy control when the mission is complete.</summary>
    public SceneObject? _GoComplete;

    private MissionInfo? mission => MissionMgr.GetMision(((ShopItemMission)item).nMissionIdx);

    private bool isComplete => mission is not { } m || m.GetProgress() >= 1f;

    public override void updateUI()
    {
        base.updateUI();
        var m = mission;
        if (_TxtMission.Alive()) _TxtMission.Text = m?.desc ?? "";
        var p = m?.GetProgress() ?? 1f;
        if (_TxtProgress.Alive()) _TxtProgress.Text = Lang.Format("pfDlgShop_txtProgress", (int)MathF.Floor(p * 100f));
        // A mission dialog open behind shows the new mission too.
        DlgMission.inst?.Refresh();
        var done = isComplete;
        _GoComplete?.SetActive(done);
        if (!done) return;
        _GoGem?.SetActive(false);
        _GoCoin?.SetActive(false);
        _BtnBuy?.SetActive(false);
    }

    protected override bool CanBuy() => base.CanBuy() && !isComplete;
}
