namespace Hoofbeat;

/// <summary>How an obstacle answers a touch: hurdles are crossed in the middle, solids hit head-on, balls always.</summary>
public enum ObstacleRule
{
    /// <summary>A crash when met square in the middle; a glancing touch is a stumble that can push the runner aside.</summary>
    hurdle,
    /// <summary>A crash when run into head-on in the middle; touched from the side or on top, a stumble.</summary>
    solid,
    /// <summary>Always a crash.</summary>
    crash,
}
