using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>
/// Moves an object (a scroll view's panel, keeping its clip region in place) to a local position with a spring
/// on real time, then calls <see cref="OnFinished"/>.
/// </summary>
public sealed class SpringPanel : Behaviour
{
    public Vector3 Target { get; set; }
    /// <summary>Higher is faster: the share of the distance covered per millisecond, in thousandths.</summary>
    public float Strength { get; set; } = 10f;
    public Action? OnFinished { get; set; }

    /// <summary>Starts (or retargets) the spring of an object.</summary>
    public static SpringPanel Begin(SceneObject o, Vector3 target, float strength, Action? onFinished = null)
    {
        var sp = o.GetComponent<SpringPanel>() ?? o.AddComponent<SpringPanel>();
        sp.Target = target;
        sp.Strength = strength;
        sp.OnFinished = onFinished;
        sp.Enabled = true;
        return sp;
    }

    /// <summary>The share of the way a spring covers in a time step.</summary>
    public static float Factor(float strength, float deltaTime)
    {
        var ms = MathF.Round(MathF.Min(deltaTime, 1f) * 1000f);
        return 1f - MathF.Pow(1f - Math.Clamp(strength * 0.001f, 0f, 1f), ms);
    }

    protected internal override void Update()
    {
        var before = Transform.LocalPosition;
        var after = Vector3.Lerp(before, Target, Factor(Strength, Owner.Engine.Clock.UnscaledDeltaTime));
        var done = Vector3.DistanceSquared(after, Target) < 0.25f;
        if (done) after = Target;
        Transform.LocalPosition = after;
        var delta = after - before;
        if (GetComponent<UIPanel>() is { } p) p.ClipOffset -= new Vector2(delta.X, delta.Y);
        GetComponent<UIScrollView>()?.UpdateScrollbars();
        if (!done) return;
        Enabled = false;
        var cb = OnFinished;
        OnFinished = null;
        cb?.Invoke();
    }
}
