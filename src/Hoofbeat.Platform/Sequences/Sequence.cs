using System.Collections;

namespace Hoofbeat.Platform;

/// <summary>
/// A running coroutine-style sequence. Yield null for the next frame, <see cref="WaitSeconds"/>,
/// <see cref="WaitRealSeconds"/>, <see cref="WaitUntil"/>, another <see cref="Sequence"/> to wait for it, or a
/// nested <see cref="IEnumerator"/> to run it inline.
/// </summary>
public sealed class Sequence
{
    private enum WaitKind { NextFrame, Scaled, Real, Until, Other }

    private readonly Stack<IEnumerator> mStack = new();
    private readonly FrameClock mClock;
    private WaitKind mWait;
    private float mUntil;
    private Func<bool>? mCondition;
    private Sequence? mOther;
    private int mLastStepFrame;

    internal Sequence(Behaviour owner, IEnumerator routine, FrameClock clock)
    {
        Owner = owner;
        mClock = clock;
        mStack.Push(routine);
    }

    public Behaviour Owner { get; }
    public bool IsRunning { get; private set; } = true;
    /// <summary>The sequence that waits for this one; it goes on in the frame this one ends.</summary>
    internal Sequence? Waiter;

    public void Stop()
    {
        IsRunning = false;
        mStack.Clear();
        mCondition = null;
        mOther = null;
    }

    internal bool IsReady()
    {
        if (mLastStepFrame == mClock.FrameCount) return false;
        return mWait switch
        {
            WaitKind.Scaled => mClock.GameTime >= mUntil,
            WaitKind.Real => mClock.RealTime >= mUntil,
            WaitKind.Until => mCondition!(),
            WaitKind.Other => mOther is null || !mOther.IsRunning,
            _ => true,
        };
    }

    /// <summary>Advances until the next wait or the end.</summary>
    internal void Step()
    {
        mLastStepFrame = mClock.FrameCount;
        while (IsRunning && mStack.Count > 0)
        {
            var top = mStack.Peek();
            if (!top.MoveNext())
            {
                mStack.Pop();
                continue;
            }
            if (!IsRunning) return;
            switch (top.Current)
            {
                case null:
                    mWait = WaitKind.NextFrame;
                    return;
                case WaitSeconds w:
                    mWait = WaitKind.Scaled;
                    mUntil = mClock.GameTime + w.Seconds;
                    return;
                case WaitRealSeconds w:
                    mWait = WaitKind.Real;
                    mUntil = mClock.RealTime + w.Seconds;
                    return;
                case WaitUntil w:
                    mWait = WaitKind.Until;
                    mCondition = w.Condition;
                    if (mCondition()) continue;
                    return;
                case Sequence other:
                    mWait = WaitKind.Other;
                    mOther = other;
                    if (!other.IsRunning) continue;
                    other.Waiter ??= this;
                    return;
                case IEnumerator nested:
                    mStack.Push(nested);
                    continue;
                default:
                    mWait = WaitKind.NextFrame;
                    return;
            }
        }
        IsRunning = false;
    }
}
