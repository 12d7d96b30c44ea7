using System.Runtime.InteropServices;

namespace Hoofbeat.Platform;

/// <summary>
/// Flushes a folder's entries to disk so a rename inside it survives a power cut. Best effort: where the
/// system offers no way (Windows, no libc) it does nothing.
/// </summary>
internal static partial class DirectorySync
{
    private const int ReadOnly = 0;
    private const int LinuxDirectoryFlag = 0x10000;
    private const int MacDirectoryFlag = 0x100000;

    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        try
        {
            var flags = ReadOnly | (OperatingSystem.IsLinux() ? LinuxDirectoryFlag : MacDirectoryFlag);
            var fd = Open(folder, flags);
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
