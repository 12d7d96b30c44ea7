/*
 * Checks that a one-run records file survives a write and a read, both in the current layout and
 * in version 3. The older file is made by AsVersion3, which takes a current one, cuts two fields
 * from its inflated body, compresses it again and rebuilds the header to match.
 */
using System.IO.Compression;
using System.Numerics;
using System.Security.Cryptography;

namespace Hoofbeat.Tests.Records;

public sealed class RecordFormatVersionTests
{
    /// <summary>
    /// FakeRecords supplies the state these tests don't look at; the track and version are set here
    /// because its Run takes no version.
    /// </summary>
    private static RunRecord Run(Vector3[] track, string version) =>
        new()
        {
            Random = FakeRecords.Run(1, 1).Random, Clock = FakeRecords.Run(1, 1).Clock, Loadout = FakeRecords.Run(1, 1).Loadout,
            Deltas = [1f / 60f], Events = [], Checkpoints = [new RunCheckpoint(0, default, 0, 0, 0)],
            Result = new RunResult(12, 34, 5, 1, 0, 0, 0, 0, 99), Track = track, GameVersion = version,
        };

    [Fact]
    public void A_run_keeps_its_track_and_the_version_that_ran_it()
    {
        var track = new[] { new Vector3(0f, 0f, 0f), new Vector3(-1.6f, 0.5f, 1.25f) };
        var read = RunRecordFormat.Read(RunRecordFormat.Write([Run(track, "1.2.3+abc")], 0), out var last, out var problem);

        Assert.True(read is not null, problem);
        Assert.Equal(0, last);
        Assert.Equal(track, read[0].Track);
        Assert.Equal("1.2.3+abc", read[0].GameVersion);
    }

    /// <summary>The records file as the game wrote it before runs kept a track: the same, less the last two fields of each run.</summary>
    private static byte[] AsVersion3(byte[] file)
    {
        var inflated = new MemoryStream();
        using (var z = new DeflateStream(new MemoryStream(file, 44, file.Length - 44), CompressionMode.Decompress)) z.CopyTo(inflated);
        var body = inflated.ToArray();
        // One run with an empty track and version: two zero bytes before the last-run index.
        Assert.Equal([0, 0], body[^3..^1]);
        // Drops the two zero bytes and keeps the index: a body of 100 bytes becomes bytes 0 to 96
        // plus byte 99. This holds only for a single run with empty track and version and an index
        // of one byte.
        body = [.. body[..^3], body[^1]];
        var deflated = new MemoryStream();
        // The deflater must be disposed before ToArray, or its last block would be missing;
        // leaveOpen keeps the stream usable.
        using (var z = new DeflateStream(deflated, CompressionLevel.Optimal, leaveOpen: true)) z.Write(body);
        var bytes = deflated.ToArray();
        var old = new byte[44 + bytes.Length];
        file.AsSpan(0, 4).CopyTo(old);
        // Header layout: version at 4, compressed length at 8, SHA-256 of the compressed bytes at
        // 12, body at 12 + 32 = 44. Length and hash are computed anew because the body changed.
        BitConverter.TryWriteBytes(old.AsSpan(4), 3);
        BitConverter.TryWriteBytes(old.AsSpan(8), bytes.Length);
        SHA256.HashData(bytes).CopyTo(old, 12);
        bytes.CopyTo(old, 44);
        return old;
    }

    [Fact]
    public void A_records_file_from_before_tracks_still_reads_with_none()
    {
        var read = RunRecordFormat.Read(AsVersion3(RunRecordFormat.Write([Run([], "")], 0)), out _, out var problem);

        Assert.True(read is not null, problem);
        Assert.Equal(34, read[0].Result.Score);
        Assert.Empty(read[0].Track);
        Assert.Equal("", read[0].GameVersion);
    }
}
