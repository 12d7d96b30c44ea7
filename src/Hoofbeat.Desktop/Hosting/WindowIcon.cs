using System.Buffers.Binary;
using Hoofbeat.Platform;
using Raylib_cs;

namespace Hoofbeat.Desktop.Hosting;

/// <summary>The game's emblem as the window's icon, and as a PNG for the menu entry.</summary>
internal static unsafe class WindowIcon
{
    public static void Set() => WithImage(static image => Raylib.SetWindowIcon(image));

    /// <summary>Writes the emblem as a PNG (no window needed); false, logged, when it cannot.</summary>
    public static bool Write(string path)
    {
        var saved = false;
        WithImage(image => saved = Raylib.ExportImage(image, path));
        if (!saved) Log.Error($"The icon could not be written to {path}.");
        return saved;
    }

    private static void WithImage(Action<Image> use)
    {
        var tex = Emblem.Paint();
        // Bytes R, G, B, A: the texture packs R in the high byte.
        var rgba = new uint[tex.Pixels.Length];
        for (var i = 0; i < rgba.Length; i++) rgba[i] = BinaryPrimitives.ReverseEndianness(tex.Pixels[i]);
        fixed (uint* data = rgba)
        {
            use(new Image { Data = data, Width = tex.Width, Height = tex.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }
}
