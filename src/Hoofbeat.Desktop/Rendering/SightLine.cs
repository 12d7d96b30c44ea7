using System.Numerics;

namespace Hoofbeat.Desktop.Rendering;

/// <summary>
/// The view of what must stay visible (the rider, from the ground to the top of its height): three sight lines
/// from the eye to points up its middle. A small mesh across one of them, in front of the rider, is in the way,
/// and so is one passing right by the eye (a cart's roof in the next lane), which would fill the screen.
/// Big meshes (the ground, the road) never are.
/// </summary>
internal readonly struct SightLine
{
    private const int Lines = 3;
    // Metres around a line that still count as in the way, and the largest part that can be.
    private const float Margin = 0.2f;
    private const float MaxRadius = 3f;
    // Metres between the eye and a part's bounds within which the part is passing the camera.
    private const float NearEye = 0.5f;

    private readonly Vector3 mEye;
    private readonly Vector3 mBase;
    private readonly Vector3 mUp;

    public SightLine(Vector3 eye, Vector3 basePoint, float height)
    {
        mEye = eye;
        mBase = basePoint;
        mUp = new Vector3(0f, height, 0f);
        Active = height > 0f;
    }

    public bool Active { get; }

    /// <summary>Whether a mesh with this world matrix and local bounding radius stands in the way.</summary>
    public bool Blocks(in Matrix4x4 world, float localRadius)
    {
        if (!Active) return false;
        var r = localRadius * CameraMatrices.LargestScale(world);
        if (r > MaxRadius) return false;
        var c = world.Translation;
        var near = r + NearEye;
        if (Vector3.DistanceSquared(c, mEye) < near * near) return true;
        for (var i = 0; i < Lines; i++)
            if (Across(c, r + Margin, mBase + mUp * ((i + 0.5f) / Lines))) return true;
        return false;
    }

    private bool Across(Vector3 centre, float radius, Vector3 target)
    {
        var line = target - mEye;
        var length = line.Length();
        if (length < 1e-3f) return false;
        var dir = line / length;
        var along = Vector3.Dot(centre - mEye, dir);
        // Only what stands between the eye and the target: the rider's surroundings (a shield around it) stay as they are.
        if (along <= 0f || along + radius * 0.5f >= length) return false;
        return Vector3.DistanceSquared(centre, mEye + dir * along) < radius * radius;
    }
}
