namespace Hoofbeat;

/// <summary>A pet of the pet list.</summary>
public sealed class UIButtonPet : UIButtonItem
{
    protected override bool IsCurrent => _Number == GD.dtPetIdx;

    protected override void updateUI() => ShowMarkers(GD.dtPetInfos[_Number].bought, _Number == GD.dtPetIdx);
}
