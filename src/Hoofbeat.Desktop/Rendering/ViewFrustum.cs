using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Desktop.Rendering;

/// <summary>
/// The camera's view volume in eye space, for skipping meshes that cannot show. Conservative: a mesh is only
/// skipped when its bounding sphere, grown by the most the road bend can move it, lies wholly outside.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Matrix4x4 mView;
    private readonly float mCosX, mSinX, mCosY, mSinY, mNear, mFar, mBend;

    public ViewFrustum(Matrix4x4 view, float fieldOfViewDegrees, float aspect, float near, float far, Vector2 bend)
    {
        mView = view;
        var halfY = Math.Clamp(fieldOfViewDegrees, 1f, 179f) * MathUtil.Deg2Rad * 0.5f;
        var halfX = MathF.Atan(MathF.Tan(halfY) * MathF.Max(aspect, 1e-4f));
        (mSinX, mCosX) = MathF.SinCos(halfX);
        (mSinY, mCosY) = MathF.SinCos(halfY);
        mNear = near;
        mFar = far;
        mBend = MathF.Abs(bend.X) + MathF.Abs(bend.Y);
    }

    /// <summary>True when a mesh with this world matrix and local bounding radius is surely out of view.</summary>
    public bool Outside(in Matrix4x4 world, float localRadius)
    {
        if (mView == default) return false;
        var scale = CameraMatrices.LargestScale(world);
        var c = Vector3.Transform(world.Translation, mView);
        var r = localRadius * scale;
        var ahead = MathF.Max(0f, -c.Z + r);
        r += mBend * ahead * ahead;
        if (-c.Z + r < mNear || -c.Z - r > mFar) return true;
        return c.X * mCosX + c.Z * mSinX > r || -c.X * mCosX + c.Z * mSinX > r
            || c.Y * mCosY + c.Z * mSinY > r || -c.Y * mCosY + c.Z * mSinY > r;
    }
}
