using System.Collections;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The hero's death: the drop, the rebirth offer 3 s later, and the hero getting up for gems or the free chance.</summary>
public sealed partial class AvtGame
{
    public const float RebirthDelay = 3f;

    private bool mDieAniState;
    private deleMsgDlg? mOnMsgRebirth;

    private void StartDeath()
    {
        mDieAniState = true;
        GameMgr.cameraMgr?.CamAniPlay(CamMgr.Action.die);
        StartSequence(DropSequence());
    }

    private IEnumerator DropSequence()
    {
        // As long in game time as at full speed: the fall plays out slower in a slower run.
        yield return new WaitRealSeconds(RebirthDelay / GD.GameSpeedFactor);
        // A replay gets up (or not) as its record says.
        if (!RunTape.Watching) DlgRebirth.OpenDlg(mOnMsgRebirth!);
    }

    public void msgDlgRebirth(object? _msg)
    {
        switch (_msg)
        {
            case MsgDlgRebirth.none:
            case MsgDlgRebirth.bg:
                DlgResult.OpenDlg();
                break;
            case MsgDlgRebirth.btnRebirth:
                if (GD.dtGems < GD.needGemToRebirth) DlgResult.OpenDlg();
                else
                {
                    GD.dtGems -= GD.needGemToRebirth;
                    GD.needGemToRebirth = MathUtil.MulSaturating(GD.needGemToRebirth, 2);
                    PlayerEventMgr.inst?.OnEvent(PlayerEventKind.rebirth, 1);
                    Rebirth();
                }
                GD.Save();
                break;
            case MsgDlgRebirth.btnOther:
                PlayerEventMgr.inst?.OnEvent(PlayerEventKind.rebirth, 1);
                Rebirth();
                break;
        }
    }

    /// <summary>The hero gets up and rides on.</summary>
    public void Rebirth()
    {
        RunTape.Noted(RunEventKind.rebirth);
        activeShieldBtn(true);
        mPlayer?.Rebirth();
        GameMgr.cameraMgr?.ResetCamEff();
    }
}
