using System.Collections;
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The runner's touches: pickups are taken by name, obstacles are judged by where they were hit and give a
/// stumble or a crash, a crash spends the shield or ends the run with the drop. Also the coins within reach,
/// the shield's look and the rebirth.
/// </summary>
public sealed partial class Player : IControllerHitReceiver
{
    public enum ImpactX { Left = 0, Middle = 1, Right = 2 }
    public enum ImpactY { Upper = 0, Middle = 1, Lower = 2, over = 3 }
    public enum ImpactZ { Before = 0, Middle = 1, After = 2 }

    /// <summary>Seconds a touched collider is ignored after its first touch.</summary>
    public const float COLLISION_MEMORY = 1.2f;
    public const float DROP_WAIT = 0.82f;

    private SceneObject? trCollisionObj;
    private float mCollidedTm;
    // The coin streak carries over between runs; it restarts after a 2 s gap.
    private int mCoindContinue;
    private float mCoinTime = float.NegativeInfinity;
    private bool mShieldLook;
    private Template? mItemEff;
    private Template? mCoinEff;
    private Template? mHitEff;
    private Template? mRelifeEff;

    /// <summary>How the last obstacle touch was judged.</summary>
    public (ImpactX X, ImpactY Y, ImpactZ Z) LastImpact { get; private set; }

    private partial void LoadEffects()
    {
        mItemEff = Resources.LoadTemplate(RoadTemplates.ItemEffPath);
        mCoinEff = Resources.LoadTemplate(RoadTemplates.CoinEffPath);
        mHitEff = Resources.LoadTemplate(RoadTemplates.GetHitPath);
        mRelifeEff = Resources.LoadTemplate(RoadTemplates.RelifePath);
    }

    private partial void UpdateCollisionMemory()
    {
        if (trCollisionObj is null) return;
        mCollidedTm += Time.DeltaTime;
        if (mCollidedTm <= COLLISION_MEMORY) return;
        trCollisionObj = null;
        mCollidedTm = 0f;
    }

    public void OnControllerColliderHit(in ControllerHit hit)
    {
        if (GameMgr.gameState != GameState.play || GD.dead) return;
        var obj = hit.Owner;
        if (obj.Layer == (int)LayerKind.floor) return;
        if (ReferenceEquals(obj, trCollisionObj)) return;
        trCollisionObj = obj;

        if (obj.Layer == (int)LayerKind.item)
        {
            TakePickup(obj);
            return;
        }
        if (IsFlyRising || obj.Layer != (int)LayerKind.obstacle) return;

        var impact = Classify(_Ctrlr.Bounds, hit.Collider.Bounds);
        LastImpact = impact;
        switch (obj.Name)
        {
            case "pfHurdleUp":
            case "pfHurdleMiddle":
            case "pfHurdleDown":
                if (impact.X == ImpactX.Middle)
                {
                    onCollisionPerfect();
                    return;
                }
                if (mCurInput == InputKind.right && impact.X == ImpactX.Left) changeLane(true);
                else if (mCurInput == InputKind.left && impact.X == ImpactX.Right) changeLane(false);
                Stumble();
                break;
            case "pfPole":
            case "pfCartTroupe":
            case "pfBalloonObs":
            case "pfCartStand":
            case "pfSwingBob":
            case "pfIncline":
                if (impact.Z != ImpactZ.Before)
                {
                    if (mCurInput == InputKind.right) changeLane(true);
                    else if (mCurInput == InputKind.left) changeLane(false);
                    Stumble();
                }
                else if (impact.X == ImpactX.Middle) onCollisionPerfect();
                else Stumble();
                break;
            case "pfBall":
                onCollisionPerfect();
                break;
        }
    }

    private void TakePickup(SceneObject _item)
    {
        var screen = AvtGame.Live;
        switch (_item.Name)
        {
            case "pfItmMagnet":
                OnEvent(PlayerEventKind.magnet);
                screen?.UseItemMgt();
                break;
            case "pfItmGem":
                GD.dtGems = MathUtil.AddSaturating(GD.dtGems, 1);
                break;
            case "pfItmShield":
                GD.dtShieldCnt = MathUtil.AddSaturating(GD.dtShieldCnt, 1);
                break;
            case "pfItmFly":
                Fly();
                break;
            case "pfItmBalloon":
                mBalloonTm = GD.dtUpgradeBalloon.val;
                OnEvent(PlayerEventKind.balloon);
                _Balloon?.SetActive(true);
                screen?.UseItemBll();
                break;
            case "pfItmSpring":
                if (isRolling) endRoll();
                mJumpKind = JumpKind.spring;
                mJumpCurTm = 0f;
                mLastY = 0f;
                mGravity = MD.gravity;
                mJumpDuration = MD.jumpSpringTm;
                OnEvent(PlayerEventKind.trampoline);
                heroAction(ActionKind.spring);
                RoadMaker.inst?.setSpringCoin(_item.Transform);
                break;
            case "pfItmDoubleCoin":
                OnEvent(PlayerEventKind.x2);
                screen?.UseItem2X();
                break;
        }
        Spawn(mItemEff, Transform);
        _item.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Where the runner's box met the obstacle's: along z before, inside or past it; across x and y, the
    /// middle of the overlap as a share of the obstacle's size (below 0.3 low side, above 0.7 high side).
    /// </summary>
    public static (ImpactX X, ImpactY Y, ImpactZ Z) Classify(in Bounds _hero, in Bounds _obstacle)
    {
        ImpactZ z;
        if (_hero.Max.Z > _obstacle.Max.Z) z = ImpactZ.After;
        else if (_hero.Min.Z > _obstacle.Min.Z + 0.25f) z = ImpactZ.Middle;
        else z = ImpactZ.Before;
        var rx = OverlapShare(_hero.Min.X, _hero.Max.X, _obstacle.Min.X, _obstacle.Max.X);
        var ry = OverlapShare(_hero.Min.Y, _hero.Max.Y, _obstacle.Min.Y, _obstacle.Max.Y);
        var x = rx < 0.3f ? ImpactX.Left : rx > 0.7f ? ImpactX.Right : ImpactX.Middle;
        var y = ry < 0.3f ? ImpactY.Lower : ry > 0.7f ? ImpactY.Upper : ImpactY.Middle;
        return (x, y, z);
    }

    private static float OverlapShare(float aMin, float aMax, float bMin, float bMax)
    {
        var size = bMax - bMin;
        if (size <= 1e-6f) return 0.5f;
        var mid = (MathF.Max(aMin, bMin) + MathF.Min(aMax, bMax)) * 0.5f;
        return (mid - bMin) / size;
    }

    /// <summary>A stumble brings the chaser close; one while it is close is a crash; a shield takes it instead.</summary>
    private partial void Stumble()
    {
        if (mTracker?.IsNear() == true)
        {
            onCollisionPerfect();
            return;
        }
        heroAction(ActionKind.stumble);
        Spawn(mHitEff, Transform);
        if (GD.usingShield)
        {
            GD.usingShield = false;
            return;
        }
        mTracker?.GoNearHero();
        OnEvent(PlayerEventKind.stumble);
    }

    /// <summary>A crash: the shield clears the road ahead and the run goes on; without one the run ends.</summary>
    private void onCollisionPerfect()
    {
        if (GD.usingShield)
        {
            AvtGame.Live?.msgEraseShield();
            RoadMaker.inst?.RemoveFrontObjs();
            Spawn(mRelifeEff, GameMgr.inst?._MainCam?.Transform);
            mTracker?.GoFarHero();
            GD.usingShield = false;
            return;
        }
        if (GD.dead) return;
        mJumpKind = JumpKind.none;
        endRoll();
        Drop();
        Util.PlaySound("sfxHit");
        Spawn(mHitEff, Transform);
        RoadMaker.inst?.OnDead();
        AvtGame.Live?.activeShieldBtn(false);
        _Cloud?.SetActive(false);
        _Ctrlr.Detectable = false;
    }

    private void Drop()
    {
        GD.dead = true;
        var p = Transform.Position;
        mCurZ = p.Z;
        mGameAni?.ChangeHeroParent(true);
        moveToGround();
        Transform.Position = new Vector3(p.X, mCurY, p.Z);
        StartSequence(DropSequence());
    }

    private IEnumerator DropSequence()
    {
        Util.PlaySound("sfxSayDeath", HeroPitch, 0.1f);
        heroAction(ActionKind.drop);
        mTracker?.Catch();
        yield return new WaitSeconds(DROP_WAIT);
        Util.PlaySound("sfxTrackerLaughter");
        heroAction(ActionKind.frighten);
        mTracker?.DoAction(ActionKind.frighten);
    }

    private static float HeroPitch => (uint)GD.dtHeroIdx < (uint)MD.avatar.Length ? MD.avatar[GD.dtHeroIdx].pitch : 1f;

    /// <summary>Height of the floor under the runner, or where it is when there is none within 20 m.</summary>
    private void moveToGround()
    {
        var p = Transform.Position;
        mCurY = Physics.Raycast(p + new Vector3(0f, 0.25f, 0f), -Vector3.UnitY, out var hit, 20f, FLOOR_MASK, false) ? hit.Point.Y : p.Y;
    }

    private partial void CollectCoins()
    {
        if (mShieldLook && !GD.usingShield) ActiveShield3DEff(false);
        var res = RoadRes.inst;
        if (res is null) return;
        var p = Transform.Position;
        var tolerance = (mJumpWithBallon ? mJumpKind != JumpKind.none : mJumpKind == JumpKind.spring) ? 1.5f : 0.7f;
        var coins = res.coins;
        for (var i = 0; i < coins.Length; i++)
        {
            var c = coins[i].Position;
            if (c.Z < p.Z - 3f) continue;
            if (MathF.Abs(c.X - p.X) < 0.5f && MathF.Abs(c.Z - p.Z) < 0.5f && MathF.Abs(c.Y - p.Y) < tolerance) TakeCoin(res, i);
        }
    }

    private void TakeCoin(RoadRes _res, int _idx)
    {
        _res.CoinAt(_idx)?.reset();
        var n = AvtGame.Live?.doubleCoinTm > 0f ? 2 : 1;
        GD.earnedCoin = MathUtil.AddSaturating(GD.earnedCoin, n);
        OnEvent(PlayerEventKind.getCoin, n);
        Spawn(mCoinEff, Transform);
        var now = Time.GameTime;
        if (now - mCoinTime > 2f) mCoindContinue = 0;
        Util.PlaySound("sfxCoin", CoinPitch(mCoindContinue));
        mCoinTime = now;
        mCoindContinue += 1;
    }

    /// <summary>A coin line rises in pitch from 0.9 to 1.05 over 40 coins and stays there.</summary>
    public static float CoinPitch(int _streak) => 0.9f + 0.15f * MathF.Min(1f, _streak / 40f);

    /// <summary>The shield's look: a bubble and an outline on the pet and the hero, or the plain look.</summary>
    public void ActiveShield3DEff(bool _shield)
    {
        mShieldLook = _shield;
        if (_shield)
        {
            Resources.Instantiate(RoadTemplates.ShieldPath, Transform);
            Util.PlaySound("sfxShield");
        }
        foreach (var skin in mSkinnedMeshes) skin.SetShader(_shield ? ShaderKind.Outline : ShaderKind.Lit);
    }

    private partial void ShieldLookOff() => ActiveShield3DEff(false);

    /// <summary>Back on the road after a rebirth: the run resumes from where it stopped, the road ahead cleared.</summary>
    public void Rebirth()
    {
        GD.dead = false;
        updateSpeed();
        _Balloon?.SetActive(false);
        mBalloonTm = 0f;
        ActiveShield3DEff(false);
        _Cloud?.SetActive(false);
        mJumpKind = JumpKind.none;
        endRoll();
        StartRun();
        mTracker?.GoFarHero();
        RoadMaker.inst?.ResetForRebirth();
        Spawn(mRelifeEff, GameMgr.inst?._MainCam?.Transform);
    }

    private static void Spawn(Template? _effect, Transform? _parent)
    {
        if (_effect is not null && _parent is not null) _effect.Instantiate(_parent);
    }
}
