namespace Hoofbeat;

/// <summary>What the rebirth dialog tells the run screen.</summary>
public enum MsgDlgRebirth
{
    /// <summary>Closed without a control: the countdown ran out, no gems, or the back key.</summary>
    none = 0,
    btnRebirth = 1,
    /// <summary>One of the extra offers: a free second chance.</summary>
    btnOther = 2,
    bg = 3,
}
