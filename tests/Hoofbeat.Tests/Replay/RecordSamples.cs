using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Replay;

/// <summary>Records and records files made by hand: a small run, and bodies written byte by byte behind a valid header.</summary>
internal static class RecordSamples
{
    public static RunRecord Run(int score, float[]? deltas = null) => new()
    {
        Random = new RandState(1, 2, 3, 4),
        Clock = new FrameClockState(1f / 60f, 1f / 60f, 1f / 60f, 12.5f, 12.5f, 13f, 750, 1f, 1f / 3f),
        Loadout = new RunLoadout
        {
            HeroIdx = 2, ClothIdx = 1, PetIdx = 3, PetHp = 150, PetCondition = 1, PetMultiplier = 0.7f, Level = 4, Gems = 5,
            ShieldCnt = 6, HeadStartCnt = 7, ScoreBoosterCnt = 8, StuntIdxs = [0, 4, -1], UpgradeLevels = [1, 0, 2, 0, 3, 0, 4],
        },
        Deltas = deltas ?? [1f / 60f, 1f / 60f, 1f / 30f],
        Events = [new RunEvent(2, RunEventKind.input, RunSlot.input, InputKind.up)],
        Checkpoints = [new RunCheckpoint(0, default, 0, 0, 0)],
        Result = new RunResult(score, score, score / 10, 1, 0, 0, 0, 0, 0),
    };

    /// <summary>A records file around a body the caller writes, deflated, with its length and checksum right.</summary>
    public static byte[] Seal(Action<BinaryWriter> write) => Seal(Plain(write));

    public static byte[] Plain(Action<BinaryWriter> write)
    {
        var plain = new MemoryStream();
        using (var w = new BinaryWriter(plain, Encoding.UTF8, leaveOpen: true)) write(w);
        return plain.ToArray();
    }

    public static byte[] Seal(byte[] plain)
    {
        var body = new MemoryStream();
        using (var z = new DeflateStream(body, CompressionLevel.Fastest, leaveOpen: true)) z.Write(plain);
        var bytes = body.ToArray();
        var file = new byte[44 + bytes.Length];
        "HBRR"u8.CopyTo(file);
        BitConverter.TryWriteBytes(file.AsSpan(4), RunRecordFormat.Version);
        BitConverter.TryWriteBytes(file.AsSpan(8), bytes.Length);
        SHA256.HashData(bytes).CopyTo(file, 12);
        bytes.CopyTo(file, 44);
        return file;
    }

    /// <summary>The body of a file as the game writes it, undeflated.</summary>
    public static byte[] PlainOf(byte[] file)
    {
        using var z = new DeflateStream(new MemoryStream(file, 44, file.Length - 44), CompressionMode.Decompress);
        var plain = new MemoryStream();
        z.CopyTo(plain);
        return plain.ToArray();
    }

    /// <summary>A body's start up to its one record's frame times: the count, random state, clock and loadout, as written.</summary>
    public static void Head(BinaryWriter w)
    {
        var plain = PlainOf(RunRecordFormat.Write([Run(1)], 0));
        // The count of records (1 byte), then the record up to its frame count: the random state, the clock, the
        // loadout (ten ints, a float, the two lists, the game speed and the input windows).
        const int head = 16 + 5 * 4 + 3 * 8 + 4 + 10 * 4 + 4 + 1 + 3 * 4 + 1 + 7 * 4 + 1 + 1;
        w.Write(plain, 0, 1 + head);
    }

    /// <summary>
    /// Host seconds a replay of the record takes to play out at 60 host frames a second, the frames' own time
    /// only (nothing of the game runs); stops counting past <paramref name="limit"/>.
    /// </summary>
    public static float PlaySeconds(RunRecord record, float limit)
    {
        var replay = new RunReplayer(record);
        var host = 0f;
        while (replay.Frame < record.FrameCount - 1 && host <= limit)
        {
            for (var n = replay.FramesFor(1f / 60f); n > 0; n--) replay.NextDelta();
            host += 1f / 60f;
        }
        replay.Release();
        return host;
    }
}
