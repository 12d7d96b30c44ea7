using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The settings' Controls page: each action with its two keys. Clicking a key waits for the next key pressed and
/// binds it (a key another action has is swapped, or refused with the reason shown); Backspace empties the slot,
/// the back key stops waiting. Every change is saved at once; "restore defaults" puts every key back.
/// </summary>
public sealed class PnlSettingKeys : PanelBase
{
    /// <summary>The key buttons' labels, action by action, two slots each.</summary>
    public UILabel[] _TxtKeys = Array.Empty<UILabel>();
    /// <summary>What the last change did, or why it was refused.</summary>
    public UILabel? _TxtMessage;

    private int mCapture = -1;
    private int mCaptureFrame = -1;
    private int mShownVersion = -1;
    private int mShownLang = -1;

    /// <summary>The slot waiting for a key (action × 2 + slot), or -1.</summary>
    public int capturing => mCapture;

    /// <summary>The button of a slot was clicked: that slot waits for a key (another slot stops waiting).</summary>
    public void OnClickKey(SceneObject _btn)
    {
        var slot = SlotOf(_btn.Name);
        if (slot < 0 || mDlg is null || mDlg.IsClosing) return;
        mCapture = slot;
        mCaptureFrame = Time.FrameCount;
        KeyBindings.BeginCapture();
        mShownVersion = -1;
        if (_TxtMessage.Alive()) _TxtMessage.Text = Lang.Get("pfDlgSetting_txtBindHint");
    }

    /// <summary>Every key back to its default, saved.</summary>
    public void OnClickDefaults(SceneObject _btn)
    {
        CancelCapture();
        KeyBindings.RestoreDefaults();
        GD.Save();
        if (_TxtMessage.Alive()) _TxtMessage.Text = Lang.Get("uiKeyMsgDefaults");
    }

    /// <summary>Stops waiting for a key; false when nothing was waiting.</summary>
    public bool CancelCapture() => StopCapture(Key.None);

    private bool StopCapture(Key taken)
    {
        if (mCapture < 0) return false;
        mCapture = -1;
        mShownVersion = -1;
        KeyBindings.EndCapture(taken);
        return true;
    }

    public override void onClosedDlg() => CancelCapture();

    protected override void OnDisable() => CancelCapture();

    protected override void Update()
    {
        // The key that pressed the button (Enter on a focused one) is not the key to bind.
        if (mCapture >= 0 && Time.FrameCount != mCaptureFrame) Capture();
        if (mShownVersion != KeyBindings.Version || mShownLang != Lang.curLangIdx) ShowKeys();
    }

    private void Capture()
    {
        for (var k = Key.None + 1; k < Key.Count; k++)
        {
            // The back key cancels through the dialog when it is let go.
            if (k == Key.Escape || !Input.GetKeyDown(k)) continue;
            var action = (GameAction)(mCapture / KeyBindings.Slots);
            var slot = mCapture % KeyBindings.Slots;
            var result = k == Key.Backspace ? KeyBindings.Clear(action, slot) : KeyBindings.Bind(action, slot, k);
            StopCapture(k);
            if (result.Accepted) GD.Save();
            if (_TxtMessage.Alive()) _TxtMessage.Text = result.Message;
            return;
        }
    }

    private void ShowKeys()
    {
        mShownVersion = KeyBindings.Version;
        mShownLang = Lang.curLangIdx;
        for (var i = 0; i < _TxtKeys.Length; i++)
        {
            if (!_TxtKeys[i].Alive()) continue;
            var key = KeyBindings.Get((GameAction)(i / KeyBindings.Slots), i % KeyBindings.Slots);
            _TxtKeys[i].Text = i == mCapture ? Lang.Get("pfDlgSetting_txtPressKey")
                : key == Key.None ? Lang.Get("uiKeyNone") : KeyNames.Of(key);
        }
    }

    /// <summary>The slot a key button stands for: "btnKey" followed by action × 2 + slot; -1 for any other name.</summary>
    public static int SlotOf(string _name) =>
        _name.StartsWith("btnKey", StringComparison.Ordinal)
        && int.TryParse(_name.AsSpan(6), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var s)
        && s < (int)GameAction.count * KeyBindings.Slots ? s : -1;

    /// <summary>The button name of a slot.</summary>
    public static string KeyButtonName(GameAction _action, int _slot) =>
        "btnKey" + ((int)_action * KeyBindings.Slots + _slot).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
