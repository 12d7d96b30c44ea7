using System.Collections;
using System.Globalization;
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The end of a run: distance, multiplier and score, the run's coins counted into the balance, a new best
/// score, the hero riding the pet, and what follows it (level-up message, review prompt or a hint).
/// Closing it in any way goes home.
/// </summary>
public class DlgResult : DlgBase
{
    public const string Path = "Prefabs/Dlg/pfDlgResult";
    public const float CoinCountTime = 3f;
    /// <summary>Real seconds the summary stays up whatever is pressed: a key tapped or held from the run does not skip it.</summary>
    public const float MinShowTime = 1f;
    public const float NewRecordWait = 1f;
    public const float HintWait = 1.8f;
    public const float ElateHintChance = 40f;

    // The review prompt comes at every second new best score since the application started.
    public static int mNewRecordCnt;

    public Transform? _Pivot3D;
    public UILabel? _TxtGem;
    public UILabel? _TxtDist;
    public UILabel? _TxtMultiplier;
    public UILabel? _TxtScore;
    /// <summary>The best score, this run's included, beside this run's.</summary>
    public UILabel? _TxtBest;
    public TweenNumberText? _TxtCoin;
    public TweenNumberText? _TxtAddCoin;
    public SceneObject? _NewRecord;
    public UITweener? _Share;

    private SceneObject? mGoPet;
    private SceneObject? mGoHero;
    private Animation? mAniPet;
    private Animation? mAniHero;
    private bool mNewRecord;
    private bool mNeededReview;

    public bool IsNewRecord => mNewRecord;
    public SceneObject? PreviewPet => mGoPet;
    public SceneObject? PreviewHero => mGoHero;

    public static DlgResult? OpenDlg() => Open<DlgResult>(Path, Vector3.Zero, depthAfterInit: false, d => d.Init());

    private void Init()
    {
        onOpen();
        _TxtGem?.SetNumber(GD.dtGems);
        if (_TxtDist.Alive()) _TxtDist.Text = Lang.Format("pfDlgRecords_txtMetres", Util.GroupDigits(GD.dist));
        if (_TxtMultiplier.Alive()) _TxtMultiplier.Text = "X" + GD.multiplier.ToString(CultureInfo.InvariantCulture);
        _TxtScore?.SetGroupedNumber(GD.earnedScore);
        _TxtCoin?.SetNumber(GD.dtCoins, 0f);
        _TxtAddCoin?.SetNumber(GD.earnedCoin, 0f);
        if (GD.earnedCoin > 0)
        {
            GD.dtCoins = MathUtil.AddSaturating(GD.dtCoins, GD.earnedCoin);
            RunHistory.AddCoins(RunHistory.DayOf(App.Services.Today), GD.earnedCoin);
            _TxtCoin?.SetNumber(GD.dtCoins, CoinCountTime);
            Util.PlaySound(Sfx.DropCoin);
        }
        if (GD.dtScore < GD.earnedScore)
        {
            GD.dtScore = GD.earnedScore;
            StartSequence(NewRecordSequence());
            if (_Share.Alive()) _Share.Enabled = true;
            mNewRecord = true;
        }
        _TxtBest?.SetGroupedNumber(GD.dtScore);
        BuildPreview();
        if (!MissionMgr.Completed()) StartSequence(HintSequence());
        else LevelUp();
        // The balance, the best score and the level are stored at once, so quitting here loses nothing.
        GD.Save();
    }

    private static void LevelUp()
    {
        MissionMgr.DoNextMissionSet();
        GD.dtLevel = MathUtil.AddSaturating(GD.dtLevel, 1);
        PlayerEventMgr.inst?.OnEvent(PlayerEventKind.missionSet, 1);
        PlayerEventMgr.inst?.OnEvent(PlayerEventKind.levelUp, 1);
        DlgOk.OpenDlg(Lang.Format("uiMsgLevelup", GD.dtLevel));
    }

    private IEnumerator NewRecordSequence()
    {
        yield return new WaitRealSeconds(NewRecordWait);
        _NewRecord?.SetActive(true);
        Util.PlaySound(Sfx.NewRecord);
        mNewRecordCnt += 1;
        if (GD.dtReveiwed || mNewRecordCnt % 2 != 0 || mClosing) yield break;
        mNeededReview = true;
        DlgOkCancel.OpenDlg(OnReviewed, null, Lang.Format("cdDlgReview", Util.GroupDigits(GD.dtScore)), null);
    }

    /// <summary>There is no store to rate the game in here: Yes copies a line with the best score to share instead.</summary>
    private static void OnReviewed(object? _usrData)
    {
        App.Services.CopyToClipboard(Lang.Format("cdShareScore", Util.GroupDigits(GD.dtScore)));
        GD.dtReveiwed = true;
        GD.Save();
    }

    private IEnumerator HintSequence()
    {
        yield return new WaitRealSeconds(HintWait);
        // Once the player is on the way home a hint would pop up over the home screen.
        if (mNeededReview || mClosing) yield break;
        if (mNewRecord) DlgHint.OpenDlg(true);
        else if (LookRand.Chance(ElateHintChance)) DlgHint.OpenDlg(false);
    }

    /// <summary>The selected pet in its skin with the selected hero in its outfit on the saddle.</summary>
    private void BuildPreview()
    {
        if (mGoPet.Alive()) SceneObject.Destroy(mGoPet);
        if (mGoHero.Alive()) SceneObject.Destroy(mGoHero);
        mGoPet = Util.InstantObj(CharacterTemplates.PreviewPetPath, _Pivot3D);
        if (mGoPet is null) return;
        var motion = mGoPet.GetComponent<Player>();
        if (motion is not null) motion.Enabled = false;
        GameMgr.inst?.ApplyPetSkin(mGoPet.Transform);
        var saddle = motion?._PetPelvise ?? mGoPet.Transform.FindDeep(PetRig.Saddle) ?? mGoPet.Transform;
        mGoHero = Util.InstantObj(CharacterTemplates.HeroPathPrefix + GD.dtHeroIdx.ToString(CultureInfo.InvariantCulture), saddle);
        if (mGoHero is not null) GameMgr.WearCloth(mGoHero.Transform);
        Util.SetLayer(mGoPet.Transform, UIRoot.Layer);
        mAniPet = mGoPet.GetComponent<Animation>();
        mAniHero = mGoHero?.GetComponent<Animation>();
    }

    protected override void Update()
    {
        CheckFirstFrame();
        if (mAniPet is null || mAniHero is null || mAniPet.IsPlayingAny) return;
        mAniPet.Play(Clips.Pet.Run);
        if (mAniHero.IsPlayingAny) return;
        mAniHero.CrossFade(LookRand.Chance(20f) ? LookRand.Pick(Clips.Hero.RunSkills) : Clips.Hero.Run, 0.1f);
    }

    public override void msgEscapeKey()
    {
        if (ShownFor < MinShowTime) return;
        base.msgEscapeKey();
    }

    public override void onClosedDlg(SceneObject? _closeBtn)
    {
        GameMgr.inst?.GoAvtHome();
        GD.Save();
    }

    /// <summary>A new process has shown no records (tests).</summary>
    internal static void ResetRecords() => mNewRecordCnt = 0;
}
