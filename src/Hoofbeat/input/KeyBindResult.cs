using Hoofbeat.Platform;

namespace Hoofbeat;

public enum KeyBindOutcome
{
    /// <summary>The key was free and is now bound.</summary>
    bound,
    /// <summary>The key was another action's; that action took the old key in exchange.</summary>
    swapped,
    /// <summary>The key is held back for full screen or the keypad moves.</summary>
    refusedReserved,
    /// <summary>Escape stays the back key and does nothing else.</summary>
    refusedEscape,
    /// <summary>The change would leave an action without any key.</summary>
    refusedLastKey,
}

/// <summary>What <see cref="KeyBindings.Bind"/> or <see cref="KeyBindings.Clear"/> did, and the sentence to show the player.</summary>
public readonly record struct KeyBindResult(KeyBindOutcome Outcome, Key Key, GameAction Action, GameAction Other, Key OtherKey)
{
    public bool Accepted => Outcome is KeyBindOutcome.bound or KeyBindOutcome.swapped;

    /// <summary>The localised explanation; empty for a plain binding.</summary>
    public string Message => Outcome switch
    {
        KeyBindOutcome.swapped => Lang.Format("uiKeyMsgSwapped", KeyNames.Of(Key), KeyNames.Of(Action),
            KeyNames.Of(Other), OtherKey == Key.None ? Lang.Get("uiKeyNone") : KeyNames.Of(OtherKey)),
        KeyBindOutcome.refusedReserved => Lang.Format(IsFullScreenKey(Key) ? "uiKeyMsgFullScreen" : "uiKeyMsgKeypad", KeyNames.Of(Key)),
        KeyBindOutcome.refusedEscape => Lang.Get("uiKeyMsgEscape"),
        KeyBindOutcome.refusedLastKey => Lang.Format("uiKeyMsgLastKey", KeyNames.Of(Key), KeyNames.Of(Other)),
        _ => "",
    };

    private static bool IsFullScreenKey(Key k) => k is Key.F11 or Key.LeftAlt or Key.RightAlt;
}
