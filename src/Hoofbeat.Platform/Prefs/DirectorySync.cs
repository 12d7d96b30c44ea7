using System.Runtime.InteropServices;

namespace Hoofbeat.Platform;

/// <summary>
/// Flushes a folder's entries to disk so a rename inside it survives a power cut. Best effort: where the
/// system offers no way (Windows, no libc) it does nothing.
/// </summary>
internal static partial class DirectorySync
{
    // Plain O_RDONLY opens a folder on every Unix; O_DIRECTORY's value differs between CPU architectures.
    private const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        try
        {
            var fd = Open(folder, ReadOnly);
            if (fd < 0) return;
            _ = FSync(fd);
            _ = Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int FSync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
