namespace Hoofbeat.Platform;

/// <summary>
/// A texture made in code (skins, icons, atlas pages). Pixels are RGBA packed as <see cref="Color.ToRgba"/>,
/// row 0 at the top. Renderers re-upload when <see cref="Version"/> changes. Parts can be painted on worker
/// threads (<see cref="PaintLater"/>); reading the pixels waits until those are done.
/// </summary>
public sealed class Texture2D
{
    private readonly uint[] mPixels;
    private readonly List<Task> mPainting = new();
    private int mVersion;

    public Texture2D(string name, int width, int height)
    {
        Name = name;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        mPixels = new uint[Width * Height];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public int Version => Volatile.Read(ref mVersion);
    public bool Smooth { get; set; } = true;

    public uint[] Pixels
    {
        get
        {
            WaitPainted();
            return mPixels;
        }
    }

    public void SetPixel(int x, int y, Color c)
    {
        WaitPainted();
        SetPixelNow(x, y, c);
    }

    public Color GetPixel(int x, int y)
    {
        WaitPainted();
        return GetPixelNow(x, y);
    }

    public void Fill(Color c) => Array.Fill(Pixels, c.ToRgba());

    /// <summary>Marks the pixels changed so renderers upload them again.</summary>
    public void Apply() => Interlocked.Increment(ref mVersion);

    /// <summary>
    /// Paints on a worker thread; the texture counts as changed once it is done. Each painting must keep to its
    /// own pixels (an atlas cell), so they can run at once.
    /// </summary>
    internal void PaintLater(Action paint)
    {
        var task = Task.Run(() =>
        {
            try { paint(); }
            catch (Exception e) { Log.Exception(e, "painting " + Name); }
            Apply();
        });
        lock (mPainting) mPainting.Add(task);
    }

    /// <summary>Blocks until every painting started so far is done.</summary>
    public void WaitPainted()
    {
        Task[] pending;
        lock (mPainting)
        {
            if (mPainting.Count == 0) return;
            pending = mPainting.ToArray();
            mPainting.Clear();
        }
        Task.WaitAll(pending);
    }

    /// <summary>The pixels without waiting: for a painting at work on its own cell.</summary>
    internal uint[] PixelsNow => mPixels;

    internal void SetPixelNow(int x, int y, Color c)
    {
        if ((uint)x < (uint)Width && (uint)y < (uint)Height) mPixels[y * Width + x] = c.ToRgba();
    }

    internal Color GetPixelNow(int x, int y) =>
        (uint)x < (uint)Width && (uint)y < (uint)Height ? Color.FromRgba(mPixels[y * Width + x]) : Color.Clear;
}
