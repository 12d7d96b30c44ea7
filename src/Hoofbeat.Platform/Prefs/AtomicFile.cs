namespace Hoofbeat.Platform;

/// <summary>
/// The file habits of the player's data: a new version is written to a temp file beside the old one
/// (never through a link), reaches the disk and then replaces it in one rename; a file that cannot be
/// read is renamed aside ("name.damaged-N"), never overwritten nor deleted.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes the whole file through the temp path; on a failure the temp file goes and the old file stays.</summary>
    public static void Replace(string temp, string target, byte[] file, IPrefsFileSteps steps)
    {
        ClearStale(temp);
        var created = false;
        try
        {
            using (var s = steps.CreateNew(temp))
            {
                created = true;
                steps.Write(s, file);
                steps.FlushToDisk(s);
            }
            steps.Replace(temp, target);
        }
        catch (Exception e) when (created && e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }
        steps.SyncFolder(Path.GetDirectoryName(target)!);
    }

    /// <summary>A temp file left by an interrupted write goes; a link or a folder there is refused, never followed.</summary>
    private static void ClearStale(string temp)
    {
        var info = new FileInfo(temp);
        if (info.LinkTarget is not null) throw new IOException($"{temp} is a link; the save does not write through it.");
        if (Directory.Exists(temp)) throw new IOException($"{temp} is a folder, not a file.");
        if (!info.Exists) return;
        Log.Warn($"Removing {temp} left by an interrupted save.");
        File.Delete(temp);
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
