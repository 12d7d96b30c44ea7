namespace Hoofbeat.Platform;

/// <summary>What the game asks of the application around it.</summary>
public interface IAppServices
{
    bool VSync { get; set; }
    int TargetFrameRate { get; set; }
    bool NeverSleep { get; set; }
    /// <summary>The user's language as a culture name ("en-US", "zh-CN", "zh-TW").</summary>
    string SystemLanguage { get; }
    bool QuitRequested { get; }
    /// <summary>False while the window is in the background or minimised (the run pauses then).</summary>
    bool HasFocus { get; }
    /// <summary>The calendar date and time (UTC), for labels such as a record's date; never for game time.</summary>
    DateTime Today { get; }
    /// <summary>Puts a line of text on the system clipboard, for the player to paste elsewhere.</summary>
    void CopyToClipboard(string text);
    /// <summary>The player's folder for files they give away (documents, else home), and the files dropped on the window.</summary>
    SharedFiles Shared { get; }
    void Quit();
    void CollectGarbage();
}
