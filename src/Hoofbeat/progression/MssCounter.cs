using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>A mission that adds one for each event of its kind (or of either of two kinds).</summary>
public abstract class MssCounter : MissionInfo
{
    private readonly PlayerEventKind mCounted;
    private readonly PlayerEventKind mCountedToo;

    protected MssCounter(bool _inOneRun, string _desc, int _iniVal, int _inc, PlayerEventKind _counted,
        PlayerEventKind _countedToo = PlayerEventKind.none)
        : base(_inOneRun, _desc, _iniVal, _inc)
    {
        mCounted = _counted;
        mCountedToo = _countedToo;
    }

    protected override bool doEvent(PlayerEventKind _event, int _param)
    {
        if (_event != PlayerEventKind.none && (_event == mCounted || _event == mCountedToo)) value = MathUtil.AddSaturating(value, 1);
        return false;
    }
}
