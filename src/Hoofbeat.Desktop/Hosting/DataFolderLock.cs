using Hoofbeat.Platform;

namespace Hoofbeat.Desktop.Hosting;

/// <summary>
/// One game per data folder: an exclusive advisory lock (flock on Unix) on a file in it, held while the
/// game runs and dropped by the system when the process ends, however it ends. The lock file is opened as
/// the saved data is: a link at its name is refused, never followed, and it is created owner-only.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "hoofbeat.lock";
    private const int WouldBlock = 11, WindowsSharingViolation = unchecked((int)0x80070020);

    private readonly FileStream mFile;

    private DataFolderLock(FileStream file) => mFile = file;

    /// <summary>Creates the folder if needed and locks it; null with the reason when it is in use or not usable.</summary>
    public static DataFolderLock? TryTake(string folder, out bool inUse, out string reason)
    {
        inUse = false;
        reason = "";
        if (File.Exists(folder))
        {
            reason = $"The data folder {folder} cannot be used: it is a file, not a folder.";
            return null;
        }
        try
        {
            OwnerOnly.CreateFolder(folder);
            var path = Path.Combine(folder, FileName);
            return new DataFolderLock(RegularFile.OpenLocked(path, WouldBlock));
        }
        catch (IOException e) when (e.HResult is WouldBlock or WindowsSharingViolation)
        {
            inUse = true;
            reason = $"Another Hoofbeat is running on the data folder {folder}; this one exits without touching it.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = $"The data folder {folder} cannot be used: {e.Message}";
        }
        return null;
    }

    public void Dispose() => mFile.Dispose();
}
