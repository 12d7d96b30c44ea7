using System.Numerics;
using Hoofbeat.Platform;
using Raylib_cs;

namespace Hoofbeat.Desktop.Input;

/// <summary>
/// Feeds the window's input to the engine once a frame: the left mouse button is the finger (pixels, origin
/// bottom left), its presses and releases heard as events (<see cref="MouseButtonHook"/>), its wheel scrolls
/// lists, and keys are drained from raylib's queue, so a click or a key pressed and released within a frame
/// still counts. F11 and Alt+Enter are the host's (full screen) and never reach the game.
/// </summary>
internal sealed class InputPump
{
    private readonly bool[] mHeld = new bool[KeyMap.Pairs.Count];
    private Vector2 mLastPointer = new(float.NaN);
    private bool mPointerDown;

    /// <summary>Set when the player asked for full screen this frame.</summary>
    public bool ToggleFullscreen { get; private set; }

    /// <summary>Set when anything came in this frame: a key, a button, the pointer moving, the wheel.</summary>
    public bool Heard { get; private set; }

    public void Pump(InputState input, int height)
    {
        ToggleFullscreen = false;
        Heard = false;
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            Heard = true;
            var k = (KeyboardKey)key;
            var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
            if (k == KeyboardKey.F11 || (alt && k is KeyboardKey.Enter or KeyboardKey.KpEnter))
            {
                ToggleFullscreen = true;
                continue;
            }
            var slot = Slot(k);
            if (slot < 0) continue;
            input.FeedKeyDown(KeyMap.Pairs[slot].Game);
            mHeld[slot] = true;
        }
        for (var slot = 0; slot < mHeld.Length; slot++)
        {
            if (!mHeld[slot] || Raylib.IsKeyDown(KeyMap.Pairs[slot].Raylib)) continue;
            Heard = true;
            mHeld[slot] = false;
            input.FeedKeyUp(KeyMap.Pairs[slot].Game);
        }

        var mouse = Raylib.GetMousePosition();
        var pointer = new Vector2(mouse.X, height - mouse.Y);
        if (MouseButtonHook.Attached) PumpHeardButtons(input, height);
        else PumpButtonState(input, pointer);
        if (pointer != mLastPointer)
        {
            Heard = true;
            // Moves without the button held too: the UI shows what the pointer hovers.
            input.FeedPointer(PointerEventKind.Move, pointer);
            mLastPointer = pointer;
        }
        if (!MouseButtonHook.Attached && mPointerDown && !Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            Heard = true;
            mPointerDown = false;
            input.FeedPointer(PointerEventKind.Release, pointer);
        }
        var wheel = Raylib.GetMouseWheelMove();
        input.FeedScroll(wheel);
        Heard |= wheel != 0f;
    }

    /// <summary>Every press and release the hook heard, each where the pointer was at that moment.</summary>
    private void PumpHeardButtons(InputState input, int height)
    {
        for (var i = 0; i < MouseButtonHook.Count; i++)
        {
            var (press, at) = MouseButtonHook.Event(i);
            if (press == mPointerDown) continue;
            Heard = true;
            mPointerDown = press;
            mLastPointer = new Vector2(at.X, height - at.Y);
            input.FeedPointer(press ? PointerEventKind.Press : PointerEventKind.Release, mLastPointer);
        }
        MouseButtonHook.Clear();
    }

    /// <summary>Without the hook: raylib's button state at the end of its poll (a press and release within one frame is lost).</summary>
    private void PumpButtonState(InputState input, Vector2 pointer)
    {
        if (!Raylib.IsMouseButtonPressed(MouseButton.Left) || mPointerDown) return;
        Heard = true;
        mPointerDown = true;
        mLastPointer = pointer;
        input.FeedPointer(PointerEventKind.Press, pointer);
    }

    /// <summary>Lets go of everything held, for when the window loses focus and the key-ups would be missed.</summary>
    public void ReleaseAll(InputState input)
    {
        for (var slot = 0; slot < mHeld.Length; slot++)
        {
            if (!mHeld[slot]) continue;
            mHeld[slot] = false;
            input.FeedKeyUp(KeyMap.Pairs[slot].Game);
        }
        if (!mPointerDown) return;
        mPointerDown = false;
        input.FeedPointer(PointerEventKind.Release, mLastPointer);
    }

    private static int Slot(KeyboardKey key)
    {
        var pairs = KeyMap.Pairs;
        for (var i = 0; i < pairs.Count; i++)
            if (pairs[i].Raylib == key) return i;
        return -1;
    }
}
