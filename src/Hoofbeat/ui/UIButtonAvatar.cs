using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>A hero of the hero list, shown in its worn outfit; owned when that outfit is.</summary>
public sealed class UIButtonAvatar : UIButtonItem
{
    /// <summary>The portrait of the hero's worn outfit.</summary>
    public UISprite? _Cloth;

    protected override bool IsCurrent => _Number == GD.dtHeroIdx;

    protected override void updateUI()
    {
        var info = GD.dtHeroInfos[_Number];
        var cloth = info.clothIdx;
        ShowMarkers(info.bought[cloth], _Number == GD.dtHeroIdx);
        if (_Cloth.Alive()) _Cloth.SpriteName = info.data.clothes[cloth].sprite;
    }
}
