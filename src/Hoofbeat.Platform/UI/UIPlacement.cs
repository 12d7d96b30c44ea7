using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>Moving UI objects to points given in other spaces, keeping their own depth (z).</summary>
internal static class UIPlacement
{
    /// <summary>Moves an object to a world point, changing its local position only when it differs.</summary>
    public static void MoveTo(Transform t, Vector3 world)
    {
        var parent = t.Parent;
        var local = parent is null ? world : parent.InverseTransformPoint(world);
        local.Z = t.LocalPosition.Z;
        if (Vector3.DistanceSquared(local, t.LocalPosition) > 1e-6f) t.LocalPosition = local;
    }

    /// <summary>Moves an object to a point of a root's space (origin at the screen centre, y up).</summary>
    public static void MoveToRootPoint(Transform t, UIRoot root, float x, float y) =>
        MoveTo(t, Vector3.Transform(new Vector3(x, y, 0f), root.Transform.LocalToWorld));

    /// <summary>A local rectangle's corners through a matrix: bottom left, top left, top right, bottom right.</summary>
    public static void Corners(in Matrix4x4 m, float x0, float y0, float x1, float y1, Span<Vector3> corners)
    {
        corners[0] = Vector3.Transform(new Vector3(x0, y0, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(x0, y1, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(x1, y1, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(x1, y0, 0f), m);
    }
}
