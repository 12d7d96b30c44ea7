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
    }
}
