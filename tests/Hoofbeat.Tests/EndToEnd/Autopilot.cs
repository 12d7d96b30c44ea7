using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.EndToEnd;

/// <summary>
/// Plays the game through its controls as a player would, one frame at a time: feeds the pet when it is too
/// tired, presses Play, steers away from obstacles it sees ahead in its lane (jumping when no lane is free),
/// gives up or pays for a rebirth, and leaves the result for home. It records what each run earned and what
/// the balances were when it came home.
/// </summary>
public sealed class Autopilot(GameFixture game)
{
    public const float LookAhead = 14f;
    public const float JumpDistance = 4.5f;

    public readonly record struct RunRecord(int CoinsBefore, int EarnedCoin, int EarnedScore, int CoinsAtHome, int BestAtHome, int Rebirths,
        int RebirthPriceAtHome);

    private readonly List<RaycastHit> mHits = new();
    private float mResultOpenedAt = -1f;
    private int mRebirths;
    private int mCoinsBefore;
    private int mEarnedCoin;
    private int mEarnedScore;
    private GameState mLastState = GameState.none;

    public List<RunRecord> Runs { get; } = new();
    public int Feeds { get; private set; }
    /// <summary>Pay for a rebirth whenever the gems allow, instead of giving up.</summary>
    public bool TakeRebirths { get; set; }

    private HeadlessHost Host => game.Host;

    /// <summary>Plays for this much real (frame clock) time.</summary>
    public void Play(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Host.FrameDelta);
        for (var i = 0; i < frames; i++) Tick();
    }

    /// <summary>Plays until this many runs have come home, or the time is up; true when they did.</summary>
    public bool PlayRuns(int runs, float maxSeconds)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / Host.FrameDelta);
        for (var i = 0; i < frames && Runs.Count < runs; i++) Tick();
        return Runs.Count >= runs;
    }

    /// <summary>One decision, then one frame (a click takes two). The frame it comes home it only looks.</summary>
    public void Tick()
    {
        var state = GameMgr.gameState;
        var cameHome = state == GameState.home && mLastState is GameState.play or GameState.pause;
        mLastState = state;

        if (cameHome) CameHome();
        else if (DlgBase.stack.Count > 0) AnswerDialog();
        else if (state == GameState.home && AvtHome.inst is not null) AtHome();
        else if (state == GameState.play && !GD.dead) Steer();
        Host.Step();
    }

    private void CameHome() =>
        Runs.Add(new RunRecord(mCoinsBefore, mEarnedCoin, mEarnedScore, GD.dtCoins, GD.dtScore, mRebirths, GD.needGemToRebirth));

    private void AtHome()
    {
        if (GD.dtPetHp >= MD.hpDec)
        {
            mCoinsBefore = GD.dtCoins;
            mRebirths = 0;
            Host.Click("btnPlay");
            return;
        }
        if (Host.Click("btnOpenDlgHp")) Feeds++;
    }

    private void AnswerDialog()
    {
        var top = DlgBase.stack[^1];
        if (top.GetComponent<DlgBase>() is { IsClosing: true }) return;
        if (top.GetComponent<DlgFood>() is not null)
        {
            // The foods' buttons answer at once; the dialog only closes once the pet can run.
            if (GD.dtPetHp >= MD.hpDec) Host.Click("btnClose");
            else Host.Click(GD.dtFoodCnt > 0 ? "btnFood" : "btnSuper");
            return;
        }
        if (top.GetComponent<DlgRebirth>() is not null)
        {
            mEarnedCoin = GD.earnedCoin;
            mEarnedScore = GD.earnedScore;
            if (TakeRebirths && GD.dtGems >= GD.needGemToRebirth)
            {
                if (Host.Click("btnRebirth")) mRebirths++;
            }
            else Host.Click("bg");
            return;
        }
        if (top.GetComponent<DlgResult>() is not null)
        {
            mEarnedCoin = GD.earnedCoin;
            mEarnedScore = GD.earnedScore;
            if (mResultOpenedAt < 0f) mResultOpenedAt = Time.UnscaledTime;
            // Long enough to see the coins counted and whatever follows the result pop up over it.
            if (Time.UnscaledTime - mResultOpenedAt < 2.5f) return;
            mResultOpenedAt = -1f;
            Host.Click("btnContinue");
            return;
        }
        // Level-up and review messages, hints, the no-HP note: all have a confirming button.
        Host.Click("btnCheck");
    }

    /// <summary>Out of a lane with an obstacle ahead into a free neighbour; a jump when there is none.</summary>
    private void Steer()
    {
        var runner = GameMgr.playerTr;
        if (runner is null || GameMgr.gameState != GameState.play) return;
        var p = runner.Position;
        var lane = Math.Clamp((int)MathF.Round(p.X / MD.laneWidth), -1, 1);
        var ahead = Ahead(lane, p);
        if (ahead >= LookAhead) return;
        var best = lane;
        var bestAhead = ahead;
        foreach (var other in (ReadOnlySpan<int>)[lane - 1, lane + 1])
        {
            if (other is < -1 or > 1) continue;
            var free = Ahead(other, p);
            if (free > bestAhead + 2f) (best, bestAhead) = (other, free);
        }
        if (best < lane) Host.KeyDown(Key.LeftArrow);
        else if (best > lane) Host.KeyDown(Key.RightArrow);
        else if (ahead < JumpDistance) Host.KeyDown(Key.UpArrow);
        else return;
        Host.Step();
        Host.KeyUp(best < lane ? Key.LeftArrow : best > lane ? Key.RightArrow : Key.UpArrow);
    }

    /// <summary>Metres to the nearest obstacle in a lane, looking along the road at knee and head height.</summary>
    private float Ahead(int lane, Vector3 from)
    {
        var nearest = LookAhead;
        foreach (var h in (ReadOnlySpan<float>)[0.4f, 1.4f])
        {
            var origin = new Vector3(lane * MD.laneWidth, from.Y + h, from.Z + 0.8f);
            mHits.Clear();
            Physics.RaycastAll(origin, Vector3.UnitZ, mHits, LookAhead, Player.OBSTACLE_MASK, hitTriggers: false);
            if (mHits.Count > 0) nearest = MathF.Min(nearest, mHits[0].Distance);
        }
        return nearest;
    }
}
