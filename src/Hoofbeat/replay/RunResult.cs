namespace Hoofbeat;

/// <summary>How a recorded run ended, and when (UTC ticks); the items are those used up on the way.</summary>
public readonly record struct RunResult(int Dist, int Score, int Coins, int Multiplier, int Rebirths, int Shields,
    int HeadStarts, int ScoreBoosters, long DateTicks)
{
    public DateTime Date => new(Math.Clamp(DateTicks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
}
