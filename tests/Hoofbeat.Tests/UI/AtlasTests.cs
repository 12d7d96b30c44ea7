/*
 * Checks that the sprite names used by outfits and screens exist on the atlas and that the icons
 * are really drawn. The platform's atlas starts with panels, buttons and bars only, so the game's
 * painters must run on it before any icon is looked up.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.UI;

public sealed class AtlasTests
{
    [Fact]
    public void Every_outfit_icon_and_the_icons_the_screens_name_are_on_the_atlas()
    {
        GameIcons.Paint(UIAtlas.Default);
        OutfitIcons.Paint(UIAtlas.Default);
        var atlas = UIAtlas.Default;
        // The absent names are gathered into one list, so a failure shows them all at once.
        var missing = MD.avatar.SelectMany(a => a.clothes).Select(c => c.sprite)
            .Concat(["coin", "gem", "heart", "shield", "magnet", "balloon", "wings", "spring", "x2", "pause", "settings",
                "star", "check", "lock", "arrowLeft", "arrowRight", "arrowUp", "arrowDown", "white", "bar", "barFill"])
            .Where(n => !atlas.Contains(n)).ToList();
        Assert.Empty(missing);
        var coat = atlas.TryGet(MD.avatar[0].clothes[0].sprite, out var d);
        Assert.True(coat && d.Width == OutfitIcons.Size && d.Height == OutfitIcons.Size);
        // An entry could exist with nothing painted in it; a nearly opaque middle pixel shows that
        // the icon was drawn.
        Assert.True(atlas.Texture.GetPixel(d.X + d.Width / 2, d.Y + d.Height / 2).A > 0.9f);
    }

    [Fact]
    public void The_platform_atlas_holds_panels_buttons_and_bars_and_the_game_paints_its_icons_beside_them()
    {
        var atlas = DefaultAtlas.Build();
        Assert.Contains("panelCream", atlas.SpriteNames);
        Assert.Contains("btnGreen", atlas.SpriteNames);
        // Checked before painting, to show that the coin comes from the game and not from the
        // platform.
        Assert.DoesNotContain("coin", atlas.SpriteNames);
        GameIcons.Paint(atlas);
        Assert.True(atlas.TryGet("coin", out var coin) && coin.Width == GameIcons.Size);
        Assert.True(atlas.Texture.GetPixel(coin.X + coin.Width / 2, coin.Y + coin.Height / 2).A > 0.9f);
    }
}
