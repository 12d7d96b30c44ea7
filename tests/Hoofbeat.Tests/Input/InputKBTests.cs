/*
 * Pins down how key presses become input kinds and who receives them. Each test has its own
 * InputRig, whose Heard list records what reaches the receiver registered first; keys go down on
 * the headless host and are read when a frame is stepped.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Input;

public sealed class InputKBTests
{
    /// <summary>
    /// In each pair the second key listed wins, because it comes earlier in the checking order:
    /// LeftArrow with DownArrow sends down, and Space with A sends left.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.UpArrow }, InputKind.up)]
    [InlineData(new[] { Key.LeftArrow, Key.DownArrow }, InputKind.down)]
    [InlineData(new[] { Key.LeftArrow, Key.RightArrow }, InputKind.right)]
    [InlineData(new[] { Key.Keypad3, Key.LeftArrow }, InputKind.left)]
    [InlineData(new[] { Key.Keypad9, Key.Keypad7 }, InputKind.upLeft)]
    [InlineData(new[] { Key.Keypad3, Key.Keypad9 }, InputKind.upRight)]
    [InlineData(new[] { Key.Keypad3, Key.Keypad1 }, InputKind.downLeft)]
    [InlineData(new[] { Key.Keypad3 }, InputKind.downRight)]
    [InlineData(new[] { Key.D, Key.W }, InputKind.up)]
    [InlineData(new[] { Key.A, Key.S }, InputKind.down)]
    [InlineData(new[] { Key.Space, Key.A }, InputKind.left)]
    [InlineData(new[] { Key.Space }, InputKind.dblTap)]
    public void Keys_down_in_one_frame_send_only_the_first_in_order(Key[] keys, InputKind expected)
    {
        using var rig = new InputRig();
        foreach (var k in keys) rig.Host.KeyDown(k);
        rig.Host.Step();
        // The keys are still held here, so the losing ones must not be sent in later frames
        // either.
        rig.Host.Step(2);
        Assert.Equal([(expected, System.Numerics.Vector2.Zero)], rig.Heard);
    }

    [Fact]
    public void A_held_key_sends_once_and_keys_fire_at_time_scale_zero()
    {
        using var rig = new InputRig();
        Time.TimeScale = 0f;
        rig.Host.KeyDown(Key.LeftArrow);
        // Ten frames with the key held give one left, even with scaled time standing still.
        rig.Host.Step(10);
        rig.Host.KeyUp(Key.LeftArrow);
        rig.Host.PressKey(Key.RightArrow);
        Assert.Equal([InputKind.left, InputKind.right], rig.Kinds);
    }

    [Fact]
    public void The_last_registered_receiver_wins_and_a_wrong_mode_is_logged()
    {
        using var rig = new InputRig();
        var second = new List<InputKind>();
        rig.Mgr.SetSendModule((k, _) => second.Add(k), InputMode.game);
        rig.Host.PressKey(Key.UpArrow);
        rig.Mgr.SetSendModule((k, _) => second.Add(k), "not a mode");
        // The key still reaches the second list after the unknown mode, so that mistake is logged
        // without stopping input.
        rig.Host.PressKey(Key.DownArrow);
        Assert.Empty(rig.Heard);
        Assert.Equal([InputKind.up, InputKind.down], second);
        Assert.Contains(rig.Host.Log.Errors, e => e.Contains("not an input mode"));
    }
}
