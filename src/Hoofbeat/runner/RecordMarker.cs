using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The arches across the road that show what there is to beat: a big one where the best run ended and a
/// small one where the last run did. Riding under the big one plays a fanfare and puts "New record!" on the
/// run screen, once a run. Both are made with the scene and moved for each run; a replay and the player's
/// choice in the settings leave them away.
/// </summary>
public sealed class RecordMarker : Behaviour
{
    /// <summary>The last run's arch stands only this far from the best one's, or they would overlap.</summary>
    public const int MinApart = 10;

    public static RecordMarker? inst { get; private set; }

    // Set by the scene builder.
    public Transform? _Best;
    public Transform? _Last;

    private int mBestDist = -1;
    private bool mPassed;

    /// <summary>Where the big arch stands in this run (metres), or -1 when there is none.</summary>
    public int BestDist => mBestDist;
    /// <summary>The runner has gone beyond the best run in this run.</summary>
    public bool Passed => mPassed;

    protected override void Awake() => inst = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(inst, this)) inst = null;
    }

    /// <summary>A run begins: the arches go where the best and the last run ended.</summary>
    public void BeginRun()
    {
        int bestDist = -1, lastDist = -1;
        if (GD.dtRecordMarker && !RunTape.Watching && RunTape.inst?.Book is { } book && book.Best.Count > 0)
        {
            var best = book.Best[0];
            if (best.Result.Dist > 0) bestDist = best.Result.Dist;
            if (book.Last is { } last && !ReferenceEquals(last, best) && last.Result.Dist > 0
                && Math.Abs(last.Result.Dist - bestDist) >= MinApart) lastDist = last.Result.Dist;
        }
        Stand(bestDist, lastDist);
    }

    /// <summary>Away from the road until the next run.</summary>
    public void EndRun() => Stand(-1, -1);

    /// <summary>The arches at the ends of a best and a last run this many metres long (-1: none).</summary>
    public void Stand(int bestDist, int lastDist)
    {
        mPassed = false;
        mBestDist = bestDist;
        Place(_Best, bestDist);
        Place(_Last, lastDist);
    }

    protected override void Update()
    {
        if (mBestDist < 0 || mPassed || GameMgr.gameState != GameState.play || GD.dist <= mBestDist) return;
        mPassed = true;
        Util.PlaySound(Sfx.NewRecord);
        AvtGame.Live?._RecordBanner?.Show();
    }

    // The arch's frame stands on the far side of the metre the run ended in: riding under it beats that run.
    private static void Place(Transform? arch, int dist)
    {
        if (arch is null) return;
        arch.Owner.SetActive(dist >= 0);
        if (dist >= 0) arch.Position = new Vector3(0f, 0f, dist + 1f);
    }
}
