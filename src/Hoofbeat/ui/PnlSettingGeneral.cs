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

    public override void Init(DlgBase _dlgParent)
    {
        base.Init(_dlgParent);
        if (_dlgParent is not DlgSetting dlg || _SldMusic is null || _SldSound is null || _TxtLang is null || _BtnLang is null
            || _TglFullScreen is null || _TglPauseOnFocus is null) return;
        var popUp = _BtnLang.Owner.GetComponent<MrPopUp>() ?? _BtnLang.Owner.AddComponent<MrPopUp>();
        popUp._TxtLabel = _TxtLang;
        popUp._OnSelItemMethod = nameof(DlgSetting.ChangedLang);
        popUp.FontSize = 44f;
        dlg.BindGeneral(_SldMusic, _SldSound, _TxtLang, popUp, _TglFullScreen, _TglPauseOnFocus);
        _SldMusic.Changed += b => dlg.OnChangeScrollBar(b.Owner);
        _SldSound.Changed += b => dlg.OnChangeScrollBar(b.Owner);
        _BtnLang.Clicked += dlg.OnClickLang;
        _TglFullScreen.Changed += dlg.OnToggle;
        _TglPauseOnFocus.Changed += dlg.OnToggle;
        if (_TglRecordMarker is null || _TglGhost is null) return;
        dlg.BindRecords(_TglRecordMarker, _TglGhost);
        _TglRecordMarker.Changed += dlg.OnToggle;
        _TglGhost.Changed += dlg.OnToggle;
    }

    // Full screen can change behind the dialog (F11).
    protected override void Update()
    {
        if (_TglFullScreen.Alive() && _TglFullScreen.Value != GD.dtFullScreen && mDlg is DlgSetting dlg) dlg.SyncFullScreen();
    }
}
