using Hoofbeat.Platform;
using Hoofbeat.Tests.Run;

namespace Hoofbeat.Tests.UI;

/// <summary>A player who never touches the mouse: arrows and Tab move the focus, Enter presses, Escape goes back.</summary>
public sealed class KeyboardMenuTests : RunFixture
{
    private SceneObject? Focused => UISystem.Of(Game.Engine).Focus.Focused;

    private void Press(Key k)
    {
        Host.PressKey(k);
        // Dialogs pop up and fade out in under a second.
        StepReal(1f);
    }

    [Fact]
    public void From_home_through_its_dialogs_into_a_run_its_pause_and_end_and_home_again_by_keys_alone()
    {
        StepReal(1f);
        // Escape asks whether to quit; Escape again is No.
        Press(Key.Escape);
        Assert.NotNull(Top<DlgOkCancel>());
        Press(Key.Escape);
        Assert.Empty(DlgBase.stack);
        Assert.False(Host.App.QuitRequested);

        // The first arrow shows the focus on Play; Tab walks on to Feed.
        Press(Key.RightArrow);
        Assert.Equal("btnPlay", Focused?.Name);
        for (var i = 0; i < 10 && Focused?.Name != "btnOpenDlgHp"; i++) Press(Key.Tab);
        Assert.Equal("btnOpenDlgHp", Focused?.Name);
        Press(Key.Enter);
        Assert.NotNull(Top<DlgFood>());
        // Opened by a key, the dialog shows its focus on its default at once.
        Assert.Equal("btnFood", Focused?.Name);

        // In the food dialog Enter feeds (its default); the focus walks only the dialog's controls.
        var hp = GD.dtPetHp;
        Press(Key.Enter);
        Assert.Equal(hp + MD.petFeedInc, GD.dtPetHp);
        var seen = new HashSet<string>();
        for (var i = 0; i < 6; i++)
        {
            Press(Key.Tab);
            seen.Add(Focused!.Name);
        }
        Assert.Equal(new HashSet<string> { "btnFood", "btnSuper", "btnAdd", "btnClose" }, seen);
        Press(Key.Escape);
        Assert.Empty(DlgBase.stack);
        // Closed, the focus goes back to the control that opened it, not to Play.
        Assert.Equal("btnOpenDlgHp", Focused?.Name);

        // With nothing focused Enter presses Play.
        Host.PointerMove(new System.Numerics.Vector2(5, 5));
        Step();
        Assert.Null(Focused);
        Press(Key.Enter);
        Assert.Equal(GameState.play, GameMgr.gameState);
        StepGame(7f);

        // Riding keeps the arrows: they steer, and show no focus.
        Press(Key.LeftArrow);
        Assert.True(Need.RunnerTr.Position.X < -0.5f, $"{Need.RunnerTr.Position.X}");
        Assert.Null(Focused);
        // The runner holds its place from here, so no cart ends the run.
        Need.Runner.Enabled = false;

        // Escape pauses; Enter resumes (the default); Escape again, then down to Home.
        Press(Key.Escape);
        Assert.NotNull(Top<DlgPause>());
        Press(Key.Enter);
        Assert.Empty(DlgBase.stack);
        // The count and the ride speeding up again come before it can pause once more.
        StepReal(UIResumeCount.CountTime + 5f);
        Press(Key.Escape);
        Assert.NotNull(Top<DlgPause>());
        Assert.Equal("btnResume", Focused?.Name);
        Press(Key.DownArrow);
        Assert.True(Focused?.Name is "btnSmallHome" or "btnSet", Focused?.Name);
        if (Focused!.Name != "btnSmallHome") Press(Key.LeftArrow);
        Assert.Equal("btnSmallHome", Focused?.Name);
        Press(Key.Enter);
        Assert.True(StepUntil(() => GameMgr.gameState == GameState.home && DlgBase.stack.Count == 0, 5f));
    }

    [Fact]
    public void After_a_crash_Escape_gives_up_the_rebirth_and_Enter_leaves_the_result_for_home()
    {
        GD.dtGems = 0;
        StartRunning();
        Crash();
        Assert.True(StepUntil(() => Top<DlgRebirth>() is not null, 3.5f));
        StepReal(0.5f);
        Press(Key.Escape);
        Assert.True(StepUntil(() => Top<DlgResult>() is not null, 3f));
        StepReal(1f);
        Press(Key.Enter);
        Assert.True(StepUntil(() => GameMgr.gameState == GameState.home, 5f));
    }

    [Theory]
    [InlineData(Key.LeftArrow)]
    [InlineData(Key.A)]
    [InlineData(Key.J)]
    public void The_move_keys_walk_the_menus_as_the_arrows_do_whatever_they_are_bound_to(Key left)
    {
        // A gamepad's d-pad arrives as the first key bound to a move: rebound, it must still walk the menus.
        Assert.Equal(KeyBindOutcome.bound, KeyBindings.Bind(GameAction.left, 0, Key.J).Outcome);
        StepReal(1f);
        Press(Key.RightArrow);
        Assert.Equal("btnPlay", Focused?.Name);
        Press(left);
        Assert.NotEqual("btnPlay", Focused?.Name);
        Assert.NotNull(Focused);
    }

    [Fact]
    public void A_dialog_opened_by_enter_shows_its_focus_while_it_pops_up()
    {
        StepReal(1f);
        Press(Key.RightArrow);
        for (var i = 0; i < 10 && Focused?.Name != "btnOpenDlgHp"; i++) Press(Key.Tab);
        Host.PressKey(Key.Enter);
        StepReal(DlgLayout.ShowTime + DlgBase.ShowDelay + 0.1f);
        Assert.Equal("btnFood", Focused?.Name);
    }

    [Fact]
    public void An_enter_after_the_quit_question_closes_shows_the_focus_on_play_and_starts_no_run()
    {
        StepReal(1f);
        Press(Key.Escape);
        Assert.NotNull(Top<DlgOkCancel>());
        Press(Key.Escape);
        Assert.Empty(DlgBase.stack);
        Press(Key.Enter);
        Assert.Equal(GameState.home, GameMgr.gameState);
        Assert.Equal("btnPlay", Focused?.Name);
        Press(Key.Enter);
        Assert.Equal(GameState.play, GameMgr.gameState);
    }
}
