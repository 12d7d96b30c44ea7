using Hoofbeat.Platform;

namespace Hoofbeat.Desktop.Hosting;

/// <summary>The user's data folder: saved data and the log of the last two runs.</summary>
internal static class DataFolder
{
    public const string LogName = "hoofbeat.log";
    public const string PreviousLogName = "hoofbeat.old.log";
    public const string PrefsName = "prefs.dat";

    /// <summary>Opens this run's log file, keeping the previous run's beside it; null (logged) if the folder is not writable.</summary>
    public static StreamLog? OpenLog(string folder, LogLevel minimum, TextWriter failuresTo)
    {
        try
        {
            var path = Path.Combine(folder, LogName);
            if (File.Exists(path)) File.Move(path, Path.Combine(folder, PreviousLogName), overwrite: true);
            var file = new FileStream(path, OwnerOnly.Options(FileMode.CreateNew, FileAccess.Write, FileShare.Read));
            return new StreamLog(new StreamWriter(file) { AutoFlush = true }, minimum, ownsWriter: true, failuresTo: failuresTo);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Cannot write the log in {folder}: {e.Message}");
            return null;
        }
    }
}
