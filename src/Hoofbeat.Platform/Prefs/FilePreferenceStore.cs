namespace Hoofbeat.Platform;

/// <summary>
/// The desktop's saved data: one encrypted file, read when the game sets the key and rewritten on each
/// flush. A write goes to a temp file beside it, reaches the disk, and is renamed over the old file; the
/// previous good file stays as "name.bak". A file that cannot be opened is renamed aside
/// ("name.damaged-N"), never overwritten, and the backup or the defaults are used instead.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    private readonly string mPath;
    private readonly string mBackupPath;
    private readonly string mTempPath;
    private readonly string mBackupTempPath;
    private byte[]? mKey;
    private string? mKeyString;
    // Set when a file we could not read could not be moved aside either: writing would destroy it.
    private bool mWriteBlocked;
    // The same for the backup: it is then left alone rather than replaced.
    private bool mBackupFrozen;

    public FilePreferenceStore(string filePath)
    {
        mPath = Path.GetFullPath(filePath);
        mBackupPath = mPath + ".bak";
        mTempPath = mPath + ".tmp";
        mBackupTempPath = mBackupPath + ".tmp";
    }

    public string FilePath => mPath;

    /// <summary>Sets the key and reads the file with it. Values set before this stay on top of the loaded ones.</summary>
    public override void SetEncryptionKey(string key)
    {
        base.SetEncryptionKey(key);
        if (key == mKeyString) return;
        mKeyString = key;
        mKey = PrefsFileFormat.DeriveKey(key);
        Load();
    }

    public override void Flush()
    {
        base.Flush();
        if (mKey is null)
        {
            Log.Warn($"Saved data not written to {mPath}: no encryption key set yet.");
            return;
        }
        if (mWriteBlocked)
        {
            Log.Error($"Saved data not written: {mPath} could not be read or moved aside, and is kept as it is.");
            return;
        }
        try
        {
            Write(PrefsFileFormat.Seal(Values, mKey));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Saved data not written to {mPath}: {e.Message}");
            AtomicFile.TryDelete(mTempPath);
        }
    }

    private void Write(byte[] file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(mPath)!);
        AtomicFile.WriteDurably(mTempPath, file);
        if (File.Exists(mPath) && !mBackupFrozen)
        {
            // Copy, not move: the main file stays in place until the new one replaces it in one rename.
            File.Copy(mPath, mBackupTempPath, overwrite: true);
            using (var s = new FileStream(mBackupTempPath, FileMode.Open, FileAccess.ReadWrite)) s.Flush(true);
            File.Move(mBackupTempPath, mBackupPath, overwrite: true);
        }
        AtomicFile.Commit(mTempPath, mPath);
    }

    private void Load()
    {
        // A temp file is an interrupted write; the file it was meant to replace is still whole.
        foreach (var leftover in (ReadOnlySpan<string>)[mTempPath, mBackupTempPath])
        {
            if (!File.Exists(leftover)) continue;
            Log.Warn($"Removing {leftover} left by an interrupted save.");
            AtomicFile.TryDelete(leftover);
        }

        var hadFile = File.Exists(mPath) || File.Exists(mBackupPath);
        var loaded = TryOpen(mPath);
        if (loaded is null && File.Exists(mBackupPath))
        {
            loaded = TryOpen(mBackupPath);
            if (loaded is not null) Log.Warn($"Saved data restored from the backup {mBackupPath}.");
        }
        if (loaded is null)
        {
            if (hadFile) Log.Warn("Saved data starts from the defaults.");
            return;
        }
        foreach (var (name, value) in loaded) Values.TryAdd(name, value);
    }

    private Dictionary<string, PrefValue>? TryOpen(string path)
    {
        if (!File.Exists(path)) return null;
        string problem;
        try
        {
            var values = PrefsFileFormat.Open(File.ReadAllBytes(path), mKey!, out problem);
            if (values is not null) return values;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        SetAside(path, problem);
        return null;
    }

    private void SetAside(string path, string problem)
    {
        if (AtomicFile.SetAside(path, "Saved data", problem)) return;
        if (path == mPath) mWriteBlocked = true;
        else mBackupFrozen = true;
    }
}
