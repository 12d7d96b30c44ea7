namespace Hoofbeat.Desktop.Rendering;

/// <summary>
/// GPU copies of game objects (meshes, textures), made on first use and released once unused for a while,
/// so objects the game drops do not pile up on the GPU. Must be disposed before the window closes.
/// </summary>
internal abstract class GpuCache<TKey, TEntry> : IDisposable where TKey : class where TEntry : GpuCacheEntry
{
    private const int EvictAfterFrames = 900;
    private const int SweepEveryFrames = 300;

    private readonly Dictionary<TKey, TEntry> mEntries = new();
    private readonly List<TKey> mStale = new();
    private int mFrame;

    public int Count => mEntries.Count;

    protected abstract TEntry Create(TKey key);

    protected abstract void Release(TEntry entry);

    /// <summary>The entry for a key, made now if it has none; marked as used this frame.</summary>
    protected TEntry Use(TKey key)
    {
        if (!mEntries.TryGetValue(key, out var entry))
        {
            entry = Create(key);
            mEntries[key] = entry;
        }
        entry.LastUsed = mFrame;
        return entry;
    }

    /// <summary>Once a frame, after drawing: now and then releases what has not been used for a while.</summary>
    public void EndFrame()
    {
        mFrame++;
        if (mFrame % SweepEveryFrames != 0) return;
        foreach (var (key, entry) in mEntries)
            if (mFrame - entry.LastUsed > EvictAfterFrames) mStale.Add(key);
        foreach (var key in mStale)
        {
            Release(mEntries[key]);
            mEntries.Remove(key);
        }
        mStale.Clear();
    }

    public virtual void Dispose()
    {
        foreach (var entry in mEntries.Values) Release(entry);
        mEntries.Clear();
    }
}

internal abstract class GpuCacheEntry
{
    public int LastUsed;
}
