using System.Diagnostics;
using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat.Desktop.Hosting;

/// <summary>Logs once how long after the process started its first frame, and its first frame past the boot screen, were shown.</summary>
internal sealed class StartupLog
{
    private readonly DateTime mStarted = ProcessStart();
    private bool mFirstShown;
    private bool mPastBootShown;

    /// <summary>A frame was presented; <paramref name="pastBoot"/> when it is not the boot screen's.</summary>
    public void Shown(bool pastBoot)
    {
        if (!mFirstShown)
        {
            mFirstShown = true;
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"First frame shown {Since():F3} s after the process started."));
        }
        if (!pastBoot || mPastBootShown) return;
        mPastBootShown = true;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"First screen past the boot shown {Since():F3} s after the process started."));
    }

    // The process's start is known only as a date: the host's wall clock is compared with it.
#pragma warning disable RS0030
    private double Since() => (DateTime.UtcNow - mStarted).TotalSeconds;
#pragma warning restore RS0030

    private static DateTime ProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return self.StartTime.ToUniversalTime();
    }
}
