using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The run screen's HUD each frame: coins and score, the pickup timers, the shield's timers, the multiplier and
/// its points, and a notice for each mission completed on the way.
/// </summary>
public sealed partial class AvtGame
{
    private readonly bool[] mMssCompleteWndOpened = new bool[3];
    private int mShownMultiplier = int.MinValue;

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

        if (Timers is { } timers)
        {
            // Each timer is updated (no short cut); one that came or went moves the others into place.
            var changed = ShowTimer(timers.flyTm, GD.dtUpgradeFly.val, _frmFly, _icoFly)
                | ShowTimer(timers.mgtTm, GD.dtUpgradeMagnet.val, _frmMgt, _icoMgt)
                | ShowTimer(timers.doubleCoinTm, GD.dtUpgradeDoubleCoin.val, _Frm2x, _Ico2X)
                | ShowTimer(timers.balloonTm, GD.dtUpgradeBalloon.val, _frmBll, _icoBll);
            if (changed) PackTimers();
        }

        var dt = Time.DeltaTime;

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
                SoundCaptions.Tell(CaptionKeys.ShieldReady);
            }
        }

        if (GD.newCheers != 0) TakeCheers();
    }

    /// <summary>A pickup timer's icon while it runs, its fill emptying; both go when it is up. Whether it came or went.</summary>
    private static bool ShowTimer(float _left, float _full, UISprite? _fill, SceneObject? _icon)
    {
        if (_left > 0f)
        {
            SetFill(_fill, _left / _full);
            if (_icon is not { ActiveSelf: false }) return false;
            _icon.SetActive(true);
            return true;
        }
        if (_icon is not { ActiveSelf: true }) return false;
        _icon.SetActive(false);
        SetFill(_fill, 0f);
        return true;
    }

    /// <summary>The running timers take the first slots, in a fixed order, so none leaves a gap.</summary>
    private void PackTimers()
    {
        var slot = 0;
        PackTimer(_icoFly, ref slot);
        PackTimer(_icoMgt, ref slot);
        PackTimer(_Ico2X, ref slot);
        PackTimer(_icoBll, ref slot);
    }

    private static void PackTimer(SceneObject? _icon, ref int _slot)
    {
        if (_icon is not { ActiveSelf: true }) return;
        var at = RunScreenTemplates.TimerSlot(_slot++);
        var t = _icon.Transform;
        if (t.LocalPosition.X != at.X || t.LocalPosition.Y != at.Y) t.LocalPosition = at with { Z = t.LocalPosition.Z };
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

    private void updateMissionCompleted()
    {
        for (var s = 0; s < mMssCompleteWndOpened.Length; s++)
        {
            if (mMssCompleteWndOpened[s]) continue;
            var mission = MissionMgr.GetMision(s);
            if (mission is null || mission.GetProgress() < 1f) continue;
            DlgNtf.OpenDlg(mission.desc);
            mMssCompleteWndOpened[s] = true;
        }
    }

    private static void SetFill(UISprite? _sprite, float _amount)
    {
        if (_sprite.Alive()) _sprite.FillAmount = _amount;
    }

    /// <summary>"X" and the multiplier; a change plays the label's pop and a trumpet.</summary>
    private void updateMultiplier(bool _needAni)
    {
        if (!_TxtMulLV.Alive()) return;
        var label = _TxtMulLV;
        if (mShownMultiplier == GD.multiplier && label.Text.Length > 0) return;
        var text = MultiplierText(GD.multiplier);
        mShownMultiplier = GD.multiplier;
        if (_needAni && label.Text != text && label.Owner.GetComponent<UITweener>() is { } tween)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
            Util.PlaySound(Sfx.Trumpet);
        }
        label.Text = text;
    }

    // The texts of the multipliers a run reaches, made at load: a level-up while riding allocates nothing.
    private static readonly string[] sMultiplierTexts =
        Enumerable.Range(0, 100).Select(static m => "X" + m.ToString(CultureInfo.InvariantCulture)).ToArray();

    private static string MultiplierText(int multiplier) => (uint)multiplier < sMultiplierTexts.Length
        ? sMultiplierTexts[multiplier]
        : "X" + multiplier.ToString(CultureInfo.InvariantCulture);

    private void ShowMultiplierPoints()
    {
        if (_SldBarMult.Alive()) _SldBarMult.Value = GD.maxMultiplierPoint > 0 ? (float)GD.curMultiplierPoint / GD.maxMultiplierPoint : 0f;
        if (_TxtMulPoint.Alive()) _TxtMulPoint.SetRatio(GD.curMultiplierPoint, GD.maxMultiplierPoint);
    }
}
