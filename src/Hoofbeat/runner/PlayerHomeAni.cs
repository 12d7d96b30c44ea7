using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The runner on the home screen: the hero stands beside the pet holding the sign; the pet's pose follows
/// its health (standing, sitting, lying), it reacts to strokes and eats. Writes the pet's condition and
/// the score multiplier it brings to the next run.
/// </summary>
public sealed class PlayerHomeAni : PlayerAniBase, IPlayerHomeAni
{
    public const string HandPath = "Hero_root/Hero_pelvise/Hero_SpineA/Hero_SpineB/Hero_SpineC/Hero_Chest/"
        + "Hero_r_RootShoulder/Hero_r_Shoulder/Hero_r_UpperArm/Hero_r_LowerArm/Hero_r_Hand/Hero_r_Fingers";

    /// <summary>The pet condition last shown; −1 until the first pose of the program.</summary>
    private static int mPetCondition = -1;

    /// <summary>The hero's right hand, where the sign goes; set by the game manager.</summary>
    public Transform? _Hand;

    public bool inited { get; set; }

    /// <summary>For a new program run (tests): no pose shown yet.</summary>
    public static void ResetShownCondition() => mPetCondition = -1;

    public void InitComponent() => FetchAnimations();

    protected override void Update()
    {
        if (GameMgr.gameState != GameState.home) return;
        if (!inited) InitHome();
        if (mAniHero is not null && !mAniHero.IsPlayingAny)
        {
            if (LookRand.Chance(50f)) mAniHero.CrossFadeQueued("heroIdleSlogan", 0.2f);
            mAniHero.CrossFadeQueued(LookRand.Pick(HeroRestSlogans), 0.2f);
            mAniHero.CrossFadeQueued("heroIdleSlogan", 0.2f);
        }
        var target = GD.targetHp;
        var r = target > 0 ? (float)GD.dtPetHp / target : 0f;
        ActionKind pose;
        if (r >= 0.45f)
        {
            GD.petCondition = MD.petConditionGood;
            GD.petMultiplier = 1f;
            pose = ActionKind.petStand;
        }
        else if (r >= 0.15f)
        {
            GD.petCondition = MD.petConditionNormal;
            GD.petMultiplier = 0.7f;
            pose = ActionKind.petSit;
        }
        else
        {
            GD.petCondition = MD.petConditionBad;
            GD.petMultiplier = 0.4f;
            pose = ActionKind.petLie;
        }
        DoAction(pose);
    }

    private void InitHome()
    {
        InitComponent();
        ChangeHeroParent(true);
        mAniHero?.Play("heroIdleSlogan");
        mAniPet?.Stop();
        // The hand of a hero model that was replaced is gone: look it up on the new one.
        if (_Hand is null || !_Hand.Owner.Alive() || mTrHero is null || !_Hand.IsChildOf(mTrHero)) _Hand = mTrHero?.Find(HandPath);
        var slogan = GameMgr.inst?._Slogan;
        if (slogan is not null && _Hand is not null) Util.SetParent(slogan, _Hand);
        inited = true;
    }

    public void DoAction(ActionKind _action)
    {
        var pet = mAniPet;
        var hero = mAniHero;
        switch (_action)
        {
            case ActionKind.petLie:
            case ActionKind.petSit:
            case ActionKind.petStand:
                if (pet is null) return;
                if (mPetCondition == -1) pet.Play(IdleOf(_action));
                else if (pet.IsPlayingAny) return;
                else if (GD.petCondition == mPetCondition) KeepPose(pet, _action);
                else ChangePose(pet, _action);
                mPetCondition = GD.petCondition;
                Record(_action);
                break;
            case ActionKind.petNeck:
            case ActionKind.petBody:
            case ActionKind.petLeg:
                if (pet is null || IsStroking(pet)) return;
                var (one, two) = _action switch
                {
                    ActionKind.petNeck => ("petStrokeNeck1", "petStrokeNeck2"),
                    ActionKind.petBody => ("petStrokeBody1", "petStrokeBody2"),
                    _ => ("petStrokeLeg1", "petStrokeLeg2"),
                };
                pet.CrossFade(LookRand.Chance(50f) ? one : two, 0.1f);
                pet.CrossFadeQueued("petStandIdle", 0.25f);
                hero?.CrossFade("heroStrokeSlogan", 0.1f);
                hero?.CrossFadeQueued("heroIdleSlogan", 0.25f);
                Record(_action);
                break;
            case ActionKind.petEat:
                pet?.CrossFade(mPetCondition == MD.petConditionGood ? "petStandEat"
                    : mPetCondition == MD.petConditionNormal ? "petSitEat" : "petLieEat", 0.1f);
                Resources.Instantiate("Prefabs/Particle/ptcFeed");
                Resources.Instantiate("Prefabs/Particle/ptcHpUp");
                Record(_action);
                break;
            case ActionKind.rest:
                pet?.CrossFade(PetRests[0], 0.1f);
                hero?.CrossFade(LookRand.Pick(HeroRestSlogans), 0.2f);
                Record(_action);
                break;
            case ActionKind.heroAppear:
                hero?.CrossFade("characAppear", 0.1f);
                break;
        }
    }

    private static string IdleOf(ActionKind pose) => pose switch
    {
        ActionKind.petLie => "petLieIdle",
        ActionKind.petSit => "petSitIdle",
        _ => "petStandIdle",
    };

    private static void KeepPose(Animation pet, ActionKind pose)
    {
        switch (pose)
        {
            case ActionKind.petLie:
                pet.CrossFade("petLieIdle", 0.1f);
                break;
            case ActionKind.petSit:
                pet.CrossFade("petSitIdle", 0.15f);
                break;
            default:
                if (LookRand.Chance(50f)) pet.CrossFadeQueued("petStandIdle");
                pet.CrossFadeQueued(LookRand.Pick(PetRests), 0.1f);
                pet.CrossFadeQueued("petStandIdle", 0.25f);
                break;
        }
    }

    private static void ChangePose(Animation pet, ActionKind pose)
    {
        switch (pose)
        {
            case ActionKind.petLie:
                pet.CrossFade("petLie", 0.1f);
                pet.CrossFadeQueued("petLieIdle", 0.25f);
                break;
            case ActionKind.petSit:
                pet.CrossFade(mPetCondition == MD.petConditionBad ? "petSitUp" : "petSitDown", 0.1f);
                pet.CrossFadeQueued("petSitIdle", 0.25f);
                break;
            default:
                pet.CrossFade("petStand", 0.15f);
                pet.CrossFadeQueued("petStandIdle", 0.25f);
                break;
        }
    }

    private static bool IsStroking(Animation pet) =>
        pet.IsPlaying("petStrokeBody1") || pet.IsPlaying("petStrokeBody2") || pet.IsPlaying("petStrokeNeck1")
        || pet.IsPlaying("petStrokeNeck2") || pet.IsPlaying("petStrokeLeg1") || pet.IsPlaying("petStrokeLeg2");

    private void Record(ActionKind action)
    {
        mPrevAction = mCurAction;
        mCurAction = action;
    }
}
