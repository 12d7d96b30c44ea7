using System.Numerics;

namespace Hoofbeat.Platform;

public enum UIScrollMovement { Horizontal, Vertical, Unrestricted }

public enum UIDragEffect { None, Momentum, MomentumAndSpring }

/// <summary>
/// Scrolls the content of the clipping panel on its object: dragging moves the panel and shifts its clip region
/// back, so the content slides under a fixed window. Released, the content coasts on its momentum and springs
/// back inside the window when it was pulled past an end. Scroll bars follow and drive it.
/// </summary>
public sealed class UIScrollView : Behaviour
{
    private readonly List<UIWidget> mScratch = new();
    private Vector3 mMomentum;
    private bool mPressed;
    private bool mUpdatingBars;
    private bool mMoving;
    private UIScrollBar? mHorizontal;
    private UIScrollBar? mVertical;

    public UIScrollMovement Movement { get; set; } = UIScrollMovement.Horizontal;
    public UIDragEffect DragEffect { get; set; } = UIDragEffect.MomentumAndSpring;
    public float MomentumAmount { get; set; } = 35f;
    public bool RestrictWithinPanel { get; set; } = true;
    /// <summary>No dragging along an axis where the content fits the window.</summary>
    public bool DisableDragIfFits { get; set; }
    public float SpringStrength { get; set; } = 13f;
    /// <summary>UI units one notch of the mouse wheel scrolls.</summary>
    public float ScrollStep { get; set; } = 80f;

    public event Action? OnDragFinished;
    public event Action? OnStoppedMoving;

    public UIPanel Panel => GetComponent<UIPanel>() ?? throw new InvalidOperationException($"{Name}: a scroll view needs a panel.");

    public bool IsDragging => mPressed;

    public UIScrollBar? HorizontalScrollBar
    {
        get => mHorizontal;
        set => Bind(ref mHorizontal, value);
    }

    public UIScrollBar? VerticalScrollBar
    {
        get => mVertical;
        set => Bind(ref mVertical, value);
    }

    private void Bind(ref UIScrollBar? slot, UIScrollBar? bar)
    {
        if (slot is not null) slot.Changed -= OnBarChanged;
        slot = bar;
        if (bar is not null) bar.Changed += OnBarChanged;
    }

    public bool CanMoveHorizontally =>
        Movement != UIScrollMovement.Vertical && (!DisableDragIfFits || ContentSize().X > ClipSize().X + 0.5f);

    public bool CanMoveVertically =>
        Movement != UIScrollMovement.Horizontal && (!DisableDragIfFits || ContentSize().Y > ClipSize().Y + 0.5f);

    /// <summary>The content's bounds in the panel's local space: min x, min y, max x, max y.</summary>
    public Vector4 Bounds
    {
        get
        {
            mScratch.Clear();
            Owner.GetComponentsInChildren(mScratch);
            Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            Span<Vector3> corners = stackalloc Vector3[4];
            foreach (var w in mScratch)
            {
                if (ReferenceEquals(w.Owner, Owner) || !w.Enabled) continue;
                w.GetWorldCorners(corners);
                foreach (var c in corners)
                {
                    var p = Vector3.Transform(c, toLocal);
                    min = Vector2.Min(min, new Vector2(p.X, p.Y));
                    max = Vector2.Max(max, new Vector2(p.X, p.Y));
                }
            }
            mScratch.Clear();
            if (min.X > max.X)
            {
                var clip = Panel.LocalClipBounds;
                return new Vector4(clip.X, clip.W, clip.X, clip.W);
            }
            return new Vector4(min.X, min.Y, max.X, max.Y);
        }
    }

    private Vector2 ContentSize()
    {
        var b = Bounds;
        return new Vector2(b.Z - b.X, b.W - b.Y);
    }

    private Vector2 ClipSize()
    {
        var c = Panel.LocalClipBounds;
        return new Vector2(c.Z - c.X, c.W - c.Y);
    }

    /// <summary>
    /// How far the content must move to sit properly in the window: covering it when larger, against its top
    /// left when smaller.
    /// </summary>
    public Vector3 ConstrainOffset()
    {
        var b = Bounds;
        var c = Panel.LocalClipBounds;
        var o = Vector3.Zero;
        if (b.Z - b.X > c.Z - c.X)
        {
            if (b.X > c.X) o.X = c.X - b.X;
            else if (b.Z < c.Z) o.X = c.Z - b.Z;
        }
        else o.X = c.X - b.X;
        if (b.W - b.Y > c.W - c.Y)
        {
            if (b.W < c.W) o.Y = c.W - b.W;
            else if (b.Y > c.Y) o.Y = c.Y - b.Y;
        }
        else o.Y = c.W - b.W;
        if (!CanMoveHorizontally) o.X = 0f;
        if (!CanMoveVertically) o.Y = 0f;
        return o;
    }

    /// <summary>Moves the content back inside the window, springing unless <paramref name="instant"/>; false when it was inside.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var o = ConstrainOffset();
        if (o.LengthSquared() < 0.25f) return false;
        if (instant)
        {
            StopSpring();
            MoveRelative(o);
        }
        else
        {
            SpringPanel.Begin(Owner, Transform.LocalPosition + o, SpringStrength);
        }
        return true;
    }

    /// <summary>Moves the content by an offset in the panel's parent space; the window stays where it is.</summary>
    public void MoveRelative(Vector3 relative)
    {
        relative.Z = 0f;
        Transform.LocalPosition += relative;
        Panel.ClipOffset -= new Vector2(relative.X, relative.Y);
        UpdateScrollbars();
    }

    /// <summary>
    /// Scrolls to a place between the ends: x 0 shows the left end, 1 the right; y 0 the top, 1 the bottom.
    /// </summary>
    public void SetDragAmount(float x, float y)
    {
        StopSpring();
        var b = Bounds;
        var c = Panel.LocalClipBounds;
        float clipW = c.Z - c.X, clipH = c.W - c.Y;
        var d = Vector3.Zero;
        if (CanMoveHorizontally)
        {
            var wantMin = b.Z - b.X > clipW ? MathUtil.Lerp(b.X, b.Z - clipW, x) : b.X;
            d.X = c.X - wantMin;
        }
        if (CanMoveVertically)
        {
            var wantMax = b.W - b.Y > clipH ? MathUtil.Lerp(b.W, b.Y + clipH, y) : b.W;
            d.Y = c.W - wantMax;
        }
        MoveRelative(d);
    }

    /// <summary>Back to the start: the top left end in view.</summary>
    public void ResetPosition()
    {
        mMomentum = Vector3.Zero;
        SetDragAmount(0f, 0f);
    }

    /// <summary>Shows the position and the visible share on the scroll bars.</summary>
    public void UpdateScrollbars()
    {
        if (mUpdatingBars || (mHorizontal is null && mVertical is null)) return;
        var b = Bounds;
        var c = Panel.LocalClipBounds;
        mUpdatingBars = true;
        if (mHorizontal is not null)
        {
            var content = b.Z - b.X;
            var clip = c.Z - c.X;
            mHorizontal.BarSize = content > 0f ? Math.Clamp(clip / content, 0f, 1f) : 1f;
            mHorizontal.Value = content > clip ? (c.X - b.X) / (content - clip) : 0f;
        }
        if (mVertical is not null)
        {
            var content = b.W - b.Y;
            var clip = c.W - c.Y;
            mVertical.BarSize = content > 0f ? Math.Clamp(clip / content, 0f, 1f) : 1f;
            mVertical.Value = content > clip ? (b.W - c.W) / (content - clip) : 0f;
        }
        mUpdatingBars = false;
    }

    private void OnBarChanged(UIProgressBar _)
    {
        if (mUpdatingBars) return;
        mUpdatingBars = true;
        SetDragAmount(mHorizontal?.Value ?? 0f, mVertical?.Value ?? 0f);
        mUpdatingBars = false;
    }

    private void StopSpring()
    {
        if (GetComponent<SpringPanel>() is { } sp) sp.Enabled = false;
    }

    /// <summary>
    /// A turn of the mouse wheel: positive notches bring the top (or left) end nearer. The content stays
    /// inside the ends; a drag in progress wins.
    /// </summary>
    public void Scroll(float notches)
    {
        if (!IsActiveAndEnabled || mPressed) return;
        var d = notches * ScrollStep;
        var offset = Movement == UIScrollMovement.Horizontal ? new Vector3(d, 0f, 0f) : new Vector3(0f, -d, 0f);
        if (!CanMoveHorizontally) offset.X = 0f;
        if (!CanMoveVertically) offset.Y = 0f;
        if (offset == Vector3.Zero) return;
        mMomentum = Vector3.Zero;
        mMoving = false;
        StopSpring();
        MoveRelative(offset);
        if (RestrictWithinPanel) RestrictWithinBounds(instant: true);
    }

    /// <summary>A press or release on the content.</summary>
    public void Press(bool pressed)
    {
        if (!IsActiveAndEnabled) return;
        if (pressed)
        {
            mPressed = true;
            mMomentum = Vector3.Zero;
            StopSpring();
            return;
        }
        if (!mPressed) return;
        mPressed = false;
        if (RestrictWithinPanel && DragEffect != UIDragEffect.Momentum && RestrictWithinBounds(DragEffect == UIDragEffect.None))
            mMomentum = Vector3.Zero;
        mMoving = mMomentum.LengthSquared() > 1e-4f;
        OnDragFinished?.Invoke();
    }

    /// <summary>A drag of the content by a window-pixel delta.</summary>
    public void Drag(Vector2 pixelDelta)
    {
        if (!mPressed || !IsActiveAndEnabled) return;
        var root = GetComponentInParent<UIRoot>();
        if (root is null) return;
        var scale = root.PixelScale * (Transform.LossyScale.X / root.Transform.LossyScale.X);
        if (MathF.Abs(scale) < 1e-4f) return;
        var offset = new Vector3(pixelDelta.X / scale, pixelDelta.Y / scale, 0f);
        if (!CanMoveHorizontally) offset.X = 0f;
        if (!CanMoveVertically) offset.Y = 0f;
        if (offset == Vector3.Zero) return;
        if (DragEffect == UIDragEffect.MomentumAndSpring && RestrictWithinPanel)
        {
            var c = ConstrainOffset();
            if (c.X * offset.X < 0f) offset.X *= 0.5f;
            if (c.Y * offset.Y < 0f) offset.Y *= 0.5f;
        }
        MoveRelative(offset);
        if (DragEffect != UIDragEffect.None)
            mMomentum = Vector3.Lerp(mMomentum, mMomentum + offset * (0.01f * MomentumAmount), 0.67f);
    }

    protected internal override void Update()
    {
        if (mPressed || !mMoving) return;
        var dt = Owner.Engine.Clock.UnscaledDeltaTime;
        var step = Dampen(ref mMomentum, 9f, dt);
        if (step.LengthSquared() > 1e-6f) MoveRelative(step);
        if (RestrictWithinPanel && RestrictWithinBounds(DragEffect != UIDragEffect.MomentumAndSpring))
            mMomentum = Vector3.Zero;
        if (mMomentum.LengthSquared() > 1e-4f) return;
        mMomentum = Vector3.Zero;
        mMoving = false;
        OnStoppedMoving?.Invoke();
    }

    /// <summary>Lets a velocity die down over a time step and returns the distance covered meanwhile.</summary>
    private static Vector3 Dampen(ref Vector3 velocity, float strength, float deltaTime)
    {
        var ms = (int)MathF.Round(MathF.Min(deltaTime, 1f) * 1000f);
        if (ms <= 0) return Vector3.Zero;
        var factor = 1f - strength * 0.001f;
        var total = MathF.Pow(factor, ms);
        var covered = velocity * ((total - 1f) / MathF.Log(factor));
        velocity *= total;
        return covered * 0.06f;
    }

    private void OnPress(bool pressed) => Press(pressed);
    private void OnDrag(Vector2 delta) => Drag(delta);
}

/// <summary>Passes the presses and drags of a list's rows to the scroll view above them.</summary>
public sealed class UIDragScrollView : Behaviour
{
    public UIScrollView? ScrollView { get; set; }

    private UIScrollView? Find() => ScrollView ??= Transform.Parent?.Owner.GetComponentInParent<UIScrollView>();

    private void OnPress(bool pressed) => Find()?.Press(pressed);
    private void OnDrag(Vector2 delta) => Find()?.Drag(delta);
}
