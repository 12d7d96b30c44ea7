using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The runner's controller on the pet model: lane, forward distance and speed, the four jumps, the roll,
/// dropping off ledges, the balloon and the flight. Each frame it works out a target point and moves the
/// character controller by the difference; the controller's touch reports are judged by the collision side
/// of this class (PlayerCollision.cs). Beside it on the runner: its coins (<see cref="RunnerCoins"/>) and
/// the power-up times (<see cref="PickupTimers"/>); each pickup carries its own effect (<see cref="Pickup"/>).
/// </summary>
public sealed partial class Player : Behaviour
{
    /// <summary>Physics layer numbers of scene objects.</summary>
    public enum LayerKind
    {
        none = 0,
        item = 9,
        floor = 11,
        obstacle = 12,
        stumble = 13,
    }

    public const float CHANGE_LANE_SPEED = 8f;
    public const float ROLL_TIME = 0.875f;
    /// <summary>How much of a stunt's rise above the take-off height the camera follows.</summary>
    public const float StuntCamShare = 0.6f;
    public const int FLOOR_MASK = 1 << (int)LayerKind.floor;
    public const int OBSTACLE_MASK = 1 << (int)LayerKind.obstacle;
    public const string OffsetName = "_Offset";

    // Pickups are reported but never in the way; a rising flight goes through obstacles too.
    private const int RunBlockMask = ~(1 << (int)LayerKind.item);
    private const int FlyRiseBlockMask = RunBlockMask & ~OBSTACLE_MASK;

    public static readonly Vector3 PLAYER_LOWER_CENTER = new(0f, 0.25f, 0f);
    public static readonly Vector3 PLAYER_NORMAL_CENTER = new(0f, 0.5f, 0f);

    // Set by the runner template.
    public Transform? _PetRoot;
    public Transform? _PetPelvise;
    public SceneObject? _Balloon;
    public SceneObject? _Cloud;
    public CharacterController _Ctrlr = null!;

    private LaneIdx mCurLane = LaneIdx.center;
    private float mDstX;
    private float mCurX;
    private float mCurY;
    // A double: an hour at top speed is 65 km, where a float adds a frame's few decimetres with a visible error.
    private double mCurZ;
    private int mOldDist;
    private JumpKind mJumpKind;
    private float mJumpCurTm;
    private float mJumpDuration;
    private float mLastY;
    private float mGravity = MD.gravity;
    private float mLastGroundY;
    private bool mIsFall;
    private bool mCheckFall;
    private float mFallHeight;
    private float mRollingTm;
    private float mBalloonTm;
    private bool mJumpWithBallon;
    private InputKind mCurInput;
    private InputKind mPrevInput;
    private float mCurInputTime;
    private float mLastInputTime;
    private bool mIsStart;
    private bool mInitedGame;
    private bool mInitedHome;

    private IPlayerGameAni? mGameAni;
    private IPlayerHomeAni? mHomeAni;
    private Tracker? mTracker;
    /// <summary>The pet's and the hero's skins, collected at each run's start (the shield look recolours them).</summary>
    private readonly List<SkinnedMeshRenderer> mSkinnedMeshes = new();

    public bool isRolling => mRollingTm > 0f;
    public bool hasBalloon => mJumpWithBallon;
    public bool IsItemJump => mJumpKind is JumpKind.spring or JumpKind.fly;
    public bool isGround => _Ctrlr.IsGrounded;

    /// <summary>A flight still climbing: obstacles are passed through.</summary>
    private bool IsFlyRising => mJumpKind == JumpKind.fly && mJumpCurTm < mJumpDuration;

    // Filled in by the collision side of the runner (PlayerCollision.cs):
    /// <summary>First frame: the copies of the effects touches play, made before the ride needs them.</summary>
    private partial void PrepareEffects();
    /// <summary>Each running frame before the move: age the memory of the last touched collider.</summary>
    private partial void UpdateCollisionMemory();
    /// <summary>A stumble, as at an obstacle: here from stepping off the road's edge on the ground.</summary>
    private partial void Stumble();
    /// <summary>The shield's look off (Reset while a shield is in use).</summary>
    private partial void ShieldLookOff();

    private PickupTimers? mTimers;
    private RunnerCoins? mCoins;

    /// <summary>The run's power-up times, beside the runner.</summary>
    public PickupTimers Timers => mTimers ??= GetComponent<PickupTimers>() ?? Owner.AddComponent<PickupTimers>();
    private RunnerCoins Coins => mCoins ??= GetComponent<RunnerCoins>() ?? Owner.AddComponent<RunnerCoins>();

    protected override void Awake() => _Ctrlr ??= GetComponent<CharacterController>()!;

    protected override void Start()
    {
        CacheAnimations();
        PrepareEffects();
    }

    private void CacheAnimations()
    {
        mGameAni = GetComponent<IPlayerGameAni>();
        mHomeAni = GetComponent<IPlayerHomeAni>();
    }

    protected override void Update()
    {
        var state = GameMgr.gameState;
        if (state == GameState.home)
        {
            if (!mInitedHome) InitHome();
            return;
        }
        if (state != GameState.play) return;
        if (!mInitedGame) InitGame();
        RenderSettings.Current.SetGlobal(OffsetName, Transform.Position.Z);
        if (!mIsStart) return;

        var dt = Time.DeltaTime;
        if (mRollingTm > 0f)
        {
            mRollingTm -= dt;
            if (mRollingTm < 0f) endRoll();
        }
        UpdateCollisionMemory();
        updateSpeed();
        MoveForward(dt);
        mCurX += (mDstX - mCurX) * Math.Clamp(dt * CHANGE_LANE_SPEED, 0f, 1f);
        UpdateVertical(dt);
        _Ctrlr.BlockMask = IsFlyRising ? FlyRiseBlockMask : RunBlockMask;
        _Ctrlr.Move(new Vector3(mCurX, mCurY, (float)mCurZ) - Transform.Position);
        if (mBalloonTm > 0f)
        {
            mBalloonTm -= dt;
            if (mBalloonTm <= 0f) _Balloon?.SetActive(false);
        }
        if (mShieldLook && !GD.usingShield) ActiveShield3DEff(false);
        Coins.Collect(CoinReachY, Timers.doubleCoinTm > 0f ? 2 : 1);
    }

    /// <summary>Coins are taken further up and down in a spring jump, or in any jump with the balloon.</summary>
    private float CoinReachY => (mJumpWithBallon ? mJumpKind != JumpKind.none : mJumpKind == JumpKind.spring) ? 1.5f : 0.7f;

    private void InitHome()
    {
        CacheAnimations();
        mTracker = GameMgr.tracker;
        mInitedHome = true;
    }

    private void InitGame()
    {
        if (mGameAni is not null) mGameAni.inited = false;
        mTracker ??= GameMgr.tracker;
        mPrevInput = mCurInput = InputKind.none;
        mCurInputTime = mLastInputTime = 0f;
        mCurLane = LaneIdx.center;
        mJumpKind = JumpKind.none;
        mGravity = MD.gravity;
        mIsStart = false;
        mIsFall = false;
        mCurX = mDstX = 0f;
        mCurZ = 0.0;
        // Nothing of the last run may reach into this one: a replay starts from the same state as its run did.
        mCurY = mLastY = mJumpCurTm = mJumpDuration = mFallHeight = 0f;
        mCheckFall = mJumpWithBallon = false;
        endRoll();
        trCollisionObj = null;
        mCollidedTm = 0f;
        _Ctrlr.ForgetContacts();
        mLastGroundY = 0f;
        mBalloonTm = 0f;
        Timers.Clear();
        mSkinnedMeshes.Clear();
        Owner.GetComponentsInChildren(mSkinnedMeshes, true);
        _Ctrlr.Detectable = true;
        mOldDist = 0;
        GD.dist = 0;
        GD.speed = MD.baseSpeed;
        mInitedGame = true;
    }

    private void updateSpeed() => GD.speed = GD.dead ? 0f : SpeedAt((float)mCurZ);

    /// <summary>Speed grows with the distance run, not with time, up to the cap.</summary>
    public static float SpeedAt(float _z)
    {
        var p = Math.Clamp(_z / 3000f, 0f, 1f);
        return MathF.Min(MD.maxSpeed, MD.baseSpeed * (1f + 0.7f * (MathF.Pow(p, 0.6f) + 0.1f * _z / 3000f)));
    }

    private void MoveForward(float dt)
    {
        mCurZ += GD.speed * dt;
        GD.dist = (int)Math.Floor(mCurZ);
        var d = GD.dist - mOldDist;
        // Only metres gained score; the count can step back one when a crash pulls the runner to where it stopped.
        if (d > 0)
        {
            OnEvent(PlayerEventKind.run, d);
            var points = Math.Max(1, (int)MathF.Floor(GD.petMultiplier * GD.multiplier * d));
            GD.earnedScore = MathUtil.AddSaturating(GD.earnedScore, points);
            OnEvent(PlayerEventKind.score, points);
        }
        mOldDist = GD.dist;
    }

    private static void OnEvent(PlayerEventKind _event, int _param = 1) => PlayerEventMgr.inst?.OnEvent(_event, _param);

    /// <summary>Only in a run: movement starts, the chaser follows, the gallop plays.</summary>
    public void StartRun()
    {
        if (GameMgr.gameState != GameState.play) return;
        mIsStart = true;
        if (mTracker is not null) mTracker.mIsStart = true;
        doAction(ActionKind.run, InputKind.none, true, true);
    }

    public void Mount() => heroAction(ActionKind.mount);

    public void Pause(bool _pause)
    {
        if (_pause) heroAction(ActionKind.pause);
    }

    /// <summary>Clears the runner for the home screen.</summary>
    public void Reset()
    {
        mIsStart = false;
        if (mBalloonTm > 0f)
        {
            _Balloon?.SetActive(false);
            mBalloonTm = 0f;
        }
        if (GD.usingShield) ShieldLookOff();
        if (_Cloud is not null && _Cloud.ActiveSelf) _Cloud.SetActive(false);
        mInitedGame = false;
        mInitedHome = false;
        Transform.Position = Vector3.Zero;
        if (mHomeAni is not null) mHomeAni.inited = false;
        if (mGameAni is not null) mGameAni.inited = false;
        (mTracker ?? GameMgr.tracker)?.Reset();
        mOldDist = 0;
        GD.dist = 0;
    }

    /// <summary>The distance the run counts, which the body follows (tests).</summary>
    internal double RunZ => mCurZ;

    /// <summary>Puts the runner on the centre line at a distance, as if it had run there (tests).</summary>
    internal void PlaceAt(float _z)
    {
        mCurZ = _z;
        Transform.Position = new Vector3(0f, 0f, _z);
    }

    /// <summary>
    /// The point the camera follows: it keeps to the take-off height through ordinary jumps, and rises with
    /// part of a stunt's height, so a rider standing up at the top stays clear of the HUD along the top.
    /// </summary>
    public Vector3 GetPosForCam()
    {
        var p = Transform.Position;
        var y = p.Y;
        if (mJumpKind is JumpKind.normal or JumpKind.stunt) y = mLastGroundY + (mJumpWithBallon ? 1.2f : 0f);
        if (mJumpKind == JumpKind.stunt) y += StuntCamShare * MathF.Max(0f, p.Y - y);
        else if (mJumpKind == JumpKind.spring && mJumpCurTm <= mJumpDuration) y = p.Y - 0.1f;
        var x = p.X + mCurLane switch
        {
            LaneIdx.left => 0.83f,
            LaneIdx.center => 0.48f,
            _ => -1.15f,
        };
        return new Vector3(x, y, p.Z);
    }

    /// <summary>For animation events of the scene's clips.</summary>
    public void onJumpEnd()
    {
        if (mJumpKind != JumpKind.none) mJumpKind = JumpKind.none;
    }

    /// <summary>Records an input (when one is given) and plays the action on the hero and the chaser.</summary>
    private void doAction(ActionKind _action, InputKind _input, bool _hero, bool _tracker)
    {
        if (_input != InputKind.none) recordInput(_input);
        if (_hero) mGameAni?.DoAction(_action);
        if (_tracker) mTracker?.DoAction(_action);
    }

    private void recordInput(InputKind _input)
    {
        mPrevInput = mCurInput;
        mCurInput = _input;
        mCurInputTime = Time.GameTime;
    }

    private void heroAction(ActionKind _action) => mGameAni?.DoAction(_action);
}
