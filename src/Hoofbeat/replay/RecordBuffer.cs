namespace Hoofbeat;

/// <summary>
/// An append-only list for recording while a run goes: made once with room for a long run, reused for
/// every run, and doubled only when a run outgrows it, so a frame's note allocates nothing.
/// </summary>
public sealed class RecordBuffer<T>(int capacity) where T : struct
{
    private T[] mItems = new T[capacity];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(in T item)
    {
        if (Count == mItems.Length) Array.Resize(ref mItems, mItems.Length * 2);
        mItems[Count++] = item;
    }

    public T[] ToArray() => mItems.AsSpan(0, Count).ToArray();
}
