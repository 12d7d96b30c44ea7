using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Receives the drags of a list's rows and turns them into a sweep: while released and still carrying
/// momentum it sends <see cref="functionName"/> to <see cref="target"/> every frame. The object itself
/// never moves; momentum is cleared only by the next press.
/// </summary>
public sealed class UISweepEvent : Behaviour
{
    public enum Movement { Up = 0, Down = 1, Left = 2, Right = 3, Horizontal = 4, Vertical = 5, Unrestricted = 6, Custom = 7 }

    private const float MinMomentum = 0.001f;
    // The UI camera looks straight along its root's forward axis; the ray starts well behind the UI plane.
    private const float RayBack = 10000f;

    public SceneObject? target;
    public string functionName = "";
    public Movement movement = Movement.Horizontal;
    public bool smoothDragStart = true;
    public float momentumAmount = 35f;

    private Transform mTrans = null!;
    private Vector3 mPlaneNormal;
    private float mPlaneDistance;
    private Vector3 mLastPos;
    private bool mPressed;
    private Vector3 mMomentum;
    private Vector2 mDragStartOffset;
    private bool mDragStarted;

    public Vector3 Momentum => mMomentum;

    protected override void Awake() => mTrans = Transform;

    public void Press(bool pressed)
    {
        if (smoothDragStart && pressed)
        {
            mDragStarted = false;
            mDragStartOffset = Vector2.Zero;
        }
        if (!IsActiveAndEnabled) return;
        mPressed = pressed;
        if (!pressed) return;
        mMomentum = Vector3.Zero;
        mLastPos = UIEventSystem.Current.LastWorldPosition;
        mPlaneNormal = -mTrans.Forward;
        mPlaneDistance = -Vector3.Dot(mPlaneNormal, mLastPos);
        var p = mTrans.LocalPosition;
        mTrans.LocalPosition = new Vector3(RoundEven(p.X), RoundEven(p.Y), p.Z);
        if (smoothDragStart) return;
        mDragStarted = true;
        mDragStartOffset = Vector2.Zero;
    }

    public void Drag()
    {
        if (!mPressed || !IsActiveAndEnabled) return;
        var events = UIEventSystem.Current;
        if (smoothDragStart && !mDragStarted)
        {
            mDragStarted = true;
            mDragStartOffset = events.Touch.TotalDelta;
        }
        var pixel = events.Touch.Position - (smoothDragStart ? mDragStartOffset : Vector2.Zero);
        if (!CastOnPlane(pixel, out var hit)) return;
        var delta = hit - mLastPos;
        mLastPos = hit;
        if (delta == Vector3.Zero) return;
        var toLocal = Quaternion.Inverse(mTrans.Rotation);
        delta = Vector3.Transform(Limit(Vector3.Transform(delta, toLocal), movement), mTrans.Rotation);
        mMomentum += delta * (momentumAmount * 0.01f) * 0.67f;
    }

    protected override void LateUpdate()
    {
        if (mPressed || mMomentum.Length() <= MinMomentum) return;
        target?.SendMessage(functionName, Owner);
    }

    /// <summary>Keeps only the parts of a local movement that the setting allows.</summary>
    public static Vector3 Limit(Vector3 d, Movement m) => m switch
    {
        Movement.Up => new Vector3(0f, MathF.Max(0f, d.Y), 0f),
        Movement.Down => new Vector3(0f, MathF.Min(0f, d.Y), 0f),
        Movement.Left => new Vector3(MathF.Min(0f, d.X), 0f, 0f),
        Movement.Right => new Vector3(MathF.Max(0f, d.X), 0f, 0f),
        Movement.Horizontal => new Vector3(d.X, 0f, 0f),
        Movement.Vertical => new Vector3(0f, d.Y, 0f),
        Movement.Unrestricted => new Vector3(d.X, d.Y, 0f),
        _ => d,
    };

    /// <summary>Where the ray of the UI camera through a pixel meets the drag plane; false when it misses.</summary>
    private bool CastOnPlane(Vector2 pixel, out Vector3 hit)
    {
        hit = default;
        var root = GetComponentInParent<UIRoot>() ?? (UIRoot.All.Count > 0 ? UIRoot.All[0] : null);
        if (root is null) return false;
        var dir = root.Transform.Forward;
        var origin = root.ScreenToWorld(pixel) - dir * RayBack;
        var denom = Vector3.Dot(mPlaneNormal, dir);
        if (MathF.Abs(denom) < 1e-6f) return false;
        var t = -(Vector3.Dot(mPlaneNormal, origin) + mPlaneDistance) / denom;
        if (t < 0f) return false;
        hit = origin + dir * t;
        return true;
    }

    private static float RoundEven(float v) => MathF.Round(v, MidpointRounding.ToEven);
}
