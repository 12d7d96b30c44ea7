/*
 * Checks when the UI does its layout and drawing work, using the Rebuilds and Redraws counters of
 * UISystem and the vertices and commands of DrawList2D. An idle screen must do neither, a changed
 * label must appear in the same frame, and a widget that only moves must be redrawn without a
 * rebuild. Each test first steps some frames so that the initial build is not counted, then takes
 * its baseline.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.UI;

public sealed class UiRebuildTests
{
    [Fact]
    public void An_idle_ui_is_not_laid_out_again_and_a_hover_redraws_it()
    {
        GameFixture.ResetStatics();
        using var ui = new UiHost();
        var clicks = new List<string>();
        var panel = UIBuild.Panel(ui.RootTransform, "menu", 10);
        ui.CountingButton(panel.Transform, "play", 300, 100, 1, 0f, 0f, clicks);
        UIBuild.Label(panel.Transform, "title", "A title that [FFCC00]wraps[-] over two lines", 30f, 200, 80, 2, 0f, 150f);
        var list = UIBuild.ClipPanel(panel.Transform, "list", 11, 0f, -200f, 300, 100);
        for (var i = 0; i < 5; i++) UIBuild.Sprite(list.Transform, "row" + i, "panelWhite", 280, 40, 1, 0f, -45f * i);
        ui.Host.Step(30);
        var system = UISystem.Of(ui.Host.Engine);
        var drawn = DrawList2D.Of(ui.Host.Engine);
        var drawnFrames = system.Rebuilds + system.Redraws;
        // A copy, because the draw list goes on changing while the baseline must not.
        var idle = drawn.Vertices.ToArray();

        ui.Host.Step(120);
        // The sum is compared, so 120 idle frames may cause neither kind of work.
        Assert.Equal(drawnFrames, system.Rebuilds + system.Redraws);
        Assert.Equal(idle, drawn.Vertices.ToArray());

        // The button grows under the pointer.
        ui.Host.PointerMove(ui.Pixel(0f, 0f));
        ui.Host.Step(30);
        Assert.True(system.Rebuilds + system.Redraws > drawnFrames);
        Assert.NotEqual(idle, drawn.Vertices.ToArray());
    }

    [Fact]
    public void A_changed_label_is_drawn_in_the_frame_it_changed()
    {
        GameFixture.ResetStatics();
        using var ui = new UiHost();
        var label = UIBuild.Label(ui.RootTransform, "score", "before", 30f, 300, 40, 1);
        // Draws "before" first, so the new text can only come from a change to a label already on
        // screen.
        ui.Host.Step(10);

        label.SetNumber(1234);
        ui.Host.Step();

        // A text command refers to a slice of a longer text, so only that range is compared.
        Assert.Contains(DrawList2D.Of(ui.Host.Engine).Commands, c => c.Kind == DrawKind.Text
            && c.Text.Span.Slice(c.TextStart, c.TextLength).SequenceEqual("1234"));
    }

    [Fact]
    public void A_widget_that_only_moves_is_redrawn_in_place_as_a_rebuild_would_draw_it()
    {
        GameFixture.ResetStatics();
        using var ui = new UiHost();
        var panel = UIBuild.Panel(ui.RootTransform, "menu", 10);
        UIBuild.Sprite(panel.Transform, "back", "panelWhite", 500, 300, 1);
        var pulse = UIBuild.Node(panel.Transform, "Pulse", 40f, 20f);
        var breathe = pulse.AddComponent<TweenScale>();
        breathe.To = new Vector3(1.2f, 1.2f, 1f);
        // PingPong has no end, so the scale is still moving in all the frames counted below.
        breathe.Style = UITweenStyle.PingPong;
        UIBuild.Sprite(pulse.Transform, "button", "btnGreen", 300, 100, 2);
        UIBuild.Label(pulse.Transform, "caption", "Play [FFCC00]now[-]", 40f, 260, 60, 3).Effect = UILabelEffect.Outline;
        UIBuild.Label(panel.Transform, "title", "Still", 30f, 200, 40, 4, 0f, 120f);
        ui.Host.Step(5);
        var system = UISystem.Of(ui.Host.Engine);
        var list = DrawList2D.Of(ui.Host.Engine);
        var (rebuilds, redraws) = (system.Rebuilds, system.Redraws);
        var before = list.Vertices.ToArray();

        ui.Host.Step(20);
        Assert.Equal(rebuilds, system.Rebuilds);
        // One redraw for each of the 20 frames and no rebuild: a scale change alone must not cause
        // a new layout.
        Assert.Equal(redraws + 20, system.Redraws);
        Assert.NotEqual(before, list.Vertices.ToArray());
        // Kept as copies to compare with the rebuilt picture, which goes into the same draw list.
        var redrawn = (list.Vertices.ToArray(), list.Commands.ToArray());

        // Stopped where it stands: the next frame is a rebuild of the same picture.
        breathe.Enabled = false;
        ui.Host.Step();
        // Switching the tween off leaves the scale as it is but forces one rebuild. That gives a
        // full build of the same pose to hold against the redrawn one.
        Assert.Equal(rebuilds + 1, system.Rebuilds);
        // Vertices and commands must match exactly; a difference means redrawing in place has
        // drifted from what a rebuild draws.
        Assert.Equal(redrawn.Item1, list.Vertices.ToArray());
        Assert.Equal(redrawn.Item2, list.Commands.ToArray());
    }
}
