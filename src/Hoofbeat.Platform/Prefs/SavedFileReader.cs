namespace Hoofbeat.Platform;

/// <summary>
/// Opens saved-data files with the store's key, or with the fallback key a machine without an id of its
/// own saves under, and finds the files a save can be recovered from.
/// </summary>
internal sealed class SavedFileReader
{
    private byte[]? mKey;
    private byte[]? mFallbackKey;

    public bool HasKey => mKey is not null;

    public void SetKeys(string key, string? fallbackKey)
    {
        mKey = PrefsFileFormat.DeriveKey(key);
        mFallbackKey = fallbackKey is null || fallbackKey == key ? null : PrefsFileFormat.DeriveKey(fallbackKey);
    }

    public byte[] Seal(IReadOnlyDictionary<string, PrefValue> values) => PrefsFileFormat.Seal(values, mKey!);

    /// <summary>The values in the file, or null with the reason (empty when there is no file).</summary>
    public Dictionary<string, PrefValue>? TryOpen(string path, out string problem)
    {
        problem = "";
        if (!File.Exists(path)) return null;
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAll(path, PrefsFileFormat.MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
        var values = PrefsFileFormat.Open(bytes, mKey!, out problem);
        if (values is not null || mFallbackKey is null) return values;
        values = PrefsFileFormat.Open(bytes, mFallbackKey, out _);
        if (values is not null) Log.Warn($"Saved data {path} opened with the fallback key.");
        return values;
    }

    /// <summary>The temp file, the backup and every file set aside, the most recently written first.</summary>
    public static List<string> NewestFirst(string folder, string fileName, string tempPath, string backupPath)
    {
        var found = new List<string>();
        if (File.Exists(tempPath)) found.Add(tempPath);
        if (File.Exists(backupPath)) found.Add(backupPath);
        try
        {
            found.AddRange(Directory.EnumerateFiles(folder, fileName + ".damaged-*"));
            found.AddRange(Directory.EnumerateFiles(folder, fileName + ".bak.damaged-*"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Cannot list {folder}: {e.Message}");
        }
        return found.OrderByDescending(WrittenAt).ToList();
    }

    private static DateTime WrittenAt(string path)
    {
        try { return File.GetLastWriteTimeUtc(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return DateTime.MinValue; }
    }
}
