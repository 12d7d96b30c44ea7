using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The runner's height: the jump curves, gravity with the fall watch, the roll and the flight.</summary>
public sealed partial class Player
{
    private float JumpHeight => mJumpKind switch
    {
        JumpKind.spring => MD.springH,
        JumpKind.fly => MD.flyH,
        _ => mJumpWithBallon ? MD.leapH : MD.jumpH,
    };

    private float CurveValue(float _u) => GameMgr.inst?._AniCurve?.GetValue(_u, mJumpKind) ?? 0f;

    private void UpdateVertical(float dt)
    {
        var y = Transform.Position.Y;
        var grounded = isGround;
        if (mJumpKind != JumpKind.none) UpdateJump(dt, y, grounded);

        if (grounded)
        {
            mCheckFall = false;
            if (mIsFall)
            {
                mIsFall = false;
                mGravity = MD.gravity;
                heroAction(ActionKind.land);
                return;
            }
            if (mJumpKind != JumpKind.none) return;
            mLastGroundY = y;
            // Keeps the capsule pressed on the ground so the controller keeps reporting it.
            mCurY = y - 0.01f;
            return;
        }

        if (mJumpKind != JumpKind.none) return;
        if (!mIsFall)
        {
            if (!mCheckFall)
            {
                mCheckFall = true;
                mFallHeight = y;
                mGravity = MD.gravity;
            }
            else if (!isRolling && mFallHeight - y > 0.03f)
            {
                doAction(ActionKind.fall, InputKind.none, true, true);
                mIsFall = true;
                mCheckFall = false;
                mGravity = MD.gravity;
            }
        }
        // A free fall starts at the speed of one second of gravity, not from rest.
        mGravity += MD.gravity * dt;
        mCurY = y + mGravity * dt;
    }

    private void UpdateJump(float dt, float y, bool grounded)
    {
        mJumpCurTm += dt;
        var t = mJumpCurTm;
        if (t <= mJumpDuration)
        {
            var h = JumpHeight * CurveValue(t / mJumpDuration);
            mCurY = y + (h - mLastY);
            mGravity = h - mLastY;
            mLastY = h;
            if (mJumpKind == JumpKind.fly) mCurY = MathF.Min(mCurY, MD.flyH);
            else if (t > 0.15f && grounded)
            {
                mJumpKind = JumpKind.none;
                mGravity = MD.gravity;
                heroAction(ActionKind.land);
            }
            return;
        }
        if (mJumpKind != JumpKind.fly)
        {
            mJumpKind = JumpKind.none;
            if (grounded)
            {
                mIsFall = false;
                heroAction(ActionKind.land);
            }
            else
            {
                mIsFall = true;
                mGravity = MD.gravity;
            }
            return;
        }
        // The flight hovers at its height until the fly upgrade's time is up, then falls.
        if (t <= GD.dtUpgradeFly.val) return;
        mJumpKind = JumpKind.none;
        doAction(ActionKind.fall, InputKind.none, true, true);
        mIsFall = true;
        mGravity = MD.gravity;
        _Cloud?.SetActive(false);
    }

    /// <summary>
    /// "up": a jump from the ground, or a stunt when it comes within 0.4 s of the last input in a jump (the
    /// wider windows stretch that and the grades' times alike).
    /// </summary>
    private void BeginJump()
    {
        var w = (mLastInputTime - mCurInputTime) / GD.InputWindowFactor;
        if (mIsFall || mJumpKind is JumpKind.spring or JumpKind.stunt or JumpKind.fly) return;
        if (mJumpKind == JumpKind.normal && w > 0.4f) return;
        if (isRolling) endRoll();

        ActionKind action;
        PlayerEventKind evt;
        if (mJumpKind == JumpKind.normal)
        {
            // The stunt keeps the normal jump's clock and height reached, on its own longer curve.
            mJumpKind = JumpKind.stunt;
            mJumpDuration = MD.jumpSkillTm;
            if (w <= 0.2f && GD.GetJumpSkillIdx(0.2f) >= 0) action = ActionKind.stuntHight;
            else if (w <= 0.3f && GD.GetJumpSkillIdx(0.3f) >= 0) action = ActionKind.stuntGood;
            else action = ActionKind.stuntNormal;
            evt = PlayerEventKind.stunt;
        }
        else
        {
            mJumpKind = JumpKind.normal;
            mJumpCurTm = 0f;
            mLastY = 0f;
            mJumpDuration = MD.jumpNormalTm;
            mGravity = MD.gravity;
            mJumpWithBallon = mBalloonTm > 0f;
            action = ActionKind.jump;
            evt = PlayerEventKind.jump;
        }
        doAction(action, InputKind.up, true, true);
        OnEvent(evt);
    }

    /// <summary>"down": a roll; it cuts a normal jump short so the runner drops at once.</summary>
    private void BeginRoll()
    {
        if (isRolling || mJumpKind is JumpKind.spring or JumpKind.stunt or JumpKind.fly) return;
        if (mJumpKind == JumpKind.normal)
        {
            mJumpKind = JumpKind.none;
            mGravity = MD.gravity;
        }
        mRollingTm = ROLL_TIME;
        _Ctrlr.Center = PLAYER_LOWER_CENTER;
        _Ctrlr.Height = MD.playerLowHeight;
        OnEvent(PlayerEventKind.roll);
        doAction(ActionKind.lower, InputKind.down, true, true);
    }

    private void endRoll()
    {
        mRollingTm = 0f;
        _Ctrlr.Height = MD.playerNormalHeight;
        _Ctrlr.Center = PLAYER_NORMAL_CENTER;
    }

    /// <summary>The balloon: higher jumps until its time is up.</summary>
    public void TakeBalloon()
    {
        mBalloonTm = GD.dtUpgradeBalloon.val;
        OnEvent(PlayerEventKind.balloon);
        _Balloon?.SetActive(true);
    }

    /// <summary>A spring's launch: a high jump along the spring curve, the roll cut short.</summary>
    public void SpringJump()
    {
        if (isRolling) endRoll();
        mJumpKind = JumpKind.spring;
        mJumpCurTm = 0f;
        mLastY = 0f;
        mGravity = MD.gravity;
        mJumpDuration = MD.jumpSpringTm;
        OnEvent(PlayerEventKind.trampoline);
        heroAction(ActionKind.spring);
    }

    /// <summary>A flight: rise along the fly curve, hover until the fly upgrade's time, then fall.</summary>
    public void Fly()
    {
        mJumpKind = JumpKind.fly;
        GD.flying = true;
        OnEvent(PlayerEventKind.fly);
        GD.Save();
        heroAction(ActionKind.fly);
        mJumpCurTm = 0f;
        mLastY = 0f;
        mJumpDuration = MD.jumpFlyTm;
        Timers.StartFly();
        RoadMaker.inst?.setFlyCoin(Transform.Position + Transform.Forward * (MD.jumpFlyTm * GD.speed));
        mTracker?.GoFarHero();
        _Cloud?.SetActive(true);
    }
}
