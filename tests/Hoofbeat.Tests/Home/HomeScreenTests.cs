/*
 * Plays the home screen as a user would, through clicks, keys and taps, and checks labels, static
 * `GD` values, open dialogs and saved numbers. `HomeFixture` boots a game for each test, and its
 * `Click` steps a second of game time so that animations are over before anything is read. Many
 * tests set `GD` fields directly to reach a state quickly; the labels pick such changes up on a
 * later frame, so a step has to come between setting a value and reading its label.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Home;

public sealed class HomeScreenTests : HomeFixture
{
    [Fact]
    public void A_fresh_install_must_feed_its_pet_before_a_run_which_then_costs_ten_hp()
    {
        // The numbers of this test follow from here: 2 HP is too little for a run costing 10, one
        // portion of food adds 20 and makes 22, and the run then leaves 12.
        Assert.Equal("2/200", Label("TxtHp"));
        Assert.Equal("Level 1", Label("TxtLevel"));

        Click("btnPlay");
        Assert.Equal(Lang.Get("uiMsgNoHP"), Top<DlgOkCancel>()?._AlertString?.Text);
        Assert.Equal(GameState.home, GameMgr.gameState);
        // Its Yes takes the player to the food.
        Click("btnCheck");
        Assert.NotNull(DlgFood.inst);
        // Only the food dialog may be left, so the question must have closed itself when it was
        // answered.
        Assert.Single(DlgBase.stack);
        Assert.Equal(("50", "10"), (Label("TxtFoodCnt"), Label("TxtSuperCnt")));
        Click("btnFood");
        Assert.Equal(22, GD.dtPetHp);
        Assert.Equal((22, 49), (SavedInt("dtPetHp"), SavedInt("dtFoodCnt")));
        Assert.Equal("49", Label("TxtFoodCnt"));
        Assert.Equal("22/200", Label("TxtHp"));
        Click("btnClose");
        Assert.Null(DlgFood.inst);

        Click("btnPlay");
        Assert.Equal(GameState.play, GameMgr.gameState);
        Assert.Null(AvtHome.inst);
        Assert.Equal(12, SavedInt("dtPetHp"));
        Host.Step();
        Assert.NotNull(AvtGame.instance);
        Assert.Null(Host.FindControl("btnPlay"));
    }

    [Fact]
    public void The_balances_and_the_best_score_show_on_the_home_screen_and_follow_their_values()
    {
        Assert.Equal(("500", Lang.Format("uiBestScore", "0")), (Label("TxtCoins"), Label("TxtBest")));
        (GD.dtCoins, GD.dtGems, GD.dtScore) = (1234567, 12, 98765);
        Host.Step();
        Assert.Equal(("1,234,567", "12", Lang.Format("uiBestScore", "98,765")), (Label("TxtCoins"), Label("TxtGems"), Label("TxtBest")));
    }

    /// <summary>
    /// A null message means that the feeding went through. 195 HP plus a portion of 20 stops at
    /// 200, and super food fills up from 0 at once. In the other rows something is missing or HP is
    /// full, so nothing may be used up.
    /// </summary>
    public static TheoryData<int, int, int, string, int, int, int, string?> Feedings => new()
    {
        // hp, food, super food, button → hp, food, super food, message
        { 195, 3, 1, "btnFood", 200, 2, 1, null },
        { 0, 3, 1, "btnSuper", 200, 3, 0, null },
        { 50, 0, 1, "btnFood", 50, 0, 1, "uiMsgNoFood" },
        { 50, 3, 0, "btnSuper", 50, 3, 0, "uiMsgNoSuperFood" },
        { 200, 3, 1, "btnFood", 200, 3, 1, "uiMsgFullHP" },
        { 200, 3, 1, "btnSuper", 200, 3, 1, "uiMsgFullHP" },
    };

    [Theory]
    [MemberData(nameof(Feedings))]
    public void Feeding_caps_at_full_hp_and_an_empty_or_full_case_only_says_so(int hp, int food, int super, string button,
        int hpAfter, int foodAfter, int superAfter, string? message)
    {
        (GD.dtPetHp, GD.dtFoodCnt, GD.dtSuperFoodCnt) = (hp, food, super);
        Click("btnOpenDlgHp");
        Click(button);

        Assert.Equal((hpAfter, foodAfter, superAfter), (GD.dtPetHp, GD.dtFoodCnt, GD.dtSuperFoodCnt));
        Assert.Equal(message is null ? null : Lang.Get(message), TopMessage());
        // A message box lies on top of the food dialog, so `Top` finds `DlgFood` only when no
        // message was shown.
        Assert.Equal(message is null, Top<DlgFood>() is not null);
        Assert.Equal(NumberText.Grouped(foodAfter), Label("TxtFoodCnt"));
        Assert.Equal(NumberText.Grouped(superAfter), Label("TxtSuperCnt"));
        // The saved HP is compared only where a feeding took place; in the refused cases the HP
        // was merely set by the test.
        if (message is null) Assert.Equal(hpAfter, SavedInt("dtPetHp"));
    }

    [Fact]
    public void Counts_are_digit_grouped()
    {
        GD.dtFoodCnt = 1234567;
        Click("btnOpenDlgHp");
        Assert.Equal("1,234,567", Label("TxtFoodCnt"));
    }

    [Fact]
    public void The_back_key_answers_an_open_dialog_first_and_otherwise_asks_to_quit()
    {
        // The first press must close the dialog and do no more; a question left on the stack would
        // fail the check that it is empty.
        Click("btnOpenDlgHp");
        Host.PressKey(Key.Escape);
        Settle();
        Assert.Empty(DlgBase.stack);
        Assert.Null(DlgFood.inst);

        Host.PressKey(Key.Escape);
        Settle();
        Assert.Equal(Lang.Get("pfDlgOkCancel_txtQuit"), Top<DlgOkCancel>()?._AlertString?.Text);
        // The back key on the question is its no.
        Host.PressKey(Key.Escape);
        Settle();
        Assert.Empty(DlgBase.stack);
        Assert.False(App.QuitRequested);

        // The question is asked anew after a no, and only its yes requests the quit.
        Host.PressKey(Key.Escape);
        Settle();
        Click("btnCheck");
        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void Coming_back_from_a_run_brings_the_runner_home_and_resets_the_rebirth_price()
    {
        // Sets up by hand what a run leaves behind: a dead runner far down the track and a rebirth
        // price that has risen to 8. Going home must undo all of it.
        GD.dead = true;
        GD.needGemToRebirth = 8;
        GD.dist = 345;
        Need.RunnerTr.Position = new Vector3(1.6f, 0f, 345f);

        Need.Manager.GoAvtHome();

        Assert.Equal((false, 1, 0), (GD.dead, GD.needGemToRebirth, GD.dist));
        Assert.Equal(Vector3.Zero, Need.RunnerTr.Position);
        Assert.True(Need.Manager._InputHome!.ActiveSelf);
        Assert.NotNull(AvtHome.inst);
    }

    [Fact]
    public void Stroking_the_pet_through_the_home_screen_heals_it_when_its_condition_is_good()
    {
        GD.dtPetHp = 100;
        Host.Step();
        // The tap goes through the camera and the touch volume, so it also proves that nothing on
        // the home screen swallows it.
        Host.Tap(PixelOf("body"));
        Assert.Equal(100 + MD.petTouchInc, GD.dtPetHp);
        Host.Step();
        // The label gives the gain as a number: 100 and 25 for one stroke.
        Assert.Equal("125/200", Label("TxtHp"));
    }

    [Fact]
    public void The_labels_follow_the_saved_values_and_a_steady_screen_allocates_nothing()
    {
        GD.dtLevel = 7;
        GD.dtPetHp = 150;
        Host.Step();
        Assert.Equal(("Level 7", "150/200"), (Label("TxtLevel"), Label("TxtHp")));
        // The bar shows a share of full HP: 150 of 200 is 0.75.
        Assert.Equal(0.75f, AvtHome.inst!._SldHp!.Value, 3);

        // Lets the label updates caused by the new values finish. The measured total is then
        // divided by 300 frames, so even a single byte gives a result other than 0.
        Host.Step(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(300);
        Assert.Equal(0.0, (GC.GetAllocatedBytesForCurrentThread() - before) / 300.0);
    }

    [Fact]
    public void The_award_badge_follows_a_claimable_award_within_thirty_frames()
    {
        var badge = AvtHome.inst!._BadgeAward!;
        Assert.False(badge.ActiveSelf);
        Need.Events.OnEvent(PlayerEventKind.missionSet, 3);
        // The badge may lag behind the event by up to 30 frames, so it is looked at only after
        // that many.
        Host.Step(30);
        Assert.True(badge.ActiveSelf);
        Assert.True(Host.IsVisible("BadgeAward"));
    }

    /// <summary>The pixel at which the main camera sees the middle of one of the pet's touch volumes.</summary>
    private static Vector2 PixelOf(string part)
    {
        // `Single` throws unless exactly one volume has the name, so a renamed or doubled one
        // fails here and not as a tap that misses.
        var box = Need.RunnerTr.Owner.GetComponentsInChildren<BoxCollider>().Single(b => b.Name == part);
        // The box's centre is local to its transform, so it is taken to world space before the
        // camera projects it. Only X and Y are kept, as a tap has no depth.
        var p = Need.Manager._MainCam!.WorldToScreenPoint(box.Transform.TransformPoint(box.Center));
        return new Vector2(p.X, p.Y);
    }
}
