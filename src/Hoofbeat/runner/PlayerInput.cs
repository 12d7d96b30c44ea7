using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The runner's controls: lanes and salutes, jumps, rolls, diagonal swipes, the shield tap, home strokes.</summary>
public sealed partial class Player
{
    public void OnInputGame(InputKind _input)
    {
        if (GD.dead || GameMgr.gameState != GameState.play || !mIsStart) return;
        mLastInputTime = Time.GameTime;
        switch (_input)
        {
            case InputKind.right:
            case InputKind.left:
                var isLeft = _input == InputKind.left;
                if (mJumpKind == JumpKind.none && !mIsFall && !isRolling)
                    doAction(isLeft ? ActionKind.moveLeft : ActionKind.moveRight, _input, true, true);
                else recordInput(_input);
                changeLane(isLeft);
                break;
            case InputKind.up: BeginJump(); break;
            case InputKind.down: BeginRoll(); break;
            case InputKind.upRight: interpolateInput(true, false); break;
            case InputKind.upLeft: interpolateInput(true, true); break;
            case InputKind.downLeft: interpolateInput(false, true); break;
            case InputKind.downRight: interpolateInput(false, false); break;
            case InputKind.dblTap:
                if (!GD.usingShield && GD.dtShieldCnt > 0) AvtGame.Live?.UseItemShield();
                break;
        }
    }

    /// <summary>
    /// Whether a move sent again for a held key would move the runner: a lane change short of the road's edge
    /// (where it would stumble), a jump or a roll from the ground (a second up in the air would be a stunt).
    /// </summary>
    public bool CanMoveAgain(InputKind _input) => _input switch
    {
        InputKind.left => mCurLane != LaneIdx.left,
        InputKind.right => mCurLane != LaneIdx.right,
        InputKind.up => mJumpKind == JumpKind.none && !mIsFall,
        InputKind.down => mJumpKind == JumpKind.none && !mIsFall && !isRolling,
        _ => false,
    };

    /// <summary>
    /// One lane toward a side. At the road's edge: a stumble on the ground, one salute per direction in a
    /// normal jump, otherwise nothing.
    /// </summary>
    private void changeLane(bool _isLeft)
    {
        var edge = _isLeft ? LaneIdx.left : LaneIdx.right;
        if (mCurLane != edge)
        {
            mDstX += _isLeft ? -MD.laneWidth : MD.laneWidth;
            mCurLane += _isLeft ? -1 : 1;
            OnEvent(_isLeft ? PlayerEventKind.moveLeft : PlayerEventKind.moveRight);
            return;
        }
        if (mJumpKind == JumpKind.none)
        {
            Stumble();
            return;
        }
        var direction = _isLeft ? InputKind.left : InputKind.right;
        if (mJumpKind != JumpKind.normal || mPrevInput == direction) return;
        heroAction(_isLeft ? ActionKind.saluteLeft : ActionKind.saluteRight);
        OnEvent(_isLeft ? PlayerEventKind.saluteLeft : PlayerEventKind.saluteRight);
    }

    /// <summary>
    /// A diagonal swipe: with an obstacle ahead that is also there half a metre higher (or lower) it
    /// sidesteps, otherwise it jumps (or rolls).
    /// </summary>
    private void interpolateInput(bool _isUp, bool _isLeft)
    {
        var origin = Transform.Position + Transform.Up;
        var forward = Transform.Forward;
        var blocked = Physics.Raycast(origin, forward, 10f, OBSTACLE_MASK)
            && Physics.Raycast(origin + Transform.Up * (_isUp ? 0.5f : -0.5f), forward, 10f, OBSTACLE_MASK);
        InputKind resolved;
        if (blocked) resolved = _isLeft ? InputKind.left : InputKind.right;
        else resolved = _isUp ? InputKind.up : InputKind.down;
        OnInputGame(resolved);
    }

    public void OnInputHome(InputHomeKind _input)
    {
        var action = _input switch
        {
            InputHomeKind.neck => ActionKind.petNeck,
            InputHomeKind.body => ActionKind.petBody,
            InputHomeKind.leg => ActionKind.petLeg,
            InputHomeKind.eat => ActionKind.petEat,
            _ => ActionKind.none,
        };
        if (action != ActionKind.none) mHomeAni?.DoAction(action);
    }
}
