using System.Globalization;
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The progress page, opened from the records page: the scores and the distances of the last runs as bars
/// with the best so far as a line, the coins banked on each of the last days, and the totals since the first run.
/// </summary>
public sealed class DlgProgress : DlgBase
{
    public const string Path = "Prefabs/Dlg/pfDlgProgress";

    public UIBarChart? _Scores;
    public UIBarChart? _Dists;
    public UIBarChart? _DayCoins;
    public UILabel? _TxtRuns;
    public UILabel? _TxtTime;
    public UILabel? _TxtDist;
    public UILabel? _TxtStunts;
    public UILabel? _TxtCoins;
    public SceneObject? _TxtEmpty;

    public static DlgProgress? OpenDlg() => Open<DlgProgress>(Path, Vector3.Zero, depthAfterInit: false, d => d.Init());

    private void Init()
    {
        var n = RunHistory.Stored;
        var scores = new int[n];
        var dists = new int[n];
        for (var i = 0; i < n; i++) (scores[i], dists[i]) = (RunHistory.Score(i), RunHistory.Dist(i));
        _Scores?.Show(scores);
        _Dists?.Show(dists);

        // The last days up to today, oldest first, by the player's calendar.
        var today = RunHistory.DayOf(App.Services.Today);
        var coins = new int[RunHistory.DayCount];
        var names = new string[RunHistory.DayCount];
        for (var d = 0; d < coins.Length; d++)
        {
            var day = today - coins.Length + 1 + d;
            coins[d] = RunHistory.CoinsOn(day);
            names[d] = RunHistory.DateOf(day).ToString("MM-dd", CultureInfo.InvariantCulture);
        }
        _DayCoins?.Show(coins, names);

        Set(_TxtRuns, NumberText.Grouped(RunHistory.TotalRuns));
        var minutes = (long)(RunHistory.TotalSeconds / 60f);
        Set(_TxtTime, Lang.Format("pfDlgProgress_txtHoursMinutes", NumberText.Grouped(minutes / 60), (minutes % 60).ToString("00", CultureInfo.InvariantCulture)));
        Set(_TxtDist, Lang.Format("pfDlgRecords_txtMetres", NumberText.Grouped(RunHistory.TotalDist)));
        Set(_TxtStunts, NumberText.Grouped(RunHistory.TotalStunts));
        Set(_TxtCoins, NumberText.Grouped(RunHistory.TotalCoins));
        _TxtEmpty?.SetActive(n == 0);
        onOpen();
    }

    private static void Set(UILabel? _label, string _text)
    {
        if (_label.Alive()) _label.Text = _text;
    }
}
