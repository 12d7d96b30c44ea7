namespace Hoofbeat.Platform;

/// <summary>
/// The desktop's saved data: one encrypted file, read when the game sets the key and rewritten on each
/// flush. A write goes to a temp file beside it, reaches the disk and is renamed over the old file; the
/// new file is then copied to "name.bak". A file that cannot be opened is renamed aside
/// ("name.damaged-N"), never overwritten nor deleted, and the newest file that opens is used instead.
/// Written in the background, a flush seals the data at once and a thread of its own does the file steps;
/// <see cref="FlushProblem"/> then tells how the last finished write went, and disposing waits for the rest.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore, IDisposable
{
    private readonly string mPath;
    private readonly string mFolder;
    private readonly string mBackupPath;
    private readonly string mTempPath;
    private readonly string mBackupTempPath;
    private readonly IPrefsFileSteps mSteps;
    private readonly SavedFileReader mReader = new();
    private readonly PrefsWriteQueue? mQueue;
    private string? mKeyString;
    // Set when a file we could not read could not be moved aside either: writing would destroy it.
    private bool mWriteBlocked;
    // The same for the backup: it is then left alone rather than replaced.
    private bool mBackupFrozen;

    public FilePreferenceStore(string filePath, IPrefsFileSteps? steps = null, bool writeInBackground = false)
    {
        mPath = Path.GetFullPath(filePath);
        mFolder = Path.GetDirectoryName(mPath)!;
        mBackupPath = mPath + ".bak";
        mTempPath = mPath + ".tmp";
        mBackupTempPath = mBackupPath + ".tmp";
        mSteps = steps ?? PrefsFileSteps.Disk;
        if (writeInBackground) mQueue = new PrefsWriteQueue(Write);
    }

    public string FilePath => mPath;

    /// <summary>Sets the key and reads the file with it. Values set before this stay on top of the loaded ones.</summary>
    public override void SetEncryptionKey(string key, string? fallbackKey = null)
    {
        base.SetEncryptionKey(key, fallbackKey);
        if (key == mKeyString) return;
        // Reading may set files aside: no write may be under way meanwhile.
        WaitForWrites();
        mKeyString = key;
        mReader.SetKeys(key, fallbackKey);
        Load();
    }

    public override void Flush()
    {
        base.Flush();
        if (!mReader.HasKey)
        {
            Log.Warn($"Saved data not written to {mPath}: no encryption key set yet.");
            return;
        }
        if (mWriteBlocked)
        {
            Log.Error($"Saved data not written: {mPath} could not be read or moved aside, and is kept as it is.");
            FlushProblem = SaveProblem.Other;
            return;
        }
        var file = mReader.Seal(Values);
        if (mQueue is null) Write(file);
        else mQueue.Post(file);
    }

    /// <summary>Returns once every flush so far has reached the disk (or failed); at once when writing in the foreground.</summary>
    public void WaitForWrites() => mQueue?.WaitIdle();

    public void Dispose() => mQueue?.Dispose();

    private void Write(byte[] file)
    {
        try
        {
            OwnerOnly.CreateFolder(mFolder);
            AtomicFile.Replace(mTempPath, mPath, file, mSteps);
            FlushProblem = SaveProblem.None;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FlushProblem = SaveProblems.Of(e);
            Log.Error($"Saved data not written to {mPath}: {e.Message}");
            return;
        }
        if (mBackupFrozen) return;
        try
        {
            AtomicFile.Replace(mBackupTempPath, mBackupPath, file, mSteps);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The save itself is on the disk; only the spare copy is older.
            Log.Warn($"Backup {mBackupPath} not refreshed: {e.Message}");
        }
    }

    private void Load()
    {
        var loaded = mReader.TryOpen(mPath, out var problem);
        if (loaded is null)
        {
            var hadFile = File.Exists(mPath) || File.Exists(mBackupPath);
            if (File.Exists(mPath)) SetAside(mPath, problem);
            loaded = Recover(out var from);
            // A temp file that could not become the main file stays: it holds the only copy.
            if (from == mTempPath && !Promote(mTempPath))
            {
                Merge(loaded);
                return;
            }
            if (loaded is null && hadFile) Log.Warn("Saved data starts from the defaults.");
        }
        RemoveLeftoverTemp(mBackupTempPath);
        RemoveLeftoverTemp(mTempPath);
        Merge(loaded);
    }

    private void Merge(Dictionary<string, PrefValue>? loaded)
    {
        if (loaded is null) return;
        foreach (var (name, value) in loaded) Values.TryAdd(name, value);
    }

    /// <summary>The newest of the temp file, the backup and the files set aside that opens.</summary>
    private Dictionary<string, PrefValue>? Recover(out string? from)
    {
        from = null;
        foreach (var candidate in SavedFileReader.NewestFirst(mFolder, Path.GetFileName(mPath), mTempPath, mBackupPath))
        {
            var values = mReader.TryOpen(candidate, out var problem);
            if (values is null)
            {
                if (candidate == mBackupPath) SetAside(mBackupPath, problem);
                continue;
            }
            Log.Warn($"Saved data recovered from {candidate}.");
            from = candidate;
            return values;
        }
        return null;
    }

    /// <summary>A whole temp file is the save that was being made: it becomes the main file at once.</summary>
    private bool Promote(string temp)
    {
        try
        {
            mSteps.Replace(temp, mPath);
            mSteps.SyncFolder(mFolder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Cannot rename {temp} to {mPath}: {e.Message}");
            return false;
        }
    }

    private static void RemoveLeftoverTemp(string temp)
    {
        if (!File.Exists(temp) || new FileInfo(temp).LinkTarget is not null) return;
        Log.Warn($"Removing {temp} left by an interrupted save.");
        AtomicFile.TryDelete(temp);
    }

    private void SetAside(string path, string problem)
    {
        if (AtomicFile.SetAside(path, "Saved data", problem)) return;
        if (path == mPath) mWriteBlocked = true;
        else mBackupFrozen = true;
    }
}
