/*
 * Takes the mission dialog from the home screen into a run and back, and checks that coins
 * collected on the ride show as progress in its first row. The second test covers a pet too tired
 * to ride and the ways to close the dialog. Press clicks and then waits a second, so dialogs have
 * finished opening or closing before the next check.
 */
using System.Numerics;
using Hoofbeat.Tests.Run;

namespace Hoofbeat.Tests.Home;

public sealed class MissionDialogTests : RunFixture
{
    private void Settle() => StepReal(1f);

    private void Press(string name)
    {
        Click(name);
        Settle();
    }

    [Fact]
    public void Ride_starts_a_run_whose_coins_the_mission_row_shows_afterwards()
    {
        Press("btnOpenDlgMss");
        var dlg = Top<DlgMission>()!;
        var coins = MissionMgr.GetMision(0)!;
        Assert.Equal("cdMssEarnCoinOneRun", coins.descKey);
        Assert.Equal(coins.desc, dlg._Rows[0]._TxtDesc!.Text);
        Assert.Equal("0%", dlg._Rows[0]._TxtPercent!.Text);
        Assert.False(dlg._Rows[0]._Check!.ActiveSelf);
        Assert.Equal("They lead to level 2", Label("TxtLevel"));

        Press("btnStartRun");
        Assert.Equal(GameState.play, GameMgr.gameState);
        Assert.Null(DlgMission.inst);
        StepGame(7f);
        // Clears what lies ahead on the road before the coins are fed to the runner.
        Need.RoadMaker.RemoveFrontObjs();
        var runner = Need.RunnerTr;
        for (var i = 0; i < 45; i++)
        {
            // One coin per step is put within the runner's reach, so 45 steps must give a mission
            // value of exactly 45.
            RoadRes.GetCoin()!.Position = runner.Position + new Vector3(0f, 0.5f, 0.15f);
            Step();
        }
        Assert.Equal(45, coins.value);
        Click("btnPause");
        StepReal(0.3f);
        Click("btnSmallHome");
        Assert.True(Game.StepUntilHome());
        Settle();

        Press("btnOpenDlgMss");
        // Starting the ride closed the first dialog, so the rows must be read from the newly
        // opened one.
        dlg = Top<DlgMission>()!;
        // 45 coins read as 15 %, which fits a goal of 300 (45 / 300 = 0.15); the slider holds the
        // same share as a fraction.
        Assert.Equal("15%", dlg._Rows[0]._TxtPercent!.Text);
        Assert.Equal(0.15f, dlg._Rows[0]._SliderPercent!.FillAmount, 3);

        // A mission completed behind the open dialog (a skip bought in the shop) shows once it refreshes.
        Complete(MissionMgr.GetMision(2)!);
        dlg.Refresh();
        Assert.Equal("100%", dlg._Rows[2]._TxtPercent!.Text);
        Assert.True(dlg._Rows[2]._Check!.ActiveSelf);
    }

    [Fact]
    public void Ride_with_a_tired_pet_shows_the_hit_point_message_and_the_back_key_closes_the_dialog()
    {
        // Three hit points are too few for a ride, so the game must stay at home and show the
        // message.
        GD.dtPetHp = 3;
        Press("btnOpenDlgMss");
        Press("btnStartRun");
        Assert.Equal(GameState.home, GameMgr.gameState);
        Assert.Equal(Lang.Get("uiMsgNoHP"), Top<DlgOkCancel>()!._AlertString!.Text);
        Host.PressKey(Hoofbeat.Platform.Key.Escape);
        Settle();

        GD.dtPetHp = 100;
        Press("btnOpenDlgMss");
        Host.PressKey(Hoofbeat.Platform.Key.Escape);
        Settle();
        Assert.Null(DlgMission.inst);
        Assert.Equal(GameState.home, GameMgr.gameState);
        Press("btnOpenDlgMss");
        Press("btnClose");
        Assert.Null(DlgMission.inst);
    }
}
