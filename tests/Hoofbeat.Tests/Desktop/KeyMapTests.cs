/*
 * Checks the table that turns Raylib's window keys into the game's keys: chosen pairs, one key
 * left out, and full coverage of the game's keys.
 */
using Hoofbeat.Desktop.Input;
using Hoofbeat.Platform;
using Raylib_cs;

namespace Hoofbeat.Tests.Desktop;

[Collection(LintCollection.Name)]
public sealed class KeyMapTests
{
    /// <summary>
    /// Each row only has to be among the pairs, so further window keys may lead to the same game
    /// key.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.Left, Key.LeftArrow)]
    [InlineData(KeyboardKey.Right, Key.RightArrow)]
    [InlineData(KeyboardKey.Up, Key.UpArrow)]
    [InlineData(KeyboardKey.Down, Key.DownArrow)]
    [InlineData(KeyboardKey.Kp1, Key.Keypad1)]
    [InlineData(KeyboardKey.Kp3, Key.Keypad3)]
    [InlineData(KeyboardKey.Kp7, Key.Keypad7)]
    [InlineData(KeyboardKey.Kp9, Key.Keypad9)]
    [InlineData(KeyboardKey.W, Key.W)]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.S, Key.S)]
    [InlineData(KeyboardKey.D, Key.D)]
    [InlineData(KeyboardKey.Space, Key.Space)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.J, Key.J)]
    [InlineData(KeyboardKey.Z, Key.Z)]
    [InlineData(KeyboardKey.Five, Key.Digit5)]
    [InlineData(KeyboardKey.RightShift, Key.RightShift)]
    public void Window_keys_reach_the_game_as_its_own(KeyboardKey key, Key expected) => Assert.Contains((key, expected), KeyMap.Pairs);

    /// <summary>
    /// Raylib itself saves a screenshot on F12, so a game action on that key would happen together
    /// with it.
    /// </summary>
    [Fact]
    public void Raylib_screenshot_key_is_not_passed_on() => Assert.DoesNotContain(KeyMap.Pairs, p => p.Raylib == KeyboardKey.F12);

    [Fact]
    public void Every_game_key_has_a_window_key()
    {
        // Walks the enum by number between None and Count, so a key newly added there fails this
        // test until KeyMap.Pairs has an entry for it.
        for (var k = Key.None + 1; k < Key.Count; k++)
            Assert.Contains(KeyMap.Pairs, p => p.Game == k);
    }
}
