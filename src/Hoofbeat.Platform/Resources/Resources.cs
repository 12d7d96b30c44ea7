namespace Hoofbeat.Platform;

/// <summary>
/// The resource registry. Templates (code that builds objects) and assets (clips, textures, texts) are
/// registered by path; text assets not registered are read from the content folder as "path.txt".
/// A miss is logged as "Failed resource asset: " + path and yields null.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Template> sTemplates = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<object>> sAssetFactories = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object> sAssets = new(StringComparer.Ordinal);

    /// <summary>Folder holding the content files; defaults to "content" beside the executable.</summary>
    public static string ContentRoot { get; set; } = System.IO.Path.Combine(AppContext.BaseDirectory, "content");

    public static void Register(string path, Func<SceneObject> build) => sTemplates[path] = new Template(path, build);

    public static void RegisterAsset(string path, Func<object> load)
    {
        sAssetFactories[path] = load;
        sAssets.Remove(path);
    }

    public static bool Exists(string path) =>
        sTemplates.ContainsKey(path) || sAssetFactories.ContainsKey(path) || File.Exists(ContentFile(path));

    public static Template? LoadTemplate(string path)
    {
        if (sTemplates.TryGetValue(path, out var t)) return t;
        Miss(path);
        return null;
    }

    /// <summary>Instantiates a template under a parent (local pose kept), or logs the miss and returns null.</summary>
    public static SceneObject? Instantiate(string path, Transform? parent = null) => LoadTemplate(path)?.Instantiate(parent);

    /// <summary>Loads an asset once and keeps it; a miss or a wrong type is logged and yields null.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (!sAssets.TryGetValue(path, out var asset))
        {
            asset = LoadUncached(path);
            if (asset is null)
            {
                Miss(path);
                return null;
            }
            sAssets[path] = asset;
        }
        if (asset is T typed) return typed;
        Log.Error($"Failed resource asset: {path} is a {asset.GetType().Name}, not a {typeof(T).Name}");
        return null;
    }

    /// <summary>Loads an asset whose absence is normal (a sound that was never made): no log line.</summary>
    public static T? TryLoad<T>(string path) where T : class =>
        sAssets.TryGetValue(path, out var a) || Exists(path) ? Load<T>(path) : null;

    private static object? LoadUncached(string path)
    {
        if (sAssetFactories.TryGetValue(path, out var factory))
        {
            try { return factory(); }
            catch (Exception e)
            {
                Log.Exception(e, $"loading {path}");
                return null;
            }
        }
        var file = ContentFile(path);
        if (!File.Exists(file)) return null;
        try
        {
            return new TextAsset(path[(path.LastIndexOf('/') + 1)..], File.ReadAllText(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read {file}: {e.Message}");
            return null;
        }
    }

    private static string ContentFile(string path) => System.IO.Path.Combine(ContentRoot, path + ".txt");

    private static void Miss(string path) => Log.Error("Failed resource asset: " + path);
}
