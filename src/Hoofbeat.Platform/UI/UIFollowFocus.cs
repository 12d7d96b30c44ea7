using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>
/// Keeps the keyboard's way through a scroll list: when the key focus moves to an entry of the list on this object,
/// the list centres that entry, so the entries beside it come into view and the arrows can walk on to them.
/// </summary>
public sealed class UIFollowFocus : Behaviour
{
    private SceneObject? mLast;

    protected internal override void Update()
    {
        var focused = UISystem.Of(Owner.Engine).Focus.Focused;
        if (ReferenceEquals(focused, mLast)) return;
        mLast = focused;
        if (focused is null || !focused.Transform.IsChildOf(Transform) || GetComponent<UIScrollView>() is not { } view) return;
        CenterOn(view, focused.Transform);
    }

    /// <summary>Scrolls a list so that an entry sits in the middle of its window, as far as the list's ends allow.</summary>
    public static void CenterOn(UIScrollView view, Transform entry)
    {
        var clip = view.Panel.LocalClipBounds;
        Matrix4x4.Invert(view.Transform.LocalToWorld, out var toLocal);
        var at = Vector3.Transform(entry.Position, toLocal);
        var shift = new Vector3((clip.X + clip.Z) * 0.5f - at.X, (clip.Y + clip.W) * 0.5f - at.Y, 0f);
        if (!view.CanMoveHorizontally) shift.X = 0f;
        if (!view.CanMoveVertically) shift.Y = 0f;
        if (shift == Vector3.Zero) return;
        view.MoveRelative(shift);
        if (view.RestrictWithinPanel) view.RestrictWithinBounds(instant: true);
    }
}
