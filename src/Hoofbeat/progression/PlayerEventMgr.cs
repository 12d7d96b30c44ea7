using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The one place gameplay events are reported. Each report goes straight to every award and then to the
/// three current missions; nothing is queued or kept.
/// </summary>
public sealed class PlayerEventMgr : Behaviour
{
    public static PlayerEventMgr? inst { get; private set; }

    protected override void Awake() => inst = this;

    protected override void Start()
    {
        GD.LoadOrLog();
        OnInit();
    }

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    /// <summary>Start of a run: one-run counters begin again unless already at their goal.</summary>
    public void OnInit()
    {
        AwardMgr.OnInit();
        MissionMgr.OnInit();
        RunHistory.BeginRun();
    }

    public void OnEvent(PlayerEventKind _event, int _param)
    {
        AwardMgr.OnEvent(_event, _param);
        MissionMgr.OnEvent(_event, _param);
        RunHistory.OnEvent(_event);
    }
}
