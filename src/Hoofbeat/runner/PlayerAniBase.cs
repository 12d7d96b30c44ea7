using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Shared by the run and home animations of the runner: the pet's and the hero's animation components
/// (one pair for both), the hero's transform, and where the hero sits on the pet.
/// </summary>
public abstract class PlayerAniBase : Behaviour
{
    protected static Animation? mAniPet;
    protected static Animation? mAniHero;
    protected Transform? mTrHero;
    protected Player? mPlayer;
    protected ActionKind mCurAction;
    protected ActionKind mPrevAction;
    protected bool mInitedHome;
    protected bool mInitedGame;

    public ActionKind CurrentAction => mCurAction;

    /// <summary>The pet's and the hero's animations as they are now (the hero model changes with the outfit).</summary>
    protected void FetchAnimations()
    {
        mPlayer = GetComponent<Player>();
        mAniPet = GetComponent<Animation>();
        mTrHero = GameMgr.heroTr;
        mAniHero = mTrHero?.Owner.GetComponent<Animation>();
    }

    /// <summary>Attaches the hero to the runner's ground-level root (true) or its saddle (false), at no offset.</summary>
    public void ChangeHeroParent(bool _isOnPetRoot)
    {
        mPlayer ??= GetComponent<Player>();
        var hero = mTrHero ?? GameMgr.heroTr;
        var point = _isOnPetRoot ? mPlayer?._PetRoot : mPlayer?._PetPelvise;
        if (hero is null || point is null) return;
        Util.SetParent(hero, point);
    }

    /// <summary>The current hero's voice pitch.</summary>
    protected static float HeroPitch =>
        GD.dtHeroIdx >= 0 && GD.dtHeroIdx < GD.dtHeroInfos.Count ? GD.dtHeroInfos[GD.dtHeroIdx].data.pitch : 1f;
}
