/*
 * Plays one whole run without input through crash, paid rebirth, second crash and result, and then
 * goes home. GD carries the state from stage to stage, and the StepUntil limits make a stage that
 * never comes fail instead of hanging.
 */
namespace Hoofbeat.Tests.Run;

/// <summary>A run on the real road with nobody at the controls, to its end and back home.</summary>
public sealed class WholeRunTests : RunFixture
{
    [Fact]
    public void A_crash_on_the_road_brings_the_offer_a_paid_rebirth_rides_on_and_the_next_crash_ends_in_the_result()
    {
        // One gem pays for exactly one rebirth; the price then rises to 2 with 0 gems left, so the
        // second crash brings no offer.
        GD.dtGems = 1;
        StartRun();
        Assert.True(StepUntil(() => GD.dead, 90f), "the runner never crashed");
        var crashedAt = GD.dist;
        Assert.True(StepUntil(() => Open<DlgRebirth>() is not null, 3.5f));
        StepReal(0.4f);
        Click("btnRebirth");
        StepReal(0.9f);
        Assert.False(GD.dead);
        Assert.Equal((0, 2), (GD.dtGems, GD.needGemToRebirth));
        StepGame(2f);
        Assert.True(GD.dist > crashedAt, "riding on after the rebirth");

        Assert.True(StepUntil(() => GD.dead, 90f), "the runner never crashed again");
        // Taken at the crash, so that the totals booked by the result can be checked against them.
        var (coins, score) = (GD.earnedCoin, GD.earnedScore);
        Assert.True(StepUntil(() => Open<DlgResult>() is not null, 4f), "no gems: the result follows at once");
        Assert.Equal(500 + coins, GD.dtCoins);
        Assert.Equal(score, GD.dtScore);
        Assert.Equal(Util.GroupDigits(score), Label("TxtScore"));
        StepReal(3.5f);
        // Other dialogs may lie on top of the result, so they are closed one by one until its
        // button can be reached.
        while (Top<DlgBase>() is { } top && top is not DlgResult)
        {
            top.msgEscapeKey();
            StepReal(0.9f);
        }
        Click("btnContinue");
        StepReal(1f);
        Assert.Equal(Hoofbeat.GameState.home, GameMgr.gameState);
        Assert.Equal(500 + coins, Game.Store.GetInt("dtCoins"));
        Assert.Equal(score, Game.Store.GetInt("dtScore"));
    }
}
