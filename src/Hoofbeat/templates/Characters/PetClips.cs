/*
 * Generates the mount's animation clips in code. Pose functions map a phase u, running from 0 to 1
 * over a clip, to joint angles, and Make feeds them to a ClipMaker either as evenly sampled
 * functions or as a few key poses. Gallop, Tuck, Stand, Sit and Lie are the base poses, and the
 * other motions blend them or add offsets shaped by Sin and Bump. R, P, AddR and AddP change the
 * pose they are called on and return it, so a pose must be fresh or copied before something is
 * added.
 */
using Hoofbeat.Platform;
using static Hoofbeat.PetRig;

namespace Hoofbeat;

/// <summary>
/// The mount's clips: the gallop and what a run asks of it, and the home poses (stand, sit, lie) with
/// their idles, transitions, stroke reactions and eating. Angles: x forward is negative for legs (a leg
/// swings forward with negative x), body and neck pitch down with positive x.
/// </summary>
public static class PetClips
{
    /// <summary>
    /// Length of one gallop stride. Clips that continue the run advance their gallop phase by their
    /// own length divided by this, so changing it means changing those factors too.
    /// </summary>
    public const float RunLength = 0.5f;
    private static AnimationClip[]? sAll;

    /// <summary>
    /// The clips are made on the first read and the same array is returned afterwards, so callers
    /// share the clip objects.
    /// </summary>
    public static IReadOnlyList<AnimationClip> All => sAll ??= Make();

    /// <summary>
    /// Takes turns, not radians: Sin(0.25) is 1 and the period is 1. A whole-number multiple of u
    /// therefore returns to its starting value at u = 1.
    /// </summary>
    private static float Sin(float u) => MathF.Sin(MathF.Tau * u);
    private static float Cos(float u) => MathF.Cos(MathF.Tau * u);
    /// <summary>
    /// A single half-sine hump: 0 up to a, 1 halfway, 0 again from b on. Bump(u, 0.3, 0.45) peaks
    /// at u = 0.375. Offsets multiplied by it start and end without a jump, and an empty range
    /// gives 0 before the division is reached.
    /// </summary>
    private static float Bump(float u, float a, float b) => u <= a || u >= b ? 0f : MathF.Sin(MathF.PI * (u - a) / (b - a));

    /// <summary>
    /// The clips that pass cycle have the same pose at u = 0 and u = 1; keep that true when editing
    /// them.
    /// </summary>
    private static ClipMaker Clip(string name, float length, WrapMode wrap = WrapMode.Once, bool cycle = false) =>
        new(Def, name, length, wrap, cycle);

    /// <summary>
    /// Returns a new pose on each call, which is why callers can add offsets to it directly.
    /// </summary>
    public static Pose Stand() => new Pose().R(Tail, 8f).R(Tail2, 6f).R(EarL, 0f, 0f, 8f).R(EarR, 0f, 0f, -8f);

    /// <summary>The gallop at phase u: one suspension per stride, legs in a rotary order.</summary>
    public static Pose Gallop(float u, float amount = 1f)
    {
        // amount scales the movement but not the fixed posture, so at 0 the ears, neck and tail
        // keep their run angles. The head counters the neck: as the sine goes from -1 to 1 the
        // neck goes from 1 to 15 and the head from 2 to -10, so their sum only moves between 3 and
        // 5.
        var p = new Pose()
            .P(Body, 0f, 0.045f * Sin(u) * amount, 0f)
            .R(Body, 5f * Sin(u + 0.25f) * amount)
            .R(Neck, 8f + 7f * Sin(u + 0.5f) * amount)
            .R(Head, -4f - 6f * Sin(u + 0.5f) * amount)
            .R(Tail, 16f + 8f * Sin(u) * amount).R(Tail2, -6f + 12f * Sin(u - 0.15f) * amount)
            .R(EarL, -25f, 0f, 10f).R(EarR, -25f, 0f, -10f);
        // Within each pair the right leg runs 0.09 of a stride ahead of the left. The swing is
        // negative for forelegs and positive for hind legs, which Leg relies on to time the fold.
        Leg(p, LegFL, LegFL2, u, 0f, -38f * amount, 75f * amount);
        Leg(p, LegFR, LegFR2, u, 0.09f, -38f * amount, 75f * amount);
        Leg(p, LegBL, LegBL2, u, 0.55f, 34f * amount, 55f * amount);
        Leg(p, LegBR, LegBR2, u, 0.64f, 34f * amount, 55f * amount);
        return p;
    }

    /// <summary>
    /// The upper leg follows a sine and the lower leg the matching cosine, cut off at 0 so it never
    /// bends the other way. The sign of swing picks the half of the stride in which the leg moves
    /// forward. For swing -38 and phase 0, u = 0 gives an upright leg with the full 75 fold, and u
    /// = 0.25 gives -38 with the lower leg straight.
    /// </summary>
    private static void Leg(Pose p, string upper, string lower, float u, float phase, float swing, float flex)
    {
        p.R(upper, swing * Sin(u + phase));
        // The lower leg folds while the leg swings forward.
        p.R(lower, MathF.Max(0f, -MathF.Sign(swing) * Cos(u + phase)) * flex);
    }

    /// <summary>Airborne: forelegs folded, hind legs stretched back, neck forward.</summary>
    private static Pose Tuck(float amount) => new Pose()
        .R(Body, -6f * amount).R(Neck, 18f * amount).R(Head, -10f * amount)
        .R(LegFL, -55f * amount).R(LegFL2, 110f * amount).R(LegFR, -50f * amount).R(LegFR2, 105f * amount)
        .R(LegBL, 45f * amount).R(LegBL2, 30f * amount).R(LegBR, 50f * amount).R(LegBR2, 25f * amount)
        .R(Tail, 55f * amount).R(Tail2, 20f * amount).R(EarL, -30f * amount).R(EarR, -30f * amount);

    /// <summary>
    /// Sitting on the haunches: rump on the ground, body raised 36° (as far as the saddle stays upright) and turned
    /// so the saddle shows to the home camera, forelegs straight and nearly upright under the chest, hind legs
    /// folded forward along the sides of the belly with the hooves flat ahead of the hocks.
    /// </summary>
    public static Pose Sit() => new Pose()
        .P(Body, 0f, -0.30f, -0.1f).R(Body, -36f, -35f, 0f)
        .R(LegFL, 14f, 0f, -3f).R(LegFR, 15f, 0f, 3f).R(LegFL2, 0f).R(LegFR2, 2f)
        .R(LegBL, -21f, 0f, -14f).R(LegBL2, -33f).R(LegBR, -21f, 0f, 14f).R(LegBR2, -33f)
        .R(Neck, 22f).R(Head, 8f).R(Tail, 20f).R(Tail2, 30f).R(EarL, 0f, 0f, 8f).R(EarR, 0f, 0f, -8f);

    /// <summary>
    /// Lying on the belly: the forelegs folded under the chest, the hind legs folded forward beside the belly
    /// with the hooves tucked back under the rump, the head up.
    /// </summary>
    public static Pose Lie() => new Pose()
        .P(Body, 0f, -0.54f, 0f).R(Body, 0f, -35f, 4f)
        .R(LegFL, -75f, 0f, -10f).R(LegFL2, 168f).R(LegFR, -68f, 0f, 10f).R(LegFR2, 160f)
        .R(LegBL, -70f, 0f, -25f).R(LegBL2, 160f).R(LegBR, -70f, 0f, 25f).R(LegBR2, 160f)
        .R(Neck, 24f).R(Head, -10f, 0f, -4f).R(Tail, 30f, 20f).R(Tail2, 20f)
        .R(EarL, 10f, 0f, 30f).R(EarR, 10f, 0f, -30f);

    /// <summary>
    /// Copies first, so the pose passed in stays unchanged. The sines run once or twice per unit of
    /// u, which lets the idles repeat without a step.
    /// </summary>
    private static Pose Breathe(Pose pose, float u, float depth) =>
        pose.Copy().AddP(Body, 0f, depth * Sin(u), 0f).AddR(Neck, 2f * Sin(u + 0.2f)).AddR(Tail, 6f * Sin(u * 2f));

    /// <summary>
    /// Side moves, Stumble and Lower keep the run's leg speed by scaling the gallop phase: 0.4 /
    /// 0.5 = 0.8, 0.6 / 0.5 = 1.2 and 0.875 / 0.5 = 1.75. Key times are fractions of the clip's
    /// length, not seconds.
    /// </summary>
    private static AnimationClip[] Make()
    {
        // The transitions start and end exactly on Stand(), Sit() and Lie(), the same poses the
        // idles and eating clips add to. Editing one of those poses thus moves all its clips
        // together, while an edit to a transition's end key would make it jump into the next clip.
        var clips = new List<AnimationClip>
        {
            Clip(Clips.Pet.Run, RunLength, WrapMode.Once, true).Sample(12, u => Gallop(u)).Build(),
            Clip(Clips.Pet.Jump, 1f).Sample(10, u => Jump(u, 1f)).Build(),
            Clip(Clips.Pet.JumpSkill, 1.4f).Sample(14, JumpSkill).Build(),
            Clip(Clips.Pet.Land, 0.35f).Key(0f, Tuck(0.5f)).Key(0.35f, Gallop(0.25f).AddP(Body, 0f, -0.09f, 0f).AddR(LegFL2, 20f).AddR(LegFR2, 20f))
                .Key(1f, Gallop(0.5f)).Build(),
            Clip(Clips.Pet.Fall, 0.6f).Key(0f, Tuck(0.6f)).Key(1f, Tuck(0.2f).AddR(LegFL, -30f).AddR(LegFR, -30f).AddR(Neck, -15f)).Build(),
            Clip(Clips.Pet.Stumble, 0.6f).Sample(12, Stumble).Build(),
            Clip(Clips.Pet.Drop, 1.4f).Sample(14, Drop).Build(),
            Clip(Clips.Pet.MoveRight, 0.4f).Sample(8, u => Gallop(u * 0.8f).AddR(Body, 0f, 10f * Bump(u, 0f, 1f), -12f * Bump(u, 0f, 1f))).Build(),
            Clip(Clips.Pet.MoveLeft, 0.4f).Sample(8, u => Gallop(u * 0.8f).AddR(Body, 0f, -10f * Bump(u, 0f, 1f), 12f * Bump(u, 0f, 1f))).Build(),
            Clip(Clips.Pet.Lower, 0.875f).Sample(10, Lower).Build(),
            Clip(Clips.Pet.Fly, 1.2f, WrapMode.Loop, true).Sample(12, u => Tuck(0.7f).AddP(Body, 0f, 0.05f * Sin(u), 0f)
                .AddR(Tail, 10f * Sin(u)).AddR(Neck, -6f * Sin(u + 0.3f)).AddR(LegFL, 10f * Sin(u)).AddR(LegFR, -10f * Sin(u))).Build(),
            Clip(Clips.Pet.Mount, 6.5f).Sample(26, Mount).Build(),
            Clip(Clips.Pet.StandIdle, 2.4f, WrapMode.Once, true).Sample(8, u => Breathe(Stand(), u, 0.01f)
                .AddR(EarL, 0f, 0f, 14f * Bump(u, 0.3f, 0.45f)).AddR(Head, 3f * Sin(u))).Build(),
            Clip(Clips.Pet.SitIdle, 2.4f, WrapMode.Once, true).Sample(8, u => Breathe(Sit(), u, 0.008f)
                .AddR(EarR, 0f, 0f, -14f * Bump(u, 0.55f, 0.7f))).Build(),
            Clip(Clips.Pet.LieIdle, 3f, WrapMode.Once, true).Sample(8, u => Breathe(Lie(), u, 0.012f)
                .AddR(Head, 4f * Sin(u)).AddR(EarL, 0f, 0f, 16f * Bump(u, 0.4f, 0.55f))).Build(),
            Clip(Clips.Pet.Stand, 1.2f).Key(0f, Sit()).Key(0.5f, Pose.Lerp(Sit(), Stand(), 0.6f).AddR(Neck, -15f)).Key(1f, Stand()).Build(),
            Clip(Clips.Pet.SitDown, 1.2f).Key(0f, Stand()).Key(0.45f, Pose.Lerp(Stand(), Sit(), 0.5f).AddR(Neck, 10f)).Key(1f, Sit()).Build(),
            Clip(Clips.Pet.SitUp, 1.2f).Key(0f, Lie()).Key(0.5f, Pose.Lerp(Lie(), Sit(), 0.55f).AddR(Neck, -10f)).Key(1f, Sit()).Build(),
            Clip(Clips.Pet.Lie, 1.4f).Key(0f, Sit()).Key(0.5f, Pose.Lerp(Sit(), Lie(), 0.5f).AddR(Neck, 12f)).Key(1f, Lie()).Build(),
            Clip(Clips.Pet.StandEat, 2f).Sample(16, u => Eat(Stand(), u, 55f, 30f)).Build(),
            Clip(Clips.Pet.SitEat, 2f).Sample(16, u => Eat(Sit(), u, 35f, 25f)).Build(),
            Clip(Clips.Pet.LieEat, 2f).Sample(16, u => Eat(Lie(), u, 20f, 25f)).Build(),
        };
        // Both are iterators, so their clips are actually built here as AddRange walks through
        // them.
        clips.AddRange(Rests());
        clips.AddRange(Strokes());
        return clips.ToArray();
    }

    private static Pose Jump(float u, float height)
    {
        // Push off, fly tucked, reach for the ground, land.
        if (u < 0.15f) return Pose.Lerp(Gallop(0.5f), new Pose().R(Body, -14f).R(LegBL, 40f).R(LegBR, 45f).R(LegFL, -30f).R(LegFL2, 60f)
            .R(LegFR, -25f).R(LegFR2, 50f).R(Neck, -5f).R(Tail, 40f), u / 0.15f);
        // The extra upward pitch fades over the flight: the body is at about -12.8 at u = 0.15 and
        // -8 at u = 0.75.
        var air = Tuck(height).AddR(Body, -8f * (1f - u));
        if (u < 0.75f) return air;
        // The blend weight starts at 0 from the same air pose, so the landing joins the flight
        // without a step.
        return Pose.Lerp(air, new Pose().R(Body, 6f).R(LegFL, -30f).R(LegFR, -22f).R(LegBL, 20f).R(LegBR, 25f)
            .R(Neck, 5f).R(Tail, 35f), (u - 0.75f) / 0.25f);
    }

    private static Pose JumpSkill(float u)
    {
        // A showy leap: stretched out like a rocking horse at the top, with a tail flourish.
        var stretch = new Pose().R(Body, -12f).R(LegFL, -80f).R(LegFL2, 10f).R(LegFR, -75f).R(LegFR2, 20f)
            .R(LegBL, 70f).R(LegBL2, 10f).R(LegBR, 75f).R(LegBR2, 5f).R(Neck, -10f).R(Head, -15f)
            .R(Tail, 80f, 25f * Sin(u * 2f)).R(Tail2, 30f).R(EarL, -10f, 0f, 30f).R(EarR, -10f, 0f, -30f);
        // The factors reduce to u * 0.7, so Jump runs only from 0 to 0.245, its push-off and early
        // tuck, while the blend moves over to the stretch.
        if (u < 0.35f) return Pose.Lerp(Jump(u * 0.7f / 0.35f * 0.35f, 1f), stretch, u / 0.35f);
        // One full sway to each side, zero at both ends of the phase, so it meets the neighbouring
        // blends. Adding in place is fine because stretch is rebuilt on each call.
        if (u < 0.7f) return stretch.AddR(Body, 0f, 0f, 8f * Sin((u - 0.35f) / 0.35f));
        // Jump runs from 0.8 to 1 here, which uses just its landing part.
        return Pose.Lerp(stretch, Jump(0.8f + (u - 0.7f) / 0.3f * 0.2f, 1f), (u - 0.7f) / 0.3f);
    }

    private static Pose Stumble(float u)
    {
        // Zero at both ends, so the clip starts in a plain gallop and returns to one at phase 1.2,
        // the same as 0.2. In the middle the stride shrinks to 0.4 of its normal size.
        var k = Bump(u, 0f, 1f);
        return Gallop(u * 1.2f, 1f - 0.6f * k).AddR(Body, 16f * k, 0f, 6f * Sin(u * 2f) * k).AddP(Body, 0f, -0.1f * k, 0f)
            .AddR(LegFL, 30f * k).AddR(LegFL2, -50f * k).AddR(Neck, 25f * k).AddR(Head, 15f * k).AddR(EarL, 20f * k).AddR(EarR, 20f * k);
    }

    private static Pose Drop(float u)
    {
        var trip = Gallop(0.2f).AddR(Body, 25f).AddP(Body, 0f, -0.15f, 0.05f).AddR(LegFL, 40f).AddR(LegFL2, -70f)
            .AddR(LegFR, 45f).AddR(LegFR2, -60f).AddR(Neck, 30f);
        var down = new Pose().P(Body, 0.05f, -0.5f, 0.1f).R(Body, 4f, 10f, -84f)
            .R(LegFL, -30f, 0f, 10f).R(LegFR, -20f, 0f, -10f).R(LegBL, 25f, 0f, 10f).R(LegBR, 35f, 0f, -8f)
            .R(LegFL2, 20f).R(LegBR2, 15f).R(Neck, -20f, 0f, 10f).R(Head, 10f, 0f, 20f).R(Tail, -10f, 30f)
            .R(EarL, 40f, 0f, 40f).R(EarR, 40f, 0f, -40f);
        // Three stages: gallop into the trip, trip onto the side, then lying. There is no way back
        // up, so the clip ends on the ground.
        if (u < 0.25f) return Pose.Lerp(Gallop(0f), trip, u / 0.25f);
        // The small hop uses the same range as the blend and is therefore 0 where the stages meet;
        // it peaks at 0.12 around u = 0.425.
        if (u < 0.6f) return Pose.Lerp(trip, down, (u - 0.25f) / 0.35f).AddP(Body, 0f, 0.12f * Bump(u, 0.25f, 0.6f), 0f);
        // Two leg twitches that are over by 0.95, which leaves the last pose exactly equal to
        // down.
        return down.AddR(LegFL, 12f * Bump(u, 0.6f, 0.8f)).AddR(LegBR, -10f * Bump(u, 0.7f, 0.95f));
    }

    private static Pose Lower(float u)
    {
        var k = Bump(u, 0f, 1f);
        // Multiplying and capping turns the hump into a plateau: the body is fully down from about
        // u = 0.215 to 0.785, roughly half a second of the 0.875 clip. Lowering 1.6 shortens that
        // time.
        k = MathF.Min(1f, k * 1.6f);
        return Pose.Lerp(Gallop(u * 1.75f), new Pose().P(Body, 0f, -0.34f, 0f).R(Body, 4f)
            .R(LegFL, -70f, 0f, -10f).R(LegFL2, 60f).R(LegFR, -65f, 0f, 10f).R(LegFR2, 55f)
            .R(LegBL, 75f, 0f, -10f).R(LegBL2, -30f).R(LegBR, 70f, 0f, 10f).R(LegBR2, -25f)
            .R(Neck, 55f).R(Head, -25f).R(Tail, 70f).R(EarL, -40f).R(EarR, -40f), k);
    }

    /// <summary>
    /// Timed in seconds through t, so the 6.5 here has to match the clip length given in Make.
    /// </summary>
    private static Pose Mount(float u)
    {
        // Stands while the rider climbs on (to 0.55), then stamps eagerly during the camera move and rears a little.
        var t = u * 6.5f;
        var p = Breathe(Stand(), u * 4f, 0.008f);
        p.AddR(Head, 8f * Bump(t, 0.3f, 1.2f)).AddR(Neck, -10f * Bump(t, 2.2f, 3.4f));
        // The stamps use separate windows, right leg until 4.3 and left from 4.5, so one foreleg
        // is down while the other is lifted.
        p.AddR(LegFR, -35f * Bump(t, 3.8f, 4.3f)).AddR(LegFR2, 70f * Bump(t, 3.8f, 4.3f));
        p.AddR(LegFL, -35f * Bump(t, 4.5f, 5f)).AddR(LegFL2, 70f * Bump(t, 4.5f, 5f));
        var rear = Bump(t, 5.2f, 6.3f);
        p.AddR(Body, -14f * rear).AddP(Body, 0f, 0.03f * rear, -0.05f * rear).AddR(LegFL, -40f * rear).AddR(LegFR, -45f * rear)
            .AddR(LegFL2, 80f * rear).AddR(LegFR2, 85f * rear).AddR(LegBL, 14f * rear).AddR(LegBR, 14f * rear).AddR(Neck, -20f * rear);
        // Goes from 0 at t = 6.2 to 1 at t = 6.5, so the clip finishes on Gallop(0), the first
        // pose of the run. The rear lasts until 6.3 and is blended out during the overlap.
        var toRun = MathF.Max(0f, (t - 6.2f) / 0.3f);
        return toRun > 0f ? Pose.Lerp(p, Gallop(0f), toRun) : p;
    }

    /// <summary>
    /// neckDown is the full neck pitch, while chew sets a steady head pitch of half its value; the
    /// chewing itself is a fixed 8 degrees, six times per clip. With chew 30 the head moves around
    /// 15.
    /// </summary>
    private static Pose Eat(Pose basePose, float u, float neckDown, float chew)
    {
        var down = Bump(u, 0f, 1f);
        // Caps the hump so the head stays fully down from about u = 0.19 to 0.81 instead of only
        // touching the lowest point.
        down = MathF.Min(1f, down * 1.8f);
        return basePose.Copy().AddR(Neck, neckDown * down).AddR(Head, chew * down * 0.5f + 8f * down * Sin(u * 6f))
            .AddR(EarL, 0f, 0f, 10f * down).AddR(EarR, 0f, 0f, -10f * down).AddR(Tail, 20f * Sin(u * 3f));
    }

    /// <summary>
    /// Needs at least six names in Clips.Pet.Rests. The motions are offsets on Stand() that fade
    /// out at both ends, except for the tail in the fourth, which is already off its standing angle
    /// at u = 0.
    /// </summary>
    private static IEnumerable<AnimationClip> Rests()
    {
        // Six things a pet does while standing around, each recognisably different.
        yield return Clip(Clips.Pet.Rests[0], 2f).Sample(16, u => Stand().AddR(Neck, -15f * Bump(u, 0.1f, 0.9f))
            .AddR(Head, 0f, 25f * Sin(u * 3f) * Bump(u, 0.15f, 0.85f), 20f * Sin(u * 3f) * Bump(u, 0.15f, 0.85f))
            .AddR(EarL, 0f, 0f, 20f * Sin(u * 6f)).AddR(EarR, 0f, 0f, -20f * Sin(u * 6f))).Build();
        // Three pawing strokes around a raised leg. Their window is narrower than the lift's, so
        // the hoof is off the ground before they begin.
        yield return Clip(Clips.Pet.Rests[1], 2.2f).Sample(18, u => Stand().AddR(LegFR, -40f * Bump(u, 0.1f, 0.9f) + 20f * Sin(u * 3f) * Bump(u, 0.2f, 0.8f))
            .AddR(LegFR2, 70f * Bump(u, 0.1f, 0.9f)).AddR(Neck, 12f * Bump(u, 0.1f, 0.9f)).AddR(Body, 3f * Bump(u, 0.1f, 0.9f))).Build();
        // A single sine turn looks to one side in the first half and to the other in the second,
        // with neck, head and ears turning together.
        yield return Clip(Clips.Pet.Rests[2], 2.6f).Sample(16, u => Stand().AddR(Neck, -8f * Bump(u, 0.05f, 0.95f), 30f * Sin(u) * Bump(u, 0.05f, 0.95f))
            .AddR(Head, 0f, 25f * Sin(u)).AddR(EarL, 0f, 15f * Sin(u)).AddR(EarR, 0f, 15f * Sin(u))).Build();
        // The tail tip runs 0.1 of a turn behind the base, which gives the swish a whip-like bend.
        yield return Clip(Clips.Pet.Rests[3], 2f).Sample(16, u => Stand().AddR(Tail, 30f * Bump(u, 0f, 1f), 45f * Sin(u * 3f))
            .AddR(Tail2, 10f, 40f * Sin(u * 3f - 0.1f)).AddR(LegBL, -12f * Bump(u, 0.3f, 0.7f)).AddR(LegBL2, 40f * Bump(u, 0.3f, 0.7f))
            .AddR(Body, 0f, 0f, 3f * Bump(u, 0.3f, 0.7f))).Build();
        // Reuses the eating motion with the neck 5 degrees lower than in the StandEat clip.
        yield return Clip(Clips.Pet.Rests[4], 2.8f).Sample(20, u => Eat(Stand(), u, 60f, 20f)).Build();
        yield return Clip(Clips.Pet.Rests[5], 2.2f).Sample(18, u =>
        {
            // One hump drives the whole rear. The hind legs get the body's pitch with the opposite
            // sign, 24 against -24, so change the two together. The forelegs paddle by 15 degrees
            // in opposite directions.
            var rear = Bump(u, 0.1f, 0.85f);
            return Stand().AddR(Body, -24f * rear).AddP(Body, 0f, 0.08f * rear, -0.12f * rear)
                .AddR(LegFL, -50f * rear + 15f * Sin(u * 4f) * rear).AddR(LegFL2, 90f * rear).AddR(LegFR, -60f * rear - 15f * Sin(u * 4f) * rear)
                .AddR(LegFR2, 95f * rear).AddR(LegBL, 24f * rear).AddR(LegBR, 24f * rear).AddR(Neck, -20f * rear).AddR(Tail, 30f * rear);
        }).Build();
    }

    /// <summary>
    /// Each clip starts and ends on Stand(), because the humps are 0 there and the sines make whole
    /// numbers of turns. Keep the multipliers of u whole when tuning, or the mount will snap at the
    /// end.
    /// </summary>
    private static IEnumerable<AnimationClip> Strokes()
    {
        // Neck: a nuzzle toward the hand, or a happy head shake.
        yield return Clip(Clips.Pet.StrokeNeck1, 1.4f).Sample(14, u => Stand().AddR(Neck, 10f * Bump(u, 0f, 1f), -25f * Bump(u, 0f, 1f), 15f * Bump(u, 0f, 1f))
            .AddR(Head, -10f * Bump(u, 0.1f, 0.9f), 0f, 20f * Bump(u, 0.1f, 0.9f) + 6f * Sin(u * 4f))
            .AddR(EarL, 0f, 0f, 30f * Bump(u, 0.1f, 0.9f)).AddR(EarR, 0f, 0f, -30f * Bump(u, 0.1f, 0.9f))).Build();
        // Four shakes of the head. The yaw fades in and out with a hump, while the roll has none
        // and relies on the sine being 0 at both ends.
        yield return Clip(Clips.Pet.StrokeNeck2, 1.2f).Sample(16, u => Stand().AddR(Neck, -12f * Bump(u, 0f, 1f))
            .AddR(Head, 0f, 30f * Sin(u * 4f) * Bump(u, 0.1f, 0.9f), 10f * Sin(u * 4f)).AddR(Tail, 40f * Bump(u, 0f, 1f), 30f * Sin(u * 4f))).Build();
        // Body: a shiver of pleasure, or leaning into the hand with a big tail swish.
        yield return Clip(Clips.Pet.StrokeBody1, 1.2f).Sample(20, u => Stand().AddR(Body, 0f, 0f, 5f * Sin(u * 8f) * Bump(u, 0f, 1f))
            .AddP(Body, 0f, 0.02f * Bump(u, 0f, 1f), 0f).AddR(Tail, 45f * Bump(u, 0f, 1f), 35f * Sin(u * 4f))
            .AddR(EarL, 0f, 0f, 25f * Bump(u, 0f, 1f)).AddR(EarR, 0f, 0f, -25f * Bump(u, 0f, 1f))).Build();
        // Roll and sideways shift share one hump, so the body leans and moves over as a single
        // motion.
        yield return Clip(Clips.Pet.StrokeBody2, 1.5f).Sample(16, u => Stand().AddR(Body, 0f, 0f, -9f * Bump(u, 0f, 1f)).AddP(Body, 0.05f * Bump(u, 0f, 1f), 0f, 0f)
            .AddR(Neck, 0f, -20f * Bump(u, 0.1f, 0.9f)).AddR(Head, 0f, -15f * Bump(u, 0.1f, 0.9f))
            .AddR(Tail, 50f * Bump(u, 0f, 1f), 50f * Sin(u * 2f))).Build();
        // Leg: lifts the stroked leg and shakes it, or stamps with joy.
        yield return Clip(Clips.Pet.StrokeLeg1, 1.3f).Sample(16, u => Stand().AddR(LegFR, -45f * Bump(u, 0.05f, 0.95f) + 12f * Sin(u * 5f) * Bump(u, 0.15f, 0.85f))
            .AddR(LegFR2, 85f * Bump(u, 0.05f, 0.95f)).AddR(Body, -4f * Bump(u, 0.05f, 0.95f)).AddR(Neck, 0f, 20f * Bump(u, 0.1f, 0.9f))).Build();
        // The windows follow one another: left leg to 0.35, right leg from 0.4 to 0.7, then the
        // hop from 0.7, once both hooves are back down.
        yield return Clip(Clips.Pet.StrokeLeg2, 1.4f).Sample(20, u => Stand().AddR(LegFL, -35f * Bump(u, 0.05f, 0.35f)).AddR(LegFL2, 60f * Bump(u, 0.05f, 0.35f))
            .AddR(LegFR, -35f * Bump(u, 0.4f, 0.7f)).AddR(LegFR2, 60f * Bump(u, 0.4f, 0.7f))
            .AddP(Body, 0f, 0.04f * Bump(u, 0.7f, 0.9f), 0f).AddR(Neck, -15f * Bump(u, 0.7f, 0.95f)).AddR(Tail, 40f * Bump(u, 0f, 1f))).Build();
    }
}
