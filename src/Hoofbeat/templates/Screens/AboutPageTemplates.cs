/*
 * Registers a builder under Path that stacks the About page downward from Top: a version label,
 * then rows of localised text made by Line. The version label is given an AboutVersionText
 * component instead of a text key.
 */
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The settings' About page: the game's name and version, who made it, and what it ships under which licence
/// (the full texts travel in the release's licences folder).
/// </summary>
public static class AboutPageTemplates
{
    public const string Path = "Prefabs/Pnl/pfPnlSettingAbout";
    private const float Top = 140f;

    /// <summary>
    /// One row for each key, in this order, 44 units apart from y -30. A fifth would land at -206
    /// and overlap the folder line at -230.
    /// </summary>
    private static readonly string[] sLicenceKeys =
        ["pfDlgSetting_txtAboutRaylib", "pfDlgSetting_txtAboutRaylibCs", "pfDlgSetting_txtAboutDotnet", "pfDlgSetting_txtAboutFonts"];

    internal static void Register() => Resources.Register(Path, Build);

    private static SceneObject Build()
    {
        var page = UIBuild.Node(null, "pfPnlSettingAbout");
        page.AddComponent<PanelBase>();
        var t = page.Transform;
        var version = UIBuild.Label(t, "TxtAboutVersion", "", 34f, 860, 50, 6, 0f, Top, DlgLayout.TextDark);
        version.Owner.AddComponent<AboutVersionText>();
        Line(t, "TxtAboutCredits", "pfDlgSetting_txtAboutCredits", 24f, Top - 55f, 0.85f);
        Line(t, "TxtAboutShips", "pfDlgSetting_txtAboutShips", 26f, Top - 120f, 1f);
        for (var i = 0; i < sLicenceKeys.Length; i++)
            Line(t, "TxtAboutLicence" + i, sLicenceKeys[i], 24f, Top - 170f - i * 44f, 0.85f, indent: 40f);
        Line(t, "TxtAboutFolder", "pfDlgSetting_txtAboutFolder", 22f, Top - 370f, 0.7f);
        return page;
    }

    private static void Line(Transform t, string name, string key, float size, float y, float alpha, float indent = 0f)
    {
        // Taking the indent off the width and shifting the centre by half of it moves only the
        // left edge: indent 40 gives width 820 at x 20, so the right edge stays at 430.
        var l = UIBuild.Label(t, name, "", size, 860 - (int)indent, 40, 6, indent * 0.5f, y, DlgLayout.TextDark.WithAlpha(alpha));
        l.Alignment = UITextAlignment.Left;
        UILocalize.Attach(l, key);
    }
}
