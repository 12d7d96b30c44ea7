namespace Hoofbeat.Platform;

/// <summary>Writes log lines with a level tag to a text writer (standard error or the log file).</summary>
public sealed class StreamLog(TextWriter writer, LogLevel minimum = LogLevel.Info) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level < minimum) return;
        var tag = level switch { LogLevel.Error => "error", LogLevel.Warning => "warn", LogLevel.Debug => "debug", _ => "info" };
        writer.WriteLine($"[{tag}] {message}");
        writer.Flush();
    }
}
