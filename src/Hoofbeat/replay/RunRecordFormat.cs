using System.Globalization;
using System.IO.Compression;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The records file: "HBRR", the format version, the length and SHA-256 of the body, then the body
/// deflated: the runs, then which of them is the last one played (-1 for none). Frame times are stored as runs of equal steps, events and checkpoints by their frame's
/// distance to the one before. Anything that does not add up is refused whole with a reason. Version 2 files,
/// from before runs carried their speed and input windows, read as runs at full speed; files before version 4
/// read with no track and no game version.
/// </summary>
public static class RunRecordFormat
{
    public const int Version = 4;
    private const int FirstVersionRead = 2;
    // Bytes of a version string, more than the build ever makes; more is damage.
    private const int MaxVersionLength = 200;
    private static readonly byte[] sMagic = "HBRR"u8.ToArray();
    private const int HeaderSize = 4 + 4 + 4 + 32;

    public static byte[] Write(IReadOnlyList<RunRecord> records, int last)
    {
        var body = new MemoryStream();
        using (var z = new DeflateStream(body, CompressionLevel.Optimal, leaveOpen: true))
        using (var w = new BinaryWriter(z, Encoding.UTF8, leaveOpen: true))
        {
            w.Write7BitEncodedInt(records.Count);
            foreach (var r in records) WriteRecord(w, r);
            w.Write7BitEncodedInt(last + 1);
        }
        var bytes = body.ToArray();
        var file = new byte[HeaderSize + bytes.Length];
        sMagic.CopyTo(file, 0);
        BitConverter.TryWriteBytes(file.AsSpan(4), Version);
        BitConverter.TryWriteBytes(file.AsSpan(8), bytes.Length);
        SHA256.HashData(bytes).CopyTo(file, 12);
        bytes.CopyTo(file, HeaderSize);
        return file;
    }

    /// <summary>The records in a file already in memory (see the stream's reader).</summary>
    public static List<RunRecord>? Read(byte[] file, out int last, out string problem) =>
        Read(new MemoryStream(file, writable: false), out last, out problem);

    /// <summary>
    /// The records in a file read from where the stream stands, or null with what is wrong with it. The header
    /// is checked before the body is read, and no count beyond <see cref="RunRecordLimits"/> is made room for.
    /// </summary>
    public static List<RunRecord>? Read(Stream file, out int last, out string problem)
    {
        problem = "";
        last = -1;
        var header = new byte[HeaderSize];
        if (file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize || !header.AsSpan(0, 4).SequenceEqual(sMagic))
            return Fail(out problem, "not a records file");
        var version = BitConverter.ToInt32(header, 4);
        if (version is < FirstVersionRead or > Version) return Fail(out problem, $"format version {version}, this game reads {FirstVersionRead} to {Version}");
        var length = BitConverter.ToInt32(header, 8);
        if (length < 0 || length > RunRecordLimits.MaxFileBytes - HeaderSize) return Fail(out problem, $"a body of {length} bytes");
        // Room is made for the body the header claims only once the file is seen to hold it.
        if (file.CanSeek && file.Length - file.Position != length) return Fail(out problem, "cut short or too long");
        var body = new byte[length];
        if (file.ReadAtLeast(body, length, throwOnEndOfStream: false) < length || file.ReadByte() >= 0)
            return Fail(out problem, "cut short or too long");
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(header.AsSpan(12, 32))) return Fail(out problem, "its checksum does not match");
        try
        {
            using var z = new DeflateStream(new MemoryStream(body, writable: false), CompressionMode.Decompress);
            using var r = new BinaryReader(z, Encoding.UTF8);
            var count = Count(r, RunRecordLimits.MaxRecords);
            var records = new List<RunRecord>(count);
            for (var i = 0; i < count; i++) records.Add(ReadRecord(r, version));
            last = Count(r, count) - 1;
            return records;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or FormatException)
        {
            return Fail(out problem, e.Message);
        }
    }

    private static List<RunRecord>? Fail(out string problem, string why)
    {
        problem = why;
        return null;
    }

    private static void WriteRecord(BinaryWriter w, RunRecord r)
    {
        foreach (var u in (ReadOnlySpan<uint>)[r.Random.S0, r.Random.S1, r.Random.S2, r.Random.S3]) w.Write(u);
        var c = r.Clock;
        foreach (var f in (ReadOnlySpan<float>)[c.DeltaTime, c.UnscaledDeltaTime, c.RealDeltaTime, c.TimeScale, c.MaximumDeltaTime])
            w.Write(f);
        foreach (var d in (ReadOnlySpan<double>)[c.GameTime, c.UnscaledTime, c.RealTime])
            w.Write(d);
        w.Write(c.FrameCount);
        WriteLoadout(w, r.Loadout);
        WriteDeltas(w, r.Deltas);

        w.Write7BitEncodedInt(r.Events.Length);
        var last = 0;
        foreach (var e in r.Events)
        {
            w.Write7BitEncodedInt(e.Frame - last);
            last = e.Frame;
            w.Write((byte)e.Kind);
            w.Write((byte)e.Slot);
            w.Write((byte)e.Input);
        }

        w.Write7BitEncodedInt(r.Checkpoints.Length);
        last = 0;
        foreach (var p in r.Checkpoints)
        {
            w.Write7BitEncodedInt(p.Frame - last);
            last = p.Frame;
            w.Write(p.Position.X);
            w.Write(p.Position.Y);
            w.Write(p.Position.Z);
            w.Write(p.Dist);
            w.Write(p.Score);
            w.Write(p.Coins);
        }

        var s = r.Result;
        foreach (var i in (ReadOnlySpan<int>)[s.Dist, s.Score, s.Coins, s.Multiplier, s.Rebirths, s.Shields, s.HeadStarts, s.ScoreBoosters])
            w.Write(i);
        w.Write(s.DateTicks);

        w.Write7BitEncodedInt(r.Track.Length);
        foreach (var p in r.Track)
        {
            w.Write(p.X);
            w.Write(p.Y);
            w.Write(p.Z);
        }
        w.Write(r.GameVersion);
    }

    private static RunRecord ReadRecord(BinaryReader r, int version)
    {
        var random = new RandState(r.ReadUInt32(), r.ReadUInt32(), r.ReadUInt32(), r.ReadUInt32());
        Span<float> f = stackalloc float[5];
        for (var i = 0; i < f.Length; i++) f[i] = r.ReadSingle();
        Span<double> d = stackalloc double[3];
        for (var i = 0; i < d.Length; i++) d[i] = r.ReadDouble();
        var clock = new FrameClockState(f[0], f[1], f[2], d[0], d[1], d[2], r.ReadInt32(), f[3], f[4]);
        if (!RunRecordLimits.Plausible(clock)) throw new FormatException("a clock no run starts with");
        var loadout = ReadLoadout(r, version);
        var deltas = ReadDeltas(r);

        var events = new RunEvent[Count(r, RunRecordLimits.MaxEvents)];
        var frame = 0;
        for (var i = 0; i < events.Length; i++)
        {
            frame = NextFrame(r, frame, deltas.Length);
            var kind = (RunEventKind)r.ReadByte();
            var slot = (RunSlot)r.ReadByte();
            var input = (InputKind)r.ReadByte();
            if (kind >= RunEventKind.cnt || slot >= RunSlot.cnt || input >= InputKind.cnt) throw new FormatException("an event of an unknown kind");
            events[i] = new RunEvent(frame, kind, slot, input);
        }

        var checkpoints = new RunCheckpoint[Count(r, RunRecordLimits.MaxCheckpoints(deltas.Length + 1))];
        frame = 0;
        for (var i = 0; i < checkpoints.Length; i++)
        {
            frame = NextFrame(r, frame, deltas.Length);
            var p = new Vector3(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
            checkpoints[i] = new RunCheckpoint(frame, p, r.ReadInt32(), r.ReadInt32(), r.ReadInt32());
        }

        Span<int> n = stackalloc int[8];
        for (var i = 0; i < n.Length; i++) n[i] = r.ReadInt32();
        var result = new RunResult(n[0], n[1], n[2], n[3], n[4], n[5], n[6], n[7], r.ReadInt64());
        Vector3[] track = [];
        var gameVersion = "";
        if (version >= 4)
        {
            track = new Vector3[Count(r, RunRecordLimits.MaxTrackPoints)];
            for (var i = 0; i < track.Length; i++)
            {
                track[i] = new Vector3(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
                if (!float.IsFinite(track[i].X) || !float.IsFinite(track[i].Y) || !float.IsFinite(track[i].Z))
                    throw new FormatException("a point of the track that is not a number");
            }
            // Written as a string: its length in bytes, then UTF-8.
            var bytes = r.ReadBytes(Count(r, MaxVersionLength));
            gameVersion = Encoding.UTF8.GetString(bytes);
        }
        return new RunRecord
        {
            Random = random, Clock = clock, Loadout = loadout, Deltas = deltas, Events = events, Checkpoints = checkpoints, Result = result,
            Track = track, GameVersion = gameVersion,
        };
    }

    /// <summary>The frame after a gap, within the run's frames.</summary>
    private static int NextFrame(BinaryReader r, int frame, int lastFrame)
    {
        var gap = Count(r, RunRecordLimits.MaxFrames);
        if (gap > lastFrame - frame) throw new FormatException("events or checkpoints past the run's end");
        return frame + gap;
    }

    private static void WriteLoadout(BinaryWriter w, RunLoadout l)
    {
        foreach (var i in (ReadOnlySpan<int>)[l.HeroIdx, l.ClothIdx, l.PetIdx, l.PetHp, l.PetCondition, l.Level, l.Gems, l.ShieldCnt, l.HeadStartCnt, l.ScoreBoosterCnt])
            w.Write(i);
        w.Write(l.PetMultiplier);
        WriteInts(w, l.StuntIdxs);
        WriteInts(w, l.UpgradeLevels);
        w.Write7BitEncodedInt(l.GameSpeed);
        w.Write(l.WideWindows);
    }

    private static RunLoadout ReadLoadout(BinaryReader r, int version)
    {
        Span<int> n = stackalloc int[10];
        for (var i = 0; i < n.Length; i++) n[i] = r.ReadInt32();
        var loadout = new RunLoadout
        {
            HeroIdx = n[0], ClothIdx = n[1], PetIdx = n[2], PetHp = n[3], PetCondition = n[4], Level = n[5], Gems = n[6],
            ShieldCnt = n[7], HeadStartCnt = n[8], ScoreBoosterCnt = n[9], PetMultiplier = r.ReadSingle(),
            StuntIdxs = ReadInts(r), UpgradeLevels = ReadInts(r),
        };
        return version < 3 ? loadout : loadout with { GameSpeed = Count(r, 100), WideWindows = r.ReadBoolean() };
    }

    private static void WriteInts(BinaryWriter w, int[] values)
    {
        w.Write7BitEncodedInt(values.Length);
        foreach (var v in values) w.Write(v);
    }

    private static int[] ReadInts(BinaryReader r)
    {
        var values = new int[Count(r, RunRecordLimits.MaxListLength)];
        for (var i = 0; i < values.Length; i++) values[i] = r.ReadInt32();
        return values;
    }

    /// <summary>Runs of equal steps: a fixed-rate run is a few bytes, a measured one a step per frame.</summary>
    private static void WriteDeltas(BinaryWriter w, float[] deltas)
    {
        w.Write7BitEncodedInt(deltas.Length);
        for (var i = 0; i < deltas.Length;)
        {
            var run = 1;
            while (i + run < deltas.Length && BitConverter.SingleToInt32Bits(deltas[i + run]) == BitConverter.SingleToInt32Bits(deltas[i])) run++;
            w.Write7BitEncodedInt(run);
            w.Write(deltas[i]);
            i += run;
        }
    }

    /// <summary>Frame times longer than the clock counts a frame for (recorded by an older game) are read as that, and logged.</summary>
    private static float[] ReadDeltas(BinaryReader r)
    {
        var deltas = new float[Count(r, RunRecordLimits.MaxFrames)];
        var clamped = 0;
        var seconds = 0.0;
        for (var i = 0; i < deltas.Length;)
        {
            var run = Count(r, deltas.Length - i);
            var d = r.ReadSingle();
            if (run == 0 || !(d >= 0f) || float.IsInfinity(d)) throw new FormatException("a bad run of frame times");
            if (d > RunRecordLimits.MaxFrameSeconds)
            {
                d = RunRecordLimits.MaxFrameSeconds;
                clamped += run;
            }
            seconds += (double)d * run;
            // A second of grace: the recorder adds the same times up in another order.
            if (seconds > RunRecordLimits.MaxSeconds + 1) throw new FormatException("frame times longer than any run kept");
            deltas.AsSpan(i, run).Fill(d);
            i += run;
        }
        if (clamped > 0)
            Log.Warn(string.Create(CultureInfo.InvariantCulture,
                $"A record has {clamped} frame times over {RunRecordLimits.MaxFrameSeconds} s; they play as {RunRecordLimits.MaxFrameSeconds} s."));
        return deltas;
    }

    private static int Count(BinaryReader r, int max)
    {
        var n = r.Read7BitEncodedInt();
        if (n < 0 || n > max) throw new FormatException($"a count of {n}");
        return n;
    }
}
