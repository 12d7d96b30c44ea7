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
    private const float RunFade = 0.02f;

    /// <summary>The looping hoofbeats.</summary>
    public AudioSource? _SndRun;
    private float mActionStartTime;
    private float mRunIdleTm;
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
            mPlayer = GetComponent<Player>();
            mAniPet = GetComponent<Animation>();
            mInitedHome = true;
        }
        if (!mInitedGame) InitGame();
        if (GameMgr.gameState != GameState.play || mAniPet is null || mAniHero is null) return;
        if (mAniPet.IsPlaying("petMount"))
        {
            SitAfterClimb(mAniHero);
            return;
        }

        if (!mAniHero.IsPlayingAny && mCurAction != ActionKind.fly && !GD.dead) Record(ActionKind.run);
        IdleFlourish();
        if (mCurAction == ActionKind.fly && Time.GameTime - mActionStartTime <= GD.dtUpgradeFly.val)
        {
            mAniPet.CrossFadeQueued("petFly", 0.1f);
            mAniHero.CrossFadeQueued("heroFly", 0.15f);
        }
        var pace = GD.speed / MD.baseSpeed - 1f;
        if (mPetRun is not null) mPetRun.Speed = pace * 0.35f + 0.85f;
        if (_SndRun is not null)
        {
            _SndRun.Pitch = Time.TimeScale * (pace * 0.25f + 0.9f);
            _SndRun.Volume = GD.dtSfxVolum;
        }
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
        if (hero.IsPlaying("heroMount") || (mTrHero is not null && mTrHero.Parent == mPlayer?._PetPelvise)) return;
        ChangeHeroParent(false);
        hero.Play("heroSaddleIdle");
    }

    private void InitGame()
    {
        mActionStartTime = 0f;
        mRunIdleTm = Rand.Range(4f, 6f);
        FetchAnimations();
        mHeroRun = mAniHero?["heroRun"];
        mPetRun = mAniPet?["petRun"];
        mInitedGame = true;
    }

    private void IdleFlourish()
    {
        if (!mEnableRunIdle || GD.dead || mAniPet is null || mAniHero is null) return;
        mRunIdleTm -= Time.DeltaTime;
        var petBusy = mAniPet.IsPlayingAny;
        if (mRunIdleTm > 0f)
        {
            if (petBusy) return;
            mAniHero.CrossFade("heroRun", Fade);
            mAniPet.CrossFade("petRun", RunFade);
            if (_SndRun is not null && !_SndRun.IsPlaying) _SndRun.PlayDelayed(0.1f);
            return;
        }
        if (petBusy) return;
        mRunIdleTm = Rand.Range(3f, 5f);
        var flourish = PickFlourish();
        if (flourish == 0)
        {
            mAniHero.CrossFade("heroGeeho", Fade);
            Util.PlaySound(Sfx.SayGiddyup, HeroPitch, 0.2f);
            Util.PlaySound(Sfx.HorseCrying, 1.1f, 0.3f);
            mAniPet.CrossFade("petRun", RunFade);
        }
        else if (flourish == 1)
        {
            mAniHero.CrossFade(HeroRunSkills[Util.IntRandom(1, 4)], RunFade);
            Util.PlaySound(Sfx.SayWuh, HeroPitch);
            mAniPet.CrossFade("petRun", RunFade);
            mAniPet.CrossFadeQueued("petRun", RunFade);
            GD.newCheers = 2;
        }
        else
        {
            mAniHero.CrossFade("heroLookback", Fade);
            mAniPet.CrossFade("petRun", RunFade);
        }
        mAniPet.CrossFadeQueued("petRun", RunFade);
        mAniPet.CrossFadeQueued("petRun", RunFade);
        var pairs = Util.IntRandom(4, 7);
        for (var i = 0; i < pairs; i++)
        {
            mAniHero.CrossFadeQueued("heroRun", RunFade);
            mAniPet.CrossFadeQueued("petRun", RunFade);
        }
    }

    /// <summary>0: the yee-haw (35 %), 1: a riding trick (45 % of the rest), 2: a look back.</summary>
    internal static int PickFlourish() => Util.IsInPercent(35f) ? 0 : Util.IsInPercent(45f) ? 1 : 2;

    public void DoAction(ActionKind _action)
    {
        if (!mInitedGame) InitGame();
        var pet = mAniPet;
        var hero = mAniHero;
        switch (_action)
        {
            case ActionKind.run:
                pet?.Play("petRun");
                QueueRuns(pet, "petRun");
                ChangeHeroParent(false);
                hero?.Play("heroRun");
                QueueRuns(hero, "heroRun");
                StartRunSound(0.2f);
                mEnableRunIdle = true;
                break;
            case ActionKind.land:
                if (GD.dead || (pet is not null && pet.IsPlaying("petLower"))) break;
                pet?.CrossFade("petLand", Fade);
                pet?.CrossFadeQueued("petRun", RunFade);
                hero?.CrossFade("heroLand", Fade);
                hero?.CrossFadeQueued("heroRun", RunFade);
                Util.PlaySound(Sfx.JumpEnd);
                StartRunSound(0.2f);
                mEnableRunIdle = true;
                mRunIdleTm = Rand.Range(3f, 5f);
                break;
            case ActionKind.fall:
                if (GD.dead) break;
                if (pet is not null && !pet.IsPlaying("petLower")) pet.CrossFade("petFall", Fade);
                if (hero is not null && !hero.IsPlaying("heroLower")) hero.CrossFade("heroFall", Fade);
                break;
            case ActionKind.stumble:
                pet?.CrossFade("petStumble", Fade);
                hero?.CrossFade("heroStumble", Fade);
                mRunIdleTm = Rand.Range(7f, 10f);
                break;
            case ActionKind.drop:
                pet?.Play("petDrop");
                ChangeHeroParent(true);
                hero?.Play("heroDropBegin");
                mEnableRunIdle = false;
                _SndRun?.Stop();
                break;
            case ActionKind.frighten:
                hero?.CrossFade("heroDropEnd", Fade);
                mEnableRunIdle = false;
                break;
            case ActionKind.moveRight:
            case ActionKind.moveLeft:
                var right = _action == ActionKind.moveRight;
                pet?.CrossFade(right ? "petMoveRight" : "petMoveLeft", Fade);
                hero?.CrossFade(right ? "heroMoveRight" : "heroMoveLeft", Fade);
                _SndRun?.Stop();
                Util.PlaySound(Sfx.ChangeLane);
                mRunIdleTm = Rand.Range(5f, 8f);
                break;
            case ActionKind.jump:
                pet?.Play("petJump");
                hero?.Play("heroJump");
                _SndRun?.Stop();
                Util.PlaySound(Sfx.Jump);
                mEnableRunIdle = false;
                mRunIdleTm = Rand.Range(3f, 5f);
                break;
            case ActionKind.lower:
                pet?.CrossFade("petLower", Fade);
                hero?.CrossFade("heroLower", Fade);
                _SndRun?.Stop();
                Util.PlaySound(Sfx.Roll);
                mEnableRunIdle = true;
                mRunIdleTm = Rand.Range(3f, 5f);
                break;
            case ActionKind.saluteLeft:
            case ActionKind.saluteRight:
                Salute(_action == ActionKind.saluteLeft ? "heroSaluteLeft" : "heroSaluteRight");
                break;
            case ActionKind.stuntHight:
            case ActionKind.stuntGood:
            case ActionKind.stuntNormal:
                doJumpSkill(_action);
                break;
            case ActionKind.fly:
                pet?.Play("petFly");
                hero?.CrossFade("heroFly", Fade);
                mEnableRunIdle = false;
                Util.PlaySound(Sfx.SayWee, HeroPitch);
                _SndRun?.Stop();
                break;
            case ActionKind.spring:
                pet?.CrossFade("petJumpSkill", Fade);
                hero?.CrossFade("heroSpring", Fade);
                mEnableRunIdle = false;
                Util.PlaySound(Sfx.SayWee, HeroPitch);
                _SndRun?.Stop();
                break;
            case ActionKind.mount:
                pet?.CrossFade("petMount", Fade);
                hero?.CrossFade("heroMount", Fade);
                break;
            case ActionKind.pause:
                if (_SndRun is not null && _SndRun.IsPlaying) _SndRun.Stop();
                break;
        }
        Record(_action);
    }

    private void Record(ActionKind action)
    {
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
        var jump = mAniHero?["heroJump"];
        if (state is null || mAniHero is null) return;
        state.Time = jump?.Time ?? 0f;
        mAniHero.Play(clip);
    }

    /// <summary>
    /// A stunt continues the jump: the pet's stunt clip and the hero's clip of the equipped stunt start
    /// where the jump clips had got to. A grade whose slot is empty shows the nearest lower slot's stunt.
    /// </summary>
    private void doJumpSkill(ActionKind grade)
    {
        var slot = grade switch { ActionKind.stuntHight => 2, ActionKind.stuntGood => 1, _ => 0 };
        var stunt = EquippedStunt(slot);
        Util.PlaySound(grade switch
        {
            ActionKind.stuntHight => Sfx.SayWoohoo,
            ActionKind.stuntGood => Sfx.SayYipee,
            _ => Sfx.SayYay,
        }, HeroPitch);
        if (stunt >= 0) GD.newCheers = MD.stunt[stunt].cheer;

        var petJump = mAniPet?["petJump"];
        var petSkill = mAniPet?["petJumpSkill"];
        if (petSkill is not null && mAniPet is not null)
        {
            petSkill.Time = petJump?.Time ?? 0f;
            petSkill.Weight = 1f;
            if (petJump is not null) petJump.Weight = 0f;
            mAniPet.CrossFade("petJumpSkill", Fade);
        }
        var clip = HeroStunts[Math.Max(0, stunt)];
        var heroSkill = mAniHero?[clip];
        if (heroSkill is null || mAniHero is null) return;
        heroSkill.Time = mAniHero["heroJump"]?.Time ?? 0f;
        mAniHero.CrossFade(clip, Fade);
    }

    /// <summary>The stunt in a slot, else in the nearest lower slot holding one, else in any; −1 when none is equipped.</summary>
    public static int EquippedStunt(int slot)
    {
        var idxs = GD.dtStuntIdxs;
        for (var s = Math.Min(slot, idxs.Length - 1); s >= 0; s--)
            if (Valid(idxs[s])) return idxs[s];
        for (var s = slot + 1; s < idxs.Length; s++)
            if (Valid(idxs[s])) return idxs[s];
        return -1;
    }

    private static bool Valid(int stunt) => stunt >= 0 && stunt < MD.stunt.Length;
}
