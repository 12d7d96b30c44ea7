using System.Collections;
using Hoofbeat.Platform;

namespace Hoofbeat.Bench;

/// <summary>Keeps a timed sequence and a repeating delayed call busy, to watch the schedulers' allocations.</summary>
internal sealed class Ticker : Behaviour
{
    private static readonly WaitSeconds sShortWait = new(0.05f);
    private int mTicks;

    protected override void Start()
    {
        StartSequence(Tick());
        InvokeRepeating(nameof(Count), 0.1f, 0.1f);
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return null;
            yield return sShortWait;
            mTicks++;
        }
    }

    private void Count() => mTicks++;
}
