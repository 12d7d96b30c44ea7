/*
 * Drives the settings' accessibility page by its buttons and toggles, then checks the labels, the
 * static `GD` values, the preference store and the scene behind the dialog. `OpenAccessibility`
 * brings up the page from the home screen and is the first step after each start or restart that
 * uses it. Restarting boots a new game over the same store with static state reset, which is how
 * the tests tell a saved choice from one that only lives in memory.
 */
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

    /// <summary>
    /// The last check makes a failed opening show up here and not as a missing control later in a
    /// test.
    /// </summary>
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
        // Each press takes the speed down by 10, so three presses lead from 100 to 70.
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

        // The old game is disposed of and static state reset before the new one boots over the
        // same store, so the values checked next had to be saved and loaded.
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
        // The speed starts at 100, the top of its range, so the first press back must change
        // nothing. From there 60 is four steps away, and the last two of the six presses below
        // must be ignored.
        OpenAccessibility();
        Press("btnGameSpeedPrev");
        Assert.Equal(100, GD.dtGameSpeed);
        for (var i = 0; i < 6; i++) Press("btnGameSpeedNext");
        Assert.Equal(60, GD.dtGameSpeed);
        Press("btnFieldOfViewPrev");
        Assert.Equal("Narrow", Label("TxtFieldOfView"));
        // The page stays open while the language changes; one step is enough for the name to
        // follow.
        Lang.LoadLang(1);
        Step();
        Assert.Equal("窄", Label("TxtFieldOfView"));
    }

    /// <summary>
    /// Each saved value lies off its list: 65 falls between two speeds, while 300 and 7 lie beyond
    /// the scales and the fields of view on offer.
    /// </summary>
    [Theory]
    [InlineData("dtGameSpeed", 65, 100)]
    [InlineData("dtUiScale", 300, 100)]
    [InlineData("dtFieldOfView", 7, (int)FieldOfView.normal)]
    public void A_saved_value_the_game_does_not_offer_is_logged_and_the_default_used(string key, int saved, int expected)
    {
        // Written straight to the store, since the page's arrows can't reach such a value. It is
        // only read at the restart.
        Game.Store.SetInt(key, saved);
        Game = Game.Restart();
        Assert.True(Game.StepUntilHome());
        Assert.Equal(expected, key switch { "dtGameSpeed" => GD.dtGameSpeed, "dtUiScale" => GD.dtUiScale, _ => (int)GD.dtFieldOfView });
        Assert.True(Game.Log.Contains($"Saved {key} = {saved} is not one of the choices"));
    }

    [Fact]
    public void A_dialog_the_window_holds_at_its_size_prints_its_texts_larger_in_their_boxes_each_set_by_one_share()
    {
        Game.Engine.SetScreenSize(960, 540);
        OpenAccessibility();
        string[] rows = ["TxttglReducedMotion", "TxttglWideWindows", "TxttglHoldToMove", "TxttglSoundCues", "TxttglHighContrast",
            "TxtGameSpeedName", "TxtUiScaleName", "TxtFieldOfViewName"];
        // The share is the printed font size over the label's own, so 1 means unenlarged and 1.2 a
        // fifth larger.
        float[] Shares(string[] names) => names.Select(n => Host.Control<UILabel>(n)).Select(l => l.PrintedFontSize / l.FontSize).ToArray();
        Assert.All(Shares(rows), s => Assert.Equal(1f, s, 3));

        // Two presses go from 100 by way of 125 to 150 %.
        Press("btnUiScaleNext");
        Press("btnUiScaleNext");
        Assert.Equal("150 %", Label("TxtUiScale"));
        var settings = DlgBase.stack[^1];
        // The dialog itself must not grow, so any gain in the shares below comes from the text
        // alone.
        Assert.Equal(1f, settings.Transform.LocalScale.X);
        // A common share keeps the rows in proportion: the name with the least room sets it for
        // all of them, which is why it may stay below the 1.5 asked for.
        var shares = Shares(rows);
        Assert.All(shares, s => Assert.Equal(shares[0], s, 3));
        // As large as the tightest name ("Field of view" in its 220 units) allows: more with the window's font.
        Assert.True(shares[0] is > 1.02f and <= 1.5f, string.Join(", ", shares));
        // The tabs print at one size too, however much room each name leaves.
        var tabs = settings.GetComponentsInChildren<UILabel>().Where(l => l.Name == "Label" && l.Transform.Parent!.Name.StartsWith("btnTab", StringComparison.Ordinal)).ToArray();
        // The count is checked first because the comparison below would pass on an empty list and
        // so hide a renamed tab.
        Assert.Equal(5, tabs.Length);
        Assert.All(tabs, t => Assert.Equal(tabs[0].PrintedFontSize, t.PrintedFontSize, 2));
        // Every text of the page still fits its box.
        Assert.All(settings.GetComponentsInChildren<UILabel>().Where(l => l.Owner.ActiveInHierarchy && l.Text.Length > 0),
            l => Assert.True(l.PrintedSize.X <= l.Width + 1f && l.PrintedSize.Y <= l.Height + 1f, l.Name));
    }

    [Fact]
    public void High_contrast_puts_dark_plates_behind_the_home_captions_at_once_and_takes_them_away()
    {
        // Counts the plates that are themselves switched on, read afresh at each call so that the
        // same helper serves before, during and after the option is set.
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
        // Moves a choice off its default first, so the measured page shows a changed label. The 60
        // steps then let the work of that press finish before the counter is read.
        Press("btnGameSpeedNext");
        Step(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
