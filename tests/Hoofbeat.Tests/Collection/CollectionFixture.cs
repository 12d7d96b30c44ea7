using Hoofbeat.Platform;
using Hoofbeat.Tests.Home;

namespace Hoofbeat.Tests.Collection;

/// <summary>The home screen with a player's hands on the collection: open it, pick tabs and items, buy and confirm.</summary>
public abstract class CollectionFixture(IPreferenceStore? store = null) : HomeFixture(store)
{
    protected DlgMe OpenMe()
    {
        Click("btnOpenDlgMe");
        Assert.NotNull(DlgMe.inst);
        return Need.Collection;
    }

    protected void Tab(string name) => Click(name);

    /// <summary>The page of that type on the open collection, shown or not.</summary>
    protected static T Page<T>() where T : PanelBase => Need.Collection.Owner.GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>Shows an item of the shown page's list as a click would (scrolled into view first).</summary>
    protected void Choose(int number)
    {
        var button = Host.Control<UIButtonItem>("btnItem" + number);
        button.Choose();
        Host.Step();
    }

    /// <summary>Whether the middle of a list entry is inside its list's window, where a click reaches it.</summary>
    protected bool InView(string name)
    {
        var o = Host.FindControl(name);
        if (o is null || Host.ScreenPointOf(name) is not { } at) return false;
        var hit = UISystem.Of(Host.Engine).HitTest(at)?.Owner;
        return hit is not null && ReferenceEquals(hit, o);
    }

    /// <summary>The action control's state: "btnBuy", "btnSelect" or "btnSelected".</summary>
    protected string Action()
    {
        var shown = new[] { "btnBuy", "btnSelect", "btnSelected" }.Where(n => Host.FindControl(n) is not null).ToArray();
        Assert.Single(shown);
        return shown[0];
    }

    /// <summary>The price on the buy button: the currency shown and the amount.</summary>
    protected (string Currency, string? Amount) Price() =>
        Host.FindControl("btnSelectCoin") is not null ? ("coin", Label("TxtPriceCoin")) : ("gold", Label("TxtPriceGold"));

    /// <summary>Buy, then yes on the confirmation.</summary>
    protected void BuyAndConfirm()
    {
        Click("btnBuy");
        Assert.Equal(Lang.Get("msgConfirmBuy"), TopMessage());
        Click("btnCheck");
    }
}
