using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.EndToEnd;

/// <summary>
/// A player who knows nothing of the game: each step clicks or drags one of the controls the top dialog
/// (or, with none open, the screen) shows, found through the UI rather than by name, or swipes, presses a
/// key, the back key, resizes the window or waits. Seeded, so a failure replays; the last steps are kept
/// to say what led to it.
/// </summary>
public sealed class Monkey(GameFixture game, int seed)
{
    private static readonly Key[] sRunKeys =
        [Key.LeftArrow, Key.RightArrow, Key.UpArrow, Key.DownArrow, Key.A, Key.D, Key.W, Key.S, Key.Space,
         Key.Keypad1, Key.Keypad3, Key.Keypad7, Key.Keypad9];

    private readonly Random mRng = new(seed);
    private readonly List<UIBoxCollider> mControls = new();
    private readonly Queue<string> mRecent = new();

    public HashSet<string> Seen { get; } = new(StringComparer.Ordinal);
    public int Clicks { get; private set; }

    private HeadlessHost Host => game.Host;

    /// <summary>What the last steps did, oldest first.</summary>
    public string Recent => string.Join("\n", mRecent);

    public void Step()
    {
        var roll = mRng.Next(100);
        if (roll < 40) ClickControl(drag: false);
        else if (roll < 48) ClickControl(drag: true);
        else if (roll < 58) Swipe();
        else if (roll < 66) PressKey(sRunKeys[mRng.Next(sRunKeys.Length)]);
        else if (roll < 70) PressKey((Key)mRng.Next(1, (int)Key.Count));
        else if (roll < 75) PressKey(Key.Escape);
        else if (roll < 77) Resize();
        else Wait(mRng.Next(1, 10));
        Note(TopName());
    }

    private void ClickControl(bool drag)
    {
        var top = TopDialog();
        mControls.Clear();
        var scope = top ?? SceneObject.Find(UIRoot.CameraObjectName);
        scope?.GetComponentsInChildren(mControls);
        mControls.RemoveAll(c => !c.IsActiveAndEnabled);
        if (mControls.Count == 0)
        {
            Wait(1);
            return;
        }
        var control = mControls[mRng.Next(mControls.Count)].Owner;
        var ui = UISystem.Of(Host.Engine);
        ui.Layout();
        if (ui.ScreenCenterOf(control) is not { } at) return;
        Remember($"{(drag ? "drag" : "click")} {control.Name}");
        if (drag) Host.Swipe(at, at + new Vector2(mRng.Next(-400, 400), mRng.Next(-300, 300)), mRng.Next(2, 6));
        else
        {
            Host.Tap(at);
            Clicks++;
        }
    }

    private void Swipe()
    {
        var from = RandomPixel();
        var to = from + new Vector2(mRng.Next(-300, 300), mRng.Next(-300, 300));
        Remember($"swipe {from} to {to}");
        Host.Swipe(from, to, mRng.Next(1, 5));
    }

    private void PressKey(Key key)
    {
        Remember($"key {key}");
        Host.PressKey(key);
    }

    private void Resize()
    {
        var (w, h) = mRng.Next(6) == 0 ? (mRng.Next(1, 200), mRng.Next(1, 200)) : (mRng.Next(320, 2560), mRng.Next(240, 1440));
        Remember($"window {w}x{h}");
        Host.Engine.SetScreenSize(w, h);
        Host.Step();
    }

    private void Wait(int frames)
    {
        Remember($"wait {frames}");
        Host.Step(frames);
    }

    private Vector2 RandomPixel() => new(mRng.Next(0, Host.Engine.ScreenWidth), mRng.Next(0, Host.Engine.ScreenHeight));

    private static SceneObject? TopDialog()
    {
        for (var i = DlgBase.stack.Count - 1; i >= 0; i--)
            if (DlgBase.stack[i] is { IsDestroyed: false } d) return d;
        return null;
    }

    private static string TopName() =>
        TopDialog()?.Name ?? (UITutAvatar.mInst is { IsDestroyed: false } guide ? guide.Owner.Name
            : AvtHome.inst is not null ? "home" : RunTape.Watching ? "watch" : AvtGame.Live is not null ? "run" : "boot");

    private void Note(string where) => Seen.Add(where);

    private void Remember(string step)
    {
        if (mRecent.Count == 25) mRecent.Dequeue();
        mRecent.Enqueue($"{TopName()}: {step}");
    }
}
