namespace Hoofbeat.Platform;

/// <summary>Yield from a sequence to wait this many scaled seconds (stands still at time scale 0).</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yield from a sequence to wait this many real seconds (keeps running at time scale 0).</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yield from a sequence to wait until the condition holds; checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
