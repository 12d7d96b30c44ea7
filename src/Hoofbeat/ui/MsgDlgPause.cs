namespace Hoofbeat;

/// <summary>What the pause dialog tells the run screen.</summary>
public enum MsgDlgPause
{
    btnClose = 0,
    btnResume = 1,
    btnGoHome = 2,
    btnSet = 3,
}
