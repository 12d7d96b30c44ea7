/*
 * Drives pausing and resuming through clicks and key presses, then reads the game state, the time
 * scale and the dialog stack. StartRunning from the fixture comes first, because the pause button
 * and the back key act on a run under way. Waits here use real time: while paused the time scale
 * is 0, so StepGame would only step on to its frame cap.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Run;

public sealed class PauseTests : RunFixture
{
    /// <summary>Pauses with the button and resumes with the dialog; returns when the count has begun.</summary>
    private void PauseAndResume()
    {
        Click("btnPause");
        Assert.Equal(GameState.pause, GameMgr.gameState);
        Assert.Equal(0f, Time.TimeScale);
        Assert.NotNull(Top<DlgPause>());
        StepReal(0.1f);
        Click("btnResume");
        // The state turns to play as the count begins, not when it ends, so a caller reading Now
        // right after this has the start of the count.
        Assert.True(StepUntil(() => GameMgr.gameState == GameState.play, 1f));
    }

    [Fact]
    public void After_a_resume_a_3_2_1_count_holds_the_ride_then_it_ramps_back_over_five_seconds()
    {
        StartRunning();
        PauseAndResume();
        var resumed = Now;
        var z = Need.RunnerTr.Position.Z;
        Assert.Equal("3", Label("TxtResumeCount"));
        StepReal(1.5f);
        Assert.Equal(("2", 0f), (Label("TxtResumeCount"), Time.TimeScale));
        StepReal(1f);
        Assert.Equal("1", Label("TxtResumeCount"));
        Assert.Equal(z, Need.RunnerTr.Position.Z);
        StepReal(1.5f);
        Assert.Equal(Lang.Get("uiResumeGo"), Label("TxtResumeCount"));
        // Four real seconds have passed since the resume. With three spent on the count, the
        // five-second ramp is one second in, and 1/5 gives 0.2.
        Assert.InRange(Time.TimeScale, 0.18f, 0.22f);
        Assert.Null(Open<DlgPause>());

        // Measured from the resume, so the four seconds already stepped are included; 0.4 s is
        // left over after the ramp.
        StepUntil(() => Now - resumed >= UIResumeCount.CountTime + 5.4f, 10f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Host.IsVisible("TxtResumeCount"));
        Click("btnPause");
        Assert.Equal(GameState.pause, GameMgr.gameState);
    }

    [Fact]
    public void The_back_key_pauses_a_run_and_resumes_it_from_the_pause_dialog()
    {
        StartRunning();
        Host.PressKey(Key.Escape);
        Assert.Equal(GameState.pause, GameMgr.gameState);
        StepReal(0.2f);
        Host.PressKey(Key.Escape);
        Assert.Equal(GameState.play, GameMgr.gameState);
        // A dialog being closed may stay on the stack while it leaves, so either gone or closing
        // is accepted here.
        Assert.True(Open<DlgPause>() is null || Open<DlgPause>()!.IsClosing);
        StepReal(1f);
        Assert.Empty(DlgBase.stack);
        StepReal(UIResumeCount.CountTime + 5f);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Home_from_the_pause_dialog_restores_the_time_and_leaves_the_run()
    {
        StartRunning();
        Click("btnPause");
        StepReal(0.2f);
        Click("btnSmallHome");
        StepReal(1f);
        Assert.Equal(GameState.home, GameMgr.gameState);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AvtGame.instance.Alive(), "the run screen is gone");
        Assert.Null(Host.FindControl("btnPause"));
    }

    [Fact]
    public void Settings_open_over_the_pause_dialog_and_the_back_key_closes_only_them()
    {
        StartRunning();
        Click("btnPause");
        StepReal(0.2f);
        Click("btnSet");
        StepReal(1f);
        Assert.NotNull(Top<DlgSetting>());
        // A language chosen here relabels the pause dialog behind it at once.
        Click("btnLang");
        StepReal(0.3f);
        Click("PopUpLbl1");
        Assert.Equal("继续", Label("btnResume"));
        StepReal(0.3f);
        // The key must reach only the top dialog: pause stays open beneath, and time stays at 0.
        Host.PressKey(Key.Escape);
        StepReal(1f);
        Assert.Null(DlgSetting.inst);
        var pause = Top<DlgPause>();
        Assert.NotNull(pause);
        Assert.False(pause.IsClosing);
        Assert.Equal(GameState.pause, GameMgr.gameState);
        Assert.Equal(0f, Time.TimeScale);
        Click("btnResume");
        StepReal(1f);
        Assert.Equal(GameState.play, GameMgr.gameState);
    }

    [Fact]
    public void The_back_key_is_ignored_while_the_hero_is_down()
    {
        StartRunning();
        Crash();
        Host.PressKey(Key.Escape);
        // Half a second ends well before the offer due three seconds after a crash, so an empty
        // stack here means the key opened nothing.
        StepReal(0.5f);
        Assert.Equal(GameState.play, GameMgr.gameState);
        Assert.Empty(DlgBase.stack);
    }
}
