using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>
/// Input as the hosts feed it: keys held and the keys that went down or up since the last frame, and the
/// pointer (one finger or the left mouse button) with this frame's press/move/release events in order, and
/// the mouse wheel's turn. Events fed between two frames are seen by the next one.
/// </summary>
public sealed class InputState
{
    private readonly bool[] mHeld = new bool[(int)Key.Count];
    private readonly bool[] mDown = new bool[(int)Key.Count];
    private readonly bool[] mUp = new bool[(int)Key.Count];
    private readonly bool[] mNextDown = new bool[(int)Key.Count];
    private readonly bool[] mNextUp = new bool[(int)Key.Count];
    private readonly List<PointerEvent> mEvents = new();
    private readonly List<PointerEvent> mNextEvents = new();
    private float mNextScroll;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public IReadOnlyList<PointerEvent> PointerEvents => mEvents;
    /// <summary>Wheel notches turned this frame: positive away from the player (towards the top of a list).</summary>
    public float ScrollDelta { get; private set; }

    public bool GetKey(Key k) => mHeld[(int)k];
    public bool GetKeyDown(Key k) => mDown[(int)k];
    public bool GetKeyUp(Key k) => mUp[(int)k];

    public bool AnyKeyDown
    {
        get
        {
            foreach (var d in mDown) if (d) return true;
            return false;
        }
    }

    public void FeedKeyDown(Key k)
    {
        if (k is Key.None or Key.Count) return;
        mNextDown[(int)k] = true;
    }

    public void FeedKeyUp(Key k)
    {
        if (k is Key.None or Key.Count) return;
        mNextUp[(int)k] = true;
    }

    public void FeedPointer(PointerEventKind kind, Vector2 position) => mNextEvents.Add(new PointerEvent(kind, position));

    public void FeedScroll(float notches)
    {
        if (float.IsFinite(notches)) mNextScroll += notches;
    }

    /// <summary>Makes what was fed since the last frame the current frame's input.</summary>
    internal void BeginFrame()
    {
        for (var i = 0; i < mHeld.Length; i++)
        {
            mDown[i] = mNextDown[i];
            mUp[i] = mNextUp[i];
            if (mDown[i]) mHeld[i] = true;
            if (mUp[i]) mHeld[i] = false;
            mNextDown[i] = mNextUp[i] = false;
        }
        mEvents.Clear();
        foreach (var e in mNextEvents)
        {
            mEvents.Add(e);
            PointerPosition = e.Position;
            if (e.Kind == PointerEventKind.Press) PointerHeld = true;
            else if (e.Kind == PointerEventKind.Release) PointerHeld = false;
        }
        mNextEvents.Clear();
        ScrollDelta = mNextScroll;
        mNextScroll = 0f;
    }
}
