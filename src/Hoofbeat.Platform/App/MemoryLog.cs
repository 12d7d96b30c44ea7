/*
 * Appends lines of every level to one list, which the query members scan in arrival order.
 */
namespace Hoofbeat.Platform;

/// <summary>Keeps log lines in memory so tests can read what went wrong.</summary>
public sealed class MemoryLog : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> mLines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => mLines;

    public void Write(LogLevel level, string message) => mLines.Add((level, message));

    public bool Contains(string text)
    {
        foreach (var l in mLines)
            if (l.Message.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// Lazy: each enumeration rescans the live list, so copy the result before calling Clear.
    /// </summary>
    public IEnumerable<string> Errors => mLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Clear() => mLines.Clear();
}
