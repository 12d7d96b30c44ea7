/*
 * Pairs raylib's keys with the game's in a fixed list that InputPump searches by raylib key, using
 * the position found as the index of its held flag.
 */
using Hoofbeat.Platform;
using Raylib_cs;

namespace Hoofbeat.Desktop.Input;

/// <summary>Raylib's keys that the game knows, and what they are to it.</summary>
public static class KeyMap
{
    /// <summary>
    /// Two raylib keys may give one game key, as Enter and KpEnter do, but a raylib key listed
    /// twice would only match its first pair.
    /// </summary>
    private static readonly (KeyboardKey Raylib, Key Game)[] sPairs =
    [
        (KeyboardKey.Up, Key.UpArrow), (KeyboardKey.Down, Key.DownArrow),
        (KeyboardKey.Left, Key.LeftArrow), (KeyboardKey.Right, Key.RightArrow),
        (KeyboardKey.Kp1, Key.Keypad1), (KeyboardKey.Kp3, Key.Keypad3),
        (KeyboardKey.Kp7, Key.Keypad7), (KeyboardKey.Kp9, Key.Keypad9),
        (KeyboardKey.W, Key.W), (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S), (KeyboardKey.D, Key.D),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.F11, Key.F11), (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
    ];

    public static IReadOnlyList<(KeyboardKey Raylib, Key Game)> Pairs => sPairs;
}
