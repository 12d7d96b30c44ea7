/*
 * Picks frame caps and render scales from the drop-down lists on the settings' General page and
 * checks that each reaches the label, the host and the preference store. The second test skips the
 * page: it writes values to a store and boots two games over it in turn, one with valid choices
 * and one without.
 */
using Hoofbeat.Platform;
using Hoofbeat.Tests.Run;

namespace Hoofbeat.Tests.Home;

/// <summary>The frame cap and the render scale on the settings' General page.</summary>
public sealed class DisplaySettingsTests : RunFixture
{
    private void Press(string name)
    {
        Click(name);
        StepReal(1f);
    }

    /// <summary>
    /// Opens a list and clicks one of its rows, counted from 0. The check in between proves that
    /// the list came up before a row is looked for.
    /// </summary>
    private void Choose(string opener, int row)
    {
        Press(opener);
        Assert.NotNull(MRDropDownList.currentPop);
        Click("PopUpLbl" + row);
        StepReal(1f);
    }

    [Fact]
    public void A_frame_cap_and_a_render_scale_chosen_from_their_lists_apply_at_once_and_are_saved()
    {
        Press("btnOpenDlgSetting");
        Assert.Equal(("60", "Auto"), (Label("btnFrameCap"), Label("btnRenderScale")));
        Assert.Equal((60, false), (Host.App.TargetFrameRate, Host.App.VSync));

        Choose("btnFrameCap", 2);
        // The fallback of -99 is none of the choices, so a value that was never saved fails the
        // comparison.
        Assert.Equal(("120", 120, 120), (Label("btnFrameCap"), Host.App.TargetFrameRate, Game.Store.GetInt("dtFrameCap", -99)));
        Choose("btnFrameCap", 3);
        // Unlimited reaches the host as a target rate of 0.
        Assert.Equal(("Unlimited", 0), (Label("btnFrameCap"), Host.App.TargetFrameRate));
        Choose("btnFrameCap", 4);
        Assert.Equal(("Vertical sync", true), (Label("btnFrameCap"), Host.App.VSync));
        Assert.Equal(DisplayChoices.VSync, Game.Store.GetInt("dtFrameCap", -99));

        Choose("btnRenderScale", 3);
        Assert.Equal(("50 %", 50, 50), (Label("btnRenderScale"), GD.dtRenderScale, Game.Store.GetInt("dtRenderScale", -99)));

        // Another language names the choices shown in it at once.
        Top<DlgSetting>()!.ChangedLang(1);
        Step();
        Assert.Equal((Lang.GetArray(DisplayChoices.FrameCapListKey)[4], "50 %"), (Label("btnFrameCap"), Label("btnRenderScale")));
        Assert.NotEqual("Vertical sync", Label("btnFrameCap"));
        // The language is static state, so it is set back to the one the test began with.
        Top<DlgSetting>()!.ChangedLang(0);
    }

    [Fact]
    public void Saved_choices_come_back_at_the_next_start_and_ones_not_on_the_lists_fall_back_with_a_line_in_the_log()
    {
        var store = new MemoryPreferenceStore();
        store.SetEncryptionKey(StoreKey.ForThisMachine());
        store.SetInt("dtFrameCap", 30);
        store.SetInt("dtRenderScale", 75);
        // The block disposes of the first game before the store is changed and the second one
        // boots, so the two never run side by side.
        using (var game = new GameFixture(store))
        {
            Assert.True(game.StepUntilHome());
            Assert.Equal((30, 75, 30), (GD.dtFrameCap, GD.dtRenderScale, game.Host.App.TargetFrameRate));
        }

        // Neither 45 nor 400 is on its list, so the game must start with 60 and the automatic
        // scale and log both.
        store.SetInt("dtFrameCap", 45);
        store.SetInt("dtRenderScale", 400);
        using (var game = new GameFixture(store))
        {
            Assert.True(game.StepUntilHome());
            Assert.Equal((60, DisplayChoices.AutoScale), (GD.dtFrameCap, GD.dtRenderScale));
            Assert.Contains(game.Host.Log.Lines, l => l.Message.Contains("Saved dtFrameCap = 45 is not one of the choices"));
            Assert.Contains(game.Host.Log.Lines, l => l.Message.Contains("Saved dtRenderScale = 400"));
        }
    }
}
