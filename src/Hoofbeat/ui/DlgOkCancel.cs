using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A question with a confirming and a cancelling answer, given as the dialog starts to close: what the answer
/// opens (a shortage notice) comes over the dialog below, before a quick back key could close that one.
/// </summary>
public class DlgOkCancel : DlgBase
{
    public const string Path = "Prefabs/Dlg/pfDlgOkCancel";

    public deleFunc? mYes;
    public deleFunc? mNo;
    public object? mUsrData;
    public UILabel? _AlertString;

    /// <summary>Shows an already localised question; either answer may be null.</summary>
    public static DlgOkCancel? OpenDlg(deleFunc? _yes, deleFunc? _no, string _alert, object? _usrData) =>
        Open<DlgOkCancel>(Path, new Vector3(0f, 0f, -500f), depthAfterInit: true, d => d.Init(_yes, _no, _alert, _usrData));

    private void Init(deleFunc? yes, deleFunc? no, string alert, object? usrData)
    {
        onOpen();
        mYes = yes;
        mNo = no;
        mUsrData = usrData;
        Util.PlaySound(Sfx.MsgOpen);
        if (_AlertString.Alive()) _AlertString.Text = alert;
    }

    public override void onClose()
    {
        base.onClose();
        switch (mCloseBtn?.Name)
        {
            case null:
            case "btnCancel":
            case "btnClose":
                mNo?.Invoke(mUsrData);
                break;
            case "btnCheck":
                mYes?.Invoke(mUsrData);
                break;
        }
    }
}
