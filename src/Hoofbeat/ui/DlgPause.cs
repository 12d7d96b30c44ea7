using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Shown while a run is paused: resume, go home, or open the settings over it.</summary>
public class DlgPause : DlgBase
{
    public const string Path = "Prefabs/Dlg/pfDlgPause";

    public deleMsgDlg? onMsgDlgPause;

    public static DlgPause? OpenDlg(deleMsgDlg _onMsgPause) =>
        Open<DlgPause>(Path, Vector3.Zero, depthAfterInit: false, d => d.Init(_onMsgPause));

    private void Init(deleMsgDlg onMsg)
    {
        onOpen();
        onMsgDlgPause = onMsg;
    }

    /// <summary>The settings control: the settings open over this dialog, which stays.</summary>
    public void OnClickSetting(SceneObject _btn)
    {
        if (mInited && !mClosing) onMsgDlgPause?.Invoke(MsgDlgPause.btnSet);
    }

    /// <summary>
    /// Answers as it starts to close, not after the animation: the run resumes at the press, and an answer can
    /// never come after the run has paused again.
    /// </summary>
    public override void onClose()
    {
        base.onClose();
        MsgDlgPause? msg = mCloseBtn?.Name switch
        {
            null or "btnClose" or "btnResume" => MsgDlgPause.btnResume,
            "btnSmallHome" => MsgDlgPause.btnGoHome,
            _ => null,
        };
        if (msg is { } m) onMsgDlgPause?.Invoke(m);
    }
}
