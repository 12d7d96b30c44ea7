using Hoofbeat.Platform;
using Raylib_cs;

namespace Hoofbeat.Desktop.Hosting;

/// <summary>
/// Full screen and the window's size as the player left them: the window opens with the remembered ones
/// (unless the command line says otherwise, or for a screenshot), follows the game's full-screen setting,
/// flips it on F11 and Alt+Enter, and remembers its size when the game ends.
/// </summary>
internal sealed class WindowKeeper(DesktopOptions options)
{
    private bool mFullscreen;
    private bool mSynced;
    private int mWidth;
    private int mHeight;

    private bool Remembers => options.ScreenshotPath is null;

    /// <summary>The size and mode to open the window with.</summary>
    public (int Width, int Height, bool Fullscreen) AtStart(IPreferenceStore prefs)
    {
        var (full, w, h) = Remembers ? GD.PeekWindow(prefs) : (options.Fullscreen, options.Width, options.Height);
        if (options.SizeGiven) (w, h) = (options.Width, options.Height);
        if (options.WindowModeGiven) full = options.Fullscreen;
        mWidth = w;
        mHeight = h;
        return (w, h, full);
    }

    /// <summary>The window is open (windowed); goes full screen when it should.</summary>
    public void Opened(bool fullscreen)
    {
        if (fullscreen) Flip();
    }

    /// <summary>Once a frame: the player's toggle, the game's setting, and the windowed size to remember.</summary>
    public void Follow(bool toggleRequested, bool minimised)
    {
        if (!mSynced && GD.loaded)
        {
            // The window as it opened is the setting from now on.
            mSynced = true;
            GD.dtFullScreen = mFullscreen;
        }
        if (toggleRequested)
        {
            if (!mSynced) Flip();
            else
            {
                GD.dtFullScreen = !GD.dtFullScreen;
                GD.Save();
            }
        }
        if (mSynced && GD.dtFullScreen != mFullscreen) Flip();
        if (!mFullscreen && !minimised)
        {
            mWidth = Raylib.GetScreenWidth();
            mHeight = Raylib.GetScreenHeight();
        }
    }

    /// <summary>When the game ends: a new windowed size is saved for the next start.</summary>
    public void Remember()
    {
        if (!Remembers || !mSynced || (mWidth == GD.dtWindowWidth && mHeight == GD.dtWindowHeight)) return;
        if (mWidth < GD.MinWindowSide || mHeight < GD.MinWindowSide) return;
        GD.dtWindowWidth = mWidth;
        GD.dtWindowHeight = mHeight;
        GD.Save();
    }

    private void Flip()
    {
        Raylib.ToggleBorderlessWindowed();
        mFullscreen = !mFullscreen;
    }
}
