/*
 * Covers how press, move and release become swipes, plain taps and double taps, and the angle
 * helpers underneath. In game mode a move past 30 pixels is sent at once and a shorter one on
 * release; a release without a move is a plain tap, sent as none, and opens a window in which the
 * next tap becomes dblTap. Home mode sends a tap on each press instead. InputRig steps one frame
 * for each press, move and release, so timing follows from its frame length.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Input;

public sealed class InputTapTests
{
    private static readonly Vector2 Start = new(400, 300);

    /// <summary>
    /// Gives the point at an angle counter-clockwise from the right, with Y growing upwards:
    /// At(180, 20) is (380, 300).
    /// </summary>
    private static Vector2 At(float degrees, float pixels) =>
        Start + pixels * new Vector2(MathF.Cos(degrees * MathUtil.Deg2Rad), MathF.Sin(degrees * MathUtil.Deg2Rad));

    /// <summary>
    /// Diagonals get 10 degrees around their middle and straight directions the 80 between them. A
    /// sector includes its lower bound: 40 is already upRight, 50 up, 130 upLeft and 140 left. From
    /// 320 on it is right again, through 360.
    /// </summary>
    [Theory]
    [InlineData(0f, InputKind.right)]
    [InlineData(39.9f, InputKind.right)]
    [InlineData(40f, InputKind.upRight)]
    [InlineData(45f, InputKind.upRight)]
    [InlineData(49.9f, InputKind.upRight)]
    [InlineData(50f, InputKind.up)]
    [InlineData(129.9f, InputKind.up)]
    [InlineData(130f, InputKind.upLeft)]
    [InlineData(140f, InputKind.left)]
    [InlineData(219.9f, InputKind.left)]
    [InlineData(225f, InputKind.downLeft)]
    [InlineData(230f, InputKind.down)]
    [InlineData(309.9f, InputKind.down)]
    [InlineData(315f, InputKind.downRight)]
    [InlineData(320f, InputKind.right)]
    [InlineData(359.9f, InputKind.right)]
    [InlineData(360f, InputKind.right)]
    public void Sectors_of_the_angle(float angle, InputKind expected) =>
        Assert.Equal(expected, InputTap.GetDirOfAngle(angle));

    /// <summary>
    /// Angles run from 0 up to 360 and are not negative, so straight down is 270 and not -90. A
    /// zero vector gives 0, the same as right.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(0f, -1f, 270f)]
    [InlineData(1f, -1f, 315f)]
    [InlineData(0f, 0f, 0f)]
    public void Angle_is_counter_clockwise_from_the_right(float x, float y, float expected) =>
        Assert.Equal(expected, InputTap.GetAngleFromRightToVector(new Vector2(x, y)), 3);

    [Theory]
    [InlineData(17f, 14.2f, InputKind.right)] // 39.9°
    [InlineData(13f, 11f, InputKind.upRight)] // 40.2°
    [InlineData(14f, 14f, InputKind.upRight)]
    [InlineData(11f, 13f, InputKind.upRight)] // 49.8°
    [InlineData(12f, 14.4f, InputKind.up)] // 50.2°
    [InlineData(-13f, 11f, InputKind.upLeft)]
    [InlineData(-13f, -11f, InputKind.downLeft)]
    [InlineData(13f, -11f, InputKind.downRight)]
    [InlineData(-20f, 0f, InputKind.left)]
    [InlineData(0f, -20f, InputKind.down)]
    public void A_move_between_10_and_30_pixels_sends_its_direction_on_release(float dx, float dy, InputKind expected)
    {
        using var rig = new InputRig();
        var end = Start + new Vector2(dx, dy);
        rig.Press(Start);
        rig.MoveTo(end);
        // A move this short waits for the lift, and the angle from the press point to the end then
        // picks the direction.
        Assert.Empty(rig.Heard);
        rig.Release(end);
        Assert.Equal([expected], rig.Kinds);
    }

    [Fact]
    public void A_31_pixel_swipe_fires_before_the_finger_lifts_and_the_lift_sends_nothing()
    {
        using var rig = new InputRig();
        rig.Press(Start);
        rig.MoveTo(Start + new Vector2(0, 29));
        Assert.Empty(rig.Heard);
        rig.MoveTo(Start + new Vector2(0, 31));
        Assert.Equal([InputKind.up], rig.Kinds);
        // The position sent is where the finger was when the swipe fired, not where it was
        // pressed.
        Assert.Equal(Start + new Vector2(0, 31), rig.Heard[0].Pos);
        rig.MoveTo(Start + new Vector2(0, 80));
        rig.Release(Start + new Vector2(0, 80));
        Assert.Equal([InputKind.up], rig.Kinds);
    }

    [Fact]
    public void A_short_move_uses_the_angle_of_the_last_long_one_starting_from_right()
    {
        using var rig = new InputRig();
        // Five pixels are too few to set an angle, so the upward move is ignored and the starting
        // angle of 0 sends right.
        rig.Press(Start);
        rig.MoveTo(Start + new Vector2(0, 5));
        rig.Release(Start + new Vector2(0, 5));

        rig.Press(Start);
        rig.MoveTo(At(180f, 20f));
        rig.Release(At(180f, 20f));

        // This move is also 5 pixels long and points down, yet it sends left, because the 20-pixel
        // move before it stored 180 degrees.
        rig.Press(Start);
        rig.MoveTo(Start + new Vector2(3, -4));
        rig.Release(Start + new Vector2(3, -4));

        Assert.Equal([InputKind.right, InputKind.left, InputKind.left], rig.Kinds);
        Assert.Equal(180f, rig.Tap.dirAngle, 3);
    }

    /// <summary>
    /// The window lasts 0.4 s. After 0.3 s the second tap completes the pair and closes it; after
    /// 0.5 s it is too late, counts as a new first tap and leaves a window open.
    /// </summary>
    public static TheoryData<float, InputKind[], bool> TapPairs => new()
    {
        { 0.3f, [InputKind.none, InputKind.dblTap], false },
        { 0.5f, [InputKind.none, InputKind.none], true },
    };

    [Theory]
    [MemberData(nameof(TapPairs))]
    public void Two_plain_taps_within_the_real_time_window_make_a_double_tap_even_when_paused(
        float gap, InputKind[] expected, bool windowLeftOpen)
    {
        using var rig = new InputRig(frameDelta: 0.05f);
        Time.TimeScale = 0f;
        rig.PlainTap(Start);
        // The second tap's own two frames take 0.1 s, so waiting gap - 0.1 makes the time from
        // release to release equal to gap. Scaled time stands still, so the window has to count
        // real time.
        rig.Host.StepSeconds(gap - 0.1f);
        rig.PlainTap(Start);
        Assert.Equal(expected, rig.Kinds);
        Assert.Equal(windowLeftOpen, rig.Tap.dblTaping);
    }

    [Fact]
    public void A_window_that_runs_down_to_exactly_zero_is_closed_and_can_open_again()
    {
        // 0.4 s in steps of 0.2 s reaches 0 without going below it.
        using var rig = new InputRig(frameDelta: 0.2f);
        rig.PlainTap(Start);
        rig.Host.Step(2);
        Assert.False(rig.Tap.dblTaping);
        // With frames of 0.2 s the next two releases would again be 0.4 s apart; at 0.05 s they
        // are 0.1 s apart and can form a pair.
        rig.Host.FrameDelta = 0.05f;
        rig.PlainTap(Start);
        rig.PlainTap(Start);
        Assert.Equal([InputKind.none, InputKind.none, InputKind.dblTap], rig.Kinds);
    }

    [Fact]
    public void A_swipe_between_two_taps_closes_the_window()
    {
        using var rig = new InputRig();
        rig.PlainTap(Start);
        rig.Press(Start);
        rig.MoveTo(Start + new Vector2(40, 0));
        rig.Release(Start + new Vector2(40, 0));
        // Only five frames, about 0.08 s, separate this release from the first one, so it is the
        // swipe and not the time that closed the window.
        rig.PlainTap(Start);
        Assert.Equal([InputKind.none, InputKind.right, InputKind.none], rig.Kinds);
    }

    [Fact]
    public void A_press_while_dead_ends_the_tracked_touch_and_starts_none()
    {
        using var rig = new InputRig();
        rig.Press(Start);
        rig.MoveTo(At(270f, 20f));
        GD.dead = true;
        // A press while dead acts as the lift for the tracked touch, so the 20-pixel move sends
        // down. The release and the whole tap that follow find no touch and send nothing.
        rig.Press(At(270f, 20f));
        Assert.Equal([InputKind.down], rig.Kinds);
        rig.Release(Start);
        rig.PlainTap(Start);
        Assert.Equal([InputKind.down], rig.Kinds);
    }

    [Fact]
    public void Without_a_UI_camera_presses_are_ignored()
    {
        using var rig = new InputRig();
        SceneObject.Find(InputMgr.UICameraName)!.GetComponent<Camera>()!.Enabled = false;
        rig.Host.Step();
        rig.PlainTap(Start);
        Assert.Empty(rig.Heard);
    }

    [Fact]
    public void A_press_on_a_control_above_the_input_area_does_not_reach_it()
    {
        using var rig = new InputRig();
        var root = SceneObject.Find(InputMgr.UICameraName)!.Transform;
        var panel = UIBuild.Panel(root, "dlg", 10);
        UIBuild.Collider(UIBuild.Widget(panel.Transform, "btnPause", 200, 200).Owner);
        // The button covers this point but not (100, 100), so only the second tap gets through to
        // the input area.
        rig.PlainTap(new Vector2(640, 360));
        Assert.Empty(rig.Heard);
        rig.PlainTap(new Vector2(100, 100));
        Assert.Equal([InputKind.none], rig.Kinds);
    }

    [Fact]
    public void Home_mode_sends_a_tap_on_each_press_and_nothing_for_swipes_or_keys()
    {
        using var rig = new InputRig(InputMode.home);
        rig.Press(Start);
        // Sixty pixels would be a swipe in game mode. Here only the press counts, so what is heard
        // is the press point.
        rig.MoveTo(Start + new Vector2(0, 60));
        rig.Release(Start + new Vector2(0, 60));
        rig.Host.PressKey(Key.UpArrow);
        rig.PlainTap(new Vector2(10, 20));
        Assert.Equal([(InputKind.tap, Start), (InputKind.tap, new Vector2(10, 20))], rig.Heard);
    }

    [Fact]
    public void The_input_area_sits_under_the_UI_camera_with_a_neutral_pose()
    {
        using var rig = new InputRig();
        var area = rig.Mgr.Transform;
        Assert.Equal(InputMgr.UICameraName, area.Parent?.Name);
        Assert.Equal("pfInput", area.Name);
        Assert.Equal((Vector3.Zero, Vector3.One), (area.LocalPosition, area.LocalScale));
        Assert.NotNull(rig.Mgr.mCsInputKB);
    }
}
