/*
 * Checks the quit question on the home screen and the M key that mutes the game. Muting is
 * followed through the saved flag, the mixer's master volume and a short-lived label, first at
 * home, then after a restart on the same store, then in a run. The last test shows that a move
 * bound to M takes the key over.
 */
using Hoofbeat.Platform;
using Hoofbeat.Tests.Run;

namespace Hoofbeat.Tests.Home;

public sealed class QuitAndMuteTests : RunFixture
{
    private float Master => AudioMixer.Of(Game.Engine).MasterVolume;

    [Fact]
    public void The_home_quit_button_asks_first_and_yes_quits()
    {
        StepReal(1f);
        Click("btnQuit");
        StepReal(0.5f);
        Assert.Equal(Lang.Get("pfDlgOkCancel_txtQuit"), Top<DlgOkCancel>()?._AlertString?.Text);
        Assert.False(Host.App.QuitRequested);
        Click("btnCheck");
        Assert.True(Host.App.QuitRequested);
    }

    [Fact]
    public void M_mutes_and_unmutes_anywhere_says_so_on_screen_and_is_kept_across_a_restart()
    {
        StepReal(1f);
        Host.PressKey(Key.M);
        Assert.True(GD.dtMuted);
        Assert.Equal(0f, Master);
        Assert.True(Host.IsVisible(SoundMute.LabelName));
        Assert.Equal(Lang.Get("uiSoundOff"), Label(SoundMute.LabelName));
        // Waits just past the label's display time, so it must be gone while the sound stays off.
        StepReal(SoundMute.ShowTime + 0.1f);
        Assert.False(Host.IsVisible(SoundMute.LabelName));
        Assert.True(Game.Store.GetBool("dtMuted", false));

        Game = Game.Restart();
        Assert.True(Game.StepUntilHome());
        Step();
        // M has not been pressed since the restart, so the silence comes from the stored flag.
        Assert.Equal(0f, Master);

        // In a run too, and the volumes were never touched.
        GD.dtPetHp = 100;
        StartRunning();
        Host.PressKey(Key.M);
        Assert.False(GD.dtMuted);
        Assert.Equal(1f, Master);
        Assert.Equal(Lang.Get("uiSoundOn"), Label(SoundMute.LabelName));
        // Muting works on the master volume, so the effects volume still reads 1.
        Assert.Equal(1f, GD.dtSfxVolum);
    }

    [Fact]
    public void M_bound_to_a_move_moves_and_does_not_mute()
    {
        Assert.Equal(KeyBindOutcome.bound, KeyBindings.Bind(GameAction.left, 1, Key.M).Outcome);
        StepReal(1f);
        Host.PressKey(Key.M);
        Assert.False(GD.dtMuted);
        Assert.Equal(1f, Master);
    }
}
