/*
 * Registers the builder of the awards page under the path the collection's tab table uses for its
 * last tab. BuildAwards makes a clipped, vertically scrolling panel and calls Row once for each
 * entry of AwardMgr.infos. Row lays out one award and hands the labels and nodes that change to
 * the row's UIAwardElement. Claim button, claimed mark and progress bar share one spot and are
 * built hidden, as are the medals, so a fresh row shows none of them.
 */
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The awards page of the collection: the nine awards as rows of a vertical scrolling list, each with its
/// title, description, prize in gems with the stage's medal, and a claim button, a progress bar or the claimed mark.
/// </summary>
public static class AwardPageTemplates
{
    public const int RowW = 1096;
    public const int RowH = 112;
    public const float RowStep = 120f;

    /// <summary>The medals of the three stages: bronze, silver, gold.</summary>
    private static readonly Color[] sMedals = [Color.FromRgb(0xD8, 0x8A, 0x4A), Color.FromRgb(0xC8, 0xD2, 0xDC), RunScreenTemplates.Gold];

    internal static void Register() => Resources.Register(CollectionTemplates.PnlTreasurePath, BuildAwards);

    private static SceneObject BuildAwards()
    {
        var root = UIBuild.Panel(null, "pfPnlTreasure", 1).Owner;
        root.AddComponent<PnlTreasure>();
        // The list is 24 smaller than the page each way, leaving a margin of 12 on every side when
        // centred.
        const int w = TabbedDialogLayout.PageWidth - 24, h = TabbedDialogLayout.PageHeight - 24;
        var panel = UIBuild.ClipPanel(root.Transform, "List", 3, 0f, 0f, w, h);
        panel.Owner.AddComponent<UIWidget>().SetSize(w, h);
        UIBuild.Collider(panel.Owner);
        var view = panel.Owner.AddComponent<UIScrollView>();
        view.Movement = UIScrollMovement.Vertical;
        panel.Owner.AddComponent<UIFollowFocus>();
        // Positions are centres measured from the panel's middle, so the first row's top edge sits
        // 4 below the panel's top. Each next row is 120 lower; with a height of 112 that leaves a
        // gap of 8.
        for (var i = 0; i < AwardMgr.infos.Count; i++) Row(panel.Transform, view, i, h * 0.5f - RowH * 0.5f - 4f - RowStep * i);
        return root;
    }

    private static void Row(Transform list, UIScrollView view, int number, float y)
    {
        var row = UIBuild.Sprite(list, "Award" + number, "panelWhite", RowW, RowH, 1, 0f, y);
        // The row has its own collider and passes drags to the list's view, so a drag that begins
        // on a row can scroll the list too.
        UIBuild.Collider(row.Owner);
        row.Owner.AddComponent<UIDragScrollView>().ScrollView = view;
        // A row is a stop of the keyboard's way down the list; pressing it does nothing.
        var stop = row.Owner.AddComponent<UIButton>();
        (stop.HoverScale, stop.PressedScale, stop.ClickSound) = (1f, 1f, null);
        var t = row.Transform;
        var e = row.Owner.AddComponent<UIAwardElement>();
        // The award's index in AwardMgr.infos, set from the loop in BuildAwards; it also ends the
        // row's name.
        e._Number = number;

        UIBuild.Sprite(t, "IcoBg", "circle", 84, 84, 2, -494f, 0f, Color.FromRgb(0x3B, 0x7B, 0xD8));
        UIBuild.Sprite(t, "IcoAward", "trophy", 58, 58, 3, -494f, 2f);
        e._TxtTitle = UIBuild.Label(t, "TxtTitle", "", 30f, 420, 40, 3, -224f, 22f, DlgLayout.TextDark);
        e._TxtTitle.Alignment = UITextAlignment.Left;
        e._TxtDesc = UIBuild.Label(t, "TxtDesc", "", 24f, 420, 34, 3, -224f, -22f, Color.FromRgb(0x8A, 0x6A, 0x4A));
        e._TxtDesc.Alignment = UITextAlignment.Left;

        UIBuild.Sprite(t, "PrizeBg", "panelDark", 200, 64, 2, 110f, 0f);
        // The medals lie on top of each other at one position, one for each colour in sMedals and
        // in the same order, so an index into _IconPrizes is an index into sMedals. At most one
        // should be active at a time.
        e._IconPrizes = new SceneObject?[sMedals.Length];
        for (var s = 0; s < sMedals.Length; s++)
        {
            var medal = UIBuild.Sprite(t, "IcoPrize" + s, "star", 52, 52, 3, 46f, 0f, sMedals[s]);
            medal.Owner.SetActive(false);
            e._IconPrizes[s] = medal.Owner;
        }
        UIBuild.Sprite(t, "IcoGem", "gem", 40, 40, 3, 98f, 0f);
        e._TxtPrize = RunScreenTemplates.Number(t, "TxtPrize", 32f, 80, 40, 3, 162f, 1f, UITextAlignment.Left);

        // Shared centre of the three states at the row's right end; moving it moves them together.
        const float x = 380f;
        var claim = UIBuild.Button(t, "btnClaim", "btnGreen", 230, 84, 4, x, 0f, "", _ => e.onClickClaim(), 32f);
        var claimLabel = UIBuild.ButtonLabel(claim.Transform);
        claimLabel.Color = Color.White;
        UILocalize.Attach(claimLabel, "uiClaim");
        e._BtnClaim = claim.Owner;

        // A bare node rather than a button: it takes no clicks, and switching it off hides circle,
        // check and text at once.
        var claimed = UIBuild.Node(t, "btnClaimed", x, 0f);
        UIBuild.Sprite(claimed.Transform, "IcoBg", "circle", 56, 56, 3, -80f, 0f, Color.FromRgb(0x2E, 0x9B, 0x32));
        UIBuild.Sprite(claimed.Transform, "IcoCheck", "check", 40, 40, 4, -80f, 0f);
        var done = UIBuild.Label(claimed.Transform, "TxtClaimed", "", 30f, 150, 40, 4, 30f, 0f, Color.FromRgb(0x2E, 0x9B, 0x32));
        UILocalize.Attach(done, "uiClaimed");
        e._BtnClaimed = claimed;

        var progress = UIBuild.Node(t, "btnProgress", x, 0f);
        // The fill below is 214 by 22 inside this 230 by 36 track, which leaves a rim of 8 at the
        // ends and 7 above and below.
        UIBuild.Sprite(progress.Transform, "Track", "bar", 230, 36, 3);
        // A plain block: a filled pill would taper to a point at low progress.
        e._SliderPercent = UIBuild.FilledSprite(progress.Transform, "SldPercent", "white", 214, 22, 4, UIFillDirection.Horizontal,
            color: Color.FromRgb(0x4C, 0xC2, 0x4A));
        e._TxtPercent = RunScreenTemplates.Number(progress.Transform, "TxtPercent", 24f, 120, 32, 5, 0f, 1f);
        e._BtnProgress = progress;

        // Hidden until one is chosen, since all three would otherwise be drawn over each other.
        claim.Owner.SetActive(false);
        claimed.SetActive(false);
        progress.SetActive(false);
    }
}
