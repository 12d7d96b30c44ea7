using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Keys as run input: the arrows (and W/A/S/D beside them), the keypad diagonals, and Space for the double
/// tap. When several go down in one frame only the first in this order is sent.
/// </summary>
public sealed class InputKB : InputBase
{
    private static readonly (Key Key, Key Alt, InputKind Kind)[] sKeys =
    [
        (Key.UpArrow, Key.W, InputKind.up),
        (Key.DownArrow, Key.S, InputKind.down),
        (Key.RightArrow, Key.D, InputKind.right),
        (Key.LeftArrow, Key.A, InputKind.left),
        (Key.Keypad7, Key.None, InputKind.upLeft),
        (Key.Keypad9, Key.None, InputKind.upRight),
        (Key.Keypad1, Key.None, InputKind.downLeft),
        (Key.Keypad3, Key.None, InputKind.downRight),
        (Key.Space, Key.None, InputKind.dblTap),
    ];

    private InputKind mCurKey;

    protected override void Update()
    {
        if (inputMode != InputMode.game) return;
        foreach (var (key, alt, kind) in sKeys)
        {
            if (!Input.GetKeyDown(key) && (alt == Key.None || !Input.GetKeyDown(alt))) continue;
            mCurKey = kind;
            break;
        }
        if (mCurKey == InputKind.none) return;
        SendInput(mCurKey, Vector2.Zero);
        mCurKey = InputKind.none;
    }
}
