using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A screen's corner group that grows with the text size about its corner (a <see cref="UIFit"/> of its extent),
/// and the groups between two corners on the top or bottom edge, which give way to them (<see cref="UIRow"/>).
/// </summary>
public static class ScaledCorner
{
    public static Transform Grow(Transform corner, float width, float height)
    {
        corner.Owner.AddComponent<UIFit>().Size = new Vector2(width, height);
        return corner;
    }

    /// <summary>
    /// A group at the centre of the top or bottom edge reaching <paramref name="span"/> across and
    /// <paramref name="height"/> in, kept clear of the grown corners on either side, which reach in from their
    /// edges as far as given (in their own units).
    /// </summary>
    public static Transform Between(Transform root, string name, UIPivot edge, Vector2 span, float height,
        Transform left, float leftReach, Transform right, float rightReach)
    {
        var row = UIBuild.Node(UIBuild.Anchored(root, name, edge), "Row").AddComponent<UIRow>();
        row.Span = span;
        row.Height = height;
        row.SetLeft(left.Owner.GetComponent<UIFit>()!, leftReach);
        row.SetRight(right.Owner.GetComponent<UIFit>()!, rightReach);
        return row.Transform;
    }
}
