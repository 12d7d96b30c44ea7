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

    /// <summary>Names tried for a file set aside; past them the file stays where it is.</summary>
    public const int MaxSetAsideNames = 10_000;

    /// <summary>
    /// Renames an unreadable file to the first free "name.damaged-N", logged with what it holds and why; false
    /// (logged as an error) when it could not be moved, so the caller must not write over it. One rename is tried,
    /// never a copy: a file the system will not let go of (immutable, append-only) stays, and nothing is made.
    /// </summary>
    public static bool SetAside(string path, string what, string problem)
    {
        var target = FreeName(path);
        if (target is null)
        {
            Log.Error($"{what} {path} cannot be read ({problem}) nor moved aside: {path}.damaged-1 to -{MaxSetAsideNames} are all taken.");
            return false;
        }
        try
        {
            // A plain rename: a move that may not replace falls back to copy-then-delete, which leaves copies of a
            // file that cannot be deleted. The name was free a moment ago, and one game holds the folder.
            File.Move(path, target, overwrite: true);
            Log.Warn($"{what} {path} cannot be read ({problem}); kept as {target}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{what} {path} cannot be read ({problem}) nor moved aside, and is kept where it is: {e.Message}");
            return false;
        }
    }

    /// <summary>The first "name.damaged-N" with nothing at all there (file, folder or link, a dangling one too).</summary>
    private static string? FreeName(string path)
    {
        for (var n = 1; n <= MaxSetAsideNames; n++)
        {
            var target = $"{path}.damaged-{n}";
            if (!Path.Exists(target)) return target;
        }
        return null;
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
