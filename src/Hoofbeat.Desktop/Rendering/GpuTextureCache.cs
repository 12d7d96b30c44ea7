using System.Buffers.Binary;
using Raylib_cs;
using Texture2D = Hoofbeat.Platform.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Hoofbeat.Desktop.Rendering;

/// <summary>
/// Code-made textures on the GPU, uploaded on first use and again whenever their version changes; released
/// after a while unused. Must be disposed before the window closes.
/// </summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    private const int EvictAfterFrames = 900;

    private sealed class Entry
    {
        public RlTexture Gpu;
        public int Version;
        public int LastUsed;
        public bool Smooth;
    }

    private readonly Dictionary<Texture2D, Entry> mTextures = new();
    private readonly List<Texture2D> mStale = new();
    private uint[] mScratch = [];
    private int mFrame;

    public int Count => mTextures.Count;

    public RlTexture Get(Texture2D texture)
    {
        if (!mTextures.TryGetValue(texture, out var e))
        {
            e = new Entry { Gpu = Create(texture), Version = texture.Version, Smooth = !texture.Smooth };
            mTextures[texture] = e;
        }
        else if (e.Version != texture.Version)
        {
            Raylib.UpdateTexture(e.Gpu, (void*)Pack(texture));
            e.Version = texture.Version;
        }
        if (e.Smooth != texture.Smooth)
        {
            e.Smooth = texture.Smooth;
            Raylib.SetTextureFilter(e.Gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        }
        e.LastUsed = mFrame;
        return e.Gpu;
    }

    public void EndFrame()
    {
        mFrame++;
        if (mFrame % 300 != 0) return;
        foreach (var (tex, e) in mTextures)
            if (mFrame - e.LastUsed > EvictAfterFrames) mStale.Add(tex);
        foreach (var tex in mStale)
        {
            Raylib.UnloadTexture(mTextures[tex].Gpu);
            mTextures.Remove(tex);
        }
        mStale.Clear();
    }

    private RlTexture Create(Texture2D texture)
    {
        var image = new Image
        {
            Data = (void*)Pack(texture),
            Width = texture.Width,
            Height = texture.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        return Raylib.LoadTextureFromImage(image);
    }

    /// <summary>The pixels as bytes R, G, B, A in a reused buffer (the texture packs R in the high byte).</summary>
    private nint Pack(Texture2D texture)
    {
        var n = texture.Pixels.Length;
        if (mScratch.Length < n) mScratch = GC.AllocateUninitializedArray<uint>(n, pinned: true);
        for (var i = 0; i < n; i++) mScratch[i] = BinaryPrimitives.ReverseEndianness(texture.Pixels[i]);
        fixed (uint* p = mScratch) return (nint)p;
    }

    public void Dispose()
    {
        foreach (var e in mTextures.Values) Raylib.UnloadTexture(e.Gpu);
        mTextures.Clear();
    }
}
