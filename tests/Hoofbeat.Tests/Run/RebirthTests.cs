/*
 * Follows a crash into the rebirth offer and out again, by gems, by a free extra offer, by letting
 * the countdown run out or by giving up. Crash only sets GD.dead; the offer then opens by itself
 * about three real seconds later, which is why the waits allow 3.5 s. After a revive GetUp must
 * find the flag cleared before the test lets the hero die again. Gems, price and open dialogs tell
 * which way the offer ended.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Run;

public sealed class RebirthTests : RunFixture
{
    private DlgRebirth DieAndWaitForOffer()
    {
        Crash();
        Assert.True(StepUntil(() => Open<DlgRebirth>() is not null, 3.5f), "no rebirth offer");
        // Until the frame has popped up, a tap would land elsewhere by the time it is released.
        StepReal(0.4f);
        return Open<DlgRebirth>()!;
    }

    /// <summary>Revived, the hero is up and riding again.</summary>
    private void GetUp()
    {
        Assert.False(GD.dead);
        Step();
    }

    /// <summary>
    /// Yields null when the row, its value or its label is missing, so a comparison fails plainly
    /// instead of throwing.
    /// </summary>
    private string? Gems(string row) => Host.FindControl(row)?.Transform.Find("TxtValue")?.Owner.GetComponent<UILabel>()?.Text;

    /// <summary>
    /// Finds the first extra offer that has a control on screen; null means that this death brought
    /// none.
    /// </summary>
    private string? OfferedExtra() => RunDialogTemplates.ExtraOfferNames.FirstOrDefault(n => Host.FindControl(n) is not null);

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(24)]
    public void A_press_on_Revive_while_the_offer_pops_up_revives_even_when_the_button_slid_from_under_the_pointer(int frames)
    {
        // The frame counts sample the pop-up from its first frame to 24 frames, the 0.4 s after
        // which the other tests take it as settled. The first revive costs one gem, so 5 must
        // become 4.
        GD.dtGems = 5;
        StartRunning();
        Crash();
        Assert.True(StepUntil(() => Open<DlgRebirth>() is not null, 3.5f));
        Step(frames);
        // Pressed where Revive is drawn now, held a tenth of a second as a click is, released on the spot.
        var at = Host.PointOf("btnRebirth");
        Host.PointerDown(at);
        Step(6);
        Host.PointerUp(at);
        Step();
        StepReal(1f);
        Assert.False(GD.dead);
        Assert.Equal(4, GD.dtGems);
        Assert.Null(Open<DlgResult>());
    }

    [Fact]
    public void Three_real_seconds_after_a_crash_the_offer_opens_and_its_countdown_empties_over_four_seconds_into_the_result()
    {
        GD.dtGems = 1;
        StartRunning();
        Crash();
        var crashed = Now;
        Step();
        Assert.True(Need.Camera.Owner.GetComponentInChildren<Hoofbeat.Platform.Animation>(true)!.IsPlaying(CamMgr.ClipHeroDie));
        Assert.True(StepUntil(() => Open<DlgRebirth>() is not null, 3.5f));
        // The wait runs in real time from the crash, with two frames of slack for noticing the
        // flag and opening the dialog.
        Assert.InRange(Now - crashed, 3f, 3f + 2 * Host.FrameDelta);
        Step();
        var fill = Host.Control<UISprite>("SprCoolTm");
        Assert.InRange(fill.FillAmount, 0.99f, 1f);
        Assert.Equal(("1", "1"), (Gems("KeepGem"), Gems("RequireGem")));

        // The countdown runs in game time: two of four seconds leave 1 - 2/4 = 0.5, and the next
        // 2.05 s carry it just past empty.
        StepGame(2f);
        Assert.InRange(fill.FillAmount, 0.48f, 0.52f);
        StepGame(2.05f);
        Assert.Equal(0f, fill.FillAmount);
        Assert.True(Open<DlgRebirth>() is null or { IsClosing: true });
        StepReal(0.9f);
        Assert.NotNull(Open<DlgResult>());
        // The gem would have paid for a revive, but letting the offer lapse must not spend it.
        Assert.Equal(1, GD.dtGems);
    }

    [Fact]
    public void A_paid_rebirth_with_exactly_enough_gems_leaves_none_and_the_next_costs_twice_as_much()
    {
        GD.dtGems = 1;
        GD.dtShieldCnt = 1;
        var avt = StartRunning();
        avt.UseItemShield();
        DieAndWaitForOffer();
        Click("btnRebirth");
        StepReal(0.9f);
        Assert.Equal((0, 2), (GD.dtGems, GD.needGemToRebirth));
        Assert.Equal(0, Game.Store.GetInt("dtGems"));
        Assert.Empty(DlgBase.stack);
        // The crash played a clip on the camera, so a revive has to put the effect node back in
        // its riding pose.
        Assert.Equal(CamMgr.mCamEffGamePos, Need.Camera._CamEff.LocalPosition);
        GetUp();

        // Without gems the offer closes at once and the result follows.
        DieAndWaitForOffer();
        StepReal(1f);
        Assert.NotNull(Open<DlgResult>());
        Assert.Null(Open<DlgRebirth>());
    }

    [Fact]
    public void Too_few_gems_for_the_price_end_the_run_when_revive_is_pressed()
    {
        GD.dtGems = 3;
        GD.needGemToRebirth = 4;
        StartRun();
        // Set again after StartRun, so the price is 4 at the offer even if starting a run writes
        // it.
        GD.needGemToRebirth = 4;
        StepGame(7f);
        DieAndWaitForOffer();
        Assert.Equal("4", Gems("RequireGem"));
        Click("btnRebirth");
        StepReal(0.9f);
        Assert.NotNull(Open<DlgResult>());
        Assert.Equal(3, GD.dtGems);
    }

    [Fact]
    public void The_free_offers_over_six_deaths_are_controls_0_1_0_2_0_then_none_and_one_not_taken_comes_again()
    {
        GD.dtGems = 5;
        StartRunning();
        var offered = new List<string?>();
        for (var death = 0; death < 6; death++)
        {
            DieAndWaitForOffer();
            var extra = OfferedExtra();
            offered.Add(extra);
            // The null is added before leaving the loop, so the list ends with it and shows that
            // the sixth offer had no extra.
            if (extra is null) break;
            Assert.Equal(extra == RunDialogTemplates.ExtraOfferNames[0] ? "Free revive" : extra == RunDialogTemplates.ExtraOfferNames[1]
                ? "Free second chance" : "One more try, free", Label(extra));
            if (death == 1)
            {
                // Paid instead: the same offer waits for the next death.
                Click("btnRebirth");
                StepReal(0.9f);
                GetUp();
                DieAndWaitForOffer();
                // This second look is not added to the list, which therefore holds one entry per
                // turn of the loop although the hero dies once more than that.
                Assert.Equal(extra, OfferedExtra());
            }
            Click(extra);
            StepReal(0.9f);
            Assert.Empty(DlgBase.stack);
            GetUp();
        }
        var names = RunDialogTemplates.ExtraOfferNames;
        Assert.Equal([names[0], names[1], names[0], names[2], names[0], null], offered);
        // Only the one paid revive costs anything: 5 - 1 = 4.
        Assert.Equal(4, GD.dtGems);
    }

    [Fact]
    public void Down_the_back_key_gives_up_the_offer_and_then_leaves_the_result_but_never_pauses()
    {
        GD.dtGems = 2;
        StartRunning();
        DieAndWaitForOffer();
        Host.PressKey(Key.Escape);
        StepReal(1f);
        Assert.NotNull(Open<DlgResult>());
        Assert.Equal(2, GD.dtGems);
        // The result ignores the back key until it has been up for MinShowTime.
        StepReal(DlgResult.MinShowTime);
        Host.PressKey(Key.Escape);
        StepReal(1f);
        Assert.Equal(GameState.home, GameMgr.gameState);
        Assert.Null(Open<DlgPause>());
    }
}
