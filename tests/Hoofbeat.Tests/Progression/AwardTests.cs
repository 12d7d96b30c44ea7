/*
 * Drives the awards with player events and claims, and checks their goals, payments, counters and
 * stored state. Events go through the event manager to the entries of AwardMgr.infos, and a
 * successful Claim pays and moves that award to its next stage. Store keys begin with the award's
 * title, so a test can plant a stage before Restart or read values back after GD.Save. Restart
 * loads the data anew, so awards are looked up again after it.
 */
using static Hoofbeat.PlayerEventKind;

namespace Hoofbeat.Tests.Progression;

public sealed class AwardTests : GameDataTest
{
    /// <summary>
    /// Single throws when a title is missing or appears twice, so a wrong list fails here at once.
    /// </summary>
    private static AwardInfo Award(string title) => AwardMgr.infos.Single(a => a.data.title == title);

    private static AwardInfo CoinCollector => Award("cdAwdTitleCoinCollector");

    [Fact]
    public void The_nine_awards_stand_in_list_order_with_the_first_stage_set()
    {
        Assert.Equal(
        [
            "cdAwdTitleScoreHunter", "cdAwdTitleCoinCollector", "cdAwdTitleStuntPerformer", "cdAwdTitlePetFancier",
            "cdAwdTitleFashionista", "cdAwdTitleCarefulPerformer", "cdAwdTitleMissionMaster", "cdAwdTitleHiLvlGamer",
            "cdAwdTitleStuntMaster",
        ], AwardMgr.infos.Select(a => a.data.title));
        Assert.Equal([5000, 4000, 20, 2, 2, 10, 3, 5, 2], AwardMgr.infos.Select(a => a.goal));
        Assert.Equal([5, 12, 2, 3, 5, 2, 5, 7, 4], AwardMgr.infos.Select(a => a.award));
        Assert.All(AwardMgr.infos, a => Assert.Equal(a.data.title.Replace("Title", "Desc"), a.data.desc));
    }

    [Fact]
    public void Coins_count_within_one_run_and_a_claim_pays_and_starts_the_next_stage()
    {
        // One coin short of the goal of 4000. The new run drops the count, so the next coin makes
        // 1 and not 4000.
        Report(getCoin, 3999);
        NewRun();
        Report(getCoin);
        Assert.False(CoinCollector.CanClaim());
        Assert.Equal(1, CoinCollector.value);

        NewRun();
        // The award adds the event's parameter: 2000 events of 2 make exactly 4000.
        Report(getCoin, 2, times: 2000);
        Assert.True(CoinCollector.CanClaim());
        Assert.True(AwardMgr.CanClaim());

        Assert.Equal(12, CoinCollector.Claim());
        // From stage 0 to 1 both the goal (4000 to 8000) and the payment (12 to 24) double, and
        // counting starts again at zero.
        Assert.Equal((1, 8000, 24, 0), (CoinCollector.stage, CoinCollector.goal, CoinCollector.award, CoinCollector.value));
        Assert.False(AwardMgr.CanClaim());
        Assert.Equal(0, CoinCollector.Claim());
    }

    [Fact]
    public void A_claimable_award_counts_nothing_more_and_survives_the_next_run()
    {
        Report(getCoin, 4000);
        // These 50 come after the goal is reached and must not raise the value to 4050.
        Report(getCoin, 50);
        NewRun();

        Assert.Equal(4000, CoinCollector.value);
        Assert.True(CoinCollector.CanClaim());
    }

    [Fact]
    public void Mission_master_pays_three_stages_and_then_stays_finished()
    {
        var master = Award("cdAwdTitleMissionMaster");
        // 3, 8 and 18 are the goals of the three stages. Each round reports just enough sets and
        // claims before the next begins; a claim below the goal would pay 0.
        int[] paid = [.. new[] { 3, 8, 18 }.Select(sets =>
        {
            Report(missionSet, times: sets);
            return master.Claim();
        })];

        Assert.Equal([5, 12, 27], paid);
        Assert.True(master.IsMaxStage());
        Report(missionSet, times: 20);
        Assert.Equal((0, false, 0), (master.value, master.CanClaim(), master.Claim()));
        Assert.Equal(3, master.stage);

        GD.Save();
        Restart();
        master = Award("cdAwdTitleMissionMaster");
        // Stage 3 lies one past the last, yet goal and payment still show the last stage's 18 and
        // 27.
        Assert.Equal((3, true, 18, 27), (master.stage, master.IsMaxStage(), master.goal, master.award));
    }

    [Fact]
    public void Claimable_and_cumulative_progress_is_stored_but_unfinished_one_run_progress_is_not()
    {
        // Pets (2 of 2) and shields (10 of 10) become claimable, while avatars (1 of 2) and stunts
        // (5 of 20) stay unfinished. Of these, only the stunt count belongs to one run and is
        // dropped.
        Report(buyPet, times: 2);
        Report(buyAvatar);
        Report(stunt, times: 5);
        Report(shield, times: 10);
        GD.Save();

        Assert.False(Store.HasKey("cdAwdTitleStuntPerformer.value"));
        Restart();

        Assert.True(Award("cdAwdTitlePetFancier").CanClaim());
        Assert.Equal(1, Award("cdAwdTitleFashionista").value);
        Assert.Equal(0, Award("cdAwdTitleStuntPerformer").value);
        Assert.True(Award("cdAwdTitleCarefulPerformer").CanClaim());
        Assert.Equal((true, 2), (Store.GetBool("cdAwdTitlePetFancier.mClaimable"), Store.GetInt("cdAwdTitlePetFancier.value")));
    }

    [Fact]
    public void The_score_award_grows_without_end()
    {
        // The stage must be in the store before the restart, since it is read during boot. The
        // goal grows by 4000 a stage: 5000 + 2 * 4000 = 13000.
        Store.SetInt("cdAwdTitleScoreHunter.stage", 2);
        Restart();
        var hunter = Award("cdAwdTitleScoreHunter");
        Assert.Equal((13000, 7), (hunter.goal, hunter.award));

        Report(score, 12999);
        NewRun();
        Assert.Equal(0, hunter.value);
        // Two reports of 6500 within one run reach 13000 exactly.
        Report(score, 6500, times: 2);

        Assert.Equal(7, hunter.Claim());
        Assert.Equal((3, 17000, 8, false), (hunter.stage, hunter.goal, hunter.award, hunter.IsMaxStage()));
    }
}
