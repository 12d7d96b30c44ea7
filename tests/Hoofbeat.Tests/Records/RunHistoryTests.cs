/*
 * Overfills the static run history and reads back what is left, then corrupts one saved key at a
 * time and loads the result. Runs and coins go in through AddRun and AddCoins, pass through a
 * memory store with Save and Load, and are read by index or by day. Because the history is static,
 * the constructor and Dispose both reset it, so no test sees another's runs.
 */
using Hoofbeat.Platform;
using Hoofbeat.Tests.Platform;

namespace Hoofbeat.Tests.Records;

/// <summary>The kept history on its own: its bounds, and a save that cannot be right.</summary>
public sealed class RunHistoryTests : IDisposable
{
    public RunHistoryTests() => RunHistory.Reset();

    public void Dispose() => RunHistory.Reset();

    [Fact]
    public void It_keeps_the_last_hundred_runs_and_the_last_fourteen_days_of_coins()
    {
        // Scores run 0, 10, ... 1040. With room for 100, the first five fall out, so index 0 is
        // the run with i = 5 (score 50) and index 99 the newest.
        for (var i = 0; i < 105; i++) RunHistory.AddRun(i * 10, i, 60f);
        for (var d = 0; d < 16; d++) RunHistory.AddCoins(1000 + d, d + 1);
        // A second add on the same day is summed with the first: 16 + 4 = 20.
        RunHistory.AddCoins(1015, 4);

        Assert.Equal(100, RunHistory.Stored);
        Assert.Equal((50, 104 * 10), (RunHistory.Score(0), RunHistory.Score(99)));
        // The totals still count the five runs that were dropped.
        Assert.Equal((105, 105 * 104 / 2, 105 * 60f), (RunHistory.TotalRuns, RunHistory.TotalDist, RunHistory.TotalSeconds));
        // Sixteen days, 1000 to 1015, were added; the last fourteen begin at 1002.
        Assert.Equal(0, RunHistory.CoinsOn(1001));
        Assert.Equal(3, RunHistory.CoinsOn(1002));
        Assert.Equal(20, RunHistory.CoinsOn(1015));
        Assert.Equal(Enumerable.Range(1, 16).Sum() + 4, RunHistory.TotalCoins);

        var store = new MemoryPreferenceStore();
        RunHistory.Save(store);
        RunHistory.Reset();
        RunHistory.Load(store);
        Assert.Equal(100, RunHistory.Stored);
        Assert.Equal(1040, RunHistory.Score(99));
        Assert.Equal(20, RunHistory.CoinsOn(1015));
    }

    [Theory]
    // A count beyond the bound drops the history; a run that is missing or negative keeps the ones before it.
    [InlineData("histCount", 500, 0)]
    [InlineData("histCount", -3, 0)]
    [InlineData("histScore3", -1, 3)]
    [InlineData("histDist7", -20, 7)]
    public void A_saved_history_that_cannot_be_right_is_logged_and_dropped_from_the_damage_on(string key, int value, int kept)
    {
        for (var i = 0; i < 10; i++) RunHistory.AddRun(100 + i, 10 + i, 30f);
        var store = new MemoryPreferenceStore();
        RunHistory.Save(store);
        // The save is valid until this one key is overwritten, so whatever Load drops comes from
        // that value.
        store.SetInt(key, value);
        var log = CapturedLog.During(() => RunHistory.Load(store));

        Assert.Equal(kept, RunHistory.Stored);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("history", StringComparison.Ordinal));
        // The totals outlive the dropped list: ten runs still count even when none is kept.
        Assert.Equal(10, RunHistory.TotalRuns);
    }
}
