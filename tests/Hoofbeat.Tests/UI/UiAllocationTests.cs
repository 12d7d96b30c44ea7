/*
 * Guards the rule that a running UI allocates no managed memory per frame. It builds a dialog,
 * labels, a radial fill, a looping tween and a clipped list, warms them up, then compares the
 * thread's allocation counter around 600 more frames.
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
        var timer = UIBuild.FilledSprite(hud.Transform, "timer", "circle", 80, 80, 1, UIFillDirection.Radial360);
        var spin = UIBuild.Sprite(hud.Transform, "spin", "star", 60, 60, 2).Owner.AddComponent<TweenRotation>();
        spin.To = 360f;
        spin.Style = UITweenStyle.Loop;
        var list = UIBuild.ClipPanel(hud.Transform, "list", 11, 0f, -200f, 300, 100);
        list.Owner.AddComponent<UIScrollView>();
        for (var i = 0; i < 5; i++) UIBuild.Sprite(list.Transform, "row" + i, "panelWhite", 280, 40, 1, 0f, -45f * i);
        // Changes the fill on each frame, from 0 to 0.99 and round again, so that drawing has new
        // work to do.
        void Frames(int n)
        {
            for (var f = 0; f < n; f++)
            {
                coins.SetGroupedNumber(12345);
                timer.FillAmount = f % 100 / 100f;
                ui.Host.Step();
            }
        }
        Frames(200); // buffers reach their working size

        // The counter covers this thread alone, and the difference is taken before the assertions
        // so that their own allocations do not count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(600);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 600.0;
        // Guards against passing merely because little was drawn.
        Assert.True(DrawList2D.Of(ui.Host.Engine).Commands.Count > 10);
        Assert.Equal(0.0, perFrame);
        DlgBase.InitStack();
    }
}
