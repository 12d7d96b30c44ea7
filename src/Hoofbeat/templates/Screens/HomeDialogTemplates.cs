/*
 * Registers the builder of the food dialog under DlgFood.Path. BuildFood creates the frame, has
 * Card build the two food cards and keeps the count labels it returns in the dialog's fields, then
 * adds the "get more" and close buttons. All the buttons pass their clicks to dlg.OnClickBtn and
 * differ by their object names.
 */
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The food dialog: two cards, food and super food, each with its count and a feed button; "get more" below.</summary>
public static class HomeDialogTemplates
{
    internal static void Register() => Resources.Register(DlgFood.Path, BuildFood);

    private static SceneObject BuildFood()
    {
        const int w = 720, h = 470;
        var (root, frame, dlg) = DlgLayout.Create<DlgFood>("pfDlgFood", w, h);
        DlgLayout.Title(frame, h, "pfDlgFood_txtTitle", 420);
        // Cards are 300 wide and centred at -168 and 168, so they leave a gap of 36 between them
        // and 42 to each side of the frame.
        dlg._TxtFoodCnt = Card(frame, dlg, "Food", "btnFood", "food", "pfDlgFood_txtFood", "pfDlgFood_txtFoodDesc", "btnGreen", -168f);
        dlg._TxtSupFoodCnt = Card(frame, dlg, "Super", "btnSuper", "superFood", "pfDlgFood_txtSuper", "pfDlgFood_txtSuperDesc",
            "btnPurple", 168f);

        // The centre comes to y -173 and the top edge to -135, just 5 below the cards' bottom edge
        // at -130.
        var add = UIBuild.Button(frame, "btnAdd", "btnOrange", 300, 76, 8, 0f, -h * 0.5f + 62f, "", dlg.OnClickBtn, 30f);
        var label = UIBuild.ButtonLabel(add.Transform);
        label.Color = Color.White;
        // Narrowed and moved right to clear the icon: the label starts at x -76, the icon ends at
        // -84.
        label.Width = 200;
        label.Transform.LocalPosition = new System.Numerics.Vector3(24f, 4f, 0f);
        UILocalize.Attach(label, "pfDlgFood_txtAdd");
        UIBuild.Sprite(add.Transform, "Icon", "shop", 48, 48, 10, -108f, 3f);

        // Centred 14 inside the corner but 64 wide, so it overhangs the frame by 18 on both edges.
        UIBuild.IconButton(frame, "btnClose", "close", 64, 20, w * 0.5f - 14f, h * 0.5f - 14f, dlg.OnClickBtn);
        return root;
    }

    /// <summary>A card with the food's picture, name, effect, how many are left (returned) and its feed button.</summary>
    private static UILabel Card(Transform frame, DlgFood dlg, string name, string button, string icon, string titleKey, string descKey,
        string buttonSprite, float x)
    {
        // Parent of everything in the card, so the positions below are relative to the card's
        // centre and both cards share one layout.
        var card = UIBuild.Widget(frame, "frm" + name, 300, 300, 4, x, 20f).Transform;
        UIBuild.Sprite(card, "Bg", "panelInset", 300, 300, 5);
        UIBuild.Sprite(card, "Glow", "glow", 170, 170, 6, 0f, 62f, Color.White.WithAlpha(0.8f));
        UIBuild.Sprite(card, "Icon", icon, 120, 120, 7, 0f, 62f);

        UIBuild.Sprite(card, "CntBg", "panelDark", 92, 44, 8, 92f, 118f);
        var count = RunScreenTemplates.Number(card, "Txt" + name + "Cnt", 28f, 80, 36, 9, 92f, 119f);

        var title = UIBuild.Label(card, "TxtName", "", 30f, 270, 40, 7, 0f, -22f, DlgLayout.TextDark);
        UILocalize.Attach(title, titleKey);
        var desc = UIBuild.Label(card, "TxtDesc", "", 24f, 270, 32, 7, 0f, -58f, Color.FromRgb(0x2E, 0x9B, 0x32));
        UILocalize.Attach(desc, descKey);

        // Fits tightly: its top at -76 is 2 below the description, its bottom at -148 is 2 above
        // the card's edge.
        var feed = UIBuild.Button(card, button, buttonSprite, 220, 72, 8, 0f, -112f, "", dlg.OnClickBtn, 30f);
        // Plain food is the everyday choice; super food is kept for when it is wanted.
        feed.IsDefault = button == "btnFood";
        var label = UIBuild.ButtonLabel(feed.Transform);
        label.Color = Color.White;
        UILocalize.Attach(label, "pfDlgFood_txtFeed");
        return count;
    }
}
