using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Copies of one effect template, made on first need and used again: an effect that is done switches itself off
/// (see <see cref="PooledEffect.Finish"/>) and waits here for the next play, so a run makes no new objects for its
/// sparkles. With <paramref name="max"/> copies all playing, the one started longest ago starts again. A scene
/// load takes the copies with it.
/// </summary>
public sealed class EffectPool(string path, int max)
{
    private readonly List<SceneObject> mCopies = new();
    private Template? mTemplate;
    // Copies are handed out in turn from here, so the one here is the one started longest ago.
    private int mNext;

    /// <summary>Makes copies, switched off, until this many are ready for the running scene: a first play then makes none.</summary>
    public void Prepare(Transform parent, int count)
    {
        DropGone();
        while (mCopies.Count < count && Make(parent) is { } copy) copy.SetActive(false);
    }

    /// <summary>Starts the effect under a parent at the template's own local pose; null when the template is missing.</summary>
    public SceneObject? Play(Transform parent)
    {
        DropGone();
        var n = mCopies.Count;
        for (var i = 0; i < n; i++)
        {
            var idx = (mNext + i) % n;
            if (mCopies[idx].ActiveSelf) continue;
            return Restart(idx, parent);
        }
        return n < max ? Make(parent) : Restart(mNext % n, parent);
    }

    private SceneObject Restart(int idx, Transform parent)
    {
        var copy = mCopies[idx];
        mNext = idx + 1;
        copy.SetActive(false);
        Util.SetParent(copy.Transform, parent);
        copy.SetActive(true);
        return copy;
    }

    private SceneObject? Make(Transform parent)
    {
        mTemplate ??= Resources.LoadTemplate(path);
        var made = mTemplate?.Instantiate(parent);
        if (made is null) return null;
        made.AddComponent<PooledEffect>();
        mCopies.Add(made);
        return made;
    }

    /// <summary>Forgets copies a scene load took (or that belong to another engine).</summary>
    private void DropGone()
    {
        var engine = Engine.Current;
        for (var i = mCopies.Count - 1; i >= 0; i--)
        {
            var copy = mCopies[i];
            if (!copy.Alive() || !ReferenceEquals(copy.Engine, engine)) mCopies.RemoveAt(i);
        }
    }
}
