namespace Hoofbeat;

/// <summary>Start-up choices from the host's command line.</summary>
public sealed record GameOptions
{
    /// <summary>Language suffix forced by the player ("en", "cn", "zh"), or null to use the saved choice.</summary>
    public string? Language { get; init; }
}
