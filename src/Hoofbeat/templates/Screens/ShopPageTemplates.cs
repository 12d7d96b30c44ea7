using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The shop's three pages, each a scrolling list of rows on white cards: the icon, title and description on the
/// left, the price and the buy control on the right. Controls are named after their row ("btnBuyItem2",
/// "btnBuyUpgrade6", "btnBuyMission0").
/// </summary>
public static class ShopPageTemplates
{
    private const int ListWidth = 1100;
    private const int RowWidth = 1064;
    private const int RowHeight = 116;
    private const float CellHeight = 124f;
    private const float IconX = -468f;
    private const float TextLeft = -400f;
    private const float PriceX = 250f;
    // Ends well left of the price's icon, so a wrapped line never runs into it.
    private const int DescWidth = 550;
    private const float BuyX = 430f;
    private const int ListDepth = 4;

    private static readonly Color DescColor = Color.FromRgb(0x7A, 0x5C, 0x3E);
    private static readonly Color MissionColor = Color.FromRgb(0x2B, 0x68, 0xC8);
    private static readonly Color IconTint = Color.FromRgb(0xFC, 0xE8, 0xC4);

    /// <summary>Icons of the consumables, by index of <see cref="MD.shopItems"/>.</summary>
    private static readonly string[] sItemIcons = ["shield", "food", "superFood", "headStart", "scoreBooster"];

    /// <summary>Icons of the upgrades, by index of <see cref="GD.shopUpgradeInfos"/>.</summary>
    private static readonly string[] sUpgradeIcons = ["wings", "magnet", "shield", "clock", "scoreBooster", "balloon", "x2"];

    /// <summary>The first of <see cref="MD.shopItems"/> that skips a mission.</summary>
    public const int FirstMissionItem = 5;

    public const int LevelMarkers = 6;

    internal static void Register()
    {
        Resources.Register(ShopTemplates.PnlItemPath, BuildItems);
        Resources.Register(ShopTemplates.PnlUpgradePath, BuildUpgrades);
        Resources.Register(ShopTemplates.PnlMissionPath, BuildMissions);
    }

    private static SceneObject BuildItems()
    {
        var (page, grid) = Page("pfPnlShopItem", 0f, TabbedDialogLayout.PageHeight - 24);
        for (var i = 0; i < sItemIcons.Length; i++) ItemRow(grid, i, sItemIcons[i]);
        return page;
    }

    private static SceneObject BuildUpgrades()
    {
        var (page, grid) = Page("pfPnlShopUpgrade", 0f, TabbedDialogLayout.PageHeight - 24);
        for (var i = 0; i < sUpgradeIcons.Length; i++) UpgradeRow(grid, i, sUpgradeIcons[i]);
        return page;
    }

    /// <summary>Where gems come from on top, then the three skips.</summary>
    private static SceneObject BuildMissions()
    {
        const int infoHeight = 72;
        var top = TabbedDialogLayout.PageHeight * 0.5f - 12f;
        var (page, grid) = Page("pfPnlShopMission", -(infoHeight + 8) * 0.5f, TabbedDialogLayout.PageHeight - 24 - infoHeight - 8);
        var info = UIBuild.Widget(page.Transform, "frmGemInfo", RowWidth, infoHeight, 4, -12f, top - infoHeight * 0.5f).Transform;
        UIBuild.Sprite(info, "Bg", "panelDark", RowWidth, infoHeight, 4);
        UIBuild.Sprite(info, "IcoGem", "gem", 48, 48, 5, IconX, 0f);
        var text = UIBuild.Label(info, "TxtGemInfo", "", 24f, 880, 66, 5, TextLeft + 440f, 0f, Color.White);
        text.Alignment = UITextAlignment.Left;
        UILocalize.Attach(text, "pfDlgShop_txtGemInfo");
        for (var i = 0; i < 3; i++)
        {
            // The mission itself and how far it has come say more than the skip's own description.
            var (t, row) = Card<UIShopMission>(grid, "Mission", i, FirstMissionItem + i, "mission");
            row._TxtMission = LeftLabel(t, "TxtMission", 24f, 560, 32, 0f, MissionColor);
            row._TxtProgress = LeftLabel(t, "TxtProgress", 22f, 300, 28, -36f, DescColor);
            var done = UIBuild.Node(t, "GoComplete", PriceX + 90f, 0f);
            UIBuild.Sprite(done.Transform, "Bg", "panelInset", 330, 76, 4);
            UIBuild.Sprite(done.Transform, "IcoCheck", "check", 52, 52, 5, -118f, 0f);
            var label = UIBuild.Label(done.Transform, "TxtComplete", "", 28f, 220, 44, 5, 24f, 0f, Color.FromRgb(0x2E, 0x9B, 0x32));
            UILocalize.Attach(label, "pfDlgShop_txtComplete");
            done.SetActive(false);
            row._GoComplete = done;
        }
        return page;
    }

    /// <summary>A page with its list (drag, wheel, bar, key focus) filling the page area below <paramref name="y"/>.</summary>
    private static (SceneObject Page, Transform Grid) Page(string name, float y, int height)
    {
        var page = UIBuild.Node(null, name);
        var pnl = page.AddComponent<PnlShop>();
        var (view, grid) = UIBuild.ScrollList(page.Transform, "List", ListDepth, -12f, y, ListWidth, height, UIScrollMovement.Vertical,
            ListWidth, CellHeight);
        view.DisableDragIfFits = true;
        view.Owner.AddComponent<UIFollowFocus>();
        var track = UIBuild.Sprite(page.Transform, "ScrollBar", "bar", 16, height - 20, 5, ListWidth * 0.5f + 4f, y);
        UIBuild.Collider(track.Owner);
        var bar = track.Owner.AddComponent<UIScrollBar>();
        bar.Direction = UIBarDirection.TopToBottom;
        bar.Foreground = UIBuild.Sprite(track.Transform, "Thumb", "barFill", 12, 60, 6, color: Color.FromRgb(0xF0, 0x8A, 0x1C));
        view.VerticalScrollBar = bar;
        pnl._List = view;
        pnl._Grid = grid;
        pnl._ScrollBar = track.Owner;
        return (page, grid.Transform);
    }

    /// <summary>
    /// A consumable's card: icon with the owned count, title, description, the price in either currency and Buy.
    /// </summary>
    private static void ItemRow(Transform grid, int index, string icon)
    {
        var (t, row) = Card<UIShopItem>(grid, "Item", index, index, icon);
        UIBuild.Sprite(t, "CntBg", "panelDark", 70, 36, 4, IconX + 34f, -38f);
        row._TxtCnt = RunScreenTemplates.Number(t, "TxtCnt", 24f, 62, 30, 5, IconX + 34f, -37f);
        row._TxtDesc = LeftLabel(t, "TxtDesc", 24f, DescWidth, 62, -18f, DescColor);
    }

    /// <summary>An upgrade's card: six level markers under the text, and "max" in place of the price at the top level.</summary>
    private static void UpgradeRow(Transform grid, int index, string icon)
    {
        var (t, row) = Card<UIShopUpgrade>(grid, "Upgrade", index, index, icon);
        row._TxtDesc = LeftLabel(t, "TxtDesc", 24f, DescWidth, 32, -2f, DescColor);
        row._GoLevels = new SceneObject?[LevelMarkers];
        for (var i = 0; i < LevelMarkers; i++)
        {
            var x = TextLeft + 28f + 62f * i;
            var slot = UIBuild.Sprite(t, "Level" + i, "bar", 56, 20, 4, x, -36f);
            var fill = UIBuild.Sprite(slot.Transform, "On", "barFill", 50, 14, 5, color: RunScreenTemplates.Gold);
            fill.Owner.SetActive(false);
            row._GoLevels[i] = fill.Owner;
        }
        var max = UIBuild.Node(t, "GoMaxLevel", PriceX + 90f, 0f);
        UIBuild.Sprite(max.Transform, "Bg", "titleRibbon", 240, 70, 4);
        var label = RunScreenTemplates.Number(max.Transform, "TxtMax", 32f, 180, 46, 5, 0f, 3f);
        UILocalize.Attach(label, "uiMaxLevel");
        max.SetActive(false);
        row._GoMaxLevel = max;
    }

    /// <summary>The card every row sits on: icon, title, both price groups and the buy button; drags on it scroll the list.</summary>
    private static (Transform Card, T Row) Card<T>(Transform grid, string kind, int index, int number, string icon) where T : UIShopRow, new()
    {
        var card = UIBuild.Sprite(grid, "frm" + kind + index, "panelWhite", RowWidth, RowHeight, 1);
        UIBuild.Collider(card.Owner);
        card.Owner.AddComponent<UIDragScrollView>();
        var row = card.Owner.AddComponent<T>();
        row._Number = number;
        var t = card.Transform;
        UIBuild.Sprite(t, "IconBg", "circle", 100, 100, 2, IconX, 4f, IconTint);
        UIBuild.Sprite(t, "Ico", icon, 84, 84, 3, IconX, 4f);
        row._TxtTitle = LeftLabel(t, "TxtTitle", 30f, 560, 40, 32f, DlgLayout.TextDark);
        (row._GoCoin, row._TxtPriceCoin) = PriceGroup(t, "GoCoin", "coin");
        (row._GoGem, row._TxtPriceGem) = PriceGroup(t, "GoGem", "gem");
        var buy = UIBuild.Button(t, "btnBuy" + kind + index, "btnGreen", 170, 76, 5, BuyX, 0f, "", _ => row.OnClickBuy(), 30f);
        buy.Owner.AddComponent<UIDragScrollView>();
        var caption = UIBuild.ButtonLabel(buy.Transform);
        caption.Color = Color.White;
        UILocalize.Attach(caption, "uiBuy");
        row._BtnBuy = buy.Owner;
        return (t, row);
    }

    private static (SceneObject Group, UILabel Amount) PriceGroup(Transform card, string name, string icon)
    {
        var g = UIBuild.Node(card, name, PriceX, 0f);
        UIBuild.Sprite(g.Transform, "Ico", icon, 48, 48, 4, -50f, 0f);
        var amount = UIBuild.Label(g.Transform, "TxtPrice", "", 32f, 110, 44, 4, 32f, 1f, DlgLayout.TextDark);
        amount.Alignment = UITextAlignment.Left;
        g.SetActive(false);
        return (g, amount);
    }

    /// <summary>A left-aligned text starting at the text column.</summary>
    private static UILabel LeftLabel(Transform card, string name, float size, int width, int height, float y, Color color)
    {
        var l = UIBuild.Label(card, name, "", size, width, height, 4, TextLeft + width * 0.5f, y, color);
        l.Alignment = UITextAlignment.Left;
        return l;
    }
}
