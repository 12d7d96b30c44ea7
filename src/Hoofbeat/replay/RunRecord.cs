using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// One run as it can be played again: the random source and the clock it started with, the loadout, each
/// frame's real time step after the first, the events that steered it, what it looked like every
/// <see cref="CheckpointFrames"/> frames, where the runner was every <see cref="TrackStep"/> seconds of game
/// time, how it ended, and the version of the game that ran it.
/// </summary>
public sealed class RunRecord
{
    public const int CheckpointFrames = 60;
    /// <summary>Game seconds between two points of <see cref="Track"/>: fine enough for a lane change or a jump.</summary>
    public const float TrackStep = 0.1f;

    public required RandState Random { get; init; }
    public required FrameClockState Clock { get; init; }
    public required RunLoadout Loadout { get; init; }
    /// <summary>Real seconds of frames 1, 2, ...: frame 0 runs with the captured clock.</summary>
    public required float[] Deltas { get; init; }
    public required RunEvent[] Events { get; init; }
    public required RunCheckpoint[] Checkpoints { get; init; }
    public required RunResult Result { get; init; }
    /// <summary>The runner's position at 0, <see cref="TrackStep"/>, 2 × <see cref="TrackStep"/>... game seconds into the run.</summary>
    public Vector3[] Track { get; init; } = [];
    /// <summary>The game's version that ran it; empty when the record does not say (older records).</summary>
    public string GameVersion { get; init; } = "";

    public int FrameCount => Deltas.Length + 1;

    /// <summary>
    /// A checkpoint every <see cref="CheckpointFrames"/> frames from the first, as the recorder notes them (the one
    /// of the last frame may be missing, when the run ended in it). A record whose frames outrun its checkpoints
    /// claims more of a run than it holds: a few bytes of equal frame times could otherwise play for an hour.
    /// </summary>
    public bool HoldsItsFrames
    {
        get
        {
            if (Checkpoints.Length < (FrameCount - 1 + CheckpointFrames - 1) / CheckpointFrames) return false;
            for (var i = 0; i < Checkpoints.Length; i++)
                if (Checkpoints[i].Frame != i * CheckpointFrames) return false;
            return true;
        }
    }

    /// <summary>Seconds the run took, pauses included.</summary>
    public float Seconds
    {
        get
        {
            var s = 0f;
            foreach (var d in Deltas) s += d;
            return s;
        }
    }
}
