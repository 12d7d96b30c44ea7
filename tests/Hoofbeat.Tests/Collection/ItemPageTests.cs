/*
 * Covers the hero, pet and stunt pages from opening to purchase, along with moving through their
 * lists by keys and mouse wheel. Tests usually write ownership, level and balances into the static
 * GD data before OpenMe, since a page picks its first item from them. Then they choose an item,
 * press its action button and compare labels, GD and the saved values. A purchase takes two steps,
 * the buy button and a yes on the question, and several tests act between or just after them.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Collection;

public sealed class ItemPageTests : CollectionFixture
{
    [Fact]
    public void The_hero_page_opens_on_the_worn_outfit_and_shows_wear_for_an_owned_one_and_the_price_for_the_rest()
    {
        GD.dtHeroIdx = 2;
        GD.dtHeroInfos[2].bought[1] = true;
        GD.dtHeroInfos[2].clothIdx = 1;
        GD.dtHeroInfos[4].bought[0] = true;
        OpenMe();
        var hero = Page<PnlHero>();
        Assert.Equal((2, 1), (hero.ShownHero, hero.ShownCloth));
        Assert.Equal("Conan Reed", Label("TxtName"));
        Assert.Equal("btnSelected", Action());
        Assert.True(InView("btnItem2"));
        // The preview wears the outfit it shows.
        Assert.True(hero.Preview!.Transform.GetChild(1).Owner.ActiveSelf);
        // The preview's children stand in outfit order, so outfit 1 shows as child 1 switched on
        // and child 0 off.
        Assert.False(hero.Preview.Transform.GetChild(0).Owner.ActiveSelf);
        var clips = hero.Preview.GetComponent<Hoofbeat.Platform.Animation>()!;
        // Either state will do: the idle clip may be playing, or another clip may be running with
        // more queued behind it.
        Assert.True(clips.IsPlaying(Clips.Hero.Idle) || clips.QueuedCount > 0);

        Click("btnCloth2");
        Assert.Equal("btnBuy", Action());
        Assert.Equal(("gold", "22"), Price());
        Click("btnCloth0");
        Assert.Equal(("coin", "3,500"), Price());

        Choose(4);
        Assert.Equal("btnSelect", Action());
        // Choosing an item only shows it; hero 2 stays the current one until the select button is
        // pressed.
        Assert.Equal(2, GD.dtHeroIdx);
    }

    [Fact]
    public void Each_item_shows_its_state_by_a_marker_of_its_own_shape_not_by_colour_alone()
    {
        GD.dtHeroInfos[4].bought[0] = true;
        OpenMe();
        // Returns the shape of the item's marker and fails unless exactly one of the three is
        // switched on.
        string Marker(int item)
        {
            var b = Host.Control<UIButtonMarked>("btnItem" + item);
            var shown = new[] { (b._Selected, "star"), (b._Bought, "check"), (b._Locked, "lock") }.Where(m => m.Item1!.ActiveSelf).ToArray();
            Assert.Single(shown);
            return shown[0].Item2;
        }
        // In order: the hero in use, one that is owned but not in use, and one that is not owned.
        Assert.Equal(("star", "check", "lock"), (Marker(GD.dtHeroIdx), Marker(4), Marker(3)));
        Assert.Equal("star", Host.Control("btnItem0").Transform.Find("Selected/IcoStar")!.Owner.GetComponent<UISprite>()!.SpriteName);
    }

    [Fact]
    public void Wearing_an_owned_outfit_puts_it_on_the_home_hero_at_once_and_saves()
    {
        GD.dtHeroInfos[4].bought[1] = true;
        // The outfit is set apart from the hero, so selecting hero 4 must bring outfit 1 with it;
        // the check on child 1 below depends on this.
        GD.dtHeroInfos[4].clothIdx = 1;
        OpenMe();
        Choose(4);
        Click("btnSelect");
        Assert.Equal("btnSelected", Action());
        Assert.Equal(4, GD.dtHeroIdx);
        Assert.Equal(4, SavedInt("characterIdx"));
        Assert.Equal("Hero4", Need.Hero.Name);
        Assert.True(Need.HeroTr.GetChild(1).Owner.ActiveSelf);
        Assert.True(Host.Control<UIButtonAvatar>("btnItem4")._Selected!.ActiveSelf);
    }

    [Fact]
    public void Buying_an_outfit_charges_once_wears_it_and_counts_for_the_fashion_award()
    {
        // Exactly the price of the outfit, so one charge leaves 0.
        GD.dtCoins = 2000;
        OpenMe();
        Click("btnCloth1");
        BuyAndConfirm();
        Assert.Equal(0, GD.dtCoins);
        Assert.True(GD.dtHeroInfos[0].bought[1]);
        Assert.Equal((1, 0), (GD.dtHeroInfos[0].clothIdx, SavedInt("dtCoins")));
        Assert.Equal("btnSelected", Action());
        Assert.Equal(1, AwardMgr.infos[4].value);
        // The coin label gets a second to reach the new balance, while GD and the save are checked
        // straight away.
        Host.StepSeconds(1f);
        Assert.Equal("0", Label("TxtCoinCount"));
    }

    [Fact]
    public void The_stunt_page_opens_on_the_equipped_stunt_of_the_highest_filled_slot()
    {
        GD.dtStuntInfos[5].bought = true;
        // Slot 2 is empty, so slot 1 is the highest filled one, and its stunt 5 wins over whatever
        // slot 0 holds.
        GD.dtStuntIdxs[1] = 5;
        GD.dtStuntIdxs[2] = -1;
        OpenMe();
        Tab("btnTabStunt");
        var stunt = Page<PnlStun>();
        Assert.Equal(5, stunt.ShownItem);
        Assert.Equal(("Twinkle", "btnSelected", "0.3s"), (Label("TxtName"), Action(), Label("TxtInputTime")));
        Assert.True(Host.IsVisible("Difficulty1"));
        Assert.False(Host.IsVisible("Difficulty0"));
        // The current hero rides the current pet and the stunt plays over and over.
        Assert.Equal("Hero0", stunt.PreviewHero!.Name);
        // Still playing after 120 frames, which shows that the preview repeats the stunt.
        Host.Step(120);
        Assert.True(stunt.PreviewHero.GetComponent<Hoofbeat.Platform.Animation>()!.IsPlaying("heroStunt5"));
    }

    [Fact]
    public void A_free_pet_is_bought_with_any_balance_and_ridden()
    {
        GD.dtPetInfos[0].bought = false;
        GD.dtPetInfos[1].bought = true;
        GD.dtPetIdx = 1;
        // With no coins at all a price of 0 is still covered. The purchase goes through the same
        // question as others and counts for the award.
        GD.dtCoins = 0;
        OpenMe();
        Tab("btnTabPet");
        Choose(0);
        Assert.Equal(("coin", "0"), Price());
        BuyAndConfirm();
        Assert.Equal((0, 0, true), (GD.dtPetIdx, GD.dtCoins, GD.dtPetInfos[0].bought));
        Assert.Equal(0, SavedInt("petIdx"));
        Assert.Equal(1, AwardMgr.infos[3].value);
    }

    /// <summary>
    /// The first row is one coin short of 49,000 and its 500 gems must not make up for it; the last
    /// is one gem short of 40. The gem shortage has a different message on the pet page and on the
    /// stunt page.
    /// </summary>
    public static TheoryData<string, int, int, int, string> Shortages => new()
    {
        // tab, item, coins, gems → message
        { "btnTabPet", 1, 48_999, 500, "uiMsgNoEnoughCoin" },
        { "btnTabPet", 3, 0, 98, "uiMsgNoEnoughGoldST" },
        { "btnTabStunt", 6, 0, 39, "uiMsgNoEnoughGold" },
    };

    [Theory]
    [MemberData(nameof(Shortages))]
    public void A_short_balance_says_so_by_the_price_kind_and_changes_nothing(string tab, int item, int coins, int gems, string message)
    {
        (GD.dtLevel, GD.dtCoins, GD.dtGems) = (10, coins, gems);
        OpenMe();
        Tab(tab);
        Choose(item);
        BuyAndConfirm();
        Assert.Equal(Lang.Get(message), TopMessage());
        Assert.Equal((coins, gems), (GD.dtCoins, GD.dtGems));
        // A refused purchase must leave the equipment alone too: pet 0 and stunt 0 stay, and slot
        // 1 stays empty.
        Assert.Equal((0, 0), (GD.dtPetIdx, GD.dtStuntIdxs[0]));
        Assert.Equal(-1, GD.dtStuntIdxs[1]);
    }

    [Fact]
    public void The_back_key_just_after_yes_closes_the_shortage_notice_not_the_collection()
    {
        (GD.dtLevel, GD.dtCoins) = (10, 0);
        OpenMe();
        Tab("btnTabPet");
        Choose(1);
        Click("btnBuy");
        Assert.True(Host.Click("btnCheck"));
        // The back key comes soon after yes, when the shortage notice is due. The first press must
        // be spent on the notice and leave the collection on top; the second closes the
        // collection.
        Host.StepSeconds(0.3f);
        Host.PressKey(Key.Escape);
        Host.StepSeconds(1.5f);
        Assert.NotNull(Top<DlgMe>());
        Host.PressKey(Key.Escape);
        Host.StepSeconds(1.5f);
        Assert.Empty(DlgBase.stack);
        Assert.False(Host.IsVisible("TxtAlert"), "a notice was left on the home screen");
    }

    [Theory]
    [InlineData("btnTabPet", 2)]
    [InlineData("btnTabStunt", 7)]
    public void A_level_too_low_is_said_before_any_question(string tab, int item)
    {
        // Both balances are far above the prices, so the level is the one thing that can refuse
        // the purchase.
        GD.dtCoins = GD.dtGems = 1_000_000;
        OpenMe();
        Tab(tab);
        Choose(item);
        Click("btnBuy");
        Assert.Equal(Lang.Get("uiMsgNoEnoughLvl"), TopMessage());
        // The dialog on top is a notice with a single OK, so no question has been asked.
        Assert.NotNull(Top<DlgOk>());
        Assert.Equal(PnlItemBase.LevelMissing, Host.Control<UILabel>("TxtNeedLvl").Color);
        Assert.Equal(1_000_000, GD.dtCoins);
    }

    [Fact]
    public void A_purchase_the_balance_covers_exactly_is_made_and_the_back_key_on_the_question_buys_nothing()
    {
        (GD.dtLevel, GD.dtGems) = (4, 40);
        OpenMe();
        Tab("btnTabStunt");
        Choose(6);
        Click("btnBuy");
        Host.PressKey(Key.Escape);
        Settle();
        // Leaving the question with the back key keeps the 40 gems, and the collection stays open
        // for the second try.
        Assert.Equal((40, false), (GD.dtGems, GD.dtStuntInfos[6].bought));
        Assert.NotNull(DlgMe.inst);

        BuyAndConfirm();
        // Stunt 6 costs all 40 gems and is equipped in slot 1, not in slot 0 like the easier ones
        // bought in other tests.
        Assert.Equal((0, true, 6), (GD.dtGems, GD.dtStuntInfos[6].bought, GD.dtStuntIdxs[1]));
        Assert.Equal(6, SavedInt("stuntIdx1"));
        Assert.Equal("btnSelected", Action());
        Assert.True(Host.Control<UIButtonStunt>("btnItem6")._Selected!.ActiveSelf);
    }

    [Fact]
    public void Each_stunt_button_shows_an_icon_of_its_own()
    {
        OpenMe();
        Tab("btnTabStunt");
        var atlas = UIAtlas.Default;
        // Pixels are compared below, so the atlas has to be fully painted before the first one is
        // read.
        atlas.Texture.WaitPainted();
        var looks = new Dictionary<string, int>();
        // Hashes the sprite's pixels row by row, so two sprites with different names but the same
        // picture give the same value. The hashes are compared within this run alone, which
        // matters because HashCode is seeded anew for each process.
        int Look(string sprite)
        {
            Assert.True(atlas.TryGet(sprite, out var d), sprite);
            var hash = new HashCode();
            for (var y = 0; y < d.Height; y++)
                for (var x = 0; x < d.Width; x++) hash.Add(atlas.Texture.GetPixel(d.X + x, d.Y + y).ToRgba());
            return hash.ToHashCode();
        }
        // The general stunt sprite joins the comparison, so no button may use it or look like it;
        // that is the extra one in the final count.
        looks["stunt"] = Look("stunt");
        for (var i = 0; i < MD.stunt.Length; i++)
        {
            var sprite = Host.Control("btnItem" + i).Transform.Find("IcoStunt")!.Owner.GetComponent<UISprite>()!.SpriteName!;
            // Adding fails when an earlier button already uses the same sprite name; equal
            // pictures under different names are left to the count at the end.
            Assert.True(looks.TryAdd(sprite, Look(sprite)), $"{MD.stunt[i].name} shares the sprite {sprite}");
        }
        Assert.Equal(MD.stunt.Length + 1, looks.Values.Distinct().Count());
    }

    [Fact]
    public void A_bought_pet_is_ridden_on_the_next_run()
    {
        (GD.dtLevel, GD.dtCoins, GD.dtPetHp) = (2, 50_000, 150);
        OpenMe();
        Tab("btnTabPet");
        Click("btnItem1");
        Assert.Equal(("coin", "49,000"), Price());
        BuyAndConfirm();
        // 50,000 less the price of 49,000 leaves 1000, and the new pet is in use at once.
        Assert.Equal((1, 1000), (GD.dtPetIdx, GD.dtCoins));
        Click("btnClose");
        Assert.Null(DlgMe.inst);

        Click("btnPlay");
        Assert.Equal(GameState.play, GameMgr.gameState);
        // At level 2 the multiplier is the pet's own base plus 1.
        Assert.Equal(MD.pet[1].baseMulti + GD.dtLevel - 1, GD.multiplier);
        var skin = Need.RunnerTr.GetChild(0).Owner.GetComponent<SkinnedMeshRenderer>()!.Material!.MainTexture;
        Assert.Same(Need.Manager._PetTx[1], skin);
    }

    private SceneObject? Focused => UISystem.Of(Host.Engine).Focus.Focused;

    /// <summary>Presses a key until the key focus is on the named control; false when it never gets there.</summary>
    private bool WalkTo(Key key, string name, int presses = 20)
    {
        // Looks at the focus before pressing, so no key is sent when it is already there. With
        // nothing focused the names differ and the walk goes on, up to the limit of presses.
        for (var i = 0; i < presses && Focused?.Name != name; i++)
        {
            Host.PressKey(key);
            Host.Step();
        }
        return Focused?.Name == name;
    }

    [Fact]
    public void The_arrow_keys_walk_a_list_which_follows_them_and_enter_shows_the_item()
    {
        OpenMe();
        // Down from the close button lands in the hero list.
        Assert.True(WalkTo(Key.DownArrow, "btnItem5"));
        Assert.True(WalkTo(Key.RightArrow, "btnItem12"));
        Assert.True(InView("btnItem12"));
        // The list has scrolled to keep the focused entry in view, which pushes the first one out;
        // walking back does the reverse.
        Assert.False(InView("btnItem0"));
        Assert.True(WalkTo(Key.LeftArrow, "btnItem0"));
        Assert.False(InView("btnItem12"));
        Assert.True(WalkTo(Key.RightArrow, "btnItem12"));
        Host.PressKey(Key.Enter);
        Host.Step();
        Assert.Equal(12, Page<PnlHero>().ShownHero);
        Assert.Equal("MMerYcy", Label("TxtName"));

        Click("btnTabAward");
        Assert.False(InView("Award8"));
        Assert.True(WalkTo(Key.DownArrow, "Award8"));
        Assert.True(InView("Award8"));
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_list_under_the_pointer_to_its_ends()
    {
        OpenMe();
        // The point is taken once and used again after scrolling. Item 3 has moved by then, but
        // the pointer is still over the list, which is what the wheel needs.
        var list = Host.PointOf("btnItem3");
        // Twenty notches are more than the list is long, so it has to stop at its end with the
        // last item in view.
        Host.Scroll(list, -20f);
        Host.Step();
        Assert.True(InView("btnItem12"));
        // Scrolling moves the list without changing the item shown.
        Assert.Equal(0, Page<PnlHero>().ShownHero);
        Host.Scroll(list, 20f);
        Host.Step();
        Assert.True(InView("btnItem0"));

        Click("btnTabAward");
        Host.Scroll(Host.PointOf("Award1"), -20f);
        Host.Step();
        Assert.True(InView("Award8"));
    }
}
