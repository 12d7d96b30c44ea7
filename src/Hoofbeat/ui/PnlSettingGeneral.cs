/*
 * Connects the page's sliders, toggles and choice buttons to DlgSetting in three groups: general,
 * display and records. Init passes each group's controls to the dialog first and hooks their
 * events to its handlers after, while PopUp prepares the drop-down lists. From then on the dialog
 * does the work, and Update just watches for a full-screen state that differs from the toggle.
 */
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The settings' General page: hands its controls to the dialog, which fills them and hears them.</summary>
public sealed class PnlSettingGeneral : PanelBase
{
    public UISlider? _SldMusic;
    public UISlider? _SldSound;
    public UILabel? _TxtLang;
    public UIButton? _BtnLang;
    public UIToggle? _TglFullScreen;
    public UIToggle? _TglPauseOnFocus;
    public UIToggle? _TglRecordMarker;
    public UIToggle? _TglGhost;
    public UIButton? _BtnFrameCap;
    public UIButton? _BtnRenderScale;

    public override void Init(DlgBase _dlgParent)
    {
        base.Init(_dlgParent);
        // Without these controls, or under another kind of dialog, nothing is bound, display and
        // records included.
        if (_dlgParent is not DlgSetting dlg || _SldMusic is null || _SldSound is null || _TxtLang is null || _BtnLang is null
            || _TglFullScreen is null || _TglPauseOnFocus is null) return;
        var (_, popUp) = PopUp(_BtnLang, nameof(DlgSetting.ChangedLang), 3);
        // Bound before the events are hooked, so a value set during this call does not reach the
        // handlers below.
        dlg.BindGeneral(_SldMusic, _SldSound, _TxtLang, popUp, _TglFullScreen, _TglPauseOnFocus);
        _SldMusic.Changed += b => dlg.OnChangeScrollBar(b.Owner);
        _SldSound.Changed += b => dlg.OnChangeScrollBar(b.Owner);
        _BtnLang.Clicked += dlg.OnClickLang;
        _TglFullScreen.Changed += dlg.OnToggle;
        _TglPauseOnFocus.Changed += dlg.OnToggle;
        BindDisplay(dlg);
        // The records pair is optional: if either toggle is missing, the general and display
        // controls stay bound.
        if (_TglRecordMarker is null || _TglGhost is null) return;
        dlg.BindRecords(_TglRecordMarker, _TglGhost);
        _TglRecordMarker.Changed += dlg.OnToggle;
        _TglGhost.Changed += dlg.OnToggle;
    }

    private void BindDisplay(DlgSetting dlg)
    {
        if (_BtnFrameCap is null || _BtnRenderScale is null) return;
        var (frameCap, frameCapPopUp) = PopUp(_BtnFrameCap, nameof(DlgSetting.ChangedFrameCap), DisplayChoices.FrameCaps.Length);
        var (renderScale, renderScalePopUp) = PopUp(_BtnRenderScale, nameof(DlgSetting.ChangedRenderScale), DisplayChoices.RenderScales.Length);
        dlg.BindDisplay(frameCap, frameCapPopUp, renderScale, renderScalePopUp);
        _BtnFrameCap.Clicked += dlg.OnClickFrameCap;
        _BtnRenderScale.Clicked += dlg.OnClickRenderScale;
    }

    /// <summary>A drop-down list on a choice button, its rows at the button's text size, telling the dialog's method of the index chosen.</summary>
    private static (UILabel Label, MrPopUp PopUp) PopUp(UIButton button, string method, int rows)
    {
        // Must find a label, since FontSize is read from it below.
        var label = button.Owner.GetComponentInChildren<UILabel>()!;
        // A list already on the button is reused, so preparing it again does not stack a second
        // component.
        var popUp = button.Owner.GetComponent<MrPopUp>() ?? button.Owner.AddComponent<MrPopUp>();
        popUp._TxtLabel = label;
        popUp._OnSelItemMethod = method;
        popUp.FontSize = label.FontSize;
        popUp.ItemCnt = rows;
        return (label, popUp);
    }

    // Full screen can change behind the dialog (F11).
    protected override void Update()
    {
        if (_TglFullScreen.Alive() && _TglFullScreen.Value != GD.dtFullScreen && mDlg is DlgSetting dlg) dlg.SyncFullScreen();
    }
}
