using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The chaser: runs behind the runner in its lane at a gap that follows the chase — far in the ordinary
/// run, near for a while after a stumble, right behind at death. It is placed relative to the runner each
/// frame and has no collision of its own.
/// </summary>
public sealed class Tracker : Behaviour
{
    public const float DELTA_DISTANCE_CATCH = 2.32f;
    public const float DELTA_DISTANCE_NEAR = 1.5f;
    public const float DELTA_DISTANCE_FAR = 5f;
    public static readonly Vector3 StartPos = new(0f, 0f, -15f);

    private const float Fade = 0.1f;

    /// <summary>Following has begun; the runner's start sets it directly.</summary>
    public bool mIsStart;

    private float mDstDeltaDist = DELTA_DISTANCE_FAR;
    private float mCurDeltaDist;
    private float mDist;
    private Vector3 mPos;
    private bool mIsNear;
    private bool mIsRunning = true;
    private bool mInitedHome;
    private bool mInitedGame;
    private Animation? mAnimation;
    // Seconds of game time the chaser stays close after a stumble; a timer, not a sequence, so a stumble makes nothing.
    private float mApproachLeft;

    /// <summary>Current gap behind the runner in metres.</summary>
    public float CurrentGap => mCurDeltaDist;
    public float TargetGap => mDstDeltaDist;
    /// <summary>The chaser's z and position as last set by following.</summary>
    public float Dist => mDist;
    public Vector3 Pos => mPos;

    protected override void Update()
    {
        Follow();
        // After the follow, as a timed sequence would: this frame still closes in.
        if (mApproachLeft <= 0f || (mApproachLeft -= Time.DeltaTime) > 0f) return;
        mIsNear = false;
        mDstDeltaDist = DELTA_DISTANCE_FAR;
    }

    private void Follow()
    {
        if (GameMgr.gameState == GameState.home && !mInitedHome)
        {
            mAnimation = GetComponentInChildren<Animation>(true);
            mInitedHome = true;
        }
        else if (GameMgr.gameState == GameState.play && !mInitedGame) InitGame();
        if (!mIsStart) return;

        var dt = Time.DeltaTime;
        if (mIsRunning && mAnimation is not null && mAnimation.QueuedCount == 0 && mAnimation[Clips.Tracker.Run] is not null)
            mAnimation.PlayQueued(Clips.Tracker.Run);
        if (mDstDeltaDist == DELTA_DISTANCE_CATCH) mCurDeltaDist = DELTA_DISTANCE_CATCH;
        else if (mDstDeltaDist == DELTA_DISTANCE_FAR)
            mCurDeltaDist += (DELTA_DISTANCE_FAR - mCurDeltaDist) * Math.Clamp(dt, 0f, 1f);
        else if (mDstDeltaDist == DELTA_DISTANCE_NEAR)
            mCurDeltaDist += (DELTA_DISTANCE_NEAR - mCurDeltaDist) * Math.Clamp(dt * 5f, 0f, 1f);

        var runner = GameMgr.playerTr;
        if (runner is null) return;
        var target = runner.Position;
        var pos = Transform.Position;
        pos.X = target.X;
        pos.Y += (target.Y - pos.Y) * Math.Clamp(dt * 3f, 0f, 1f);
        pos.Z = target.Z - mCurDeltaDist;
        Transform.Position = pos;
        mDist = pos.Z;
        mPos = pos;
    }

    private void InitGame()
    {
        mAnimation ??= GetComponentInChildren<Animation>(true);
        Transform.Position = StartPos;
        mDist = 0f;
        mCurDeltaDist = 20f;
        mDstDeltaDist = DELTA_DISTANCE_FAR;
        mIsStart = false;
        mIsRunning = true;
        mPos = Vector3.Zero;
        mIsNear = false;
        mInitedGame = true;
    }

    public void StartRun() => mIsStart = true;

    /// <summary>Closes in for the chase time; a later call starts the time again.</summary>
    public void GoNearHero()
    {
        mDstDeltaDist = DELTA_DISTANCE_NEAR;
        mIsNear = true;
        mApproachLeft = MD.tracTm;
    }

    public void GoFarHero()
    {
        StopApproach();
        mIsNear = false;
        mDstDeltaDist = DELTA_DISTANCE_FAR;
    }

    /// <summary>At death: every timer stops and the chaser stands right behind the runner.</summary>
    public void Catch()
    {
        StopApproach();
        StopAllSequences();
        mIsNear = true;
        mDstDeltaDist = DELTA_DISTANCE_CATCH;
    }

    public bool IsNear() => mIsNear;

    private void StopApproach() => mApproachLeft = 0f;

    public void DoAction(ActionKind _action)
    {
        if (mAnimation is null) return;
        switch (_action)
        {
            case ActionKind.run:
                mAnimation.CrossFade(Clips.Tracker.Run, Fade);
                mIsRunning = true;
                break;
            case ActionKind.frighten:
                StopOthersAndFade(Clips.Tracker.DropEnd);
                mIsRunning = false;
                break;
            case ActionKind.jump:
            case ActionKind.fly:
                if (mIsNear) StopOthersAndFade(Clips.Tracker.Jump);
                break;
            case ActionKind.lower:
                StopOthersAndFade(Clips.Tracker.Lower);
                break;
        }
    }

    private void StopOthersAndFade(string _clip)
    {
        var anim = mAnimation!;
        var states = anim.States;
        for (var i = 0; i < states.Count; i++)
            if (states[i].Name != _clip) anim.Stop(states[i].Name);
        anim.CrossFade(_clip, Fade);
    }

    /// <summary>Back to waiting at the start point; the next run initialises again.</summary>
    public void Reset()
    {
        mIsStart = false;
        mIsRunning = true;
        mInitedGame = false;
        Transform.Position = StartPos;
    }
}
