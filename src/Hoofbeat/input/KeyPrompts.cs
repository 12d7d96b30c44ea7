namespace Hoofbeat;

/// <summary>
/// Fills the key names into texts that tell the player what to press: "{left}", "{right}", "{jump}", "{roll}"
/// and "{shield}" become that action's current keys ("← / A"), so a guide or a tip follows the bindings.
/// </summary>
public static class KeyPrompts
{
    private static readonly (string Mark, GameAction Action)[] sMarks =
    [
        ("{left}", GameAction.left), ("{right}", GameAction.right), ("{jump}", GameAction.jump),
        ("{roll}", GameAction.roll), ("{shield}", GameAction.shield),
    ];

    public static string Fill(string text)
    {
        if (!text.Contains('{', StringComparison.Ordinal)) return text;
        foreach (var (mark, action) in sMarks)
            if (text.Contains(mark, StringComparison.Ordinal)) text = text.Replace(mark, KeyBindings.Describe(action), StringComparison.Ordinal);
        return text;
    }
}
