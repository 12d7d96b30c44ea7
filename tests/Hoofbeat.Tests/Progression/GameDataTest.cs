using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Progression;

/// <summary>
/// A booted game-data process over a memory store: the event manager in the scene has loaded the saved
/// data and started its counters. <see cref="Restart"/> is a new process over the same store.
/// </summary>
public abstract class GameDataTest : IDisposable
{
    protected readonly MemoryPreferenceStore Store = new();
    protected HeadlessHost Host;

    protected GameDataTest() => Host = Boot();

    public void Dispose() => Host.Dispose();

    protected void Restart()
    {
        Host.Dispose();
        Host = Boot();
    }

    private HeadlessHost Boot()
    {
        GD.Reset();
        Lang.Reset();
        var host = new HeadlessHost(Store);
        new SceneObject("PlayerEventMgr").AddComponent<PlayerEventMgr>();
        host.Step();
        return host;
    }

    protected static void Report(PlayerEventKind kind, int param = 1, int times = 1)
    {
        for (var i = 0; i < times; i++) PlayerEventMgr.inst!.OnEvent(kind, param);
    }

    /// <summary>What the run screen does at the start of a run.</summary>
    protected static void NewRun() => PlayerEventMgr.inst!.OnInit();

    /// <summary>Brings a current mission to its goal through its saved value, whatever it counts.</summary>
    protected void Complete(MissionInfo m)
    {
        Store.SetInt(m.descKey + ".value", m.goal);
        m.Load();
    }
}
