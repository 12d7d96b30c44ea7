namespace Hoofbeat;

/// <summary>Start-up choices from the host's command line.</summary>
public sealed record GameOptions
{
    /// <summary>Language suffix forced by the player ("en", "cn", "zh"), or null to use the saved choice.</summary>
    public string? Language { get; init; }

    /// <summary>Device identifier behind the saved-data key when the machine has no id of its own.</summary>
    public string FallbackDeviceId { get; init; } = "35792468013";
}
