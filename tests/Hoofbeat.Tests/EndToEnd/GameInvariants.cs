using Hoofbeat.Platform;

namespace Hoofbeat.Tests.EndToEnd;

/// <summary>
/// What must hold after any frame of the game: nothing logged as an error, no balance or count below zero,
/// the pet's HP within its range, the dialog stack made of live dialogs once each, no road pool ever short.
/// </summary>
internal static class GameInvariants
{
    private const string MissingResource = "Failed resource asset: ";

    /// <summary>What is wrong after a step, or null. A button whose dialog has no template at all is still to be built, not broken.</summary>
    public static string? Broken(MemoryLog log, ref int errorsSeen, SortedSet<string> unbuilt)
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
