using System.Collections;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Scenes a host can start in to look at the records page ("scnRecordsPage"), at the best run of the data
/// folder's records played again at twice its pace ("scnRecordsWatch"), or at the progress page
/// ("scnRecordsProgress", with made-up runs when the folder has none), past the home tour.
/// </summary>
public sealed class RecordShotScenes : GameShotScene<RecordShotScenes, RecordShotScenes.Shot>
{
    public enum Shot { page, watch, progress }

    public const string Prefix = "scnRecords";

    internal static void Register() => RegisterAll(Prefix);

    /// <summary>Sixty runs getting better with ups and downs, a few stunts in each, and coins on most of the last days.</summary>
    private static void MakeUpRuns()
    {
        for (var i = 0; i < 60; i++)
        {
            var dist = 300 + i * 25 + (i * 7919 % 13) * 40;
            RunHistory.BeginRun();
            for (var s = 0; s < i % 4; s++) RunHistory.OnEvent(PlayerEventKind.stunt);
            RunHistory.AddRun(dist * 3 + (i * 104729 % 17) * 90, dist, 40f + dist / 12f);
        }
        var today = RunHistory.DayOf(App.Services.Today);
        for (var d = 0; d < RunHistory.DayCount; d++)
            if (d % 4 != 1) RunHistory.AddCoins(today - d, 200 + (d * 7 % 5) * 150);
    }

    protected override bool IsReady() => base.IsReady() && RunTape.inst is not null;

    protected override IEnumerator Stage()
    {
        var tape = RunTape.inst!;
        if (mShot == Shot.progress)
        {
            if (RunHistory.Stored == 0) MakeUpRuns();
            DlgRecords.OpenDlg();
            yield return new WaitRealSeconds(0.5f);
            DlgProgress.OpenDlg();
            yield break;
        }
        if (mShot == Shot.page || tape.Book.Best.Count == 0) DlgRecords.OpenDlg();
        else
        {
            tape.Watch(tape.Book.Best[0]);
            yield return new WaitUntil(static () => RunTape.inst?.Replayer is not null);
            tape.Replayer!.Speed = 2;
        }
    }
}
