using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The collection dialog: four tabs (heroes, pets, stunts, awards) in the frame it shares with the shop, the award
/// badge on the awards tab and the gem plus that opens the shop.
/// </summary>
public static class CollectionTemplates
{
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
        var (root, frame, dlg) = TabbedDialogLayout.Create<DlgMe>("pfDlgMe", "pfDlgMe_txtTitle", TabGroup, Tabs);
        var awards = dlg._Tabs[^1]!.Transform;
        var badge = UIBuild.Sprite(awards, "BadgeAward", "badge", 38, 38, 12, 86f, 28f);
        RunScreenTemplates.Number(badge.Transform, "TxtBadge", 24f, 30, 30, 13, 0f, 1f).Text = "!";
        badge.Owner.SetActive(false);
        dlg._BadgeAward = badge.Owner;

        UIBuild.IconButton(frame, "btnAddTreasure", "plus", 46, 9, 558f, TabbedDialogLayout.TopRowY, _ => dlg.OnClickAddTreasure());
        DlgLayout.CornerClose(frame, dlg, TabbedDialogLayout.Width, TabbedDialogLayout.Height);
        return root;
    }
}
