using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A row of the awards page: the award's title, its description with the current goal, the gems of the current
/// stage with that stage's icon, and a claim button, the progress, or the claimed mark after the last stage.
/// </summary>
public sealed class UIAwardElement : Behaviour
{
    /// <summary>The award's index in the award list.</summary>
    public int _Number;
    public UILabel? _TxtTitle;
    public UILabel? _TxtDesc;
    public UILabel? _TxtPrize;
    public SceneObject? _BtnClaim;
    public SceneObject? _BtnClaimed;
    public SceneObject? _BtnProgress;
    public UILabel? _TxtPercent;
    public UISprite? _SliderPercent;
    /// <summary>One prize icon per stage; the last serves the stages beyond.</summary>
    public SceneObject?[] _IconPrizes = [];

    private int mShownLang = -1;

    public AwardInfo? Award => _Number >= 0 && _Number < AwardMgr.infos.Count ? AwardMgr.infos[_Number] : null;

    // Shown again after purchases on the other tabs, which count for some awards.
    protected override void OnEnable() => updateUI();

    // A language chosen while the page is open: the title and description follow it.
    protected override void Update()
    {
        if (mShownLang != Lang.curLangIdx) updateUI();
    }

    public void updateUI()
    {
        var award = Award;
        if (award is null) return;
        mShownLang = Lang.curLangIdx;
        if (_TxtTitle.Alive()) _TxtTitle.Text = Lang.Get(award.data.title);
        if (_TxtDesc.Alive()) _TxtDesc.Text = Lang.Format(award.data.desc, award.goal);
        _TxtPrize?.SetGroupedNumber(award.award);
        var icon = Math.Min(_IconPrizes.Length - 1, award.stage);
        for (var i = 0; i < _IconPrizes.Length; i++) _IconPrizes[i]?.SetActive(i == icon);

        if (award.IsMaxStage())
        {
            _BtnClaimed?.SetActive(true);
            _BtnClaim?.SetActive(false);
            _BtnProgress?.SetActive(false);
            return;
        }
        _BtnClaimed?.SetActive(false);
        var claimable = award.CanClaim();
        _BtnClaim?.SetActive(claimable);
        _BtnProgress?.SetActive(!claimable);
        if (claimable) return;
        if (award.goal <= 0) return;
        // Whole percents in integers: 29 of 100 is 29%, where floats would floor 28.999 to 28.
        var percent = (long)award.value * 100 / award.goal;
        if (_TxtPercent.Alive()) _TxtPercent.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
        if (_SliderPercent.Alive()) _SliderPercent.FillAmount = (float)award.value / award.goal;
    }

    /// <summary>Pays the stage's gems, saves at once, and the row and the balances follow.</summary>
    public void onClickClaim()
    {
        var award = Award;
        if (award is null) return;
        var prize = award.Claim();
        if (prize <= 0) return;
        GD.dtGems = MathUtil.AddSaturating(GD.dtGems, prize);
        GD.Save();
        Util.PlaySound(Sfx.DropCoin);
        updateUI();
        DlgMe.inst?.UpdateCurrencyInfo();
    }
}
