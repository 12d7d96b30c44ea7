using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A one-run mission that counts run events (one each, whatever distance they report) and drops back to
/// nothing when the player does what it forbids.
/// </summary>
public abstract class MssRunWithout : MissionInfo
{
    private readonly PlayerEventKind mForbidden;
    private readonly PlayerEventKind mForbiddenToo;

    protected MssRunWithout(string _desc, int _iniVal, int _inc, PlayerEventKind _forbidden,
        PlayerEventKind _forbiddenToo = PlayerEventKind.none)
        : base(true, _desc, _iniVal, _inc)
    {
        mForbidden = _forbidden;
        mForbiddenToo = _forbiddenToo;
    }

    protected override bool doEvent(PlayerEventKind _event, int _param)
    {
        if (_event == PlayerEventKind.run) value = MathUtil.AddSaturating(value, 1);
        else if (_event != PlayerEventKind.none && (_event == mForbidden || _event == mForbiddenToo)) value = 0;
        return false;
    }
}
