using System.Diagnostics;
using Hoofbeat.Platform;
using Raylib_cs;

namespace Hoofbeat.Desktop.Hosting;

/// <summary>
/// A window and nothing else: cleared frames as fast as they show, then closed. How soon the first shows is
/// raylib's and the runtime's own start on this machine, and how long each takes is the least a frame of that
/// size costs here, for the game to be measured against.
/// </summary>
internal static class BareWindow
{
    public static int Run(DesktopOptions options)
    {
        var startup = new StartupLog();
        RaylibLog.Attach();
        Raylib.InitWindow(options.Width, options.Height, "Hoofbeat");
        if (!Raylib.IsWindowReady()) return 1;
        var stats = new FrameStats(warmUpFrames: 5);
        var last = Stopwatch.GetTimestamp();
        for (var frame = 0; frame < Math.Max(1, options.Frames) && !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Raylib.EndDrawing();
            startup.Shown(pastBoot: false);
            var now = Stopwatch.GetTimestamp();
            stats.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds, 0, 0);
            last = now;
        }
        Log.Info(stats.Summary());
        Raylib.CloseWindow();
        return 0;
    }
}
