/*
 * Ends runs with chosen coins and scores and checks what the result dialog shows, saves and opens
 * afterwards. EndRun starts a run, crashes it and fills in the earnings before the dialog opens;
 * GoHome closes what lies on top and leaves, so that one test can play several runs in a row. The
 * timings are counted from the frame in which the result was first found open. Records carry over
 * between runs of one test, so scores have to rise for a new best.
 */
using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Run;

public sealed class ResultTests : RunFixture
{
    /// <summary>
    /// Runs after the fixture has booted the game. With no gems the rebirth offer does not hold up
    /// the result.
    /// </summary>
    public ResultTests() => GD.dtGems = 0;

    /// <summary>A run that ends with these coins and this score; without gems the result follows the crash at once.</summary>
    private DlgResult EndRun(int coins, int score)
    {
        StartRunning();
        Crash();
        StepReal(0.1f);
        // Written after the crash but before the result opens, as the dialog takes its figures
        // from these fields.
        GD.earnedCoin = coins;
        GD.earnedScore = score;
        Assert.True(StepUntil(() => Open<DlgResult>() is not null, 5f), "no result");
        return Open<DlgResult>()!;
    }

    /// <summary>Past whatever the result opened, continue home, where the next run starts afresh.</summary>
    private void GoHome()
    {
        StepReal(0.5f);
        // Sends the back key's message to whichever dialog lies over the result and gives it 0.9 s
        // to leave. The loop ends at the result itself or on an empty stack.
        while (Top<DlgBase>() is { } top && top is not DlgResult)
        {
            top.msgEscapeKey();
            StepReal(0.9f);
        }
        Click("btnContinue");
        StepReal(1f);
        Assert.Equal(GameState.home, GameMgr.gameState);
        // Both must be reset, or the next run would start with a fallen hero or a raised price for
        // rebirth.
        Assert.Equal((false, 1), (GD.dead, GD.needGemToRebirth));
    }

    private bool HintOpen(out string text)
    {
        var hint = Open<DlgHint>();
        // The text is empty both without a hint and for a hint without content; the return value
        // tells the two apart.
        text = hint?._Content?.Text ?? "";
        return hint is not null;
    }

    [Fact]
    public void The_summary_shows_the_run_and_counts_the_coins_into_the_balance_over_three_seconds()
    {
        var result = EndRun(250, 12345);
        Assert.Equal(Util.GroupDigits(GD.dist) + " m", Label("TxtDist"));
        Assert.Equal("X" + GD.multiplier, Label("TxtMultiplier"));
        Assert.Equal("12,345", Label("TxtScore"));
        Assert.Equal("12,345", Label("TxtBest"));
        Assert.Equal("0", Label("TxtGem"));
        Assert.Equal("250", Label("TxtAddCoin"));
        // The balance starts at 500. The 250 coins are added and saved as the result opens, while
        // the label is still counting.
        Assert.Equal(750, GD.dtCoins);
        Assert.Equal(750, Game.Store.GetInt("dtCoins"));
        Assert.True(Heard(Sfx.DropCoin));

        StepReal(1.5f);
        // Halfway through the three seconds the label should read about 500 + 250 / 2 = 625.
        Assert.InRange(int.Parse(Label("TxtCoin")!, CultureInfo.InvariantCulture), 600, 650);
        StepReal(1.6f);
        Assert.Equal("750", Label("TxtCoin"));
        Assert.Equal(12345, Game.Store.GetInt("dtScore"));
        Assert.True(result.IsNewRecord);
    }

    [Fact]
    public void A_run_without_coins_leaves_the_balance_as_it_was_and_plays_no_coin_sound()
    {
        // A best score far above the run's keeps the record banner and its praise out of this
        // test.
        GD.dtScore = 1_000_000;
        EndRun(0, 10);
        StepReal(3.5f);
        Assert.Equal(("500", "0"), (Label("TxtCoin"), Label("TxtAddCoin")));
        Assert.Equal(500, GD.dtCoins);
        Assert.False(Heard(Sfx.DropCoin));
        Assert.Equal(1_000_000, GD.dtScore);
        Assert.Equal(("10", "1,000,000"), (Label("TxtScore"), Label("TxtBest")));
        Assert.False(Host.IsVisible("NewRecord"));
    }

    [Fact]
    public void The_first_new_best_brings_praise_after_1_8_s_and_the_second_asks_for_a_review_instead_until_confirmed()
    {
        EndRun(0, 100);
        // The steps bracket two moments: the banner appears between 0.9 and 1.1 s, and the praise
        // between 1.7 and 1.9 s.
        StepReal(0.9f);
        Assert.False(Host.IsVisible("NewRecord"));
        StepReal(0.2f);
        Assert.True(Host.IsVisible("NewRecord"));
        Assert.True(Heard(Sfx.NewRecord));
        Assert.Null(Open<DlgOkCancel>());
        StepReal(0.6f);
        Assert.False(HintOpen(out _));
        StepReal(0.2f);
        Assert.True(HintOpen(out var praise));
        Assert.Contains(praise, Lang.GetArray("hintPraise"));
        // The tip lies beside the result, over none of it and its banner least of all.
        StepReal(0.5f);
        var tip = ScreenRect(Open<DlgHint>()!.Transform.Find("Frame")!);
        var result = Open<DlgResult>()!.Transform;
        Assert.True(ScreenRect(result.Find("Frame")!).Intersect(tip).IsEmpty);
        Assert.True(ScreenRect(result.FindDeep("NewRecord")!.Find("Badge")!).Intersect(tip).IsEmpty);
        Assert.True(tip.Y >= 0f && tip.YMax <= 720f, $"{tip}");
        GoHome();

        // 200 beats the 100 of the run before, which makes this the second new best.
        EndRun(0, 200);
        StepReal(1.1f);
        var review = Open<DlgOkCancel>();
        Assert.NotNull(review);
        Assert.Equal(Lang.Format("cdDlgReview", "200"), review._AlertString!.Text);
        // Now 2.6 s in, past the time for praise, so the question has replaced the hint and not
        // merely come ahead of it.
        StepReal(1.5f);
        Assert.False(HintOpen(out _));
        Click("btnCheck");
        StepReal(1f);
        Assert.True(Game.Store.GetBool("dtReveiwed"));
        // With no store to rate it in, Yes puts a line with the best score on the clipboard to share.
        Assert.Equal(Lang.Format("cdShareScore", "200"), Host.App.Clipboard);
        GoHome();

        // The fourth new best would ask again, but the player has answered.
        for (var run = 3; run <= 4; run++)
        {
            EndRun(0, 100 * run);
            // Two seconds are enough for the praise to open at 1.8 s, and later than the review
            // question came in the second run.
            StepReal(2f);
            Assert.Null(Open<DlgOkCancel>());
            Assert.True(HintOpen(out _));
            GoHome();
        }
    }

    [Fact]
    public void Completing_the_mission_set_raises_the_level_with_a_message_and_no_hint()
    {
        GD.dtScore = 1_000_000;
        var level = GD.dtLevel;
        var before = (MissionMgr.mssIdx1, MissionMgr.mssIdx2, MissionMgr.mssIdx3);
        StartRunning();
        // The missions are completed between start and crash, which EndRun leaves no room for; the
        // level is then raised by the time the result is open.
        foreach (var m in new[] { MissionMgr.mssion1, MissionMgr.mssion2, MissionMgr.mssion3 }) Complete(m);
        Crash();
        Assert.True(StepUntil(() => Open<DlgResult>() is not null, 5f));
        Assert.Equal(level + 1, GD.dtLevel);
        Assert.Equal(level + 1, Game.Store.GetInt("dtLevel"));
        var message = Top<DlgOk>();
        Assert.NotNull(message);
        Assert.Equal(Lang.Format("uiMsgLevelup", level + 1), message._AlertString!.Text);
        // Each of the three places moves on to its next mission, not just one of them.
        Assert.Equal((before.mssIdx1 + 1, before.mssIdx2 + 1, before.mssIdx3 + 1), (MissionMgr.mssIdx1, MissionMgr.mssIdx2, MissionMgr.mssIdx3));
        StepReal(3f);
        Assert.False(HintOpen(out _));
    }

    [Fact]
    public void The_hero_rides_the_pet_in_the_preview_and_closing_goes_home()
    {
        // Sets the clothing to index 0, to go with the check below that the hero's child 0 is
        // active.
        GD.dtHeroInfos[GD.dtHeroIdx].clothIdx = 0;
        var result = EndRun(5, 1);
        Step(2);
        var pet = result.PreviewPet!;
        var hero = result.PreviewHero!;
        Assert.Same(result._Pivot3D, pet.Transform.Parent);
        Assert.Equal(PetRig.Saddle, hero.Transform.Parent!.Name);
        Assert.True(pet.GetComponent<Hoofbeat.Platform.Animation>()!.IsPlaying(Clips.Pet.Run));
        var heroAni = hero.GetComponent<Hoofbeat.Platform.Animation>()!;
        // Looks for an enabled state by the start of its name, so a run clip with a suffix counts
        // as well.
        Assert.Contains(heroAni.States, s => s.Enabled && s.Name.StartsWith(Clips.Hero.Run, StringComparison.Ordinal));
        Assert.True(hero.Transform.GetChild(0).Owner.ActiveSelf);
        Assert.Equal(UIRoot.Layer, hero.Layer);
        // The preview stands on the UI layer; with that bit clear in its mask the main camera does
        // not draw it into the scene.
        Assert.Equal(0, Camera.Main!.CullingMask & (1 << UIRoot.Layer));

        StepReal(DlgResult.MinShowTime);
        Host.PressKey(Key.Escape);
        StepReal(1f);
        Assert.Equal(GameState.home, GameMgr.gameState);
        Assert.False(AvtGame.instance.Alive());
        Assert.Empty(DlgBase.stack);
    }
}
