/*
 * Plays through the collection dialog as a whole: its tabs, closing and saving, the way to the
 * shop, the awards page, a damaged save and the cost of a steady frame. Tests work through the
 * controls inherited from CollectionFixture, then check the static game data, the saved values and
 * the dialog stack. Two tests need a game that starts from prepared preferences, so they replace
 * the inherited Game and step the new one to the home screen before opening anything.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Collection;

public sealed class CollectionDialogTests : CollectionFixture
{
    [Fact]
    public void Tabs_create_their_page_once_and_the_dialog_reopens_on_the_last_one_and_saves_when_it_goes()
    {
        OpenMe();
        Assert.Equal(GD.dtGems.ToString(System.Globalization.CultureInfo.InvariantCulture), Label("TxtGemCount"));
        Tab("btnTabStunt");
        var stunts = Page<PnlStun>();
        Tab("btnTabHero");
        Assert.False(stunts.Owner.ActiveSelf);
        Tab("btnTabStunt");
        // A second click on the tab already shown must neither hide its page nor make another.
        Tab("btnTabStunt");
        Assert.Same(stunts, Page<PnlStun>());
        Assert.Single(Need.Collection.Owner.GetComponentsInChildren<PnlStun>(includeInactive: true));
        Assert.True(stunts.Owner.ActiveSelf);

        // Tabs clicked one frame after another: one page shows, none is made twice.
        foreach (var tab in new[] { "btnTabPet", "btnTabAward", "btnTabHero", "btnTabPet" })
        {
            Assert.True(Host.Click(tab));
            Host.Step();
        }
        Settle();
        var pages = Need.Collection.Owner.GetComponentsInChildren<PanelBase>(includeInactive: true);
        // Four tabs have been visited by now, stunt, hero, pet and award, and each has made one
        // page however often it was clicked.
        Assert.Equal(4, pages.Count);
        Assert.Equal(["pfPnlPet"], pages.Where(p => p.Owner.ActiveInHierarchy).Select(p => p.Name));
        Tab("btnTabStunt");

        // Equipping an owned stunt is kept when the dialog goes.
        GD.dtStuntInfos[2].bought = true;
        Choose(2);
        Click("btnSelect");
        Click("btnClose");
        Assert.Null(DlgMe.inst);
        // The stunt chosen above went to slot 0, and its saved value is read back after the dialog
        // has gone.
        Assert.Equal(2, SavedInt("stuntIdx0"));

        OpenMe();
        Assert.True(Page<PnlStun>().Owner.ActiveSelf);
        // The new dialog starts on the stunt tab, and the hero page does not exist because its tab
        // has not been visited in it.
        Assert.Null(Need.Collection.Owner.GetComponentInChildren<PnlHero>(includeInactive: true));
        Host.PressKey(Key.Escape);
        Settle();
        Assert.Null(DlgMe.inst);
        Assert.Empty(DlgBase.stack);
    }

    [Fact]
    public void Closing_the_collection_right_after_saying_yes_still_makes_and_keeps_the_purchase_once()
    {
        (GD.dtLevel, GD.dtCoins) = (2, 500);
        OpenMe();
        Tab("btnTabStunt");
        Click("btnItem1");
        Click("btnBuy");
        Assert.True(Host.Click("btnCheck"));
        // Just one frame passes between yes and the back key, so the dialog is told to close while
        // the purchase may still be under way. The 500 coins match the price, so the balance must
        // end at 0 with the stunt owned and equipped.
        Host.Step();
        Host.PressKey(Key.Escape);
        Host.StepSeconds(2f);
        Assert.Null(DlgMe.inst);
        Assert.Empty(DlgBase.stack);
        Assert.Equal((0, true, 1), (GD.dtCoins, GD.dtStuntInfos[1].bought, GD.dtStuntIdxs[0]));
        Assert.Equal((0, 1), (SavedInt("dtCoins"), SavedInt("stuntIdx0")));
    }

    [Fact]
    public void The_gem_plus_opens_the_shop_on_its_gem_page_and_the_back_key_returns_to_the_collection()
    {
        OpenMe();
        Click("btnAddTreasure");
        Assert.NotNull(DlgShop.inst);
        Assert.Equal(DlgShop.TabMissions, DlgShop.mCurTabIdx);
        Assert.Same(DlgShop.inst, Top<DlgShop>());
        Host.PressKey(Key.Escape);
        Settle();
        Assert.Null(DlgShop.inst);
        // The back key removes just the top dialog: the shop goes and the same collection instance
        // is on top again.
        Assert.Same(DlgMe.inst, Top<DlgMe>());
    }

    /// <summary>Scrolls the awards list until the row is fully inside it.</summary>
    private void ScrollTo(string row)
    {
        // Six drags at most, so a row that cannot be reached fails the assertion below instead of
        // looping for ever. The pause after a drag lets the list come to rest before it is tested
        // again.
        for (var i = 0; i < 6 && !InView(row); i++)
        {
            Host.Drag("Award0", new Vector2(0f, 200f));
            Host.StepSeconds(0.6f);
        }
        Assert.True(InView(row), row);
    }

    [Fact]
    public void Award_rows_show_progress_claim_and_claimed_and_a_claim_pays_saves_and_counts_the_balance()
    {
        Game.Store.SetInt("cdAwdTitleCarefulPerformer.stage", 2);
        Game.Store.SetInt("cdAwdTitlePetFancier.stage", 3);
        // Award stages are written to the store first and the game restarted, so that it starts
        // with them. Objects of the old game are of no use afterwards, which is why the award info
        // is fetched below this point.
        Game = Game.Restart();
        Assert.True(Game.StepUntilHome());
        Settle();
        var careful = AwardMgr.infos[5];
        Need.Events.OnEvent(PlayerEventKind.shield, 37);
        Need.Events.OnEvent(PlayerEventKind.missionSet, 3);
        GD.dtGems = 10;
        OpenMe();
        Tab("btnTabAward");
        Assert.True(Host.IsVisible("BadgeAward"));

        var rows = Need.Collection.Owner.GetComponentsInChildren<UIAwardElement>();
        Assert.Equal(9, rows.Count);
        var row5 = rows[5];
        // 37 shields of a goal of 50 make 74%.
        Assert.Equal(("74%", 50), (row5._TxtPercent!.Text, careful.goal));
        Assert.Equal(0.74f, row5._SliderPercent!.FillAmount, 3);
        Assert.Equal("Use 50 shields in one run", row5._TxtDesc!.Text);
        Assert.True(row5._BtnProgress!.ActiveSelf);
        Assert.False(row5._BtnClaim!.ActiveSelf || row5._BtnClaimed!.ActiveSelf);
        Assert.True(row5._IconPrizes[2]!.ActiveSelf);

        var pets = rows[3];
        Assert.True(pets._BtnClaimed!.ActiveSelf);
        Assert.False(pets._BtnClaim!.ActiveSelf || pets._BtnProgress!.ActiveSelf);

        var missions = rows[6];
        Assert.True(missions._BtnClaim!.ActiveSelf);
        ScrollTo("Award6");
        Assert.Equal("5", missions._TxtPrize!.Text);
        Assert.True(Host.Click(Host.Control("Award6").Transform.Find("btnClaim")!.Owner.Name));
        Settle();
        // The claim pays the prize of 5 on top of 10 gems, and the row then moves to its next
        // stage, with progress back at 0% and a prize of 12.
        Assert.Equal((15, 15), (GD.dtGems, SavedInt("dtGems")));
        Assert.Equal(1, SavedInt("cdAwdTitleMissionMaster.stage"));
        Assert.Equal(("0%", "12"), (missions._TxtPercent!.Text, missions._TxtPrize.Text));
        Assert.True(missions._BtnProgress!.ActiveSelf);
        Assert.Equal("15", Label("TxtGemCount"));
        // The badge is given 31 frames to notice that nothing is left to claim.
        Host.Step(31);
        Assert.False(Host.IsVisible("BadgeAward"));

        // Purchases on another tab count for an award; its row shows it when the tab is back.
        Tab("btnTabHero");
        // Raised while the awards page is hidden, so its row has to catch up when the tab is shown
        // again.
        Need.Events.OnEvent(PlayerEventKind.buyAvatar, 2);
        Tab("btnTabAward");
        Assert.True(rows[4]._BtnClaim!.ActiveSelf);
    }

    [Fact]
    public void A_damaged_save_opens_the_pages_on_owned_items_logs_each_once_and_keeps_what_is_right()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("characterIdx", 3);
        store.SetInt("chaClochIDAngelin", 7);
        store.SetInt("chaClochIDSunny", -2);
        store.SetInt("petIdx", 4);
        store.SetBool("petboughtedDalmien", true);
        store.SetInt("stuntIdx1", 9);
        store.SetInt("dtCoins", 777);
        // The first game is disposed before the second starts, because both work on the same
        // static game data.
        Game.Dispose();
        Game = new GameFixture(store);
        Assert.True(Game.StepUntilHome());
        Settle();

        // Five entries are bad: hero 3, the two outfit numbers, pet 4 and stunt 9 in slot 1.
        // Heroes, outfits and pets fall back to 0 and a stunt slot to -1, which is empty, with one
        // warning for each entry. The bought pet and the 777 coins are kept.
        Assert.Equal((0, 0, 0), (GD.dtHeroIdx, GD.dtHeroInfos[3].clothIdx, GD.dtPetIdx));
        Assert.True(GD.dtPetInfos[2].bought);
        Assert.Equal(0, GD.dtHeroInfos[4].clothIdx);
        Assert.Equal(-1, GD.dtStuntIdxs[1]);
        Assert.Equal(777, GD.dtCoins);
        var warnings = Host.Log.Lines.Where(l => l.Level == LogLevel.Warning && l.Message.StartsWith("Saved ", StringComparison.Ordinal));
        Assert.Equal(5, warnings.Count());

        OpenMe();
        Assert.Equal("btnSelected", Action());
        Tab("btnTabPet");
        Assert.Equal(("Manie", "btnSelected"), (Label("TxtName"), Action()));
        Tab("btnTabStunt");
        Assert.Equal(("V-Fly", "btnSelected"), (Label("TxtName"), Action()));
    }

    [Theory]
    [InlineData("btnTabHero")]
    [InlineData("btnTabPet")]
    [InlineData("btnTabStunt")]
    [InlineData("btnTabAward")]
    public void A_steady_frame_with_a_page_open_and_its_preview_moving_allocates_nothing(string tab)
    {
        OpenMe();
        Tab(tab);
        // The first 240 frames let one-time allocations happen outside the measurement. The
        // counter covers this thread alone, and the average over 600 frames must be exactly 0, so
        // one small allocation anywhere among them fails.
        Host.Step(240);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(600);
        Assert.Equal(0.0, (GC.GetAllocatedBytesForCurrentThread() - before) / 600.0);
    }
}
