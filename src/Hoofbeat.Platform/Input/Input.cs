/*
 * Forwards each read to the current engine's InputState and stores nothing itself.
 */
using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>The running engine's input of this frame, for game code.</summary>
public static class Input
{
    /// <summary>
    /// Looked up anew on each read, and throws when no engine is current.
    /// </summary>
    private static InputState State => Engine.Current?.Input ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>
    /// False when press and release were fed within one frame, though GetKeyDown and GetKeyUp are
    /// then both true.
    /// </summary>
    public static bool GetKey(Key k) => State.GetKey(k);
    public static bool GetKeyDown(Key k) => State.GetKeyDown(k);
    public static bool GetKeyUp(Key k) => State.GetKeyUp(k);
    public static Vector2 PointerPosition => State.PointerPosition;
    public static bool PointerHeld => State.PointerHeld;
    public static IReadOnlyList<PointerEvent> PointerEvents => State.PointerEvents;
    public static float ScrollDelta => State.ScrollDelta;
}
