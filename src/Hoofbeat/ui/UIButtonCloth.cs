using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>An outfit button of the hero page, for the hero the page shows; the worn one selects itself.</summary>
public sealed class UIButtonCloth : UIButtonMarked
{
    public const int IconHeight = 128;

    public PnlHero? _Panel;
    public UISprite? _SptCloth;

    private void OnClick() => _Panel?.onBtnCloth(_Number);

    private void updateUI()
    {
        if (_Panel is null) return;
        var info = GD.dtHeroInfos[_Panel.ShownHero];
        if (_Number >= info.bought.Count) return;
        if (_Number == info.clothIdx)
        {
            ToggleOn();
            _Panel.onBtnCloth(_Number);
        }
        ShowMarkers(info.bought[_Number], _Number == info.clothIdx);
        if (_SptCloth is null) return;
        _SptCloth.SpriteName = info.data.clothes[_Number].sprite;
        var (w, h) = _SptCloth.SpriteSize;
        _SptCloth.SetSize(h > 0 ? w * IconHeight / h : IconHeight, IconHeight);
    }
}
