using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The live state of one award: it adds the parameter of its event kind until the stage's target is met,
/// then waits to be claimed for the stage's gems. Saved under its title key followed by ".stage",
/// ".mClaimable" and ".value".
/// </summary>
public class AwardInfo : PlayerEventBase
{
    public AwardData data { get; protected set; }

    /// <summary>Stages already claimed.</summary>
    public int stage { get; protected set; }

    /// <summary>Target of the current stage.</summary>
    public int goal { get; protected set; }

    /// <summary>Gems the current stage pays.</summary>
    public int award { get; protected set; }

    protected readonly PlayerEventKind mEventKind;

    /// <summary>The target was reached and the prize is not claimed yet; counting waits meanwhile.</summary>
    protected bool mClaimable;

    private readonly string mStageKey;
    private readonly string mClaimableKey;
    private readonly string mValueKey;

    public AwardInfo(AwardData _data, PlayerEventKind _eventKind, bool _inOneRun)
    {
        data = _data;
        mEventKind = _eventKind;
        mInOneRun = _inOneRun;
        mStageKey = _data.title + ".stage";
        mClaimableKey = _data.title + ".mClaimable";
        mValueKey = _data.title + ".value";
    }

    private int stageCnt => data.target?.Length ?? 0;

    public override void OnInit()
    {
        if (IsMaxStage()) return;
        TakeStage();
        if (mInOneRun && value < goal) value = 0;
    }

    public override bool OnEvent(PlayerEventKind _event, int _param)
    {
        if (_event != mEventKind) return false;
        if (CanClaim() || IsMaxStage()) return true;
        value = MathUtil.AddSaturating(value, _param);
        if (value >= goal) mClaimable = true;
        return true;
    }

    public virtual bool CanClaim() => mClaimable && value != 0 && value >= goal;

    /// <summary>All stages claimed; awards without a target table never get there.</summary>
    public bool IsMaxStage() => data.target is not null && stage >= stageCnt;

    /// <summary>Pays the current stage and starts the next one from nothing; 0 when there is nothing to claim.</summary>
    public int Claim()
    {
        if (!CanClaim() || IsMaxStage()) return 0;
        var prize = award;
        stage++;
        mClaimable = false;
        OnInit();
        value = 0;
        return prize;
    }

    public void Load()
    {
        var store = Prefs.Store;
        stage = store.GetInt(mStageKey, stage);
        mClaimable = store.GetBool(mClaimableKey, mClaimable);
        TakeStage();
        var stored = store.GetInt(mValueKey, value);
        if (!mInOneRun || (stored >= goal && mClaimable)) value = stored;
    }

    /// <summary>An unfinished one-run award keeps no progress in storage.</summary>
    public void Save()
    {
        var store = Prefs.Store;
        store.SetInt(mStageKey, stage);
        store.SetBool(mClaimableKey, mClaimable);
        if (!mInOneRun || CanClaim()) store.SetInt(mValueKey, value);
    }

    /// <summary>
    /// Goal and prize of the current stage. Past the last stage they stay at the last stage's, as they are
    /// after its claim, so a restart shows the same finished award.
    /// </summary>
    protected virtual void TakeStage()
    {
        var targets = data.target;
        if (targets is null || targets.Length == 0) return;
        var st = Math.Clamp(stage, 0, targets.Length - 1);
        goal = targets[st];
        var prizes = data.prize;
        award = prizes is not null && st < prizes.Length ? prizes[st] : 0;
    }
}
