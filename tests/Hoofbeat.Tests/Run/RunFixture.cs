using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Run;

/// <summary>
/// The booted game with a pet fit to run, and helpers to start a run through the game manager, step it in
/// real or game time, and see what the player sees and hears: labels, open dialogs, sounds played.
/// </summary>
public abstract class RunFixture : IDisposable
{
    protected GameFixture Game;
    private readonly OneShotListener mHeard = new();
    protected readonly List<(string Name, float GameTime)> Sounds = new();

    protected RunFixture(bool tutorials = false, IPreferenceStore? store = null)
    {
        Game = new GameFixture(store, tutorials: tutorials);
        Assert.True(Game.StepUntilHome());
        GD.dtPetHp = 100;
    }

    public void Dispose() => Game.Dispose();

    protected HeadlessHost Host => Game.Host;
    protected static AvtGame Avt => AvtGame.instance!;
    protected static float Now => Time.UnscaledTime;

    /// <summary>Play from the home screen, as its Play button does.</summary>
    protected AvtGame StartRun()
    {
        Need.Manager.GoAvtGame();
        Step();
        return Avt;
    }

    /// <summary>
    /// A run past its start sequence. The runner then holds its place, so that no obstacle ends the run in
    /// the middle of a test about the screen.
    /// </summary>
    protected AvtGame StartRunning()
    {
        var avt = StartRun();
        StepGame(7f);
        Need.Runner.Enabled = false;
        return avt;
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            ListenForSounds();
        }
    }

    protected void StepReal(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / Host.FrameDelta - 1e-3f)));

    /// <summary>Steps until this much game time has passed (never more than a minute of real time).</summary>
    protected void StepGame(float seconds)
    {
        var end = Time.GameTime + seconds - 1e-4f;
        for (var i = 0; i < 3600 && Time.GameTime < end; i++) Step();
    }

    protected bool StepUntil(Func<bool> condition, float maxRealSeconds)
    {
        var frames = (int)MathF.Ceiling(maxRealSeconds / Host.FrameDelta);
        for (var i = 0; i < frames && !condition(); i++) Step();
        return condition();
    }

    private void ListenForSounds()
    {
        foreach (var source in mHeard.NewPlays(Game.Engine)) Sounds.Add((source.Clip!.Name, Time.GameTime));
    }

    protected bool Heard(string sound) => Sounds.Exists(s => s.Name == sound);

    /// <summary>The dialog on top of the stack when it is a T.</summary>
    protected static T? Top<T>() where T : DlgBase =>
        DlgBase.stack.Count > 0 ? DlgBase.stack[^1].GetComponent<T>() : null;

    protected static T? Open<T>() where T : DlgBase
    {
        foreach (var o in DlgBase.stack)
            if (o.GetComponent<T>() is { } d) return d;
        return null;
    }

    protected string? Label(string name) => Host.LabelText(name);

    /// <summary>A widget's rectangle in window pixels (origin top left) as last laid out.</summary>
    protected static RectF ScreenRect(Transform t)
    {
        var w = t.Owner.GetComponent<UIWidget>()!;
        var m = t.LocalToWorld * t.Owner.GetComponentInParent<UIRoot>()!.WorldToPixel;
        var r = w.LocalRect;
        var a = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(r.X, r.Y), m);
        var b = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(r.XMax, r.YMax), m);
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    protected void Click(string name) => Assert.True(Host.Click(name), $"{name} could not be clicked");

    /// <summary>Brings a current mission to its goal through its saved value, whatever it counts.</summary>
    protected void Complete(MissionInfo m)
    {
        Game.Store.SetInt(m.descKey + ".value", m.goal);
        m.Load();
    }

    /// <summary>The hero crashes; only the flag counts for the run screen.</summary>
    protected static void Crash() => GD.dead = true;
}
