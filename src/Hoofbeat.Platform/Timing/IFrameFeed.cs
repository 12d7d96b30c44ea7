namespace Hoofbeat.Platform;

/// <summary>
/// Frame times that replace the host's clock for a while (a replay feeds the ones it recorded). The engine
/// asks it once per host frame how many frames to run, then takes each one's time.
/// </summary>
public interface IFrameFeed
{
    /// <summary>Frames to run for a host frame of this many real seconds; 0 runs one frame that holds still.</summary>
    int FramesFor(float hostDelta);

    /// <summary>The real elapsed time of the next fed frame.</summary>
    float NextDelta();
}
