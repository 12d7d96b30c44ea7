/*
 * Keeps a list of method calls by name, each with a due time in game time, and makes the due ones
 * through Messenger when Resume runs. Cancelling only marks an entry; Resume removes marked
 * entries at its end, so indices stay valid while called methods schedule or cancel.
 */
namespace Hoofbeat.Platform;

/// <summary>Delayed calls of a component's method by name, in scaled time.</summary>
public sealed class InvokeScheduler
{
    private struct Pending
    {
        public Behaviour Target;
        public string Method;
        public float Due;
        public float Rate;
        public bool Cancelled;
    }

    private readonly List<Pending> mPending = new();
    private readonly FrameClock mClock;

    internal InvokeScheduler(FrameClock clock) => mClock = clock;

    internal void Schedule(Behaviour target, string method, float delay, float rate) =>
        mPending.Add(new Pending { Target = target, Method = method, Due = mClock.GameTime + MathF.Max(0f, delay), Rate = rate });

    internal void Cancel(Behaviour target, string? method)
    {
        for (var i = 0; i < mPending.Count; i++)
        {
            var p = mPending[i];
            if (ReferenceEquals(p.Target, target) && (method is null || p.Method == method))
            {
                p.Cancelled = true;
                // Pending is a struct, so the changed copy must be written back.
                mPending[i] = p;
            }
        }
    }

    internal bool IsPending(Behaviour target, string method)
    {
        foreach (var p in mPending)
            if (!p.Cancelled && ReferenceEquals(p.Target, target) && p.Method == method) return true;
        return false;
    }

    internal void Resume()
    {
        // Calls scheduled by a method that runs in this pass lie beyond the count and wait for the
        // next one.
        var count = mPending.Count;
        for (var i = 0; i < count; i++)
        {
            var p = mPending[i];
            if (p.Cancelled) continue;
            if (p.Target.IsDestroyed) { p.Cancelled = true; mPending[i] = p; continue; }
            if (mClock.GameTime < p.Due) continue;
            // Counts from the old due time, so repeats do not drift. A late entry runs once per
            // pass: due at 1 with rate 0.5, it is next due at 1.5 even if the time is 2.2.
            if (p.Rate > 0f) p.Due += p.Rate;
            else p.Cancelled = true;
            // Stored before the call, so a Cancel made by the method itself is not overwritten.
            mPending[i] = p;
            // While the owner is inactive a due call is dropped, not postponed.
            if (!p.Target.Owner.ActiveInHierarchy || Messenger.InvokeOn(p.Target, p.Method, null)) continue;
            Log.Error($"Invoke: {p.Target.GetType().Name} on {p.Target.Name} has no method {p.Method}.");
            p.Cancelled = true;
            mPending[i] = p;
        }
        mPending.RemoveAll(static p => p.Cancelled);
    }
}
