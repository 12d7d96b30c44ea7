namespace Hoofbeat.Platform;

/// <summary>
/// Files the player gives away (an exported run): written whole into a folder of theirs under a name not yet
/// taken there, never over a file that is already there; and the files they drop on the window, kept until
/// the game takes them.
/// </summary>
public sealed class SharedFiles(string? folder)
{
    private readonly Queue<string> mDropped = new();

    /// <summary>Where exported files go; null when there is nowhere (they are refused).</summary>
    public string? Folder { get; } = folder;

    /// <summary>Writes the bytes as "name.ext", or "name (2).ext" and on when that is taken; the path written.</summary>
    public string Write(string fileName, byte[] bytes)
    {
        if (Folder is null) throw new IOException("there is no folder to put it in");
        if (fileName.Length == 0 || fileName.IndexOfAny(['/', '\\']) >= 0 || fileName != Path.GetFileName(fileName))
            throw new IOException($"\"{fileName}\" is not a file name");
        var stem = Path.GetFileNameWithoutExtension(fileName);
        var ext = Path.GetExtension(fileName);
        for (var n = 1; n < 1000; n++)
        {
            var path = Path.Combine(Folder, n == 1 ? fileName : $"{stem} ({n}){ext}");
            try
            {
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                file.Write(bytes);
                file.Flush(true);
                return path;
            }
            catch (IOException) when (File.Exists(path))
            {
                // Taken: the next name.
            }
        }
        throw new IOException($"too many files named {fileName} in {Folder}");
    }

    /// <summary>A file dropped on the window (the host's side).</summary>
    public void Drop(string path) => mDropped.Enqueue(path);

    /// <summary>The oldest dropped file not taken yet, if any.</summary>
    public bool TakeDropped(out string path) => mDropped.TryDequeue(out path!);
}
