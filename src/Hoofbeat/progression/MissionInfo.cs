using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// One mission: counts one kind of play towards a goal that grows with every completion. Saved under its
/// description key followed by ".stage" and ".value".
/// </summary>
public abstract class MissionInfo : PlayerEventBase
{
    /// <summary>Times this mission has been completed.</summary>
    public int stage { get; protected set; }

    /// <summary>The amount to reach at the current stage.</summary>
    public int goal { get; protected set; }

    protected readonly int mIniValue;
    protected readonly int mIncrement;

    /// <summary>Text key of the description; also the prefix of the saved keys.</summary>
    protected readonly string mDesc;

    private readonly string mStageKey;
    private readonly string mValueKey;

    protected MissionInfo(bool _inOneRun, string _desc, int _iniVal, int _inc)
    {
        mInOneRun = _inOneRun;
        mDesc = _desc;
        mIniValue = _iniVal;
        mIncrement = _inc;
        mStageKey = _desc + ".stage";
        mValueKey = _desc + ".value";
    }

    /// <summary>The description in the current language with the goal digit-grouped.</summary>
    public string desc => Lang.Format(mDesc, Util.GroupDigits(goal));

    public string descKey => mDesc;

    public bool inOneRun => mInOneRun;

    public override void OnInit()
    {
        goal = GoalAt(stage);
        if (mInOneRun && value < goal) value = 0;
    }

    /// <summary>A mission that has reached its goal counts nothing more, not even its resetting events.</summary>
    public override bool OnEvent(PlayerEventKind _event, int _param) => value < goal && doEvent(_event, _param);

    /// <summary>The counting rule of one mission kind; the parameter does not matter to missions.</summary>
    protected virtual bool doEvent(PlayerEventKind _event, int _param) => false;

    public float GetProgress() => goal <= 0 ? 1f : Math.Min(1f, (float)value / goal);

    /// <summary>Gems the shop asks for skipping this mission.</summary>
    public int GetPriceByGem() => 30 + 10 * stage;

    /// <summary>Closes the mission when its set advances: the next stage starts from nothing.</summary>
    public void OnComplete()
    {
        value = 0;
        stage++;
        Save();
    }

    /// <summary>Drops the progress of a mission taken out of its slot unfinished.</summary>
    internal void Abandon() => value = 0;

    public void Load()
    {
        var store = Prefs.Store;
        stage = store.GetInt(mStageKey, stage);
        goal = GoalAt(stage);
        var stored = store.GetInt(mValueKey, value);
        if (!mInOneRun || stored >= goal) value = stored;
    }

    /// <summary>An unfinished one-run mission keeps no progress in storage.</summary>
    public void Save()
    {
        var store = Prefs.Store;
        store.SetInt(mStageKey, stage);
        if (!mInOneRun || value >= goal) store.SetInt(mValueKey, value);
    }

    private int GoalAt(int _stage) => mIniValue + mIncrement * _stage;
}
