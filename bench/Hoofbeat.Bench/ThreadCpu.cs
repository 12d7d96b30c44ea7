using System.Globalization;

namespace Hoofbeat.Bench;

/// <summary>
/// A process's CPU time per thread group, read from /proc/PID/task/*/stat: the game thread (the main one), the
/// software GL's workers (llvmpipe), the sound thread (the game names it "sound") and the rest.
/// </summary>
internal static class ThreadCpu
{
    public readonly record struct Cores(double Total, double Game, double Gl, double Sound, double Other);

    /// <summary>Cores used per group over <paramref name="seconds"/> of wall time.</summary>
    public static Cores Measure(int pid, double seconds)
    {
        var before = Read(pid);
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        var after = Read(pid);
        var wall = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
        double game = 0, gl = 0, sound = 0, other = 0;
        foreach (var (tid, (name, ticks)) in after)
        {
            var used = (ticks - (before.TryGetValue(tid, out var b) ? b.Ticks : 0)) / TicksPerSecond / wall;
            if (tid == pid) game += used;
            else if (name.StartsWith("llvmpipe", StringComparison.Ordinal)) gl += used;
            else if (name == "sound") sound += used;
            else other += used;
        }
        return new Cores(game + gl + sound + other, game, gl, sound, other);
    }

    // USER_HZ: 100 on every Linux this runs on.
    private const double TicksPerSecond = 100.0;

    private static Dictionary<int, (string Name, long Ticks)> Read(int pid)
    {
        var threads = new Dictionary<int, (string, long)>();
        foreach (var dir in Directory.EnumerateDirectories($"/proc/{pid}/task"))
        {
            string stat;
            try
            {
                stat = File.ReadAllText(Path.Combine(dir, "stat"));
            }
            catch (IOException)
            {
                continue;
            }
            // "tid (name) state ..." with utime and stime the 14th and 15th fields; the name may hold spaces.
            var open = stat.IndexOf('(', StringComparison.Ordinal);
            var close = stat.LastIndexOf(')');
            if (open < 0 || close < open) continue;
            var fields = stat[(close + 2)..].Split(' ');
            if (fields.Length < 13) continue;
            var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
            threads[int.Parse(stat[..open].Trim(), CultureInfo.InvariantCulture)] = (stat[(open + 1)..close], ticks);
        }
        return threads;
    }
}
