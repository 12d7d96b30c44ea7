using System.Collections;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The one seam between a run and its record, on the input area (before the recognisers, so its update
/// marks where their input comes in). While a live run goes it notes each frame's time step, the run's
/// inputs and the run screen's events with the slot of the frame they came in, and a checkpoint every
/// second; at the run's end the record goes to the book. While a record is watched it feeds the engine
/// the recorded times, hands the events over at the same slots and keeps the player's data from being
/// saved; back home the player's own data is read again.
/// </summary>
public sealed class RunTape : Behaviour
{
    private readonly RunRecorder mRecorder = new();
    private bool mRecording;
    // A live run is on (recorded or not), since this game time: the progress history counts it at its end.
    private bool mLiveRun;
    private float mLiveRunStart;
    private RunReplayer? mReplayer;
    private RunRecord? mPendingWatch;
    private float mWatchAt;
    private bool mLooksChanged;
    private RunSlot mSlot;
    private RunRecordBook? mBook;
    private WatchBar? mBar;
    private bool mCommandLineTaken;
    private bool mQuitAfterReplay;
    private bool mReplayOver;

    public static RunTape? inst { get; private set; }

    /// <summary>A record is being watched: the run on screen is its replay.</summary>
    public static bool Watching => inst?.mReplayer is not null;

    /// <summary>
    /// A replay plays, or is about to (asked for, or given on the command line): the home screen then opens
    /// nothing of its own, which would come over the watched run and take its keys.
    /// </summary>
    public static bool ReplayAhead => inst is { } tape
        && (tape.mReplayer is not null || tape.mPendingWatch is not null || (!tape.mCommandLineTaken && GameEntry.Options.Replay is not null));

    /// <summary>The replay on screen came from the command line: the game quits after it.</summary>
    public static bool CommandLineReplay => inst is { mQuitAfterReplay: true, mReplayer: not null };

    /// <summary>The replay on screen, or null.</summary>
    public RunReplayer? Replayer => mReplayer;

    /// <summary>The best runs and the last one, read from the data folder on first use.</summary>
    public RunRecordBook Book => mBook ??= RunRecordBook.Open(GameEntry.Options.DataDir);

    /// <summary>The record given on the command line could not be played, or did not play as it went.</summary>
    public static bool CommandLineReplayFailed { get; private set; }

    protected override void Awake()
    {
        inst = this;
        Owner.Engine.AddSystem(FramePhase.PreUpdate, PreUpdate);
        Owner.Engine.AddSystem(FramePhase.PostLateUpdate, EndFrame);
    }

    // Started first, it runs first among the sequences each frame: what comes after it is of the sequence slot.
    protected override void Start() => StartSequence(SequenceSlot());

    private IEnumerator SequenceSlot()
    {
        while (true)
        {
            mSlot = RunSlot.sequence;
            mReplayer?.Play(RunSlot.sequence, AvtGame.Live);
            yield return null;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(inst, this)) inst = null;
    }

    /// <summary>
    /// Plays a record from the home screen once it is free: no dialog open, and the one that asked for it gone
    /// (the replay sets the clock back to its run's, which would hold a closing dialog's real-time wait).
    /// </summary>
    public void Watch(RunRecord record)
    {
        if (!record.Loadout.Fits)
        {
            Refuse("it names a hero, pet, stunt or level this game does not have", Lang.Get("uiReplayNotFits"));
            return;
        }
        if (!record.HoldsItsFrames)
        {
            Refuse($"it claims {NumberText.Plain(record.FrameCount)} frames, but its checkpoints, one every {RunRecord.CheckpointFrames}, stop at frame {NumberText.Plain(record.Checkpoints.Length > 0 ? record.Checkpoints[^1].Frame : 0)}",
                Lang.Get("uiReplayIncomplete"));
            return;
        }
        // Most updates leave the ride alone, so a record from another version plays; the checkpoints stop it
        // within a second if this version rides it differently, and the message then names both versions.
        if (record.GameVersion.Length > 0 && record.GameVersion != GameVersion.Current)
            Log.Info($"The record was made by version {record.GameVersion} of the game, this is {GameVersion.Current}: it plays while it matches.");
        mPendingWatch = record;
        mWatchAt = Owner.Engine.Clock.UnscaledTime + DlgBase.CloseWait + 0.1f;
    }

    /// <summary>Plays a run file the player brought (dropped on the window), once it is read and checked in full.</summary>
    public void WatchFile(string path)
    {
        var name = System.IO.Path.GetFileName(path);
        if (RunRecordBook.ReadShared(path, out var problem) is { } record) Watch(record);
        else Refuse($"{path} cannot be played: {problem}", Lang.Format("uiReplayUnreadable", name, problem));
    }

    /// <summary>A record that will not be played: the log says why, and a message on the screen unless the game quits after it.</summary>
    private void Refuse(string why, string message)
    {
        Log.Warn($"Record not played: {why}.");
        if (!mQuitAfterReplay) DlgOk.OpenDlg(message);
    }

    /// <summary>A live run's input: noted, and true when it is to go on to the runner (not while watching).</summary>
    public static bool TakeInput(InputKind kind)
    {
        var tape = inst;
        if (tape is null) return true;
        if (tape.mReplayer is not null) return false;
        tape.Note(RunEventKind.input, kind);
        return true;
    }

    /// <summary>An event of the run screen that steers the run.</summary>
    public static void Noted(RunEventKind kind) => inst?.Note(kind, InputKind.none);

    private void Note(RunEventKind kind, InputKind input)
    {
        if (mRecording) mRecorder.Note(kind, mSlot, input);
    }

    /// <summary>The run screen's update begins: its slot of the frame.</summary>
    public static void ScreenSlot(AvtGame screen)
    {
        if (inst is not { } tape) return;
        tape.mSlot = RunSlot.screen;
        tape.mReplayer?.Play(RunSlot.screen, screen);
    }

    /// <summary>Called as a run starts, before anything of it is made: recording or replaying starts here.</summary>
    public void BeginRun()
    {
        var clock = Owner.Engine.Clock;
        if (mPendingWatch is { } record)
        {
            mPendingWatch = null;
            GD.readOnly = true;
            mLooksChanged = !record.Loadout.SameLooks;
            record.Loadout.Apply();
            if (mLooksChanged) GameMgr.inst?.UpdateCharacter();
            Rand.State = record.Random;
            clock.Restore(record.Clock);
            mReplayer = new RunReplayer(record);
            mReplayOver = false;
            Owner.Engine.Feed = mReplayer;
            mSlot = RunSlot.pointer;
            Log.Info($"Watching a run of {NumberText.Plain(record.Result.Score)} points ({NumberText.Plain(record.FrameCount)} frames).");
            return;
        }
        (mLiveRun, mLiveRunStart) = (true, clock.GameTime);
        // The first run goes with its guides; it is not worth keeping.
        mRecording = GD.dtTutorialedGame;
        if (!mRecording) return;
        mRecorder.Begin(Rand.State, clock, RunLoadout.Capture());
        mSlot = RunSlot.pointer;
    }

    /// <summary>
    /// Called as the game goes home: a played run goes to the progress history and, recorded, to the book; a
    /// watched one gives the player's data back.
    /// </summary>
    public void EndRun()
    {
        if (mReplayer is not null)
        {
            StopWatching();
            return;
        }
        if (!mLiveRun) return;
        mLiveRun = false;
        // The run with the guides and one too long to keep as a record count in the history too.
        RunHistory.AddRun(GD.earnedScore, GD.dist, Owner.Engine.Clock.GameTime - mLiveRunStart);
        GD.Save();
        Log.Info("Run over: " + Outcome());
        if (!mRecording) return;
        mRecording = false;
        if (mRecorder.Finish(App.Services.Today.Ticks) is { } record) Book.Add(record);
    }

    /// <summary>What the run on screen made, as the log tells it for a run and its replay alike.</summary>
    private static string Outcome() =>
        $"{NumberText.Plain(GD.dist)} m, {NumberText.Plain(GD.earnedScore)} points, {NumberText.Plain(GD.earnedCoin)} coins.";

    private void OnReplayOver(RunReplayer replay)
    {
        mReplayOver = true;
        if (replay.Diverged is not null)
        {
            CommandLineReplayFailed = mQuitAfterReplay;
            Log.Warn(replay.DivergedLine);
        }
        else Log.Info("Replay over: " + Outcome());
        if (mQuitAfterReplay) App.Services.Quit();
    }

    private void StopWatching()
    {
        mReplayer!.Release();
        mReplayer = null;
        mBar = null;
        Owner.Engine.Feed = null;
        Time.TimeScale = 1f;
        GD.readOnly = false;
        GD.Reload();
        if (mLooksChanged) GameMgr.inst?.UpdateCharacter();
    }

    private void PreUpdate()
    {
        if (IsDestroyed) return;
        if (GameMgr.gameState == GameState.home && !mCommandLineTaken) TakeCommandLine();
        TakeDroppedFiles();
        if (mPendingWatch is not null && GameMgr.gameState == GameState.home && !DlgBase.IsAnyDlgOpened()
            && Owner.Engine.Clock.UnscaledTime >= mWatchAt) GameMgr.inst?.GoAvtGame();
        if (mRecording) mRecorder.NoteFrameTime();
        mReplayer?.Play(RunSlot.pointer, AvtGame.Live);
    }

    protected override void Update()
    {
        mSlot = RunSlot.input;
        if (mReplayer is null) return;
        mReplayer.Play(RunSlot.input, AvtGame.Live);
        if (!mBar.Alive() && AvtGame.Live is { } screen) mBar = WatchBar.Create(screen, mReplayer);
    }

    /// <summary>Files dropped on the window are watched from the home screen; dropped in a run or a replay they are let go.</summary>
    private void TakeDroppedFiles()
    {
        while (App.Services.Shared.TakeDropped(out var path))
        {
            if (GameMgr.gameState == GameState.home && mReplayer is null && mPendingWatch is null && !DlgBase.IsAnyDlgOpened()) WatchFile(path);
            else Log.Info($"Dropped file {path} not watched: drop it on the home screen.");
        }
    }

    /// <summary>A record to play from the command line: played once the home screen is up, then the game quits.</summary>
    private void TakeCommandLine()
    {
        mCommandLineTaken = true;
        if (GameEntry.Options.Replay is not { } record) return;
        mQuitAfterReplay = true;
        Watch(record);
        if (mPendingWatch is not null) return;
        CommandLineReplayFailed = true;
        App.Services.Quit();
    }

    private void EndFrame()
    {
        if (IsDestroyed) return;
        if (mRecording) mRecorder.EndFrame();
        mReplayer?.EndFrame(AvtGame.Live);
        if (mReplayer is { } replay && !mReplayOver && (replay.Finished || replay.Diverged is not null)) OnReplayOver(replay);
        // The UI's events of the next frame come before any update.
        mSlot = RunSlot.pointer;
    }
}
