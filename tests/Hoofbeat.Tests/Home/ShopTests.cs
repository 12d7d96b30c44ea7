/*
 * Buys items, upgrades and mission skips in the shop and checks prices, questions, balances,
 * sounds, labels and the store after each step. A purchase runs from a row's buy control to a
 * question dialog, and nothing is spent until its yes button is clicked. ClickInList scrolls until
 * a control can be hit, BuyInList adds the yes, and Row fetches a row's component for reading its
 * labels. Balances are set straight on GD before the shop opens. Other tests open the shop over
 * the food, mission and collection dialogs, which must show the result.
 */
using Hoofbeat.Platform;
using Hoofbeat.Tests.Run;

namespace Hoofbeat.Tests.Home;

public sealed class ShopTests : HomeFixture
{
    /// <summary>
    /// Throws when the shop is closed, so a test stops with a clear message instead of a null
    /// reference.
    /// </summary>
    private static DlgShop Shop => DlgShop.inst ?? throw new InvalidOperationException("The shop is not open.");

    private T Row<T>(string name) where T : UIShopRow =>
        Host.FindControl(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"No row {name} is shown.");

    /// <summary>The index of the tab whose page is shown, or -1.</summary>
    private static int ShownTab()
    {
        // Starts at -1 for no page. The first shown page sets its index, and a second one turns
        // the result into -2: with pages 0 and 2 both shown it goes -1, 0, -2, so overlapping
        // pages fail every comparison with a real tab.
        var shown = -1;
        foreach (var tab in Shop._Tabs)
            if (tab!.Panels.Count > 0 && tab.Panels[0].ActiveSelf)
                shown = shown == -1 ? tab.idx : -2;
        return shown;
    }

    /// <summary>The buy control of a row, then yes on the question every purchase asks.</summary>
    private void BuyInList(string name)
    {
        ClickInList(name);
        Click("btnCheck");
    }

    /// <summary>Clicks a control in the shown list, turning the mouse wheel over the list until it is in view.</summary>
    private void ClickInList(string name, bool settle = true)
    {
        // The wheel point is taken once, from the list itself, because the rows move as it
        // scrolls.
        var list = Host.PointOf("List");
        var clicked = Host.Click(name);
        // Clicking is tried before any scrolling and stops at the first hit, so a control is
        // pressed once. Twelve turns are the limit, after which the assertion names the control.
        for (var i = 0; i < 12 && !clicked; i++)
        {
            Host.Scroll(list, -1f);
            clicked = Host.Click(name);
        }
        Assert.True(clicked, $"{name} could not be clicked");
        if (settle) Settle();
    }

    /// <summary>
    /// The listener remembers what it has seen, so a call to DropCoinSounds whose result is ignored
    /// serves to reset the count.
    /// </summary>
    private readonly OneShotListener mSounds = new();

    /// <summary>How many voices started the coin sound since the last look.</summary>
    private int DropCoinSounds() => mSounds.NewPlays(Game.Engine).Count(s => s.Clip!.Name == Sfx.DropCoin);

    [Fact]
    public void The_shop_opens_on_the_items_from_the_food_dialog_and_on_the_last_tab_from_the_home_screen()
    {
        Click("btnOpenDlgShop");
        Assert.Equal(0, ShownTab());
        Assert.True(Host.IsVisible("btnBuyItem0"));
        Click("btnTabMission");
        // The shown tab is also kept in a static field, which lets the shop reopen on it after
        // closing.
        Assert.Equal((2, 2), (ShownTab(), DlgShop.mCurTabIdx));
        Assert.True(Host.IsVisible("btnBuyMission0"));
        Assert.False(Host.IsVisible("btnBuyItem0"));
        Host.PressKey(Key.Escape);
        Settle();
        Assert.Null(DlgShop.inst);

        Click("btnOpenDlgShop");
        Assert.Equal(2, ShownTab());
        Assert.True(Host.Control<UIToggle>("btnTabMission").Value);
        Click("btnClose");

        Click("btnOpenDlgHp");
        Click("btnAdd");
        // The last tab used was the missions, so 0 here shows that the food dialog asks for the
        // items itself.
        Assert.Equal(0, ShownTab());
        Assert.True(Host.Control<UIToggle>("btnTabItem").Value);
        Click("btnClose");
        // Closing the shop must uncover the food dialog it was opened from.
        Assert.NotNull(Top<DlgFood>());

        // The collection's gem "+" asks for the skips.
        DlgShop.OpenDlg(DlgShop.TabMissions);
        Settle();
        Assert.Equal(2, ShownTab());
        Click("btnClose");

        // Out of super food, the question's yes goes where it is sold.
        (GD.dtPetHp, GD.dtSuperFoodCnt) = (50, 0);
        Click("btnSuper");
        Click("btnCheck");
        // The skips were shown last, so the yes must have chosen the items tab.
        Assert.Equal(0, ShownTab());
    }

    /// <summary>
    /// The first three rows hold exactly the price, the least that must be enough. The others leave
    /// a rest (2,500 - 2,000 = 500 and 9 - 7 = 2), and the 5 gems and 10 coins in the unused
    /// currency must stay as they were.
    /// </summary>
    public static TheoryData<string, int, int, string, int, int> Purchases => new()
    {
        // buy control, coins, gems → the question asked first, coins and gems after
        { "btnBuyItem0", 3000, 0, "Spend 3,000 coins?", 0, 0 },
        { "btnBuyItem1", 500, 5, "Spend 500 coins?", 0, 5 },
        { "btnBuyItem2", 0, 3, "Spend 3 gems?", 0, 0 },
        { "btnBuyItem3", 2500, 0, "Spend 2,000 coins?", 500, 0 },
        { "btnBuyItem4", 10, 9, "Spend 7 gems?", 10, 2 },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void Each_item_bought_asks_first_then_adds_one_spends_its_price_counts_the_balance_rings_and_is_saved_at_once(string button,
        int coins, int gems, string confirm, int coinsAfter, int gemsAfter)
    {
        (GD.dtCoins, GD.dtGems) = (coins, gems);
        Click("btnOpenDlgShop");
        // The buy control sits directly under its row, whose _Number is the index into the item
        // table.
        var row = Host.Control(button).Transform.Parent!.Owner.GetComponent<UIShopItem>()!;
        var item = MD.shopItems[row._Number];
        var count = item.GetCount();
        // Drops the sounds made by opening the shop, so the count after the purchase is its own.
        DropCoinSounds();

        ClickInList(button, settle: false);
        Settle();
        Assert.Equal(confirm, TopMessage());
        // Asking must not add the item yet.
        Assert.Equal(count, item.GetCount());
        Assert.True(Host.Click("btnCheck"));
        // Waits just long enough for the question to close; the money, the count and the store
        // must all be updated by then.
        Host.StepSeconds(DlgBase.CloseWait + 0.1f);
        Assert.Equal(1, DropCoinSounds());
        Assert.Equal((coinsAfter, gemsAfter, count + 1), (GD.dtCoins, GD.dtGems, item.GetCount()));
        Assert.Equal((coinsAfter, gemsAfter), (SavedInt("dtCoins"), SavedInt("dtGems")));
        // The labels are read after a further wait, since the shown balance takes time to count to
        // its new value.
        Settle();
        // The item count is written with group separators, the balances below without.
        Assert.Equal(NumberText.Grouped(count + 1), row._TxtCnt!.Text);
        Assert.Equal((NumberText.Plain(coinsAfter), NumberText.Plain(gemsAfter)), (Label("TxtCoinCount"), Label("TxtGemCount")));
        Assert.Same(Shop.Owner, DlgBase.stack[^1]);
    }

    /// <summary>
    /// Each case is one short of the price (2,999 of 3,000 coins, 2 of 3 gems, 29 of 30) and rich
    /// in the other currency, so a check of the wrong balance would let the purchase through.
    /// </summary>
    [Theory]
    [InlineData("btnBuyItem0", 2999, 100, "uiMsgNoEnoughCoin")]
    [InlineData("btnBuyItem2", 100000, 2, "uiMsgNoEnoughGold")]
    [InlineData("btnBuyUpgrade0", 2999, 100, "uiMsgNoEnoughCoin")]
    [InlineData("btnBuyMission1", 100000, 29, "uiMsgNoEnoughGold")]
    public void Too_little_of_the_price_s_currency_says_so_and_changes_and_saves_nothing(string button, int coins, int gems, string message)
    {
        (GD.dtCoins, GD.dtGems) = (coins, gems);
        // Saving first gives the store a known state, so any later write of a changed balance
        // would show.
        GD.Save();
        var tab = button.Contains("Item") ? "btnTabItem" : button.Contains("Upgrade") ? "btnTabUpgrade" : "btnTabMission";
        Click("btnOpenDlgShop");
        Click(tab);
        var shieldCount = GD.dtShieldCnt;
        var mission = MissionMgr.mssion2;
        var writes = Game.Store.GetInt("dtCoins", 0);
        DropCoinSounds();

        ClickInList(button);
        Assert.Equal(Lang.Get(message), TopMessage());
        // This button merely dismisses the message; the checks that follow make sure it buys
        // nothing.
        Click("btnCheck");
        Assert.Equal((coins, gems, shieldCount, 0), (GD.dtCoins, GD.dtGems, GD.dtShieldCnt, GD.dtUpgradeFly.level));
        Assert.Same(mission, MissionMgr.mssion2);
        Assert.Equal((writes, gems), (SavedInt("dtCoins"), SavedInt("dtGems")));
        Assert.Equal(0, DropCoinSounds());
    }

    [Fact]
    public void No_or_the_back_key_on_the_confirmation_buys_nothing_and_two_quick_clicks_open_one_confirmation()
    {
        (GD.dtCoins, GD.dtGems) = (0, 50);
        Click("btnOpenDlgShop");
        ClickInList("btnBuyItem2");
        Click("btnCancel");
        ClickInList("btnBuyItem2");
        Host.PressKey(Key.Escape);
        Settle();
        // Both ways out leave the 50 gems and the 10 super foods the game began with.
        Assert.Equal((50, 10), (GD.dtGems, GD.dtSuperFoodCnt));
        Assert.Same(Shop.Owner, DlgBase.stack[^1]);

        // Two clicks in one frame, then the buy control pressed once more as a key would, all before the question
        // has been drawn once.
        var at = Host.PointOf("btnBuyItem2");
        for (var i = 0; i < 2; i++)
        {
            Host.PointerDown(at);
            Host.PointerUp(at);
        }
        Host.Step();
        // The row's handler is called directly, so the press reaches it even if the question now
        // covers the button.
        Row<UIShopItem>("frmItem2").OnClickBuy();
        Settle();
        Assert.Single(DlgBase.stack, o => o.GetComponent<DlgOkCancel>() is not null);
        Click("btnCheck");
        // Three presses and one yes make one purchase: 50 - 3 = 47 gems and 10 + 1 = 11 super
        // foods.
        Assert.Equal((47, 11), (GD.dtGems, GD.dtSuperFoodCnt));
        Assert.DoesNotContain(DlgBase.stack, o => o.GetComponent<DlgOkCancel>() is not null);
    }

    public static TheoryData<int, string> UpgradePrices => new()
    {
        // upgrade → the price of levels 1 to 6 ("c" coins, "g" gems)
        { 0, "c3000 c4500 c6750 c10000 g70 g110" },
        { 1, "c4000 c6000 c9000 c13500 g100 g150" },
        { 2, "c2000 c3000 c4500 c6750 g50 g75" },
        { 3, "c2000 c3000 c4500 c6750 g50 g75" },
        { 4, "c5000 g37 g56 g84 g126 g190" },
        { 5, "c2000 c3000 c4500 c6750 g50 g75" },
        { 6, "c2000 c3000 g22 g34 g50 g75" },
    };

    [Theory]
    [MemberData(nameof(UpgradePrices))]
    public void An_upgrade_bought_to_level_six_asks_its_prices_in_order_fills_its_markers_and_then_shows_max(int number, string prices)
    {
        (GD.dtCoins, GD.dtGems) = (100000, 1000);
        // The dearest rows take 32,500 coins (upgrade 1) and 493 gems (upgrade 4), so the balance
        // set above covers all six levels of any upgrade.
        Click("btnOpenDlgShop");
        Click("btnTabUpgrade");
        var button = "btnBuyUpgrade" + number;
        var row = Row<UIShopUpgrade>("frmUpgrade" + number);
        var up = GD.shopUpgradeInfos[number];
        var steps = prices.Split(' ');
        for (var level = 0; level < steps.Length; level++)
        {
            // The first letter gives the currency and the rest the amount: "g70" means 70 gems, so
            // the gem price must be shown and the coin price hidden.
            var coin = steps[level][0] == 'c';
            var amount = int.Parse(steps[level][1..], System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal((coin, !coin), (row._GoCoin!.ActiveSelf, row._GoGem!.ActiveSelf));
            Assert.Equal(NumberText.Grouped(amount), (coin ? row._TxtPriceCoin : row._TxtPriceGem)!.Text);
            // As many markers are lit as levels are owned: none before the first purchase, five
            // before the last.
            Assert.Equal(level, row._GoLevels.Count(m => m!.ActiveSelf));
            var (coins, gems) = (GD.dtCoins, GD.dtGems);

            ClickInList(button);
            // The level must not move until the question is answered.
            Assert.Equal(up.level, level);
            Click("btnCheck");
            Assert.Equal(level + 1, up.level);
            // The price comes off its own currency and the other balance stays the same.
            Assert.Equal(coin ? (coins - amount, gems) : (coins, gems - amount), (GD.dtCoins, GD.dtGems));
            Assert.Equal(level + 1, SavedInt(up.storeKey));
        }
        Assert.True(row._GoMaxLevel!.ActiveSelf);
        // At the top level there is no next price, so both prices and the buy control give way to
        // the max mark.
        Assert.False(row._GoCoin!.ActiveSelf || row._GoGem!.ActiveSelf || row._BtnBuy!.ActiveSelf);
        Assert.Equal(6, row._GoLevels.Count(m => m!.ActiveSelf));
        Assert.Contains(NumberText.Plain((int)up.val), row._TxtDesc!.Text);
    }

    [Fact]
    public void Markers_that_do_not_match_the_levels_are_reported_and_those_there_are_shown()
    {
        GD.dtCoins = 10000;
        Click("btnOpenDlgShop");
        Click("btnTabUpgrade");
        var row = Row<UIShopUpgrade>("frmUpgrade2");
        // Five markers are left for six levels. The purchase must still go through and light the
        // first one, with the mismatch reported in the log.
        row._GoLevels = row._GoLevels[..5];
        ClickInList("btnBuyUpgrade2");
        Click("btnCheck");
        Assert.Contains("Price not equal with UI element count", Host.Log.Errors);
        Assert.Equal(1, row._GoLevels.Count(m => m!.ActiveSelf));
    }

    [Fact]
    public void The_score_booster_tells_its_upgraded_strength_when_its_tab_is_shown_again()
    {
        // Exactly the price of the booster upgrade's first level.
        GD.dtCoins = 5000;
        Click("btnOpenDlgShop");
        var booster = Row<UIShopItem>("frmItem4");
        Assert.Equal(Lang.Format("ScoreBoosterDesc", 2), booster._TxtDesc!.Text);
        Click("btnTabUpgrade");
        ClickInList("btnBuyUpgrade4");
        Click("btnCheck");
        Click("btnTabItem");
        // The same row object now says 3 instead of 2, so its text was rewritten when the tab came
        // back.
        Assert.Equal(Lang.Format("ScoreBoosterDesc", 3), booster._TxtDesc!.Text);
    }

    [Fact]
    public void Food_bought_in_a_shop_opened_from_the_food_dialog_shows_there_at_once()
    {
        GD.dtCoins = 1000;
        Click("btnOpenDlgHp");
        Click("btnAdd");
        // Two purchases at 500 use up the 1,000 coins and take the food from 50 to 52.
        BuyInList("btnBuyItem1");
        BuyInList("btnBuyItem1");
        Assert.Equal(52, GD.dtFoodCnt);
        Click("btnClose");
        Assert.NotNull(Top<DlgFood>());
        Assert.Equal("52", Label("TxtFoodCnt"));
        Click("btnFood");
        // Feeding the pet once takes one from the 52 and saves the new count.
        Assert.Equal(51, SavedInt("dtFoodCnt"));
    }

    [Fact]
    public void A_skip_replaces_its_mission_at_its_stage_s_price_and_a_complete_mission_cannot_be_skipped()
    {
        GD.dtGems = 100;
        var first = MissionMgr.mssion1;
        // One coin event per step of the goal completes the first mission before the shop is
        // opened.
        for (var i = 0; i < first.goal; i++) first.OnEvent(PlayerEventKind.getCoin, 1);
        var second = MissionMgr.mssion2;
        Click("btnOpenDlgShop");
        Click("btnTabMission");
        var done = Row<UIShopMission>("frmMission0");
        var open = Row<UIShopMission>("frmMission1");
        Assert.True(done._GoComplete!.ActiveSelf);
        Assert.False(Host.IsVisible("btnBuyMission0"));
        Assert.False(done._GoGem!.ActiveSelf);
        Assert.Equal(first.desc, done._TxtMission!.Text);
        Assert.Equal(Lang.Format("pfDlgShop_txtProgress", 100), done._TxtProgress!.Text);
        // The buy control is hidden, so the handler is called directly; a complete mission must
        // open no question, leaving the shop on top.
        done.OnClickBuy();
        Settle();
        Assert.Same(Shop.Owner, DlgBase.stack[^1]);

        Assert.Equal((second.desc, "30"), (open._TxtMission!.Text, open._TxtPriceGem!.Text));
        ClickInList("btnBuyMission1");
        Assert.Equal(Lang.Format("uiMsgConfirmConsumeGolds", 30), TopMessage());
        Click("btnCheck");
        Assert.Equal(70, GD.dtGems);
        // The slot holds a new mission object while the completed neighbour is the same one as
        // before.
        Assert.NotSame(second, MissionMgr.mssion2);
        Assert.Same(first, MissionMgr.mssion1);
        Assert.Equal(MissionMgr.mssion2.desc, open._TxtMission!.Text);
        Assert.Equal(NumberText.Grouped(MissionMgr.mssion2.GetPriceByGem()), open._TxtPriceGem!.Text);
        // The position of the second mission slot is saved, so a restart would not bring the
        // skipped mission back.
        Assert.Equal(1, SavedInt("mission2Idx"));
    }

    [Fact]
    public void A_skip_bought_over_the_mission_dialog_shows_the_new_mission_there()
    {
        // Exactly the price of one first-stage skip.
        GD.dtGems = 30;
        Click("btnOpenDlgMss");
        var rows = DlgMission.inst!._Rows;
        var old = MissionMgr.mssion3;
        Assert.Equal(old.desc, rows[2]._TxtDesc!.Text);
        DlgShop.OpenDlg(DlgShop.TabMissions);
        Settle();
        ClickInList("btnBuyMission2");
        Click("btnCheck");
        Assert.NotSame(old, MissionMgr.mssion3);
        // The shop has not been closed, so the mission dialog's row was updated while still
        // beneath it.
        Assert.Equal(MissionMgr.mssion3.desc, rows[2]._TxtDesc!.Text);
    }

    [Fact]
    public void Gems_spent_in_a_shop_opened_over_the_collection_show_there_when_it_closes()
    {
        GD.dtGems = 45;
        Click("btnOpenDlgMe");
        Assert.Equal("45", Label("TxtGemCount"));
        DlgShop.OpenDlg(DlgShop.TabMissions);
        Settle();
        ClickInList("btnBuyMission0");
        Click("btnCheck");
        Click("btnClose");
        Assert.NotNull(Top<DlgMe>());
        // The skip costs 30, so 45 - 30 = 15, read from the collection once it is on top again.
        Assert.Equal("15", Label("TxtGemCount"));
    }

    [Fact]
    public void After_a_restart_on_the_same_store_the_shop_shows_every_count_level_and_balance()
    {
        (GD.dtCoins, GD.dtGems) = (20000, 200);
        Click("btnOpenDlgShop");
        BuyInList("btnBuyItem0");
        BuyInList("btnBuyItem3");
        Click("btnTabUpgrade");
        BuyInList("btnBuyUpgrade5");
        BuyInList("btnBuyUpgrade5");
        Click("btnTabMission");
        ClickInList("btnBuyMission2");
        Click("btnCheck");
        var mission = MissionMgr.mssion3.descKey;
        // The balances and the mission key are noted before the restart, to be compared with what
        // the new game loads.
        var (coins, gems) = (GD.dtCoins, GD.dtGems);

        Game = Game.Restart();
        Assert.True(Game.StepUntilHome());
        Settle();
        // The last tab is not kept across a restart: the skips were open, yet the shop starts on
        // the items again.
        Assert.Equal(0, DlgShop.mCurTabIdx);
        Click("btnOpenDlgShop");
        Assert.Equal((NumberText.Plain(coins), NumberText.Plain(gems)), (Label("TxtCoinCount"), Label("TxtGemCount")));
        Assert.Equal(("1", "1"), (Row<UIShopItem>("frmItem0")._TxtCnt!.Text, Row<UIShopItem>("frmItem3")._TxtCnt!.Text));
        Click("btnTabUpgrade");
        Assert.Equal(2, Row<UIShopUpgrade>("frmUpgrade5")._GoLevels.Count(m => m!.ActiveSelf));
        // Two levels are owned at 2,000 and 3,000 coins, so the third level's 4,500 is the price
        // now asked.
        Assert.Equal(NumberText.Grouped(4500), Row<UIShopUpgrade>("frmUpgrade5")._TxtPriceCoin!.Text);
        Click("btnTabMission");
        Assert.Equal(mission, MissionMgr.mssion3.descKey);
        Assert.Equal(MissionMgr.mssion3.desc, Row<UIShopMission>("frmMission2")._TxtMission!.Text);
    }

    [Fact]
    public void Lists_that_do_not_fit_scroll_by_drag_wheel_and_bar_and_the_skips_fit_without_a_bar()
    {
        Click("btnOpenDlgShop");
        Assert.True(Host.IsVisible("ScrollBar"));
        var last = Host.Control("frmItem4");
        // The last item starts below the visible part of the list, so the click cannot land.
        Assert.False(Host.Click("btnBuyItem4"));
        var list = Host.PointOf("List");
        Host.Swipe(list, list + new System.Numerics.Vector2(0f, 300f), 10);
        Settle();
        Assert.NotNull(UISystem.Of(Game.Engine).HitTest(Host.PointOf("btnBuyItem4")));
        var bar = Host.Control<UIScrollBar>("ScrollBar");
        // The bar reads 1 at the end of the list and 0 at its top; writing 0 below scrolls the
        // list back, putting the last item out of reach again.
        Assert.Equal(1f, bar.Value, 2);
        bar.Value = 0f;
        Host.Step();
        Assert.False(Host.Click("btnBuyItem4"));
        Host.Scroll(list, -6f);
        Assert.Equal(1f, bar.Value, 2);
        Assert.True(last.ActiveInHierarchy);

        Click("btnTabMission");
        // The three skips fit on the page, so the bar must be hidden.
        Assert.False(Host.IsVisible("ScrollBar"));
        for (var i = 0; i < 3; i++) Assert.NotNull(Host.FindControl("frmMission" + i));
    }

    [Fact]
    public void The_keys_walk_down_the_list_to_an_item_out_of_view_and_buy_it()
    {
        GD.dtGems = 10;
        Click("btnOpenDlgShop");
        var focus = UISystem.Of(Game.Engine).Focus;
        // Walks down until the last item has the focus; the limit of twelve keeps a stuck focus
        // from looping forever.
        for (var i = 0; i < 12 && focus.Focused?.Name != "btnBuyItem4"; i++) Host.PressKey(Key.DownArrow);
        Assert.Equal("btnBuyItem4", focus.Focused?.Name);
        Host.PressKey(Key.Enter);
        Settle();
        Assert.Equal(Lang.Format("uiMsgConfirmConsumeGolds", 7), TopMessage());
        // No arrow is pressed in the question, so its yes must hold the focus for this Enter to
        // buy: 10 - 7 = 3 gems.
        Host.PressKey(Key.Enter);
        Settle();
        Assert.Equal((3, 1), (GD.dtGems, GD.dtScoreBoosterCnt));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_steady_frame_with_the_shop_open_allocates_nothing(int tab)
    {
        GD.dtCoins = 100000;
        DlgShop.OpenDlg(tab);
        Settle();
        // Brings the currency labels up to date before counting starts.
        Shop.UpdateCurrencyInfo();
        Host.Step(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(300);
        // Averaged over the 300 counted frames, where any allocation at all gives more than zero;
        // the 120 frames before them are left out.
        Assert.Equal(0.0, (GC.GetAllocatedBytesForCurrentThread() - before) / 300.0);
    }
}
