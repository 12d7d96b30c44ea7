using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The shop dialog: three tabs (items, upgrades, mission skips) in the frame it shares with the collection. Each
/// page is a template of its own holding one scrolling list of rows.
/// </summary>
public static class ShopTemplates
{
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
        var (root, frame, dlg) = TabbedDialogLayout.Create<DlgShop>("pfDlgShop", "pfDlgShop_txtTitle", TabGroup, Tabs);
        DlgLayout.CornerClose(frame, dlg, TabbedDialogLayout.Width, TabbedDialogLayout.Height);
        return root;
    }
}
