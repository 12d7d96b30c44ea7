using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>
/// The touchable area of a UI object: a box in local units. With <see cref="AutoResize"/> it follows the widget
/// on the same object; switched off (<see cref="Behaviour.Enabled"/> false) the object takes no touches.
/// </summary>
public sealed class UIBoxCollider : Behaviour
{
    private Vector3 mCenter;
    private Vector3 mSize = new(100f, 100f, 0f);

    private bool mAutoResize = true;

    // The focus frame is drawn around the box.
    public bool AutoResize
    {
        get => mAutoResize;
        set => UIChange.Set(this, ref mAutoResize, value);
    }

    public Vector3 Center
    {
        get => AutoResize && GetComponent<UIWidget>() is { } w ? w.LocalCenter : mCenter;
        set => UIChange.Set(this, ref mCenter, value);
    }

    public Vector3 Size
    {
        get => AutoResize && GetComponent<UIWidget>() is { } w ? new Vector3(w.Width, w.Height, 0f) : mSize;
        set => UIChange.Set(this, ref mSize, value);
    }

    /// <summary>Sets a fixed box and stops following the widget.</summary>
    public void SetBox(Vector3 center, Vector3 size)
    {
        AutoResize = false;
        Center = center;
        Size = size;
    }

    internal bool ContainsLocal(Vector3 local)
    {
        var c = Center;
        var s = Size;
        return MathF.Abs(local.X - c.X) <= s.X * 0.5f && MathF.Abs(local.Y - c.Y) <= s.Y * 0.5f;
    }
}
