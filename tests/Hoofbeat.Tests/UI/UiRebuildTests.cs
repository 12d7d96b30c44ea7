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
        var rebuilds = system.Rebuilds;
        var idle = drawn.Vertices.ToArray();

        ui.Host.Step(120);
        Assert.Equal(rebuilds, system.Rebuilds);
        Assert.Equal(idle, drawn.Vertices.ToArray());

        ui.Host.PointerMove(ui.Pixel(0f, 0f));
        ui.Host.Step(30);
        Assert.True(system.Rebuilds > rebuilds);
        Assert.NotEqual(idle, drawn.Vertices.ToArray());
    }

    [Fact]
    public void A_changed_label_is_drawn_in_the_frame_it_changed()
    {
        GameFixture.ResetStatics();
        using var ui = new UiHost();
        var label = UIBuild.Label(ui.RootTransform, "score", "before", 30f, 300, 40, 1);
        ui.Host.Step(10);

        label.SetNumber(1234);
        ui.Host.Step();

        Assert.Contains(DrawList2D.Of(ui.Host.Engine).Commands, c => c.Kind == DrawKind.Text
            && c.Text.Span.Slice(c.TextStart, c.TextLength).SequenceEqual("1234"));
    }
}
