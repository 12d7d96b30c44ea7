namespace Hoofbeat.Platform;

/// <summary>The keys the game and its hosts know about; hosts map their own codes onto these.</summary>
public enum Key
{
    None,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    Keypad1, Keypad3, Keypad7, Keypad9,
    W, A, S, D,
    Space, Enter, Escape, Backspace, Tab,
    F11, LeftAlt, RightAlt,
    Count,
}
