using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Turns the finger into input. In a run: a swipe in one of eight directions (fired as soon as it passes 30
/// pixels, or on release), a plain tap (none) and a second plain tap within 0.4 s of real time (dblTap; see
/// <see cref="DblTapWindow"/>).
/// On the home screen: every press is a tap at the pointer.
/// </summary>
public sealed class InputTap : InputBase
{
    public const float DBLTAP_TM = 0.4f;
    private const float MinMoveSq = 9.9999994e-11f;
    private const float AngleSq = 100f;
    private const float SwipeSq = 900f;

    /// <summary>The double-tap window in real seconds: longer in a slower run and with the wider windows.</summary>
    public static float DblTapWindow => DBLTAP_TM * GD.InputWindowFactor / GD.GameSpeedFactor;

    /// <summary>While false, presses start no touch in a run and the double-tap window stands still.</summary>
    public static bool enable = true;

    private Camera? mUICam;
    private bool mTouched;
    private Vector2 mTouchStartPos;
    private Vector2 mTouchCurPos;
    private InputKind mCurDir;
    /// <summary>The angle of the last displacement of 10 pixels or more; kept from one touch to the next.</summary>
    public float dirAngle;
    private float mDblTapTm;
    public bool dblTaping;

    private UIEventSystem? mEvents;

    /// <summary>The pointer as the UI last saw it, in pixels from the bottom left.</summary>
    private Vector2 PointerPos => mEvents?.LastTouchPosition ?? Input.PointerPosition;

    protected override void Awake()
    {
        mEvents = UISystem.Of(Owner.Engine).Events;
        mInited = true;
    }

    protected override void Update()
    {
        mUICam = FindUICamera();
        if (inputMode != InputMode.game) return;

        var pos = PointerPos;
        if (mTouched && Vector2.DistanceSquared(pos, mTouchCurPos) >= MinMoveSq)
        {
            mTouchCurPos = pos;
            var d = mTouchCurPos - mTouchStartPos;
            var s = d.X * d.X + d.Y * d.Y;
            float angle;
            if (s < AngleSq) angle = dirAngle;
            else dirAngle = angle = GetAngleFromRightToVector(d);
            mCurDir = GetDirOfAngle(angle);
            if (s > SwipeSq) ReleasePress();
        }

        if (enable && dblTaping && mDblTapTm > 0f)
        {
            mDblTapTm -= Time.UnscaledDeltaTime;
            // At exactly 0 the window could never be used nor reopened again: it is over.
            if (mDblTapTm <= 0f) dblTaping = false;
        }
    }

    /// <summary>Press (true) and release (false) of the full-screen input area, from the UI event system.</summary>
    public void OnPress(bool _isPressed)
    {
        mUICam ??= FindUICamera();
        if (mUICam is null) return;

        if (inputMode == InputMode.home)
        {
            if (_isPressed) SendInput(InputKind.tap, PointerPos);
            return;
        }
        if (inputMode != InputMode.game) return;

        if (_isPressed && !GD.dead && enable)
        {
            mTouched = true;
            mTouchStartPos = mTouchCurPos = PointerPos;
            return;
        }
        if (!mTouched) return;
        if (mCurDir == InputKind.none)
        {
            if (!dblTaping)
            {
                dblTaping = true;
                mDblTapTm = DblTapWindow;
            }
            else if (mDblTapTm > 0f)
            {
                mDblTapTm = 0f;
                dblTaping = false;
                mCurDir = InputKind.dblTap;
            }
        }
        ReleasePress();
    }

    /// <summary>Ends the tracked touch and sends what it was recognised as (none included).</summary>
    public void ReleasePress()
    {
        mTouched = false;
        if (mCurDir != InputKind.none)
        {
            mDblTapTm = 0f;
            dblTaping = false;
        }
        SendInput(mCurDir, PointerPos);
        mCurDir = InputKind.none;
    }

    /// <summary>Forgets the touch and the double-tap window without sending anything.</summary>
    public void Reset()
    {
        mTouched = false;
        mCurDir = InputKind.none;
        mDblTapTm = 0f;
        dblTaping = false;
    }

    /// <summary>Degrees counter-clockwise from the right, in [0, 360].</summary>
    public static float GetAngleFromRightToVector(Vector2 v)
    {
        var sq = (v.X * v.X + v.Y * v.Y) * 1f;
        var baseAngle = sq < 1e-30f ? 0f : MathF.Acos(Math.Clamp(v.X / MathF.Sqrt(sq), -1f, 1f)) * 57.29578f;
        return v.Y >= 0f ? baseAngle : 360f - baseAngle;
    }

    /// <summary>The nearest of the four arrows: right around 0°, up around 90°, and so on.</summary>
    public static InputKind GetDirIndicator(float _angle)
    {
        var n = (int)MathF.Floor(_angle + 45f);
        return (InputKind)((n % 360 + 360) % 360 / 90 + 1);
    }

    /// <summary>The arrows, with a 10° band around each diagonal (40°–50° is upRight).</summary>
    public static InputKind GetDirOfAngle(float _angle)
    {
        if ((_angle + 40f) % 90f < 80f) return GetDirIndicator(_angle);
        return _angle switch
        {
            < 90f => InputKind.upRight,
            < 180f => InputKind.upLeft,
            < 270f => InputKind.downLeft,
            _ => InputKind.downRight,
        };
    }

    /// <summary>The camera that draws this object's layer, other than the main one.</summary>
    private Camera? FindUICamera()
    {
        var bit = 1 << Owner.Layer;
        var all = Camera.All;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsMain && (c.CullingMask & bit) != 0 && c.IsActiveAndEnabled) return c;
        }
        return null;
    }
}
