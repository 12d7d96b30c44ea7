using Raylib_cs;

namespace Hoofbeat.Desktop.Hosting;

/// <summary>
/// A window and nothing else: one cleared frame, then closed. How soon it shows is raylib's and the runtime's
/// own start on this machine, for the game's start to be measured against.
/// </summary>
internal static class BareWindow
{
    public static int Run(DesktopOptions options)
    {
        var startup = new StartupLog();
        RaylibLog.Attach();
        Raylib.InitWindow(options.Width, options.Height, "Hoofbeat");
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.EndDrawing();
        startup.Shown(pastBoot: false);
        Raylib.CloseWindow();
        return 0;
    }
}
