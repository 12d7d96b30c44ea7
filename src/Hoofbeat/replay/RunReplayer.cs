using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Plays a record back: feeds the engine the recorded frame times at the chosen speed, hands over the
/// recorded events at their frame and slot, and compares the run with the record's checkpoints. Frames
/// in which it holds still (paused, or the host ahead of the record) run with the game paused and no time,
/// so nothing of the run moves in them.
/// </summary>
public sealed class RunReplayer(RunRecord record) : IFrameFeed
{
    /// <summary>Recorded frames run per host frame at most, times the speed: a stalled host catches up slowly.</summary>
    private const int MaxFramesPerSpeed = 4;
    /// <summary>A pause in the record shows nothing new: it goes by this many times faster.</summary>
    private const int RecordedPausePace = 8;

    private int mFrame;
    private int mNextEvent;
    private int mNextCheckpoint;
    private float mBudget;
    private bool mHeld;
    private GameState mHeldState;

    public RunRecord Record { get; } = record;
    /// <summary>The recorded frame running now (0 = the first), or the last one run while holding.</summary>
    public int Frame => mFrame;
    /// <summary>1, 2 or 4 times the recorded pace.</summary>
    public int Speed { get; set; } = 1;
    public bool Paused { get; set; }
    /// <summary>Every recorded frame has run.</summary>
    public bool Finished { get; private set; }
    /// <summary>The first checkpoint the replay did not match, if any; the replay then holds.</summary>
    public RunCheckpoint? Diverged { get; private set; }
    /// <summary>The checkpoints that matched so far.</summary>
    public int Matched => mNextCheckpoint;

    /// <summary>The log's line on a diverged replay (what the record has there and what the replay had), or "".</summary>
    public string DivergedLine => Diverged is { } got ? ReplayDivergence.LogLine(Record, Record.Checkpoints[mNextCheckpoint], got) : "";

    /// <summary>The message over a diverged replay.</summary>
    public string DivergedText => ReplayDivergence.ScreenText(Record);

    public int FramesFor(float hostDelta)
    {
        Release();
        var frames = 0;
        if (!Paused && !Finished && Diverged is null)
        {
            var pace = Speed * (GameMgr.gameState == GameState.pause ? RecordedPausePace : 1);
            mBudget += hostDelta * pace;
            var max = MaxFramesPerSpeed * pace;
            var next = mFrame + 1;
            while (frames < max && next + frames < Record.FrameCount && mBudget >= Record.Deltas[next + frames - 1])
            {
                mBudget -= Record.Deltas[next + frames - 1];
                frames++;
            }
            // Behind by more than the cap: the rest of the lag is dropped rather than piled up.
            if (frames == max) mBudget = 0f;
        }
        if (frames == 0) Hold();
        return frames;
    }

    public float NextDelta()
    {
        mFrame++;
        return Record.Deltas[mFrame - 1];
    }

    /// <summary>The events of the running frame that reached the run at this slot, in their order.</summary>
    public void Play(RunSlot slot, AvtGame? screen)
    {
        if (mHeld) return;
        var events = Record.Events;
        while (mNextEvent < events.Length && events[mNextEvent].Frame == mFrame && events[mNextEvent].Slot == slot)
            Apply(events[mNextEvent++], screen);
    }

    /// <summary>At the end of the running frame: what is left of it, then the checkpoint.</summary>
    public void EndFrame(AvtGame? screen)
    {
        if (mHeld) return;
        var events = Record.Events;
        while (mNextEvent < events.Length && events[mNextEvent].Frame <= mFrame) Apply(events[mNextEvent++], screen);
        var checkpoints = Record.Checkpoints;
        if (mNextCheckpoint < checkpoints.Length && checkpoints[mNextCheckpoint].Frame == mFrame)
        {
            var now = RunCheckpoint.Now(mFrame);
            if (now == checkpoints[mNextCheckpoint]) mNextCheckpoint++;
            else Diverged = now;
        }
        if (mFrame >= Record.FrameCount - 1) Finished = true;
    }

    /// <summary>Gives back the state a holding frame paused (the replay ends, or the next frame runs).</summary>
    public void Release()
    {
        if (!mHeld) return;
        mHeld = false;
        GameMgr.gameState = mHeldState;
    }

    private void Hold()
    {
        mHeld = true;
        mHeldState = GameMgr.gameState;
        GameMgr.gameState = GameState.pause;
    }

    private static void Apply(in RunEvent e, AvtGame? screen)
    {
        if (e.Kind == RunEventKind.input) GameMgr.inst?.OnInputGame(e.Input);
        else screen?.Replay(e.Kind);
    }
}
