/*
 * Registers Tick on construction and hands the frame's delta time to the listed animations in
 * insertion order.
 */
namespace Hoofbeat.Platform;

/// <summary>Advances every enabled <see cref="Animation"/> once per frame, after the updates, on scaled time.</summary>
public sealed class AnimationSystem
{
    private readonly List<Animation> mAnimations = new();
    private readonly Engine mEngine;

    private AnimationSystem(Engine engine)
    {
        mEngine = engine;
        engine.AddSystem(FramePhase.PostUpdate, Tick);
    }

    public static AnimationSystem Of(Engine engine) => engine.Service(static e => new AnimationSystem(e));

    internal void Add(Animation a)
    {
        // Two entries would advance one animation twice per frame.
        if (!mAnimations.Contains(a)) mAnimations.Add(a);
    }

    internal void Remove(Animation a) => mAnimations.Remove(a);

    private void Tick()
    {
        var dt = mEngine.Clock.DeltaTime;
        // Indexing tolerates an Add made inside Advance, where foreach would throw; the newcomer
        // advances in this same tick.
        for (var i = 0; i < mAnimations.Count; i++) mAnimations[i].Advance(dt);
    }
}
