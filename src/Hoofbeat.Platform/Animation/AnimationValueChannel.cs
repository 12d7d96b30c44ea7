namespace Hoofbeat.Platform;

/// <summary>A named value on one bone's object, blended like the transform and handed to its receivers.</summary>
internal sealed class AnimationValueChannel(SceneObject target, string name)
{
    private readonly List<IAnimatedValues> mReceivers = new();
    private bool mResolved;

    public readonly SceneObject Target = target;
    public readonly string Name = name;
    public float Sum;
    public float Weight;

    public void Apply()
    {
        if (Weight <= 0f) return;
        if (!mResolved)
        {
            // Receivers may be added after the clip was bound; look once, at the first write.
            Target.GetComponents(mReceivers);
            mResolved = true;
        }
        var v = Sum / MathF.Max(1f, Weight);
        for (var i = 0; i < mReceivers.Count; i++) mReceivers[i].SetAnimatedValue(Name, v);
    }
}
