using System.Collections;
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The runner's touches: pickups do their own effect, obstacles are judged by their rule and where they were
/// hit and give a stumble or a crash, a crash spends the shield or ends the run with the drop. Also the
/// shield's look and the rebirth.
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
    private bool mShieldLook;
    private readonly EffectPool mHitEff = new(RoadTemplates.GetHitPath, 4);
    private readonly EffectPool mRelifeEff = new(RoadTemplates.RelifePath, 2);
    private readonly EffectPool mShieldEff = new(RoadTemplates.ShieldPath, 2);

    private partial void PrepareEffects()
    {
        mHitEff.Prepare(Transform, 2);
        mShieldEff.Prepare(Transform, 1);
        var cam = GameMgr.inst?._MainCam?.Transform;
        if (cam is not null) mRelifeEff.Prepare(cam, 1);
    }

    /// <summary>The collider touched last, while it is remembered.</summary>
    internal SceneObject? LastTouched => trCollisionObj;

    /// <summary>How the last obstacle touch was judged.</summary>
    public (ImpactX X, ImpactY Y, ImpactZ Z) LastImpact { get; private set; }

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
        var touched = hit.Collider;
        if (obj.Layer == (int)LayerKind.floor)
        {
            // Ground underfoot, or a lip no higher than a step, is no touch; the edge of an obstacle's roof or
            // ramp met higher up is a touch of the obstacle.
            if (MathF.Abs(hit.Normal.Y) >= _Ctrlr.WalkableNormalY || touched.Bounds.Max.Y - _Ctrlr.Bounds.Min.Y <= _Ctrlr.StepOffset
                || obj.GetComponent<ObstacleFloor>() is not { } floor) return;
            touched = floor.Body;
            obj = touched.Owner;
        }
        if (ReferenceEquals(obj, trCollisionObj)) return;
        trCollisionObj = obj;

        if (obj.Layer == (int)LayerKind.item)
        {
            obj.GetComponent<Pickup>()?.Take(this);
            return;
        }
        if (IsFlyRising || obj.Layer != (int)LayerKind.obstacle) return;

        var box = touched.Bounds;
        var impact = Classify(_Ctrlr.Bounds, box);
        LastImpact = impact;
        var rule = obj.GetComponent<ObstacleTouch>();
        if (rule is null) return;
        switch (ObstacleTouch.Judge(rule.Rule, impact, mCurInput))
        {
            case TouchOutcome.crash:
                onCollisionPerfect();
                return;
            case TouchOutcome.stumbleToLeft:
                changeLane(true);
                break;
            case TouchOutcome.stumbleToRight:
                changeLane(false);
                break;
        }
        // A front corner clipped on the way into the obstacle's lane would hold the body against its front
        // while the run counts on: back out of its way, to the side that was touched.
        if (impact.Z == ImpactZ.Before && impact.X != ImpactX.Middle && mDstX > box.Min.X && mDstX < box.Max.X)
            changeLane(impact.X == ImpactX.Left);
        Stumble();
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
        SoundCaptions.Tell(CaptionKeys.ChaserClose);
        OnEvent(PlayerEventKind.stumble);
    }

    /// <summary>A crash: the shield clears the road ahead and the run goes on; without one the run ends.</summary>
    private void onCollisionPerfect()
    {
        if (GD.usingShield)
        {
            AvtGame.Live?.msgEraseShield();
            RoadMaker.inst?.RemoveFrontObjs();
            SpawnRelife();
            mTracker?.GoFarHero();
            GD.usingShield = false;
            return;
        }
        if (GD.dead) return;
        mJumpKind = JumpKind.none;
        endRoll();
        Drop();
        Util.PlaySound(Sfx.Hit);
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
        Util.PlaySound(Sfx.SayDeath, HeroPitch, 0.1f);
        heroAction(ActionKind.drop);
        mTracker?.Catch();
        yield return new WaitSeconds(DROP_WAIT);
        Util.PlaySound(Sfx.TrackerLaughter);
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

    /// <summary>The shield's look: a bubble and an outline on the pet and the hero, or the plain look.</summary>
    public void ActiveShield3DEff(bool _shield)
    {
        mShieldLook = _shield;
        if (_shield)
        {
            mShieldEff.Play(Transform);
            Util.PlaySound(Sfx.Shield);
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
        SpawnRelife();
    }

    // A ring just in front of the lens fills the screen: a flash that reduced motion leaves out.
    private void SpawnRelife()
    {
        if (!GD.dtReducedMotion) Spawn(mRelifeEff, GameMgr.inst?._MainCam?.Transform);
    }

    private static void Spawn(EffectPool _effect, Transform? _parent)
    {
        if (_parent is not null) _effect.Play(_parent);
    }
}
