using Hoofbeat.Desktop.Hosting;
using Hoofbeat.Platform;

// The terminal belongs to the executable: usage, option errors and the log's console sink.
#pragma warning disable RS0030

namespace Hoofbeat.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"hoofbeat: {error}");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        var minimum = options.Verbose ? LogLevel.Debug : LogLevel.Info;
        var stderr = new StreamLog(Console.Error, minimum);
        Log.AddSink(stderr);
        var dataDir = options.ResolveDataDir();
        var file = DataFolder.OpenLog(dataDir);
        StreamLog? fileLog = file is null ? null : new StreamLog(file, minimum);
        if (fileLog is not null) Log.AddSink(fileLog);
        try
        {
            if (!HasDisplay())
            {
                var wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
                Log.Error("No display: DISPLAY is not set, so there is no X server to open the window on" +
                    (wayland ? " (this Wayland session has no XWayland, which the window needs)." : ".") +
                    " Run it in a desktop session, or under a virtual one: xvfb-run -a ./play.sh");
                return 1;
            }
            GameEntry.Options = new GameOptions { Language = options.Language };
            if (options.Seed is { } seed) Rand.Seed(seed);
            Log.Info($"Hoofbeat starting, data in {dataDir}.");
            return new DesktopHost(options, dataDir).Run();
        }
        finally
        {
            if (fileLog is not null) Log.RemoveSink(fileLog);
            file?.Dispose();
            Log.RemoveSink(stderr);
        }
    }

    /// <summary>Raylib's window library speaks X11 only (XWayland under Wayland) and crashes outright without a display.</summary>
    private static bool HasDisplay() => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
