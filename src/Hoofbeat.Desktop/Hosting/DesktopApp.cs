using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat.Desktop.Hosting;

/// <summary>The application services of the window; the host applies frame rate and vsync when they change.</summary>
public sealed class DesktopApp : IAppServices
{
    public bool VSync { get; set; }
    public int TargetFrameRate { get; set; } = 60;
    /// <summary>Recorded only: the window does not hold off the screen saver.</summary>
    public bool NeverSleep { get; set; }
    public string SystemLanguage { get; } = ReadSystemLanguage();
    public bool QuitRequested { get; private set; }
    public bool HasFocus { get; set; } = true;

    // The host is where the calendar comes in; the game only labels things with it.
#pragma warning disable RS0030
    public DateTime Today => DateTime.UtcNow;
#pragma warning restore RS0030

    public void CopyToClipboard(string text) => Raylib_cs.Raylib.SetClipboardText(text);

    public SharedFiles Shared { get; } = new(DocumentsFolder.Find());

    public void Quit() => QuitRequested = true;

    public void CollectGarbage() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, true, true);

    private static string ReadSystemLanguage()
    {
        var name = CultureInfo.CurrentUICulture.Name;
        if (!string.IsNullOrEmpty(name)) return name;
        // Invariant culture: read the POSIX locale ("zh_CN.UTF-8") ourselves.
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var v = Environment.GetEnvironmentVariable(variable);
            if (string.IsNullOrEmpty(v) || v is "C" or "POSIX") continue;
            var end = v.IndexOfAny(['.', '@']);
            return (end < 0 ? v : v[..end]).Replace('_', '-');
        }
        return "en-US";
    }
}
