using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The Accessibility settings, saved with the game under keys of their own (a save from before they existed
/// loads with the defaults). A saved value the game does not offer is logged and replaced by the default.
/// </summary>
public static partial class GD
{
    /// <summary>Game speeds offered, in percent of full speed.</summary>
    public static readonly int[] GameSpeeds = [100, 90, 80, 70, 60];
    /// <summary>UI scales offered, in percent.</summary>
    public static readonly int[] UiScales = [100, 125, 150];
    /// <summary>How much longer the stunt and double-click windows are with the wider windows on.</summary>
    public const float WideWindowFactor = 1.5f;

    /// <summary>The speed of a run in percent: everything in it goes slower together.</summary>
    public static int dtGameSpeed = 100;
    /// <summary>No shake, bob or flashes, a softer bend of the road, shorter HUD tweens.</summary>
    public static bool dtReducedMotion;
    /// <summary>Longer windows for stunts and the double-click shield.</summary>
    public static bool dtWideWindows;
    /// <summary>A direction held down goes on moving, one step after another.</summary>
    public static bool dtHoldToMove;
    /// <summary>A strip of captions naming the run's sounds as they play.</summary>
    public static bool dtSoundCues;
    /// <summary>The size of every text, in percent.</summary>
    public static int dtUiScale = 100;
    /// <summary>Dark plates behind the texts over the 3D scene.</summary>
    public static bool dtHighContrast;
    /// <summary>The camera's field of view.</summary>
    public static FieldOfView dtFieldOfView = FieldOfView.normal;

    /// <summary>Counts the changes made on the Accessibility page: what shows a setting looks again when it moves.</summary>
    public static int accessVersion;

    /// <summary>
    /// The speed and input windows of the run under way, taken as it starts: a change made in the pause menu waits
    /// for the next run, and a replay keeps its record's.
    /// </summary>
    public static int runGameSpeed = 100;
    public static bool runWideWindows;

    /// <summary>The share of full speed the run goes at.</summary>
    public static float GameSpeedFactor => runGameSpeed / 100f;

    /// <summary>How much longer than usual the run's input windows are in game time.</summary>
    public static float InputWindowFactor => runWideWindows ? WideWindowFactor : 1f;

    /// <summary>A run starts: it goes with the settings as they are now.</summary>
    public static void TakeRunAssists() => (runGameSpeed, runWideWindows) = (dtGameSpeed, dtWideWindows);

    private static void LoadAccess(IPreferenceStore store)
    {
        dtGameSpeed = Choice(store, "dtGameSpeed", dtGameSpeed, GameSpeeds);
        dtReducedMotion = store.GetBool("dtReducedMotion", dtReducedMotion);
        dtWideWindows = store.GetBool("dtWideWindows", dtWideWindows);
        dtHoldToMove = store.GetBool("dtHoldToMove", dtHoldToMove);
        dtSoundCues = store.GetBool("dtSoundCues", dtSoundCues);
        dtUiScale = Choice(store, "dtUiScale", dtUiScale, UiScales);
        dtHighContrast = store.GetBool("dtHighContrast", dtHighContrast);
        var fov = store.GetInt("dtFieldOfView", (int)dtFieldOfView);
        if (fov is >= 0 and < (int)FieldOfView.cnt) dtFieldOfView = (FieldOfView)fov;
        else Log.Warn(string.Create(CultureInfo.InvariantCulture, $"Saved dtFieldOfView = {fov} is not one of the choices; using {dtFieldOfView}."));
        accessVersion++;
    }

    private static void SaveAccess(IPreferenceStore store)
    {
        store.SetInt("dtGameSpeed", dtGameSpeed);
        store.SetBool("dtReducedMotion", dtReducedMotion);
        store.SetBool("dtWideWindows", dtWideWindows);
        store.SetBool("dtHoldToMove", dtHoldToMove);
        store.SetBool("dtSoundCues", dtSoundCues);
        store.SetInt("dtUiScale", dtUiScale);
        store.SetBool("dtHighContrast", dtHighContrast);
        store.SetInt("dtFieldOfView", (int)dtFieldOfView);
    }

    private static void ResetAccess()
    {
        dtGameSpeed = 100;
        dtReducedMotion = dtWideWindows = dtHoldToMove = dtSoundCues = dtHighContrast = false;
        dtUiScale = 100;
        dtFieldOfView = FieldOfView.normal;
        TakeRunAssists();
    }
}
