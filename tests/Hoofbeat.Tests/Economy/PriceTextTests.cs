/*
 * Checks the text, kind and big-deal flag that a price derives from its amount. The visible form
 * is a colour tag, a symbol, the comma-grouped digits and a closing [-].
 */
namespace Hoofbeat.Tests.Economy;

public sealed class PriceTextTests
{
    public static TheoryData<PriceBase, PriceKind, string, bool> Prices => new()
    {
        { new PriceCoin(12000), PriceKind.coin, "[D9E8EE]\u260612,000[-]", true },
        { new PriceCoin(4999), PriceKind.coin, "[D9E8EE]\u26064,999[-]", true },
        { new PriceCoin(5000), PriceKind.coin, "[D9E8EE]\u26065,000[-]", true },
        { new PriceGold(1), PriceKind.gold, "[FFD138]\u26051[-]", true },
        { new PriceGold(1234567), PriceKind.gold, "[FFD138]\u26051,234,567[-]", true },
        { new PriceGold(0), PriceKind.gold, Lang.Get("ui_free"), false },
        { new PriceGem(70), PriceKind.gem, "[371CFF]\u260E70[-]", true },
        { new PriceBase(70), PriceKind.none, "", false },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void Text_kind_and_confirmation_follow_the_currency_and_amount(PriceBase p, PriceKind kind, string str, bool bigDeal) =>
        Assert.Equal((kind, str, bigDeal), (p.kind, p.str, p.isBigDeal));

    [Fact]
    public void A_free_coin_price_shows_the_free_text_and_no_bonus()
    {
        var free = new PriceCoin(0);
        Assert.Equal((Lang.Get("ui_free"), ""), (free.str, free.bonusStr));
        Assert.Equal("+[D9E8EE]\u26062,500[-]", new PriceCoin(2500).bonusStr);
    }

    [Fact]
    public void The_amount_is_stored_without_its_sign()
    {
        // The initializer runs after the constructor, so -300 replaces 10, and the text must
        // follow the new amount.
        var p = new PriceCoin(10) { price = -300 };
        Assert.Equal(300, p.price);
        Assert.Equal("[D9E8EE]\u2606300[-]", p.str);
    }
}
