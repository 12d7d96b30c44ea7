using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The camera's two clips on its effect node, from and to the poses of <see cref="CamMgr"/>.</summary>
public static class CamMgrClips
{
    /// <summary>
    /// The start of a run: from the home pose in front of the pet, the camera swings round its right side
    /// and rises behind it into the run pose, easing in and out.
    /// </summary>
    public static AnimationClip Gainup() => new(CamMgr.ClipGainup, 2.4f, WrapMode.Once,
    [
        Curve(AnimatedProperty.PositionX, (0f, CamMgr.mCamEffHomePos.X), (0.9f, 2.3f), (1.7f, 1.1f), (2.4f, 0f)),
        Curve(AnimatedProperty.PositionY, (0f, CamMgr.mCamEffHomePos.Y), (0.9f, 1.7f), (1.7f, 2.7f), (2.4f, 3.08f)),
        Curve(AnimatedProperty.PositionZ, (0f, CamMgr.mCamEffHomePos.Z), (0.9f, 0.2f), (1.7f, -2.2f), (2.4f, -2.86f)),
        Curve(AnimatedProperty.EulerX, (0f, 20f), (0.9f, 14f), (1.7f, 18f), (2.4f, 20f)),
        Curve(AnimatedProperty.EulerY, (0f, -150f), (0.9f, -95f), (1.7f, -30f), (2.4f, 0f)),
        Curve(AnimatedProperty.EulerZ, (0f, 0f), (2.4f, 0f)),
    ]);

    /// <summary>The hero falls: the camera pulls back and up and looks down on the scene.</summary>
    public static AnimationClip HeroDie() => new(CamMgr.ClipHeroDie, 1.3f, WrapMode.Once,
    [
        Curve(AnimatedProperty.PositionX, (0f, 0f), (1.3f, 0.4f)),
        Curve(AnimatedProperty.PositionY, (0f, 3.08f), (0.5f, 4.2f), (1.3f, 4.9f)),
        Curve(AnimatedProperty.PositionZ, (0f, -2.86f), (0.5f, -4.6f), (1.3f, -5.4f)),
        Curve(AnimatedProperty.EulerX, (0f, 20f), (0.6f, 30f), (1.3f, 33f)),
        Curve(AnimatedProperty.EulerY, (0f, 0f), (1.3f, -6f)),
        Curve(AnimatedProperty.EulerZ, (0f, 0f), (1.3f, 0f)),
    ]);

    private static ClipCurve Curve(AnimatedProperty _property, params (float Time, float Value)[] _keys) =>
        new("", _property, AnimationCurve.Smooth(false, _keys));
}
