/*
 * Checks which control a touch reaches and what the event system reports about it. Each test
 * builds panels and buttons under the host's root, steps a frame so that they are laid out, then
 * taps, swipes or presses at points given in root units and converted to pixels. Counting buttons
 * add their names to a shared list, so one comparison shows both which control was hit and in what
 * order. Depth order, clipping, anchoring, drags and raised trees are each covered this way.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.UI;

public sealed class HitTestTests : IDisposable
{
    private readonly UiHost mUi = new();
    /// <summary>
    /// Names of the clicked buttons, oldest first; a click that hits no counting button leaves no
    /// entry.
    /// </summary>
    private readonly List<string> mClicks = new();

    public void Dispose() => mUi.Dispose();

    [Fact]
    public void Higher_panel_wins_over_higher_widget_depth_and_widget_depth_decides_within_a_panel()
    {
        var low = UIBuild.Panel(mUi.RootTransform, "low", 0);
        var high = UIBuild.Panel(mUi.RootTransform, "high", 10);
        // Across, `deepInLow` covers −100 to 100, `shallowInHigh` −50 to 150 and `topInHigh` 50 to
        // 110. So −80 meets one button, 0 meets two and 80 meets all three, which separates panel
        // depth from widget depth.
        mUi.CountingButton(low.Transform, "deepInLow", 200, 200, 50, 0f, 0f, mClicks);
        mUi.CountingButton(high.Transform, "shallowInHigh", 200, 200, 1, 50f, 0f, mClicks);
        mUi.CountingButton(high.Transform, "topInHigh", 60, 60, 5, 80f, 0f, mClicks);
        mUi.Host.Step();

        mUi.Host.Tap(mUi.Pixel(-80f, 0f));   // only the low panel's button is there
        mUi.Host.Tap(mUi.Pixel(0f, 0f));     // both overlap: the higher panel wins
        mUi.Host.Tap(mUi.Pixel(80f, 0f));    // same panel: the higher widget depth wins
        Assert.Equal(["deepInLow", "shallowInHigh", "topInHigh"], mClicks);
    }

    [Fact]
    public void A_clip_region_hides_touch_areas_outside_it_and_a_disabled_collider_lets_touches_through()
    {
        // The clip covers −50 to 50 while the row reaches from −150 to 150, so 120 is on the row
        // yet clipped away, and the touch falls to the button underneath. At 20 the row takes it
        // until its collider is disabled.
        var clip = UIBuild.ClipPanel(mUi.RootTransform, "list", 5, 0f, 0f, 100, 100);
        mUi.CountingButton(mUi.RootTransform, "under", 400, 400, 0, 0f, 0f, mClicks);
        var inside = mUi.CountingButton(clip.Transform, "row", 300, 40, 1, 0f, 0f, mClicks);
        mUi.Host.Step();

        mUi.Host.Tap(mUi.Pixel(120f, 0f)); // on the row but outside the clip
        mUi.Host.Tap(mUi.Pixel(20f, 0f));
        inside.GetComponent<UIBoxCollider>()!.Enabled = false;
        mUi.Host.Tap(mUi.Pixel(20f, 0f));
        Assert.Equal(["under", "row", "under"], mClicks);
    }

    [Fact]
    public void Widgets_wholly_outside_a_clip_region_are_not_drawn()
    {
        var clip = UIBuild.ClipPanel(mUi.RootTransform, "list", 5, 0f, 0f, 100, 100);
        UIBuild.Sprite(clip.Transform, "inside", "white", 40, 40, 1);
        // This sprite spans 40 to 80 and crosses the clip's edge at 50, so it is kept; the one at
        // −300 is dropped entirely.
        UIBuild.Sprite(clip.Transform, "partly", "white", 40, 40, 1, 60f, 0f);
        UIBuild.Sprite(clip.Transform, "away", "white", 40, 40, 1, 0f, -300f);
        mUi.Host.Step();
        var list = DrawList2D.Of(mUi.Host.Engine);
        // Two sprites of six vertices each are left. The second keeps its full geometry, and the
        // clip rectangle on the draw command does the cutting.
        Assert.Equal(12, list.Vertices.Count);
        // The 100-unit region is centred on pixel (640, 360), which gives 640 − 50 = 590 and 360 −
        // 50 = 310.
        Assert.All(list.Commands, c => Assert.Equal(new RectF(590f, 310f, 100f, 100f), c.Clip));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    public void Clicking_by_name_works_at_any_window_size(int w, int h)
    {
        using var ui = new UiHost(w, h);
        var clicks = new List<string>();
        var corner = UIBuild.Node(ui.RootTransform, "corner");
        corner.AddComponent<UIAnchor>().Side = UIPivot.TopRight;
        // The offset is measured from the anchored corner in root units, so the expected pixel is
        // the window size less 60 times the root's scale. Pixel Y grows upwards, which is why a
        // control at the top lies near `h`.
        ui.CountingButton(corner.Transform, "btnPause", 80, 80, 0, -60f, -60f, clicks);
        ui.Host.Step();
        Assert.True(ui.Host.Click("btnPause"));
        Assert.False(ui.Host.Click("corner")); // nothing to touch at the corner node's own place
        var p = ui.Host.PointOf("btnPause");
        var s = ui.Root.PixelScale;
        Assert.Equal(w - 60f * s, p.X, 2);
        Assert.Equal(h - 60f * s, p.Y, 2);
        Assert.Equal(["btnPause"], clicks);
    }

    [Fact]
    public void A_button_that_slides_from_under_a_still_pointer_is_clicked_but_not_one_a_dialog_opened_over()
    {
        var screen = UIBuild.Panel(mUi.RootTransform, "Screen", 0).Transform;
        // Fills the screen behind the button, so after the button has moved away the release still
        // lands on something in the same panel.
        UIBuild.Veil(screen, "Bg", 0);
        var a = mUi.CountingButton(screen, "btnA", 200, 100, 5, 0f, 0f, mClicks);
        mUi.Host.Step();

        // Pressed, then the button moves off (a dialog's frame growing as it pops up): the release clicks it.
        mUi.Host.PointerDown(mUi.Pixel(0f, 0f));
        mUi.Host.Step();
        // The button now covers 300 to 500 across and the pointer stays at 0, so only the earlier
        // press can link the release to it.
        a.Transform.LocalPosition = new System.Numerics.Vector3(400f, 0f, 0f);
        mUi.Host.PointerUp(mUi.Pixel(0f, 0f));
        mUi.Host.Step();
        Assert.Equal(["btnA"], mClicks);

        // Pressed, then a dialog opens over it: the release lands on the dialog and clicks nothing.
        a.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        mUi.Host.Step();
        mUi.Host.PointerDown(mUi.Pixel(0f, 0f));
        mUi.Host.Step();
        var dialog = UIBuild.Panel(mUi.RootTransform, "Dialog", 100).Transform;
        UIBuild.Veil(dialog, "Veil", 0);
        mUi.Host.Step();
        mUi.Host.PointerUp(mUi.Pixel(0f, 0f));
        mUi.Host.Step();
        // Still the single entry from the first half: the dialog's veil, on a panel of depth 100,
        // received the release, so the second press added nothing.
        Assert.Equal(["btnA"], mClicks);
    }

    [Fact]
    public void A_drag_is_no_click_and_the_press_listeners_hear_press_and_release_with_the_object()
    {
        mUi.CountingButton(mUi.RootTransform, "btnA", 300, 300, 0, 0f, 0f, mClicks);
        var heard = new List<(string?, bool)>();
        var clicked = new List<string?>();
        var events = UIEventSystem.Current;
        events.OnAnyPress += (o, down) => heard.Add((o?.Name, down));
        events.OnAnyClick += o => clicked.Add(o?.Name);
        mUi.Host.Step();

        // A swipe of 100 pixels cancels the click but not the press events, so the listener still
        // hears `btnA` go down and up.
        mUi.Host.Swipe(mUi.Pixel(0f, 0f), mUi.Pixel(100f, 0f));
        Assert.Empty(mClicks);
        Assert.True(events.Touch.TotalDelta.X > 99f);
        mUi.Host.Swipe(mUi.Pixel(0f, 0f), mUi.Pixel(0f, 6f)); // a small wobble is still a click
        mUi.Host.Tap(mUi.Pixel(500f, 300f));                   // nothing there
        Assert.Equal(["btnA"], mClicks);
        // The drag and the wobble give one press and release pair each, and the tap on empty space
        // gives a pair with a null object.
        Assert.Equal([("btnA", true), ("btnA", false), ("btnA", true), ("btnA", false), (null, true), (null, false)], heard);
        // The drag is missing here, while the tap on empty space is reported as a click on null
        // and leaves no object selected.
        Assert.Equal(["btnA", null], clicked);
        Assert.Null(events.SelectedObject);
    }

    [Fact]
    public void Raising_a_tree_puts_its_panels_above_and_a_tree_without_panels_raises_its_widgets()
    {
        var screen = UIBuild.Panel(mUi.RootTransform, "screen", 0);
        mUi.CountingButton(screen.Transform, "behind", 300, 300, 20, 0f, 0f, mClicks);
        var dlg = UIBuild.Panel(mUi.RootTransform, "dlg", 0);
        UIBuild.Panel(dlg.Transform, "inner", 1);
        mUi.CountingButton(dlg.Transform, "front", 300, 300, 0, 0f, 0f, mClicks);
        // The amount is added to each panel's own depth, so 0 and 1 become 200 and 201 and the
        // inner panel stays above its parent.
        Assert.Equal(2, UITools.AdjustDepth(dlg.Owner, 200));
        Assert.Equal((200, 201), (dlg.Depth, dlg.Transform.Find("inner")!.Owner.GetComponent<UIPanel>()!.Depth));

        var loose = UIBuild.Node(null, "loose");
        var w = UIBuild.Widget(loose.Transform, "w", 10, 10, 3);
        Assert.Equal(1, UITools.AdjustDepth(loose, 100));
        // With no panel in the tree the widget itself is raised: 3 + 100 = 103.
        Assert.Equal(103, w.Depth);

        mUi.Host.Step();
        mUi.Host.Tap(mUi.Pixel(0f, 0f));
        // `front` wins with widget depth 0 against 20, because its panel now stands at 200 and the
        // other one at 0.
        Assert.Equal(["front"], mClicks);
    }
}
