using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hoofbeat.Platform;
using Raylib_cs;

namespace Hoofbeat.Desktop.Audio;

/// <summary>
/// Keeps the sound thread to the pace its samples play at. A device that takes samples as fast as they are
/// mixed (ALSA's null device, which setup.sh gives a machine without a sound card) would have the mixing
/// thread spin a whole core; once the mix runs further ahead of the wall clock than any real device buffers,
/// the thread sleeps for the time the surplus lasts. A real device holds the thread in its own wait and
/// never gets that far ahead, so nothing changes there. Runs inside raylib's mixing callback, which holds
/// the mixer's lock that every raylib sound call takes: the game thread says when it may make such calls
/// (<see cref="Wanting"/>, around a frame's step), and the sleep comes in short slices that end then.
/// </summary>
internal static unsafe class AudioPacer
{
    /// <summary>Sound mixed ahead of the wall clock that no real device's buffer holds.</summary>
    private const double MaxAhead = 0.25;
    /// <summary>So far behind (a stall, a suspended machine) that the count starts again from now.</summary>
    private const double MaxBehind = 0.5;
    /// <summary>Used when the device did not say its rate: the highest common one, so a real device is never held back.</summary>
    private const int FallbackRate = 192000;
    /// <summary>The longest the game thread waits for the lock while the sound thread sleeps, in microseconds.</summary>
    private const uint SliceMicroseconds = 250;

    private static int sRate = FallbackRate;
    private static long sStart;
    private static long sFrames;
    private static bool sNamed;
    private static int sWanting;

    private static long sSlept;

    /// <summary>Starts pacing the open device, whose mixing rate raylib logged as it opened (0 when it did not).</summary>
    public static void Attach(int sampleRate)
    {
        sRate = sampleRate > 0 ? sampleRate : FallbackRate;
        sFrames = 0;
        Raylib.AttachAudioMixedProcessor(&Process);
    }

    public static void Detach()
    {
        using (Wanting()) Raylib.DetachAudioMixedProcessor(&Process);
        if (sSlept > 0)
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"The sound device took samples faster than they play; the sound thread waited {(double)sSlept / Stopwatch.Frequency:F1} s for them."));
    }

    /// <summary>Around game-thread code that may call raylib's sound functions.</summary>
    public static LockWanted Wanting()
    {
        Interlocked.Increment(ref sWanting);
        return default;
    }

    public readonly struct LockWanted : IDisposable
    {
        public void Dispose() => Interlocked.Decrement(ref sWanting);
    }

    /// <summary>A slice of sleep: .NET sleeps in whole milliseconds, too long a wait for the game thread.</summary>
    private static void Nap()
    {
        if (OperatingSystem.IsWindows())
        {
            // The sound thread's own wait, not the frame loop's (a Windows device waits by itself: rarely here).
#pragma warning disable RS0030
            Thread.Sleep(1);
#pragma warning restore RS0030
        }
        else
        {
            _ = usleep(SliceMicroseconds);
        }
    }

    [DllImport("libc", EntryPoint = "usleep")]
    private static extern int usleep(uint microseconds);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Process(void* frames, uint count)
    {
        if (!sNamed)
        {
            // Named, so a look at the process's threads tells this one apart.
            sNamed = true;
            Thread.CurrentThread.Name = "sound";
        }
        var now = Stopwatch.GetTimestamp();
        if (sFrames == 0) sStart = now;
        sFrames += count;
        var ahead = (double)sFrames / sRate - (double)(now - sStart) / Stopwatch.Frequency;
        if (ahead < -MaxBehind)
        {
            sFrames = 0;
            return;
        }
        if (ahead <= MaxAhead) return;
        var until = now + (long)((ahead - MaxAhead) * Stopwatch.Frequency);
        while (Volatile.Read(ref sWanting) == 0 && Stopwatch.GetTimestamp() < until) Nap();
        sSlept += Stopwatch.GetTimestamp() - now;
    }
}
