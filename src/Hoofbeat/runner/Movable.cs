using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>An obstacle that drives toward the runner so that both meet where its cell placed it.</summary>
public sealed class Movable : Behaviour
{
    /// <summary>Metres per second toward the runner.</summary>
    public float _Speed = 4f;
    public AudioSource? _SndMoving;
    public bool mMove;

    private Transform mTr = null!;

    protected override void Awake() => mTr = Transform;

    public void Move(bool _move)
    {
        mMove = _move;
        if (_move)
        {
            // Start as far ahead as it will drive while the runner reaches the placed position.
            var runnerZ = GameMgr.playerTr?.Position.Z ?? 0f;
            if (GD.speed > 0f) mTr.Position += mTr.Forward * (_Speed * (mTr.Position.Z - runnerZ) / GD.speed);
            _SndMoving?.Play();
        }
        else
        {
            _SndMoving?.Stop();
        }
    }

    // Parked by whoever: a parked mover is still.
    protected override void OnDisable()
    {
        if (mMove) Move(false);
    }

    protected override void Update()
    {
        if (GD.dead)
        {
            if (mMove) Move(false);
            return;
        }
        if (GameMgr.gameState != GameState.play || !mMove) return;
        mTr.Position -= mTr.Forward * (_Speed * Time.DeltaTime);
        var runner = GameMgr.playerTr;
        if (runner is not null && mTr.Position.Z - runner.Position.Z < -RoadRes.ParkBehind)
        {
            Move(false);
            RoadRes.Park(mTr);
        }
    }
}
