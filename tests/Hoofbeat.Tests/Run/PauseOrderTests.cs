using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Run;

/// <summary>
/// Whatever order the window's focus, the back key, the pause button, the gamepad's Start and the pause
/// dialog's Resume come in, a run holds at most one "Paused" dialog, stands still under it, and goes home clean.
/// </summary>
public sealed class PauseOrderTests : RunFixture
{
    public enum PauseEvent { focusLost, focusBack, escape, pauseButton, padStart, resume }

    private static readonly PauseEvent[] sEvents = Enum.GetValues<PauseEvent>();

    /// <summary>Every order of the six events, grouped by the first one so the groups run side by side.</summary>
    public static TheoryData<PauseEvent> FirstEvents => new(sEvents);

    private static IEnumerable<PauseEvent[]> Orders(PauseEvent first)
    {
        var rest = sEvents.Where(e => e != first).ToArray();
        foreach (var order in Permutations(rest, rest.Length)) yield return [first, .. order];
    }

    private static IEnumerable<PauseEvent[]> Permutations(PauseEvent[] items, int n)
    {
        if (n <= 1)
        {
            yield return (PauseEvent[])items.Clone();
            yield break;
        }
        for (var i = 0; i < n; i++)
        {
            foreach (var p in Permutations(items, n - 1)) yield return p;
            var j = n % 2 == 0 ? i : 0;
            (items[j], items[n - 1]) = (items[n - 1], items[j]);
        }
    }

    private void Do(PauseEvent e)
    {
        switch (e)
        {
            case PauseEvent.focusLost:
                Host.App.HasFocus = false;
                Step();
                break;
            case PauseEvent.focusBack:
                Host.App.HasFocus = true;
                Step();
                break;
            case PauseEvent.escape:
                Host.PressKey(Key.Escape);
                break;
            case PauseEvent.padStart:
                // The pad's Start arrives as back's first key, down and up a few frames apart.
                Host.KeyDown(KeyBindings.Get(GameAction.back, 0));
                Step(3);
                Host.KeyUp(KeyBindings.Get(GameAction.back, 0));
                Step();
                break;
            case PauseEvent.pauseButton:
                // Under an open dialog the button cannot be hit: the player clicks the dialog instead.
                Host.Click("btnPause");
                break;
            case PauseEvent.resume:
                Host.Click("btnResume");
                break;
        }
    }

    private static int ShownPauseDialogs() => DlgBase.stack.Count(o => o.GetComponent<DlgPause>() is { IsClosing: false });

    /// <summary>Steps frame by frame, checking what the player sees on each.</summary>
    private void Watch(float seconds, string what)
    {
        var frames = Math.Max(1, (int)MathF.Ceiling(seconds / Host.FrameDelta));
        for (var i = 0; i < frames; i++)
        {
            var time = Time.GameTime;
            var shownBefore = ShownPauseDialogs();
            Step();
            var shown = ShownPauseDialogs();
            Assert.True(shown <= 1, $"{shown} pause dialogs after {what}");
            if (shown == 1) Assert.True(GameMgr.gameState == GameState.pause, $"a pause dialog over a running game after {what}");
            // The score and the road move with game time only.
            if (shown == 1 && shownBefore == 1) Assert.Equal(time, Time.GameTime);
            if (GameMgr.gameState == GameState.pause) Assert.True(shown == 1, $"paused without its dialog after {what}");
        }
    }

    /// <summary>Focus back and the run resumed with nothing left over: the state each order starts from.</summary>
    private void Settle(string what)
    {
        Host.App.HasFocus = true;
        if (GameMgr.gameState == GameState.pause) Host.PressKey(Key.Escape);
        Watch(DlgBase.CloseWait + 0.1f, what);
        Assert.Equal(GameState.play, GameMgr.gameState);
        Assert.Empty(DlgBase.stack);
    }

    [Theory]
    [MemberData(nameof(FirstEvents))]
    public void Every_order_of_focus_keys_buttons_and_resume_shows_at_most_one_pause_dialog_and_holds_the_ride(PauseEvent first)
    {
        StartRunning();
        foreach (var order in Orders(first))
        {
            var what = string.Join(", ", order);
            foreach (var e in order)
            {
                Do(e);
                Watch(0.25f, what);
            }
            Settle(what);
        }
        AssertCleanHomeAfter(() =>
        {
            Host.App.HasFocus = false;
            Step();
            Host.PressKey(Key.Escape);
            Host.App.HasFocus = true;
            // Still unfocused after the resume, the run paused again, and stays so when the focus is back.
            StepReal(DlgBase.CloseWait + 0.1f);
            Assert.Equal(1, ShownPauseDialogs());
            Click("btnSmallHome");
        });
    }

    private void AssertCleanHomeAfter(Action leaveRun)
    {
        leaveRun();
        StepReal(AvtHome.CloseWait + 0.5f);
        Assert.Equal(GameState.home, GameMgr.gameState);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(DlgBase.stack);
        Assert.False(Host.IsVisible("btnResume"), "a pause dialog was left on the home screen");
        Assert.True(GameMgr.hero.Alive() && GameMgr.hero.ActiveInHierarchy, "the hero is home");

        // The next run starts and moves, and pauses once.
        Click("btnPlay");
        var start = Time.GameTime;
        StepReal(1f);
        Assert.Equal(GameState.play, GameMgr.gameState);
        Assert.True(Time.GameTime > start + 0.5f, "the next run is frozen");
        Host.PressKey(Key.Escape);
        Assert.Equal(1, ShownPauseDialogs());
    }

    [Fact]
    public void Focus_lost_while_a_resumed_dialog_fades_out_keeps_the_new_pause_and_its_dialog()
    {
        StartRunning();
        Host.App.HasFocus = false;
        Watch(0.2f, "focus lost");
        Host.PressKey(Key.Escape);
        Watch(0.3f, "escape while unfocused");
        Host.PressKey(Key.Escape);
        Watch(DlgBase.CloseWait * 2, "a second escape while unfocused");
        Host.App.HasFocus = true;
        Host.PressKey(Key.Escape);
        Watch(DlgBase.CloseWait + 0.2f, "focus back and escape");
        Assert.Equal(GameState.play, GameMgr.gameState);
        Assert.Empty(DlgBase.stack);
    }

    [Fact]
    public void A_run_that_ends_while_paused_leaves_no_pause_dialog_at_home()
    {
        StartRunning();
        AssertCleanHomeAfter(() =>
        {
            Click("btnPause");
            StepReal(0.2f);
            // The run ends under the dialog (the result's close sends the game home).
            Need.Manager.GoAvtHome();
        });
    }

    [Fact]
    public void The_back_key_during_the_resume_count_and_its_go_pauses_again()
    {
        StartRunning();
        foreach (var wait in new[] { 0.5f, UIResumeCount.CountTime + 0.5f })
        {
            Click("btnPause");
            StepReal(0.2f);
            Click("btnResume");
            Watch(wait, "resume");
            Assert.Equal(GameState.play, GameMgr.gameState);
            Host.PressKey(Key.Escape);
            Assert.Equal(GameState.pause, GameMgr.gameState);
            Assert.Equal(1, ShownPauseDialogs());
            Assert.Equal(0f, Time.TimeScale);
            Host.PressKey(Key.Escape);
            Watch(DlgBase.CloseWait + 0.1f, "resume again");
            Assert.Empty(DlgBase.stack);
        }
    }
}
