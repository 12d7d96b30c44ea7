namespace Hoofbeat.Platform;

/// <summary>Application services without a window: records what was asked.</summary>
public sealed class HeadlessApp(string systemLanguage = "en-US") : IAppServices
{
    public bool VSync { get; set; }
    public int TargetFrameRate { get; set; } = -1;
    public bool NeverSleep { get; set; }
    public string SystemLanguage { get; set; } = systemLanguage;
    public bool QuitRequested { get; private set; }
    public bool HasFocus { get; set; } = true;
    public int GarbageCollections { get; private set; }
    public DateTime Today { get; set; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>The last text put on the clipboard, or null.</summary>
    public string? Clipboard { get; private set; }

    public void CopyToClipboard(string text) => Clipboard = text;

    /// <summary>No folder of the player's unless a test gives one (set it before the game uses it).</summary>
    public SharedFiles Shared { get; set; } = new(null);

    public void Quit() => QuitRequested = true;

    public void CollectGarbage()
    {
        GarbageCollections++;
        GC.Collect();
    }
}
