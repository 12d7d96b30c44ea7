using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Keys as run input: the keys bound to the four moves and the shield (<see cref="KeyBindings"/>; the arrows,
/// W/A/S/D and Space by default) and the keypad diagonals. When several go down in one frame only the first in
/// this order is sent. With "hold to move" a move key held down sends its move again every
/// <see cref="HoldRepeat"/> seconds of game time while the runner can make it (never into the road's edge).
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

    /// <summary>Game seconds between the moves of a held key.</summary>
    public const float HoldRepeat = 0.3f;

    private GameAction mHeld = GameAction.count;
    private InputKind mHeldKind;
    private float mNextRepeat;

    protected override void Update()
    {
        if (inputMode != InputMode.game)
        {
            mHeld = GameAction.count;
            return;
        }
        var kind = Pressed();
        if (kind != InputKind.none)
        {
            SendInput(kind, Vector2.Zero);
            return;
        }
        if (mHeld == GameAction.count || !GD.dtHoldToMove) return;
        if (!KeyBindings.IsHeld(mHeld))
        {
            mHeld = GameAction.count;
            return;
        }
        if (Time.GameTime < mNextRepeat || GameMgr.player?.CanMoveAgain(mHeldKind) != true) return;
        mNextRepeat = Time.GameTime + HoldRepeat;
        SendInput(mHeldKind, Vector2.Zero);
    }

    /// <summary>What went down this frame; a move key becomes the held one.</summary>
    private InputKind Pressed()
    {
        foreach (var (action, kind) in sMoves)
        {
            if (!KeyBindings.IsDown(action)) continue;
            (mHeld, mHeldKind, mNextRepeat) = (action, kind, Time.GameTime + HoldRepeat);
            return kind;
        }
        foreach (var (key, kind) in sDiagonals)
        {
            if (!Input.GetKeyDown(key)) continue;
            mHeld = GameAction.count;
            return kind;
        }
        return KeyBindings.IsDown(GameAction.shield) ? InputKind.dblTap : InputKind.none;
    }
}
