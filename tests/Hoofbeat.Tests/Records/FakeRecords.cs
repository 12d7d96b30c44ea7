/*
 * Builds a run record in memory, with the caller choosing the result and track and fixed values
 * filling the rest.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Records;

/// <summary>Records made up for a test: a few frames, no events, the result it names.</summary>
public static class FakeRecords
{
    /// <summary>
    /// A null track becomes an empty one. RunResult takes dist before score, the reverse of the
    /// order here, so name both arguments when calling.
    /// </summary>
    public static RunRecord Run(int score, int dist, int coins = 0, long dateTicks = 0, Vector3[]? track = null) => new()
    {
        Random = new RandState(1, 2, 3, 4),
        Clock = new FrameClockState(1f / 60f, 1f / 60f, 1f / 60f, 12.5f, 12.5f, 13f, 750, 1f, 1f / 3f),
        Loadout = new RunLoadout { Level = 1, StuntIdxs = [-1, -1, -1], UpgradeLevels = [0, 0, 0, 0, 0, 0, 0] },
        Deltas = [1f / 60f, 1f / 60f],
        Events = [],
        Checkpoints = [new RunCheckpoint(0, default, 0, 0, 0)],
        Result = new RunResult(dist, score, coins, 1, 0, 0, 0, 0, dateTicks),
        Track = track ?? [],
    };
}
