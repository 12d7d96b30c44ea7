using System.Buffers.Binary;
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;
using Texture2D = Hoofbeat.Platform.Texture2D;

namespace Hoofbeat.Desktop.Rendering;

internal sealed class GpuTextureEntry : GpuCacheEntry
{
    public RlTexture Gpu;
    public int Version;
    public bool Smooth;
}

/// <summary>Code-made textures on the GPU, uploaded on first use and again whenever their version changes.</summary>
internal sealed unsafe class GpuTextureCache : GpuCache<Texture2D, GpuTextureEntry>
{
    private uint[] mScratch = [];

    /// <summary>
    /// Counts the uploads and filter changes, each of which leaves no texture bound: a caller that skips binding
    /// the texture it bound last must bind it again once this has moved.
    /// </summary>
    public int Unbinds { get; private set; }

    public RlTexture Get(Texture2D texture)
    {
        var e = Use(texture);
        if (e.Version != texture.Version)
        {
            Unbinds++;
            Raylib.UpdateTexture(e.Gpu, (void*)Pack(texture));
            Raylib.GenTextureMipmaps(ref e.Gpu);
            e.Version = texture.Version;
        }
        if (e.Smooth != texture.Smooth)
        {
            e.Smooth = texture.Smooth;
            Unbinds++;
            // Mipmapped and trilinear: skins far down the road and UI scaled below its design size stay smooth.
            Raylib.SetTextureFilter(e.Gpu, texture.Smooth ? TextureFilter.Trilinear : TextureFilter.Point);
        }
        return e.Gpu;
    }

    protected override GpuTextureEntry Create(Texture2D texture)
    {
        Unbinds++;
        return new() { Gpu = Upload(texture), Version = texture.Version, Smooth = !texture.Smooth };
    }

    protected override void Release(GpuTextureEntry entry) => Raylib.UnloadTexture(entry.Gpu);

    private RlTexture Upload(Texture2D texture)
    {
        var image = new Image
        {
            Data = (void*)Pack(texture),
            Width = texture.Width,
            Height = texture.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var gpu = Raylib.LoadTextureFromImage(image);
        Raylib.GenTextureMipmaps(ref gpu);
        return gpu;
    }

    /// <summary>The pixels as bytes R, G, B, A in a reused buffer (the texture packs R in the high byte).</summary>
    private nint Pack(Texture2D texture)
    {
        var n = texture.Pixels.Length;
        if (mScratch.Length < n) mScratch = GC.AllocateUninitializedArray<uint>(n, pinned: true);
        for (var i = 0; i < n; i++) mScratch[i] = BinaryPrimitives.ReverseEndianness(texture.Pixels[i]);
        fixed (uint* p = mScratch) return (nint)p;
    }
}
