namespace Hoofbeat.Platform;

/// <summary>
/// The keys the game and its hosts know about; hosts map their own codes onto these. Saved key bindings
/// store these numbers: add new keys just before <see cref="Count"/>, never reorder.
/// </summary>
public enum Key
{
    None,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    Keypad1, Keypad3, Keypad7, Keypad9,
    W, A, S, D,
    Space, Enter, Escape, Backspace, Tab,
    F11, LeftAlt, RightAlt,
    B, C, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, T, U, V, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Keypad0, Keypad2, Keypad4, Keypad5, Keypad6, Keypad8,
    LeftShift, RightShift, LeftControl, RightControl,
    Insert, Delete, Home, End, PageUp, PageDown,
    Comma, Period, Slash, Semicolon, Apostrophe, Minus, Equal, LeftBracket, RightBracket, Backslash, Grave,
    Count,
}
