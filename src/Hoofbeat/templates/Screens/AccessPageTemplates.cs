using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The settings' Accessibility page: the switches down the left (reduced motion, wider input windows, hold to
/// move, sound captions, high contrast), the choices stepped with arrows on the right (game speed, text size,
/// field of view), and a line on when each takes effect.
/// </summary>
public static class AccessPageTemplates
{
    public const string Path = "Prefabs/Pnl/pfPnlSettingAccess";
    private const float Top = 130f;
    private const float RowStep = 75f;

    private static readonly string[] sChoiceKeys = ["pfDlgSetting_txtGameSpeed", "pfDlgSetting_txtUiScale", "pfDlgSetting_txtFieldOfView"];

    internal static void Register() => Resources.Register(Path, Build);

    private static SceneObject Build()
    {
        var page = UIBuild.Node(null, "pfPnlSettingAccess");
        var pnl = page.AddComponent<PnlSettingAccess>();
        var t = page.Transform;
        var names = PnlSettingAccess.ChoiceNames;
        // The row names grow with the text size together, so a longer one does not print smaller than the rest.
        var rowNames = new UILabel[5 + names.Count];
        (pnl._TglReducedMotion, rowNames[0]) = Switch(t, "tglReducedMotion", "pfDlgSetting_txtReducedMotion", 0);
        (pnl._TglWideWindows, rowNames[1]) = Switch(t, "tglWideWindows", "pfDlgSetting_txtWideWindows", 1);
        (pnl._TglHoldToMove, rowNames[2]) = Switch(t, "tglHoldToMove", "pfDlgSetting_txtHoldToMove", 2);
        (pnl._TglSoundCues, rowNames[3]) = Switch(t, "tglSoundCues", "pfDlgSetting_txtSoundCues", 3);
        (pnl._TglHighContrast, rowNames[4]) = Switch(t, "tglHighContrast", "pfDlgSetting_txtHighContrast", 4);

        var values = new UILabel?[names.Count];
        for (var i = 0; i < names.Count; i++) (values[i], rowNames[5 + i]) = ChoiceRow(t, pnl, names[i], sChoiceKeys[i], Top - i * RowStep);
        pnl._TxtChoices = values;
        UITextPeers.Join(rowNames);

        var note = UIBuild.Label(t, "TxtAccessNote", "", 22f, 860, 56, 6, 0f, Top - 5 * RowStep + 10f, DlgLayout.TextDark.WithAlpha(0.85f));
        UILocalize.Attach(note, "pfDlgSetting_txtAccessNote");
        return page;
    }

    private static (UIToggle, UILabel) Switch(Transform t, string name, string key, int row)
    {
        var y = Top - row * RowStep;
        var toggle = UIBuild.Toggle(t, name, "checkBox", "check", 56, 56, 8, -420f, y);
        var l = UIBuild.Label(t, "Txt" + name, "", 28f, 410, 60, 6, -180f, y, DlgLayout.TextDark);
        l.Alignment = UITextAlignment.Left;
        UILocalize.Attach(l, key);
        return (toggle, l);
    }

    /// <summary>A choice: its name, an arrow to the value before, the value, an arrow to the next; returns the value's label and the name's.</summary>
    private static (UILabel, UILabel) ChoiceRow(Transform t, PnlSettingAccess pnl, string name, string key, float y)
    {
        var l = UIBuild.Label(t, "Txt" + name + "Name", "", 28f, 220, 60, 6, 140f, y, DlgLayout.TextDark);
        l.Alignment = UITextAlignment.Left;
        UILocalize.Attach(l, key);
        Arrow(t, pnl, "btn" + name + "Prev", "arrowLeft", 272f, y);
        var value = UIBuild.Label(t, "Txt" + name, "", 28f, 110, 50, 6, 352f, y, DlgLayout.TextDark);
        Arrow(t, pnl, "btn" + name + "Next", "arrowRight", 432f, y);
        return (value, l);
    }

    private static void Arrow(Transform t, PnlSettingAccess pnl, string name, string icon, float x, float y)
    {
        var b = UIBuild.Button(t, name, "btnOrange", 52, 52, 8, x, y, null, pnl.OnClickStep);
        b.HoverScale = 1f;
        UIBuild.Sprite(b.Transform, "Icon", icon, 30, 30, 10, 0f, 0f, Color.White);
    }
}
