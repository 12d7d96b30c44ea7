using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The shop dialog: a wide frame with three tabs (items, upgrades, mission skips) over the page area and the coin
/// and gem balances top right. Each page is a template of its own holding one scrolling list of rows.
/// </summary>
public static class ShopTemplates
{
    public const int Width = 1180;
    public const int Height = 620;
    /// <summary>Where the pages sit in the frame: below the tab row.</summary>
    public const float PageY = -48f;
    public const int PageWidth = Width - 36;
    public const int PageHeight = 500;
    private const float TopRowY = 228f;
    /// <summary>Toggle group of the shop's tabs.</summary>
    public const int TabGroup = 150;

    public const string PnlItemPath = "Prefabs/Pnl/pfPnlShopItem";
    public const string PnlUpgradePath = "Prefabs/Pnl/pfPnlShopUpgrade";
    public const string PnlMissionPath = "Prefabs/Pnl/pfPnlShopMission";

    /// <summary>The tabs' controls, pages, icons and captions, by tab index.</summary>
    public static readonly (string Name, string Page, string Icon, string Key)[] Tabs =
    [
        ("btnTabItem", PnlItemPath, "shield", "pfDlgShop_txtTabItem"),
        ("btnTabUpgrade", PnlUpgradePath, "wings", "pfDlgShop_txtTabUpgrade"),
        ("btnTabMission", PnlMissionPath, "gem", "pfDlgShop_txtTabTreasure"),
    ];

    internal static void Register()
    {
        Resources.Register(DlgShop.Path, BuildShop);
        ShopPageTemplates.Register();
        ShopShotScenes.Register();
    }

    private static SceneObject BuildShop()
    {
        var (root, frame) = DlgLayout.Create<DlgShop>("pfDlgShop", Width, Height);
        var dlg = root.GetComponent<DlgShop>()!;
        DlgLayout.Title(frame, Height, "pfDlgShop_txtTitle", 400);
        dlg._Tabs = DlgLayout.TabbedPages(frame, PageY, PageWidth, PageHeight, TopRowY, TabGroup, Tabs).Tabs;
        dlg._CoinCount = DlgLayout.Balance(frame, "Coin", "coin", 310f, TopRowY);
        dlg._GemCount = DlgLayout.Balance(frame, "Gem", "gem", 480f, TopRowY);
        DlgLayout.CornerClose(frame, dlg, Width, Height);
        return root;
    }
}
