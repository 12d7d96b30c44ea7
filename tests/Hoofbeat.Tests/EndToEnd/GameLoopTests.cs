/*
 * Plays about four minutes of game time on the autopilot against a preference file on disk, then
 * checks the recorded runs against each other and against the saved balances. A second game
 * started on the same file must show the same values. Both games come from Boot and share one
 * temporary folder; the first is disposed before the second starts, so what the second shows has
 * been through the file.
 */
using Hoofbeat.Platform;
using Xunit.Abstractions;

namespace Hoofbeat.Tests.EndToEnd;

public sealed class GameLoopTests(ITestOutputHelper output) : IDisposable
{
    private readonly string mDir = Directory.CreateTempSubdirectory("hoofbeat-loop").FullName;

    public void Dispose() => Directory.Delete(mDir, true);

    private GameFixture Boot() => new(new FilePreferenceStore(Path.Combine(mDir, "prefs.dat")));

    [Fact]
    public void Minutes_of_autopilot_play_keep_every_balance_and_read_it_back_after_a_restart()
    {
        var game = Boot();
        Assert.True(game.StepUntilHome());
        GD.dtTutorialedGame = true;
        var pilot = new Autopilot(game) { TakeRebirths = true };
        pilot.Play(240f);
        var t = Time.GameTime;
        // Asking for one run more than those finished carries the run in progress home, so the
        // sums below are not taken halfway through a run.
        Assert.True(pilot.PlayRuns(pilot.Runs.Count + 1, 120f), "the last run did not come home");
        foreach (var r in pilot.Runs) output.WriteLine(r.ToString());
        output.WriteLine($"{pilot.Runs.Count} runs, {pilot.Feeds} feeds, {t:F0} s of game time");

        Assert.True(pilot.Runs.Count >= 4, $"only {pilot.Runs.Count} runs");
        Assert.True(pilot.Runs.Sum(r => r.EarnedScore) > 0);
        // The three gems of a new game pay for two rebirths (1, then 2); every homecoming prices the next at 1.
        Assert.Equal(2, pilot.Runs.Sum(r => r.Rebirths));
        Assert.Equal(0, GD.dtGems);
        var best = 0;
        foreach (var r in pilot.Runs)
        {
            Assert.Equal(1, r.RebirthPriceAtHome);
            Assert.Equal(r.CoinsBefore + r.EarnedCoin, r.CoinsAtHome);
            // The best score is a running maximum: runs of 50, 30 and 80 must show 50, 50 and 80
            // at home.
            best = Math.Max(best, r.EarnedScore);
            Assert.Equal(best, r.BestAtHome);
        }
        Assert.Equal(GameState.home, GameMgr.gameState);
        Assert.False(GD.dead);
        var kept = (GD.dtCoins, GD.dtScore, GD.dtPetHp, GD.dtFoodCnt, GD.dtLevel, GD.dtGems);
        // The default of -1 can't match a balance, so a key that was never written fails here.
        Assert.Equal(kept.dtCoins, game.Store.GetInt("dtCoins", -1));
        Assert.Empty(game.Log.Errors);

        game.Dispose();
        game = Boot();
        Assert.True(game.StepUntilHome());
        Assert.Equal(kept, (GD.dtCoins, GD.dtScore, GD.dtPetHp, GD.dtFoodCnt, GD.dtLevel, GD.dtGems));
        Assert.Equal(NumberText.Plain(GD.dtPetHp) + "/" + NumberText.Plain(GD.targetHp), game.Host.LabelText("TxtHp"));
        Assert.Empty(game.Log.Errors);
        game.Dispose();
    }
}
