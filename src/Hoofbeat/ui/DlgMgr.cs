/*
 * Turns a settings message, a slider name with its value as text, into a stored music or sound
 * volume and then saves; the latest instance to awake stays reachable statically until it is
 * destroyed.
 */
using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The game scene's receiver of the settings dialog's changes: stores the volumes and saves.</summary>
public class DlgMgr : Behaviour
{
    public static DlgMgr? MInst { get; private set; }

    public static DlgMgr? dlgMgr => MInst;

    protected override void Awake() => MInst = this;

    protected override void OnDestroy()
    {
        // A newer instance may have registered in its Awake before this one is destroyed, and must
        // stay registered.
        if (ReferenceEquals(MInst, this)) MInst = null;
    }

    /// <summary>Element 0 names the slider ("MusicScroll", "SoundScroll"), element 1 its value as decimal text.</summary>
    public void DlgSettingManager(object? _userData)
    {
        if (_userData is string[] { Length: >= 2 } msg)
        {
            switch (msg[0])
            {
                case "MusicScroll":
                    if (TryVolume(msg, out var music)) GD.dtBgmVolum = music;
                    break;
                case "SoundScroll":
                    if (TryVolume(msg, out var sound)) GD.dtSfxVolum = sound;
                    break;
            }
        }
        else
        {
            Log.Warn("Settings message without a control name and a value.");
        }
        GD.Save();
    }

    private static bool TryVolume(string[] msg, out float value)
    {
        // Invariant culture reads "0.5" alike under a comma-decimal locale; "NaN" parses
        // successfully, so the finite test is what rejects it and leaves the stored volume
        // unchanged.
        if (float.TryParse(msg[1], NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value)) return true;
        Log.Warn($"Settings value \"{msg[1]}\" for {msg[0]} is not a number.");
        return false;
    }
}
