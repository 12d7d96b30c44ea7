using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The coins the runner takes: every coin within reach of where the frame's move left it, counted twice
/// under double coins, with a sparkle and a chime that rises along an unbroken line.
/// </summary>
public sealed class RunnerCoins : Behaviour
{
    // The coin streak carries over between runs; it restarts after a 2 s gap.
    private int mCoindContinue;
    private float mCoinTime = float.NegativeInfinity;
    private readonly EffectPool mCoinEff = new(RoadTemplates.CoinEffPath, 16);

    // A sparkle lasts 0.45 s; the magnet pulling a spring's three lines of coins shows a dozen at once.
    protected override void Awake() => mCoinEff.Prepare(Transform, 16);

    /// <summary>
    /// Takes the pooled coins within half a metre across and along and <paramref name="_reachY"/> up or down,
    /// each worth <paramref name="_worth"/>.
    /// </summary>
    public void Collect(float _reachY, int _worth)
    {
        var res = RoadRes.inst;
        if (res is null) return;
        var p = Transform.Position;
        var coins = res.coins;
        for (var i = 0; i < coins.Length; i++)
        {
            var c = coins[i].Position;
            if (c.Z < p.Z - 3f) continue;
            if (MathF.Abs(c.X - p.X) < 0.5f && MathF.Abs(c.Z - p.Z) < 0.5f && MathF.Abs(c.Y - p.Y) < _reachY) TakeCoin(res, i, _worth);
        }
    }

    private void TakeCoin(RoadRes _res, int _idx, int n)
    {
        _res.CoinAt(_idx)?.reset();
        GD.earnedCoin = MathUtil.AddSaturating(GD.earnedCoin, n);
        PlayerEventMgr.inst?.OnEvent(PlayerEventKind.getCoin, n);
        mCoinEff.Play(Transform);
        var now = Time.GameTime;
        if (now - mCoinTime > 2f) mCoindContinue = 0;
        Util.PlaySound(Sfx.Coin, CoinPitch(mCoindContinue));
        mCoinTime = now;
        mCoindContinue += 1;
    }

    /// <summary>A coin line rises in pitch from 0.9 to 1.05 over 40 coins and stays there.</summary>
    public static float CoinPitch(int _streak) => 0.9f + 0.15f * MathF.Min(1f, _streak / 40f);
}
