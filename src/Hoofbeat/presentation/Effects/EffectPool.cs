using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Copies of one effect template, made on first need and used again: an effect that is done switches itself off
/// (see <see cref="PooledEffect.Finish"/>) and waits here for the next play, so a run makes no new objects for its
/// sparkles. A scene load takes the copies with it.
/// </summary>
public sealed class EffectPool(string path)
{
    private readonly List<SceneObject> mCopies = new();
    private Template? mTemplate;

    /// <summary>Starts the effect under a parent at the template's own local pose; null when the template is missing.</summary>
    public SceneObject? Play(Transform parent)
    {
        var engine = Engine.Current;
        for (var i = mCopies.Count - 1; i >= 0; i--)
        {
            var copy = mCopies[i];
            if (!copy || !ReferenceEquals(copy.Engine, engine))
            {
                mCopies.RemoveAt(i);
                continue;
            }
            if (copy.ActiveSelf) continue;
            Util.SetParent(copy.Transform, parent);
            copy.SetActive(true);
            return copy;
        }
        mTemplate ??= Resources.LoadTemplate(path);
        var made = mTemplate?.Instantiate(parent);
        if (made is null) return null;
        made.AddComponent<PooledEffect>();
        mCopies.Add(made);
        return made;
    }
}
