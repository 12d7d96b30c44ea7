using System.Numerics;

namespace Hoofbeat.Platform;

public enum UIBarDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A bar showing a value 0..1: a filled foreground sprite follows the value by its fill amount, any other
/// foreground widget by its length; an optional thumb rides at the value's end. Changes of the value are
/// told to <see cref="Changed"/>. The bar's own widget is its track.
/// </summary>
public class UIProgressBar : Behaviour
{
    private float mValue = 1f;
    private float mFullLength = -1f;

    public UIWidget? Foreground { get; set; }
    public Transform? Thumb { get; set; }
    public UIBarDirection Direction { get; set; } = UIBarDirection.LeftToRight;
    /// <summary>With 2 or more, the value snaps to that many evenly spaced steps.</summary>
    public int NumberOfSteps { get; set; }

    public event Action<UIProgressBar>? Changed;

    public float Value
    {
        get => mValue;
        set
        {
            var v = Snap(float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
            if (v == mValue) return;
            mValue = v;
            ForceUpdate();
            Changed?.Invoke(this);
        }
    }

    protected bool IsHorizontal => Direction is UIBarDirection.LeftToRight or UIBarDirection.RightToLeft;
    protected bool IsInverted => Direction is UIBarDirection.RightToLeft or UIBarDirection.TopToBottom;

    private float Snap(float v) => NumberOfSteps > 1 ? MathF.Round(v * (NumberOfSteps - 1)) / (NumberOfSteps - 1) : v;

    protected internal override void Start() => ForceUpdate();

    /// <summary>Shows the current value on the foreground and the thumb.</summary>
    public virtual void ForceUpdate()
    {
        if (Foreground is UISprite { Type: UISpriteType.Filled } s)
        {
            s.FillAmount = mValue;
            s.Invert = IsInverted;
        }
        else if (Foreground is not null)
        {
            if (mFullLength < 0f) mFullLength = IsHorizontal ? Foreground.Width : Foreground.Height;
            var len = (int)MathF.Round(mFullLength * mValue);
            if (IsHorizontal) Foreground.Width = len;
            else Foreground.Height = len;
            Foreground.Enabled = len > 0;
        }
        PlaceThumb(mValue);
    }

    protected void PlaceThumb(float at)
    {
        if (Thumb is null || GetComponent<UIWidget>() is not { } track) return;
        var r = track.LocalRect;
        var f = IsInverted ? 1f - at : at;
        var local = IsHorizontal
            ? new Vector3(r.X + r.Width * f, r.Y + r.Height * 0.5f, 0f)
            : new Vector3(r.X + r.Width * 0.5f, r.Y + r.Height * f, 0f);
        UIPlacement.MoveTo(Thumb, Transform.TransformPoint(local));
    }

    /// <summary>Where a window pixel falls along the track, 0 at the left or bottom end, 1 at the other.</summary>
    protected float PositionAtPointer(Vector2 pixel)
    {
        var root = GetComponentInParent<UIRoot>();
        if (root is null || GetComponent<UIWidget>() is not { } track) return mValue;
        var local = Transform.InverseTransformPoint(root.ScreenToWorld(pixel));
        var r = track.LocalRect;
        return IsHorizontal ? MathUtil.InverseLerp(r.X, r.XMax, local.X) : MathUtil.InverseLerp(r.Y, r.YMax, local.Y);
    }

    /// <summary>The value a window pixel on the track stands for.</summary>
    protected float ValueAtPointer(Vector2 pixel)
    {
        var f = PositionAtPointer(pixel);
        return IsInverted ? 1f - f : f;
    }
}

/// <summary>A progress bar the player drags: pressing or dragging on its touch area sets the value.</summary>
public sealed class UISlider : UIProgressBar
{
    /// <summary>How far Left and Right move a slider that has the keyboard focus, when it has no steps of its own.</summary>
    public const float KeyStep = 0.1f;

    /// <summary>One key step up (+1) or down (-1): a step of the slider's own, else <see cref="KeyStep"/>.</summary>
    public void StepBy(int direction)
    {
        var step = NumberOfSteps > 1 ? 1f / (NumberOfSteps - 1) : KeyStep;
        Value = Math.Clamp(Value + direction * step, 0f, 1f);
    }

    private void OnPress(bool pressed)
    {
        if (pressed && IsActiveAndEnabled) Value = ValueAtPointer(UIEventSystem.Current.Touch.Position);
    }

    private void OnDrag(Vector2 delta)
    {
        if (IsActiveAndEnabled) Value = ValueAtPointer(UIEventSystem.Current.Touch.Position);
    }
}
