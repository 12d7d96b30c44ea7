namespace Hoofbeat.Platform;

/// <summary>
/// Writes log lines with a level tag to a text writer (standard error or the log file). It never throws:
/// a writer that fails (a full disk) turns the sink off, with one line saying so to <c>failuresTo</c>
/// (the host's standard error).
/// </summary>
public sealed class StreamLog(TextWriter writer, LogLevel minimum = LogLevel.Info, bool ownsWriter = false,
    TextWriter? failuresTo = null) : ILogSink, IDisposable
{
    private bool mOff;

    public void Write(LogLevel level, string message)
    {
        if (mOff || level < minimum) return;
        var tag = level switch { LogLevel.Error => "error", LogLevel.Warning => "warn", LogLevel.Debug => "debug", _ => "info" };
        try
        {
            writer.WriteLine($"[{tag}] {message}");
            writer.Flush();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            TurnOff(e);
        }
    }

    public void Dispose()
    {
        if (!ownsWriter) return;
        try
        {
            writer.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TurnOff(e);
        }
    }

    private void TurnOff(Exception e)
    {
        if (mOff) return;
        mOff = true;
        try
        {
            failuresTo?.WriteLine($"[warn] A log stopped: {e.Message}");
        }
        catch (IOException)
        {
        }
    }
}
