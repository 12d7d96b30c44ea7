/*
 * Drives the headless game to the progress page and compares its charts and labels with figures
 * worked out from the runs. Each test must reach home before OpenProgress, which clicks through
 * the records dialog. Host and Page look up the current game and the top dialog at each use, so
 * they stay right across a restart, while a chart held in a local belongs to the page it came
 * from.
 */
using Hoofbeat.Platform;
using Hoofbeat.Tests.EndToEnd;

namespace Hoofbeat.Tests.Records;

/// <summary>The progress page after real runs on the headless host, and the history it draws across restarts.</summary>
public sealed class ProgressPageTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the restart swaps in a new fixture; Dispose then releases whichever
    /// one is current.
    /// </summary>
    private GameFixture mGame = new(seed: 9);

    public void Dispose() => mGame.Dispose();

    private HeadlessHost Host => mGame.Host;

    private void OpenProgress()
    {
        Assert.True(Host.Click("btnOpenDlgRecords"));
        Host.StepSeconds(0.5f);
        Assert.True(Host.Click("btnProgress"));
        Host.StepSeconds(0.5f);
    }

    /// <summary>
    /// Valid only while the progress dialog is on top of the stack; with another dialog there the
    /// component lookup finds nothing.
    /// </summary>
    private static DlgProgress Page => DlgBase.stack[^1].GetComponent<DlgProgress>()!;

    [Fact]
    public void After_some_runs_the_page_charts_them_with_the_best_so_far_and_the_days_coins()
    {
        Assert.True(mGame.StepUntilHome());
        var pilot = new Autopilot(mGame);
        Assert.True(pilot.PlayRuns(4, 900f));
        Host.Step(5);
        var scores = pilot.Runs.Select(r => r.EarnedScore).ToArray();
        var coins = pilot.Runs.Sum(r => r.EarnedCoin);
        var book = Need.Tape.Book;
        OpenProgress();

        var chart = Page._Scores!;
        Assert.Equal(scores.Max(), chart.Max);
        // Bars scale to the highest score and the line follows the running best. Scores 30, 60, 45
        // on a chart 100 high give bars of 50, 100, 75 and a line at 50, 100, 100.
        var best = 0;
        for (var i = 0; i < scores.Length; i++)
        {
            best = Math.Max(best, scores[i]);
            Assert.Equal((int)MathF.Round((float)scores[i] / scores.Max() * chart._Height), chart.BarHeight(i));
            Assert.Equal((int)MathF.Round((float)best / scores.Max() * chart._Height), chart.LineHeight(i));
        }
        // One past the last run, an unused slot has a bar of 0 but a line of -1, which tells "no
        // line" from a line at the bottom.
        Assert.Equal(0, chart.BarHeight(scores.Length));
        Assert.Equal(-1, chart.LineHeight(scores.Length));
        Assert.Equal(book.Best.Max(r => r.Result.Dist), Page._Dists!.Max);
        // Every run today: the last day's bar is the only one, the whole height.
        var days = Page._DayCoins!;
        Assert.Equal(coins, days.Max);
        Assert.Equal(days._Height, days.BarHeight(RunHistory.DayCount - 1));
        Assert.Equal(0, days.BarHeight(RunHistory.DayCount - 2));
        Assert.Equal(App.Services.Today.ToLocalTime().ToString("MM-dd", System.Globalization.CultureInfo.InvariantCulture),
            days._TxtNames[^1]!.Text);
        Assert.Equal(("4", NumberText.Grouped(coins)), (Host.LabelText("TxtTotalRuns"), Host.LabelText("TxtTotalCoins")));
        Assert.False(Host.IsVisible("TxtEmpty"));

        // The counter covers this thread alone, and anything placed between the two readings that
        // allocates, even an assertion, would fail the check.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // A new process over the same save draws the same.
        mGame = mGame.Restart(seed: 2);
        Assert.True(mGame.StepUntilHome());
        OpenProgress();
        // Scores are compared in order, so the stored history must run from oldest to newest as
        // the pilot's list does.
        Assert.Equal(scores, Enumerable.Range(0, RunHistory.Stored).Select(RunHistory.Score));
        Assert.Equal(coins, Page._DayCoins!.Max);
        Assert.Equal("4", Host.LabelText("TxtTotalRuns"));
    }

    [Fact]
    public void A_few_runs_spread_over_a_fifth_of_the_chart_and_a_hundred_fill_it()
    {
        Assert.True(mGame.StepUntilHome());
        OpenProgress();
        var chart = Page._Scores!;
        // A bar's position is its centre, so half the width is added to get its right edge.
        float Right(int bar) => chart._Bars[bar].Transform.LocalPosition.X + chart._Bars[bar].Width * 0.5f;

        chart.Show([5, 9, 7]);
        // Three runs in 20 slots of the 640 units: 32 units a slot, the third bar ends 2.5 slots plus 12 in.
        Assert.Equal(2.5f * 32f + 12f, Right(2), 1);
        chart.Show(Enumerable.Range(1, RunHistory.RunCount).ToArray());
        Assert.InRange(Right(RunHistory.RunCount - 1), 635f, 640f);
        // At 32 units a slot the fortieth bar would end at 39.5 * 32 + 12 = 1276, so slots must
        // narrow once there are more than 20 runs.
        chart.Show(Enumerable.Range(1, 40).ToArray());
        Assert.InRange(Right(39), 630f, 640f);
    }

    [Fact]
    public void Without_runs_the_page_says_so()
    {
        Assert.True(mGame.StepUntilHome());
        OpenProgress();
        Assert.True(Host.IsVisible("TxtEmpty"));
        Assert.Equal(0, Page._Scores!.Max);
        Assert.Equal("0", Host.LabelText("TxtTotalRuns"));
    }
}
