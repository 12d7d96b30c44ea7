using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The run's consumables and pickups: the HUD's item buttons, the shield with its cool-down and the two offers.</summary>
public sealed partial class AvtGame
{
    private float mShieldTm;
    private float mShieldCoolTm;

    private PickupTimers? Timers => mPlayer?.Timers;

    /// <summary>Seconds of double coins left; while above 0 every coin counts twice.</summary>
    public float doubleCoinTm => Timers?.doubleCoinTm ?? 0f;

    /// <summary>The buttons of the HUD, told apart by name; nothing while the hero lies on the ground.</summary>
    public void OnBtnClicked(SceneObject _obj)
    {
        if (GD.dead || RunTape.Watching) return;
        var name = _obj.Name;
        if (name == "btnPause") Pause();
        if (name == "icoSfSkin" && GD.dtShieldCnt > 0) UseItem(RunEventKind.shield);
        if (name == "icoHeadStart" && GD.dtHeadSartCnt > 0) UseItem(RunEventKind.headStart);
        if (name == "icoScoreBooster" && GD.dtScoreBoosterCnt > 0) UseItem(RunEventKind.scoreBooster);
    }

    private void UseItem(RunEventKind _item)
    {
        RunTape.Noted(_item);
        Replay(_item);
    }

    /// <summary>Raises one stored shield, unless none is left or the cool-down runs.</summary>
    public void UseItemShield()
    {
        // The button handler checks the stock too, but the cool-down is checked only here.
        if (GD.dtShieldCnt <= 0 || mShieldCoolTm > 0f) return;
        GD.usingShield = true;
        GD.dtShieldCnt -= 1;
        PlayerEventMgr.inst?.OnEvent(PlayerEventKind.shield, 1);
        SetFill(_SprShieldCoolTm, 1f);
        SetFill(_SprShieldDisable, 0f);
        mShieldTm = GD.dtUpgradeShield.val;
        mPlayer?.ActiveShield3DEff(true);
        activeShieldBtn(false);
        GD.Save();
    }

    /// <summary>Ends the shield; the cool-down starts when shields are left, else the button stays off.</summary>
    public void msgEraseShield()
    {
        mShieldTm = 0f;
        SetFill(_SprShieldCoolTm, 0f);
        mPlayer?.ActiveShield3DEff(false);
        // The count was already lowered when the shield was raised, so 0 means the last one is
        // used up; with no cool-down started, updateGameUI does not turn the button back on.
        if (GD.dtShieldCnt <= 0) return;
        mShieldCoolTm = GD.dtUpgradeShieldCT.val;
        SetFill(_SprShieldDisable, 1f);
    }

    public void activeShieldBtn(bool _state)
    {
        if (_GrpShield?.GetComponent<UIBoxCollider>() is { } touch) touch.Enabled = _state;
    }

    public void UseHeadStarter()
    {
        GD.dtHeadSartCnt -= 1;
        _GrpHeadStart?.SetActive(false);
        mPlayer?.Fly();
        GD.Save();
        PlayerEventMgr.inst?.OnEvent(PlayerEventKind.headStart, 1);
    }

    public void UseItemScoreBooster()
    {
        GD.dtScoreBoosterCnt -= 1;
        _GrpScoreBooster?.SetActive(false);
        GD.multiplier = MathUtil.AddSaturating(GD.multiplier, (int)GD.dtUpgradeScoreBooster.val);
        PlayerEventMgr.inst?.OnEvent(PlayerEventKind.scoreBoost, 1);
        updateMultiplier(true);
        GD.Save();
    }

    public void UseItem2X() => Timers?.StartDoubleCoin();

    public void UseItemMgt() => Timers?.StartMagnet();

    public void UseItemBll() => Timers?.StartBalloon();

    public void UseItemFly() => Timers?.StartFly();
}
