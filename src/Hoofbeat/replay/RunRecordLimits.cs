using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The most one run puts in its record, and so the most a records file holds. The recorder keeps no run
/// beyond these; the reader refuses a file or a count beyond them before it reads or makes room for it. What
/// a record gains (a new list, a new field) gets its bound here, and the file's bound grows with it.
/// </summary>
public static class RunRecordLimits
{
    /// <summary>The longest run kept, pauses included, by the sum of its frame times.</summary>
    public const int MaxSeconds = 3600;

    /// <summary>
    /// Frames of a run kept: <see cref="MaxSeconds"/> at 240 frames a second. Without a frame cap a faster screen
    /// keeps a shorter run (a quarter of an hour at 1,000 frames a second).
    /// </summary>
    public const int MaxFrames = MaxSeconds * 240;

    /// <summary>Inputs and screen events: a player steers a few times a second; this is 32 a second for the whole hour.</summary>
    public const int MaxEvents = MaxSeconds * 32;

    /// <summary>The best runs and the last one.</summary>
    public const int MaxRecords = RunRecordBook.BestCount + 1;

    /// <summary>A list of the loadout (stunts, upgrade levels).</summary>
    public const int MaxListLength = 64;

    /// <summary>One every <see cref="RunRecord.CheckpointFrames"/> frames from the first.</summary>
    public static int MaxCheckpoints(int frames) => frames / RunRecord.CheckpointFrames + 1;

    /// <summary>
    /// Points of the track, one every <see cref="RunRecord.TrackStep"/> game seconds: game time runs no faster than
    /// real time, so <see cref="MaxSeconds"/> of it and the one at 0 (and one to spare for rounding).
    /// </summary>
    public const int MaxTrackPoints = (int)(MaxSeconds / RunRecord.TrackStep) + 2;

    // Written out, a frame time is at most a run count of 1 byte and a float (every step differs from the one
    // before); an event at most a 3-byte frame gap (below 2^21) and 3 bytes; a checkpoint a 3-byte gap and
    // 24 bytes; a track point 12; the rest of a record (the game's version string too) stays under 1 KB.
    private const long MaxRecordBytes = 1024 + 5L * MaxFrames + 6L * MaxEvents + 27L * (MaxFrames / RunRecord.CheckpointFrames + 1)
        + 12L * MaxTrackPoints;
    private const long MaxPlainBytes = 16 + MaxRecords * MaxRecordBytes;

    /// <summary>
    /// The largest records file the game writes: the header and the deflated body, which is never more than
    /// 1/256 over its plain size (deflate stores what it cannot shrink, 5 bytes a block). About 60 MB.
    /// </summary>
    public const long MaxFileBytes = 64 + MaxPlainBytes + MaxPlainBytes / 256;

    /// <summary>The most the records of a file take in memory, frame times, events and checkpoints.</summary>
    public const long MaxRecordMemory = MaxRecords * (4L * MaxFrames + 12L * MaxEvents + 28L * (MaxFrames / RunRecord.CheckpointFrames + 1)
        + 12L * MaxTrackPoints + 1024);

    /// <summary>A recorded frame's time: never more than the clock counts one frame for.</summary>
    public const float MaxFrameSeconds = FrameClock.FrameTimeLimit;

    /// <summary>The game runs at most at normal speed; this leaves room for a faster one.</summary>
    public const float MaxTimeScale = 4f;

    /// <summary>
    /// A clock a run can start with: every time a number of seconds forward, a frame limit the clock keeps
    /// (game time per frame is bounded by it), a time scale the game sets, and frames to spare before the count wraps.
    /// </summary>
    public static bool Plausible(in FrameClockState c) =>
        Seconds(c.DeltaTime) && Seconds(c.UnscaledDeltaTime) && Seconds(c.RealDeltaTime) && Seconds(c.GameTime) && Seconds(c.UnscaledTime)
        && Seconds(c.RealTime) && c.MaximumDeltaTime > 0f && c.MaximumDeltaTime <= MaxFrameSeconds && c.TimeScale is >= 0f and <= MaxTimeScale
        && c.FrameCount is >= 0 and <= int.MaxValue - MaxFrames;

    private static bool Seconds(double s) => s >= 0 && double.IsFinite(s);
}
