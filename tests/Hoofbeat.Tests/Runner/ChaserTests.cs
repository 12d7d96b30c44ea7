/*
 * Checks how the chaser keeps its gap behind the runner, when it counts as near, and which of the
 * runner's actions it copies. StartRun sets it off; after that the gap shrinks by a fixed share of
 * what remains in each frame, so the expected values are powers of that share. GoNearHero,
 * GoFarHero and Catch change the target gap and the approach timer, which IsNear reflects.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Runner;

public sealed class ChaserTests : PlayerFixture
{
    /// <summary>
    /// The tests ask only which clip is playing, so clips without content will do. They last 0.6 s,
    /// and just the run loops.
    /// </summary>
    private void AddClips()
    {
        var anim = Tracker.GetComponentInChildren<Hoofbeat.Platform.Animation>(true)!;
        foreach (var name in new[] { Clips.Tracker.Run, Clips.Tracker.Jump, Clips.Tracker.Lower, Clips.Tracker.DropEnd })
            anim.AddClip(new AnimationClip(name, 0.6f, name == Clips.Tracker.Run ? WrapMode.Loop : WrapMode.Once, []));
    }

    [Fact]
    public void The_chaser_waits_at_its_start_point_until_the_run_starts_even_in_the_run_state()
    {
        // Sets the state alone, without the runner's StartRun, which is what really sets the
        // chaser off.
        GameMgr.gameState = GameState.play;
        Run(1f);
        Assert.Equal(Hoofbeat.Tracker.StartPos, Tracker.Transform.Position);
        Assert.False(Tracker.mIsStart);
    }

    [Fact]
    public void It_starts_20_m_back_and_closes_to_5_m_at_a_rate_of_one_per_second_in_the_runners_lane()
    {
        StartRun();
        Run(1f);
        // Each frame closes 1/60 of the remaining way to 5 m: after 60 frames 0.365 of the first
        // 15 m is left, a gap of about 10.47 m.
        Assert.Equal(5f + 15f * MathF.Pow(1f - 1f / 60f, 60), Tracker.CurrentGap, 2);
        Input(InputKind.right);
        Run(0.5f);
        var p = Tracker.Transform.Position;
        Assert.Equal(Pos.X, p.X, 4);
        Assert.Equal(Pos.Z - Tracker.CurrentGap, p.Z, 3);
    }

    [Fact]
    public void Near_closes_at_five_per_second_and_catch_jumps_to_2_32_in_the_next_frame()
    {
        StartRun();
        Run(0.5f);
        var before = Tracker.CurrentGap;
        Tracker.GoNearHero();
        Run(0.5f);
        // Here 5/60 of the way to 1.5 m goes in each frame, so 30 frames leave 0.074 of it: from
        // about 14.06 m the gap falls to about 2.42 m.
        Assert.Equal(1.5f + (before - 1.5f) * MathF.Pow(1f - 5f / 60f, 30), Tracker.CurrentGap, 2);
        Assert.True(Tracker.IsNear());
        // Sends the chaser away first, so that the catch has a distance to jump.
        Tracker.GoFarHero();
        Run(0.5f);
        Tracker.Catch();
        Run(1f / 60f);
        Assert.Equal(Hoofbeat.Tracker.DELTA_DISTANCE_CATCH, Tracker.CurrentGap);
        Assert.True(Tracker.IsNear());
    }

    /// <summary>
    /// An approach lasts 5 s from the latest near call. With calls at 0 and 4 it ends at 9, not 5,
    /// and with calls at 0 and 3 at 8. A catch at 2 removes the limit, so the chaser is still near
    /// at 6.
    /// </summary>
    public static TheoryData<string, float, bool> ApproachCases => new()
    {
        // Calls at times in seconds; when to look; near then?
        { "near@0", 4.9f, true },
        { "near@0", 5.1f, false },
        { "near@0 far@2 near@4", 5.5f, true },
        { "near@0 far@2 near@4", 8.9f, true },
        { "near@0 far@2 near@4", 9.1f, false },
        { "near@0 near@3", 7.9f, true },
        { "near@0 near@3", 8.1f, false },
        { "near@0 catch@2", 6f, true },
    };

    [Theory]
    [MemberData(nameof(ApproachCases))]
    public void One_approach_timer_at_a_time_later_calls_restart_or_cancel_it(string calls, float lookAt, bool near)
    {
        StartRun();
        var t0 = Now;
        // Turns "near@0 far@2" into pairs of a call and its time. They must be written in time
        // order, because the loop below looks only at the first.
        var script = calls.Split(' ').Select(c => (What: c.Split('@')[0], At: float.Parse(c.Split('@')[1],
            System.Globalization.CultureInfo.InvariantCulture))).ToList();
        // The small margin absorbs rounding in the summed frame times, which could otherwise shift
        // a call or the final look by a frame.
        while (Now - t0 < lookAt - 1e-4f)
        {
            while (script.Count > 0 && Now - t0 >= script[0].At - 1e-4f)
            {
                switch (script[0].What)
                {
                    case "near": Tracker.GoNearHero(); break;
                    case "far": Tracker.GoFarHero(); break;
                    case "catch": Tracker.Catch(); break;
                }
                script.RemoveAt(0);
            }
            Host.Step();
        }
        Assert.Equal(near, Tracker.IsNear());
    }

    [Theory]
    [InlineData(ActionKind.jump, false, null)]
    [InlineData(ActionKind.jump, true, Clips.Tracker.Jump)]
    [InlineData(ActionKind.fly, true, Clips.Tracker.Jump)]
    [InlineData(ActionKind.lower, false, Clips.Tracker.Lower)]
    [InlineData(ActionKind.frighten, false, Clips.Tracker.DropEnd)]
    [InlineData(ActionKind.stumble, true, null)]
    public void The_chaser_mirrors_some_actions_and_jumps_only_when_near(ActionKind action, bool near, string? clip)
    {
        // The clips must exist before the run starts, as the run clip is expected to be playing
        // from then on.
        AddClips();
        StartRun();
        Run(0.3f);
        if (near) Tracker.GoNearHero();
        var anim = Tracker.GetComponentInChildren<Hoofbeat.Platform.Animation>(true)!;
        Tracker.DoAction(action);
        // No clip expected means that the chaser just keeps running.
        if (clip is null)
        {
            Assert.True(anim.IsPlaying(Clips.Tracker.Run));
            Assert.False(anim.IsPlaying(Clips.Tracker.Jump));
            return;
        }
        Assert.True(anim.IsPlaying(clip));
        // One second outlasts the 0.6 s clip, so what plays now is what follows it.
        Run(1f);
        // The run comes back after a clip that ends, but not after the frightened one.
        Assert.Equal(action != ActionKind.frighten, anim.IsPlaying(Clips.Tracker.Run));
    }
}
