using System.Diagnostics;
using System.Globalization;
using Hoofbeat.Platform;
using Xunit.Abstractions;

namespace Hoofbeat.Tests.EndToEnd;

/// <summary>
/// The whole game under random hands, checked after every step (<see cref="GameInvariants"/>).
/// HOOFBEAT_MONKEY_STEPS sets a longer run (bench/long-checks.sh).
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    private static int Steps =>
        int.TryParse(Environment.GetEnvironmentVariable("HOOFBEAT_MONKEY_STEPS"), NumberStyles.None, CultureInfo.InvariantCulture, out var s) && s > 0
            ? s : 20_000;

    [Fact]
    public void Random_clicks_drags_keys_back_presses_and_window_sizes_over_every_screen_and_dialog_break_nothing()
    {
        // The records go to a folder of their own, read back and written as the player's would.
        var dir = Directory.CreateTempSubdirectory("hoofbeat-monkey-").FullName;
        GameEntry.Options = new GameOptions { DataDir = dir };
        // A run on the records page from the start, for the monkey to find and watch.
        using (var earlier = new GameFixture(seed: 18))
        {
            Assert.True(earlier.StepUntilHome());
            Assert.True(new Autopilot(earlier).PlayRuns(1, 600f));
        }
        using var game = new GameFixture(seed: 18, tutorials: true);
        Assert.True(game.StepUntilHome());
        var monkey = new Monkey(game, seed: 18);
        var clock = Stopwatch.StartNew();
        var errorsSeen = 0;
        var unbuilt = new SortedSet<string>(StringComparer.Ordinal);
        for (var step = 0; step < Steps; step++)
        {
            monkey.Step();
            var broken = GameInvariants.Broken(game.Log, ref errorsSeen, unbuilt);
            Assert.True(broken is null, $"step {step}: {broken}\nlast steps:\n{monkey.Recent}");
        }
        output.WriteLine($"{Steps} steps ({monkey.Clicks} clicks) in {clock.Elapsed.TotalSeconds:F1} s; saw {string.Join(", ", monkey.Seen.Order())}");
        output.WriteLine($"buttons whose dialog is not built yet: {string.Join(", ", unbuilt)}");
        Assert.Contains("run", monkey.Seen);
        Assert.Contains("home", monkey.Seen);
        Assert.Contains("pfDlgRecords", monkey.Seen);
        Assert.Contains("watch", monkey.Seen);
        GameEntry.Options = new GameOptions();
        Directory.Delete(dir, true);
    }
}
