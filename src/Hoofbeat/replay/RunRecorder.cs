using System.Globalization;
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Notes a live run into buffers kept from run to run, and turns them into a record at its end. A run that
/// outgrows <see cref="RunRecordLimits"/> stops being noted and is not kept: no reader would take its record.
/// </summary>
public sealed class RunRecorder
{
    // An hour at 60 frames a second before a buffer has to grow.
    private readonly RecordBuffer<float> mDeltas = new(60 * 60 * 60);
    private readonly RecordBuffer<RunEvent> mEvents = new(4096);
    private readonly RecordBuffer<RunCheckpoint> mCheckpoints = new(60 * 60);
    private readonly RecordBuffer<Vector3> mTrack = new(60 * 60 * 10);
    // The end of the frame before: the track's points fall between it and this frame's.
    private float mPrevTime;
    private Vector3 mPrevPosition;
    private RandState mRandom;
    private FrameClockState mClock;
    private RunLoadout? mLoadout;
    private FrameClock? mLiveClock;
    private double mSeconds;
    private bool mTooLong;

    /// <summary>
    /// Frames since the run started, 0 during its first; by the clock, which counts a frame before anything
    /// of it runs (the UI's events come before this recorder's turn in the frame).
    /// </summary>
    public int Frame => (mLiveClock?.FrameCount ?? 0) - mClock.FrameCount;

    public void Begin(in RandState random, FrameClock clock, RunLoadout loadout)
    {
        mRandom = random;
        mLiveClock = clock;
        mClock = clock.Capture();
        mLoadout = loadout;
        mDeltas.Clear();
        mEvents.Clear();
        mCheckpoints.Clear();
        mSeconds = 0;
        mTooLong = false;
        mTrack.Clear();
    }

    /// <summary>Notes the running frame's real time step (the clock holds it to a frame's limit), once.</summary>
    public void NoteFrameTime()
    {
        if (mTooLong || Frame <= mDeltas.Count) return;
        var delta = mLiveClock!.RealDeltaTime;
        mSeconds += delta;
        mTooLong = mDeltas.Count == RunRecordLimits.MaxFrames || mSeconds > RunRecordLimits.MaxSeconds;
        if (!mTooLong) mDeltas.Add(delta);
    }

    public void Note(RunEventKind kind, RunSlot slot, InputKind input)
    {
        if (mTooLong) return;
        mTooLong = mEvents.Count == RunRecordLimits.MaxEvents;
        if (!mTooLong) mEvents.Add(new RunEvent(Frame, kind, slot, input));
    }

    /// <summary>At the end of every <see cref="RunRecord.CheckpointFrames"/>-th frame.</summary>
    public void EndFrame()
    {
        if (mTooLong) return;
        if (Frame % RunRecord.CheckpointFrames == 0) mCheckpoints.Add(RunCheckpoint.Now(Frame));
        NoteTrack();
    }

    /// <summary>The track's points up to this frame's game time, each where the runner was between the two frames around it.</summary>
    private void NoteTrack()
    {
        var time = RunTime;
        var position = GameMgr.playerTr?.Position ?? Vector3.Zero;
        if (mTrack.Count == 0) (mPrevTime, mPrevPosition) = (time, position);
        float next;
        while ((next = mTrack.Count * RunRecord.TrackStep) <= time)
        {
            var span = time - mPrevTime;
            mTrack.Add(span > 0f ? Vector3.Lerp(mPrevPosition, position, (next - mPrevTime) / span) : position);
        }
        (mPrevTime, mPrevPosition) = (time, position);
    }

    /// <summary>Game seconds since the run started.</summary>
    private float RunTime => mLiveClock is null ? 0f : (float)(mLiveClock.GameTime - mClock.GameTime);

    /// <summary>The record, up to and with the running frame (whatever ended the run came in it); null, logged, for a run too long to keep.</summary>
    public RunRecord? Finish(long dateTicks)
    {
        NoteFrameTime();
        if (mTooLong)
        {
            Log.Warn(string.Create(CultureInfo.InvariantCulture,
                $"Run not kept as a record: it went past {RunRecordLimits.MaxSeconds} s, {RunRecordLimits.MaxFrames} frames or {RunRecordLimits.MaxEvents} inputs."));
            return null;
        }
        var loadout = mLoadout!;
        var rebirths = 0;
        var events = mEvents.ToArray();
        foreach (var e in events)
            if (e.Kind == RunEventKind.rebirth) rebirths++;
        return new RunRecord
        {
            Random = mRandom,
            Clock = mClock,
            Loadout = loadout,
            Deltas = mDeltas.ToArray(),
            Events = events,
            Checkpoints = mCheckpoints.ToArray(),
            Track = mTrack.ToArray(),
            GameVersion = Hoofbeat.GameVersion.Current,
            Result = new RunResult(GD.dist, GD.earnedScore, GD.earnedCoin, GD.multiplier, rebirths,
                loadout.ShieldCnt - GD.dtShieldCnt, loadout.HeadStartCnt - GD.dtHeadSartCnt,
                loadout.ScoreBoosterCnt - GD.dtScoreBoosterCnt, dateTicks),
        };
    }
}
