using System.Globalization;
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The settings, opened from the home screen or over the pause dialog: three tabs. General holds the music and
/// sound sliders (each change is stored and saved by the handler), the language drop-down (the texts reload at
/// once), full screen, the pause on focus loss, the record marker and the ghost; Controls rebinds the keys; How to play explains the game in
/// twelve expanding rows. Everything is saved once more when the dialog has closed.
/// </summary>
public sealed class DlgSetting : DlgBase
{
    public const string Path = "Prefabs/Dlg/pfDlgSetting";
    public const string LangListKey = "pfDlgSetting_txtLangList";

    /// <summary>The open settings dialog, or null.</summary>
    public static DlgSetting? inst { get; private set; }

    /// <summary>Told of each slider change with <see cref="_MsgData"/>: the slider's name and its value as decimal text.</summary>
    public deleMsgDlg? onMsgDlgSet;
    public string[] _MsgData = new string[2];
    /// <summary>Each language by its own name, in language order.</summary>
    public string[] _LangListData = Array.Empty<string>();
    public UITabPanel[] _Tabs = Array.Empty<UITabPanel>();

    // On the General page, set when the page is made.
    public UISlider? _SldMusic;
    public UISlider? _SldSound;
    public UILabel? _TxtLang;
    public MrPopUp? _LangPopUp;
    public UIToggle? _TglFullScreen;
    public UIToggle? _TglPauseOnFocus;
    public UIToggle? _TglRecordMarker;
    public UIToggle? _TglGhost;
    public UILabel? _TxtFrameCap;
    public MrPopUp? _FrameCapPopUp;
    public UILabel? _TxtRenderScale;
    public MrPopUp? _RenderScalePopUp;

    private bool mFilling;

    /// <summary>Opens the settings with the handler of slider changes (<see cref="DlgMgr.DlgSettingManager"/>); the user data is not used.</summary>
    public static DlgSetting? OpenDlg(deleMsgDlg _msgDlgSet, object[]? _usrData) =>
        Open<DlgSetting>(Path, Vector3.Zero, depthAfterInit: false, d => d.Init(_msgDlgSet));

    private void Init(deleMsgDlg handler)
    {
        inst = this;
        onMsgDlgSet = handler;
        _MsgData = new string[2];
        _LangListData = Lang.GetArray(LangListKey);
        ShowTab(0);
        onOpen();
    }

    /// <summary>Selects a tab as if it was clicked: its toggle on at once and its pages shown.</summary>
    public void ShowTab(int _idx)
    {
        foreach (var tab in _Tabs)
        {
            if (tab.idx != _idx) continue;
            tab.GetComponent<UIToggle>()?.Set(true, true);
            tab.OnBtnClick();
        }
    }

    /// <summary>The General page has been made: its controls show the settings as they are.</summary>
    public void BindGeneral(UISlider music, UISlider sound, UILabel lang, MrPopUp popUp, UIToggle fullScreen, UIToggle pauseOnFocus)
    {
        (_SldMusic, _SldSound, _TxtLang, _LangPopUp, _TglFullScreen, _TglPauseOnFocus) = (music, sound, lang, popUp, fullScreen, pauseOnFocus);
        mFilling = true;
        music.Value = GD.dtBgmVolum;
        sound.Value = GD.dtSfxVolum;
        fullScreen.Set(GD.dtFullScreen, true);
        pauseOnFocus.Set(GD.dtPauseOnFocusLoss, true);
        mFilling = false;
        ShowLangName(Lang.curLangIdx);
    }

    /// <summary>The record marker and ghost toggles of the General page show their settings.</summary>
    public void BindRecords(UIToggle marker, UIToggle ghost)
    {
        (_TglRecordMarker, _TglGhost) = (marker, ghost);
        mFilling = true;
        marker.Set(GD.dtRecordMarker, true);
        ghost.Set(GD.dtGhost, true);
        mFilling = false;
    }

    /// <summary>The frame cap and render scale controls of the General page show their settings.</summary>
    public void BindDisplay(UILabel frameCap, MrPopUp frameCapPopUp, UILabel renderScale, MrPopUp renderScalePopUp)
    {
        (_TxtFrameCap, _FrameCapPopUp, _TxtRenderScale, _RenderScalePopUp) = (frameCap, frameCapPopUp, renderScale, renderScalePopUp);
        ShowDisplayChoices();
    }

    /// <summary>The language changed: the display choices are named in it too.</summary>
    public void OnLocalize() => ShowDisplayChoices();

    private void ShowDisplayChoices()
    {
        if (_TxtFrameCap.Alive()) ShowChoice(_TxtFrameCap!, DisplayChoices.FrameCapListKey, DisplayChoices.FrameCaps, GD.dtFrameCap);
        if (_TxtRenderScale.Alive()) ShowChoice(_TxtRenderScale!, DisplayChoices.RenderScaleListKey, DisplayChoices.RenderScales, GD.dtRenderScale);
    }

    public void OnClickFrameCap(SceneObject _btn) => _FrameCapPopUp?.InitDropDownList(_btn, Lang.GetArray(DisplayChoices.FrameCapListKey));

    public void OnClickRenderScale(SceneObject _btn) => _RenderScalePopUp?.InitDropDownList(_btn, Lang.GetArray(DisplayChoices.RenderScaleListKey));

    /// <summary>A frame cap was chosen: the window keeps to it from the next frame on; saved at once.</summary>
    public void ChangedFrameCap(int _idx)
    {
        if (mClosing || _idx < 0 || _idx >= DisplayChoices.FrameCaps.Length) return;
        GD.dtFrameCap = DisplayChoices.FrameCaps[_idx];
        DisplayChoices.Apply(App.Services, GD.dtFrameCap);
        ShowDisplayChoices();
        GD.Save();
    }

    /// <summary>A render scale was chosen: the next frame is drawn at it; saved at once.</summary>
    public void ChangedRenderScale(int _idx)
    {
        if (mClosing || _idx < 0 || _idx >= DisplayChoices.RenderScales.Length) return;
        GD.dtRenderScale = DisplayChoices.RenderScales[_idx];
        ShowDisplayChoices();
        GD.Save();
    }

    private static void ShowChoice(UILabel label, string listKey, int[] choices, int value)
    {
        var names = Lang.GetArray(listKey);
        var i = Array.IndexOf(choices, value);
        if (i >= 0 && i < names.Length) label.Text = names[i];
    }

    /// <summary>A volume slider moved: the handler stores and saves it.</summary>
    public void OnChangeScrollBar(SceneObject _gameObj)
    {
        if (mFilling || mClosing || _gameObj.GetComponent<UIProgressBar>() is not { } bar) return;
        _MsgData[0] = _gameObj.Name;
        _MsgData[1] = bar.Value.ToString("R", CultureInfo.InvariantCulture);
        onMsgDlgSet?.Invoke(_MsgData);
    }

    /// <summary>The language control: opens the list of languages, or closes it when open.</summary>
    public void OnClickLang(SceneObject _btn) => _LangPopUp?.InitDropDownList(_btn, _LangListData);

    /// <summary>A language was chosen: every text on screen changes now; it is saved when the dialog closes.</summary>
    public void ChangedLang(int _idx)
    {
        if (_idx < 0 || _idx >= _LangListData.Length) return;
        ShowLangName(_idx);
        GD.dtLangIdx = _idx;
        Lang.LoadLang(_idx);
    }

    /// <summary>The General page's toggles: stored and saved at once.</summary>
    public void OnToggle(UIToggle _toggle)
    {
        if (mFilling || mClosing) return;
        if (ReferenceEquals(_toggle, _TglFullScreen)) GD.dtFullScreen = _toggle.Value;
        else if (ReferenceEquals(_toggle, _TglPauseOnFocus)) GD.dtPauseOnFocusLoss = _toggle.Value;
        else if (ReferenceEquals(_toggle, _TglRecordMarker)) GD.dtRecordMarker = _toggle.Value;
        else if (ReferenceEquals(_toggle, _TglGhost)) GD.dtGhost = _toggle.Value;
        else return;
        GD.Save();
    }

    /// <summary>Full screen changed behind the dialog (F11): the toggle follows without saving again.</summary>
    public void SyncFullScreen()
    {
        if (!_TglFullScreen.Alive()) return;
        mFilling = true;
        _TglFullScreen.Set(GD.dtFullScreen, false);
        mFilling = false;
    }

    /// <summary>The back key: a key being rebound stops waiting first; then the dialog closes.</summary>
    public override void msgEscapeKey()
    {
        if (GetComponentInChildren<PnlSettingKeys>() is { } keys && keys.CancelCapture()) return;
        base.msgEscapeKey();
    }

    public override void onClosedDlg(SceneObject? _closeBtn) => GD.Save();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(inst, this)) inst = null;
    }

    private void ShowLangName(int idx)
    {
        if (_TxtLang.Alive() && idx >= 0 && idx < _LangListData.Length) _TxtLang.Text = _LangListData[idx];
    }
}
