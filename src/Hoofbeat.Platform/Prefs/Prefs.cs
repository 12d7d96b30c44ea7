namespace Hoofbeat.Platform;

/// <summary>The running engine's preference store, for game code.</summary>
public static class Prefs
{
    public static IPreferenceStore Store => Engine.Current?.Prefs ?? throw new InvalidOperationException("No engine is running.");
}
