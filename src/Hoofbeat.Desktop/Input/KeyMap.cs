/*
 * Pairs raylib's key codes with the game's keys in one table, built once when the type is first
 * used. InputPump searches it for each key raylib reports and feeds the paired game key. A pair's
 * index doubles as its slot in the pump's array of held keys, so the order must not change while
 * the program runs.
 */
using Hoofbeat.Platform;
using Raylib_cs;

namespace Hoofbeat.Desktop.Input;

/// <summary>Raylib's keys that the game knows, and what they are to it.</summary>
public static class KeyMap
{
    private static readonly (KeyboardKey Raylib, Key Game)[] sPairs = Build();

    public static IReadOnlyList<(KeyboardKey Raylib, Key Game)> Pairs => sPairs;

    /// <summary>
    /// The lookup takes the first match, so a raylib key listed twice would only ever use its
    /// earlier pair. Two raylib keys may share a game key, as both Enter keys do, and each then has
    /// its own slot.
    /// </summary>
    private static (KeyboardKey, Key)[] Build()
    {
        var pairs = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Up, Key.UpArrow), (KeyboardKey.Down, Key.DownArrow),
            (KeyboardKey.Left, Key.LeftArrow), (KeyboardKey.Right, Key.RightArrow),
            (KeyboardKey.Kp0, Key.Keypad0), (KeyboardKey.Kp1, Key.Keypad1), (KeyboardKey.Kp2, Key.Keypad2),
            (KeyboardKey.Kp3, Key.Keypad3), (KeyboardKey.Kp4, Key.Keypad4), (KeyboardKey.Kp5, Key.Keypad5),
            (KeyboardKey.Kp6, Key.Keypad6), (KeyboardKey.Kp7, Key.Keypad7), (KeyboardKey.Kp8, Key.Keypad8),
            (KeyboardKey.Kp9, Key.Keypad9),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.F11, Key.F11), (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.Insert, Key.Insert), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Home, Key.Home),
            (KeyboardKey.End, Key.End), (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.Comma, Key.Comma), (KeyboardKey.Period, Key.Period), (KeyboardKey.Slash, Key.Slash),
            (KeyboardKey.Semicolon, Key.Semicolon), (KeyboardKey.Apostrophe, Key.Apostrophe), (KeyboardKey.Minus, Key.Minus),
            (KeyboardKey.Equal, Key.Equal), (KeyboardKey.LeftBracket, Key.LeftBracket),
            (KeyboardKey.RightBracket, Key.RightBracket), (KeyboardKey.Backslash, Key.Backslash), (KeyboardKey.Grave, Key.Grave),
        };
        // Letters pair by offset and name: 'C' gives KeyboardKey.A + 2 and Key.C. A letter missing
        // from Key would make Enum.Parse throw while the table is built.
        for (var c = 'A'; c <= 'Z'; c++)
            pairs.Add((KeyboardKey.A + (c - 'A'), Enum.Parse<Key>(c.ToString())));
        // Digits need consecutive values in both enums: d = 7 pairs Zero + 7 with Digit0 + 7.
        for (var d = 0; d <= 9; d++)
            pairs.Add((KeyboardKey.Zero + d, Key.Digit0 + d));
        return pairs.ToArray();
    }
}
