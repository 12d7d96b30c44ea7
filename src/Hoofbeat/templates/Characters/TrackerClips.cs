/*
 * Builds the chaser's four clips by sampling pose functions of a phase u, and keeps them after the
 * first read of All. Run is the base: it is a clip by itself, the jump overrides one frozen phase
 * of it, and the duck blends out of it and back.
 */
using Hoofbeat.Platform;
using static Hoofbeat.HumanRig;

namespace Hoofbeat;

/// <summary>The chaser's clips, on foot: a heavy run, a jump, a duck and a belly laugh when it has caught the hero.</summary>
public static class TrackerClips
{
    private static AnimationClip[]? sAll;
    private static readonly string UAL = UpperArm('l'), UAR = UpperArm('r'), LAL = LowerArm('l'), LAR = LowerArm('r');
    private static readonly string TL = Thigh('l'), TR = Thigh('r'), CL = Calf('l'), CR = Calf('r');

    public static IReadOnlyList<AnimationClip> All => sAll ??= Make();

    /// <summary>
    /// Takes whole turns, not radians: u = 0.25 gives 1.
    /// </summary>
    private static float Sin(float u) => MathF.Sin(MathF.Tau * u);
    /// <summary>
    /// Zero up to a and from b on, with a half sine between them that peaks at 1 midway.
    /// </summary>
    private static float Bump(float u, float a, float b) => u <= a || u >= b ? 0f : MathF.Sin(MathF.PI * (u - a) / (b - a));

    private static ClipMaker Clip(string name, float length, WrapMode wrap = WrapMode.Once, bool cycle = false) =>
        new(Def, name, length, wrap, cycle);

    public static Pose Run(float u)
    {
        // The thighs swing in opposition, and Max folds one knee at a time: at u = 0 the left calf
        // is at 70 degrees, the right at 20.
        var s = Sin(u);
        return new Pose().P(Root, 0f, 0.05f * MathF.Abs(Sin(u + 0.1f)), 0f).R(SpineA, 14f, 8f * s).R(Chest, 4f, -10f * s).R(Head, -12f)
            .R(TL, -45f * s).R(TR, 45f * s).R(CL, 20f + 50f * MathF.Max(0f, Sin(u + 0.25f))).R(CR, 20f + 50f * MathF.Max(0f, -Sin(u + 0.25f)))
            .R(UAL, 40f * s, 0f, -12f).R(LAL, -60f).R(UAR, -60f - 20f * s, 0f, 15f).R(LAR, -50f);
    }

    private static AnimationClip[] Make() =>
    [
        Clip(Clips.Tracker.Run, 0.62f, WrapMode.Loop, true).Sample(12, Run).Build(),
        Clip(Clips.Tracker.Jump, 0.8f).Sample(10, u => Run(0.25f).AddP(Root, 0f, 0.55f * Bump(u, 0.1f, 0.9f), 0f)
            .R(TL, -70f * Bump(u, 0.1f, 0.9f)).R(TR, -50f * Bump(u, 0.1f, 0.9f)).R(CL, 90f * Bump(u, 0.1f, 0.9f)).R(CR, 80f * Bump(u, 0.1f, 0.9f))
            .R(UAL, -150f * Bump(u, 0.05f, 0.9f), 0f, -30f).R(UAR, -150f * Bump(u, 0.05f, 0.9f), 0f, 30f)).Build(),
        Clip(Clips.Tracker.Lower, 0.875f).Sample(10, u =>
        {
            // Clipping at 1 holds the full duck from about u = 0.21 to 0.79; k is 0 at both ends,
            // which leaves the plain run.
            var k = MathF.Min(1f, 1.6f * Bump(u, 0f, 1f));
            return Pose.Lerp(Run(u * 1.4f), new Pose().P(Root, 0f, -0.3f, 0f).R(SpineA, 50f).R(Chest, 15f).R(Head, -45f)
                .R(TL, -80f).R(TR, -20f).R(CL, 100f).R(CR, 60f).R(UAL, -40f, 0f, -40f).R(UAR, -100f, 0f, 20f).R(LAR, -20f), k);
        }).Build(),
        Clip(Clips.Tracker.DropEnd, 0.9f, WrapMode.Loop, true).Sample(12, u => new Pose()
            .P(Root, 0f, 0.04f * MathF.Abs(Sin(u * 2f)), 0f).R(SpineA, -18f + 6f * Sin(u * 2f)).R(Head, -30f + 8f * Sin(u * 2f))
            .R(UAL, -30f, 0f, -35f).R(LAL, -80f, 0f, 60f).R(UAR, -170f + 15f * Sin(u * 2f), 0f, 20f).R(LAR, -20f)
            .R(TL, -5f, 0f, -8f).R(TR, -5f, 0f, 8f)).Build(),
    ];
}
