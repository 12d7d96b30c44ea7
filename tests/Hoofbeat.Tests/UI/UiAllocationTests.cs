/*
 * Guards the per-frame cost of the UI and the number setters of labels that help keep it down. One
 * test runs a busy screen until its buffers have grown, then measures the bytes allocated over 600
 * more frames. The other switches a label between numbers and strings and checks that Text follows
 * each change.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.UI;

public sealed class UiAllocationTests
{
    [Fact]
    public void Laying_out_and_drawing_a_busy_ui_allocates_nothing_per_frame()
    {
        GameFixture.ResetStatics();
        UiTemplates.Register();
        using var ui = new UiHost();
        DlgBase.InitStack();
        DlgOkCancel.OpenDlg(null, null, "A [FFCC00]question[-] that wraps over more than one line of the box?", null);
        var hud = UIBuild.Panel(ui.RootTransform, "hud", 10);
        var coins = UIBuild.Label(hud.Transform, "coins", "", 30f, 200, 40, 1);
        var points = UIBuild.Label(hud.Transform, "points", "", 30f, 200, 40, 1, 0f, 50f);
        var timer = UIBuild.FilledSprite(hud.Transform, "timer", "circle", 80, 80, 1, UIFillDirection.Radial360);
        var spin = UIBuild.Sprite(hud.Transform, "spin", "star", 60, 60, 2).Owner.AddComponent<TweenRotation>();
        spin.To = 360f;
        spin.Style = UITweenStyle.Loop;
        var list = UIBuild.ClipPanel(hud.Transform, "list", 11, 0f, -200f, 300, 100);
        list.Owner.AddComponent<UIScrollView>();
        for (var i = 0; i < 5; i++) UIBuild.Sprite(list.Transform, "row" + i, "panelWhite", 280, 40, 1, 0f, -45f * i);
        var count = 0L;
        void Frames(int n)
        {
            for (var f = 0; f < n; f++)
            {
                // Numbers that change every frame, as the run's score and coins do.
                coins.SetGroupedNumber(998_000 + ++count);
                // Runs through 0/25 to 25/25 and starts over, so the number of digits changes as
                // well.
                points.SetRatio(count % 26, 25);
                timer.FillAmount = f % 100 / 100f;
                ui.Host.Step();
            }
        }
        Frames(200); // buffers reach their working size

        // Counts this thread's allocations only, and is read after the warm-up so that growing
        // buffers are left out.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(600);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 600.0;
        // Makes sure the screen was really drawn; an empty one would allocate nothing and prove
        // nothing.
        Assert.True(DrawList2D.Of(ui.Host.Engine).Commands.Count > 10);
        // The zero is exact: a single 24-byte object in the 600 frames would already give 0.04.
        Assert.Equal(0.0, perFrame);
        // After 200 + 600 frames count is 800, which gives 998,800 and 800 % 26 = 20.
        Assert.Equal(("998,800", "20/25"), (coins.Text, points.Text));
        DlgBase.InitStack();
    }

    /// <summary>
    /// long.MinValue has no positive counterpart in a long, so negating it before writing the
    /// digits would overflow.
    /// </summary>
    [Theory]
    [InlineData(0L, "0", "0")]
    [InlineData(1234567L, "1,234,567", "1234567")]
    [InlineData(-1000L, "-1,000", "-1000")]
    [InlineData(long.MinValue, "-9,223,372,036,854,775,808", "-9223372036854775808")]
    public void Number_labels_read_back_as_the_text_they_show_and_give_way_to_plain_text(long value, string grouped, string plain)
    {
        GameFixture.ResetStatics();
        using var ui = new UiHost();
        var label = UIBuild.Label(ui.RootTransform, "n", "before", 30f, 400, 40, 1);
        label.SetGroupedNumber(value);
        Assert.Equal(grouped, label.Text);
        label.SetNumber(value);
        Assert.Equal(plain, label.Text);
        // The same text set as a string after a number still counts as a change.
        label.Text = plain;
        // The ratio must replace the string just set, without a comma in its first number.
        label.SetRatio(value, 3);
        Assert.Equal(plain + "/3", label.Text);
        label.Text = "after";
        Assert.Equal("after", label.Text);
    }
}
