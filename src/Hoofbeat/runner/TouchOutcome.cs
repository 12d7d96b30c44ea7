namespace Hoofbeat;

/// <summary>What an obstacle touch does to the runner.</summary>
public enum TouchOutcome
{
    crash,
    stumble,
    /// <summary>Pushed back one lane to the left, then a stumble.</summary>
    stumbleToLeft,
    /// <summary>Pushed back one lane to the right, then a stumble.</summary>
    stumbleToRight,
}
