using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>
/// Turns the frame's pointer events into UI events on the topmost touch area: the named messages "OnPress"
/// (bool), "OnClick", "OnDragStart", "OnDrag" (Vector2 pixel delta), "OnDragEnd", "OnHover" (bool) and
/// "OnSelect" (bool) go to every component of the object hit. A release over the pressed object that moved
/// less than <see cref="ClickThreshold"/> is a click. Global listeners hear every press and click, with null
/// when nothing was hit. A release that stayed within <see cref="ClickThreshold"/> of its press also clicks what
/// was pressed when the control slid away meanwhile but the same dialog or screen is still under the pointer.
/// A turn of the mouse wheel scrolls the nearest scroll view above the object under the pointer.
/// </summary>
public sealed class UIEventSystem
{
    private static readonly object sTrue = true;
    private static readonly object sFalse = false;

    private readonly Engine mEngine;
    private readonly UISystem mSystem;

    internal UIEventSystem(Engine engine, UISystem system)
    {
        mEngine = engine;
        mSystem = system;
    }

    /// <summary>The running engine's event system.</summary>
    public static UIEventSystem Current =>
        UISystem.Of(Engine.Current ?? throw new InvalidOperationException("No engine is running.")).Events;

    /// <summary>Pixels of movement after which a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 5f;
    /// <summary>Pixels of movement after which a release is no longer a click.</summary>
    public float ClickThreshold { get; set; } = 12f;

    public UITouch Touch { get; } = new();
    public SceneObject? HoveredObject { get; private set; }
    public SceneObject? SelectedObject { get; private set; }
    /// <summary>The last pointer position (origin bottom left), pressed or not.</summary>
    public Vector2 LastTouchPosition { get; private set; }

    /// <summary>The last pointer position on the plane of the first UI root, in world units.</summary>
    public Vector3 LastWorldPosition =>
        mSystem.Roots.Count > 0 ? mSystem.Roots[0].ScreenToWorld(LastTouchPosition) : Vector3.Zero;

    /// <summary>Every press and release: the object pressed (null for none) and whether it is the press.</summary>
    public event Action<SceneObject?, bool>? OnAnyPress;
    /// <summary>Every click: the object clicked, null when the click hit nothing.</summary>
    public event Action<SceneObject?>? OnAnyClick;

    /// <summary>Stops the current press from ending in a click (a scroll view took it as a drag).</summary>
    public void CancelClick() => Touch.ClickAllowed = false;

    internal void Process()
    {
        var events = mEngine.Input.PointerEvents;
        var scroll = mEngine.Input.ScrollDelta;
        if (events.Count == 0 && scroll == 0f)
        {
            if (HoveredObject is not null && HoveredObject.IsDestroyed) HoveredObject = null;
            return;
        }
        mSystem.Layout();
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case PointerEventKind.Press: Press(e.Position); break;
                case PointerEventKind.Move: Move(e.Position); break;
                default: Release(e.Position); break;
            }
        }
        if (scroll != 0f) Hit(mEngine.Input.PointerPosition)?.GetComponentInParent<UIScrollView>()?.Scroll(scroll);
    }

    /// <summary>A click on a control without the pointer (a key pressed it): press, release and click, as a tap there.</summary>
    public void ClickByKey(SceneObject control)
    {
        if (control.IsDestroyed || Touch.IsPressed) return;
        ClickingByKey = true;
        try { ClickControlByKey(control); }
        finally { ClickingByKey = false; }
    }

    /// <summary>Set while a key's click is being told: handlers can tell it from the pointer's.</summary>
    public bool ClickingByKey { get; private set; }

    private void ClickControlByKey(SceneObject control)
    {
        Select(control);
        Notify(control, "OnPress", sTrue);
        OnAnyPress?.Invoke(control, true);
        Notify(control, "OnPress", sFalse);
        OnAnyPress?.Invoke(control, false);
        Notify(control, "OnClick", null);
        OnAnyClick?.Invoke(control);
    }

    private SceneObject? Hit(Vector2 pixel) => mSystem.HitTest(pixel)?.Owner;

    private void Press(Vector2 pos)
    {
        if (Touch.IsPressed) Release(pos);
        LastTouchPosition = pos;
        var hit = Hit(pos);
        Touch.Position = pos;
        Touch.PressPosition = pos;
        Touch.Delta = Vector2.Zero;
        Touch.TotalDelta = Vector2.Zero;
        Touch.IsPressed = true;
        Touch.Pressed = hit;
        Touch.Current = hit;
        Touch.DragStarted = false;
        Touch.ClickAllowed = true;
        SetHover(hit);
        Select(hit);
        Notify(hit, "OnPress", sTrue);
        OnAnyPress?.Invoke(hit, true);
    }

    private void Move(Vector2 pos)
    {
        var delta = pos - Touch.Position;
        LastTouchPosition = pos;
        Touch.Position = pos;
        Touch.Delta = delta;
        if (!Touch.IsPressed)
        {
            var hit = Hit(pos);
            Touch.Current = hit;
            SetHover(hit);
            return;
        }
        if (delta == Vector2.Zero) return;
        Touch.TotalDelta += delta;
        var total = Touch.TotalDelta.Length();
        if (total > ClickThreshold) Touch.ClickAllowed = false;
        var pressed = Touch.Pressed.OrNone();
        if (!Touch.DragStarted && total > DragThreshold)
        {
            Touch.DragStarted = true;
            Notify(pressed, "OnDragStart", null);
        }
        if (Touch.DragStarted) Notify(pressed, "OnDrag", delta);
    }

    private void Release(Vector2 pos)
    {
        if (!Touch.IsPressed) return;
        if (pos != Touch.Position) Move(pos);
        var hit = Hit(pos);
        Touch.Current = hit;
        var pressed = Touch.Pressed.OrNone();
        Touch.IsPressed = false;
        Notify(pressed, "OnPress", sFalse);
        OnAnyPress?.Invoke(pressed, false);
        if (Touch.DragStarted) Notify(pressed, "OnDragEnd", null);
        if (Touch.ClickAllowed && (ReferenceEquals(hit, Touch.Pressed) || MovedAway(pressed, hit)))
        {
            Notify(pressed, "OnClick", null);
            OnAnyClick?.Invoke(pressed);
        }
        Touch.Pressed = null;
        SetHover(hit);
    }

    /// <summary>
    /// The pressed control slid from under a pointer that stayed put (a dialog popping up as it was pressed):
    /// still a click when what is there now belongs to the same dialog or screen, never one that opened over it.
    /// </summary>
    private static bool MovedAway(SceneObject? pressed, SceneObject? hit) =>
        pressed is not null && hit is not null && ReferenceEquals(TopTree(pressed), TopTree(hit));

    /// <summary>The object right under the UI root that holds this one: its dialog or screen.</summary>
    private static Transform TopTree(SceneObject o)
    {
        var t = o.Transform;
        while (t.Parent is { } p && p.Owner.GetComponent<UIRoot>() is null) t = p;
        return t;
    }

    private void SetHover(SceneObject? hit)
    {
        var old = HoveredObject.OrNone();
        if (ReferenceEquals(old, hit)) return;
        HoveredObject = hit;
        Notify(old, "OnHover", sFalse);
        Notify(hit, "OnHover", sTrue);
    }

    private void Select(SceneObject? hit)
    {
        var old = SelectedObject.OrNone();
        if (ReferenceEquals(old, hit)) return;
        SelectedObject = hit;
        Notify(old, "OnSelect", sFalse);
        Notify(hit, "OnSelect", sTrue);
    }

    private static void Notify(SceneObject? target, string method, object? arg)
    {
        if (!target.Alive()) return;
        Messenger.Send(target, method, arg);
    }
}
