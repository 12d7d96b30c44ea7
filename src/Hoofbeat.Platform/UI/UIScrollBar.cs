/*
 * Turns a 0 to 1 value into the place of a thumb along a track, and pointer positions back into
 * that value. ForceUpdate sizes and centres the thumb from BarSize and Value. OnPress records in
 * mGrab where the pointer took hold, and OnDrag relies on it, both going through SetFrom.
 */
using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>
/// A scroll bar: the foreground is a thumb covering <see cref="BarSize"/> of the track at the value's place.
/// Dragging moves it; pressing the track jumps there. A scroll view listens to it.
/// </summary>
public sealed class UIScrollBar : UIProgressBar
{
    private float mBarSize = 0.25f;
    private float mGrab;

    public float BarSize
    {
        get => mBarSize;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == mBarSize) return;
            mBarSize = v;
            ForceUpdate();
        }
    }

    public override void ForceUpdate()
    {
        if (Foreground is null || GetComponent<UIWidget>() is not { } track) return;
        var r = track.LocalRect;
        var horizontal = IsHorizontal;
        var full = horizontal ? r.Width : r.Height;
        // The thumb is at least 16 units long unless the track is shorter: size 0.05 on a 100
        // track gives 16.
        var size = MathF.Max(full * mBarSize, MathF.Min(full, 16f));
        var travel = full - size;
        var f = IsInverted ? 1f - Value : Value;
        var centre = (horizontal ? r.X : r.Y) + size * 0.5f + travel * f;
        if (horizontal) Foreground.Width = (int)MathF.Round(size);
        else Foreground.Height = (int)MathF.Round(size);
        var local = horizontal ? new Vector3(centre, r.Y + r.Height * 0.5f, 0f) : new Vector3(r.X + r.Width * 0.5f, centre, 0f);
        Foreground.Pivot = UIPivot.Center;
        UIPlacement.MoveTo(Foreground.Transform, Transform.TransformPoint(local));
    }

    private void OnPress(bool pressed)
    {
        if (!pressed || !IsActiveAndEnabled) return;
        var at = PositionAtPointer(UIEventSystem.Current.Touch.Position);
        var v = IsInverted ? 1f - Value : Value;
        var start = v * (1f - mBarSize);
        // With size 0.25 and value 0.5 the thumb starts at 0.375; a press at 0.5 grabs 0.125,
        // leaving the value unchanged.
        mGrab = at >= start && at <= start + mBarSize ? at - start : mBarSize * 0.5f;
        SetFrom(at);
    }

    private void OnDrag(Vector2 delta)
    {
        if (IsActiveAndEnabled) SetFrom(PositionAtPointer(UIEventSystem.Current.Touch.Position));
    }

    private void SetFrom(float at)
    {
        var travel = 1f - mBarSize;
        // A thumb filling the track has no travel to divide by.
        var v = travel <= 0f ? 0f : (at - mGrab) / travel;
        Value = IsInverted ? 1f - v : v;
    }
}
