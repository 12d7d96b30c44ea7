namespace Hoofbeat.Platform;

/// <summary>
/// Reading the game's own files in its data folder (the run records); they are written through
/// <see cref="AtomicFile"/>. The game reaches files only through the platform.
/// </summary>
public static class DataFile
{
    public static bool Exists(string path) => File.Exists(path);

    /// <summary>Opens a regular file of at most <paramref name="maxBytes"/> to read (see <see cref="RegularFile"/>).</summary>
    public static Stream OpenRead(string path, long maxBytes) => RegularFile.OpenRead(path, maxBytes);
}
