namespace Hoofbeat;

/// <summary>Start-up choices from the host's command line.</summary>
public sealed record GameOptions
{
    /// <summary>Language suffix forced by the player ("en", "cn", "zh"), or null to use the saved choice.</summary>
    public string? Language { get; init; }

    /// <summary>Folder of the saved data, where the run records are kept; null keeps them in memory only.</summary>
    public string? DataDir { get; init; }

    /// <summary>A record to play once the home screen is up, instead of letting the player play; the game quits after it.</summary>
    public RunRecord? Replay { get; init; }

    /// <summary>Device identifier behind the saved-data key when the machine has no id of its own.</summary>
    public string FallbackDeviceId { get; init; } = "35792468013";
}
