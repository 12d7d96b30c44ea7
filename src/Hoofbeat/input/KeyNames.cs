/*
 * Turns keys and actions into the text shown to the player, for key prompts and for the messages
 * about a changed binding. Key names are built on first request and kept in an array shared by all
 * callers, which is emptied when the current language index differs from the one it was filled
 * under. Action names are looked up anew on each call.
 */
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Keys and actions as the player reads them, in the current language.</summary>
public static class KeyNames
{
    /// <summary>
    /// Indexed by the key's numeric value; a null entry means the name has not been built yet in
    /// the current language.
    /// </summary>
    private static readonly string[] sKeyNames = new string[(int)Key.Count];
    private static int sNamesLang = int.MinValue;

    /// <summary>The action's name in the current language.</summary>
    public static string Of(GameAction _action) => _action switch
    {
        GameAction.left => Lang.Get("uiActLeft"),
        GameAction.right => Lang.Get("uiActRight"),
        GameAction.jump => Lang.Get("uiActJump"),
        GameAction.roll => Lang.Get("uiActRoll"),
        GameAction.shield => Lang.Get("uiActShield"),
        _ => Lang.Get("uiActBack"),
    };

    /// <summary>A key as the player reads it ("A", "7", "↑", "Space"), in the current language; cached.</summary>
    public static string Of(Key _key)
    {
        // The bounds check must precede the array access, since Key.Count is one past the last
        // index. KeyBindings.Describe relies on the empty text: a zero-length second name makes it
        // drop the " / ".
        if (_key is <= Key.None or >= Key.Count) return "";
        if (sNamesLang != Lang.curLangIdx)
        {
            // Without this, the ??= below would keep returning names in the previous language.
            // Entries refill one by one as they are asked for.
            Array.Clear(sKeyNames);
            sNamesLang = Lang.curLangIdx;
        }
        return sKeyNames[(int)_key] ??= NameOf(_key);
    }

    /// <summary>
    /// Digits are computed by offset, so Digit0 to Digit9 must stay consecutive: Digit7 gives '0' +
    /// 7, "7". Keys without an arm, such as the letters, show their enum name, so renaming such a
    /// member changes what the player reads.
    /// </summary>
    private static string NameOf(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.Keypad0 or Key.Keypad1 or Key.Keypad2 or Key.Keypad3 or Key.Keypad4 or Key.Keypad5 or Key.Keypad6 or Key.Keypad7
            or Key.Keypad8 or Key.Keypad9 => Lang.Format("uiKeyKeypad", KeypadDigit(key)),
        Key.UpArrow => Lang.Get("uiKeyUp"),
        Key.DownArrow => Lang.Get("uiKeyDown"),
        Key.LeftArrow => Lang.Get("uiKeyLeft"),
        Key.RightArrow => Lang.Get("uiKeyRight"),
        Key.Space => Lang.Get("uiKeySpace"),
        Key.Enter => Lang.Get("uiKeyEnter"),
        Key.Escape => Lang.Get("uiKeyEscape"),
        Key.Backspace => Lang.Get("uiKeyBackspace"),
        Key.Tab => Lang.Get("uiKeyTab"),
        Key.LeftShift => Lang.Get("uiKeyLeftShift"),
        Key.RightShift => Lang.Get("uiKeyRightShift"),
        Key.LeftControl => Lang.Get("uiKeyLeftCtrl"),
        Key.RightControl => Lang.Get("uiKeyRightCtrl"),
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.Insert => "Ins",
        Key.Delete => "Del",
        Key.Home => "Home",
        Key.End => "End",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Backslash => "\\",
        Key.Grave => "`",
        _ => key.ToString(),
    };

    /// <summary>
    /// Call it for keypad digits only: the last arm stands for Keypad9 but would return 9 for other
    /// keys too.
    /// </summary>
    private static int KeypadDigit(Key key) => key switch
    {
        Key.Keypad0 => 0, Key.Keypad1 => 1, Key.Keypad2 => 2, Key.Keypad3 => 3, Key.Keypad4 => 4,
        Key.Keypad5 => 5, Key.Keypad6 => 6, Key.Keypad7 => 7, Key.Keypad8 => 8, _ => 9,
    };
}
