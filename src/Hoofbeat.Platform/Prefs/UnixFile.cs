using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Hoofbeat.Platform;

/// <summary>
/// The Linux calls .NET has no flags for: open(2) with O_NONBLOCK (a FIFO opens at once instead of waiting for a
/// writer) and, for the lock, O_NOFOLLOW (a link is refused); statx(2) on the open file for what kind of file it
/// is; flock(2) on it. <see cref="Supported"/> is false elsewhere, and on CPUs whose flag values are not known here.
/// </summary>
internal static unsafe partial class UnixFile
{
    public const int RegularType = 0x8000;
    private const int TypeMask = 0xF000, FifoType = 0x1000, CharDeviceType = 0x2000, FolderType = 0x4000, BlockDeviceType = 0x6000,
        SocketType = 0xC000;

    // Flag values shared by every Linux CPU .NET runs on; O_NOFOLLOW is the one that differs.
    private const int ReadOnly = 0, ReadWrite = 2, Create = 0x40, NonBlock = 0x800, CloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000, StatType = 0x1, StatBufferSize = 256, ModeOffset = 28;
    private const int OwnerReadWrite = 0x180, ExclusiveNoWait = 2 | 4;
    private const int NoEntry = 2, Denied = 13, NotPermitted = 1, TooManyLinks = 40;

    private static readonly int sNoFollow = RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 or Architecture.X86 or Architecture.RiscV64 or Architecture.LoongArch64 or Architecture.S390x => 0x20000,
        Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le => 0x8000,
        _ => 0,
    };

    public static bool Supported => OperatingSystem.IsLinux() && sNoFollow != 0;

    /// <summary>Opens without waiting: to read, or for the lock read-write, created owner-only and never through a link.</summary>
    public static SafeFileHandle Open(string path, bool forLock)
    {
        var flags = (forLock ? ReadWrite | Create | sNoFollow : ReadOnly) | NonBlock | CloseOnExec;
        var fd = OpenNative(path, flags, OwnerReadWrite);
        if (fd < 0) throw Failure(Marshal.GetLastPInvokeError(), path);
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>The file's type bits; 0 when the system cannot tell (a kernel without statx).</summary>
    public static int TypeOf(SafeFileHandle file)
    {
        var buffer = stackalloc byte[StatBufferSize];
        try
        {
            var fd = (int)file.DangerousGetHandle();
            if (StatNative(fd, "", EmptyPath, StatType, buffer) != 0) return 0;
        }
        catch (EntryPointNotFoundException)
        {
            return 0;
        }
        return *(ushort*)(buffer + ModeOffset) & TypeMask;
    }

    /// <summary>Takes the exclusive lock without waiting; false when another open file holds it.</summary>
    public static bool TryLock(SafeFileHandle file, string path)
    {
        if (FLock((int)file.DangerousGetHandle(), ExclusiveNoWait) == 0) return true;
        var errno = Marshal.GetLastPInvokeError();
        if (errno == 11) return false;
        throw Failure(errno, path);
    }

    public static string TypeName(int type) => type switch
    {
        FifoType => "a FIFO",
        CharDeviceType or BlockDeviceType => "a device",
        FolderType => "a folder",
        SocketType => "a socket",
        // Unknown, and it cannot seek.
        0 => "a FIFO or socket",
        _ => "something else",
    };

    private static Exception Failure(int errno, string path) => errno switch
    {
        NoEntry => new FileNotFoundException($"{path} does not exist", path),
        TooManyLinks => new IOException($"{path} is a link; it is not followed", errno),
        Denied or NotPermitted => new UnauthorizedAccessException($"{path}: {Marshal.GetPInvokeErrorMessage(errno)}"),
        _ => new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(errno)}", errno),
    };

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int OpenNative(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int StatNative(int dirFd, string path, int flags, int mask, byte* buffer);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int FLock(int fd, int operation);
}
