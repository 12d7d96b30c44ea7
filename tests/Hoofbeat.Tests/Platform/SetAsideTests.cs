using System.Diagnostics;
using Hoofbeat.Platform;
using Hoofbeat.Tests.Replay;

namespace Hoofbeat.Tests.Platform;

/// <summary>
/// Unreadable files of both stores, the saved game and the run records, where moving them aside is hard: a
/// file the system will not let go of, names already taken. The file is moved once or kept, never copied
/// without end, and never written over.
/// </summary>
public sealed class SetAsideTests : IDisposable
{
    private const string PrefsKey = "40817263519";
    private static readonly byte[] sDamage = "not a save, not a record"u8.ToArray();
    private readonly string mDir = Directory.CreateTempSubdirectory("hoofbeat-aside-").FullName;
    private readonly MemoryLog mLog = new();

    public SetAsideTests() => Log.AddSink(mLog);

    public void Dispose()
    {
        Log.RemoveSink(mLog);
        Directory.Delete(mDir, true);
    }

    private string PathOf(string store) => Path.Combine(mDir, store == "records" ? RunRecordBook.FileName : "prefs.dat");

    /// <summary>Opens the store on the folder and has it write once.</summary>
    private Action OpenAndWrite(string store) => store == "records"
        ? () => RunRecordBook.Open(mDir).Add(RecordSamples.Run(40))
        : () =>
        {
            var prefs = new FilePreferenceStore(PathOf(store));
            prefs.SetEncryptionKey(PrefsKey);
            prefs.SetInt("dtCoins", 40);
            prefs.Flush();
        };

    private string[] Names() => Directory.GetFileSystemEntries(mDir).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public static TheoryData<string, char> Stuck => new()
    {
        { "records", 'i' },
        { "records", 'a' },
        { "prefs", 'i' },
        { "prefs", 'a' },
    };

    [StuckFileTheory]
    [MemberData(nameof(Stuck))]
    public void A_damaged_file_that_cannot_be_moved_is_tried_once_kept_as_it_is_and_not_written_over(string store, char flag)
    {
        var path = PathOf(store);
        File.WriteAllBytes(path, sDamage);
        StuckFiles.Set(path, flag);
        try
        {
            var clock = Stopwatch.StartNew();
            // Were it to copy without end, letting the file go ends the copying.
            HangGuard.Within(OpenAndWrite(store), () => StuckFiles.Clear(path, flag), "opening and writing");
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"{clock.Elapsed} to open and write");
        }
        finally
        {
            StuckFiles.Clear(path, flag);
        }

        // Nothing made beside it: no copy, no temp file left.
        Assert.Equal([Path.GetFileName(path)], Names());
        Assert.Equal(sDamage, File.ReadAllBytes(path));
        Assert.Single(mLog.Errors, e => e.Contains("nor moved aside, and is kept where it is", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("records")]
    [InlineData("prefs")]
    public void A_damaged_file_goes_to_the_first_name_nothing_is_at_and_the_store_starts_over(string store)
    {
        var path = PathOf(store);
        File.WriteAllBytes(path, sDamage);
        Directory.CreateDirectory(path + ".damaged-1");
        File.CreateSymbolicLink(path + ".damaged-2", Path.Combine(mDir, "nowhere"));

        OpenAndWrite(store)();

        Assert.Equal(sDamage, File.ReadAllBytes(path + ".damaged-3"));
        Assert.True(Directory.Exists(path + ".damaged-1"));
        Assert.Equal(Path.Combine(mDir, "nowhere"), new FileInfo(path + ".damaged-2").LinkTarget);
        Assert.NotEqual(sDamage, File.ReadAllBytes(path));
        Assert.DoesNotContain(mLog.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_FIFO_at_the_save_is_set_aside_without_waiting_for_a_writer_and_a_fresh_save_follows()
    {
        var path = PathOf("prefs");
        Process.Start("mkfifo", path).WaitForExit();
        Assert.True(File.Exists(path), "mkfifo made nothing");

        // Were the open to wait for a writer, this one lets it go.
        HangGuard.Within(OpenAndWrite("prefs"), () => new FileStream(path, FileMode.Open, FileAccess.Write).Dispose(), "opening the save");

        Assert.Contains(mLog.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("is a FIFO, not a regular file", StringComparison.Ordinal));
        Assert.Equal(["prefs.dat", "prefs.dat.bak", "prefs.dat.damaged-1"], Names());
        var reopened = new FilePreferenceStore(path);
        reopened.SetEncryptionKey(PrefsKey);
        Assert.Equal(40, reopened.GetInt("dtCoins", 0));
    }
}
