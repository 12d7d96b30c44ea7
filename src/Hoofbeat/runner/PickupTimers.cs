using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The run's power-up times: flight, magnet, double coins and the balloon. Started by the pickups and the
/// head start, run down in every frame of a run after the frame's moves, shown by the run screen.
/// </summary>
public sealed class PickupTimers : Behaviour
{
    private float mFlyTm;
    private float mMgtTm;
    private float mDoubleCoinTm;
    private float mBalloonTm;

    public float flyTm => mFlyTm;
    public float mgtTm => mMgtTm;
    /// <summary>Seconds of double coins left; while above 0 every coin counts twice.</summary>
    public float doubleCoinTm => mDoubleCoinTm;
    public float balloonTm => mBalloonTm;

    public void StartFly() => mFlyTm = GD.dtUpgradeFly.val;

    public void StartMagnet()
    {
        mMgtTm = GD.dtUpgradeMagnet.val;
        GD.usingMagnet = true;
    }

    public void StartDoubleCoin() => mDoubleCoinTm = GD.dtUpgradeDoubleCoin.val;

    public void StartBalloon() => mBalloonTm = GD.dtUpgradeBalloon.val;

    /// <summary>A new run starts with none.</summary>
    public void Clear() => mFlyTm = mMgtTm = mDoubleCoinTm = mBalloonTm = 0f;

    protected override void LateUpdate()
    {
        if (GameMgr.gameState != GameState.play) return;
        var dt = Time.DeltaTime;
        if (RunDown(ref mFlyTm, dt)) GD.flying = false;
        if (RunDown(ref mMgtTm, dt)) GD.usingMagnet = false;
        RunDown(ref mDoubleCoinTm, dt);
        RunDown(ref mBalloonTm, dt);
    }

    /// <summary>True on the frame the time runs out.</summary>
    private static bool RunDown(ref float _left, float _dt)
    {
        if (_left <= 0f) return false;
        _left -= _dt;
        return _left <= 0f;
    }
}
