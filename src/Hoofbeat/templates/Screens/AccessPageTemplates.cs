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
        pnl._TglReducedMotion = Switch(t, "tglReducedMotion", "pfDlgSetting_txtReducedMotion", 0);
        pnl._TglWideWindows = Switch(t, "tglWideWindows", "pfDlgSetting_txtWideWindows", 1);
        pnl._TglHoldToMove = Switch(t, "tglHoldToMove", "pfDlgSetting_txtHoldToMove", 2);
        pnl._TglSoundCues = Switch(t, "tglSoundCues", "pfDlgSetting_txtSoundCues", 3);
        pnl._TglHighContrast = Switch(t, "tglHighContrast", "pfDlgSetting_txtHighContrast", 4);

        var names = PnlSettingAccess.ChoiceNames;
        var values = new UILabel?[names.Count];
        for (var i = 0; i < names.Count; i++) values[i] = ChoiceRow(t, pnl, names[i], sChoiceKeys[i], Top - i * RowStep);
        pnl._TxtChoices = values;

        var note = UIBuild.Label(t, "TxtAccessNote", "", 22f, 860, 56, 6, 0f, Top - 5 * RowStep + 10f, DlgLayout.TextDark.WithAlpha(0.85f));
        UILocalize.Attach(note, "pfDlgSetting_txtAccessNote");
        return page;
    }

    private static UIToggle Switch(Transform t, string name, string key, int row)
    {
        var y = Top - row * RowStep;
        var toggle = UIBuild.Toggle(t, name, "checkBox", "check", 56, 56, 8, -420f, y);
        var l = UIBuild.Label(t, "Txt" + name, "", 28f, 410, 60, 6, -180f, y, DlgLayout.TextDark);
        l.Alignment = UITextAlignment.Left;
        UILocalize.Attach(l, key);
        return toggle;
    }

    /// <summary>A choice: its name, an arrow to the value before, the value, an arrow to the next; returns the value's label.</summary>
    private static UILabel ChoiceRow(Transform t, PnlSettingAccess pnl, string name, string key, float y)
    {
        var l = UIBuild.Label(t, "Txt" + name + "Name", "", 28f, 220, 60, 6, 140f, y, DlgLayout.TextDark);
        l.Alignment = UITextAlignment.Left;
        UILocalize.Attach(l, key);
        Arrow(t, pnl, "btn" + name + "Prev", "arrowLeft", 272f, y);
        var value = UIBuild.Label(t, "Txt" + name, "", 28f, 110, 50, 6, 352f, y, DlgLayout.TextDark);
        Arrow(t, pnl, "btn" + name + "Next", "arrowRight", 432f, y);
        return value;
    }

    private static void Arrow(Transform t, PnlSettingAccess pnl, string name, string icon, float x, float y)
    {
        var b = UIBuild.Button(t, name, "btnOrange", 52, 52, 8, x, y, null, pnl.OnClickStep);
        b.HoverScale = 1f;
        UIBuild.Sprite(b.Transform, "Icon", icon, 30, 30, 10, 0f, 0f, Color.White);
    }
}
