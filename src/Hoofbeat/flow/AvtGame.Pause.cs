using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The run's one pause. The window losing its focus, the back key (a gamepad's Start comes as that key), the
/// pause button and the pause dialog all go through here: a paused run has exactly one pause dialog, a
/// request to pause a paused run does nothing, and the dialog answers the moment it starts to close, so no
/// late answer can resume a run that has paused again since. Leaving the run clears it all.
/// </summary>
public sealed partial class AvtGame
{
    private deleMsgDlg? mOnMsgPause;
    private DlgPause? mPauseDlg;
    /// <summary>The 3-2-1 count after a resume, with the ride still stopped.</summary>
    private bool mCounting;
    /// <summary>The time scale ramps back up after the count.</summary>
    private bool mResume;

    /// <summary>The back key and the window's focus; a replay on screen listens to neither.</summary>
    private void ListenToPlayer()
    {
        if (GD.dead)
        {
            // Down, the key only answers the rebirth and result dialogs; it never pauses.
            if (KeyBindings.BackPressed()) DlgBase.DoEscapePress();
            return;
        }
        if (KeyBindings.BackPressed()) OnBackKey();
        // A window in the background must not keep riding: the game's own pause holds it.
        if (!App.Services.HasFocus && GD.dtPauseOnFocusLoss) Pause();
    }

    /// <summary>
    /// A dialog takes the key first (the pause dialog resumes as it closes, the settings over it just close);
    /// with none open the run pauses, or resumes when paused.
    /// </summary>
    private void OnBackKey()
    {
        if (DlgBase.DoEscapePress()) return;
        if (GameMgr.gameState == GameState.pause) Resume();
        else Pause();
    }

    /// <summary>Pauses a riding run, also during the count and the ramp of the last resume; nothing when paused or down.</summary>
    public void Pause()
    {
        if (GameMgr.gameState == GameState.pause || GD.dead) return;
        PauseRun();
    }

    private void PauseRun()
    {
        RunTape.Noted(RunEventKind.pause);
        GameMgr.gameState = GameState.pause;
        mPlayer?.Pause(true);
        if (!RunTape.Watching && !(mPauseDlg.Alive() && !mPauseDlg.IsClosing)) mPauseDlg = DlgPause.OpenDlg(mOnMsgPause!);
        mResume = false;
        mCounting = false;
        Time.TimeScale = 0f;
    }

    /// <summary>
    /// Back to play: after a 3-2-1 count with the ride still stopped, the time scale ramps up over 5 real
    /// seconds, so nobody rides into a cart while the road creeps back.
    /// </summary>
    public void Resume()
    {
        if (GameMgr.gameState != GameState.pause) return;
        RunTape.Noted(RunEventKind.resume);
        GameMgr.gameState = GameState.play;
        mResume = false;
        mCounting = true;
        if (_ResumeCount.Alive()) _ResumeCount.Begin();
    }

    private void UpdateResume()
    {
        if (mCounting)
        {
            Time.TimeScale = 0f;
            mCounting = _ResumeCount.Alive() && _ResumeCount.Count(Time.UnscaledDeltaTime);
            mResume = !mCounting;
        }
        else if (mResume)
        {
            Time.TimeScale = MathF.Min(1f, Time.TimeScale + ResumeRate * Time.UnscaledDeltaTime);
            if (Time.TimeScale >= 1f) mResume = false;
            if (_ResumeCount.Alive()) _ResumeCount.Ramp(Time.TimeScale);
        }
    }

    public void msgDlgPause(object? _msg)
    {
        switch (_msg)
        {
            case MsgDlgPause.btnClose:
            case MsgDlgPause.btnResume:
                Resume();
                break;
            case MsgDlgPause.btnGoHome:
                Time.TimeScale = 1f;
                Resume();
                GameMgr.inst?.GoAvtHome();
                break;
            case MsgDlgPause.btnSet:
                OpenSetting();
                break;
        }
    }

    /// <summary>The settings over the pause dialog; the back key then closes only the settings.</summary>
    private static void OpenSetting()
    {
        if (DlgMgr.MInst is { } mgr) DlgSetting.OpenDlg(mgr.DlgSettingManager, null);
    }

    /// <summary>A run starts, or ends: no pause dialog stays (it could answer no one), and time runs.</summary>
    private void ClearPause()
    {
        if (mPauseDlg.Alive())
        {
            mPauseDlg.onMsgDlgPause = null;
            SceneObject.Destroy(mPauseDlg.Owner);
        }
        mPauseDlg = null;
        mCounting = false;
        mResume = false;
        if (_ResumeCount.Alive()) _ResumeCount.Owner.SetActive(false);
        Time.TimeScale = 1f;
    }
}
