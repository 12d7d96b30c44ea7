/*
 * Builds the mission dialog and registers the builder under DlgMission.Path. Build lays out the
 * frame and has Row make three rows, which it stores in order in the dialog's _Rows. Descriptions,
 * percentages and the level text start empty for the running dialog to fill. Home, start and the
 * corner button all end in the dialog's OnClickBtn.
 */
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The mission dialog: the three current missions as rows with their progress, the level they lead to, Back and Ride.</summary>
public static class MissionDialogTemplates
{
    private const int W = 900, H = 640;

    internal static void Register() => Resources.Register(DlgMission.Path, Build);

    private static SceneObject Build()
    {
        var (root, frame, dlg) = DlgLayout.Create<DlgMission>("pfDlgMission", W, H);
        DlgLayout.Title(frame, H, "pfDlgMission_txtTitle");
        var desc = DlgLayout.Message(frame, "TxtDesc", W - 120, 40, H * 0.5f - 80f, 26f);
        UILocalize.Attach(desc, "pfDlgMission_txtDesc");
        var rows = new UIMissionElement[3];
        // Puts the rows at 160, 44 and -72; a step of 116 leaves 8 units between rows 108 high.
        for (var i = 0; i < rows.Length; i++) rows[i] = Row(frame, i, 160f - i * 116f);
        dlg._Rows = rows;
        dlg._TxtLevel = UIBuild.Label(frame, "TxtLevel", "", 28f, W - 120, 40, 6, 0f, -H * 0.5f + 150f, Color.FromRgb(0x2E, 0x9B, 0x32));
        dlg._TxtLevel.Effect = UILabelEffect.None;

        var home = DlgLayout.CloseButton(frame, dlg, "btnHome", "btnOrange", "pfDlgMission_txtHome", -150f, -H * 0.5f + 74f);
        // CloseButton has already attached OnBtnClose. It is taken off first, or a click would run
        // both handlers; removing a handler that is not attached does nothing and gives no error.
        home.Clicked -= dlg.OnBtnClose;
        home.Clicked += dlg.OnClickBtn;
        var start = DlgLayout.CloseButton(frame, dlg, "btnStartRun", "btnGreen", "pfDlgMission_txtStartRun", 150f, -H * 0.5f + 74f);
        start.Clicked -= dlg.OnBtnClose;
        start.Clicked += dlg.OnClickBtn;
        start.IsDefault = true;
        UIBuild.IconButton(frame, "btnClose", "close", 64, 20, W * 0.5f - 14f, H * 0.5f - 14f, dlg.OnClickBtn);
        return root;
    }

    /// <summary>A mission row: a numbered badge (a check once done), the description, the percent and a bar.</summary>
    private static UIMissionElement Row(Transform frame, int number, float y)
    {
        var row = UIBuild.Widget(frame, "Mission" + number, 780, 108, 4, 0f, y);
        var element = row.Owner.AddComponent<UIMissionElement>();
        // Counts from zero, while the badge shows number + 1.
        element._Number = number;
        var t = row.Transform;
        UIBuild.Sprite(t, "Bg", "panelInset", 780, 108, 5);
        UIBuild.Sprite(t, "Badge", "btnRound", 76, 76, 6, -330f, 0f);
        var n = UIBuild.Label(t, "TxtNumber", NumberText.Plain(number + 1), 34f, 60, 50, 7, -330f, 2f, Color.White);
        n.Effect = UILabelEffect.Outline;
        n.EffectColor = DlgLayout.TitleOutline;
        // Lies on the badge's centre one depth above the number, so it covers the number when
        // shown.
        var check = UIBuild.Sprite(t, "Check", "check", 64, 64, 8, -330f, 0f);
        element._Check = check.Owner;
        element._TxtDesc = UIBuild.Label(t, "TxtDesc", "", 28f, 480, 44, 7, -20f, 20f, DlgLayout.TextDark);
        element._TxtDesc.Alignment = UITextAlignment.Left;
        UIBuild.Sprite(t, "Progress", "bar", 480, 26, 7, -20f, -26f);
        // Four units smaller than the bar on each side, which leaves the bar visible as a border
        // around the fill.
        element._SliderPercent = UIBuild.FilledSprite(t, "ProgressFill", "barFill", 472, 18, 8, UIFillDirection.Horizontal, -20f, -26f,
            Color.FromRgb(0x7B, 0xE0, 0x5A));
        element._TxtPercent = UIBuild.Label(t, "TxtPercent", "", 30f, 110, 44, 7, 300f, 0f, DlgLayout.TextDark);
        return element;
    }
}
