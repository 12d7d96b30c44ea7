using Hoofbeat.Platform;
using static Hoofbeat.HumanRig;

namespace Hoofbeat;

/// <summary>
/// The heroes' clips. Riding clips are made for the hero sitting on the saddle bone; home, mount and drop
/// clips for the hero on the pet's ground-level root (standing beside the pet, climbing on, thrown off);
/// the preview clips for the hero standing alone. Arms hang at rest: a negative x swings a limb forward,
/// a positive z moves the right arm out (negative the left).
/// </summary>
public static class HeroClips
{
    /// <summary>
    /// Taken from the pet's run clip so that the rider's bob and the pet's stride repeat over the
    /// same time and do not drift apart.
    /// </summary>
    public const float RunLength = PetClips.RunLength;
    /// <summary>
    /// Stunts indexes its trick array up to this count, so the two must grow together. The gallery
    /// also uses each stunt number as a hero index.
    /// </summary>
    public const int StuntCount = 12;
    private static AnimationClip[]? sAll;

    private static readonly string UAL = UpperArm('l'), UAR = UpperArm('r'), LAL = LowerArm('l'), LAR = LowerArm('r');
    private static readonly string HL = Hand('l'), HR = Hand('r');
    private static readonly string TL = Thigh('l'), TR = Thigh('r'), CL = Calf('l'), CR = Calf('r'), FL = Foot('l'), FR = Foot('r');

    // Where the hero stands beside the pet on the home screen, and the seat in the pet-root frame.
    private const float HomeX = 0.9f, HomeZ = -1.15f, HomeYaw = -5f;
    /// <summary>
    /// Ride's own root offset is measured from the saddle bone. Mount and DropBegin run on the
    /// pet's root, so they put this seat position in its place.
    /// </summary>
    private const float SeatY = 0.67f, SeatZ = -0.04f;

    /// <summary>
    /// Built on the first read and then kept. The delay also means the bone names above are already
    /// set when Make uses them.
    /// </summary>
    public static IReadOnlyList<AnimationClip> All => sAll ??= Make();

    /// <summary>
    /// One full wave for u from 0 to 1. In a cycling clip the factor on u must be a whole number,
    /// so that the wave has the same value at both ends and the loop joins.
    /// </summary>
    private static float Sin(float u) => MathF.Sin(MathF.Tau * u);
    /// <summary>
    /// Half a sine wave: 0 at a and b and outside them, 1 midway. Bump(0.45, 0.1, 0.8) is sin(PI *
    /// 0.35 / 0.7) = 1. The outer tests also keep an empty range from dividing by zero.
    /// </summary>
    private static float Bump(float u, float a, float b) => u <= a || u >= b ? 0f : MathF.Sin(MathF.PI * (u - a) / (b - a));
    /// <summary>
    /// Rises in a straight line from 0 at a to 1 at b and holds those values outside the range; a
    /// and b must differ because their difference is the divisor.
    /// </summary>
    private static float Ramp(float u, float a, float b) => Math.Clamp((u - a) / (b - a), 0f, 1f);

    private static ClipMaker Clip(string name, float length, WrapMode wrap = WrapMode.Once, bool cycle = false) =>
        new(Def, name, length, wrap, cycle);

    /// <summary>
    /// The left arm's z is negated, so equal positive lz and rz move both arms outward. The last
    /// value of each side bends the elbow about x.
    /// </summary>
    private static Pose Arms(Pose p, float lx, float lz, float lel, float rx, float rz, float rel) =>
        p.R(UAL, lx, 0f, -lz).R(LAL, lel).R(UAR, rx, 0f, rz).R(LAR, rel);

    /// <summary>
    /// Spread is mirrored in the same way as for the arms. The feet turn back by a fifth of the
    /// calf's bend, so the 78 degrees of the riding seat gives -15.6 at the foot.
    /// </summary>
    private static Pose Legs(Pose p, float thigh, float spread, float calf) =>
        p.R(TL, thigh, 0f, -spread).R(TR, thigh, 0f, spread).R(CL, calf).R(CR, calf).R(FL, -calf * 0.2f).R(FR, -calf * 0.2f);

    /// <summary>Seated on the saddle, holding the reins.</summary>
    public static Pose Ride()
    {
        var p = new Pose().P(Root, 0f, -0.42f, 0f).R(SpineA, 8f).R(Chest, 6f).R(Head, -10f);
        // The returned pose can be dropped because R changes the pose it is called on. For the
        // same reason a base pose must be made anew for each sample and not shared.
        Legs(p, -72f, 32f, 78f);
        return Arms(p, -42f, 8f, -55f, -42f, 8f, -55f);
    }

    /// <summary>Standing up on the saddle (for stunts).</summary>
    private static Pose StandOnSaddle() => Arms(Legs(new Pose().P(Root, 0f, 0.02f, 0f).R(SpineA, 3f), -8f, 18f, 14f), -10f, 20f, -20f, -10f, 20f, -20f);

    /// <summary>Standing on the ground beside the pet (home) or alone (previews) at an offset and a turn.</summary>
    private static Pose Standing(float x = 0f, float z = 0f, float yaw = 0f) =>
        Arms(new Pose().P(Root, x, 0f, z).R(Root, 0f, yaw, 0f), 4f, 10f, -12f, 4f, 10f, -12f);

    /// <summary>
    /// Holding the sign up beside the head, the left hand on the hip. The forearm leans out so that, seen from the
    /// home camera, the pole clears the widest brim.
    /// </summary>
    private static Pose HoldSign(Pose p) => p.R(UAR, 0f, 0f, 60f).R(LAR, 0f, 0f, 95f).R(HR, 0f, 0f, 0f)
        .R(UAL, -8f, 0f, -42f).R(LAL, 0f, 0f, 105f);

    private static AnimationClip[] Make()
    {
        var clips = new List<AnimationClip>
        {
            Clip(Clips.Hero.Run, RunLength, WrapMode.Once, true).Sample(8, u => Ride().AddP(Root, 0f, 0.025f * Sin(u + 0.15f), 0f)
                .AddR(SpineA, 4f * Sin(u + 0.1f)).AddR(Head, -3f * Sin(u + 0.1f)).AddR(UAL, 7f * Sin(u)).AddR(UAR, 7f * Sin(u))
                .AddR(CL, 6f * Sin(u)).AddR(CR, 6f * Sin(u))).Build(),
            Clip(Clips.Hero.Jump, 1f).Sample(10, u => Ride().AddR(SpineA, 18f * Bump(u, 0f, 0.8f)).AddP(Root, 0f, 0.06f * Bump(u, 0.1f, 0.8f), 0f)
                .AddR(UAL, -40f * Bump(u, 0.1f, 0.8f), 0f, -20f * Bump(u, 0.1f, 0.8f)).AddR(UAR, -40f * Bump(u, 0.1f, 0.8f), 0f, 20f * Bump(u, 0.1f, 0.8f))
                .AddR(Head, -12f * Bump(u, 0.1f, 0.8f)).AddR(CL, -20f * Bump(u, 0.1f, 0.8f)).AddR(CR, -20f * Bump(u, 0.1f, 0.8f))).Build(),
            Clip(Clips.Hero.Land, 0.35f).Sample(6, u => Ride().AddP(Root, 0f, -0.05f * Bump(u, 0f, 1f), 0f).AddR(SpineA, 14f * Bump(u, 0f, 1f))
                .AddR(UAL, 0f, 0f, -20f * Bump(u, 0f, 1f)).AddR(UAR, 0f, 0f, 20f * Bump(u, 0f, 1f))).Build(),
            Clip(Clips.Hero.Fall, 0.6f).Sample(8, u => Arms(Ride().AddP(Root, 0f, 0.05f, 0f).R(SpineA, -6f).R(Head, -20f),
                -150f + 25f * Sin(u * 2f), 30f, -20f, -150f - 25f * Sin(u * 2f), 30f, -20f)).Build(),
            Clip(Clips.Hero.Stumble, 0.6f).Sample(10, u => Ride().AddR(SpineA, 30f * Bump(u, 0f, 0.7f), 0f, 10f * Sin(u * 2f))
                .AddP(Root, 0f, 0.05f * Bump(u, 0f, 0.5f), 0.05f * Bump(u, 0f, 0.6f)).AddR(Head, 20f * Bump(u, 0.1f, 0.7f))
                .AddR(UAL, -30f * Bump(u, 0f, 0.8f), 0f, -50f * Bump(u, 0f, 0.8f)).AddR(UAR, -30f * Bump(u, 0f, 0.8f), 0f, 50f * Bump(u, 0f, 0.8f))).Build(),
            Clip(Clips.Hero.MoveRight, 0.4f).Sample(6, u => Ride().AddR(SpineA, 0f, 10f * Bump(u, 0f, 1f), -14f * Bump(u, 0f, 1f))
                .AddR(Head, 0f, 15f * Bump(u, 0f, 1f))).Build(),
            Clip(Clips.Hero.MoveLeft, 0.4f).Sample(6, u => Ride().AddR(SpineA, 0f, -10f * Bump(u, 0f, 1f), 14f * Bump(u, 0f, 1f))
                .AddR(Head, 0f, -15f * Bump(u, 0f, 1f))).Build(),
            Clip(Clips.Hero.Lower, 0.875f).Sample(8, u => Ride().AddR(SpineA, 42f * MathF.Min(1f, 1.6f * Bump(u, 0f, 1f)))
                .AddR(Chest, 20f * MathF.Min(1f, 1.6f * Bump(u, 0f, 1f))).AddR(Head, -40f * MathF.Min(1f, 1.6f * Bump(u, 0f, 1f)))
                .AddP(Root, 0f, -0.05f * Bump(u, 0f, 1f), 0.04f * Bump(u, 0f, 1f))).Build(),
            Clip(Clips.Hero.SaluteLeft, 1f).Sample(10, u => Salute(u, -1f)).Build(),
            Clip(Clips.Hero.SaluteRight, 1f).Sample(10, u => Salute(u, 1f)).Build(),
            Clip(Clips.Hero.Fly, 1.2f, WrapMode.Loop, true).Sample(12, u => Arms(Legs(Ride().R(SpineA, 12f).R(Head, -18f)
                    .AddP(Root, 0f, 0.04f * Sin(u), 0f), -55f, 30f, 60f),
                -20f + 12f * Sin(u), 80f + 15f * Sin(u), -10f, -20f + 12f * Sin(u), 80f + 15f * Sin(u), -10f)).Build(),
            Clip(Clips.Hero.Spring, 1.708f).Sample(14, u => Arms(Ride().AddP(Root, 0f, 0.12f * Bump(u, 0.05f, 0.7f), 0f)
                    .R(SpineA, -10f * Bump(u, 0.05f, 0.5f) + 25f * Bump(u, 0.5f, 0.9f)).R(Head, -20f * Bump(u, 0f, 0.6f)),
                -42f - 130f * Bump(u, 0.05f, 0.65f), 8f + 20f * Bump(u, 0.05f, 0.65f), -55f + 45f * Bump(u, 0.05f, 0.65f),
                -42f - 130f * Bump(u, 0.05f, 0.65f), 8f + 20f * Bump(u, 0.05f, 0.65f), -55f + 45f * Bump(u, 0.05f, 0.65f))).Build(),
            Clip(Clips.Hero.Geeho, 1.3f).Sample(16, u =>
            {
                // Yee-haw: leans back and whirls the right hand over the head.
                var k = Bump(u, 0f, 1f);
                var p = Ride().AddR(SpineA, -14f * k).AddR(Head, -18f * k);
                return p.R(UAR, -42f - 135f * MathF.Min(1f, 2f * k), 25f * Sin(u * 3f) * k, 8f + 20f * k)
                    .R(LAR, -55f + 40f * k).R(HR, 0f, 60f * Sin(u * 3f) * k, 0f);
            }).Build(),
            Clip(Clips.Hero.Lookback, 1.4f).Sample(10, u => Ride().AddR(SpineA, 0f, -40f * Bump(u, 0f, 1f), 0f)
                .AddR(Chest, 0f, -30f * Bump(u, 0f, 1f), 0f).AddR(Head, 10f * Bump(u, 0.1f, 0.9f), -55f * Bump(u, 0.05f, 0.95f), 0f)
                .AddR(UAL, 30f * Bump(u, 0f, 1f), 0f, -25f * Bump(u, 0f, 1f))).Build(),
            Clip(Clips.Hero.Mount, 3.6f).Sample(36, Mount).Build(),
            Clip(Clips.Hero.SaddleIdle, 2f, WrapMode.Loop, true).Sample(8, u => Ride().AddP(Root, 0f, 0.006f * Sin(u), 0f)
                .AddR(SpineA, 2f * Sin(u)).AddR(Head, 0f, 10f * Sin(u))).Build(),
            Clip(Clips.Hero.DropBegin, 1.3f).Sample(13, DropBegin).Build(),
            Clip(Clips.Hero.DropEnd, 0.8f, WrapMode.Loop, true).Sample(8, u => Frightened(u)).Build(),
            Clip(Clips.Hero.IdleSlogan, 2.4f, WrapMode.Once, true).Sample(8, u => HoldSign(Standing(HomeX, HomeZ, HomeYaw))
                .AddP(Root, 0f, 0.008f * Sin(u * 2f), 0f).AddR(SpineA, 2f * Sin(u)).AddR(UAR, 4f * Sin(u)).AddR(Head, 0f, 6f * Sin(u))).Build(),
            Clip(Clips.Hero.StrokeSlogan, 1.3f).Sample(12, u => HoldSign(Standing(HomeX, HomeZ, HomeYaw + 20f * Bump(u, 0f, 1f)))
                .R(UAL, -70f * Bump(u, 0f, 1f), 0f, 10f * Bump(u, 0f, 1f)).R(LAL, -20f * Bump(u, 0f, 1f) + 15f * Sin(u * 3f))
                .AddR(Head, 10f * Bump(u, 0f, 1f), -15f * Bump(u, 0f, 1f), 10f * Sin(u * 2f))).Build(),
            Clip(Clips.Hero.Appear, 1.2f).Sample(12, u => HoldSign(Standing(HomeX, HomeZ, HomeYaw + 360f * (1f - Ramp(u, 0f, 0.6f))))
                .S(Root, 0.2f + 0.8f * Ramp(u, 0f, 0.5f) + 0.12f * Bump(u, 0.45f, 0.75f)).AddP(Root, 0f, 0.25f * Bump(u, 0.1f, 0.6f), 0f)
                .R(UAL, -160f * Bump(u, 0.4f, 1f), 0f, -30f * Bump(u, 0.4f, 1f))).Build(),
            Clip(Clips.Hero.Idle, 2.4f, WrapMode.Once, true).Sample(8, u => Standing().AddP(Root, 0f, 0.008f * Sin(u * 2f), 0f)
                .AddR(SpineA, 2f * Sin(u)).AddR(Head, 0f, 8f * Sin(u)).AddR(UAL, 4f * Sin(u)).AddR(UAR, -4f * Sin(u))).Build(),
        };
        clips.AddRange(RunSkills());
        clips.AddRange(Stunts());
        clips.AddRange(HomeRests());
        clips.AddRange(PreviewRests());
        return clips.ToArray();
    }

    /// <summary>
    /// The side is 1 for right and -1 for left; it turns the body and picks the arm.
    /// </summary>
    private static Pose Salute(float u, float side)
    {
        var k = Bump(u, 0.05f, 0.95f);
        var p = Ride().AddR(SpineA, 0f, 25f * side * k, -15f * side * k).AddR(Head, 0f, 30f * side * k);
        var wave = 20f * Sin(u * 3f) * k;
        // The arm angles blend by k from the riding values to the salute. On the right, k = 0
        // gives -42, 8 and -55 as in Ride, and k = 1 gives -60 and 108 with the forearm at -40
        // plus the wave. The left arm is the same with z negated.
        return side > 0f
            ? p.R(UAR, -60f * k - 42f * (1f - k), 0f, 8f + 100f * k).R(LAR, -55f * (1f - k) - 40f * k + wave)
            : p.R(UAL, -60f * k - 42f * (1f - k), 0f, -8f - 100f * k).R(LAL, -55f * (1f - k) - 40f * k + wave);
    }

    private static Pose Mount(float u)
    {
        // Turns u back into seconds so the stages can be timed. The 3.6 repeats the length given
        // to heroMount in Make, and the two must change together. The clip's 36 steps are 0.1 s
        // apart.
        var t = u * 3.6f;
        var idle = HoldSign(Standing(HomeX, HomeZ, HomeYaw));
        // Plant the sign (released at 0.95 s), turn to the pet, hop up and swing into the saddle.
        var plant = Arms(Standing(HomeX, HomeZ + 0.05f, HomeYaw).AddP(Root, 0f, -0.1f, 0f).R(SpineA, 20f), -8f, 42f, 0f, -60f, 12f, -120f);
        // Bends the knees in the planted pose; the change is made to plant itself, so the result
        // needs no assignment.
        plant.R(TL, -25f).R(TR, -25f).R(CL, 45f).R(CR, 45f);
        var turn = Standing(0.42f, -0.05f, -80f);
        turn.R(UAL, -70f, 0f, 10f).R(UAR, -70f, 0f, -10f);
        // The root is 0.18 above the seat, at 0.85, and a little to the side, so the last stage
        // lowers the hero onto the saddle from above.
        var hop = Arms(Legs(new Pose().P(Root, 0.2f, SeatY + 0.18f, SeatZ).R(Root, 0f, -40f, 0f).R(SpineA, 30f), -40f, 45f, 30f),
            -80f, 10f, -20f, -80f, 10f, -20f);
        var seat = Ride().P(Root, 0f, SeatY, SeatZ);
        // Each stage ends in the pose the next one starts from, so there is no jump between them.
        // The plant is complete at 0.9 s and holds until 1 s, since both ramps are clamped there;
        // that still stretch spans the sign's release at 0.95 s.
        if (t < 0.95f) return Pose.Lerp(idle, plant, Ramp(t, 0.1f, 0.9f));
        if (t < 1.9f) return Pose.Lerp(plant, turn, Ramp(t, 1f, 1.9f)).AddP(Root, 0f, 0.04f * Bump(t, 1f, 1.9f), 0f);
        if (t < 2.6f) return Pose.Lerp(turn, hop, Ramp(t, 1.9f, 2.6f));
        // The hero is seated at 3.2 s. The small dip from 3.1 to 3.5 s gives the landing some
        // weight, and the rest of the clip holds the seat.
        return Pose.Lerp(hop, seat, Ramp(t, 2.6f, 3.2f)).AddP(Root, 0f, -0.03f * Bump(t, 3.1f, 3.5f), 0f);
    }

    /// <summary>
    /// The root drops by 0.38 as the thighs swing forward to nearly level. The positive arm angles
    /// put the hands behind the body, as if propping it up.
    /// </summary>
    private static Pose Sitting(float x, float z, float yaw) =>
        Arms(Legs(new Pose().P(Root, x, -0.38f, z).R(Root, 0f, yaw, 0f).R(SpineA, -12f), -84f, 12f, 10f), 35f, 25f, -20f, 35f, 25f, -20f);

    private static Pose DropBegin(float u)
    {
        var seat = Ride().P(Root, 0f, SeatY, SeatZ);
        var flying = Arms(Legs(new Pose().P(Root, 0.1f, 1.25f, 0.9f).R(Root, 110f, 30f, 20f), -30f, 40f, 30f), -160f, 40f, -10f, -160f, 40f, -10f);
        // The flying pose has the root pitched at 110 degrees. Ending at 360, which is the same
        // orientation as 0, makes the blend carry on forward and complete the somersault; with 0
        // the body would roll back.
        var ground = Sitting(0.3f, 1.7f, 160f).R(Root, 360f, 160f, 0f);
        if (u < 0.4f) return Pose.Lerp(seat, flying, Ramp(u, 0f, 0.4f));
        if (u < 0.75f) return Pose.Lerp(flying, ground, Ramp(u, 0.4f, 0.75f)).AddP(Root, 0f, 0.15f * Bump(u, 0.55f, 0.75f), 0f);
        // The last quarter of the clip is stretched to one and a half waves, so the head sways and
        // is level again at u = 1, where the sine is back at zero.
        return ground.AddR(Head, 0f, 0f, 18f * Sin((u - 0.75f) / 0.25f * 1.5f));
    }

    /// <summary>
    /// Sits at the same spot and turn as the ground pose in DropBegin, so heroDropEnd carries on
    /// where heroDropBegin leaves the hero. Change both together.
    /// </summary>
    private static Pose Frightened(float u)
    {
        var shake = 3f * Sin(u * 4f);
        return Arms(Sitting(0.3f, 1.7f, 160f).R(SpineA, -22f + shake).R(Head, -12f, 10f * Sin(u), shake),
            -110f, 20f, -70f + 2f * shake, -110f, 20f, -70f - 2f * shake);
    }

    private static IEnumerable<AnimationClip> RunSkills()
    {
        // 1: waves to the crowd; 2: fist pumps; 3: stands in the stirrups, arms wide; 4: windmills one arm.
        yield return Clip(Clips.Hero.RunSkills[0], 1.2f).Sample(12, u => Ride().R(UAL, -150f * Bump(u, 0f, 1f), 0f, -8f - 30f * Bump(u, 0f, 1f))
            .R(LAL, -30f + 35f * Sin(u * 3f) * Bump(u, 0f, 1f)).AddR(Head, 0f, -25f * Bump(u, 0f, 1f))).Build();
        yield return Clip(Clips.Hero.RunSkills[1], 1.2f).Sample(16, u => Ride().R(UAR, -100f - 60f * MathF.Abs(Sin(u * 2f)) * Bump(u, 0f, 1f), 0f, 20f)
            .R(LAR, -120f + 60f * MathF.Abs(Sin(u * 2f))).AddR(SpineA, -8f * Bump(u, 0f, 1f)).AddR(Head, -15f * Bump(u, 0f, 1f))).Build();
        yield return Clip(Clips.Hero.RunSkills[2], 1.2f).Sample(12, u => Pose.Lerp(Ride(), Arms(Legs(Ride().P(Root, 0f, -0.28f, 0f).R(SpineA, -5f), -40f, 35f, 50f),
            -10f, 95f, 0f, -10f, 95f, 0f), Bump(u, 0f, 1f))).Build();
        yield return Clip(Clips.Hero.RunSkills[3], 1.2f).Sample(16, u => Ride().R(UAR, -42f - 360f * Ramp(u, 0.1f, 0.9f), 0f, 25f * Bump(u, 0f, 1f))
            .R(LAR, -55f * (1f - Bump(u, 0f, 1f))).AddR(SpineA, 0f, 15f * Bump(u, 0f, 1f)).AddR(Head, -10f * Bump(u, 0f, 1f))).Build();
    }

    /// <summary>A stunt over the stunt jump: rise off the saddle, the trick at v from 0 to 1, back into the seat.</summary>
    private static Pose Stunt(float u, Func<float, Pose> trick)
    {
        // The trick fills u from 0.22 to 0.8 and sees its own time v: u = 0.51 gives v = 0.29 /
        // 0.58 = 0.5. The blend in is complete at 0.22 and the blend out starts at 0.8, so both
        // meet the trick at its first and last pose. From 0.95 on the hero is back in the seat.
        const float up = 0.22f, down = 0.8f;
        if (u < up) return Pose.Lerp(Ride(), trick(0f), Ramp(u, 0.05f, up));
        if (u < down) return trick((u - up) / (down - up));
        return Pose.Lerp(trick(1f), Ride(), Ramp(u, down, 0.95f));
    }

    private static IEnumerable<AnimationClip> Stunts()
    {
        Func<float, Pose>[] tricks =
        [
            // 0 V-Fly: stands with the arms in a V.
            v => Arms(StandOnSaddle().R(Head, -15f), -20f, 140f + 10f * Sin(v), 0f, -20f, 140f + 10f * Sin(v), 0f),
            // 1 Cheerleader: arms pump in turn, a high kick.
            v => Arms(StandOnSaddle().R(TR, -90f * Bump(v, 0.3f, 0.8f), 0f, 10f).R(CR, 10f), -170f * Bump(v, 0f, 0.5f) - 20f, 20f, -10f,
                -170f * Bump(v, 0.5f, 1f) - 20f, 20f, -10f),
            // 2 Hip-hop: a body wave with the arms crossed, then thrown out.
            v => Arms(StandOnSaddle().R(SpineA, 10f * Sin(v * 2f), 0f, 15f * Sin(v * 2f)).R(Chest, -10f * Sin(v * 2f + 0.25f))
                    .R(Head, 0f, 20f * Sin(v * 2f)).AddP(Root, 0f, -0.06f * MathF.Abs(Sin(v * 2f)), 0f),
                -90f, -40f + 150f * Ramp(v, 0.5f, 0.7f), -60f * (1f - Ramp(v, 0.5f, 0.7f)), -90f, -40f + 150f * Ramp(v, 0.5f, 0.7f),
                -60f * (1f - Ramp(v, 0.5f, 0.7f))),
            // 3 Hi-Five: leans far out to the right, hand high.
            v => Arms(StandOnSaddle().R(SpineA, 0f, 0f, -30f * Bump(v, 0f, 1f)).R(Head, 0f, 30f, -10f).AddP(Root, 0.1f * Bump(v, 0f, 1f), 0f, 0f),
                -10f, 60f, -20f, -30f, 150f, -10f + 30f * Bump(v, 0.4f, 0.6f)),
            // 4 Come-on: beckons with both hands, hips swaying.
            v => Arms(StandOnSaddle().R(Pelvis, 0f, 0f, 8f * Sin(v * 2f)).R(SpineA, 5f, 0f, -8f * Sin(v * 2f)),
                -80f, 15f, -90f + 50f * MathF.Abs(Sin(v * 3f)), -80f, 15f, -90f + 50f * MathF.Abs(Sin(v * 3f))),
            // 5 Twinkle: a pirouette with the hands joined overhead.
            v => Arms(StandOnSaddle().R(Root, 0f, 360f * v, 0f).R(TL, -10f).R(TR, -45f, 0f, 25f).R(CR, 80f), -175f, -12f, -20f, -175f, -12f, -20f),
            // 6 U-Fly: a handstand on the saddle, legs open in a U.
            // The root (the feet) only rises as the body turns over, so it never stands up tall on the saddle.
            v => Arms(Legs(new Pose().P(Root, 0f, 0.85f * Ramp(v, 0f, 0.2f) * (1f - Ramp(v, 0.85f, 1f)), 0f)
                    .R(Root, 180f * Ramp(v, 0f, 0.2f) * (1f - Ramp(v, 0.85f, 1f)), 0f, 0f)
                    .R(Head, -30f), -5f, 50f + 10f * Sin(v * 2f), 0f), -175f, 15f, 0f, -175f, 15f, 0f),
            // 7 V-Frontend: flies flat over the neck like a superhero, legs in a V behind.
            v => Arms(Legs(new Pose().P(Root, 0f, 0.2f, 0.1f).R(Root, 80f * Ramp(v, 0f, 0.25f) * (1f - Ramp(v, 0.8f, 1f))).R(Head, -60f), 10f, 35f, 0f),
                -170f, 15f, 0f, -170f, 15f, 0f),
            // 8 I wanna Fly: on one leg, flapping the arms like wings.
            v => Arms(StandOnSaddle().R(TL, 40f, 0f, -20f).R(CL, 60f).R(SpineA, 25f).R(Head, -30f), 10f, 80f + 30f * Sin(v * 3f), 0f,
                10f, 80f + 30f * Sin(v * 3f), 0f),
            // 9 What a world!: a back flip.
            v => Arms(Legs(new Pose().P(Root, 0f, 0.02f + 0.45f * Bump(v, 0f, 1f), 0f).R(Root, -360f * Ramp(v, 0.05f, 0.9f)), -90f * Bump(v, 0.1f, 0.9f),
                10f, 120f * Bump(v, 0.1f, 0.9f)), -90f, 90f, -10f, -90f, 90f, -10f),
            // 10 You see me?: a hand shading the eyes, looking around, then waving both arms.
            v => v < 0.55f
                ? Arms(StandOnSaddle().R(Head, -5f, 60f * Sin(v / 0.55f)).R(SpineA, 0f, 30f * Sin(v / 0.55f)), -10f, 25f, -10f, -60f, 20f, -120f)
                : Arms(StandOnSaddle().R(Head, -15f), -160f, 30f + 25f * Sin(v * 4f), 0f, -160f, 30f - 25f * Sin(v * 4f), 0f),
            // 11 I'm KKKing: chest out, fists on the hips, then a double fist pump.
            v => v < 0.5f
                ? Arms(StandOnSaddle().R(SpineA, -12f).R(Head, -20f), -10f, 40f, -100f, -10f, 40f, -100f).R(LAL, 0f, 0f, 100f).R(LAR, 0f, 0f, -100f)
                : Arms(StandOnSaddle().R(SpineA, -8f).R(Head, -25f).AddP(Root, 0f, 0.05f * MathF.Abs(Sin(v * 2f)), 0f),
                    -150f - 20f * MathF.Abs(Sin(v * 3f)), 25f, -60f, -150f - 20f * MathF.Abs(Sin(v * 3f)), 25f, -60f),
        ];
        for (var i = 0; i < StuntCount; i++)
        {
            var trick = tricks[i];
            yield return Clip(Clips.Hero.Stunts[i], 1.4f).Sample(28, u => Stunt(u, trick)).Build();
        }
    }

    private static IEnumerable<AnimationClip> HomeRests()
    {
        Pose at() => HoldSign(Standing(HomeX, HomeZ, HomeYaw));
        // 0: waves the sign; 1: hops with joy; 2: leans toward the pet, pointing; 3: looks around, the sign spinning.
        // The sign waves outward and the body turns little: a wider swing or turn crosses the pole over the head on screen.
        yield return Clip(Clips.Hero.RestSlogans[0], 2f).Sample(16, u => at().AddR(UAR, 0f, 0f, 20f * (Sin(u * 3f) - 1f) * Bump(u, 0f, 1f))
            .AddR(SpineA, 0f, 0f, -6f * Sin(u * 3f))).Build();
        yield return Clip(Clips.Hero.RestSlogans[1], 1.6f).Sample(16, u => at().AddP(Root, 0f, 0.14f * MathF.Abs(Sin(u * 2f)) * Bump(u, 0f, 1f), 0f)
            .R(UAL, -160f * Bump(u, 0f, 1f), 0f, -20f).R(LAL, -20f).AddR(TL, -20f * MathF.Abs(Sin(u * 2f))).AddR(TR, -20f * MathF.Abs(Sin(u * 2f)))
            .AddR(CL, 40f * MathF.Abs(Sin(u * 2f))).AddR(CR, 40f * MathF.Abs(Sin(u * 2f)))).Build();
        yield return Clip(Clips.Hero.RestSlogans[2], 2.2f).Sample(14, u => at().AddR(Root, 0f, -20f * Bump(u, 0f, 1f), 0f)
            .AddR(SpineA, 10f * Bump(u, 0f, 1f), 0f, 5f * Bump(u, 0f, 1f)).R(UAL, -85f * Bump(u, 0f, 1f), 0f, 10f).R(LAL, -10f)
            .AddR(Head, 0f, -20f * Bump(u, 0.1f, 0.9f))).Build();
        yield return Clip(Clips.Hero.RestSlogans[3], 2.4f).Sample(16, u => at().AddR(Head, 0f, 50f * Sin(u), 0f).AddR(SpineA, 0f, 10f * Sin(u), 0f)
            .AddR(HR, 0f, 360f * Ramp(u, 0.3f, 0.7f), 0f)).Build();
    }

    private static IEnumerable<AnimationClip> PreviewRests()
    {
        // 0 wave, 1 cheer jump, 2 stretch, 3 look around, 4 dance, 5 bow.
        yield return Clip(Clips.Hero.Rests[0], 2f).Sample(16, u => Standing().R(UAR, -10f, 0f, 150f * Bump(u, 0f, 1f))
            .R(LAR, -20f - 40f * MathF.Abs(Sin(u * 3f)) * Bump(u, 0f, 1f)).AddR(Head, 0f, 0f, -10f * Bump(u, 0f, 1f))).Build();
        yield return Clip(Clips.Hero.Rests[1], 1.6f).Sample(16, u => Arms(Standing().AddP(Root, 0f, 0.18f * Bump(u, 0.3f, 0.7f), 0f)
            .R(TL, -30f * Bump(u, 0.25f, 0.75f)).R(TR, -30f * Bump(u, 0.25f, 0.75f)).R(CL, 60f * Bump(u, 0.25f, 0.75f)).R(CR, 60f * Bump(u, 0.25f, 0.75f)),
            -170f * Bump(u, 0.1f, 0.9f), 20f, -10f, -170f * Bump(u, 0.1f, 0.9f), 20f, -10f)).Build();
        yield return Clip(Clips.Hero.Rests[2], 2.4f).Sample(12, u => Arms(Standing().R(SpineA, -12f * Bump(u, 0f, 1f)).R(Head, -20f * Bump(u, 0f, 1f)),
            -175f * Bump(u, 0f, 1f), 10f, -20f * Bump(u, 0f, 1f), -175f * Bump(u, 0f, 1f), 10f, -20f * Bump(u, 0f, 1f))).Build();
        yield return Clip(Clips.Hero.Rests[3], 2.4f).Sample(12, u => Standing().R(Head, 0f, 60f * Sin(u), 0f).R(SpineA, 0f, 25f * Sin(u), 0f)
            .R(UAR, -60f * Bump(u, 0f, 1f), 0f, 20f).R(LAR, -110f * Bump(u, 0f, 1f))).Build();
        yield return Clip(Clips.Hero.Rests[4], 2f).Sample(20, u => Arms(Standing().R(Pelvis, 0f, 25f * Sin(u * 2f), 10f * Sin(u * 4f))
            .AddP(Root, 0f, 0.04f * MathF.Abs(Sin(u * 4f)), 0f).R(Head, 0f, -15f * Sin(u * 2f), 8f * Sin(u * 4f)),
            -90f + 40f * Sin(u * 4f), 30f, -60f, -90f - 40f * Sin(u * 4f), 30f, -60f)).Build();
        yield return Clip(Clips.Hero.Rests[5], 2f).Sample(12, u => Arms(Standing().R(SpineA, 45f * Bump(u, 0.1f, 0.9f)).R(Head, 20f * Bump(u, 0.1f, 0.9f)),
            -30f * Bump(u, 0.1f, 0.9f), 10f, -90f * Bump(u, 0.1f, 0.9f), 20f * Bump(u, 0.1f, 0.9f), 15f, -10f)).Build();
    }
}
