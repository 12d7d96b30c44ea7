namespace Hoofbeat.Platform;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>Receives log lines; the hosts attach standard error, a file, or memory for tests.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>The error log. Everything that goes wrong but is survived ends up here.</summary>
public static class Log
{
    private static readonly List<ILogSink> sSinks = new();
    private static readonly object sLock = new();

    public static void AddSink(ILogSink sink)
    {
        lock (sLock) sSinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (sLock) sSinks.Remove(sink);
    }

    /// <summary>Detail for whoever follows the game's working (the road's pieces, screens entered): shown with --verbose.</summary>
    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e, string where) => Write(LogLevel.Error, $"Exception in {where}: {e}");

    private static void Write(LogLevel level, string message)
    {
        lock (sLock)
        {
            foreach (var s in sSinks)
            {
                try { s.Write(level, message); }
                catch (IOException) { }
            }
        }
    }
}
