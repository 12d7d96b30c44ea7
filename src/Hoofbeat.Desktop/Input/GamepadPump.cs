using Hoofbeat.Platform;
using Raylib_cs;

namespace Hoofbeat.Desktop.Input;

/// <summary>
/// The first gamepad as keys: the d-pad or the left stick for the four moves, the bottom face button (A) for
/// the shield, B and Start for back, each fed as the first key bound to that action (so a rebound keyboard
/// leaves the pad working), and A as Enter too. A key is let go as the key it was pressed as.
/// </summary>
internal sealed class GamepadPump
{
    private const int Pad = 0;
    // The stick counts as pushed past 0.6 and as let go under 0.3, so it does not flicker at the edge.
    private const float PushAt = 0.6f;
    private const float ReleaseAt = 0.3f;

    private static readonly (GamepadButton Button, GameAction Action)[] sButtons =
    [
        (GamepadButton.LeftFaceUp, GameAction.jump), (GamepadButton.LeftFaceDown, GameAction.roll),
        (GamepadButton.LeftFaceLeft, GameAction.left), (GamepadButton.LeftFaceRight, GameAction.right),
        (GamepadButton.RightFaceDown, GameAction.shield), (GamepadButton.MiddleRight, GameAction.back),
        (GamepadButton.RightFaceRight, GameAction.back),
    ];
    // A also presses the focused control of a menu, whatever the shield is bound to (and a guide's Next mid-run).
    private const GamepadButton Confirm = GamepadButton.RightFaceDown;

    // The key each button went down as.
    private readonly Key[] mButtonKeys = new Key[sButtons.Length];
    // Stick directions held (left, right, up, down), as the key each went down as; None when let go.
    private readonly Key[] mStick = new Key[4];
    private static readonly GameAction[] sStickActions = [GameAction.left, GameAction.right, GameAction.jump, GameAction.roll];

    /// <summary>Set when a button or the stick moved this frame.</summary>
    public bool Heard { get; private set; }

    public void Pump(InputState input)
    {
        Heard = false;
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            ReleaseStick(input);
            return;
        }
        for (var b = 0; b < sButtons.Length; b++)
        {
            var (button, action) = sButtons[b];
            if (Raylib.IsGamepadButtonPressed(Pad, button))
            {
                Heard = true;
                mButtonKeys[b] = KeyBindings.Get(action, 0);
                input.FeedKeyDown(mButtonKeys[b]);
            }
            if (!Raylib.IsGamepadButtonReleased(Pad, button)) continue;
            Heard = true;
            input.FeedKeyUp(mButtonKeys[b]);
        }
        if (Raylib.IsGamepadButtonPressed(Pad, Confirm)) input.FeedKeyDown(Key.Enter);
        if (Raylib.IsGamepadButtonReleased(Pad, Confirm)) input.FeedKeyUp(Key.Enter);
        var x = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);
        var y = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY);
        // The stick's y grows downward.
        Stick(input, 0, -x);
        Stick(input, 1, x);
        Stick(input, 2, -y);
        Stick(input, 3, y);
    }

    private void Stick(InputState input, int direction, float amount)
    {
        if (mStick[direction] == Key.None && amount > PushAt)
        {
            Heard = true;
            mStick[direction] = KeyBindings.Get(sStickActions[direction], 0);
            input.FeedKeyDown(mStick[direction]);
        }
        else if (mStick[direction] != Key.None && amount < ReleaseAt)
        {
            Heard = true;
            input.FeedKeyUp(mStick[direction]);
            mStick[direction] = Key.None;
        }
    }

    private void ReleaseStick(InputState input)
    {
        for (var d = 0; d < mStick.Length; d++) Stick(input, d, 0f);
    }
}
