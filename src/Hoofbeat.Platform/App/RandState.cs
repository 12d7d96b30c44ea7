namespace Hoofbeat.Platform;

/// <summary>The whole state of <see cref="Rand"/>.</summary>
public readonly record struct RandState(uint S0, uint S1, uint S2, uint S3);
