using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The jump height curves: normalised jump time in [0, 1] to a fraction of the jump's height. Straight
/// ramps until the scene sets its curves (<see cref="SetSceneCurves"/>).
/// </summary>
public sealed class AniCurve : Behaviour
{
    public AnimationCurve _AcJump = Ramp();
    public AnimationCurve _AcSpring = Ramp();
    public AnimationCurve _AcJumpSkill = Ramp();
    public AnimationCurve _AcFly = Ramp();

    private static AnimationCurve Ramp() => AnimationCurve.Linear((0f, 0f), (1f, 1f));

    public float GetValue(float _normalizedTime, JumpKind _kind) => _kind switch
    {
        JumpKind.normal => _AcJump.Evaluate(_normalizedTime),
        JumpKind.spring => _AcSpring.Evaluate(_normalizedTime),
        JumpKind.stunt => _AcJumpSkill.Evaluate(_normalizedTime),
        JumpKind.fly => _AcFly.Evaluate(_normalizedTime),
        _ => 0f,
    };

    /// <summary>
    /// The game's curves. The three arcs leave the ground quickly, ease over the top and come down a touch
    /// below their take-off level at the end, so the landing is felt by the ground report inside the jump;
    /// the flight climbs fast and levels out at its height.
    /// </summary>
    public void SetSceneCurves()
    {
        _AcJump = new AnimationCurve(
            new CurveKey(0f, 0f, 3.6f, 3.6f),
            new CurveKey(0.45f, 1f, 0f, 0f),
            new CurveKey(0.98f, 0f, -3.6f, -3.6f),
            new CurveKey(1f, -0.05f, -2.5f, -2.5f));
        // The stunt takes over from a normal jump and hangs at the top for the trick.
        _AcJumpSkill = new AnimationCurve(
            new CurveKey(0f, 0f, 4.2f, 4.2f),
            new CurveKey(0.4f, 1f, 0f, 0f),
            new CurveKey(0.58f, 1f, 0f, 0f),
            new CurveKey(0.98f, 0f, -4f, -4f),
            new CurveKey(1f, -0.05f, -2.5f, -2.5f));
        _AcSpring = new AnimationCurve(
            new CurveKey(0f, 0f, 4f, 4f),
            new CurveKey(0.48f, 1f, 0f, 0f),
            new CurveKey(0.985f, 0f, -3.8f, -3.8f),
            new CurveKey(1f, -0.02f, -1.4f, -1.4f));
        _AcFly = new AnimationCurve(
            new CurveKey(0f, 0f, 2.6f, 2.6f),
            new CurveKey(0.7f, 0.97f, 0.25f, 0.25f),
            new CurveKey(1f, 1f, 0f, 0f));
    }
}
