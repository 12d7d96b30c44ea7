using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Platform;

/// <summary>
/// What the saved-data store tests share: a fresh folder of their own, the log lines of the test, and
/// stores opened on "prefs.dat" there with one key.
/// </summary>
public abstract class PrefsFolderFixture : IDisposable
{
    protected const string Key = "40817263519";
    protected readonly string mDir;
    protected readonly MemoryLog mLog = new();

    protected PrefsFolderFixture(string prefix)
    {
        mDir = Directory.CreateTempSubdirectory(prefix).FullName;
        Log.AddSink(mLog);
    }

    public void Dispose()
    {
        Log.RemoveSink(mLog);
        Directory.Delete(mDir, true);
        GC.SuppressFinalize(this);
    }

    protected string PrefsPath => Path.Combine(mDir, "prefs.dat");

    protected FilePreferenceStore Open(IPrefsFileSteps? steps = null, string key = Key, string? folder = null)
    {
        var store = new FilePreferenceStore(Path.Combine(folder ?? mDir, "prefs.dat"), steps);
        store.SetEncryptionKey(key);
        return store;
    }

    protected static SaveProblem Save(FilePreferenceStore store, int coins)
    {
        store.SetInt("dtCoin", coins);
        store.Flush();
        return store.FlushProblem;
    }

    protected void Save(int coins) => Save(Open(), coins);

    protected int ReadBack(string? folder = null) => Open(folder: folder).GetInt("dtCoin", -1);

    protected string[] FilesInDir() => Directory.GetFiles(mDir).Select(Path.GetFileName).Order().ToArray()!;
}
