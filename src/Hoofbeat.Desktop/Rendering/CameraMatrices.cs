using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Desktop.Rendering;

/// <summary>Matrices for OpenGL in System.Numerics' row-vector form (transpose them for raylib), and helpers on them.</summary>
public static class CameraMatrices
{
    /// <summary>Perspective onto OpenGL's clip cube (depth −1..1), looking down −z of eye space.</summary>
    public static Matrix4x4 Projection(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        near = MathF.Max(near, 1e-3f);
        far = MathF.Max(far, near * 1.01f);
        var f = 1f / MathF.Tan(Math.Clamp(fieldOfViewDegrees, 1f, 179f) * MathUtil.Deg2Rad * 0.5f);
        return new Matrix4x4(
            f / MathF.Max(aspect, 1e-4f), 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>A direction laid flat on the ground and normalised, or zero when it points straight up or down.</summary>
    public static Vector3 Flat(Vector3 direction)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        var length = flat.Length();
        return length < 1e-4f ? Vector3.Zero : flat / length;
    }

    /// <summary>
    /// The axes of a world matrix whose unit length reaches further than a length along a direction, as bits
    /// 1, 2, 4 for x, y, z.
    /// </summary>
    public static int LongAxes(in Matrix4x4 world, Vector3 along, float longerThan) =>
        (MathF.Abs(Vector3.Dot(new Vector3(world.M11, world.M12, world.M13), along)) > longerThan ? 1 : 0)
        | (MathF.Abs(Vector3.Dot(new Vector3(world.M21, world.M22, world.M23), along)) > longerThan ? 2 : 0)
        | (MathF.Abs(Vector3.Dot(new Vector3(world.M31, world.M32, world.M33), along)) > longerThan ? 4 : 0);

    /// <summary>How much a world matrix stretches its longest axis.</summary>
    public static float LargestScale(in Matrix4x4 world) => MathF.Sqrt(MathF.Max(
        new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
        MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
}
