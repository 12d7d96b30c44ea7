/*
 * Starts a process and gathers its output and error lines into one locked list, which WaitFor
 * polls for a text; Stop asks the process to end, and Dispose kills whatever still runs.
 */
using System.Diagnostics;

namespace Hoofbeat.Bench;

/// <summary>A running game whose log lines are kept as they come, stopped as Ctrl+C would.</summary>
internal sealed class LoggedProcess : IDisposable
{
    private readonly Process mProcess;
    private readonly List<string> mLines = new();

    /// <summary>
    /// Needs both streams redirected in the start info, or the Begin calls throw.
    /// </summary>
    public LoggedProcess(ProcessStartInfo info)
    {
        mProcess = Process.Start(info) ?? throw new InvalidOperationException("The game did not start.");
        mProcess.ErrorDataReceived += (_, e) => Add(e.Data);
        mProcess.OutputDataReceived += (_, e) => Add(e.Data);
        mProcess.BeginErrorReadLine();
        mProcess.BeginOutputReadLine();
    }

    public int Id => mProcess.Id;

    private void Add(string? line)
    {
        // A null line marks the end of a stream.
        if (line is null) return;
        lock (mLines) mLines.Add(line);
    }

    /// <summary>
    /// Searches from the first line kept, so text logged before the call matches at once.
    /// </summary>
    public bool WaitFor(string text, TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < limit)
        {
            lock (mLines)
                if (mLines.Exists(l => l.Contains(text, StringComparison.Ordinal))) return true;
            if (mProcess.HasExited) return false;
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>SIGTERM, which the game takes as Quit; killed when it does not end in time.</summary>
    public void Stop()
    {
        if (!mProcess.HasExited) Process.Start("kill", ["-TERM", $"{mProcess.Id}"])?.WaitForExit();
        // Waits up to 20 s for the exit before killing the process and its children.
        if (!mProcess.WaitForExit(20000)) mProcess.Kill(entireProcessTree: true);
    }

    public void Dispose()
    {
        if (!mProcess.HasExited) mProcess.Kill(entireProcessTree: true);
        mProcess.Dispose();
    }
}
