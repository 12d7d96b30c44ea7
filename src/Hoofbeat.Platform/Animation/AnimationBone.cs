using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>A transform a model's clips drive, with its rest pose and this frame's blend sums.</summary>
internal sealed class AnimationBone(Transform transform)
{
    public readonly Transform Transform = transform;
    public readonly Vector3 RestPosition = transform.LocalPosition;
    public readonly Quaternion RestRotation = transform.LocalRotation;
    public readonly Vector3 RestEuler = transform.LocalEulerAngles;
    public readonly Vector3 RestScale = transform.LocalScale;

    public Vector3 Position;
    public float PositionWeight;
    public Vector4 Rotation;
    public float RotationWeight;
    public Vector3 Scale;
    public float ScaleWeight;

    public void Clear()
    {
        Position = default;
        PositionWeight = 0f;
        Rotation = default;
        RotationWeight = 0f;
        Scale = default;
        ScaleWeight = 0f;
    }

    /// <summary>
    /// Writes the blend. Weights above 1 are normalised; below 1 the rest of the pose stays where it was,
    /// so a clip fading in after another ended starts from the last frame shown.
    /// </summary>
    public void Apply()
    {
        var t = Transform;
        if (PositionWeight > 0f)
        {
            var p = Position / PositionWeight;
            t.LocalPosition = PositionWeight >= 1f ? p : Vector3.Lerp(t.LocalPosition, p, PositionWeight);
        }
        if (RotationWeight > 0f)
        {
            var q = Quaternion.Normalize(new Quaternion(Rotation.X, Rotation.Y, Rotation.Z, Rotation.W));
            t.LocalRotation = RotationWeight >= 1f ? q : Quaternion.Slerp(t.LocalRotation, q, RotationWeight);
        }
        if (ScaleWeight > 0f)
        {
            var s = Scale / ScaleWeight;
            t.LocalScale = ScaleWeight >= 1f ? s : Vector3.Lerp(t.LocalScale, s, ScaleWeight);
        }
    }
}
