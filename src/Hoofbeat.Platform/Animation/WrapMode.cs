namespace Hoofbeat.Platform;

/// <summary>What a clip state does when its time runs past the clip's length.</summary>
public enum WrapMode
{
    /// <summary>Plays once; at the end the state stops and rewinds.</summary>
    Once,
    Loop,
    /// <summary>Back and forth between the start and the end.</summary>
    PingPong,
    /// <summary>Holds the last frame and keeps counting as playing until stopped.</summary>
    ClampForever,
}
