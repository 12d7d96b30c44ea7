namespace Hoofbeat.Platform;

/// <summary>
/// The file habits of saved data: a new version is written beside the old one, reaches the disk and then
/// replaces it in one rename; a file that cannot be read is renamed aside ("name.damaged-N"), never
/// overwritten.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes a whole file and waits until it is on the disk.</summary>
    public static void WriteDurably(string path, byte[] bytes)
    {
        using var s = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        s.Write(bytes);
        s.Flush(true);
    }

    /// <summary>Renames a durably written temp file over the target and makes the rename itself durable.</summary>
    public static void Commit(string tempPath, string path)
    {
        File.Move(tempPath, path, overwrite: true);
        DirectorySync.Flush(Path.GetDirectoryName(path)!);
    }

    /// <summary>Writes through a temp file beside the target ("name.tmp"); the old file stays whole until the rename.</summary>
    public static void Replace(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp";
        WriteDurably(temp, bytes);
        Commit(temp, path);
    }

    /// <summary>
    /// Renames an unreadable file to the first free "name.damaged-N", logged with what it holds and why; false
    /// (logged as an error) when it could not be moved, so the caller must not write over it.
    /// </summary>
    public static bool SetAside(string path, string what, string problem)
    {
        for (var n = 1; ; n++)
        {
            var target = $"{path}.damaged-{n}";
            if (File.Exists(target)) continue;
            try
            {
                File.Move(path, target, overwrite: false);
                Log.Warn($"{what} {path} cannot be read ({problem}); kept as {target}.");
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (File.Exists(target)) continue;
                Log.Error($"{what} {path} cannot be read ({problem}) nor moved aside: {e.Message}");
                return false;
            }
        }
    }

    /// <summary>Deletes a file, with a failure logged instead of thrown.</summary>
    public static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Cannot remove {path}: {e.Message}");
        }
    }
}
