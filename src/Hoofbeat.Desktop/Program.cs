/*
 * Turns the command line into one run and its exit code. Help, version and glyph writing finish
 * before the data folder is touched; the icon, the bare window and the game itself run only while
 * its lock is held. Only the game also logs to a file, and it passes the scene, replay and display
 * checks before DesktopHost takes over. The result is 0 for success, 1 for a failed job, 2 or 3
 * for a refused start, or the host's own code.
 */
using Hoofbeat.Desktop.Hosting;
using Hoofbeat.Desktop.Text;
using Hoofbeat.Platform;

// The terminal belongs to the executable: usage, option errors and the log's console sink.
#pragma warning disable RS0030

namespace Hoofbeat.Desktop;

public static class Program
{
    /// <summary>Exit code of a second start on a data folder that a running game holds.</summary>
    public const int FolderInUse = 3;
    /// <summary>
    /// Also returned for an unknown scene, and when the data folder cannot be taken for a reason
    /// other than being in use.
    /// </summary>
    private const int BadOption = 2;

    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        // Done before the console writes below, and only for the runs that end by printing text.
        if (options is null || options.ShowHelp || options.ShowVersion) ParentConsole.Attach();
        if (options is null)
        {
            Console.Error.WriteLine($"hoofbeat: {error}");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return BadOption;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"Hoofbeat {GameVersion.Current}");
            return 0;
        }

        // Needs no data folder, so it works while a game holds the lock.
        if (options.GlyphsPath is { } glyphs)
        {
            Log.AddSink(new StreamLog(Console.Error, LogLevel.Info));
            return GlyphSet.Write(glyphs) ? 0 : 1;
        }

        var dataDir = options.ResolveDataDir();
        // Held until Main returns, so the finally block below closes the log file before the
        // folder is released.
        using var folderLock = DataFolderLock.TryTake(dataDir, out var inUse, out var reason);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"hoofbeat: {reason}");
            return inUse ? FolderInUse : BadOption;
        }
        var minimum = options.Verbose ? LogLevel.Debug : LogLevel.Info;
        var stderr = new StreamLog(Console.Error, minimum);
        Log.AddSink(stderr);
        // This branch and the bare window return before the try block, so each removes the console
        // sink itself.
        if (options.IconPath is { } icon)
        {
            RaylibLog.Attach();
            var written = WindowIcon.Write(icon);
            Log.RemoveSink(stderr);
            return written ? 0 : 1;
        }
        if (options.Bare == BareDraw.Window)
        {
            var shown = HasDisplay() ? BareWindow.Run(options) : 1;
            Log.RemoveSink(stderr);
            return shown;
        }
        // May be null; the game then runs with the console sink alone.
        var fileLog = DataFolder.OpenLog(dataDir, minimum, Console.Error);
        if (fileLog is not null) Log.AddSink(fileLog);
        try
        {
            Log.Info($"Hoofbeat {GameVersion.Current} starting, data in {dataDir}.");
            GameEntry.Register();
            if (options.Scene is not null && !Scenes.Exists(options.Scene))
            {
                Log.Error($"There is no scene \"{options.Scene}\".");
                return BadOption;
            }
            RunRecord? replay = null;
            // The assignment inside the condition leaves replay null only when no path was given;
            // a path that yields no record ends the run with 1.
            if (options.ReplayPath is { } path && (replay = RunRecordBook.ReadBest(path)) is null) return 1;
            if (!HasDisplay())
            {
                // Only picks the wording of the message; the run ends either way.
                var wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
                Log.Error("No display: DISPLAY is not set, so there is no X server to open the window on" +
                    (wayland ? " (this Wayland session has no XWayland, which the window needs)." : ".") +
                    " Run it in a desktop session, or under a virtual one: xvfb-run -a ./play.sh");
                return 1;
            }
            GameEntry.Options = new GameOptions
            {
                Language = options.Language, DataDir = dataDir, Replay = replay,
            };
            if (options.Seed is { } seed) Rand.Seed(seed);
            var code = new DesktopHost(options, dataDir).Run();
            // A failed replay turns a clean 0 into 1, while a nonzero code from the host is kept.
            return code == 0 && RunTape.CommandLineReplayFailed ? 1 : code;
        }
        finally
        {
            // Unhooked before it is disposed, so no later message reaches a closed log. The early
            // returns above pass through here too.
            if (fileLog is not null) Log.RemoveSink(fileLog);
            fileLog?.Dispose();
            Log.RemoveSink(stderr);
        }
    }

    /// <summary>Raylib's window library speaks X11 only (XWayland under Wayland) and crashes outright without a display.</summary>
    private static bool HasDisplay() => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
