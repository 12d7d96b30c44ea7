using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>
/// The colliders of one engine and the queries against them. Shapes are read from their transforms once
/// per frame (and after any collider joins or leaves); resting colliders are kept sorted by their near z so
/// a query along the road looks only at its neighbourhood. Moving bodies are checked where they stand.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Colliders longer than this along z are kept aside and always checked.</summary>
    public const float LongSpan = 24f;

    private readonly Engine mEngine;
    private readonly List<Collider> mShort = new();
    private readonly List<Collider> mLong = new();
    private readonly List<Collider> mDynamic = new();
    private readonly List<Collider> mCandidates = new();
    private int mSerial;
    private int mSyncedFrame = -1;
    private bool mDirty = true;

    private PhysicsWorld(Engine engine) => mEngine = engine;

    public static PhysicsWorld Of(Engine engine) => engine.Service(static e => new PhysicsWorld(e));

    public static PhysicsWorld Current =>
        Of(Engine.Current ?? throw new InvalidOperationException("No engine is running."));

    public int ColliderCount => mShort.Count + mLong.Count + mDynamic.Count;

    internal void Add(Collider c)
    {
        if (c.Registered) return;
        c.Registered = true;
        if (c.Serial == 0) c.Serial = ++mSerial;
        if (c.IsDynamic) mDynamic.Add(c);
        else mShort.Add(c);
        mDirty = true;
    }

    internal void Remove(Collider c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        if (!mDynamic.Remove(c) && !mShort.Remove(c)) mLong.Remove(c);
    }

    /// <summary>Reads every collider's transform again now (after moving colliders within a frame).</summary>
    public void SyncTransforms()
    {
        mSyncedFrame = mEngine.Clock.FrameCount;
        mDirty = false;
        for (var i = mLong.Count - 1; i >= 0; i--)
        {
            var c = mLong[i];
            c.Refresh();
            if (Span(c) > LongSpan) continue;
            mLong.RemoveAt(i);
            mShort.Add(c);
        }
        for (var i = mShort.Count - 1; i >= 0; i--)
        {
            var c = mShort[i];
            c.Refresh();
            if (Span(c) <= LongSpan) continue;
            mShort.RemoveAt(i);
            mLong.Add(c);
        }
        // Nearly sorted from the last frame, so insertion sort is close to linear; the serial breaks ties.
        for (var i = 1; i < mShort.Count; i++)
        {
            var c = mShort[i];
            var j = i - 1;
            while (j >= 0 && Before(c, mShort[j]))
            {
                mShort[j + 1] = mShort[j];
                j--;
            }
            mShort[j + 1] = c;
        }
    }

    private static float Span(Collider c) => c.CachedBounds.Max.Z - c.CachedBounds.Min.Z;

    private static bool Before(Collider a, Collider b)
    {
        var az = a.CachedBounds.Min.Z;
        var bz = b.CachedBounds.Min.Z;
        return az < bz || (az == bz && a.Serial < b.Serial);
    }

    private void EnsureSynced()
    {
        if (mDirty || mSyncedFrame != mEngine.Clock.FrameCount) SyncTransforms();
    }

    /// <summary>Adds every queryable collider whose box meets the given box, in a fixed order.</summary>
    public void Overlap(in Bounds box, List<Collider> results)
    {
        EnsureSynced();
        var lo = LowerBound(box.Min.Z - LongSpan);
        for (var i = lo; i < mShort.Count; i++)
        {
            var c = mShort[i];
            if (c.CachedBounds.Min.Z > box.Max.Z) break;
            if (c.CachedBounds.Intersects(box)) results.Add(c);
        }
        foreach (var c in mLong)
            if (c.CachedBounds.Intersects(box)) results.Add(c);
        foreach (var c in mDynamic)
        {
            if (!c.IsQueryable) continue;
            c.Refresh();
            if (c.CachedBounds.Intersects(box)) results.Add(c);
        }
    }

    private int LowerBound(float z)
    {
        int lo = 0, hi = mShort.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (mShort[mid].CachedBounds.Min.Z < z) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    /// <summary>The nearest hit of a ray within a distance on the layers of a mask.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.AllLayers, bool hitTriggers = true)
    {
        hit = default;
        if (!PrepareRay(origin, direction, maxDistance, out var ray, out maxDistance)) return false;
        var found = false;
        foreach (var c in mCandidates)
        {
            if (!Accepts(c, layerMask, hitTriggers)) continue;
            if (!c.RaycastShape(ray, maxDistance, out var d, out var n)) continue;
            if (found && d >= hit.Distance) continue;
            hit = new RaycastHit(c, ray.GetPoint(d), n, d);
            found = true;
        }
        mCandidates.Clear();
        return found;
    }

    /// <summary>Every hit of a ray, nearest first, appended to <paramref name="results"/>; returns how many.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results,
        float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers, bool hitTriggers = true)
    {
        if (!PrepareRay(origin, direction, maxDistance, out var ray, out maxDistance)) return 0;
        var first = results.Count;
        foreach (var c in mCandidates)
        {
            if (!Accepts(c, layerMask, hitTriggers)) continue;
            if (!c.RaycastShape(ray, maxDistance, out var d, out var n)) continue;
            var h = new RaycastHit(c, ray.GetPoint(d), n, d);
            var j = results.Count;
            results.Add(h);
            while (j > first && results[j - 1].Distance > d)
            {
                results[j] = results[j - 1];
                j--;
            }
            results[j] = h;
        }
        mCandidates.Clear();
        return results.Count - first;
    }

    private bool PrepareRay(Vector3 origin, Vector3 direction, float maxDistance, out Ray ray, out float length)
    {
        ray = default;
        length = 0f;
        var len = direction.Length();
        if (!(len > 1e-9f) || !(maxDistance > 0f) || float.IsNaN(origin.X + origin.Y + origin.Z)) return false;
        direction /= len;
        // An endless ray is cut at a distance no road reaches, to keep the box finite.
        length = MathF.Min(maxDistance, 100000f);
        ray = new Ray(origin, direction);
        var end = ray.GetPoint(length);
        mCandidates.Clear();
        Overlap(new Bounds(Vector3.Min(origin, end), Vector3.Max(origin, end)), mCandidates);
        return true;
    }

    private static bool Accepts(Collider c, int layerMask, bool hitTriggers) =>
        (layerMask & (1 << c.Layer)) != 0 && (hitTriggers || !c.IsTrigger);
}
