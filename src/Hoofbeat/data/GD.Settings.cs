using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The desktop's own settings, saved with the game under keys of their own (a save from before they existed
/// loads with the defaults): full screen, the window's size, the pause on focus loss, the record marker and the ghost, the
/// frame cap and the render scale, the sound muted, and the key bindings.
/// </summary>
public static partial class GD
{
    public const int MinWindowSide = 64;
    public const int MaxWindowSide = 16384;

    /// <summary>The window fills the screen; the window follows this field, and F11 flips it.</summary>
    public static bool dtFullScreen;
    /// <summary>The window's last size in pixels, for the next start.</summary>
    public static int dtWindowWidth;
    public static int dtWindowHeight;
    /// <summary>A run pauses itself when the window loses the focus.</summary>
    public static bool dtPauseOnFocusLoss;
    /// <summary>Frames a second at most, one of <see cref="DisplayChoices.FrameCaps"/>.</summary>
    public static int dtFrameCap;
    /// <summary>The 3D scene's size, one of <see cref="DisplayChoices.RenderScales"/>.</summary>
    public static int dtRenderScale;
    /// <summary>Arches across the road where the best and the last run ended.</summary>
    public static bool dtRecordMarker;
    /// <summary>A see-through rider of the best run rides along in each run.</summary>
    public static bool dtGhost;
    /// <summary>Every sound off (the M key), the volumes kept for when it comes back.</summary>
    public static bool dtMuted;

    private static void LoadSettings(IPreferenceStore store)
    {
        dtFullScreen = store.GetBool("dtFullScreen", dtFullScreen);
        var w = store.GetInt("dtWindowWidth", dtWindowWidth);
        var h = store.GetInt("dtWindowHeight", dtWindowHeight);
        if (IsWindowSide(w) && IsWindowSide(h))
        {
            dtWindowWidth = w;
            dtWindowHeight = h;
        }
        else
        {
            Log.Warn(string.Create(CultureInfo.InvariantCulture, $"Saved window size {w}x{h} is out of range; using {dtWindowWidth}x{dtWindowHeight}."));
        }
        dtPauseOnFocusLoss = store.GetBool("dtPauseOnFocusLoss", dtPauseOnFocusLoss);
        dtFrameCap = Choice(store, "dtFrameCap", dtFrameCap, DisplayChoices.FrameCaps);
        dtRenderScale = Choice(store, "dtRenderScale", dtRenderScale, DisplayChoices.RenderScales);
        dtRecordMarker = store.GetBool("dtRecordMarker", dtRecordMarker);
        dtGhost = store.GetBool("dtGhost", dtGhost);
        dtMuted = store.GetBool("dtMuted", dtMuted);
        KeyBindings.Load(store);
        LoadAccess(store);
    }

    private static void SaveSettings(IPreferenceStore store)
    {
        store.SetBool("dtFullScreen", dtFullScreen);
        store.SetInt("dtWindowWidth", dtWindowWidth);
        store.SetInt("dtWindowHeight", dtWindowHeight);
        store.SetBool("dtPauseOnFocusLoss", dtPauseOnFocusLoss);
        store.SetInt("dtFrameCap", dtFrameCap);
        store.SetInt("dtRenderScale", dtRenderScale);
        store.SetBool("dtRecordMarker", dtRecordMarker);
        store.SetBool("dtGhost", dtGhost);
        store.SetBool("dtMuted", dtMuted);
        KeyBindings.Save(store);
        SaveAccess(store);
    }

    private static void ResetSettings()
    {
        dtFullScreen = false;
        dtWindowWidth = 1280;
        dtWindowHeight = 720;
        dtPauseOnFocusLoss = true;
        dtFrameCap = 60;
        dtRenderScale = DisplayChoices.AutoScale;
        dtRecordMarker = true;
        dtGhost = false;
        dtMuted = false;
        KeyBindings.Reset();
        ResetAccess();
    }

    /// <summary>
    /// The remembered window, read before the game boots so the window opens as it was left: full screen, width
    /// and height (the defaults when nothing valid was saved).
    /// </summary>
    public static (bool FullScreen, int Width, int Height) PeekWindow(IPreferenceStore store)
    {
        store.SetEncryptionKey(StoreKey.ForThisMachine());
        var w = store.GetInt("dtWindowWidth", 1280);
        var h = store.GetInt("dtWindowHeight", 720);
        if (!IsWindowSide(w) || !IsWindowSide(h)) (w, h) = (1280, 720);
        return (store.GetBool("dtFullScreen", false), w, h);
    }

    /// <summary>A saved choice that is not one of the list's is logged and replaced by the default.</summary>
    private static int Choice(IPreferenceStore store, string key, int fallback, int[] choices)
    {
        var value = store.GetInt(key, fallback);
        if (Array.IndexOf(choices, value) >= 0) return value;
        Log.Warn(string.Create(CultureInfo.InvariantCulture, $"Saved {key} = {value} is not one of the choices; using {fallback}."));
        return fallback;
    }

    private static bool IsWindowSide(int side) => side is >= MinWindowSide and <= MaxWindowSide;

    /// <summary>A saved volume that is not a number from 0 to 1 is logged and replaced by the default.</summary>
    private static float CheckedVolume(string key, float value, float fallback)
    {
        if (float.IsFinite(value) && value is >= 0f and <= 1f) return value;
        Log.Warn(string.Create(CultureInfo.InvariantCulture, $"Saved {key} = {value} is not a volume from 0 to 1; using {fallback}."));
        return fallback;
    }
}
