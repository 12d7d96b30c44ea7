namespace Hoofbeat;

/// <summary>The endless score award: each stage asks 4000 points more in one run and pays one gem more.</summary>
public sealed class AwardInfoScoreHunter : AwardInfo
{
    public AwardInfoScoreHunter(AwardData _data, PlayerEventKind _eventKind) : base(_data, _eventKind, true) { }

    protected override void TakeStage()
    {
        goal = 5000 + 4000 * stage;
        award = stage + 5;
    }
}
