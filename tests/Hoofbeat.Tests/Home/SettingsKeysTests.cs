using Hoofbeat.Platform;
using Hoofbeat.Tests.Run;

namespace Hoofbeat.Tests.Home;

/// <summary>
/// The settings by keys alone: Tab reaches every control of every tab, whatever rows the tabs hold, and the arrows
/// and Enter change each kind of control.
/// </summary>
public sealed class SettingsKeysTests : RunFixture
{
    private UIKeyFocus Focus => UISystem.Of(Game.Engine).Focus;

    private void Press(Key k)
    {
        Host.PressKey(k);
        StepReal(0.4f);
    }

    private DlgSetting OpenSettings()
    {
        StepReal(1f);
        Click("btnOpenDlgSetting");
        StepReal(1f);
        return Top<DlgSetting>()!;
    }

    /// <summary>Every button, toggle and slider a page shows, scrolled into view or not.</summary>
    private static List<SceneObject> ControlsOf(SceneObject page)
    {
        var found = new List<SceneObject>();
        foreach (var box in page.GetComponentsInChildren<UIBoxCollider>())
        {
            var o = box.Owner;
            if (!o.ActiveInHierarchy || !box.Enabled) continue;
            if (o.GetComponent<UIButton>() is not null || o.GetComponent<UIToggle>() is not null || o.GetComponent<UISlider>() is not null)
                found.Add(o);
        }
        return found;
    }

    [Fact]
    public void Tab_reaches_every_control_of_every_tab_and_each_can_be_changed_by_keys()
    {
        var dlg = OpenSettings();
        for (var t = 0; t < dlg._Tabs.Length; t++)
        {
            // The tabs themselves are controls: Tab walks to this one and Enter shows it.
            var tab = dlg._Tabs[t].Owner;
            for (var i = 0; i < 60 && !ReferenceEquals(Focus.Focused, tab); i++) Press(Key.Tab);
            Assert.Same(tab, Focus.Focused);
            Press(Key.Enter);
            var page = Assert.Single(dlg._Tabs[t].Panels);
            Assert.True(page.ActiveInHierarchy, $"tab {t} shows no page");

            var controls = ControlsOf(page);
            var reached = new HashSet<SceneObject>();
            for (var i = 0; i < 4 * (controls.Count + dlg._Tabs.Length + 2) && reached.Count < controls.Count; i++)
            {
                Press(Key.Tab);
                if (Focus.Focused is { } f && controls.Contains(f)) reached.Add(f);
            }
            var missed = controls.Where(c => !reached.Contains(c)).Select(c => c.Name);
            Assert.True(reached.Count == controls.Count, $"tab {t}: Tab never reaches {string.Join(", ", missed)}");
            foreach (var c in controls) AssertChangesByKeys(c);
        }
    }

    private void FocusOn(SceneObject control)
    {
        for (var i = 0; i < 80 && !ReferenceEquals(Focus.Focused, control); i++) Press(Key.Tab);
        Assert.Same(control, Focus.Focused);
    }

    /// <summary>A slider moves one step each way by Left and Right; a toggle flips by Enter and back.</summary>
    private void AssertChangesByKeys(SceneObject control)
    {
        if (control.GetComponent<UISlider>() is { } slider)
        {
            FocusOn(control);
            slider.Value = 0.5f;
            Press(Key.RightArrow);
            Assert.Equal(0.5f + UISlider.KeyStep, slider.Value, 3);
            Assert.Same(control, Focus.Focused);
            Press(Key.LeftArrow);
            Press(Key.LeftArrow);
            Assert.Equal(0.5f - UISlider.KeyStep, slider.Value, 3);
        }
        else if (control.GetComponent<UIToggle>() is { } toggle && toggle.Group == 0)
        {
            FocusOn(control);
            var was = toggle.Value;
            Press(Key.Enter);
            Assert.NotEqual(was, toggle.Value);
            FocusOn(control);
            Press(Key.Enter);
            Assert.Equal(was, toggle.Value);
        }
    }

    [Fact]
    public void The_volumes_follow_left_right_and_the_move_keys_and_are_saved()
    {
        OpenSettings();
        FocusOn(Host.Control("MusicScroll"));
        var before = GD.dtBgmVolum;
        Press(Key.LeftArrow);
        Assert.Equal(MathF.Max(0f, before - UISlider.KeyStep), GD.dtBgmVolum, 3);
        // The move keys walk the menus as the arrows do (the pad's d-pad comes as one of them).
        Press(KeyBindings.Get(GameAction.right, 1));
        Assert.Equal(before, GD.dtBgmVolum, 3);
        Assert.Equal(GD.dtBgmVolum, Game.Store.GetFloat("dtBgmVolum", float.NaN), 3);
    }

    [Fact]
    public void The_language_list_opens_by_enter_walks_by_the_arrows_and_chooses_by_enter()
    {
        OpenSettings();
        FocusOn(Host.Control("btnLang"));
        Press(Key.Enter);
        Assert.NotNull(MRDropDownList.currentPop);
        Assert.StartsWith(MRDropDownList.LBL_NAME, Focus.Focused?.Name);
        for (var i = 0; i < 4 && Focus.Focused?.Name != MRDropDownList.LBL_NAME + "1"; i++) Press(Key.DownArrow);
        Assert.Equal(MRDropDownList.LBL_NAME + "1", Focus.Focused?.Name);
        Press(Key.Enter);
        Assert.Null(MRDropDownList.currentPop);
        Assert.Equal(1, GD.dtLangIdx);
        Assert.Equal("btnLang", Focus.Focused?.Name);
    }
}
