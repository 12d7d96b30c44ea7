using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>A message with one button; it has no outcome.</summary>
public class DlgOk : DlgBase
{
    public const string Path = "Prefabs/Dlg/pfDlgOk";

    public UILabel? _AlertString;

    /// <summary>Shows an already localised text.</summary>
    public static DlgOk? OpenDlg(string _alert) =>
        Open<DlgOk>(Path, new Vector3(0f, 0f, -500f), depthAfterInit: true, d => d.Init(_alert));

    private void Init(string alert)
    {
        onOpen();
        Util.PlaySound(Sfx.MsgOpen);
        if (_AlertString.Alive()) _AlertString.Text = alert;
    }
}
