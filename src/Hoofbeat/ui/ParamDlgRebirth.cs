namespace Hoofbeat;

/// <summary>The two numbers the rebirth dialog shows.</summary>
public enum ParamDlgRebirth
{
    gemCnt = 0,
    requireGemCnt = 1,
    size = 2,
}
