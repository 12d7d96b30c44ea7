/*
 * Checks that the default atlas holds each outfit's icon and a fixed list of icon names, and that
 * a painted icon has the right size and is not blank.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.UI;

public sealed class AtlasTests
{
    [Fact]
    public void Every_outfit_icon_and_the_icons_the_screens_name_are_on_the_atlas()
    {
        OutfitIcons.Paint(UIAtlas.Default);
        var atlas = UIAtlas.Default;
        // The missing names are collected rather than checked one by one, so a failure lists all
        // of them.
        var missing = MD.avatar.SelectMany(a => a.clothes).Select(c => c.sprite)
            .Concat(["coin", "gem", "heart", "shield", "magnet", "balloon", "wings", "spring", "x2", "pause", "settings",
                "star", "check", "lock", "arrowLeft", "arrowRight", "arrowUp", "arrowDown", "white", "bar", "barFill"])
            .Where(n => !atlas.Contains(n)).ToList();
        Assert.Empty(missing);
        var coat = atlas.TryGet(MD.avatar[0].clothes[0].sprite, out var d);
        Assert.True(coat && d.Width == OutfitIcons.Size && d.Height == OutfitIcons.Size);
        // The pixel in the middle of the icon must be nearly opaque; an entry that was reserved
        // but never painted would fail here.
        Assert.True(atlas.Texture.GetPixel(d.X + d.Width / 2, d.Y + d.Height / 2).A > 0.9f);
    }
}
