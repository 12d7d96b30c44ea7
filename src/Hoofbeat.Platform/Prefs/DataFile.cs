namespace Hoofbeat.Platform;

/// <summary>
/// Reading the game's own files in its data folder (the run records); they are written through
/// <see cref="AtomicFile"/>. The game reaches files only through the platform.
/// </summary>
public static class DataFile
{
    public static bool Exists(string path) => File.Exists(path);

    public static byte[] ReadAll(string path) => File.ReadAllBytes(path);
}
