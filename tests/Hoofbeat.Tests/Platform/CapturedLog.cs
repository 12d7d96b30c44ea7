using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Platform;

/// <summary>What the log said while one piece of code ran, for tests that call the game without booting it.</summary>
public static class CapturedLog
{
    public static MemoryLog During(Action action)
    {
        var log = new MemoryLog();
        Log.AddSink(log);
        try
        {
            action();
        }
        finally
        {
            Log.RemoveSink(log);
        }
        return log;
    }
}
