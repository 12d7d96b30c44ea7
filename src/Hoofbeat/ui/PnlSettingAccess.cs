using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The settings' Accessibility page: five switches and three choices stepped with arrows. Every change is stored
/// and saved at once, and tells the screens (<see cref="GD.accessVersion"/>) so they show it now.
/// </summary>
public sealed class PnlSettingAccess : PanelBase
{
    /// <summary>A choice of the page: its name, how many values it offers, and how to read and set the chosen one.</summary>
    private readonly record struct Choice(string Name, Func<int> Count, Func<int> Get, Action<int> Set, Func<int, string> Text);

    private static readonly Choice[] sChoices =
    [
        new("GameSpeed", static () => GD.GameSpeeds.Length, static () => Array.IndexOf(GD.GameSpeeds, GD.dtGameSpeed),
            static i => GD.dtGameSpeed = GD.GameSpeeds[i], static i => Percent(GD.GameSpeeds[i])),
        new("UiScale", static () => GD.UiScales.Length, static () => Array.IndexOf(GD.UiScales, GD.dtUiScale),
            static i => GD.dtUiScale = GD.UiScales[i], static i => Percent(GD.UiScales[i])),
        new("FieldOfView", static () => (int)FieldOfView.cnt, static () => (int)GD.dtFieldOfView,
            static i => GD.dtFieldOfView = (FieldOfView)i, static i => Lang.Get(FieldOfViewKey((FieldOfView)i))),
    ];

    public UIToggle? _TglReducedMotion;
    public UIToggle? _TglWideWindows;
    public UIToggle? _TglHoldToMove;
    public UIToggle? _TglSoundCues;
    public UIToggle? _TglHighContrast;
    /// <summary>The value shown between each choice's arrows, in the order of the choices.</summary>
    public UILabel?[] _TxtChoices = [];

    private bool mFilling;

    /// <summary>The names of the choices' arrow buttons and value labels are "btn" + name + "Prev" / "Next" and "Txt" + name.</summary>
    public static IReadOnlyList<string> ChoiceNames { get; } = Array.ConvertAll(sChoices, static c => c.Name);

    public static string FieldOfViewKey(FieldOfView fov) => fov switch
    {
        FieldOfView.narrow => "pfDlgSetting_txtFovNarrow",
        FieldOfView.wide => "pfDlgSetting_txtFovWide",
        _ => "pfDlgSetting_txtFovNormal",
    };

    public override void Init(DlgBase _dlgParent)
    {
        base.Init(_dlgParent);
        mFilling = true;
        foreach (var t in Toggles())
        {
            if (t is null) continue;
            t.Set(Read(t), true);
            t.Changed += OnToggle;
        }
        mFilling = false;
        ShowChoices();
    }

    /// <summary>An arrow of a choice: one value down or up its list, stopping at either end.</summary>
    public void OnClickStep(SceneObject _btn)
    {
        for (var c = 0; c < sChoices.Length; c++)
        {
            var choice = sChoices[c];
            var step = _btn.Name == "btn" + choice.Name + "Next" ? 1 : _btn.Name == "btn" + choice.Name + "Prev" ? -1 : 0;
            if (step == 0) continue;
            var next = Math.Clamp(choice.Get() + step, 0, choice.Count() - 1);
            if (next == choice.Get()) return;
            choice.Set(next);
            ShowChoices();
            Changed();
            return;
        }
    }

    private void OnToggle(UIToggle _toggle)
    {
        if (mFilling) return;
        var on = _toggle.Value;
        if (ReferenceEquals(_toggle, _TglReducedMotion)) GD.dtReducedMotion = on;
        else if (ReferenceEquals(_toggle, _TglWideWindows)) GD.dtWideWindows = on;
        else if (ReferenceEquals(_toggle, _TglHoldToMove)) GD.dtHoldToMove = on;
        else if (ReferenceEquals(_toggle, _TglSoundCues)) GD.dtSoundCues = on;
        else if (ReferenceEquals(_toggle, _TglHighContrast)) GD.dtHighContrast = on;
        else return;
        Changed();
    }

    private bool Read(UIToggle t) =>
        ReferenceEquals(t, _TglReducedMotion) ? GD.dtReducedMotion
        : ReferenceEquals(t, _TglWideWindows) ? GD.dtWideWindows
        : ReferenceEquals(t, _TglHoldToMove) ? GD.dtHoldToMove
        : ReferenceEquals(t, _TglSoundCues) ? GD.dtSoundCues
        : GD.dtHighContrast;

    private UIToggle?[] Toggles() => [_TglReducedMotion, _TglWideWindows, _TglHoldToMove, _TglSoundCues, _TglHighContrast];

    private static void Changed()
    {
        GD.accessVersion++;
        GD.Save();
    }

    /// <summary>The field of view's names follow the language, also when the page was hidden as it changed.</summary>
    public void OnLocalize() => ShowChoices();

    protected override void OnEnable() => ShowChoices();

    private void ShowChoices()
    {
        for (var c = 0; c < sChoices.Length && c < _TxtChoices.Length; c++)
            if (_TxtChoices[c] is { } label && label.Alive()) label.Text = sChoices[c].Text(Math.Max(0, sChoices[c].Get()));
    }

    private static string Percent(int value) => NumberText.Plain(value) + " %";
}
