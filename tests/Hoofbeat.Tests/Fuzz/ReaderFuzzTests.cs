/*
 * Runs mutated and random bytes from `Fuzzer` through three readers: the saved preferences, the
 * run records and the language files. Each test starts from good input, feeds the reader many
 * variants of it, and checks the outcome and the memory allocated for every one. Preferences and
 * records sit behind a seal that most mutations would break, so these two are fuzzed twice: once
 * as whole files, and once as bare contents sealed again after mutation. Both also count what was
 * accepted, because a run in which nothing parses would prove nothing.
 */
using System.Text;
using Xunit.Abstractions;
using Hoofbeat.Platform;
using Hoofbeat.Tests.Replay;

namespace Hoofbeat.Tests.Fuzz;

/// <summary>The readers of what a player can edit or damage: any input gives values or a refusal, never an exception or a flood of memory.</summary>
public sealed class ReaderFuzzTests(ITestOutputHelper output)
{
    /// <summary>
    /// One key serves `Seal`, `Open` and the direct AES-GCM call below; they have to agree or the
    /// good file would not open.
    /// </summary>
    private static readonly byte[] sKey = PrefsFileFormat.DeriveKey("40817263519");

    /// <summary>
    /// `before` must be read on the same thread just before the call under test, since the counter
    /// is per thread and only grows. The limit is 200 bytes per unit of input plus a fixed 200,000,
    /// so an input of 100 may cost up to 220,000 bytes.
    /// </summary>
    private static void AssertBoundedAllocation(long before, int inputLength, string what)
    {
        var used = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(used <= 200L * inputLength + 200_000, $"{what}: {used} bytes for {inputLength} bytes of input");
    }

    [Fact]
    public void The_save_reader_opens_or_refuses_any_file_and_any_contents_behind_a_valid_seal()
    {
        // The entries cover whole numbers up to `int.MaxValue`, a fraction, both truth values and
        // a key with a non-ASCII character, so mutations start from each of these encodings.
        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal)
        {
            ["dtCoins"] = PrefValue.Of(500), ["dtBgmVolum"] = PrefValue.Of(0.5f), ["dtReveiwed"] = PrefValue.Of(true),
            ["cha\u4e2d0"] = PrefValue.Of(false), ["ShopUpgrade.levelMagnet"] = PrefValue.Of(int.MaxValue),
        };
        var file = PrefsFileFormat.Seal(values, sKey);
        // The untouched file must open to the same values first; otherwise the refusals counted
        // below would mean nothing.
        var plain = PrefsFileFormat.Open(file, sKey, out _)!;
        Assert.Equal(values, plain);
        // Mutated contents are sealed again, so the parser behind the tag sees them too.
        var contents = file[(6 + 12 + 16)..];
        // The file is laid out as 6 bytes of header, 12 of nonce (6 to 17), 16 of tag (18 to 33),
        // then the encrypted contents. The header goes in as associated data, so the tag covers it
        // too and decryption throws if it is left out.
        using (var aes = new System.Security.Cryptography.AesGcm(sKey, 16))
        {
            var clear = new byte[contents.Length];
            aes.Decrypt(file.AsSpan(6, 12), contents, file.AsSpan(18, 16), clear, file.AsSpan(0, 6));
            contents = clear;
        }
        byte[] troublemakers = [0, 1, 2, 3, 4, 0x7F, 0x80, 0xFF, 0xFE, 0xC0, 0xE4];
        var opened = 0;
        var inputs = new Fuzzer(18, [file], troublemakers).Run(100_000, bytes =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var read = PrefsFileFormat.Open(bytes, sKey, out var problem);
            AssertBoundedAllocation(before, bytes.Length, "file");
            // Mutations can cancel out or do nothing, such as swapping a range with itself. The
            // result is then the good file, which rightly opens, so only the allocation check
            // applies to it.
            if (bytes.AsSpan().SequenceEqual(file)) return;
            Assert.Null(read);
            Assert.NotEmpty(problem);
        });
        // Here the mutations hit the decrypted contents. Sealing happens before the counter is
        // read, so its own allocations are not charged to the reader.
        inputs += new Fuzzer(19, [contents], troublemakers).Run(100_000, bytes =>
        {
            var sealedAgain = PrefsFileFormat.Seal(bytes, sKey);
            var before = GC.GetAllocatedBytesForCurrentThread();
            if (PrefsFileFormat.Open(sealedAgain, sKey, out _) is not null) opened++;
            AssertBoundedAllocation(before, bytes.Length, "contents");
        });
        output.WriteLine($"{inputs} saved-data inputs, {opened} mutated contents parsed");
        // Guards against an empty pass: if each of the mutated contents were refused early, the
        // parser's later steps would go untested.
        Assert.True(opened > 0, "no mutated contents parsed at all");
    }

    [Fact]
    public void The_records_reader_reads_or_refuses_any_file_within_its_bounds_and_no_record_plays_longer_than_it_lasts()
    {
        // Two records are written, the second with 300 frame times cycling from 1/30 down to 1/36
        // of a second, so there is a long run of frames to damage.
        var good = RunRecordFormat.Write([RecordSamples.Run(9), RecordSamples.Run(5, [.. Enumerable.Range(0, 300).Select(i => 1f / (30 + i % 7))])], 1);
        var plain = RecordSamples.PlainOf(good);
        // The bodies the crafted files had: a frame of an hour, and counts of millions.
        var hourFrame = RecordSamples.PlainOf(RunRecordFormat.Write([RecordSamples.Run(3, [1f / 60f, 3600f, 1e30f, 1f / 60f])], 0));
        // Claims counts of 20 million with almost no data behind them. A reader that allocated by
        // the claimed count before checking it would go over the bound in `Feed`.
        var millions = RecordSamples.Plain(w =>
        {
            RecordSamples.Head(w);
            w.Write7BitEncodedInt(20_000_000);
            w.Write7BitEncodedInt(20_000_000);
            w.Write(1f / 60f);
            w.Write7BitEncodedInt(20_000_000);
        });
        byte[] troublemakers = [0, 1, 0x3C, 0x7F, 0x80, 0xFF, 0xFE, 0x45, 0x4E, 0x7F];
        var read = 0;
        var mostAllocated = 0L;
        var mostPlayRatio = 0f;

        // Reads one file and checks either the refusal or each record. `inputLength` is passed
        // separately because the second run mutates bare bodies, and the bound is then set by the
        // body's length and not by that of the sealed file.
        void Feed(byte[] file, int inputLength)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var records = RunRecordFormat.Read(file, out _, out var problem);
            var used = GC.GetAllocatedBytesForCurrentThread() - before;
            mostAllocated = Math.Max(mostAllocated, used);
            // What the limits let a file claim, and no more: the old reader took 1.2 GB for 5.8 MB.
            Assert.True(used <= 200L * inputLength + 200_000 + RunRecordLimits.MaxRecordMemory, $"{used} bytes for {inputLength} bytes of input");
            if (records is null)
            {
                Assert.NotEmpty(problem);
                return;
            }
            read++;
            foreach (var r in records)
            {
                // Whatever frame times a file claims, such as the hour in `hourFrame`, a record
                // that is accepted may only hold ones within the frame clock's limit.
                Assert.All(r.Deltas, d => Assert.InRange(d, 0f, FrameClock.FrameTimeLimit));
                Assert.InRange(r.Seconds, 0f, RunRecordLimits.MaxSeconds + 1f);
                // A replay goes at the record's pace, and a frame of no time costs a quarter of a host frame.
                var allowed = r.Seconds + r.FrameCount / 240f + 1f / 30f;
                // The 1/240 s per frame is a quarter of a 1/60 s host frame, and 1/30 s is fixed
                // slack. A record of 300 frames lasting 9 s may thus take 9 + 1.25 + 0.03, about
                // 10.28 s.
                var played = RecordSamples.PlaySeconds(r, allowed + 1f);
                Assert.True(played <= allowed, $"{played} s to play {r.Seconds} recorded seconds of {r.FrameCount} frames");
                // Only reported, not asserted. Records of a second or less are left out because
                // the fixed slack would dominate their ratio, and a length of zero could not be
                // divided by.
                if (r.Seconds > 1f) mostPlayRatio = Math.Max(mostPlayRatio, played / r.Seconds);
            }
        }

        var inputs = new Fuzzer(21, [good], troublemakers).Run(100_000, bytes => Feed(bytes, bytes.Length));
        // These bodies are sealed after mutation, so the damage reaches the parsing behind the
        // seal.
        inputs += new Fuzzer(22, [plain, hourFrame, millions], troublemakers).Run(50_000, bytes => Feed(RecordSamples.Seal(bytes), bytes.Length));
        output.WriteLine($"{inputs} records inputs, {read} read; at most {mostAllocated} bytes for one, {mostPlayRatio:F3} s played per recorded second");
        Assert.True(read > 0, "no mutated records read at all");
    }

    [Fact]
    public void The_language_reader_takes_any_text_and_every_text_it_reads_formats_or_shows_as_it_is()
    {
        // The seeds are the game's own language files, so mutations start from real keys,
        // placeholders and line breaks.
        var seeds = Lang.langSurfixes
            .Select(s => File.ReadAllBytes(Path.Combine(Resources.ContentRoot, "Lang", "client_" + s + ".txt"))).ToArray();
        // Besides the characters that have a meaning in format strings and lines, the list holds
        // the three UTF-8 bytes of one Chinese character, which give broken sequences when put in
        // singly.
        byte[] troublemakers = [(byte)'{', (byte)'}', (byte)',', (byte)':', (byte)'=', (byte)'\n', (byte)'\r', (byte)'\\',
            (byte)'n', (byte)'/', (byte)'9', (byte)'|', (byte)'-', 0, 9, 0xE4, 0xB8, 0xAD, 0xFF];
        var inputs = new Fuzzer(20, seeds, troublemakers).Run(10_000, bytes =>
        {
            // Decoding replaces invalid sequences with U+FFFD instead of throwing, so every input
            // reaches the parser as text.
            var text = Encoding.UTF8.GetString(bytes);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var dic = LangFile.Parse(text);
            AssertBoundedAllocation(before, text.Length, "language file");
            // Eight values per file keep the run short. The result of `Format` is not looked at:
            // the test is that it returns without an exception and stays within its bound.
            foreach (var value in dic.Values.Take(8))
            {
                before = GC.GetAllocatedBytesForCurrentThread();
                // With no language loaded a missing key is its own text: Format works on the text itself.
                Lang.Format(value, 12345, 6.5f, "x");
                // Formatting gets eight times the allowance per character: a value of 10
                // characters may cost 16,000 bytes on top of the fixed 200,000.
                AssertBoundedAllocation(before, value.Length * 8, "format");
            }
        });
        output.WriteLine($"{inputs} language files");
    }
}
