/*
 * Shows the pet picked in the list on one preview model, which Init creates once and UpdateContent
 * re-skins for each selection. OnClickBtn rides an owned pet or asks to buy, and a confirmed
 * purchase goes through onConfirmBuy into the same Ride, which stores the index in GD and
 * refreshes page, list and game character.
 */
using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The pet page: the five pets, their level needed, hit points and multiplier, and the shown one standing in its coat.</summary>
public sealed class PnlPet : PnlItemBase
{

    public UILabel? _NeedLvl;
    public UILabel? _Stamina;
    public UILabel? _FirstMulti;

    private Animation? mAniPet;
    private Transform? mTrPet;

    public Transform? Preview => mTrPet;

    public override void Init(DlgBase _dlgParent)
    {
        base.Init(_dlgParent);
        var pet = Util.InstantObj(CharacterTemplates.PreviewPetPath, _Pivot3D);
        if (pet is not null)
        {
            Util.SetLayer(pet.Transform, UIRoot.Layer);
            mTrPet = pet.Transform;
            mAniPet = pet.GetComponent<Animation>();
            mAniPet?.Play(Clips.Pet.StandIdle);
        }
        // The model has to exist before the list starts up: a selection made while mTrPet is null
        // fills the texts but skips the skin.
        InitList();
    }

    private void onBtnItem(int _idx)
    {
        if (_idx == mSelectedIdx || _idx < 0 || _idx >= GD.dtPetInfos.Count) return;
        mSelectedIdx = _idx;
        UpdateContent();
    }

    private void UpdateContent()
    {
        var info = GD.dtPetInfos[mSelectedIdx];
        var data = info.data;
        if (_Name.Alive()) _Name.Text = data.name;
        ShowNeedLvl(_NeedLvl, data.needLvl);
        _Stamina?.SetNumber(data.hp);
        // The invariant culture keeps a point in a fraction whatever the system's language, so 1.5
        // reads 1.5X.
        if (_FirstMulti.Alive()) _FirstMulti.Text = data.baseMulti.ToString(CultureInfo.InvariantCulture) + "X";
        ShowAction(info.bought, mSelectedIdx == GD.dtPetIdx, data.price);
        if (mTrPet is not null) GameMgr.inst?.ApplyPetSkin(mTrPet, mSelectedIdx);
    }

    /// <summary>The action control: ride an owned pet, or (at the level needed) ask to buy it.</summary>
    public override void OnClickBtn()
    {
        if (mSelectedIdx < 0) return;
        var info = GD.dtPetInfos[mSelectedIdx];
        if (info.bought)
        {
            Ride();
            Util.PlaySound(Sfx.Tap);
            return;
        }
        if (LevelTooLow(info.data.needLvl)) return;
        AskToBuy();
    }

    private void Ride()
    {
        // Stored first, since UpdateContent compares it with mSelectedIdx to choose between equip
        // and equipped.
        GD.dtPetIdx = mSelectedIdx;
        UpdateContent();
        UpdateList();
        GameMgr.inst?.UpdateCharacter();
    }

    protected override void onConfirmBuy(object? _usrData)
    {
        if (mSelectedIdx < 0) return;
        var info = GD.dtPetInfos[mSelectedIdx];
        // With a price of 300 and a balance of 200, Pay shows the shortage and returns false, so
        // neither the balance nor bought changes.
        if (info.bought || !Pay(info.data.price, "uiMsgNoEnoughGoldST")) return;
        info.bought = true;
        Ride();
        Bought(PlayerEventKind.buyPet);
    }

    protected override void Update() => IdleWithRests(mAniPet, Clips.Pet.StandIdle, Clips.Pet.Rests, 0.1f);
}
