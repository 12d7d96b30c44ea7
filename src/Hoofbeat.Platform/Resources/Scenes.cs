namespace Hoofbeat.Platform;

/// <summary>Scenes by name: code that builds the scene's root objects.</summary>
public static class Scenes
{
    private static readonly Dictionary<string, Action> sBuilders = new(StringComparer.Ordinal);

    public static void Register(string name, Action build) => sBuilders[name] = build;

    public static bool Exists(string name) => sBuilders.ContainsKey(name);

    /// <summary>Loads a scene at the end of the current frame, replacing the objects of the previous one.</summary>
    public static void Load(string name) => (Engine.Current ?? throw new InvalidOperationException("No engine is running.")).RequestScene(name);

    internal static bool TryGet(string name, out Action build) => sBuilders.TryGetValue(name, out build!);
}
