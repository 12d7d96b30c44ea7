/*
 * Maxed fills the store and hands it to the fixture's constructor, so the extreme values are in
 * place before the test body runs. The test then earns score and coins, crashes, and waits for the
 * result dialog before comparing totals.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Run;

/// <summary>A save edited by hand to the largest numbers there are: a run keeps them there, nothing turns negative.</summary>
public sealed class HandEditedSaveTests() : RunFixture(store: Maxed())
{
    private static MemoryPreferenceStore Maxed()
    {
        var store = new MemoryPreferenceStore();
        // Five below the limit, so the 50 coins earned later would overflow by 45 if added
        // unchecked.
        store.SetInt("dtCoins", int.MaxValue - 5);
        store.SetInt("dtLevel", int.MaxValue);
        store.SetInt("dtGems", 0);
        return store;
    }

    [Fact]
    public void Coins_level_multiplier_and_score_stay_at_the_maximum_through_a_run_and_its_result()
    {
        StartRun();
        Assert.Equal(int.MaxValue, GD.multiplier);
        StepGame(9f);
        Assert.Equal(int.MaxValue, GD.earnedScore);
        GD.earnedCoin = 50;
        foreach (var m in new[] { MissionMgr.mssion1, MissionMgr.mssion2, MissionMgr.mssion3 }) Complete(m);
        Crash();
        Assert.True(StepUntil(() => Open<DlgResult>() is not null, 5f), "no result");

        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (GD.dtCoins, GD.dtLevel, GD.dtScore));
        // The stored values are compared too, since the fields alone would not show what was
        // saved.
        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue),
            (Game.Store.GetInt("dtCoins"), Game.Store.GetInt("dtLevel"), Game.Store.GetInt("dtScore")));
        Assert.Equal("2,147,483,647", Label("TxtScore"));
    }
}
