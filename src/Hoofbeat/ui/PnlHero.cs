/*
 * Turns a hero chosen in the list into a fresh 3D preview, one visible outfit group and an action
 * control for wearing or buying. onBtnItem selects the hero and onBtnCloth the outfit; the two
 * indexes they leave behind steer OnClickBtn, and onConfirmBuy once the player agrees. Wear stores
 * the choice in GD, and Refresh redraws the page from there.
 */
using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The hero page: the thirteen heroes, the outfits of the one shown, and that hero in the chosen outfit
/// idling in the preview; outfits are bought and worn here.
/// </summary>
public sealed class PnlHero : PnlItemBase
{

    /// <summary>Group k holds the k + 1 outfit buttons of a hero with k + 1 outfits.</summary>
    public SceneObject?[] _ClothGrps = new SceneObject?[MD.maxClothes];

    private int mClotheIdx = -1;
    private SceneObject? mAvatar;
    private Animation? mAniHero;

    public int ShownHero => Math.Max(mSelectedIdx, 0);
    public int ShownCloth => mClotheIdx;
    public SceneObject? Preview => mAvatar;

    public override void Init(DlgBase _dlgParent)
    {
        base.Init(_dlgParent);
        InitList();
    }

    private void onBtnItem(int _idx)
    {
        if (_idx == mSelectedIdx || _idx < 0 || _idx >= GD.dtHeroInfos.Count) return;
        mSelectedIdx = _idx;
        // Without this reset, going from outfit 1 of one hero to outfit 1 of the next would stop
        // at the equality test in onBtnCloth, leaving the new avatar and the action control
        // untouched.
        mClotheIdx = -1;
        var info = GD.dtHeroInfos[_idx];
        if (_Name.Alive()) _Name.Text = info.data.name;
        for (var k = 0; k < _ClothGrps.Length; k++) _ClothGrps[k]?.SetActive(k + 1 == info.data.clothes.Length);
        BuildPreview();
        Util.SendMessageRecursively(ShownGroup(), "updateUI", 1);
    }

    private SceneObject? ShownGroup()
    {
        // Three outfits give k = 2, the third group; a hero with none gives -1 and so null.
        var k = GD.dtHeroInfos[ShownHero].data.clothes.Length - 1;
        return k >= 0 && k < _ClothGrps.Length ? _ClothGrps[k] : null;
    }

    private void BuildPreview()
    {
        if (mAvatar.Alive()) SceneObject.Destroy(mAvatar);
        mAvatar = Util.InstantObj(CharacterTemplates.HeroPathPrefix + mSelectedIdx.ToString(CultureInfo.InvariantCulture), _Pivot3D);
        mAniHero = mAvatar?.GetComponent<Animation>();
        if (mAvatar is not null) Util.SetLayer(mAvatar.Transform, UIRoot.Layer);
    }

    /// <summary>An outfit button was chosen: the preview wears it and the action control follows.</summary>
    public void onBtnCloth(int _cloth)
    {
        if (_cloth == mClotheIdx) return;
        mClotheIdx = _cloth;
        if (mAvatar is not null)
        {
            var t = mAvatar.Transform;
            var n = GD.dtHeroInfos[ShownHero].data.clothes.Length;
            // The avatar's first n children are its outfits, in the order of clothes; later
            // children keep their state, and an avatar with fewer children ends the loop early.
            for (var j = 0; j < n && j < t.ChildCount; j++) t.GetChild(j).Owner.SetActive(j == _cloth);
        }
        UpdateAction();
    }

    private void UpdateAction()
    {
        if (mSelectedIdx < 0 || mClotheIdx < 0) return;
        var info = GD.dtHeroInfos[mSelectedIdx];
        // clothIdx is kept per hero, so the hero must match as well: with hero 2 in use, hero 3's
        // remembered outfit still offers equip.
        var equipped = info.clothIdx == mClotheIdx && mSelectedIdx == GD.dtHeroIdx;
        ShowAction(info.bought[mClotheIdx], equipped, info.data.clothes[mClotheIdx].price);
    }

    /// <summary>The action control: wear an owned outfit, or ask to buy it.</summary>
    public override void OnClickBtn()
    {
        if (mSelectedIdx < 0 || mClotheIdx < 0) return;
        if (!GD.dtHeroInfos[mSelectedIdx].bought[mClotheIdx])
        {
            AskToBuy();
            return;
        }
        Wear();
        Util.PlaySound(Sfx.Tap);
    }

    private void Wear()
    {
        GD.dtHeroIdx = mSelectedIdx;
        GD.dtHeroInfos[mSelectedIdx].clothIdx = mClotheIdx;
        Refresh();
        GameMgr.inst?.UpdateCharacter();
    }

    protected override void onConfirmBuy(object? _usrData)
    {
        if (mSelectedIdx < 0 || mClotheIdx < 0) return;
        var info = GD.dtHeroInfos[mSelectedIdx];
        // Pay comes last in the test because it already deducts the price. bought is set before
        // Wear, whose Refresh reads it, and Bought saves after both.
        if (info.bought[mClotheIdx] || !Pay(info.data.clothes[mClotheIdx].price, "uiMsgNoEnoughGoldST")) return;
        info.bought[mClotheIdx] = true;
        Wear();
        Bought(PlayerEventKind.buyAvatar);
    }

    private void Refresh()
    {
        Util.SendMessageRecursively(ShownGroup(), "updateUI", 1);
        UpdateList();
        UpdateAction();
    }

    protected override void Update() => IdleWithRests(mAniHero, Clips.Hero.Idle, Clips.Hero.Rests, 0.25f);
}
