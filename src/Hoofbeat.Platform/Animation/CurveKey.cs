namespace Hoofbeat.Platform;

/// <summary>One key of a curve: value at a time with the slopes on either side (value per second).</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent, float OutTangent);
