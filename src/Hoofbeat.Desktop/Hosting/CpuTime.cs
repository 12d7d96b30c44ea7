using System.Diagnostics;
using System.Globalization;

namespace Hoofbeat.Desktop.Hosting;

/// <summary>CPU time used so far by the process and by the calling thread (Linux: /proc/thread-self/stat).</summary>
public static class CpuTime
{
    public readonly record struct Sample(double Wall, double Process, double Thread)
    {
        public static Span operator -(Sample a, Sample b) => new(a.Wall - b.Wall, a.Process - b.Process, a.Thread - b.Thread);
    }

    /// <summary>Seconds of CPU per second of wall time over a stretch.</summary>
    public readonly record struct Span(double Wall, double Process, double Thread)
    {
        public double ProcessPerSecond => Wall > 0 ? Process / Wall : 0;
        public double ThreadPerSecond => Wall > 0 ? Thread / Wall : 0;
    }

    // The kernel counts in clock ticks of 1/100 s on every Linux machine we run on.
    private const double TicksPerSecond = 100.0;

    public static Sample Now()
    {
        using var self = Process.GetCurrentProcess();
        return new Sample(Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency, self.TotalProcessorTime.TotalSeconds, ThreadSeconds());
    }

    /// <summary>User and system time of this thread, 0 where /proc is not there to ask.</summary>
    private static double ThreadSeconds()
    {
        try
        {
            var stat = File.ReadAllText("/proc/thread-self/stat");
            // The name in parentheses may hold spaces; the fields after it are plain: utime and stime are the 12th and 13th.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return (double.Parse(fields[11], CultureInfo.InvariantCulture) + double.Parse(fields[12], CultureInfo.InvariantCulture)) / TicksPerSecond;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return 0;
        }
    }
}
