/*
 * Drives the pet's and hero's clips from two sides: DoAction starts an action's clips at once, and
 * Update fills the time between actions every frame. Both go through InitGame when the animations
 * are not yet set up, so clearing inited makes the next call of either fetch them again. DoAction
 * plays simple moves from the sMoves table through Do and the rest in its switch, then Record
 * stores the action. The two sides share mRunIdleTm and mEnableRunIdle, with which an action
 * delays or forbids the flourishes that IdleFlourish starts, and the current action with its start
 * time, by which Update sustains a flight.
 */
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The runner's animation during a run: turns the runner's actions into pet and hero clips and sounds,
/// plays idle flourishes while galloping, matches the gallop and its sound to the speed and keeps the
/// rider's gait in step with the pet's.
/// </summary>
public sealed class PlayerGameAni : PlayerAniBase, IPlayerGameAni
{
    private const float Fade = 0.1f;
    /// <summary>
    /// Much shorter than Fade because it mostly joins one run clip to the next, where a long blend
    /// would blur the gait.
    /// </summary>
    private const float RunFade = 0.02f;

    /// <summary>The looping hoofbeats.</summary>
    public AudioSource? _SndRun;
    /// <summary>
    /// Game time at which the current action began; Record leaves it alone when the same action is
    /// recorded again.
    /// </summary>
    private float mActionStartTime;
    /// <summary>
    /// Seconds until the next flourish is due. It runs down even while the pet is busy, so it can
    /// pass zero some time before the flourish starts.
    /// </summary>
    private float mRunIdleTm;
    /// <summary>
    /// While false, IdleFlourish does nothing at all, so it restarts neither the run clips nor the
    /// hoofbeats. Drop, jump, fly, spring and frighten clear it; run, land and lower set it.
    /// </summary>
    private bool mEnableRunIdle = true;
    private AnimationState? mHeroRun;
    private AnimationState? mPetRun;

    public bool inited
    {
        get => mInitedGame;
        set => mInitedGame = value;
    }

    protected override void Update()
    {
        if (!mInitedHome)
        {
            // Looked up once per component: clearing inited resets mInitedGame only, not this
            // flag.
            mPlayer = GetComponent<Player>();
            mAniPet = GetComponent<Animation>();
            mInitedHome = true;
        }
        if (!mInitedGame) InitGame();
        if (GameMgr.gameState != GameState.play || mAniPet is null || mAniHero is null) return;
        // While the pet's mounting clip plays, the rest of the frame is skipped, so no run clip,
        // flourish or speed change disturbs the climb.
        if (mAniPet.IsPlaying(Clips.Pet.Mount))
        {
            SitAfterClimb(mAniHero);
            return;
        }

        // Must come before IdleFlourish, which may start a hero clip in this same frame and so
        // hide that the hero had run out of clips. A flight stays current until another action
        // replaces it.
        if (!mAniHero.IsPlayingAny && mCurAction != ActionKind.fly && !GD.dead) Record(ActionKind.run);
        IdleFlourish();
        // Queues the flying clips again each frame for as long as the fly upgrade lasts, counted
        // from the first fly action, so the pose holds until the time is up.
        if (mCurAction == ActionKind.fly && Time.GameTime - mActionStartTime <= GD.dtUpgradeFly.val)
        {
            mAniPet.CrossFadeQueued(Clips.Pet.Fly, 0.1f);
            mAniHero.CrossFadeQueued(Clips.Hero.Fly, 0.15f);
        }
        // Speed above the base as a fraction: 0 at base speed, 1 at double. The pet's run clip
        // then plays at 0.85 and 1.2, and the hoofbeats' pitch is 0.9 and 1.15 before the time
        // scale.
        var pace = GD.speed / MD.baseSpeed - 1f;
        if (mPetRun is not null) mPetRun.Speed = pace * 0.35f + 0.85f;
        if (_SndRun is not null)
        {
            // The time scale is multiplied in so that the hoofbeats slow down together with the
            // game.
            _SndRun.Pitch = Time.TimeScale * (pace * 0.25f + 0.9f);
            _SndRun.Volume = GD.dtSfxVolum;
        }
        // The rider copies the pet's phase and speed only while both run clips are enabled; during
        // a flourish or another action there is no shared gait to match.
        if (mPetRun is not null && mHeroRun is not null && mPetRun.Enabled && mHeroRun.Enabled)
        {
            mHeroRun.NormalizedTime = mPetRun.NormalizedTime;
            mHeroRun.Speed = mPetRun.Speed;
        }
    }

    /// <summary>
    /// The climb ends in the seat; from then on the rider rides the saddle bone, so the pet's stamping and
    /// rearing carry him instead of leaving him hanging where the climb put him.
    /// </summary>
    private void SitAfterClimb(Animation hero)
    {
        // Waits for the hero's own mounting clip to end. Once he hangs on the pelvis the second
        // test is true, so the change of parent and the saddle clip happen only once per climb.
        if (hero.IsPlaying(Clips.Hero.Mount) || (mTrHero is not null && mTrHero.Parent == mPlayer?._PetPelvise)) return;
        ChangeHeroParent(false);
        hero.Play(Clips.Hero.SaddleIdle);
    }

    private void InitGame()
    {
        mActionStartTime = 0f;
        mRunIdleTm = Rand.Range(4f, 6f);
        FetchAnimations();
        // The run states are kept so that Update can set their speed without a lookup; they belong
        // to the animations just fetched, so they must be read after FetchAnimations.
        mHeroRun = mAniHero?[Clips.Hero.Run];
        mPetRun = mAniPet?[Clips.Pet.Run];
        mInitedGame = true;
    }

    private void IdleFlourish()
    {
        if (!mEnableRunIdle || GD.dead || mAniPet is null || mAniHero is null) return;
        mRunIdleTm -= Time.DeltaTime;
        // Read once, before any clip is started below, so both branches judge the pet as it was on
        // entry.
        var petBusy = mAniPet.IsPlayingAny;
        // Before the flourish is due, this only restarts the gallop when the pet has run out of
        // clips, and the hoofbeats with it if an action had stopped them.
        if (mRunIdleTm > 0f)
        {
            if (petBusy) return;
            mAniHero.CrossFade(Clips.Hero.Run, Fade);
            mAniPet.CrossFade(Clips.Pet.Run, RunFade);
            if (_SndRun is not null && !_SndRun.IsPlaying) _SndRun.PlayDelayed(0.1f);
            return;
        }
        // A flourish that is due waits until the pet's queued clips have played out, so it never
        // cuts into an action.
        if (petBusy) return;
        mRunIdleTm = Rand.Range(3f, 5f);
        var flourish = PickFlourish();
        if (flourish == 0)
        {
            mAniHero.CrossFade(Clips.Hero.Geeho, Fade);
            Util.PlaySound(Sfx.SayGiddyup, HeroPitch, 0.2f);
            Util.PlaySound(Sfx.HorseCrying, 1.1f, 0.3f);
            mAniPet.CrossFade(Clips.Pet.Run, RunFade);
        }
        else if (flourish == 1)
        {
            mAniHero.CrossFade(Clips.Hero.RunSkills[Util.IntRandom(1, 4) - 1], RunFade);
            Util.PlaySound(Sfx.SayWuh, HeroPitch);
            mAniPet.CrossFade(Clips.Pet.Run, RunFade);
            // The trick gets one more pet run than the other flourishes, which keeps the pet
            // galloping longer under it.
            mAniPet.CrossFadeQueued(Clips.Pet.Run, RunFade);
            GD.newCheers = 2;
        }
        else
        {
            mAniHero.CrossFade(Clips.Hero.Lookback, Fade);
            mAniPet.CrossFade(Clips.Pet.Run, RunFade);
        }
        // Two more pet runs cover the time of the hero's flourish clip; the pairs after them keep
        // both galloping. With 5 pairs after a look back, the pet has 1 + 2 + 5 = 8 runs and the
        // hero his look back and 5 runs.
        mAniPet.CrossFadeQueued(Clips.Pet.Run, RunFade);
        mAniPet.CrossFadeQueued(Clips.Pet.Run, RunFade);
        var pairs = Util.IntRandom(4, 7);
        for (var i = 0; i < pairs; i++)
        {
            mAniHero.CrossFadeQueued(Clips.Hero.Run, RunFade);
            mAniPet.CrossFadeQueued(Clips.Pet.Run, RunFade);
        }
    }

    /// <summary>0: the yee-haw (35 %), 1: a riding trick (45 % of the rest), 2: a look back.</summary>
    internal static int PickFlourish() => Util.IsInPercent(35f) ? 0 : Util.IsInPercent(45f) ? 1 : 2;

    /// <summary>
    /// Actions that need no more than a clip each, a sound and a change to the flourishes. An
    /// action listed here never reaches the switch in DoAction.
    /// </summary>
    private static readonly Dictionary<ActionKind, AniMove> sMoves = new()
    {
        [ActionKind.stumble] = new(Clips.Pet.Stumble, Clips.Hero.Stumble, NextIdleMin: 7f, NextIdleMax: 10f),
        [ActionKind.frighten] = new(null, Clips.Hero.DropEnd, Flourishes: false),
        [ActionKind.moveRight] = new(Clips.Pet.MoveRight, Clips.Hero.MoveRight, Sound: Sfx.ChangeLane, StopsHoofbeats: true,
            NextIdleMin: 5f, NextIdleMax: 8f),
        [ActionKind.moveLeft] = new(Clips.Pet.MoveLeft, Clips.Hero.MoveLeft, Sound: Sfx.ChangeLane, StopsHoofbeats: true,
            NextIdleMin: 5f, NextIdleMax: 8f),
        [ActionKind.jump] = new(Clips.Pet.Jump, Clips.Hero.Jump, PetCut: true, HeroCut: true, Sound: Sfx.Jump, StopsHoofbeats: true,
            Flourishes: false, NextIdleMin: 3f, NextIdleMax: 5f),
        [ActionKind.lower] = new(Clips.Pet.Lower, Clips.Hero.Lower, Sound: Sfx.Roll, StopsHoofbeats: true, Flourishes: true,
            NextIdleMin: 3f, NextIdleMax: 5f),
        [ActionKind.fly] = new(Clips.Pet.Fly, Clips.Hero.Fly, PetCut: true, Sound: Sfx.SayWee, Voiced: true, StopsHoofbeats: true,
            Flourishes: false),
        [ActionKind.spring] = new(Clips.Pet.JumpSkill, Clips.Hero.Spring, Sound: Sfx.SayWee, Voiced: true, StopsHoofbeats: true,
            Flourishes: false),
        [ActionKind.mount] = new(Clips.Pet.Mount, Clips.Hero.Mount),
    };

    public void DoAction(ActionKind _action)
    {
        // An action can arrive after inited was cleared but before the next Update, and the clips
        // must be fetched by then.
        if (!mInitedGame) InitGame();
        if (sMoves.TryGetValue(_action, out var move))
        {
            Do(move);
            Record(_action);
            return;
        }
        var pet = mAniPet;
        var hero = mAniHero;
        switch (_action)
        {
            case ActionKind.run:
                pet?.Play(Clips.Pet.Run);
                // The queued runs keep the pet busy, so IdleFlourish leaves the gallop alone until
                // they are through.
                QueueRuns(pet, Clips.Pet.Run);
                ChangeHeroParent(false);
                hero?.Play(Clips.Hero.Run);
                QueueRuns(hero, Clips.Hero.Run);
                StartRunSound(0.2f);
                mEnableRunIdle = true;
                break;
            case ActionKind.land:
                // A landing during a roll leaves the roll clip running. The break only leaves the
                // switch, so the landing is still recorded, here as for a fall.
                if (GD.dead || (pet is not null && pet.IsPlaying(Clips.Pet.Lower))) break;
                pet?.CrossFade(Clips.Pet.Land, Fade);
                pet?.CrossFadeQueued(Clips.Pet.Run, RunFade);
                hero?.CrossFade(Clips.Hero.Land, Fade);
                hero?.CrossFadeQueued(Clips.Hero.Run, RunFade);
                Util.PlaySound(Sfx.JumpEnd);
                StartRunSound(0.2f);
                mEnableRunIdle = true;
                mRunIdleTm = Rand.Range(3f, 5f);
                break;
            case ActionKind.fall:
                if (GD.dead) break;
                if (pet is not null && !pet.IsPlaying(Clips.Pet.Lower)) pet.CrossFade(Clips.Pet.Fall, Fade);
                if (hero is not null && !hero.IsPlaying(Clips.Hero.Lower)) hero.CrossFade(Clips.Hero.Fall, Fade);
                break;
            case ActionKind.drop:
                pet?.Play(Clips.Pet.Drop);
                // Moved from the pelvis to the pet's root, the hero no longer follows the pet's
                // body while he drops.
                ChangeHeroParent(true);
                hero?.Play(Clips.Hero.DropBegin);
                mEnableRunIdle = false;
                _SndRun?.Stop();
                break;
            case ActionKind.saluteLeft:
            case ActionKind.saluteRight:
                Salute(_action == ActionKind.saluteLeft ? Clips.Hero.SaluteLeft : Clips.Hero.SaluteRight);
                break;
            case ActionKind.stuntHight:
            case ActionKind.stuntGood:
            case ActionKind.stuntNormal:
                doJumpSkill(_action);
                break;
            case ActionKind.pause:
                if (_SndRun is not null && _SndRun.IsPlaying) _SndRun.Stop();
                break;
        }
        Record(_action);
    }

    private void Do(AniMove move)
    {
        // A null pet clip leaves the pet as it is. In the same way null flourishes leave
        // mEnableRunIdle unchanged, and a maximum of 0 leaves the countdown running.
        if (move.Pet is { } pet)
        {
            if (move.PetCut) mAniPet?.Play(pet);
            else mAniPet?.CrossFade(pet, Fade);
        }
        if (move.HeroCut) mAniHero?.Play(move.Hero);
        else mAniHero?.CrossFade(move.Hero, Fade);
        if (move.StopsHoofbeats) _SndRun?.Stop();
        if (move.Sound is { } sound) Util.PlaySound(sound, move.Voiced ? HeroPitch : 1f);
        if (move.Flourishes is { } flourishes) mEnableRunIdle = flourishes;
        if (move.NextIdleMax > 0f) mRunIdleTm = Rand.Range(move.NextIdleMin, move.NextIdleMax);
    }

    private void Record(ActionKind action)
    {
        // Repeating an action keeps its first start time, so a second fly in a row would not
        // extend the flying clips.
        if (action != mCurAction) mActionStartTime = Time.GameTime;
        mPrevAction = mCurAction;
        mCurAction = action;
    }

    private static void QueueRuns(Animation? anim, string clip)
    {
        if (anim is null) return;
        for (var i = 0; i < 5; i++) anim.CrossFadeQueued(clip, RunFade);
    }

    private void StartRunSound(float delay)
    {
        if (_SndRun is not null) _SndRun.PlayDelayed(delay);
    }

    /// <summary>The salute continues the jump's timing.</summary>
    private void Salute(string clip)
    {
        var state = mAniHero?[clip];
        var jump = mAniHero?[Clips.Hero.Jump];
        if (state is null || mAniHero is null) return;
        // A missing jump clip counts as time 0, so the salute then plays from its beginning.
        state.Time = jump?.Time ?? 0f;
        mAniHero.Play(clip);
    }

    /// <summary>
    /// A stunt continues the jump: the pet's stunt clip and the hero's clip of the equipped stunt start
    /// where the jump clips had got to. A grade whose slot is empty shows the nearest lower slot's stunt.
    /// </summary>
    private void doJumpSkill(ActionKind grade)
    {
        // The grade chooses the slot and the shout; the cheer and the hero's clip come from the
        // stunt that EquippedStunt finds, which may lie in another slot.
        var slot = grade switch { ActionKind.stuntHight => 2, ActionKind.stuntGood => 1, _ => 0 };
        var stunt = EquippedStunt(slot);
        Util.PlaySound(grade switch
        {
            ActionKind.stuntHight => Sfx.SayWoohoo,
            ActionKind.stuntGood => Sfx.SayYipee,
            _ => Sfx.SayYay,
        }, HeroPitch);
        if (stunt >= 0) GD.newCheers = MD.stunt[stunt].cheer;

        var petJump = mAniPet?[Clips.Pet.Jump];
        var petSkill = mAniPet?[Clips.Pet.JumpSkill];
        if (petSkill is not null && mAniPet is not null)
        {
            petSkill.Time = petJump?.Time ?? 0f;
            // The weights are swapped before the fade, so the stunt takes over from the jump at
            // once instead of growing from nothing.
            petSkill.Weight = 1f;
            if (petJump is not null) petJump.Weight = 0f;
            mAniPet.CrossFade(Clips.Pet.JumpSkill, Fade);
        }
        // With no stunt equipped (−1) the first clip is shown and no cheer is set. Stunts is
        // indexed like MD.stunt, so the two must keep the same order.
        var clip = Clips.Hero.Stunts[Math.Max(0, stunt)];
        var heroSkill = mAniHero?[clip];
        if (heroSkill is null || mAniHero is null) return;
        heroSkill.Time = mAniHero[Clips.Hero.Jump]?.Time ?? 0f;
        mAniHero.CrossFade(clip, Fade);
    }

    /// <summary>The stunt in a slot, else in the nearest lower slot holding one, else in any; −1 when none is equipped.</summary>
    public static int EquippedStunt(int slot)
    {
        var idxs = GD.dtStuntIdxs;
        // Slots holding {3, −1, 5} give stunt 3 for slot 1, as the search goes down first; {−1,
        // −1, 5} give 5 from the upward loop. The minimum keeps a slot past the end inside the
        // array.
        for (var s = Math.Min(slot, idxs.Length - 1); s >= 0; s--)
            if (Valid(idxs[s])) return idxs[s];
        for (var s = slot + 1; s < idxs.Length; s++)
            if (Valid(idxs[s])) return idxs[s];
        return -1;
    }

    /// <summary>
    /// A negative index marks an empty slot; one past the stunt table is treated as empty too, so
    /// callers can index MD.stunt with the result.
    /// </summary>
    private static bool Valid(int stunt) => stunt >= 0 && stunt < MD.stunt.Length;
}
