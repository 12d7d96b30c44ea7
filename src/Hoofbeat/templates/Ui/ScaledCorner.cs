using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A screen's corner group that grows with the text size about its corner (a <see cref="UIFit"/> of its extent).
/// Only the groups with room to grow get one: the top bars would run into each other.
/// </summary>
public static class ScaledCorner
{
    public static Transform Grow(Transform corner, float width, float height)
    {
        corner.Owner.AddComponent<UIFit>().Size = new Vector2(width, height);
        return corner;
    }
}
