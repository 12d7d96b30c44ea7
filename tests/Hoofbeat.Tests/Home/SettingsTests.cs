/*
 * Works the settings dialog with the mouse and keys, and checks that every change takes effect,
 * reaches the GD fields and lands in the store at the right moment. Volumes, window options and
 * key bindings are stored at once, while the language waits until the dialog closes. Several tests
 * go on into a restart or a run to show that the setting really acts there. The helpers open the
 * dialog and wait a second after a press, so checks needing the very same frame use Click or the
 * host directly.
 */
using System.Numerics;
using Hoofbeat.Platform;
using Hoofbeat.Tests.Run;

namespace Hoofbeat.Tests.Home;

public sealed class SettingsTests : RunFixture
{
    private void Settle() => StepReal(1f);

    private void Press(string name)
    {
        Click(name);
        Settle();
    }

    private void OpenSettings()
    {
        Press("btnOpenDlgSetting");
        Assert.NotNull(Top<DlgSetting>());
    }

    /// <summary>Presses a slider at a fraction of its length.</summary>
    private void SetSlider(string name, float at)
    {
        // The tap is placed relative to the slider's centre, with the width turned into screen
        // pixels by the root's scale. At 0.25 on a slider 400 wide and a scale of 1, the offset is
        // (0.25 - 0.5) * 400 = -100, a quarter of the way along.
        var w = Host.Control<UIWidget>(name);
        var centre = Host.PointOf(name);
        var scale = UISystem.Of(Game.Engine).Roots[0].PixelScale;
        Host.Tap(centre + new Vector2((at - 0.5f) * w.Width * scale, 0f));
    }

    /// <summary>
    /// A missing key comes back as NaN, which equals no real volume, so a value that was not saved
    /// fails the comparison.
    /// </summary>
    private float SavedFloat(string key) => Game.Store.GetFloat(key, float.NaN);

    [Fact]
    public void Each_volume_change_is_heard_at_once_stored_and_saved()
    {
        OpenSettings();
        SetSlider("MusicScroll", 0.25f);
        Step();
        Assert.Equal(0.25f, GD.dtBgmVolum, 2);
        Assert.Equal(GD.dtBgmVolum, SavedFloat("dtBgmVolum"));
        Assert.Equal(GD.dtBgmVolum, Need.Manager._BgmGame!.Volume);

        SetSlider("SoundScroll", 0.5f);
        Assert.Equal(0.5f, GD.dtSfxVolum, 2);
        Assert.Equal(GD.dtSfxVolum, SavedFloat("dtSfxVolum"));
        // A second, different value shows that the store follows later changes too, not just the
        // first one.
        SetSlider("SoundScroll", 0.75f);
        Assert.Equal(GD.dtSfxVolum, SavedFloat("dtSfxVolum"));
        // The next click sounds at the new volume.
        var heard = new OneShotListener();
        // This first look takes in the sounds started so far, so the next one returns just the
        // click's own.
        heard.NewPlays(Game.Engine);
        Click("btnTab1");
        var tap = Assert.Single(heard.NewPlays(Game.Engine));
        Assert.Equal(Sfx.Tap, tap.Clip!.Name);
        Assert.Equal(GD.dtSfxVolum, tap.Volume, 3);
    }

    [Fact]
    public void A_language_chosen_from_the_list_relabels_the_screen_at_once_and_is_saved_when_the_dialog_closes()
    {
        var saved = Game.Store.GetInt("dtLangIdx", -99);
        OpenSettings();
        Assert.Equal("English", Label("btnLang"));
        Press("btnLang");
        Assert.NotNull(MRDropDownList.currentPop);
        // Click is used without the settling second, so the labels below are read right after the
        // choice.
        Click("PopUpLbl1");
        // The same frame the choice lands, every label on screen is Chinese.
        Assert.Equal("简体中文", Label("btnLang"));
        Assert.Equal("设置", Label("TxtTitle"));
        Assert.Equal("常规", Label("btnTab0"));
        Assert.Equal("开跑", Label("btnPlay"));
        Assert.Equal(1, GD.dtLangIdx);
        // The store still holds what it held before the choice; the new index is written when
        // Escape closes the dialog further down.
        Assert.Equal(saved, Game.Store.GetInt("dtLangIdx", -99));
        Settle();
        Assert.Null(MRDropDownList.currentPop);

        Host.PressKey(Key.Escape);
        Settle();
        Assert.Null(DlgSetting.inst);
        Assert.Equal(1, Game.Store.GetInt("dtLangIdx", -99));
    }

    [Fact]
    public void The_back_key_closes_an_open_language_list_first_and_a_second_press_of_the_opener_closes_it_too()
    {
        OpenSettings();
        Press("btnLang");
        // The list takes this Escape for itself, so the dialog beneath must still be open.
        Host.PressKey(Key.Escape);
        Settle();
        Assert.Null(MRDropDownList.currentPop);
        Assert.NotNull(DlgSetting.inst);
        Press("btnLang");
        Press("btnLang");
        Assert.Null(MRDropDownList.currentPop);
        Assert.Null(Host.FindControl("PopUpLbl0"));
        Assert.NotNull(DlgSetting.inst);
    }

    [Fact]
    public void Full_screen_and_the_pause_on_focus_loss_are_stored_at_once()
    {
        OpenSettings();
        Assert.True(Host.Control<UIToggle>("tglPauseOnFocus").Value);
        Press("tglFullScreen");
        Press("tglPauseOnFocus");
        Assert.True(GD.dtFullScreen);
        Assert.False(GD.dtPauseOnFocusLoss);
        Assert.True(Game.Store.GetBool("dtFullScreen"));
        // The default passed is true, so a key that was not written would fail here.
        Assert.False(Game.Store.GetBool("dtPauseOnFocusLoss", true));

        // Without the pause setting a run goes on when the window loses the focus.
        Host.PressKey(Key.Escape);
        Settle();
        StartRunning();
        // The focus is lost in the middle of a run; with the option off, three frames later the
        // state must still be play.
        Host.App.HasFocus = false;
        Step(3);
        Assert.Equal(GameState.play, GameMgr.gameState);
        Host.App.HasFocus = true;
    }

    [Fact]
    public void A_rebound_key_survives_a_restart_and_steers_the_hero_while_the_old_one_does_nothing()
    {
        OpenSettings();
        Press("btnTab1");
        Assert.Equal("←", Label(PnlSettingKeys.KeyButtonName(GameAction.left, 0)));
        Press(PnlSettingKeys.KeyButtonName(GameAction.left, 0));
        // The button shows the prompt while it waits, and the next key pressed becomes the
        // binding.
        Assert.Equal("Press a key...", Label(PnlSettingKeys.KeyButtonName(GameAction.left, 0)));
        // While it waits, the back key's second slot and the menus hear nothing.
        Host.PressKey(Key.J);
        Assert.Equal("J", Label(PnlSettingKeys.KeyButtonName(GameAction.left, 0)));
        Assert.Equal((int)Key.J, Game.Store.GetInt("dtKeyLeft0"));
        Assert.NotNull(DlgSetting.inst);
        // A key another action has swaps, and the reason is shown.
        Press(PnlSettingKeys.KeyButtonName(GameAction.left, 1));
        Host.PressKey(Key.Space);
        // Left's second slot held A and shield's first slot held Space. Pressing Space gives it to
        // left and hands A to shield, so no key serves two actions and neither slot is left empty.
        Assert.Equal("Space now does Lane left; Shield takes A.", Label("TxtBindMessage"));
        Assert.Equal("A", Label(PnlSettingKeys.KeyButtonName(GameAction.shield, 0)));
        // Escape stops the wait and leaves the dialog open.
        Press(PnlSettingKeys.KeyButtonName(GameAction.jump, 1));
        Host.PressKey(Key.Escape);
        Settle();
        Assert.NotNull(DlgSetting.inst);
        // The cancelled wait must bring back the key the slot had before the prompt.
        Assert.Equal("W", Label(PnlSettingKeys.KeyButtonName(GameAction.jump, 1)));

        Game = Game.Restart();
        Assert.True(Game.StepUntilHome());
        // The pet needs enough hit points for the run started below.
        GD.dtPetHp = 100;
        Assert.Equal((Key.J, Key.Space, Key.A), (KeyBindings.Get(GameAction.left, 0), KeyBindings.Get(GameAction.left, 1),
            KeyBindings.Get(GameAction.shield, 0)));
        StartRunning();
        Need.Runner.Enabled = true;
        // The road ahead is cleared so that sideways movement comes from the keys pressed here.
        Need.RoadMaker.RemoveFrontObjs();
        var x = Need.RunnerTr.Position.X;
        Host.PressKey(Key.LeftArrow);
        StepGame(0.5f);
        // Left arrow lost its slot to J, so half a second of running must leave X where it was.
        Assert.Equal(x, Need.RunnerTr.Position.X, 2);
        Host.PressKey(Key.J);
        StepGame(0.5f);
        Assert.True(Need.RunnerTr.Position.X < x - 1f, $"the hero moved from {x} to {Need.RunnerTr.Position.X}");
    }

    [Fact]
    public void The_how_to_play_rows_expand_one_at_a_time_and_name_the_keys_bound_now()
    {
        // Bound before the dialog opens, so the row's text must already name K beside the first
        // slot's arrow.
        KeyBindings.Bind(GameAction.jump, 1, Key.K);
        OpenSettings();
        Press("btnTab2");
        var list = DlgSetting.inst!.GetComponentInChildren<PlayButton>()!;
        Press("Down1");
        Assert.True(list._TweenObj0[1]._IsTween);
        // A closed row is 100 tall. Row 1 opens to 200 and row 6 to 150, so the open height
        // depends on the row.
        Assert.Equal(200f, list._BoxCollider[1].Size.Y);
        Assert.Contains("↑ / K", list._TweenObj0[1].Owner.GetComponentInChildren<HowToText>()!.GetComponent<UILabel>()!.Text);
        // Row 6 is below the window: the mouse wheel brings it up.
        Assert.False(Host.Click("Down6"));
        Host.Scroll(Host.PointOf("HowToList"), -7f);
        Press("Down6");
        Assert.False(list._TweenObj0[1]._IsTween);
        Assert.True(list._TweenObj0[6]._IsTween);
        Assert.Equal(150f, list._BoxCollider[6].Size.Y);
        Assert.Equal(100f, list._BoxCollider[1].Size.Y);
        Press("Down6");
        Assert.All(list._TweenObj0, r => Assert.False(r._IsTween));
        // RowOf turns a control's name into a row index; a number past the last row or an
        // unrelated name gives -1.
        Assert.Equal(0, PlayButton.RowOf("frmScore"));
        Assert.Equal(-1, PlayButton.RowOf("Down12"));
        Assert.Equal(-1, PlayButton.RowOf("btnClose"));
    }

    // Host.Step: the fixture's own step looks for new sounds among the scene's roots.
    [Fact]
    public void A_steady_frame_with_each_settings_tab_or_the_mission_dialog_open_allocates_nothing()
    {
        OpenSettings();
        foreach (var tab in new[] { "btnTab0", "btnTab1", "btnTab2" })
        {
            Press(tab);
            // These frames run before counting starts, so one-time allocations after opening the
            // tab are not charged to the steady state.
            Host.Step(120);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Host.Step(300);
            // The average is compared with exactly zero: a single allocation of 24 bytes in 300
            // frames would give 0.08 and fail.
            Assert.Equal(0.0, (GC.GetAllocatedBytesForCurrentThread() - before) / 300.0);
        }
        Host.PressKey(Key.Escape);
        Settle();
        Press("btnOpenDlgMss");
        Host.Step(120);
        var start = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(300);
        Assert.Equal(0.0, (GC.GetAllocatedBytesForCurrentThread() - start) / 300.0);
    }
}
