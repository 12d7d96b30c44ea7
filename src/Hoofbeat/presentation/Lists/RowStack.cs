using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Stacks its active children downward, each as tall as the widget on it, so a row that grows pushes the ones
/// below it down as it grows. Rows are top-pivoted; the first sits at the stack's origin.
/// </summary>
public sealed class RowStack : Behaviour
{
    /// <summary>UI units between two rows.</summary>
    public float Spacing = 8f;

    protected override void LateUpdate() => Reposition();

    /// <summary>Places the rows now.</summary>
    public void Reposition()
    {
        var y = 0f;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var row = children[i];
            if (!row.Owner.ActiveSelf) continue;
            var p = row.LocalPosition;
            if (p.Y != y) row.LocalPosition = new Vector3(p.X, y, p.Z);
            y -= (row.Owner.GetComponent<UIWidget>()?.Height ?? 0) + Spacing;
        }
    }
}
