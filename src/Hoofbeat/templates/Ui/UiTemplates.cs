/*
 * Connects button clicks to the sound player, paints the icon sets into the default atlas and
 * registers the builders of four simple dialogs. Register hands over the Build methods without
 * calling them, so no dialog is built at that point. Each builder makes a root with its dialog
 * component, adds the widgets, stores some of them in the component's fields and returns the root.
 * Three start from DlgLayout.Create, while the banner is put together from UIBuild parts.
 */
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The templates of the simple dialogs, the game's, the outfit and the stunt icons, and the buttons' click sound.</summary>
public static class UiTemplates
{
    public static void Register()
    {
        UIButton.SoundHook = static name => Util.PlaySound(name);
        GameIcons.Paint(UIAtlas.Default);
        OutfitIcons.Paint(UIAtlas.Default);
        StuntIcons.Paint(UIAtlas.Default);
        Resources.Register(DlgOk.Path, BuildOk);
        Resources.Register(DlgOkCancel.Path, BuildOkCancel);
        Resources.Register(DlgNtf.Path, BuildNtf);
        Resources.Register(DlgHint.Path, BuildHint);
        DropDownTemplate.Register();
    }

    private static SceneObject BuildOk()
    {
        const int w = 640, h = 380;
        var (root, frame, dlg) = DlgLayout.Create<DlgOk>("pfDlgOk", w, h);
        DlgLayout.TopIcon(frame, h, "info");
        dlg._AlertString = DlgLayout.Message(frame, "TxtAlert", w - 100, 170, 30f);
        // Heights count upwards from the frame's centre, so the button sits at -190 + 74 = -116,
        // near the lower edge.
        DlgLayout.CloseButton(frame, dlg, "btnCheck", "btnGreen", "pfDlgOk_txtOk", 0f, -h * 0.5f + 74f).IsDefault = true;
        return root;
    }

    private static SceneObject BuildOkCancel()
    {
        const int w = 680, h = 400;
        var (root, frame, dlg) = DlgLayout.Create<DlgOkCancel>("pfDlgOkCancel", w, h);
        DlgLayout.TopIcon(frame, h, "info");
        dlg._AlertString = DlgLayout.Message(frame, "TxtAlert", w - 100, 180, 36f);
        DlgLayout.CloseButton(frame, dlg, "btnCancel", "btnRed", "pfDlgOkCancel_txtNo", -140f, -h * 0.5f + 76f);
        // Only Yes carries the default flag, so the flag has to move along if the buttons change
        // roles.
        DlgLayout.CloseButton(frame, dlg, "btnCheck", "btnGreen", "pfDlgOkCancel_txtYes", 140f, -h * 0.5f + 76f).IsDefault = true;
        DlgLayout.CornerClose(frame, dlg, w, h);
        return root;
    }

    /// <summary>
    /// A slim strip along the bottom edge of the screen, in the margin a centred dialog leaves, so the tip over
    /// the result covers none of it (its new-record banner least of all).
    /// </summary>
    private static SceneObject BuildHint()
    {
        const int w = 1120, h = 64;
        var (root, frame, dlg) = DlgLayout.Create<DlgHint>("pfDlgHint", w, h, 0.25f);
        var anchor = frame.Owner.AddComponent<UIAnchor>();
        anchor.Side = UIPivot.Bottom;
        // Half the height plus 3 leaves a gap of 3 between the strip and the screen's bottom edge:
        // 32 + 3 = 35.
        anchor.Offset = new System.Numerics.Vector2(0f, h * 0.5f + 3f);
        UIBuild.Sprite(frame, "IcoHint", "hint", 52, 52, 6, -w * 0.5f + 40f, 0f);
        dlg._Content = DlgLayout.Message(frame, "TxtContent", w - 250, h - 8, 0f, 26f);
        // Shifted left by 40, the 870 wide text runs from -475 to 395, clear of the icon, which
        // ends at -494, and of the button, which starts at 410.
        dlg._Content.Transform.LocalPosition = new System.Numerics.Vector3(-40f, 0f, 0f);
        DlgLayout.CloseButton(frame, dlg, "btnCheck", "btnGreen", "pfDlgOk_txtOk", w * 0.5f - 80f, 0f, 140, 54).IsDefault = true;
        return root;
    }

    /// <summary>A banner that slides down from the top edge; it has no touch areas, so play goes on under it.</summary>
    private static SceneObject BuildNtf()
    {
        var root = UIBuild.Panel(null, "pfDlgNtf", 0).Owner;
        var dlg = root.AddComponent<DlgNtf>();
        var top = ScaledCorner.Grow(UIBuild.Anchored(root.Transform, "Top", UIPivot.Top), 700f, 140f);
        var banner = UIBuild.Widget(top, "Banner", 700, 112, 0);
        var slide = banner.Owner.AddComponent<TweenPosition>();
        // Both ends of the slide place the centre of the 112 high banner against the top edge. At
        // 120 its lower edge is still 64 above the screen; at -76 it spans 20 to 132 below the
        // edge, within the 140 given to the group.
        slide.From = new System.Numerics.Vector3(0f, 120f, 0f);
        slide.To = new System.Numerics.Vector3(0f, -76f, 0f);
        slide.Duration = 0.35f;
        slide.Method = EaseKind.BackOut;
        slide.ResetToBeginning();
        // The tween is left off, so the banner waits at its start until something enables it.
        slide.Enabled = false;
        UIBuild.Sprite(banner.Transform, "Bg", "panelDark", 700, 112, 1);
        dlg.mIcon = UIBuild.Sprite(banner.Transform, "IcoStar", "star", 76, 76, 3, -290f, 0f);
        // Left-aligned text in a 540 wide box centred at 40 starts at -230, which is 22 past the
        // icon's right edge at -252. The mission label below uses the same box, so the two lines
        // start level.
        var title = UIBuild.Label(banner.Transform, "TxtTitle", "", 26f, 540, 34, 3, 40f, 22f, Color.FromRgb(0xFF, 0xD8, 0x4A));
        title.Alignment = UITextAlignment.Left;
        dlg.mTitle = UILocalize.Attach(title, "pfDlgNtf_txtTitle");
        dlg.mLbMssNm = UIBuild.Label(banner.Transform, "TxtMission", "", 28f, 540, 44, 3, 40f, -18f, Color.White);
        dlg.mLbMssNm.Alignment = UITextAlignment.Left;
        return root;
    }
}
