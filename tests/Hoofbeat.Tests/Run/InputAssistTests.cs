/*
 * Drives a run through simulated key presses and taps to check the input assists: holding a key to
 * repeat a move, wider timing windows, and a slower game. Each test sets its options on GD before
 * StartRun, except the last, which changes them mid-run to show that the run keeps those it began
 * with. Hold gathers take-offs and stumbles frame by frame for the held-key test, while the others
 * judge by sounds, shield use or clock speed.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Run;

public sealed class InputAssistTests : RunFixture
{
    private int mTakeOffs;
    private bool mAirborne;
    private bool mStumbled;

    private void Hold(Key key, float gameSeconds)
    {
        Host.KeyDown(key);
        var end = Time.GameTime + gameSeconds;
        while (Time.GameTime < end && !GD.dead)
        {
            Step();
            var up = Need.RunnerTr.Position.Y > 0.3f;
            // Counts only the frame where height first passes 0.3, so one long jump is one
            // take-off; the flag outlives the call.
            if (up && !mAirborne) mTakeOffs++;
            mAirborne = up;
            mStumbled |= Need.RunnerTr.Owner.GetComponentsInChildren<Hoofbeat.Platform.Animation>().Any(a => a.IsPlaying("petStumble"));
        }
        Host.KeyUp(key);
        Step();
    }

    private static float LaneX => Need.RunnerTr.Position.X;

    [Theory]
    [InlineData(true, -1, 3)]
    [InlineData(false, 0, 1)]
    public void A_held_direction_keeps_moving_short_of_the_edge_and_a_held_jump_jumps_again_on_landing(bool hold, int lane, int jumps)
    {
        GD.dtHoldToMove = hold;
        StartRun();
        StepGame(7f);
        // Starting one lane right leaves two moves to the left edge: holding ends at lane -1, a
        // single move at 0.
        Host.PressKey(Key.RightArrow);
        StepGame(0.5f);

        Hold(Key.LeftArrow, 1.5f);
        Assert.Equal(lane * MD.laneWidth, LaneX, 1);
        // Held against the edge it never stumbles.
        Assert.False(mStumbled);

        Hold(Key.UpArrow, 2.2f);
        Assert.False(GD.dead, "the runner crashed: the test road was not clear");
        Assert.True(mTakeOffs >= jumps, $"{mTakeOffs} jumps");
        if (!hold) Assert.Equal(1, mTakeOffs);
        // Held in the air, up never turns into a stunt.
        Assert.DoesNotContain(Sounds, s => IsStunt(s.Name));
    }


    private static bool IsStunt(string sound) => sound is Sfx.SayWoohoo or Sfx.SayYipee or Sfx.SayYay;

    /// <summary>
    /// The same 0.5 gap fails normally and passes when widened, while 0.65 is too late even then.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, false)]
    [InlineData(true, 0.5f, true)]
    [InlineData(true, 0.65f, false)]
    public void The_wider_windows_let_a_later_second_up_be_a_stunt(bool wide, float gap, bool stunt)
    {
        GD.dtWideWindows = wide;
        StartRun();
        StepGame(7f);
        Host.PressKey(Key.UpArrow);
        StepGame(gap - 2 * Host.FrameDelta);
        Host.PressKey(Key.UpArrow);
        StepGame(0.2f);
        Assert.Equal(stunt, Sounds.Exists(s => IsStunt(s.Name)));
    }

    /// <summary>
    /// The gap is in real seconds, so a slower game allows more: at speed 70, 0.5 real seconds is
    /// 0.35 of game time; at 60, 0.95 is 0.57 and 1.1 is 0.66.
    /// </summary>
    [Theory]
    [InlineData(false, 100, 0.5f, false)]
    [InlineData(true, 100, 0.5f, true)]
    [InlineData(false, 70, 0.5f, true)]
    [InlineData(true, 60, 0.95f, true)]
    [InlineData(true, 60, 1.1f, false)]
    public void The_double_click_window_grows_with_the_wider_windows_and_a_slower_game(bool wide, int speed, float gap, bool shield)
    {
        (GD.dtWideWindows, GD.dtGameSpeed, GD.dtShieldCnt) = (wide, speed, 3);
        StartRun();
        StepGame(7f);
        var at = new System.Numerics.Vector2(640f, 500f);
        Host.Tap(at);
        StepReal(gap - 2 * Host.FrameDelta);
        Host.Tap(at);
        Step();
        Assert.Equal(shield, GD.usingShield);
    }

    [Fact]
    public void Assists_changed_in_the_pause_menu_wait_for_the_next_run_as_its_record_does()
    {
        StartRun();
        StepGame(7f);
        (GD.dtWideWindows, GD.dtGameSpeed) = (true, 60);
        Host.PressKey(Key.UpArrow);
        // This gap would make a stunt had the wide windows taken effect, so silence shows they
        // have not.
        StepGame(0.5f - 2 * Host.FrameDelta);
        Host.PressKey(Key.UpArrow);
        StepGame(0.2f);
        Assert.DoesNotContain(Sounds, s => IsStunt(s.Name));
        Assert.Equal(1f, Game.Engine.Clock.SpeedFactor);
    }
}
