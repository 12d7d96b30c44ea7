using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Keys as run input: the keys bound to the four moves and the shield (<see cref="KeyBindings"/>; the arrows,
/// W/A/S/D and Space by default) and the keypad diagonals. When several go down in one frame only the first in
/// this order is sent.
/// </summary>
public sealed class InputKB : InputBase
{
    private static readonly (GameAction Action, InputKind Kind)[] sMoves =
    [
        (GameAction.jump, InputKind.up),
        (GameAction.roll, InputKind.down),
        (GameAction.right, InputKind.right),
        (GameAction.left, InputKind.left),
    ];

    private static readonly (Key Key, InputKind Kind)[] sDiagonals =
    [
        (Key.Keypad7, InputKind.upLeft),
        (Key.Keypad9, InputKind.upRight),
        (Key.Keypad1, InputKind.downLeft),
        (Key.Keypad3, InputKind.downRight),
    ];

    protected override void Update()
    {
        if (inputMode != InputMode.game) return;
        var kind = Pressed();
        if (kind != InputKind.none) SendInput(kind, Vector2.Zero);
    }

    private static InputKind Pressed()
    {
        foreach (var (action, kind) in sMoves)
            if (KeyBindings.IsDown(action)) return kind;
        foreach (var (key, kind) in sDiagonals)
            if (Input.GetKeyDown(key)) return kind;
        return KeyBindings.IsDown(GameAction.shield) ? InputKind.dblTap : InputKind.none;
    }
}
