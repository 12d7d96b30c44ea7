using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Home;

/// <summary>The booted game on its home screen, with the screen's groups slid in, and a player's hands on it.</summary>
public abstract class HomeFixture : IDisposable
{
    protected GameFixture Game;

    protected HomeFixture(IPreferenceStore? store = null)
    {
        Game = new GameFixture(store);
        Assert.True(Game.StepUntilHome());
        Settle();
    }

    public virtual void Dispose() => Game.Dispose();

    protected HeadlessHost Host => Game.Host;
    protected HeadlessApp App => Host.App;

    /// <summary>Lets the screen's and the dialogs' animations finish.</summary>
    protected void Settle() => Host.StepSeconds(1f);

    protected void Click(string name)
    {
        Assert.True(Host.Click(name), $"{name} could not be clicked");
        Settle();
    }

    protected string? Label(string name) => Host.LabelText(name);

    /// <summary>The dialog on top of the stack when it is a T.</summary>
    protected static T? Top<T>() where T : DlgBase =>
        DlgBase.stack.Count > 0 ? DlgBase.stack[^1].GetComponent<T>() : null;

    /// <summary>The message of the message box on top, OK or yes/no.</summary>
    protected static string? TopMessage() =>
        Top<DlgOk>()?._AlertString?.Text ?? Top<DlgOkCancel>()?._AlertString?.Text;

    protected int SavedInt(string key) => Game.Store.GetInt(key, int.MinValue);
}
