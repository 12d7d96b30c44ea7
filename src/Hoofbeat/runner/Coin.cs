using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>A pooled coin: spins out of phase with its neighbours and flies to the runner while the magnet pulls.</summary>
public sealed class Coin : Behaviour
{
    public const float MAGNET_ON_DIST = 10f;
    public const float FIRST_SPEED = 20f;
    public const float ACC_SPEED = 45f;

    /// <summary>Pull speed; 0 while not pulled.</summary>
    public float mSpeed;

    private Transform mTr = null!;
    private Spinner? mSpin;

    protected override void Awake()
    {
        mTr = Transform;
        mSpin = mTr.ChildCount > 0 ? mTr.GetChild(0).Owner.GetComponent<Spinner>() : null;
    }

    /// <summary>Phases the spin by the coin's pool index so a line does not turn in step.</summary>
    public void Init(int _idx)
    {
        if (mSpin is not null) mSpin.Time = mSpin.Period * 0.9f * _idx * 0.03f;
    }

    /// <summary>Back to the coin group's origin, not pulled.</summary>
    public void reset()
    {
        mTr.LocalPosition = Vector3.Zero;
        mSpeed = 0f;
    }

    protected override void Update()
    {
        if (GameMgr.gameState != GameState.play || GD.dead) return;
        if (!GD.usingMagnet && mSpeed <= 0f) return;
        var runner = GameMgr.playerTr;
        if (runner is null) return;
        var target = runner.Position;
        var pos = mTr.Position;
        if (mSpeed <= 0f)
        {
            var ahead = pos.Z - target.Z;
            if (ahead < 0f || ahead >= MAGNET_ON_DIST) return;
            mSpeed = FIRST_SPEED;
        }
        var dt = Time.DeltaTime;
        mSpeed += ACC_SPEED * dt;
        if (target.Z > pos.Z) mSpeed = 0f;
        var to = target + new Vector3(0f, 0.3f, 0f) - pos;
        var dist = to.Length();
        if (dist < 1e-5f) return;
        mTr.Position = pos + to / dist * MathF.Min(dist, mSpeed * dt);
    }
}
