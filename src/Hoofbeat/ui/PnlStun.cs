using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The stunt page: the twelve stunts with their level needed, cheer, input time and difficulty, and the current
/// hero on the current pet performing the shown stunt over and over. A stunt equips into its difficulty's slot.
/// </summary>
public sealed class PnlStun : PnlItemBase
{

    public UILabel? _NeedLvl;
    public UILabel? _Cheer;
    public UILabel? _InputTime;
    /// <summary>One marker per difficulty, 0..MD.maxDifficulty.</summary>
    public SceneObject?[] _Difficulty = new SceneObject?[MD.maxDifficulty + 1];

    private SceneObject? mGoPet;
    private SceneObject? mGoHero;
    private Animation? mAniPet;
    private Animation? mAniHero;
    private bool mInited;

    public SceneObject? PreviewPet => mGoPet;
    public SceneObject? PreviewHero => mGoHero;

    public override void Init(DlgBase _dlgParent)
    {
        base.Init(_dlgParent);
        BuildPreview();
        InitList();
        mInited = true;
    }

    // Back on this tab: the hero or pet may have changed on another one.
    protected override void OnEnable()
    {
        if (mInited && mSelectedIdx >= 0) BuildPreview();
    }

    private void BuildPreview()
    {
        if (mGoPet.Alive()) SceneObject.Destroy(mGoPet);
        if (mGoHero.Alive()) SceneObject.Destroy(mGoHero);
        mGoPet = Util.InstantObj(CharacterTemplates.PreviewPetPath, _Pivot3D);
        mGoHero = null;
        mAniPet = mAniHero = null;
        if (mGoPet is null) return;
        GameMgr.inst?.ApplyPetSkin(mGoPet.Transform);
        var saddle = mGoPet.GetComponent<Player>()?._PetPelvise ?? mGoPet.Transform;
        mGoHero = Util.InstantObj(CharacterTemplates.HeroPathPrefix + GD.dtHeroIdx.ToString(CultureInfo.InvariantCulture), saddle);
        if (mGoHero is not null) GameMgr.WearCloth(mGoHero.Transform);
        Util.SetLayer(mGoPet.Transform, UIRoot.Layer);
        mAniPet = mGoPet.GetComponent<Animation>();
        mAniHero = mGoHero?.GetComponent<Animation>();
    }

    private void onBtnItem(int _idx)
    {
        if (_idx == mSelectedIdx || _idx < 0 || _idx >= GD.dtStuntInfos.Count) return;
        mAniPet?.Stop();
        mAniHero?.Stop();
        mSelectedIdx = _idx;
        UpdateContent();
    }

    private void UpdateContent()
    {
        var info = GD.dtStuntInfos[mSelectedIdx];
        var data = info.data;
        if (_Name.Alive()) _Name.Text = data.name;
        ShowNeedLvl(_NeedLvl, data.needLvl);
        _Cheer?.SetNumber(data.cheer);
        if (_InputTime.Alive()) _InputTime.Text = data.inputTm.ToString(CultureInfo.InvariantCulture) + "s";
        ShowAction(info.bought, mSelectedIdx == GD.dtStuntIdxs[data.difficulty], data.price);
        for (var d = 0; d < _Difficulty.Length; d++) _Difficulty[d]?.SetActive(d == data.difficulty);
    }

    /// <summary>The action control: equip an owned stunt in its slot, or (at the level needed) ask to buy it.</summary>
    public override void OnClickBtn()
    {
        if (mSelectedIdx < 0) return;
        var info = GD.dtStuntInfos[mSelectedIdx];
        if (info.bought)
        {
            Equip(info);
            Util.PlaySound(Sfx.Tap);
            return;
        }
        if (LevelTooLow(info.data.needLvl)) return;
        AskToBuy();
    }

    private void Equip(StuntInfo _info)
    {
        GD.dtStuntIdxs[_info.data.difficulty] = mSelectedIdx;
        UpdateContent();
        UpdateList();
    }

    protected override void onConfirmBuy(object? _usrData)
    {
        if (mSelectedIdx < 0) return;
        var info = GD.dtStuntInfos[mSelectedIdx];
        if (info.bought || !Pay(info.data.price, "uiMsgNoEnoughGold")) return;
        info.bought = true;
        Equip(info);
        Bought(PlayerEventKind.buyStunt);
    }

    // The shown stunt over and over.
    protected override void Update()
    {
        if (mAniPet is null || mAniHero is null || mSelectedIdx < 0 || mAniPet.IsPlayingAny) return;
        mAniPet.Play(Clips.Pet.JumpSkill);
        mAniHero.Play(Clips.Hero.Stunts[mSelectedIdx]);
    }
}
