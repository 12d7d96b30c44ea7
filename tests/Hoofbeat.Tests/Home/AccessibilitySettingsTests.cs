using Hoofbeat.Platform;
using Hoofbeat.Tests.Run;

namespace Hoofbeat.Tests.Home;

public sealed class AccessibilitySettingsTests : RunFixture
{
    private void Press(string name)
    {
        Click(name);
        StepReal(0.5f);
    }

    private void OpenAccessibility()
    {
        Press("btnOpenDlgSetting");
        Press("btnTab3");
        Assert.NotNull(Host.FindControl("tglReducedMotion"));
    }

    [Fact]
    public void Every_option_is_stored_at_once_and_comes_back_after_a_restart()
    {
        OpenAccessibility();
        foreach (var name in (ReadOnlySpan<string>)["tglReducedMotion", "tglWideWindows", "tglHoldToMove", "tglSoundCues", "tglHighContrast"])
            Press(name);
        for (var i = 0; i < 3; i++) Press("btnGameSpeedNext");
        Press("btnUiScaleNext");
        Press("btnFieldOfViewNext");
        Assert.Equal("70 %", Label("TxtGameSpeed"));
        Assert.Equal("125 %", Label("TxtUiScale"));
        Assert.Equal("Wide", Label("TxtFieldOfView"));
        // Stored before the dialog closes.
        Assert.Equal(70, Game.Store.GetInt("dtGameSpeed", 0));
        Assert.True(Game.Store.GetBool("dtHighContrast"));
        // The camera takes the new field of view behind the dialog.
        Assert.Equal(CamMgr.Degrees(FieldOfView.wide), Need.Manager._MainCam!.FieldOfView);

        Game = Game.Restart();
        Assert.True(Game.StepUntilHome());
        Assert.Equal((70, 125, FieldOfView.wide), (GD.dtGameSpeed, GD.dtUiScale, GD.dtFieldOfView));
        Assert.True(GD.dtReducedMotion && GD.dtWideWindows && GD.dtHoldToMove && GD.dtSoundCues && GD.dtHighContrast);
        Assert.Equal(CamMgr.Degrees(FieldOfView.wide), Need.Manager._MainCam!.FieldOfView);
        OpenAccessibility();
        Assert.True(Host.Control<UIToggle>("tglHoldToMove").Value);
        Assert.Equal("70 %", Label("TxtGameSpeed"));
    }

    [Fact]
    public void The_arrows_stop_at_either_end_of_a_choice_and_its_names_follow_the_language()
    {
        OpenAccessibility();
        Press("btnGameSpeedPrev");
        Assert.Equal(100, GD.dtGameSpeed);
        for (var i = 0; i < 6; i++) Press("btnGameSpeedNext");
        Assert.Equal(60, GD.dtGameSpeed);
        Press("btnFieldOfViewPrev");
        Assert.Equal("Narrow", Label("TxtFieldOfView"));
        Lang.LoadLang(1);
        Step();
        Assert.Equal("窄", Label("TxtFieldOfView"));
    }

    [Theory]
    [InlineData("dtGameSpeed", 65, 100)]
    [InlineData("dtUiScale", 300, 100)]
    [InlineData("dtFieldOfView", 7, (int)FieldOfView.normal)]
    public void A_saved_value_the_game_does_not_offer_is_logged_and_the_default_used(string key, int saved, int expected)
    {
        Game.Store.SetInt(key, saved);
        Game = Game.Restart();
        Assert.True(Game.StepUntilHome());
        Assert.Equal(expected, key switch { "dtGameSpeed" => GD.dtGameSpeed, "dtUiScale" => GD.dtUiScale, _ => (int)GD.dtFieldOfView });
        Assert.True(Game.Log.Contains($"Saved {key} = {saved} is not one of the choices"));
    }

    [Fact]
    public void High_contrast_puts_dark_plates_behind_the_home_captions_at_once_and_takes_them_away()
    {
        static int Plates() => AvtHome.inst!.Owner.GetComponentsInChildren<ContrastPlate>().Count(p => p._Plate!.Owner.ActiveSelf);
        Assert.Equal(0, Plates());
        OpenAccessibility();
        Press("tglHighContrast");
        Assert.True(Plates() >= 3, $"{Plates()} plates");
        Press("tglHighContrast");
        Assert.Equal(0, Plates());
    }

    [Fact]
    public void The_open_accessibility_page_allocates_nothing_per_frame()
    {
        OpenAccessibility();
        Press("btnGameSpeedNext");
        Step(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
