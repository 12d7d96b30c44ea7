using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>A small dialog with one random line of praise (after a new best score) or encouragement.</summary>
public class DlgHint : DlgBase
{
    public const string Path = "Prefabs/Dlg/pfDlgHint";

    public UILabel? _Content;

    public static DlgHint? OpenDlg(bool _newRecord) =>
        Open<DlgHint>(Path, System.Numerics.Vector3.Zero, depthAfterInit: true, d => d.Init(_newRecord));

    private void Init(bool newRecord)
    {
        onOpen();
        Util.PlaySound(Sfx.MsgOpen);
        var lines = Lang.GetArray(newRecord ? "hintPraise" : "hintElate");
        if (_Content.Alive() && lines.Length > 0) _Content.Text = KeyPrompts.Fill(LookRand.Pick(lines));
    }
}
