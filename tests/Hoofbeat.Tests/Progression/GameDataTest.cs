using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Progression;

/// <summary>
/// A booted game-data process over a memory store: the event manager in the scene has loaded the saved
/// data and started its counters, and the UI camera can show the message dialogs. <see cref="Restart"/>
/// is a new process over the same store.
/// </summary>
public abstract class GameDataTest : IDisposable
{
    protected readonly MemoryPreferenceStore Store = new();
    protected HeadlessHost Host;

    protected GameDataTest() => Host = Boot();

    public void Dispose()
    {
        DlgBase.InitStack();
        Host.Dispose();
    }

    protected void Restart()
    {
        Dispose();
        Host = Boot();
    }

    private HeadlessHost Boot()
    {
        GameFixture.ResetStatics();
        var host = new HeadlessHost(Store);
        UiTemplates.Register();
        UIRoot.Create();
        new SceneObject("PlayerEventMgr").AddComponent<PlayerEventMgr>();
        host.Step();
        return host;
    }

    /// <summary>The open dialog on top, if it is of that kind.</summary>
    protected static T? TopDialog<T>() where T : DlgBase =>
        DlgBase.stack.Count > 0 ? DlgBase.stack[^1].GetComponent<T>() : null;

    /// <summary>Answers the dialog on top with one of its buttons and waits until it has closed.</summary>
    protected void Answer(string button)
    {
        Host.Step();
        Assert.True(Host.Click(button));
        Host.StepSeconds(DlgBase.CloseWait + 0.1f);
    }

    protected static void Report(PlayerEventKind kind, int param = 1, int times = 1)
    {
        for (var i = 0; i < times; i++) Need.Events.OnEvent(kind, param);
    }

    /// <summary>What the run screen does at the start of a run.</summary>
    protected static void NewRun() => Need.Events.OnInit();

    /// <summary>Brings a current mission to its goal through its saved value, whatever it counts.</summary>
    protected void Complete(MissionInfo m)
    {
        Store.SetInt(m.descKey + ".value", m.goal);
        m.Load();
    }
}
