/*
 * Checks the set of three current missions: when it advances, how it wraps, what is stored, and
 * how a single mission is bought off. Each slot has an index into its own list of eleven. Tests
 * choose missions by writing the index, stage or value keys to the store and calling Restart,
 * because boot is when they are loaded. Progress then comes from reported events or from Complete.
 */
using static Hoofbeat.PlayerEventKind;

namespace Hoofbeat.Tests.Progression;

public sealed class MissionSetTests : GameDataTest
{
    /// <summary>
    /// Builds a new array on each call, so an array taken before the set advances still holds the
    /// old missions.
    /// </summary>
    private static MissionInfo[] Current() => [MissionMgr.mssion1, MissionMgr.mssion2, MissionMgr.mssion3];

    [Fact]
    public void GetMision_gives_the_three_current_missions_and_nothing_outside()
    {
        Assert.Equal(Current(), [MissionMgr.GetMision(0)!, MissionMgr.GetMision(1)!, MissionMgr.GetMision(2)!]);
        Assert.Null(MissionMgr.GetMision(-1));
        Assert.Null(MissionMgr.GetMision(3));
    }

    [Fact]
    public void The_set_advances_only_when_all_three_are_complete()
    {
        // Index 8 of slot 2 is the run without a shield, with a goal of 200. Neither coins nor
        // magnets reset it.
        Store.SetInt("mission2Idx", 8);
        Restart();
        Report(getCoin, times: 300);
        // 198 of 200 gives 0.99, so one unfinished mission holds back two complete ones.
        Report(run, times: 198);
        Report(magnet, times: 10);

        Assert.Equal((1f, 1f), (MissionMgr.mssion1.GetProgress(), MissionMgr.mssion3.GetProgress()));
        Assert.IsType<MssRunWithoutShield>(MissionMgr.mssion2);
        Assert.Equal(0.99f, MissionMgr.mssion2.GetProgress(), 3);
        Assert.False(MissionMgr.Completed());
        Assert.False(MissionMgr.DoNextMissionSet());
        Assert.Equal((0, 8, 0), (MissionMgr.mssIdx1, MissionMgr.mssIdx2, MissionMgr.mssIdx3));

        Report(run, times: 2);
        // Taken before advancing, because afterwards the slots point to other missions.
        var done = Current();

        Assert.True(MissionMgr.DoNextMissionSet());
        GD.Save();

        Assert.Equal((1, 9, 1), (MissionMgr.mssIdx1, MissionMgr.mssIdx2, MissionMgr.mssIdx3));
        Assert.All(done, m => Assert.Equal((1, 0), (m.stage, m.value)));
        Assert.Equal((1, 9, 1), (Store.GetInt("mission1Idx"), Store.GetInt("mission2Idx"), Store.GetInt("mission3Idx")));
        Assert.Equal(1, Store.GetInt("cdMssEarnCoinOneRun.stage"));
        // The next missions at stage 0: 20 jumps, 2 rebirths and 12 x2 pickups.
        Assert.Equal((20, 2, 12), (MissionMgr.mssion1.goal, MissionMgr.mssion2.goal, MissionMgr.mssion3.goal));
    }

    [Fact]
    public void After_eleven_sets_every_slot_is_back_at_its_first_mission_one_stage_higher()
    {
        // Each round completes one mission per slot, so after eleven rounds each has been done
        // once and the indices wrap from 10 to 0.
        for (var set = 0; set < MissionMgr.MISSION_CNT; set++)
        {
            foreach (var m in Current()) Complete(m);
            Assert.True(MissionMgr.DoNextMissionSet());
        }

        Assert.Equal((0, 0, 0), (MissionMgr.mssIdx1, MissionMgr.mssIdx2, MissionMgr.mssIdx3));
        var all = MissionMgr.mssInfos1.Concat(MissionMgr.mssInfos2).Concat(MissionMgr.mssInfos3);
        Assert.All(all, m => Assert.Equal(1, m.stage));
        // Stage 1 goals are the first goal plus one increment: 300 + 500, 2 + 1 and 10 + 10.
        Assert.Equal((800, 3, 20), (MissionMgr.mssion1.goal, MissionMgr.mssion2.goal, MissionMgr.mssion3.goal));
    }

    [Fact]
    public void Missions_and_indices_come_back_after_a_restart_but_unfinished_one_run_progress_does_not()
    {
        // Slot 1 gets the one-run jump mission (goal 20), slot 2 the food mission (goal 3), which
        // counts across runs.
        Store.SetInt("mission1Idx", 1);
        Store.SetInt("mission2Idx", 10);
        Restart();
        Report(jump, times: 15);
        Report(food, times: 2);
        GD.Save();

        Assert.False(Store.HasKey("cdMssJumpOneRun.value"));
        Assert.Equal(2, Store.GetInt("cdMssFood.value"));

        Restart();
        Assert.Equal((1, 10), (MissionMgr.mssIdx1, MissionMgr.mssIdx2));
        Assert.Equal((0, 2), (MissionMgr.mssion1.value, MissionMgr.mssion2.value));

        // Completing the jumps makes the difference: a finished one-run mission is stored and
        // comes back complete.
        Report(jump, times: 20);
        GD.Save();
        Restart();
        Assert.Equal(1f, MissionMgr.mssion1.GetProgress());
    }

    [Fact]
    public void A_stored_index_outside_the_lists_is_logged_and_the_slot_keeps_its_mission()
    {
        // The valid indices are 0 to 10, so 11 is the first one outside.
        Store.SetInt("mission3Idx", 11);
        Restart();

        Assert.Equal(0, MissionMgr.mssIdx3);
        Assert.True(Host.Log.Contains("mission3Idx"));
    }

    [Fact]
    public void Skipping_an_unfinished_mission_brings_the_next_one_in_from_storage_and_keeps_the_stage()
    {
        // Slot 3 stands at the stunt mission, and the coin mission after it already has a stage
        // and progress in the store.
        Store.SetInt("mission3Idx", 2);
        Store.SetInt("cdMssStunt.stage", 1);
        Store.SetInt("cdMssCoins.stage", 2);
        Store.SetInt("cdMssCoins.value", 1234);
        Restart();
        Report(stunt, times: 5);

        // Matches the mission price at stage 1: 30 + 10 * 1 = 40.
        Assert.Equal(40, MD.shopItems[7].price.price);
        Assert.True(MissionMgr.BuyMission3());

        var m = MissionMgr.mssion3;
        Assert.IsType<MssCoins>(m);
        // The goal of 5000 is 3000 + 2 * 1000, so the stored stage was used together with the
        // stored value.
        Assert.Equal((3, 2, 5000, 1234), (MissionMgr.mssIdx3, m.stage, m.goal, m.value));
        var skipped = MissionMgr.mssInfos3[2];
        // A skipped mission loses its five stunts but keeps stage 1; only completing it would
        // raise the stage.
        Assert.Equal((1, 0), (skipped.stage, skipped.value));
        Assert.Equal((1, 0), (Store.GetInt("cdMssStunt.stage"), Store.GetInt("cdMssStunt.value")));
    }

    [Fact]
    public void A_complete_mission_cannot_be_skipped()
    {
        Report(getCoin, times: 300);

        // 300 coins meet the goal, so the purchase is refused and neither index nor count changes.
        Assert.False(MissionMgr.BuyMission1());

        Assert.Equal((0, 300), (MissionMgr.mssIdx1, MissionMgr.mssion1.value));
    }

    [Fact]
    public void The_description_shows_the_goal_digit_grouped()
    {
        Store.SetInt("mission3Idx", 3);
        // Stage 2 gives a goal of 5000, large enough to need a group separator.
        Store.SetInt("cdMssCoins.stage", 2);
        Restart();

        Assert.Contains("{0}", Lang.Get("cdMssCoins"));
        Assert.Equal(Lang.Get("cdMssCoins").Replace("{0}", "5,000"), MissionMgr.mssion3.desc);
    }
}
