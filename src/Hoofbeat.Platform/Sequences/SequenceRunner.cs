/*
 * Starts sequences, steps those whose wait is over on each Resume, and stops those whose owner is
 * destroyed or inactive. Stopped sequences stay in the list until the end of Resume, so sequence
 * code can start or stop others during the loop. Exceptions from a step or a wait condition are
 * logged and end just that sequence.
 */
using System.Collections;

namespace Hoofbeat.Platform;

/// <summary>Resumes every running sequence once per frame, after the updates.</summary>
public sealed class SequenceRunner
{
    private readonly List<Sequence> mRunning = new();
    private readonly FrameClock mClock;

    internal SequenceRunner(FrameClock clock) => mClock = clock;

    public int Count => mRunning.Count;

    internal Sequence Start(Behaviour owner, IEnumerator routine)
    {
        var seq = new Sequence(owner, routine, mClock);
        if (owner.IsDestroyed || !owner.Owner.ActiveInHierarchy)
        {
            Log.Warn($"Sequence not started: {owner.Name} is inactive.");
            seq.Stop();
            return seq;
        }
        // Added before its first step, which runs at once, so a StopAll made within that step
        // finds it.
        mRunning.Add(seq);
        RunGuarded(seq);
        return seq;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var s in mRunning)
            if (ReferenceEquals(s.Owner, owner)) s.Stop();
    }

    internal void Resume()
    {
        var count = mRunning.Count;
        for (var i = 0; i < count; i++)
        {
            var s = mRunning[i];
            if (!s.IsRunning) continue;
            if (s.Owner.IsDestroyed || !s.Owner.Owner.ActiveInHierarchy)
            {
                s.Stop();
                continue;
            }
            bool ready;
            // A WaitUntil condition runs here and may throw.
            try { ready = s.IsReady(); }
            catch (Exception e)
            {
                Log.Exception(e, $"sequence wait on {s.Owner.Name}");
                s.Stop();
                continue;
            }
            if (ready) RunGuarded(s);
        }
        mRunning.RemoveAll(static s => !s.IsRunning);
    }

    private static void RunGuarded(Sequence s)
    {
        try { s.Step(); }
        catch (Exception e)
        {
            Log.Exception(e, $"sequence on {s.Owner.Name}");
            s.Stop();
        }
        // A finished sequence hands over to its waiter in the same frame. IsReady refuses a waiter
        // that already stepped this frame, and one resumed here is not stepped again by the loop.
        if (s.IsRunning || s.Waiter is not { IsRunning: true } waiter) return;
        if (waiter.Owner.IsDestroyed || !waiter.Owner.Owner.ActiveInHierarchy || !waiter.IsReady()) return;
        RunGuarded(waiter);
    }
}
