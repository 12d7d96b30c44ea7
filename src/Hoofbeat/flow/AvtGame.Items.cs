using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The run screen's HUD per frame, the pickup timers, the shield and the two offers.</summary>
public sealed partial class AvtGame
{
    private float mShieldTm;
    private float mShieldCoolTm;
    private float mMgtTm;
    private float mBalloonTm;
    private float mFlyTm;

    private float mDoubleCoinTm;

    /// <summary>Seconds of double coins left; while above 0 every coin counts twice.</summary>
    public float doubleCoinTm => mDoubleCoinTm;

    private void updateGameUI()
    {
        _TxtShieldCnt?.SetNumber(GD.dtShieldCnt);
        if (Time.GameTime - mGameStartTm >= OfferTime)
        {
            if (_GrpScoreBooster is { ActiveSelf: true }) _GrpScoreBooster.SetActive(false);
            if (_GrpHeadStart is { ActiveSelf: true }) _GrpHeadStart.SetActive(false);
        }
        _CurCoinCnt?.SetGroupedNumber(GD.earnedCoin);
        _CurScore?.SetGroupedNumber(GD.earnedScore);

        var dt = Time.DeltaTime;
        if (TickTimer(ref mFlyTm, dt, GD.dtUpgradeFly.val, _frmFly, _icoFly)) GD.flying = false;
        if (TickTimer(ref mMgtTm, dt, GD.dtUpgradeMagnet.val, _frmMgt, _icoMgt)) GD.usingMagnet = false;
        TickTimer(ref mDoubleCoinTm, dt, GD.dtUpgradeDoubleCoin.val, _Frm2x, _Ico2X);
        TickTimer(ref mBalloonTm, dt, GD.dtUpgradeBalloon.val, _frmBll, _icoBll);

        if (mShieldTm > 0f)
        {
            mShieldTm -= dt;
            SetFill(_SprShieldCoolTm, mShieldTm / GD.dtUpgradeShield.val);
            if (mShieldTm <= 0f || !GD.usingShield)
            {
                msgEraseShield();
                GD.usingShield = false;
            }
        }
        if (mShieldCoolTm > 0f)
        {
            mShieldCoolTm -= dt;
            SetFill(_SprShieldDisable, mShieldCoolTm / GD.dtUpgradeShieldCT.val);
            if (mShieldCoolTm <= 0f)
            {
                mShieldCoolTm = 0f;
                activeShieldBtn(true);
            }
        }

        if (GD.newCheers != 0) TakeCheers();
    }

    /// <summary>Runs a pickup timer down with its fill; true on the frame it ends (icon hidden).</summary>
    private static bool TickTimer(ref float _left, float _dt, float _full, UISprite? _fill, SceneObject? _icon)
    {
        if (_left <= 0f) return false;
        _left -= _dt;
        SetFill(_fill, _left / _full);
        if (_left > 0f) return false;
        _icon?.SetActive(false);
        SetFill(_fill, 0f);
        return true;
    }

    /// <summary>At most one multiplier step a frame; points beyond it wait for the next points.</summary>
    private void TakeCheers()
    {
        GD.curMultiplierPoint = MathUtil.AddSaturating(GD.curMultiplierPoint, GD.newCheers);
        if (GD.curMultiplierPoint >= GD.maxMultiplierPoint)
        {
            GD.curMultiplierPoint -= GD.maxMultiplierPoint;
            GD.multiplier = MathUtil.AddSaturating(GD.multiplier, 1);
            GD.maxMultiplierPoint = MathUtil.AddSaturating(GD.maxMultiplierPoint, MD.stepMaxMultiplierPoint);
        }
        ShowMultiplierPoints();
        updateMultiplier(true);
        GD.newCheers = 0;
    }

    /// <summary>The buttons of the HUD, told apart by name; nothing while the hero lies on the ground.</summary>
    public void OnBtnClicked(SceneObject _obj)
    {
        if (GD.dead) return;
        var name = _obj.Name;
        if (name == "btnPause") Pause();
        if (name == "icoSfSkin" && GD.dtShieldCnt > 0) UseItemShield();
        if (name == "icoHeadStart" && GD.dtHeadSartCnt > 0) UseHeadStarter();
        if (name == "icoScoreBooster" && GD.dtScoreBoosterCnt > 0) UseItemScoreBooster();
    }

    /// <summary>Raises one stored shield, unless none is left or the cool-down runs.</summary>
    public void UseItemShield()
    {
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
        UseItemFly();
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

    public void UseItem2X()
    {
        mDoubleCoinTm = GD.dtUpgradeDoubleCoin.val;
        StartTimer(_Frm2x, _Ico2X);
    }

    public void UseItemMgt()
    {
        mMgtTm = GD.dtUpgradeMagnet.val;
        GD.usingMagnet = true;
        StartTimer(_frmMgt, _icoMgt);
    }

    public void UseItemBll()
    {
        mBalloonTm = GD.dtUpgradeBalloon.val;
        StartTimer(_frmBll, _icoBll);
    }

    public void UseItemFly()
    {
        mFlyTm = GD.dtUpgradeFly.val;
        StartTimer(_frmFly, _icoFly);
    }

    private static void StartTimer(UISprite? _fill, SceneObject? _icon)
    {
        _icon?.SetActive(true);
        SetFill(_fill, 1f);
    }
}
