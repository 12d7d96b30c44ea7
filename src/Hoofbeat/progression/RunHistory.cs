using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// What the progress page draws: the score and distance of the last <see cref="RunCount"/> runs, the coins
/// banked on each of the last <see cref="DayCount"/> days, and totals since the first run. Saved with the
/// game's data (so it comes back after a restart, and from the backup when the save is damaged), under keys
/// of its own; a save from before it loads empty. Saved numbers that cannot be right are logged and dropped.
/// </summary>
public static class RunHistory
{
    public const int RunCount = 100;
    public const int DayCount = 14;

    private static readonly int[] sScores = new int[RunCount];
    private static readonly int[] sDists = new int[RunCount];
    private static readonly int[] sDays = new int[DayCount];
    private static readonly int[] sDayCoins = new int[DayCount];
    private static readonly string[] sScoreKeys = Util.Numbered("histScore", 0, RunCount);
    private static readonly string[] sDistKeys = Util.Numbered("histDist", 0, RunCount);
    private static readonly string[] sDayKeys = Util.Numbered("histDay", 0, DayCount);
    private static readonly string[] sDayCoinKeys = Util.Numbered("histDayCoins", 0, DayCount);
    private static int sStored;
    private static int sRunStunts;

    /// <summary>Runs kept, up to <see cref="RunCount"/>.</summary>
    public static int Stored => sStored;
    public static int TotalRuns { get; private set; }
    public static float TotalSeconds { get; private set; }
    public static int TotalDist { get; private set; }
    public static int TotalStunts { get; private set; }
    public static int TotalCoins { get; private set; }

    /// <summary>Score of the i-th kept run, oldest first.</summary>
    public static int Score(int i) => sScores[i];
    public static int Dist(int i) => sDists[i];

    /// <summary>Coins banked on a day (see <see cref="DayOf"/>); 0 for a day not kept.</summary>
    public static int CoinsOn(int day)
    {
        var at = Array.IndexOf(sDays, day);
        return at < 0 || day <= 0 ? 0 : sDayCoins[at];
    }

    /// <summary>The player's calendar day of a moment (UTC), as days since 0001-01-01.</summary>
    public static int DayOf(DateTime utc) => (int)(utc.ToLocalTime().Date.Ticks / TimeSpan.TicksPerDay);

    /// <summary>The first moment of a day of <see cref="DayOf"/>, to name it.</summary>
    public static DateTime DateOf(int day) => new(day * TimeSpan.TicksPerDay);

    /// <summary>A run starts: its stunts are counted from here.</summary>
    public static void BeginRun() => sRunStunts = 0;

    public static void OnEvent(PlayerEventKind kind)
    {
        if (kind == PlayerEventKind.stunt) sRunStunts++;
    }

    /// <summary>A played run has ended (saved with the next save).</summary>
    public static void AddRun(int score, int dist, float seconds)
    {
        if (sStored == RunCount)
        {
            Array.Copy(sScores, 1, sScores, 0, RunCount - 1);
            Array.Copy(sDists, 1, sDists, 0, RunCount - 1);
            sStored--;
        }
        sScores[sStored] = score;
        sDists[sStored] = dist;
        sStored++;
        TotalRuns = MathUtil.AddSaturating(TotalRuns, 1);
        TotalSeconds += Math.Max(0f, seconds);
        TotalDist = MathUtil.AddSaturating(TotalDist, dist);
        TotalStunts = MathUtil.AddSaturating(TotalStunts, sRunStunts);
    }

    /// <summary>Coins a run put into the balance on this day; the oldest day makes room for a new one.</summary>
    public static void AddCoins(int day, int coins)
    {
        if (coins <= 0) return;
        TotalCoins = MathUtil.AddSaturating(TotalCoins, coins);
        var at = Array.IndexOf(sDays, day);
        if (at < 0)
        {
            at = 0;
            for (var i = 1; i < DayCount; i++)
                if (sDays[i] < sDays[at]) at = i;
            (sDays[at], sDayCoins[at]) = (day, 0);
        }
        sDayCoins[at] = MathUtil.AddSaturating(sDayCoins[at], coins);
    }

    public static void Load(IPreferenceStore store)
    {
        Reset();
        LoadRuns(store);
        for (var i = 0; i < DayCount; i++)
        {
            sDays[i] = Math.Max(0, store.GetInt(sDayKeys[i], 0));
            sDayCoins[i] = Math.Max(0, store.GetInt(sDayCoinKeys[i], 0));
        }
        TotalRuns = Math.Max(0, store.GetInt("histTotalRuns", 0));
        var seconds = store.GetFloat("histTotalSeconds", 0f);
        TotalSeconds = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        TotalDist = Math.Max(0, store.GetInt("histTotalDist", 0));
        TotalStunts = Math.Max(0, store.GetInt("histTotalStunts", 0));
        TotalCoins = Math.Max(0, store.GetInt("histTotalCoins", 0));
    }

    private static void LoadRuns(IPreferenceStore store)
    {
        var stored = store.GetInt("histCount", 0);
        if (stored is < 0 or > RunCount)
        {
            Log.Warn(string.Create(CultureInfo.InvariantCulture, $"Saved run history of {stored} runs is out of range; starting it again."));
            return;
        }
        for (var i = 0; i < stored; i++)
        {
            var score = store.GetInt(sScoreKeys[i], -1);
            var dist = store.GetInt(sDistKeys[i], -1);
            if (score < 0 || dist < 0)
            {
                Log.Warn(string.Create(CultureInfo.InvariantCulture, $"Saved run {i} of the history is damaged; keeping the {sStored} before it."));
                return;
            }
            (sScores[sStored], sDists[sStored]) = (score, dist);
            sStored++;
        }
    }

    public static void Save(IPreferenceStore store)
    {
        store.SetInt("histCount", sStored);
        for (var i = 0; i < sStored; i++)
        {
            store.SetInt(sScoreKeys[i], sScores[i]);
            store.SetInt(sDistKeys[i], sDists[i]);
        }
        for (var i = 0; i < DayCount; i++)
        {
            store.SetInt(sDayKeys[i], sDays[i]);
            store.SetInt(sDayCoinKeys[i], sDayCoins[i]);
        }
        store.SetInt("histTotalRuns", TotalRuns);
        store.SetFloat("histTotalSeconds", TotalSeconds);
        store.SetInt("histTotalDist", TotalDist);
        store.SetInt("histTotalStunts", TotalStunts);
        store.SetInt("histTotalCoins", TotalCoins);
    }

    public static void Reset()
    {
        sStored = 0;
        Array.Clear(sDays);
        Array.Clear(sDayCoins);
        TotalRuns = TotalDist = TotalStunts = TotalCoins = 0;
        TotalSeconds = 0f;
        sRunStunts = 0;
    }
}
