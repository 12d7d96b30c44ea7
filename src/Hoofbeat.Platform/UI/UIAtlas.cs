namespace Hoofbeat.Platform;

/// <summary>Where a named sprite lies on its atlas page, in pixels (y down), with the borders kept when sliced.</summary>
public readonly record struct UISpriteData(int X, int Y, int Width, int Height, int BorderLeft = 0, int BorderRight = 0,
    int BorderTop = 0, int BorderBottom = 0)
{
    public bool HasBorder => BorderLeft > 0 || BorderRight > 0 || BorderTop > 0 || BorderBottom > 0;
}

/// <summary>One texture page with named sprites on it.</summary>
public sealed class UIAtlas
{
    private readonly Dictionary<string, UISpriteData> mSprites = new(StringComparer.Ordinal);
    private readonly HashSet<string> mReported = new(StringComparer.Ordinal);

    public UIAtlas(Texture2D texture) => Texture = texture;

    public Texture2D Texture { get; }
    public IReadOnlyCollection<string> SpriteNames => mSprites.Keys;

    /// <summary>The procedural UI atlas (panels, buttons, bars), drawn once on first use; the game paints its icons into it.</summary>
    public static UIAtlas Default => sDefault.Value;

    private static readonly Lazy<UIAtlas> sDefault = new(DefaultAtlas.Build);

    internal DefaultAtlas.Packer? Packer;

    public void Add(string name, UISpriteData data)
    {
        mSprites[name] = data;
        // A sprite named before it was painted shows once it is.
        if (Engine.Current is { } e) e.UIDirty = true;
    }

    /// <summary>
    /// Draws a new sprite into free room on this page (the game's own procedural icons); false, logged, when
    /// the page is full or was not made by painting. A name already there is kept.
    /// </summary>
    public bool Paint(string name, int width, int height, Action<AtlasCanvas> draw, int border = 0)
    {
        if (mSprites.ContainsKey(name)) return true;
        if (Packer is null)
        {
            Log.Error($"UI atlas {Texture.Name} cannot take painted sprites; \"{name}\" left out.");
            return false;
        }
        return Packer.Add(name, width, height, draw, border);
    }

    public bool Contains(string name) => mSprites.ContainsKey(name);

    /// <summary>The sprite by name; an unknown name is logged once and yields false.</summary>
    public bool TryGet(string? name, out UISpriteData data)
    {
        if (name is not null && mSprites.TryGetValue(name, out data)) return true;
        data = default;
        if (!string.IsNullOrEmpty(name) && mReported.Add(name)) Log.Warn($"UI atlas has no sprite \"{name}\".");
        return false;
    }
}
