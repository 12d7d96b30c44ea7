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

        // The pages are created under this node, so they centre on the page area.
        var pages = UIBuild.Node(frame, "Tabs", 0f, PageY).Transform;
        UIBuild.Sprite(pages, "PageBg", "panelInset", Width - 36, PageHeight, 3);
        dlg._Tabs = new UITabPanel?[Tabs.Length];
        for (var i = 0; i < Tabs.Length; i++)
        {
            var (name, page, icon, key) = Tabs[i];
            var toggle = UIBuild.Toggle(pages, name, "tabOff", "tabOn", 190, 70, 6, -480f + 196f * i, TopRowY - PageY, TabGroup);
            UIBuild.Sprite(toggle.Transform, "Icon", icon, 46, 46, 9, -60f, 2f);
            var caption = UIBuild.Label(toggle.Transform, "TxtTab", "", 28f, 120, 44, 9, 22f, 2f, DlgLayout.TextDark);
            UILocalize.Attach(caption, key);
            var tab = toggle.Owner.AddComponent<UITabPanel>();
            tab._Idx = i;
            tab._Panels = [page];
            dlg._Tabs[i] = tab;
        }
        var awards = dlg._Tabs[^1]!.Transform;
        var badge = UIBuild.Sprite(awards, "BadgeAward", "badge", 38, 38, 12, 86f, 28f);
        RunScreenTemplates.Number(badge.Transform, "TxtBadge", 24f, 30, 30, 13, 0f, 1f).Text = "!";
        badge.Owner.SetActive(false);
        dlg._BadgeAward = badge.Owner;

        dlg._CoinCount = Balance(frame, "Coin", "coin", 310f);
        dlg._GemCount = Balance(frame, "Gem", "gem", 480f);
        DlgLayout.CornerClose(frame, dlg, Width, Height);
        return root;
    }

    /// <summary>A dark pill with a currency icon and its counting balance.</summary>
    private static TweenNumberText Balance(Transform frame, string name, string icon, float x)
    {
        var pill = UIBuild.Widget(frame, "frm" + name, 160, 52, 4, x, TopRowY).Transform;
        UIBuild.Sprite(pill, "Bg", "panelDark", 160, 52, 5);
        UIBuild.Sprite(pill, "Ico" + name, icon, 48, 48, 7, -68f, 1f);
        var label = RunScreenTemplates.Number(pill, "Txt" + name + "Count", 28f, 110, 40, 7, 14f, 1f);
        var count = label.Owner.AddComponent<TweenNumberText>();
        count.mLabel = label;
        return count;
    }
}
