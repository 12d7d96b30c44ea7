/*
 * Hands the messages that UIEventSystem sends by method name on to public delegates, passing the
 * owner so that one handler can serve many objects.
 */
using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>Per-object callbacks for the UI events of its touch area; <see cref="Get"/> adds one when missing.</summary>
public sealed class UIEventListener : Behaviour
{
    /// <summary>Free data for the handlers (a row's index, say).</summary>
    public object? Parameter { get; set; }

    /// <summary>
    /// Plain delegate fields, not events: assigning with = drops the handlers already there, while
    /// += keeps them.
    /// </summary>
    public Action<SceneObject>? onClick;
    public Action<SceneObject, bool>? onPress;
    public Action<SceneObject, bool>? onHover;
    public Action<SceneObject, bool>? onSelect;
    public Action<SceneObject>? onDragStart;
    public Action<SceneObject, Vector2>? onDrag;
    public Action<SceneObject>? onDragEnd;

    public static UIEventListener Get(SceneObject o) => o.GetComponent<UIEventListener>() ?? o.AddComponent<UIEventListener>();

    /// <summary>
    /// Reached by its name as a string, so renaming it would cut off the event.
    /// </summary>
    private void OnClick() { if (IsActiveAndEnabled) onClick?.Invoke(Owner); }
    /// <summary>
    /// Switching the listener off mid-press drops the closing false, so handlers holding pressed
    /// state must reset it themselves.
    /// </summary>
    private void OnPress(bool pressed) { if (IsActiveAndEnabled) onPress?.Invoke(Owner, pressed); }
    private void OnHover(bool over) { if (IsActiveAndEnabled) onHover?.Invoke(Owner, over); }
    private void OnSelect(bool selected) { if (IsActiveAndEnabled) onSelect?.Invoke(Owner, selected); }
    private void OnDragStart() { if (IsActiveAndEnabled) onDragStart?.Invoke(Owner); }
    private void OnDrag(Vector2 delta) { if (IsActiveAndEnabled) onDrag?.Invoke(Owner, delta); }
    private void OnDragEnd() { if (IsActiveAndEnabled) onDragEnd?.Invoke(Owner); }
}
