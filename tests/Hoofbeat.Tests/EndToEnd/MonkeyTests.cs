using System.Diagnostics;
using System.Globalization;
using Hoofbeat.Platform;
using Xunit.Abstractions;

namespace Hoofbeat.Tests.EndToEnd;

/// <summary>
/// The whole game under random hands, checked after every step: nothing logged as an error, no balance or
/// count below zero, the pet's HP within its range, the dialog stack made of live dialogs once each, and
/// no road pool ever short. HOOFBEAT_MONKEY_STEPS sets a longer run (bench/long-checks.sh).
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
            var broken = Broken(game.Log, ref errorsSeen, unbuilt);
            Assert.True(broken is null, $"step {step}: {broken}\nlast steps:\n{monkey.Recent}");
        }
        output.WriteLine($"{Steps} steps ({monkey.Clicks} clicks) in {clock.Elapsed.TotalSeconds:F1} s; saw {string.Join(", ", monkey.Seen.Order())}");
        output.WriteLine($"buttons whose dialog is not built yet: {string.Join(", ", unbuilt)}");
        Assert.Contains("run", monkey.Seen);
        Assert.Contains("home", monkey.Seen);
    }

    private const string MissingResource = "Failed resource asset: ";

    /// <summary>What is wrong after a step, or null. A button whose dialog has no template at all is still to be built, not broken.</summary>
    private static string? Broken(MemoryLog log, ref int errorsSeen, SortedSet<string> unbuilt)
    {
        var lines = log.Lines;
        for (; errorsSeen < lines.Count; errorsSeen++)
        {
            var (level, message) = lines[errorsSeen];
            if (level != LogLevel.Error) continue;
            if (message.StartsWith(MissingResource, StringComparison.Ordinal) && !Resources.Exists(message[MissingResource.Length..]))
            {
                unbuilt.Add(message[MissingResource.Length..]);
                continue;
            }
            return "error logged: " + message;
        }
        if (GD.dtCoins < 0 || GD.dtGems < 0 || GD.dtFoodCnt < 0 || GD.dtSuperFoodCnt < 0 || GD.dtShieldCnt < 0
            || GD.dtScoreBoosterCnt < 0 || GD.dtHeadSartCnt < 0 || GD.earnedCoin < 0 || GD.earnedScore < 0 || GD.dist < 0
            || GD.dtScore < 0 || GD.dtLevel < 1)
            return $"a balance or count below zero: coins {GD.dtCoins}, gems {GD.dtGems}, food {GD.dtFoodCnt}/{GD.dtSuperFoodCnt}, "
                + $"items {GD.dtShieldCnt}/{GD.dtScoreBoosterCnt}/{GD.dtHeadSartCnt}, run {GD.earnedCoin}/{GD.earnedScore}/{GD.dist}, level {GD.dtLevel}";
        if (GD.dtPetHp < 0 || GD.dtPetHp > GD.targetHp) return $"pet HP {GD.dtPetHp} outside 0..{GD.targetHp}";
        var stack = DlgBase.stack;
        for (var i = 0; i < stack.Count; i++)
        {
            if (stack[i].IsDestroyed || stack[i].GetComponent<DlgBase>() is null) return $"dialog stack entry {i} ({stack[i].Name}) is gone";
            for (var j = 0; j < i; j++)
                if (ReferenceEquals(stack[i], stack[j])) return $"{stack[i].Name} is on the dialog stack twice";
        }
        if (RoadRes.inst is { Shortfalls: > 0 } res) return $"a road pool ran short {res.Shortfalls} times";
        return null;
    }
}
