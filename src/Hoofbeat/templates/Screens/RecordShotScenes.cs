using System.Collections;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Scenes a host can start in to look at the records page ("scnRecordsPage") or at the best run of the data
/// folder's records played again at twice its pace ("scnRecordsWatch"), past the home tour.
/// </summary>
public sealed class RecordShotScenes : GameShotScene<RecordShotScenes, RecordShotScenes.Shot>
{
    public enum Shot { page, watch }

    public const string Prefix = "scnRecords";

    internal static void Register() => RegisterAll(Prefix);

    protected override bool IsReady() => base.IsReady() && RunTape.inst is not null;

    protected override IEnumerator Stage()
    {
        var tape = RunTape.inst!;
        if (mShot == Shot.page || tape.Book.Best.Count == 0) DlgRecords.OpenDlg();
        else
        {
            tape.Watch(tape.Book.Best[0]);
            yield return new WaitUntil(static () => RunTape.inst?.Replayer is not null);
            tape.Replayer!.Speed = 2;
        }
    }
}
