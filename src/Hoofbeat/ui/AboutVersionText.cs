using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The About page's first line: the game's version in the current language's wording.</summary>
public sealed class AboutVersionText : Behaviour
{
    public const string Key = "pfDlgSetting_txtAboutVersion";

    protected override void OnEnable() => OnLocalize();

    public void OnLocalize()
    {
        if (GetComponent<UILabel>() is { } label) label.Text = Lang.Format(Key, GameVersion.Current);
    }
}
