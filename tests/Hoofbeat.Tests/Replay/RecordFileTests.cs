/*
 * Puts hostile or odd files where the record book looks for its own and checks how they are turned
 * down. Craft builds bodies with impossible claims, mostly sealed with a correct length and
 * checksum so that the reader gets as far as the claim. OpenBook opens the book under a hang guard
 * and reports the bytes allocated and the time taken, and a memory log supplies the reason given.
 * Other tests cover paths that are not regular files, frame times beyond the clock's limit, and a
 * record reached through a link.
 */
using System.Diagnostics;
using Hoofbeat.Platform;
using Hoofbeat.Tests.Platform;

namespace Hoofbeat.Tests.Replay;

/// <summary>
/// Records files made to hurt: counts far past any run, frames of an hour, files that are no files. Each is
/// refused or read within its bounds, quickly, and what was there is kept.
/// </summary>
public sealed class RecordFileTests : IDisposable
{
    private readonly string mDir = Directory.CreateTempSubdirectory("hoofbeat-recfile-").FullName;
    private readonly MemoryLog mLog = new();

    /// <summary>
    /// The log's sinks are shared by the whole process, so Dispose has to take this one out again.
    /// </summary>
    public RecordFileTests() => Log.AddSink(mLog);

    public void Dispose()
    {
        Log.RemoveSink(mLog);
        Directory.Delete(mDir, true);
    }

    private string BookPath => Path.Combine(mDir, RunRecordBook.FileName);

    /// <summary>
    /// Both allocation readings are taken inside the lambda because the counter covers the calling
    /// thread alone; read outside, they would miss the work if the guard ran it on another thread.
    /// </summary>
    private (RunRecordBook Book, long Allocated, TimeSpan Took) OpenBook(Action? unblock = null) => HangGuard.Within(() =>
    {
        var clock = Stopwatch.StartNew();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var book = RunRecordBook.Open(mDir);
        return (book, GC.GetAllocatedBytesForCurrentThread() - before, clock.Elapsed);
    }, unblock, "opening the book");

    /// <summary>
    /// The counts are those Craft writes: a day at 240 frames a second is 24 * 3600 * 240 =
    /// 20736000, and 2147483647 is int.MaxValue.
    /// </summary>
    public static TheoryData<string, string> Crafted => new()
    {
        { "twenty million records", "a count of 20000000" },
        { "a day's frames", "a count of 20736000" },
        { "twenty million events", "a count of 20000000" },
        { "hour-long frames by the thousand", "longer than any run kept" },
        { "events past the run's end", "past the run's end" },
        { "a body said to be 2 GB", "a body of 2147483647 bytes" },
        { "a clock that takes hour-long steps", "a clock no run starts with" },
    };

    private static byte[] Craft(string kind)
    {
        switch (kind)
        {
            case "twenty million records":
                // The body is this count and nothing more; a reader that made room first would do
                // so for records that are not there.
                return RecordSamples.Seal(w => w.Write7BitEncodedInt(20_000_000));
            case "a day's frames":
                return RecordSamples.Seal(w =>
                {
                    RecordSamples.Head(w);
                    // The head is a genuine one, so reading gets as far as the frame count, which
                    // no frame times follow.
                    w.Write7BitEncodedInt(24 * 3600 * 240);
                });
            case "twenty million events":
            case "hour-long frames by the thousand":
            case "events past the run's end":
                return RecordSamples.Seal(w =>
                {
                    RecordSamples.Head(w);
                    var frames = kind.StartsWith("hour", StringComparison.Ordinal) ? 5000 : 10;
                    w.Write7BitEncodedInt(frames);
                    // The frame times are stored as runs of equal values: the first number is the
                    // frame count, this one the length of a single run that covers them all, and
                    // the float after it their shared time.
                    w.Write7BitEncodedInt(frames);
                    w.Write(kind.StartsWith("hour", StringComparison.Ordinal) ? 3600f : 1f / 60f);
                    // Twenty million events are claimed, though two follow; in the other two cases
                    // the count is true and something else is at fault.
                    w.Write7BitEncodedInt(kind.StartsWith("twenty", StringComparison.Ordinal) ? 20_000_000 : 2);
                    // Two events, the second far past the tenth frame.
                    for (var i = 0; i < 2; i++)
                    {
                        w.Write7BitEncodedInt(i == 0 ? 5 : 800_000);
                        w.Write((byte)RunEventKind.input);
                        w.Write((byte)RunSlot.input);
                        w.Write((byte)InputKind.up);
                    }
                });
            case "a body said to be 2 GB":
                var file = RunRecordFormat.Write([RecordSamples.Run(5)], 0);
                // Only the length field at offset 8 is changed, after the file was written whole,
                // so the header promises far more than the file holds.
                BitConverter.TryWriteBytes(file.AsSpan(8), int.MaxValue);
                return file;
            default:
                // The body is unpacked, changed and sealed again; changed in place, the file would
                // fail on its checksum before the clock was looked at.
                var plain = RecordSamples.PlainOf(RunRecordFormat.Write([RecordSamples.Run(5)], 0));
                // The clock's frame limit: 1 (count) + 16 (random) + 16 (four floats before it).
                BitConverter.TryWriteBytes(plain.AsSpan(1 + 16 + 16), 3600f);
                return RecordSamples.Seal(plain);
        }
    }

    [Theory]
    [MemberData(nameof(Crafted))]
    public void A_crafted_file_is_refused_for_what_it_claims_before_room_is_made_for_it(string kind, string reason)
    {
        var file = Craft(kind);
        File.WriteAllBytes(BookPath, file);

        var (book, allocated, took) = OpenBook();

        Assert.Empty(book.Best);
        // One log line has to hold both the reason and the name the file was set aside under.
        Assert.True(mLog.Lines.Any(l => l.Message.Contains(reason, StringComparison.Ordinal) && l.Message.Contains(".damaged-1", StringComparison.Ordinal)),
            string.Join("\n", mLog.Lines.Select(l => l.Message)));
        // The longest legal record is a few megabytes of frame times; twenty million of anything would be hundreds.
        Assert.True(allocated < 8 << 20, $"{kind}: {allocated} bytes allocated for a file of {file.Length}");
        Assert.True(took < TimeSpan.FromSeconds(5), $"{kind}: {took}");
        // The refused file is moved aside byte for byte, so nothing of it is lost.
        Assert.Equal(file, File.ReadAllBytes(BookPath + ".damaged-1"));
    }

    public static TheoryData<string, string> NoFiles => new()
    {
        { "a FIFO", "is a FIFO, not a regular file" },
        { "a link to /dev/zero", "is a device, not a regular file" },
        { "a 1 GB sparse file", "more than the" },
    };

    [Theory]
    [MemberData(nameof(NoFiles))]
    public void What_is_no_records_file_is_refused_without_being_read_and_kept(string kind, string reason)
    {
        Action? unblock = null;
        switch (kind)
        {
            case "a FIFO":
                // Opening a FIFO for reading normally blocks until a writer comes, so a book that
                // simply opened the path would hang here.
                Process.Start("mkfifo", BookPath).WaitForExit();
                Assert.True(File.Exists(BookPath), "mkfifo made nothing");
                // Were the open to wait for a writer, this one lets it go.
                unblock = () => new FileStream(BookPath, FileMode.Open, FileAccess.Write).Dispose();
                break;
            case "a link to /dev/zero":
                File.CreateSymbolicLink(BookPath, "/dev/zero");
                break;
            default:
                using (var sparse = new FileStream(BookPath, FileMode.CreateNew))
                {
                    sparse.Write(RunRecordFormat.Write([RecordSamples.Run(5)], 0));
                    // The file begins with a valid record and is then stretched to 1 GB without
                    // writing the rest, so its size is what gives it away, not its first bytes.
                    sparse.SetLength(1L << 30);
                }
                break;
        }

        // Only the FIFO case passes an unblock action; for the others it is null.
        var (book, allocated, took) = OpenBook(unblock);

        Assert.Empty(book.Best);
        Assert.Contains(mLog.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(reason, StringComparison.Ordinal));
        // The bound is 1 MB, far below the sparse file's 1 GB, so reading that file whole would
        // fail here.
        Assert.True(allocated < 1 << 20, $"{kind}: {allocated} bytes allocated");
        Assert.True(took < TimeSpan.FromSeconds(5), $"{kind}: {took}");
        var aside = new FileInfo(BookPath + ".damaged-1");
        Assert.True(aside.Exists || aside.LinkTarget is not null, "nothing set aside");
        // The link itself must have been moved, still pointing at the device, and not replaced by
        // a copy of what it leads to.
        if (kind == "a link to /dev/zero") Assert.Equal("/dev/zero", aside.LinkTarget);
        if (kind == "a 1 GB sparse file") Assert.Equal(1L << 30, aside.Length);

        // The same thing given on the command line is refused as fast, with a line that says why.
        var best = HangGuard.Within(() => RunRecordBook.ReadBest(aside.FullName),
            () => new FileStream(aside.FullName, FileMode.Open, FileAccess.Write).Dispose(), "the command line's record");
        // Here the refusal is a null record and an error in the log, where opening the book gave
        // an empty book and a warning.
        Assert.Null(best);
        Assert.Contains(mLog.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("cannot be played", StringComparison.Ordinal)
            && l.Message.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>
    /// Finite times, however large, are cut to the limit and the record stays readable; infinity
    /// and NaN make the whole record unreadable.
    /// </summary>
    public static TheoryData<float, bool> LongFrames => new()
    {
        { 3600f, true },
        { 1e30f, true },
        { float.MaxValue, true },
        { float.PositiveInfinity, false },
        { float.NaN, false },
    };

    [Theory]
    [MemberData(nameof(LongFrames))]
    public void A_frame_longer_than_the_clock_counts_one_plays_as_the_limit_and_one_of_no_time_is_refused(float frame, bool readable)
    {
        // The two long frames sit between ordinary ones, so the test also shows that their
        // neighbours come through unchanged.
        var deltas = new[] { 1f / 60f, frame, frame, 1f / 60f, 1f / 30f };
        var records = RunRecordFormat.Read(new MemoryStream(RunRecordFormat.Write([RecordSamples.Run(7, deltas)], 0)), out _, out var problem);

        if (!readable)
        {
            Assert.Null(records);
            Assert.Equal("a bad run of frame times", problem);
            return;
        }
        var read = Assert.Single(records!);
        Assert.Equal([1f / 60f, FrameClock.FrameTimeLimit, FrameClock.FrameTimeLimit, 1f / 60f, 1f / 30f], read.Deltas);
        Assert.Equal(7, read.Result.Score);
        Assert.Contains(mLog.Lines, l => l.Level == LogLevel.Warning && l.Message == "A record has 2 frame times over 1 s; they play as 1 s.");

        // Played at 60 host frames a second it lasts what its frames add up to, not an hour.
        var host = RecordSamples.PlaySeconds(read, 60f);
        // With both long frames cut to 1 s the run lasts 1/60 + 1 + 1 + 1/60 + 1/30, about 2.07 s.
        // The limit of 60 passed above ends the count early should the frames play at full length.
        Assert.InRange(host, read.Seconds, read.Seconds + 0.1f);
    }

    [Fact]
    public void A_record_given_through_a_link_to_a_records_file_is_read()
    {
        var file = Path.Combine(mDir, "kept.dat");
        File.WriteAllBytes(file, RunRecordFormat.Write([RecordSamples.Run(12)], 0));
        var link = Path.Combine(mDir, "link.dat");
        File.CreateSymbolicLink(link, file);

        // A link is not refused for being one: what it leads to decides, and here that is a
        // regular file.
        Assert.Equal(12, RunRecordBook.ReadBest(link)!.Result.Score);
    }
}
