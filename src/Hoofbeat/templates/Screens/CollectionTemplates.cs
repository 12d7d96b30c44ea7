using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The collection dialog: a wide frame with four tabs (heroes, pets, stunts, awards) over the page area, the
/// coin and gem balances top right, and the award badge on the awards tab. The pages are templates of their own,
/// created by their tabs.
/// </summary>
public static class CollectionTemplates
{
    public const int Width = 1180;
    public const int Height = 620;
    /// <summary>Where the pages sit in the frame: below the tab row.</summary>
    public const float PageY = -48f;
    public const int PageWidth = Width - 36;
    public const int PageHeight = 500;
    private const float TopRowY = 228f;
    /// <summary>Toggle group of the dialog's tabs.</summary>
    public const int TabGroup = 160;

    public const string PnlHeroPath = "Prefabs/Pnl/pfPnlHero";
    public const string PnlPetPath = "Prefabs/Pnl/pfPnlPet";
    public const string PnlStunPath = "Prefabs/Pnl/pfPnlStun";
    public const string PnlTreasurePath = "Prefabs/Pnl/pfPnlTreasure";

    /// <summary>The tabs' controls, pages, icons and captions, by tab index.</summary>
    public static readonly (string Name, string Page, string Icon, string Key)[] Tabs =
    [
        ("btnTabHero", PnlHeroPath, "hero", "pfDlgMe_txtTabHero"),
        ("btnTabPet", PnlPetPath, "pet", "pfDlgMe_txtTabPet"),
        ("btnTabStunt", PnlStunPath, "stunt", "pfDlgMe_txtTabStunt"),
        ("btnTabAward", PnlTreasurePath, "trophy", "pfDlgMe_txtTabAward"),
    ];

    internal static void Register()
    {
        Resources.Register(DlgMe.Path, BuildMe);
        ItemPageTemplates.Register();
        AwardPageTemplates.Register();
        CollectionShotScenes.Register();
    }

    private static SceneObject BuildMe()
    {
        var (root, frame) = DlgLayout.Create<DlgMe>("pfDlgMe", Width, Height);
        var dlg = root.GetComponent<DlgMe>()!;
        DlgLayout.Title(frame, Height, "pfDlgMe_txtTitle", 400);

        dlg._Tabs = DlgLayout.TabbedPages(frame, PageY, PageWidth, PageHeight, TopRowY, TabGroup, Tabs).Tabs;
        var awards = dlg._Tabs[^1]!.Transform;
        var badge = UIBuild.Sprite(awards, "BadgeAward", "badge", 38, 38, 12, 86f, 28f);
        RunScreenTemplates.Number(badge.Transform, "TxtBadge", 24f, 30, 30, 13, 0f, 1f).Text = "!";
        badge.Owner.SetActive(false);
        dlg._BadgeAward = badge.Owner;

        dlg._CoinCount = DlgLayout.Balance(frame, "Coin", "coin", 310f, TopRowY);
        dlg._GemCount = DlgLayout.Balance(frame, "Gem", "gem", 480f, TopRowY);
        UIBuild.IconButton(frame, "btnAddTreasure", "plus", 46, 9, 558f, TopRowY, _ => dlg.OnClickAddTreasure());
        DlgLayout.CornerClose(frame, dlg, Width, Height);
        return root;
    }
}
