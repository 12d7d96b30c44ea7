using Hoofbeat.Platform;
using Raylib_cs;

namespace Hoofbeat.Desktop.Input;

/// <summary>
/// The first gamepad as keys: the d-pad or the left stick for the four arrows, the bottom face button (A) for
/// the shield and for pressing (Space and Enter), the right one (B) and Start for the back key (Escape).
/// </summary>
internal sealed class GamepadPump
{
    private const int Pad = 0;
    // The stick counts as pushed past 0.6 and as let go under 0.3, so it does not flicker at the edge.
    private const float PushAt = 0.6f;
    private const float ReleaseAt = 0.3f;

    private static readonly (GamepadButton Button, Key Key)[] sButtons =
    [
        (GamepadButton.LeftFaceUp, Key.UpArrow), (GamepadButton.LeftFaceDown, Key.DownArrow),
        (GamepadButton.LeftFaceLeft, Key.LeftArrow), (GamepadButton.LeftFaceRight, Key.RightArrow),
        // A is the shield in a run and presses the focused control in menus (Enter answers a guide's Next mid-run).
        (GamepadButton.RightFaceDown, Key.Space), (GamepadButton.RightFaceDown, Key.Enter),
        (GamepadButton.RightFaceRight, Key.Escape), (GamepadButton.MiddleRight, Key.Escape),
    ];

    // Stick directions held: left, right, up, down.
    private readonly bool[] mStick = new bool[4];
    private static readonly Key[] sStickKeys = [Key.LeftArrow, Key.RightArrow, Key.UpArrow, Key.DownArrow];

    public void Pump(InputState input)
    {
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            ReleaseStick(input);
            return;
        }
        foreach (var (button, key) in sButtons)
        {
            if (Raylib.IsGamepadButtonPressed(Pad, button)) input.FeedKeyDown(key);
            if (Raylib.IsGamepadButtonReleased(Pad, button)) input.FeedKeyUp(key);
        }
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
        if (!mStick[direction] && amount > PushAt)
        {
            mStick[direction] = true;
            input.FeedKeyDown(sStickKeys[direction]);
        }
        else if (mStick[direction] && amount < ReleaseAt)
        {
            mStick[direction] = false;
            input.FeedKeyUp(sStickKeys[direction]);
        }
    }

    private void ReleaseStick(InputState input)
    {
        for (var d = 0; d < mStick.Length; d++) Stick(input, d, 0f);
    }
}
