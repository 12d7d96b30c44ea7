namespace Hoofbeat.Platform;

/// <summary>Why the last save did not reach the disk, as far as the player can act on it.</summary>
public enum SaveProblem { None, DiskFull, ReadOnly, NoPermission, Other }

public static class SaveProblems
{
    private const int LinuxNoSpace = 28, LinuxQuota = 122, LinuxReadOnly = 30;
    private const int WindowsDiskFull = unchecked((int)0x80070070), WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsWriteProtect = unchecked((int)0x80070013);

    /// <summary>The cause behind a failed file operation (on Unix an IOException carries the errno).</summary>
    public static SaveProblem Of(Exception e) => e switch
    {
        UnauthorizedAccessException => SaveProblem.NoPermission,
        IOException { HResult: LinuxNoSpace or LinuxQuota or WindowsDiskFull or WindowsHandleDiskFull } => SaveProblem.DiskFull,
        IOException { HResult: LinuxReadOnly or WindowsWriteProtect } => SaveProblem.ReadOnly,
        _ => SaveProblem.Other,
    };
}
