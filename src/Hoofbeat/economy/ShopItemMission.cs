namespace Hoofbeat;

/// <summary>Skips the current mission of one slot; the gems asked grow with that mission's stage.</summary>
public sealed class ShopItemMission : ShopItem
{
    /// <summary>The mission slot, 0 to 2.</summary>
    public readonly int nMissionIdx;

    public ShopItemMission(int _missionIdx) : base(new PriceGold(15), "SkipMission", "SkipMissionDesc") =>
        nMissionIdx = _missionIdx;

    public override int GetCount() => 0;

    protected override void updateDynaPrice()
    {
        var mission = MissionMgr.GetMision(nMissionIdx);
        if (mPrice.kind != PriceKind.coin && mission is not null) mPrice.price = mission.GetPriceByGem();
    }

    public override string GetTitle() => Lang.Format(mName, nMissionIdx + 1);

    public override string GetDesc() => Lang.Format(mDesc, nMissionIdx + 1);

    protected override void boughted(object? _price)
    {
        switch (nMissionIdx)
        {
            case 0: MissionMgr.BuyMission1(); break;
            case 1: MissionMgr.BuyMission2(); break;
            case 2: MissionMgr.BuyMission3(); break;
        }
    }
}
