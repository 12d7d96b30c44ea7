namespace Hoofbeat.Platform;

/// <summary>What a clip curve drives on its bone: a local transform component or a named value.</summary>
public enum AnimatedProperty
{
    PositionX, PositionY, PositionZ,
    /// <summary>Local rotation as Euler degrees (applied z, x, y, as <see cref="Transform.LocalEulerAngles"/>).</summary>
    EulerX, EulerY, EulerZ,
    /// <summary>Local rotation as quaternion components.</summary>
    RotationX, RotationY, RotationZ, RotationW,
    ScaleX, ScaleY, ScaleZ,
    /// <summary>A named float handed to the bone's <see cref="IAnimatedValues"/> components.</summary>
    Custom,
}
