using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Platform;

/// <summary>Saves written off the game thread: a flush does not wait for the disk, and no save is lost or reordered.</summary>
public sealed class BackgroundSaveTests : IDisposable
{
    private const string Key = "40817263519";
    private readonly string mDir = Directory.CreateTempSubdirectory("hoofbeat-background-").FullName;

    public void Dispose() => Directory.Delete(mDir, true);

    private string PrefsPath => Path.Combine(mDir, "prefs.dat");

    /// <summary>The disk's steps, held at the start of each save until the test lets it go.</summary>
    private sealed class HeldSteps : IPrefsFileSteps
    {
        private readonly IPrefsFileSteps mDisk = PrefsFileSteps.Disk;
        public readonly ManualResetEventSlim Gate = new(false);
        public readonly SemaphoreSlim Started = new(0);
        public int Saves;

        public Stream CreateNew(string path)
        {
            if (Path.GetFileName(path) == "prefs.dat.tmp")
            {
                Interlocked.Increment(ref Saves);
                Started.Release();
                Gate.Wait();
            }
            return mDisk.CreateNew(path);
        }

        public void Write(Stream file, byte[] bytes) => mDisk.Write(file, bytes);
        public void FlushToDisk(Stream file) => mDisk.FlushToDisk(file);
        public void Replace(string from, string to) => mDisk.Replace(from, to);
        public void SyncFolder(string folder) => mDisk.SyncFolder(folder);
    }

    private int ReadBack()
    {
        var store = new FilePreferenceStore(PrefsPath);
        store.SetEncryptionKey(Key);
        return store.GetInt("dtCoin", -1);
    }

    [Fact]
    public void A_flush_returns_while_the_disk_is_held_saves_made_meanwhile_are_written_once_as_the_newest_and_closing_waits_for_it()
    {
        var steps = new HeldSteps();
        var store = new FilePreferenceStore(PrefsPath, steps, writeInBackground: true);
        store.SetEncryptionKey(Key);

        store.SetInt("dtCoin", 1);
        store.Flush();
        Assert.True(steps.Started.Wait(TimeSpan.FromSeconds(10)));
        // The first save is held at the disk; the game goes on saving.
        for (var coins = 2; coins <= 50; coins++)
        {
            store.SetInt("dtCoin", coins);
            store.Flush();
        }
        Assert.Equal(-1, ReadBack());

        steps.Gate.Set();
        store.Dispose();
        Assert.Equal(50, ReadBack());
        // The held save and the newest one: the 48 in between were out of date before they started.
        Assert.Equal(2, steps.Saves);
        Assert.Equal(SaveProblem.None, store.FlushProblem);
    }

    [Fact]
    public void A_failed_background_write_tells_its_cause_once_done_and_the_next_save_goes_through()
    {
        var steps = new FaultySteps(-1, crash: false, errno: 28);
        using var store = new FilePreferenceStore(PrefsPath, steps, writeInBackground: true);
        store.SetEncryptionKey(Key);
        store.SetInt("dtCoin", 100);
        store.Flush();
        store.WaitForWrites();

        steps.FailNextWrite();
        store.SetInt("dtCoin", 200);
        store.Flush();
        store.WaitForWrites();
        Assert.Equal(SaveProblem.DiskFull, store.FlushProblem);
        Assert.Equal(100, ReadBack());

        store.SetInt("dtCoin", 300);
        store.Flush();
        store.WaitForWrites();
        Assert.Equal((SaveProblem.None, 300), (store.FlushProblem, ReadBack()));
    }
}
