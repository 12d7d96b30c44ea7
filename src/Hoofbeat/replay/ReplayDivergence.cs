using System.Globalization;
using System.Numerics;

namespace Hoofbeat;

/// <summary>
/// Why a replay stopped matching its record, as far as can be told: another version made it, or the record
/// predates versions in records, so most likely the game changed since; or this very version made it and
/// something the record does not carry steered the run; a position a hair apart with every count equal points
/// at arithmetic that came out differently on this machine.
/// </summary>
public static class ReplayDivergence
{
    /// <summary>Farther apart than this, the runner is somewhere else rather than a rounding away.</summary>
    public const float Hair = 0.01f;

    public enum Cause
    {
        /// <summary>Recorded before records named their game version.</summary>
        unknownVersion,
        /// <summary>Another version of the game recorded it.</summary>
        otherVersion,
        /// <summary>This version recorded it and every count matches: only the position moved by a rounding.</summary>
        arithmetic,
        /// <summary>This version recorded it, and the run went another way.</summary>
        notInRecord,
    }

    public static Cause Of(RunRecord record, in RunCheckpoint expected, in RunCheckpoint got)
    {
        if (record.GameVersion.Length == 0) return Cause.unknownVersion;
        if (record.GameVersion != GameVersion.Current) return Cause.otherVersion;
        var sameCounts = (expected.Dist, expected.Score, expected.Coins) == (got.Dist, got.Score, got.Coins);
        return sameCounts && Vector3.Distance(expected.Position, got.Position) < Hair ? Cause.arithmetic : Cause.notInRecord;
    }

    /// <summary>The log's line: where, what differs, and the likely cause.</summary>
    public static string LogLine(RunRecord record, in RunCheckpoint expected, in RunCheckpoint got) =>
        string.Create(CultureInfo.InvariantCulture,
            $"Replay stopped at frame {got.Frame}: the record has {expected.Dist} m, {expected.Score} points, {expected.Coins} coins at {expected.Position}, the replay {got.Dist} m, {got.Score} points, {got.Coins} coins at {got.Position}. ")
        + Of(record, expected, got) switch
        {
            Cause.unknownVersion => "The record names no game version, so it comes from before this one: most likely another version plays it differently.",
            Cause.otherVersion => $"Version {record.GameVersion} of the game made the record and this is {GameVersion.Current}, which rides it differently.",
            Cause.arithmetic => "This version recorded it and every count matches: the ride's arithmetic came out a hair apart on this machine or runtime.",
            _ => "This version recorded it, so something the record does not carry steered the run: please report it with the records file.",
        };

    /// <summary>The message over the stopped replay.</summary>
    public static string ScreenText(RunRecord record) =>
        record.GameVersion.Length == 0 ? Lang.Get("uiReplayDiverged")
        : record.GameVersion != GameVersion.Current ? Lang.Format("uiReplayOtherVersion", record.GameVersion, GameVersion.Current)
        : Lang.Get("uiReplayDivergedHere");
}
