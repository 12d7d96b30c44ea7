namespace Hoofbeat;

/// <summary>A counter fed by gameplay events: the common base of missions and awards.</summary>
public abstract class PlayerEventBase
{
    /// <summary>The counted amount.</summary>
    public int value { get; protected set; }

    /// <summary>True: counts within one run and starts again at every run; false: counts over all runs.</summary>
    protected bool mInOneRun;

    /// <summary>Start of a run, and the first start of the game.</summary>
    public virtual void OnInit()
    {
        if (mInOneRun) value = 0;
    }

    /// <summary>Counts the event if it is one this counter listens for; true when it was.</summary>
    public virtual bool OnEvent(PlayerEventKind _event, int _param) => false;

    public void InitForcely() => value = 0;
}
