using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Marks an effect that belongs to an <see cref="EffectPool"/>: when done it is switched off, not destroyed.</summary>
public sealed class PooledEffect : Component
{
    /// <summary>Ends an effect: back to its pool if it has one, else destroyed.</summary>
    public static void Finish(SceneObject effect)
    {
        if (effect.GetComponent<PooledEffect>() is not null) effect.SetActive(false);
        else SceneObject.Destroy(effect);
    }
}
