using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A burst of sparks: each child flies out from the middle, swells and shrinks, then the object goes (back to its
/// pool when it has one, to burst again from the start).
/// </summary>
public sealed class RoadBurst : Behaviour
{
    public float _Life = 0.6f;
    public float _Speed = 3f;
    /// <summary>Where the sparks fly out from, in the object's space.</summary>
    public Vector3 _Origin;
    /// <summary>A bright flash among the sparks, left out with reduced motion.</summary>
    public SceneObject? _Flash;

    private float mAge;
    private Vector3[] mDirs = [];
    private Vector3[] mStarts = [];
    private Vector3[] mScales = [];

    protected override void Awake()
    {
        var t = Transform;
        mDirs = new Vector3[t.ChildCount];
        mStarts = new Vector3[t.ChildCount];
        mScales = new Vector3[t.ChildCount];
        for (var i = 0; i < mDirs.Length; i++)
        {
            var c = t.GetChild(i);
            mStarts[i] = c.LocalPosition;
            var d = mStarts[i] - _Origin;
            mDirs[i] = d.LengthSquared() > 1e-6f ? Vector3.Normalize(d) : Vector3.UnitY;
            mScales[i] = c.LocalScale;
        }
    }

    protected override void OnEnable()
    {
        mAge = 0f;
        if (_Flash is not null) _Flash.SetActive(!GD.dtReducedMotion);
        var t = Transform;
        for (var i = 0; i < mStarts.Length && i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            c.LocalPosition = mStarts[i];
            c.LocalScale = mScales[i];
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        mAge += dt;
        var u = Math.Clamp(mAge / _Life, 0f, 1f);
        var t = Transform;
        var grow = u < 0.3f ? 0.5f + u / 0.3f * 0.5f : 1f - (u - 0.3f) / 0.7f;
        for (var i = 0; i < mDirs.Length && i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            c.LocalPosition += mDirs[i] * (_Speed * (1f - u) * dt);
            c.LocalScale = mScales[i] * grow;
        }
        if (mAge >= _Life) PooledEffect.Finish(Owner);
    }
}
