/*
 * Follows PriceBase.Consume through its outcomes: free and paid at once, confirmed, declined, too
 * dear, and a gem price that spends nothing. Later tests go through the same confirmation from an
 * upgrade and from the mission skips. The checks compare three things: the live balance in GD, the
 * saved balance in Store, and mPaid, which gathers the callback's arguments.
 */
using Hoofbeat.Tests.Progression;

namespace Hoofbeat.Tests.Economy;

public sealed class SpendingTests : GameDataTest
{
    /// <summary>
    /// A null entry marks a completed payment; an empty list means the callback has not run.
    /// </summary>
    private readonly List<object?> mPaid = new();

    private void Buy(PriceBase price) => price.Consume(r => mPaid.Add(r));

    /// <summary>
    /// Any kind other than coin maps to dtGems, so a PriceGold is paid from the gem balance.
    /// </summary>
    private static int Balance(PriceKind kind) => kind == PriceKind.coin ? GD.dtCoins : GD.dtGems;

    private static void SetBalance(PriceKind kind, int amount)
    {
        if (kind == PriceKind.coin) GD.dtCoins = amount;
        else GD.dtGems = amount;
    }

    /// <summary>
    /// The default of -1 tells a balance that was never saved from one saved as 0.
    /// </summary>
    private int Stored(PriceKind kind) => Store.GetInt(kind == PriceKind.coin ? "dtCoins" : "dtGems", -1);

    /// <summary>
    /// Rows hold factories, so a price is built in the test body, after the base class has been
    /// constructed, and not while the rows are being listed.
    /// </summary>
    public static TheoryData<Func<PriceBase>, int> PaidAtOnce => new()
    {
        { () => new PriceCoin(0), 10 },
        { () => new PriceGold(0), 0 },
    };

    [Theory]
    [MemberData(nameof(PaidAtOnce))]
    public void A_free_price_is_taken_at_once_and_saved(Func<PriceBase> make, int balance)
    {
        var price = make();
        SetBalance(price.kind, balance);

        Buy(price);

        Assert.Null(TopDialog<DlgBase>());
        Assert.Equal([null], mPaid);
        Assert.Equal(balance - price.price, Balance(price.kind));
        // In the zero-gold row this expects a stored 0, which would read -1 if a free payment
        // skipped the save.
        Assert.Equal(balance - price.price, Stored(price.kind));
    }

    /// <summary>
    /// The first, third and last rows have a balance equal to the price, which must be enough.
    /// </summary>
    public static TheoryData<Func<PriceBase>, int, string> AskedFirst => new()
    {
        { () => new PriceCoin(500), 500, "uiMsgConfirmConsumeCoins" },
        { () => new PriceCoin(3000), 10000, "uiMsgConfirmConsumeCoins" },
        { () => new PriceCoin(5000), 5000, "uiMsgConfirmConsumeCoins" },
        { () => new PriceCoin(12000), 20000, "uiMsgConfirmConsumeCoins" },
        { () => new PriceGold(1), 1, "uiMsgConfirmConsumeGolds" },
    };

    [Theory]
    [MemberData(nameof(AskedFirst))]
    public void Every_price_asks_first_and_is_paid_and_saved_on_confirmation(Func<PriceBase> make, int balance, string question)
    {
        var price = make();
        SetBalance(price.kind, balance);

        Buy(price);

        var dlg = TopDialog<DlgOkCancel>();
        Assert.NotNull(dlg);
        Assert.Equal(Lang.Format(question, Util.GroupDigits(price.price)), dlg._AlertString!.Text);
        // While the question is open neither the callback nor the charge may have happened; both
        // wait for the answer.
        Assert.Empty(mPaid);
        Assert.Equal(balance, Balance(price.kind));

        Answer("btnCheck");

        Assert.Equal([null], mPaid);
        Assert.Equal(balance - price.price, Balance(price.kind));
        Assert.Equal(balance - price.price, Stored(price.kind));
    }

    [Theory]
    [InlineData("btnCancel")]
    [InlineData("btnClose")]
    public void A_declined_confirmation_changes_nothing(string button)
    {
        GD.dtGems = 50;

        Buy(new PriceGold(30));
        Answer(button);

        Assert.Empty(mPaid);
        // Setting dtGems does not itself write to the store, so -1 shows that declining saved
        // nothing.
        Assert.Equal((50, -1), (GD.dtGems, Stored(PriceKind.gold)));
        Assert.Empty(DlgBase.stack);
    }

    /// <summary>
    /// Two rows fall short by exactly one, 2999 for 3000 and 39 for 40, to pin the comparison at
    /// its edge.
    /// </summary>
    public static TheoryData<Func<PriceBase>, int, string> TooDear => new()
    {
        { () => new PriceCoin(3000), 2999, "uiMsgNoEnoughCoin" },
        { () => new PriceCoin(5000), 0, "uiMsgNoEnoughCoin" },
        { () => new PriceGold(40), 39, "uiMsgNoEnoughGold" },
    };

    [Theory]
    [MemberData(nameof(TooDear))]
    public void A_short_balance_is_told_and_nothing_changes(Func<PriceBase> make, int balance, string message)
    {
        var price = make();
        SetBalance(price.kind, balance);

        Buy(price);

        var dlg = TopDialog<DlgOk>();
        Assert.NotNull(dlg);
        Assert.Equal(Lang.Get(message), dlg._AlertString!.Text);
        // Acknowledging the notice uses the same button name as a confirmation, yet must not count
        // as paying.
        Answer("btnCheck");
        Assert.Empty(mPaid);
        Assert.Equal((balance, -1), (Balance(price.kind), Stored(price.kind)));
    }

    [Fact]
    public void A_gem_price_spends_nothing()
    {
        GD.dtGems = 10;

        Buy(new PriceGem(5));

        // The balance of 10 would cover the price of 5, so it is the kind of price, not a lack of
        // funds, that leaves everything untouched.
        Assert.Equal((10, 0), (GD.dtGems, mPaid.Count));
        Assert.Null(TopDialog<DlgBase>());
    }

    [Fact]
    public void The_flight_upgrade_at_level_four_asks_for_seventy_gems()
    {
        Store.SetInt("ShopUpgrade.levelFlyingUpgrade", 4);
        Restart();
        GD.dtGems = 100;
        var bought = 0;

        GD.dtUpgradeFly.Buy(_ => bought++);
        Assert.Equal((PriceKind.gold, 70), (GD.dtUpgradeFly.price!.kind, GD.dtUpgradeFly.price.price));
        Assert.NotNull(TopDialog<DlgOkCancel>());
        // The level must stay at 4 until the question is answered.
        Assert.Equal(4, GD.dtUpgradeFly.level);
        Answer("btnCheck");

        // One callback, level 4 to 5 with its value of 10, and 100 - 70 = 30 gems left.
        Assert.Equal((1, 5, 10f, 30), (bought, GD.dtUpgradeFly.level, GD.dtUpgradeFly.val, GD.dtGems));
        Assert.Equal(5, Store.GetInt("ShopUpgrade.levelFlyingUpgrade"));
    }

    [Fact]
    public void Skipping_slot_three_through_the_shop_costs_forty_gems_and_brings_in_the_next_mission()
    {
        // Puts the mission with index 2 in slot three at stage 1, where skipping costs 40, so 45
        // gems leave 5.
        Store.SetInt("mission3Idx", 2);
        Store.SetInt("cdMssStunt.stage", 1);
        Restart();
        GD.dtGems = 45;
        var skip = MD.shopItems[7];
        var bought = 0;

        skip.Buy(_ => bought++);
        Answer("btnCheck");

        Assert.Equal((1, 5), (bought, GD.dtGems));
        Assert.IsType<MssCoins>(MissionMgr.mssion3);
        Assert.Equal((3, 5), (Store.GetInt("mission3Idx"), Store.GetInt("dtGems")));
        // The same item object now quotes 30, so its price follows whichever mission holds the
        // slot.
        Assert.Equal(30, skip.price.price);
    }

    [Fact]
    public void Paying_for_the_skip_of_a_complete_mission_keeps_the_gems_spent_and_the_mission()
    {
        // The 300 coin events complete slot one's mission before the skip is bought. The payment
        // still takes all 30 gems, while the mission index stays at 0.
        Report(PlayerEventKind.getCoin, times: 300);
        GD.dtGems = 30;

        MD.shopItems[5].Buy(null);
        Answer("btnCheck");

        Assert.Equal((0, 0), (GD.dtGems, MissionMgr.mssIdx1));
    }
}
