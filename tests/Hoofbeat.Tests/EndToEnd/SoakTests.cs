using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Hoofbeat.Platform;
using Xunit.Abstractions;

namespace Hoofbeat.Tests.EndToEnd;

/// <summary>
/// One run that goes on and on: the autopilot steers and every fall is paid for with a rebirth. Checked
/// every frame (<see cref="GameInvariants"/>, and that the body is not held more than a metre behind the
/// distance run for more than a few frames) and, minute by minute, that the runner's distance grows by what
/// its speed says; at the end, that the road is still under and ahead of it and that coins are still met.
/// The suite rides two minutes; HOOFBEAT_SOAK_MINUTES sets the hour of bench/soak.sh.
/// </summary>
public sealed class SoakTests(ITestOutputHelper output)
{
    // A stumble back out of an obstacle's lane holds the body against its front for a frame or two at top speed.
    private const int MaxHeldFrames = 4;

    private static int Minutes =>
        int.TryParse(Environment.GetEnvironmentVariable("HOOFBEAT_SOAK_MINUTES"), NumberStyles.None, CultureInfo.InvariantCulture, out var m) && m > 0
            ? m : 2;

    [Fact]
    public void A_long_run_at_speed_keeps_its_numbers_its_road_and_its_collisions()
    {
        using var game = new GameFixture(seed: 65);
        Assert.True(game.StepUntilHome());
        GD.dtPetHp = GD.targetHp;
        var pilot = new Autopilot(game) { TakeRebirths = true };
        var clock = Stopwatch.StartNew();
        var errorsSeen = 0;
        var unbuilt = new SortedSet<string>(StringComparer.Ordinal);
        var riding = 0.0;
        var minute = new Minute();
        var last = new Minute();
        var rebirths = 0;
        var wasDead = false;
        var heldFrames = 0;
        var held = 0;
        var maxLag = 0f;
        while (riding < Minutes * 60.0)
        {
            // Gems for every fall, so the one run goes on.
            GD.dtGems = Math.Max(GD.dtGems, 100);
            GD.needGemToRebirth = 1;
            var before = RunZ();
            var startedAt = Time.GameTime;
            var ridingBefore = GameMgr.gameState == GameState.play && !GD.dead && DlgBase.stack.Count == 0;
            pilot.Tick();
            var broken = GameInvariants.Broken(game.Log, ref errorsSeen, unbuilt);
            Assert.True(broken is null, $"{riding:F0} s into the ride at {GD.dist} m: {broken}");
            if (GD.dead && !wasDead) minute.Falls++;
            if (!GD.dead && wasDead) rebirths++;
            wasDead = GD.dead;
            // Frames of the start and of a rebirth's start hold the runner still, whatever the speed says.
            var moved = RunZ() - before;
            if (!ridingBefore || GD.dead || GameMgr.gameState != GameState.play || moved <= 0.0) continue;
            // Held back while the distance runs on, the body is stuck on something no touch has judged.
            var lag = MathF.Abs(Need.RunnerTr.Position.Z - (float)RunZ());
            maxLag = MathF.Max(maxLag, lag);
            held = lag > 1f ? held + 1 : 0;
            if (held > 0) heldFrames++;
            if (held > MaxHeldFrames)
                Assert.Fail($"{riding:F0} s into the ride at {GD.dist} m: the body held {lag:F2} m behind for {held} frames at {Need.RunnerTr.Position}");
            // A tick that steers takes two frames.
            var dt = Time.GameTime - startedAt;
            riding += dt;
            minute.Expected += GD.speed * dt;
            minute.Covered += moved;
            minute.Seconds += dt;
            if (minute.Seconds < 60.0) continue;
            minute.Coins = GD.earnedCoin - last.CoinsAtEnd;
            minute.CoinsAtEnd = GD.earnedCoin;
            Assert.True(Math.Abs(minute.Covered - minute.Expected) < 0.0005 * minute.Expected,
                $"minute {riding / 60:F0} at {GD.dist} m: covered {minute.Covered:F1} m, the speed says {minute.Expected:F1} m");
            last = minute;
            minute = new Minute { CoinsAtEnd = last.CoinsAtEnd };
        }

        var at = Need.RunnerTr.Position;
        Assert.True(OnRoad(at), $"no road under the runner at {at}");
        Assert.True(OnRoad(at + new Vector3(0f, 0f, 40f)), $"no road 40 m ahead of {at}");
        Assert.True(last.Coins > 0, $"no coins in the last minute at {GD.dist} m");
        output.WriteLine($"{Minutes} minutes ridden to {GD.dist / 1000.0:F1} km at {GD.speed:F1} m/s in {clock.Elapsed.TotalSeconds:F0} s, "
            + $"{rebirths} rebirths, {GD.earnedCoin} coins; last minute: {last.Coins} coins, {last.Falls} falls, "
            + $"covered {last.Covered:F2} m of {last.Expected:F2} m; the body at most {maxLag:F2} m behind, "
            + $"{heldFrames} frames in all with the body held more than a metre behind");
    }

    /// <summary>Where the runner is along the road, as its own double keeps it.</summary>
    private static double RunZ() => Need.Runner.RunZ;

    private static bool OnRoad(Vector3 at) =>
        Physics.Raycast(at + new Vector3(0f, 2f, 0f), -Vector3.UnitY, out _, 10f, Player.FLOOR_MASK);

    private sealed class Minute
    {
        public double Seconds, Expected, Covered;
        public int Falls, Coins, CoinsAtEnd;
    }
}
