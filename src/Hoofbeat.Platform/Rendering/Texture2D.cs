namespace Hoofbeat.Platform;

/// <summary>
/// A texture made in code (skins, icons, atlas pages). Pixels are RGBA packed as <see cref="Color.ToRgba"/>,
/// row 0 at the top. Renderers re-upload when <see cref="Version"/> changes.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(string name, int width, int height)
    {
        Name = name;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Pixels = new uint[Width * Height];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public uint[] Pixels { get; }
    public int Version { get; private set; }
    public bool Smooth { get; set; } = true;

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x < (uint)Width && (uint)y < (uint)Height) Pixels[y * Width + x] = c.ToRgba();
    }

    public Color GetPixel(int x, int y) =>
        (uint)x < (uint)Width && (uint)y < (uint)Height ? Color.FromRgba(Pixels[y * Width + x]) : Color.Clear;

    public void Fill(Color c) => Array.Fill(Pixels, c.ToRgba());

    /// <summary>Marks the pixels changed so renderers upload them again.</summary>
    public void Apply() => Version++;
}
