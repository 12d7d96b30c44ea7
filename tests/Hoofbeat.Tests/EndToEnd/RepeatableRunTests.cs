/*
 * Rides whole runs on the autopilot and compares their outcomes: equal seeds must give equal
 * results, and another seed another road. Each ride gets a new fixture and the same starting HP,
 * so only the seed differs.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.EndToEnd;

public sealed class RepeatableRunTests
{
    /// <summary>The autopilot presses Play and rides, paying for rebirths while the gems last, until the run ends.</summary>
    private static (int Score, int Coins, int Dist, string Cells) Ride(int seed)
    {
        using var game = new GameFixture(seed: seed);
        Assert.True(game.StepUntilHome());
        GD.dtPetHp = 100;
        var pilot = new Autopilot(game) { TakeRebirths = true };
        // Ends once a result dialog is anywhere on the stack, or after 7,200 ticks.
        for (var frame = 0; frame < 60 * 120 && DlgBase.stack.All(d => d.GetComponent<DlgResult>() is null); frame++) pilot.Tick();
        // The "lvl" log messages, joined in order, serve as the road's fingerprint.
        var cells = string.Join(",", game.Log.Lines.Select(l => l.Message).Where(m => m.StartsWith("lvl", StringComparison.Ordinal)));
        return (GD.earnedScore, GD.earnedCoin, GD.dist, cells);
    }

    [Fact]
    public void Two_runs_with_the_same_seed_and_inputs_score_collect_and_reach_the_same_and_another_seed_lays_another_road()
    {
        var first = Ride(7);
        Assert.True(first.Dist > 200, $"the run ended at {first.Dist} m");
        Assert.True(first.Coins > 0);
        Assert.Equal(first, Ride(7));
        Assert.NotEqual(first.Cells, Ride(8).Cells);
    }
}
