/*
 * Rides the real runner into coins and a pickup to check what double coins do to the count, the
 * sound and the timer icon. The road ahead is cleared first, so what the test places is what the
 * runner meets.
 */
using System.Numerics;
using Hoofbeat.Platform;
using Hoofbeat.Tests.Run;

namespace Hoofbeat.Tests.Road;

public sealed class CoinRunTests : RunFixture
{
    private readonly OneShotListener mSounds = new();

    /// <summary>
    /// Called after each step, so the pitches are gathered in the order the coins were taken; other
    /// sounds are dropped by clip name.
    /// </summary>
    private List<float> CoinPitches() =>
        mSounds.NewPlays(Game.Engine).Where(s => s.Clip!.Name == Sfx.Coin).Select(s => s.Pitch).ToList();

    [Fact]
    public void With_double_coins_each_coin_counts_two_and_a_line_rises_in_pitch()
    {
        StartRunning();
        Need.RoadMaker.RemoveFrontObjs();
        var runner = Need.RunnerTr;
        Need.Runner.Enabled = true;
        Avt.UseItem2X();
        var before = GD.earnedCoin;
        var pitches = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            // Placed just ahead of the runner's present position, so one step is enough to collect
            // it.
            RoadRes.GetCoin()!.Position = runner.Position + new Vector3(0f, 0.5f, 0.15f);
            Step();
            pitches.AddRange(CoinPitches());
        }
        // Six coins at two each make 12.
        Assert.Equal(before + 12, GD.earnedCoin);
        Assert.Equal(6, pitches.Count);
        for (var i = 1; i < pitches.Count; i++) Assert.True(pitches[i] > pitches[i - 1]);
        Assert.InRange(pitches[0], 0.9f, 1.05f);
    }

    [Fact]
    public void Riding_into_a_double_coin_pickup_shows_its_timer_and_the_next_coin_counts_two()
    {
        StartRunning();
        Need.RoadMaker.RemoveFrontObjs();
        var runner = Need.RunnerTr;
        Need.Runner.Enabled = true;
        var pickup = Need.Road.Item.First(t => t.Owner.Name == "pfItmDoubleCoin");
        // The pickup comes straight from its pool list, so it has to be switched on by hand before
        // it is placed.
        pickup.Owner.SetActive(true);
        pickup.Position = runner.Position + new Vector3(0f, 0f, 1.5f);
        Assert.False(Host.IsVisible("ico2X"));
        StepGame(0.5f);
        Assert.True(Host.IsVisible("ico2X"));
        // Back at the parking position, which shows that the pickup was taken and not just passed.
        Assert.Equal(MD.INI_POS, pickup.Position);
        var before = GD.earnedCoin;
        RoadRes.GetCoin()!.Position = runner.Position + new Vector3(0f, 0.5f, 0.15f);
        Step();
        Assert.Equal(before + 2, GD.earnedCoin);
    }
}
