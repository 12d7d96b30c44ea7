/*
 * Turns the pet's health into a condition, a score multiplier and a pose on every home-screen
 * frame, and passes the pose to DoAction, which also takes strokes, feeding and other gestures. A
 * pose request does nothing while the pet is playing a clip, so gestures and transitions run to
 * their end first. The static mPetCondition holds the condition last shown, while GD.petCondition
 * holds the one just worked out; comparing them decides between keeping the pose and playing a
 * transition. Update runs InitHome first whenever inited is false.
 */
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The runner on the home screen: the hero stands beside the pet holding the sign; the pet's pose follows
/// its health (standing, sitting, lying), it reacts to strokes and eats. Writes the pet's condition and
/// the score multiplier it brings to the next run.
/// </summary>
public sealed class PlayerHomeAni : PlayerAniBase, IPlayerHomeAni
{
    /// <summary>
    /// Bone path from the hero's own transform down to the fingers; it must match the model's
    /// hierarchy name for name, or Find will not reach the hand.
    /// </summary>
    public const string HandPath = "Hero_root/Hero_pelvise/Hero_SpineA/Hero_SpineB/Hero_SpineC/Hero_Chest/"
        + "Hero_r_RootShoulder/Hero_r_Shoulder/Hero_r_UpperArm/Hero_r_LowerArm/Hero_r_Hand/Hero_r_Fingers";

    /// <summary>The pet condition last shown; −1 until the first pose of the program.</summary>
    private static int mPetCondition = -1;

    /// <summary>The hero's right hand, where the sign goes; set by the game manager.</summary>
    public Transform? _Hand;

    /// <summary>
    /// Clearing it makes the next home-screen Update set up the hero, the pet and the sign again.
    /// </summary>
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
            // Refills the hero's queue when it runs dry: half the time an extra idle first, then a
            // random rest, and an idle at the end so that each round closes in the same stance.
            if (LookRand.Chance(50f)) mAniHero.CrossFadeQueued(Clips.Hero.IdleSlogan, 0.2f);
            mAniHero.CrossFadeQueued(LookRand.Pick(Clips.Hero.RestSlogans), 0.2f);
            mAniHero.CrossFadeQueued(Clips.Hero.IdleSlogan, 0.2f);
        }
        var target = GD.targetHp;
        // The cast avoids whole-number division, and a target of 0 gives 0, the bad condition,
        // instead of dividing by zero. Health 60 of 200 gives 0.3: below 0.45 but not below 0.15,
        // so the pet sits and the multiplier is 0.7.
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
        // Requested every frame, after GD.petCondition is written, because DoAction compares that
        // value with the condition last shown.
        DoAction(pose);
    }

    private void InitHome()
    {
        InitComponent();
        // Takes the hero off the saddle bone, so the pet's sitting and lying down do not move him.
        ChangeHeroParent(true);
        mAniHero?.Play(Clips.Hero.IdleSlogan);
        // A clip left playing would make DoAction turn down the pose request that follows in this
        // frame.
        mAniPet?.Stop();
        // The hand of a hero model that was replaced is gone: look it up on the new one.
        if (_Hand is null || !_Hand.Owner.Alive() || mTrHero is null || !_Hand.IsChildOf(mTrHero)) _Hand = mTrHero?.Find(HandPath);
        var slogan = GameMgr.inst?._Slogan;
        // The sign moves only when both it and the hand exist; inited is set either way, so this
        // is not tried again until inited is cleared.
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
                // The first pose is shown directly by its idle clip, since there is no earlier
                // pose to change from.
                if (mPetCondition == -1) pet.Play(IdleOf(_action));
                else if (pet.IsPlayingAny) return;
                else if (GD.petCondition == mPetCondition) KeepPose(pet, _action);
                else ChangePose(pet, _action);
                // Reached only when a pose clip was started. A change of health during another
                // clip therefore stays pending and gets its transition later; ChangePose also
                // still needs the old value, so this must come after it.
                mPetCondition = GD.petCondition;
                Record(_action);
                break;
            case ActionKind.petNeck:
            case ActionKind.petBody:
            case ActionKind.petLeg:
                // A stroke is ignored while another one plays, so quick repeats do not restart the
                // clip.
                if (pet is null || IsStroking(pet)) return;
                var (one, two) = _action switch
                {
                    ActionKind.petNeck => (Clips.Pet.StrokeNeck1, Clips.Pet.StrokeNeck2),
                    ActionKind.petBody => (Clips.Pet.StrokeBody1, Clips.Pet.StrokeBody2),
                    _ => (Clips.Pet.StrokeLeg1, Clips.Pet.StrokeLeg2),
                };
                pet.CrossFade(LookRand.Chance(50f) ? one : two, 0.1f);
                // Queued behind the stroke, so the pet is in an idle clip again before the next
                // pose request is accepted.
                pet.CrossFadeQueued(Clips.Pet.StandIdle, 0.25f);
                hero?.CrossFade(Clips.Hero.StrokeSlogan, 0.1f);
                hero?.CrossFadeQueued(Clips.Hero.IdleSlogan, 0.25f);
                Record(_action);
                break;
            case ActionKind.petEat:
                // Goes by the condition last shown, not by GD.petCondition: the eating clip must
                // fit the pose on screen even if the pet's health has already moved to another
                // range.
                pet?.CrossFade(mPetCondition == MD.petConditionGood ? Clips.Pet.StandEat
                    : mPetCondition == MD.petConditionNormal ? Clips.Pet.SitEat : Clips.Pet.LieEat, 0.1f);
                Resources.Instantiate("Prefabs/Particle/ptcFeed");
                Resources.Instantiate("Prefabs/Particle/ptcHpUp");
                Record(_action);
                break;
            case ActionKind.rest:
                pet?.CrossFade(Clips.Pet.Rests[0], 0.1f);
                hero?.CrossFade(LookRand.Pick(Clips.Hero.RestSlogans), 0.2f);
                Record(_action);
                break;
            case ActionKind.heroAppear:
                // Not recorded, so the current and previous actions stay those of the last pose or
                // gesture.
                hero?.CrossFade(Clips.Hero.Appear, 0.1f);
                break;
        }
    }

    private static string IdleOf(ActionKind pose) => pose switch
    {
        ActionKind.petLie => Clips.Pet.LieIdle,
        ActionKind.petSit => Clips.Pet.SitIdle,
        _ => Clips.Pet.StandIdle,
    };

    /// <summary>
    /// Called only when the pet has no clip playing. Lying and sitting start their idle clip again;
    /// standing queues a random rest that ends in an idle, with an extra idle before it half the
    /// time.
    /// </summary>
    private static void KeepPose(Animation pet, ActionKind pose)
    {
        switch (pose)
        {
            case ActionKind.petLie:
                pet.CrossFade(Clips.Pet.LieIdle, 0.1f);
                break;
            case ActionKind.petSit:
                pet.CrossFade(Clips.Pet.SitIdle, 0.15f);
                break;
            default:
                if (LookRand.Chance(50f)) pet.CrossFadeQueued(Clips.Pet.StandIdle);
                pet.CrossFadeQueued(LookRand.Pick(Clips.Pet.Rests), 0.1f);
                pet.CrossFadeQueued(Clips.Pet.StandIdle, 0.25f);
                break;
        }
    }

    private static void ChangePose(Animation pet, ActionKind pose)
    {
        switch (pose)
        {
            case ActionKind.petLie:
                pet.CrossFade(Clips.Pet.Lie, 0.1f);
                pet.CrossFadeQueued(Clips.Pet.LieIdle, 0.25f);
                break;
            case ActionKind.petSit:
                // Here mPetCondition is still the old condition: a pet that was lying sits up, one
                // that was standing sits down.
                pet.CrossFade(mPetCondition == MD.petConditionBad ? Clips.Pet.SitUp : Clips.Pet.SitDown, 0.1f);
                pet.CrossFadeQueued(Clips.Pet.SitIdle, 0.25f);
                break;
            default:
                pet.CrossFade(Clips.Pet.Stand, 0.15f);
                pet.CrossFadeQueued(Clips.Pet.StandIdle, 0.25f);
                break;
        }
    }

    /// <summary>
    /// Tests the stroke clips only, so a new stroke is accepted as soon as the queued idle has
    /// taken over.
    /// </summary>
    private static bool IsStroking(Animation pet) =>
        pet.IsPlaying(Clips.Pet.StrokeBody1) || pet.IsPlaying(Clips.Pet.StrokeBody2) || pet.IsPlaying(Clips.Pet.StrokeNeck1)
        || pet.IsPlaying(Clips.Pet.StrokeNeck2) || pet.IsPlaying(Clips.Pet.StrokeLeg1) || pet.IsPlaying(Clips.Pet.StrokeLeg2);

    private void Record(ActionKind action)
    {
        mPrevAction = mCurAction;
        mCurAction = action;
    }
}
