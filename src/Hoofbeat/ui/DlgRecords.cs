using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The records page: the ten best runs by score, and the last run when it is not among them, each with a
/// watch button that closes the page and plays the run again and an export button that writes it to a file
/// to give away, and the way to the progress page.
/// </summary>
public sealed class DlgRecords : DlgBase
{
    public const string Path = "Prefabs/Dlg/pfDlgRecords";

    /// <summary>The best rows first, then the row of the last run.</summary>
    public UIRecordRow?[] _Rows = [];
    public SceneObject? _TxtEmpty;

    public static DlgRecords? OpenDlg() => Open<DlgRecords>(Path, Vector3.Zero, depthAfterInit: false, d => d.Init());

    private void Init()
    {
        var book = RunTape.inst?.Book;
        var best = book?.Best ?? [];
        var shown = 0;
        for (var i = 0; i < _Rows.Length; i++)
        {
            var row = _Rows[i];
            if (row is null) continue;
            if (i < best.Count)
            {
                row.Show(best[i], NumberText.Plain(i + 1));
                shown++;
            }
            else if (i == _Rows.Length - 1 && book?.Last is { } last && !Contains(best, last))
            {
                row.Show(last, Lang.Get("pfDlgRecords_txtLast"));
                shown++;
            }
            else row.Hide();
        }
        _TxtEmpty?.SetActive(shown == 0);
        onOpen();
    }

    private static bool Contains(IReadOnlyList<RunRecord> runs, RunRecord run)
    {
        foreach (var r in runs)
            if (ReferenceEquals(r, run)) return true;
        return false;
    }

    /// <summary>A row's export button: the run goes to a file of its own, and a message says where.</summary>
    public void OnBtnExport(SceneObject _btn)
    {
        if (!mInited || mClosing || _btn.GetComponentInParent<UIRecordRow>()?.record is not { } record) return;
        var path = RunShare.Export(record, out var problem);
        DlgOk.OpenDlg(path is not null ? Lang.Format("pfDlgRecords_txtExported", path) : Lang.Format("pfDlgRecords_txtNotExported", problem));
    }

    /// <summary>The progress page over this one; closing it comes back here.</summary>
    public void OnBtnProgress(SceneObject _btn)
    {
        if (mInited && !mClosing) DlgProgress.OpenDlg();
    }

    /// <summary>A row's watch button: the page closes and the run plays from its record.</summary>
    public void OnBtnWatch(SceneObject _btn)
    {
        if (!mInited || mClosing || _btn.GetComponentInParent<UIRecordRow>()?.record is not { } record) return;
        RunTape.inst?.Watch(record);
        msgEscapeKey();
    }
}
