/*
 * Taps keys while the rebirth offer and the summary are up and checks the gems, the hero and the
 * time the summary stays. WaitForOffer returns as soon as the offer is open, so the first keys
 * fall within the time in which it does not yet answer Enter. Tap then holds its keys for one
 * frame and releases them in the next.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Run;

/// <summary>Keys the player rides with, still going as the hero falls, neither spend gems nor skip the run's summary.</summary>
public sealed class RideKeysOnOfferTests : RunFixture
{
    private void WaitForOffer()
    {
        GD.dtGems = 5;
        StartRunning();
        Crash();
        Assert.True(StepUntil(() => Open<DlgRebirth>() is not null, 3.5f), "no rebirth offer");
    }

    /// <summary>
    /// Keys passed together go down before the same frame, so the game sees them at once; a tap
    /// takes two frames.
    /// </summary>
    private void Tap(params Key[] keys)
    {
        foreach (var k in keys) Host.KeyDown(k);
        Step();
        foreach (var k in keys) Host.KeyUp(k);
        Step();
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Space)]
    public void A_key_tapped_on_and_on_from_the_offer_spends_no_gems_and_the_summary_stays_up_a_second(Key key)
    {
        WaitForOffer();
        float? summaryAt = null;
        var home = false;
        // Up to 600 turns with a tap in every tenth: 660 frames, or eleven seconds, enough for the
        // offer's countdown and the summary.
        for (var i = 0; i < 600 && !home; i++)
        {
            if (i % 10 == 0) Tap(key);
            else Step();
            if (summaryAt is null && Open<DlgResult>() is not null) summaryAt = Now;
            home = GameMgr.gameState == GameState.home;
            Assert.Equal(5, GD.dtGems);
        }
        Assert.NotNull(summaryAt);
        // Going home is not required, since a key may leave the summary open; if it does close, it
        // must have lasted its minimum time.
        if (home) Assert.True(Now - summaryAt >= DlgResult.MinShowTime, $"the summary closed after {Now - summaryAt:0.00} s");
    }

    [Fact]
    public void Enter_revives_only_once_the_offer_has_been_up_a_moment_and_the_pad_s_A_does_too()
    {
        WaitForOffer();
        Tap(Key.Enter);
        // The second Enter still comes too early, so two presses in a row must leave gems and hero
        // as they are.
        StepReal(0.1f);
        Tap(Key.Enter);
        Assert.Equal(5, GD.dtGems);
        Assert.True(GD.dead);

        StepReal(DlgRebirth.KeyArmTime);
        // The pad's A comes as Enter and the shield key at once.
        Tap(Key.Enter, Key.Space);
        StepReal(DlgBase.CloseWait + 0.1f);
        Assert.Equal(4, GD.dtGems);
        Assert.False(GD.dead);
    }

    [Fact]
    public void Space_on_a_focused_revive_shows_the_focus_and_spends_nothing_where_enter_would_revive()
    {
        WaitForOffer();
        StepReal(DlgRebirth.KeyArmTime);
        // The first Space only brings up the focus and the second finds it already there; neither
        // may press the button. The Enter that follows proves it was ready, taking one gem.
        Tap(Key.Space);
        Assert.Equal("btnRebirth", UISystem.Of(Host.Engine).Focus.Focused?.Name);
        Tap(Key.Space);
        StepReal(DlgBase.CloseWait + 0.1f);
        Assert.Equal(5, GD.dtGems);
        Tap(Key.Enter);
        StepReal(DlgBase.CloseWait + 0.1f);
        Assert.Equal(4, GD.dtGems);
    }
}
