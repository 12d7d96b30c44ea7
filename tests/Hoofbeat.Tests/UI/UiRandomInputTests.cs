/*
 * Stress test that feeds 3000 steps of random pointer, key, time scale and window size changes to
 * a UI with a list, a slider and dialogs. Afterwards it restores normal conditions, lets things
 * settle and checks that the log has no errors, the dialogs are closed and the list is back within
 * its range.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.UI;

public sealed class UiRandomInputTests
{
    [Fact]
    public void Random_touches_keys_and_window_sizes_over_dialogs_and_lists_break_nothing()
    {
        GameFixture.ResetStatics();
        Lang.LoadLang(0);
        UiTemplates.Register();
        DlgBase.InitStack();
        using var ui = new UiHost();
        var (view, grid) = UIBuild.ScrollList(ui.RootTransform, "list", 5, 0f, 0f, 300, 300, UIScrollMovement.Vertical, 300f, 60f);
        for (var i = 0; i < 12; i++) UIBuild.Button(grid.Transform, "row" + i, "btnBlue", 280, 56, 1, text: "Row " + i).Owner.AddComponent<UIDragScrollView>();
        UIBuild.Bar(ui.RootTransform, "slider", 300, 30, 6, 0f, -250f, Color.Green, draggable: true);
        // The fixed seed makes a failure repeatable. Adding or removing any draw shifts the whole
        // sequence after it.
        var rng = new Random(7);
        var answers = 0;
        for (var step = 0; step < 3000; step++)
        {
            // Read again on each step because case 9 can resize the window; points reach up to 50
            // pixels outside it.
            var w = ui.Host.Engine.ScreenWidth;
            var h = ui.Host.Engine.ScreenHeight;
            var at = new Vector2(rng.Next(-50, w + 50), rng.Next(-50, h + 50));
            // Presses and releases need not pair up. The value 11 has no case, so that step runs
            // without new input.
            switch (rng.Next(12))
            {
                case 0: ui.Host.PointerDown(at); break;
                case 1: ui.Host.PointerUp(at); break;
                case 2: case 3: case 4: ui.Host.PointerMove(at); break;
                case 5: if (rng.Next(4) == 0) DlgOkCancel.OpenDlg(_ => answers++, _ => answers++, "Sure?", null); break;
                case 6: if (rng.Next(8) == 0) DlgNtf.OpenDlg("Notice"); break;
                case 7: ui.Host.KeyDown(Key.Escape); break;
                case 8: ui.Host.KeyUp(Key.Escape); if (rng.Next(2) == 0) DlgBase.DoEscapePress(); break;
                case 9: if (rng.Next(20) == 0) ui.Host.Engine.SetScreenSize(rng.Next(1, 3000), rng.Next(1, 2000)); break;
                case 10: Time.TimeScale = rng.Next(3) == 0 ? 0f : 1f; break;
            }
            ui.Host.Step();
        }
        // The run may end paused, in a tiny window or with the pointer held, so these are undone
        // before waiting. Otherwise the list might not spring back.
        Time.TimeScale = 1f;
        ui.Host.Engine.SetScreenSize(1280, 720);
        ui.Host.PointerUp(Vector2.Zero);
        ui.Host.StepSeconds(8f);
        while (DlgBase.DoEscapePress()) ui.Host.StepSeconds(1f);

        Assert.DoesNotContain(ui.Host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.False(DlgBase.IsAnyDlgOpened());
        // Shows that the run really did reach the dialogs' answer buttons.
        Assert.True(answers > 0);
        Assert.Equal(0f, view.ConstrainOffset().Y, 1);
        DlgBase.InitStack();
    }
}
