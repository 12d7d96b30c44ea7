/*
 * Checks that painted outfit icons agree with the looks the hero models use. The icons are painted
 * into the default atlas, then single pixels at fixed spots in each icon are compared, through
 * IsShadeOf, with the colours of the matching HeroLooks entry. Mismatches collect in a list that
 * must end empty, so one run reports all wrong icons instead of stopping at the first.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.UI;

public sealed class OutfitIconTests
{
    // p is c seen lighter or darker, as the icons shade their fills
    private static bool IsShadeOf(Color p, Color c)
    {
        var dot = c.R * c.R + c.G * c.G + c.B * c.B;
        // k is the brightness factor that brings c closest to p, held to 0.6..1.2. For c (0.5, 0,
        // 0) and p (0.4, 0, 0) it is 0.2 / 0.25 = 0.8, leaving no difference. A near-black c would
        // divide by almost zero, so p is then compared with c itself.
        var k = dot < 1e-4f ? 1f : Math.Clamp((p.R * c.R + p.G * c.G + p.B * c.B) / dot, 0.6f, 1.2f);
        return MathF.Max(MathF.Abs(p.R - c.R * k), MathF.Max(MathF.Abs(p.G - c.G * k), MathF.Abs(p.B - c.B * k))) < 0.05f;
    }

    [Fact]
    public void Each_icon_wears_the_skin_top_and_hat_colours_of_the_look_its_model_is_built_from()
    {
        OutfitIcons.Paint(UIAtlas.Default);
        var atlas = UIAtlas.Default;
        atlas.Texture.WaitPainted();
        var wrong = new List<string>();
        for (var hero = 0; hero < MD.avatar.Length; hero++)
        {
            for (var o = 0; o < MD.avatar[hero].clothes.Length; o++)
            {
                var look = HeroLooks.All[hero][o];
                var name = MD.avatar[hero].clothes[o].sprite;
                Assert.True(atlas.TryGet(name, out var d));
                Color At(int x, int y) => atlas.Texture.GetPixel(d.X + x, d.Y + y);
                if (!IsShadeOf(At(28, 86), look.Top)) wrong.Add($"{name}: top {At(28, 86)} is not {look.Top}");
                if (!IsShadeOf(At(48, 44), look.Skin)) wrong.Add($"{name}: face {At(48, 44)} is not {look.Skin}");
                // A hat in a shade of the hair colour can't be told from hair by its pixels, so it
                // is not searched for.
                if (look.Hat == HatKind.Bare || IsShadeOf(look.HatColor, look.HairColor)) continue;
                var hatPixels = 0;
                for (var y = 0; y < 40; y++)
                    for (var x = 0; x < OutfitIcons.Size; x++)
                        if (IsShadeOf(At(x, y), look.HatColor)) hatPixels++;
                // The hat's place varies, so its colour is counted over the top 40 rows; a few
                // stray matches are not enough.
                if (hatPixels < 25) wrong.Add($"{name}: no {look.Hat} in {look.HatColor} on the head");
            }
        }
        Assert.Empty(wrong);
    }
}
