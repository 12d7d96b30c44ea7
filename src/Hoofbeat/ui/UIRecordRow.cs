using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A row of the records page: place, date, distance (with the game speed of a slower run), score, coins, hero and
/// pet of one run, and its watch button.
/// </summary>
public sealed class UIRecordRow : Behaviour
{
    public UILabel? _TxtRank;
    public UILabel? _TxtDate;
    public UILabel? _TxtDist;
    public UILabel? _TxtScore;
    public UILabel? _TxtCoins;
    public UILabel? _TxtHero;
    public UILabel? _TxtPet;

    /// <summary>The run shown, or null while the row is hidden.</summary>
    public RunRecord? record { get; private set; }

    /// <summary>Shows a run; the rank is a place ("1") or a word ("Last").</summary>
    public void Show(RunRecord _record, string _rank)
    {
        record = _record;
        var r = _record.Result;
        var l = _record.Loadout;
        Set(_TxtRank, _rank);
        Set(_TxtDate, r.Date.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture));
        var metres = Lang.Format("pfDlgRecords_txtMetres", NumberText.Grouped(r.Dist));
        Set(_TxtDist, l.GameSpeed == 100 ? metres : Lang.Format("pfDlgRecords_txtAtSpeed", metres, NumberText.Plain(l.GameSpeed)));
        Set(_TxtScore, NumberText.Grouped(r.Score));
        Set(_TxtCoins, NumberText.Grouped(r.Coins));
        Set(_TxtHero, l.HeroIdx < MD.avatar.Length ? MD.avatar[l.HeroIdx].name : "?");
        Set(_TxtPet, l.PetIdx < MD.pet.Length ? MD.pet[l.PetIdx].name : "?");
        Owner.SetActive(true);
    }

    public void Hide()
    {
        record = null;
        Owner.SetActive(false);
    }

    private static void Set(UILabel? _label, string _text)
    {
        if (_label.Alive()) _label.Text = _text;
    }
}
