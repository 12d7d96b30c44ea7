using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The description of a "How to play" row, in the current language; the rows about controls name the keys
/// bound now, so a rebinding shows here at once.
/// </summary>
public sealed class HowToText : Behaviour
{
    private static readonly string[] sKeys =
    [
        "pfDlgSetting_txtHowDesc0", "pfDlgSetting_txtHowDesc1", "pfDlgSetting_txtHowDesc2", "pfDlgSetting_txtHowDesc3", "pfDlgSetting_txtHowDesc4",
        "pfDlgSetting_txtHowDesc5", "pfDlgSetting_txtHowDesc6", "pfDlgSetting_txtHowDesc7", "pfDlgSetting_txtHowDesc8", "pfDlgSetting_txtHowDesc9",
        "pfDlgSetting_txtHowDesc10", "pfDlgSetting_txtHowDesc11",
    ];

    /// <summary>Which row, 0 … 11.</summary>
    public int Row;

    private int mShownVersion = -1;
    private int mShownLang = -1;

    protected override void OnEnable() => OnLocalize();

    protected override void Update()
    {
        if (mShownVersion != KeyBindings.Version || mShownLang != Lang.curLangIdx) OnLocalize();
    }

    public void OnLocalize()
    {
        if (GetComponent<UILabel>() is not { } label || Row < 0 || Row >= sKeys.Length) return;
        mShownVersion = KeyBindings.Version;
        mShownLang = Lang.curLangIdx;
        label.Text = Row switch
        {
            0 => Lang.Format(sKeys[0], KeyBindings.Describe(GameAction.left), KeyBindings.Describe(GameAction.right)),
            1 => Lang.Format(sKeys[1], KeyBindings.Describe(GameAction.jump)),
            2 => Lang.Format(sKeys[2], KeyBindings.Describe(GameAction.roll)),
            3 => Lang.Format(sKeys[3], KeyBindings.Describe(GameAction.shield)),
            4 => Lang.Format(sKeys[4], KeyBindings.Describe(GameAction.back)),
            _ => Lang.Get(sKeys[Row]),
        };
    }
}
