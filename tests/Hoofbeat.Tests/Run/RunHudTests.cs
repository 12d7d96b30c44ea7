/*
 * Checks the run screen's counters, item timers and buttons against the values in GD and the saved
 * store. Tests set a field or use an item, step a frame so that the screen takes it up, then read
 * labels, fills and visibility. StartRunning holds the runner in place, so score and distance do
 * not disturb the figures; item times are stepped in game time. Saved counts are read from the
 * store, which shows that using an item is recorded at once.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Run;

public sealed class RunHudTests : RunFixture
{
    private float Fill(string name) => Host.Control<UISprite>(name).FillAmount;

    // A timer's fill, also while its icon is hidden.
    private static float TimerFill(string icon) => (icon switch
    {
        "icoFly" => Avt._frmFly,
        "icoMgt" => Avt._frmMgt,
        "ico2X" => Avt._Frm2x,
        _ => Avt._frmBll,
    })!.FillAmount;

    [Fact]
    public void Points_crossing_two_steps_in_one_frame_give_one_step_and_the_surplus_counts_with_the_next_points()
    {
        StartRunning();
        var start = GD.multiplier;
        Assert.Equal("X" + start, Label("TxtMulLV"));
        Assert.Equal("0/20", Label("TxtMulPoint"));

        // 48 points against a step of 20 leave 28, already more than the next step of 25. Still
        // only one step is taken in this frame, so the level's pop and the trumpet come once.
        GD.newCheers = 20 + 25 + 3;
        Step();
        Assert.Equal((start + 1, 28, 25), (GD.multiplier, GD.curMultiplierPoint, GD.maxMultiplierPoint));
        Assert.Equal("X" + (start + 1), Label("TxtMulLV"));
        Assert.Equal("28/25", Label("TxtMulPoint"));
        Assert.True(Host.Control("TxtMulLV").Transform.LocalScale.X > 1.2f, "the level pops when it steps");
        Assert.Single(Sounds, s => s.Name == Sfx.Trumpet);
        // 28 of 25 would be more than full; the bar stops at 1 while the label shows the real
        // figures.
        Assert.Equal(1f, Host.Control<UISlider>("SldBarMult").Value);

        // One more point makes 29; the step takes 25 and leaves 4 towards 30.
        GD.newCheers = 1;
        Step();
        Assert.Equal((start + 2, 4, 30), (GD.multiplier, GD.curMultiplierPoint, GD.maxMultiplierPoint));
        Assert.Equal("4/30", Label("TxtMulPoint"));
        // The screen empties newCheers as it counts them, or the same points would be added again
        // in the next frame.
        Assert.Equal(0, GD.newCheers);
        StepReal(1f);
        Assert.Equal(1f, Host.Control("TxtMulLV").Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Coins_and_score_show_digit_grouped()
    {
        StartRunning();
        GD.earnedCoin = 1234567;
        GD.earnedScore = 98765;
        Step();
        Assert.Equal("1,234,567", Label("TxtCurCoin"));
        Assert.Equal("98,765", Label("TxtCurScore"));
    }

    [Theory]
    [InlineData("icoFly", 5f)]
    [InlineData("icoMgt", 7f)]
    [InlineData("ico2X", 7f)]
    [InlineData("icoBll", 6f)]
    public void A_pickup_shows_its_timer_emptying_over_its_upgrade_time_and_a_second_one_starts_it_again(string icon, float seconds)
    {
        var avt = StartRunning();
        Action take = icon switch
        {
            "icoFly" => avt.UseItemFly,
            "icoMgt" => avt.UseItemMgt,
            "ico2X" => avt.UseItem2X,
            _ => avt.UseItemBll,
        };
        // The flag is raised by hand before the item is taken, so that the check at the end can
        // see the timer clear it.
        if (icon == "icoFly") GD.flying = true;
        Assert.False(Host.IsVisible(icon));
        take();
        Step();
        Assert.True(Host.IsVisible(icon));
        StepGame(seconds * 0.5f);
        // Slightly off centre, because one frame has already run since the pickup.
        Assert.InRange(TimerFill(icon), 0.45f, 0.52f);
        // Taken again halfway, the timer goes back to full and does not add up: the magnet then
        // lasts 7 s from here, not 10.5 s.
        take();
        Step();
        Assert.InRange(TimerFill(icon), 0.98f, 1f);
        // Brackets the end by a tenth of a second on either side: for the magnet, still shown at
        // 6.9 s and gone by 7.1 s.
        StepGame(seconds - 0.1f);
        Assert.True(Host.IsVisible(icon));
        Assert.True(icon switch { "icoFly" => GD.flying, "icoMgt" => GD.usingMagnet, "ico2X" => avt.doubleCoinTm > 0f, _ => true });
        StepGame(0.2f);
        Assert.False(Host.IsVisible(icon));
        // Read from the timer's own sprite, as the icon above it is hidden by now.
        Assert.Equal(0f, TimerFill(icon));
        Assert.False(icon switch { "icoFly" => GD.flying, "icoMgt" => GD.usingMagnet, "ico2X" => avt.doubleCoinTm > 0f, _ => false });
    }

    [Fact]
    public void Running_timers_fill_the_first_slots_in_order_and_close_up_when_one_ends()
    {
        var avt = StartRunning();
        // Lists the visible icons as they are read on screen, from top to bottom and then from
        // left to right, whatever order they were taken in.
        string[] Shown() => new[] { "icoFly", "icoMgt", "ico2X", "icoBll" }
            .Where(Host.IsVisible)
            .OrderBy(n => -Host.Control(n).Transform.LocalPosition.Y).ThenBy(n => Host.Control(n).Transform.LocalPosition.X)
            .ToArray();
        void AtSlots(params string[] icons)
        {
            Assert.Equal(icons, Shown());
            // Z is set to 0 on both sides, so only the place on the screen is compared and not the
            // depth.
            for (var i = 0; i < icons.Length; i++)
                Assert.Equal(RunScreenTemplates.TimerSlot(i) with { Z = 0f }, Host.Control(icons[i]).Transform.LocalPosition with { Z = 0f });
        }

        // Taken last to first on purpose: the balloon starts in the first slot and moves back as
        // the magnet and the double coins come in ahead of it.
        avt.UseItemBll();
        Step();
        AtSlots("icoBll");
        avt.UseItemMgt();
        Step();
        AtSlots("icoMgt", "icoBll");
        avt.UseItem2X();
        Step();
        AtSlots("icoMgt", "ico2X", "icoBll");
        // The magnet (7 s) outlasts the balloon (6 s): the others close up behind it.
        StepGame(6.05f);
        AtSlots("icoMgt", "ico2X");
    }

    /// <summary>
    /// Judges by the shader of the first material on the hero's first skinned mesh, the visible
    /// sign of a raised shield.
    /// </summary>
    private static bool HeroOutlined() =>
        Need.RunnerTr.Owner.GetComponentInChildren<SkinnedMeshRenderer>(true)!.Materials[0].Shader == ShaderKind.Outline;

    [Fact]
    public void The_shield_button_raises_a_shield_then_cools_down_while_shields_are_left()
    {
        GD.dtShieldCnt = 2;
        StartRunning();
        Assert.Equal("2", Label("TxtShieldCnt"));
        Click("icoSfSkin");
        Assert.True(GD.usingShield);
        Assert.Equal(1, Game.Store.GetInt("dtShieldCnt"));
        Assert.Equal("1", Label("TxtShieldCnt"));
        Assert.InRange(Fill("SprShieldCoolTm"), 0.98f, 1f);
        Assert.True(HeroOutlined());
        Assert.False(Host.Click("icoSfSkin"), "the button is off while the shield is up");

        // The shield's time is over and the second sprite takes over from the first, starting full
        // for the cool-down.
        StepGame(5.1f);
        Assert.False(GD.usingShield);
        Assert.False(HeroOutlined());
        Assert.Equal(0f, Fill("SprShieldCoolTm"));
        Assert.InRange(Fill("SprShieldDisable"), 0.98f, 1f);
        // Calls the item directly, past the disabled button: the cool-down has to hold in the
        // method too.
        Avt.UseItemShield();
        Assert.False(GD.usingShield);

        StepGame(30.1f);
        Assert.Equal(0f, Fill("SprShieldDisable"));
        Click("icoSfSkin");
        Assert.True(GD.usingShield);
        Assert.Equal(0, GD.dtShieldCnt);

        // Spent on a hit: the last shield leaves no cool-down and the button stays off.
        GD.usingShield = false;
        Step();
        Assert.Equal(0f, Fill("SprShieldCoolTm"));
        Assert.Equal(0f, Fill("SprShieldDisable"));
        // Longer than the cool-down seen above, so the button is off for want of shields and not
        // because it is still waiting.
        StepGame(31f);
        Assert.False(Host.Click("icoSfSkin"));
    }

    [Fact]
    public void The_head_start_flies_and_the_score_booster_raises_the_multiplier_once_each()
    {
        GD.dtHeadSartCnt = 2;
        GD.dtScoreBoosterCnt = 1;
        StartRunning();
        var multiplier = GD.multiplier;
        Click("icoHeadStart");
        Assert.True(GD.flying);
        Assert.True(Host.IsVisible("icoFly"));
        // One head start is left in stock, yet the button goes: it can be used once in a run.
        Assert.False(Host.IsVisible("icoHeadStart"));
        Assert.Equal(1, Game.Store.GetInt("dtHeadSartCnt"));

        Click("icoScoreBooster");
        // The upgrade's value is cut to a whole number before it is added.
        Assert.Equal(multiplier + (int)GD.dtUpgradeScoreBooster.val, GD.multiplier);
        Assert.Equal("X" + GD.multiplier, Label("TxtMulLV"));
        Assert.False(Host.IsVisible("icoScoreBooster"));
        Assert.Equal(0, Game.Store.GetInt("dtScoreBoosterCnt"));
    }

    [Fact]
    public void A_head_start_that_starts_a_flight_writes_the_saved_data_once_by_the_end_of_its_frame()
    {
        GD.dtHeadSartCnt = 2;
        StartRunning();
        // Only the in-memory store counts its flushes, hence the cast; the fixture is built
        // without a store of its own.
        var store = (MemoryPreferenceStore)Game.Store;
        var flushes = store.FlushCount;
        // The head start saves, and so does the flight it starts.
        Click("icoHeadStart");
        Assert.True(GD.flying);
        // Two saves within one frame must end in a single write.
        Assert.Equal(flushes + 1, store.FlushCount);
        Assert.Equal(1, store.GetInt("dtHeadSartCnt"));
        // Outside a frame a save is written at once.
        GD.Save();
        Assert.Equal(flushes + 2, store.FlushCount);
    }

    [Fact]
    public void The_buttons_do_nothing_while_the_hero_is_down()
    {
        GD.dtShieldCnt = 1;
        StartRunning();
        Crash();
        // Click reports true, so the button is there and takes the tap; it is the action behind it
        // that must refuse. During a shield the same call reports false.
        Assert.True(Host.Click("icoSfSkin"));
        Assert.True(Host.Click("btnPause"));
        Assert.Equal(1, GD.dtShieldCnt);
        Assert.Equal(GameState.play, GameMgr.gameState);
        Assert.Empty(DlgBase.stack);
    }

    [Fact]
    public void A_running_frame_of_the_screen_with_its_timers_going_allocates_nothing()
    {
        GD.dtShieldCnt = 1;
        var avt = StartRun();
        StepGame(9f);
        avt.UseItemMgt();
        avt.UseItem2X();
        avt.UseItemShield();
        // Held still, the score stays put: a label's text is only made again when its number changes.
        Need.Runner.Enabled = false;
        // Lets first-use allocations pass before measuring. With the 240 frames after it this
        // comes to 4.5 s, within the shield's five, so all three timers run through the first
        // measurement.
        Step(30);
        // Counts only the bytes allocated by the calling thread, the one that steps the host.
        long Measure(int frames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step(frames);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var withScreen = Measure(240);
        // The second run leaves out the screen alone. What the engine and the sound listener
        // allocate appears in both figures and cancels out in the difference.
        avt.Enabled = false;
        var without = Measure(240);
        Assert.True(withScreen - without <= 0, $"{withScreen} bytes with the screen, {without} without, over 240 frames");
    }
}
