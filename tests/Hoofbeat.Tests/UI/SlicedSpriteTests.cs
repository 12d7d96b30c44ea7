using Hoofbeat.Platform;

namespace Hoofbeat.Tests.UI;

public sealed class SlicedSpriteTests
{
    /// <summary>How many texels of the atlas the middle band of a lone sliced sprite of this height samples.</summary>
    private static float MiddleTexels(int height)
    {
        GameFixture.ResetStatics();
        using var ui = new UiHost();
        UIBuild.Sprite(ui.RootTransform, "pill", "panelInset", 300, height, 1);
        ui.Host.Step(2);
        var vertices = DrawList2D.Of(ui.Host.Engine).Vertices;
        Assert.Equal(9 * 6, vertices.Count);
        // Quads go row by row from the bottom: the fourth is the left one of the middle row.
        var middleLeft = Enumerable.Range(3 * 6, 6).Select(i => vertices[i].Uv.Y).ToArray();
        return (middleLeft.Max() - middleLeft.Min()) * UIAtlas.Default.Texture.Height;
    }

    [Theory]
    // A band of 4 pixels over 20 texels would be minified, blurring the edge into the margin beside it.
    [InlineData(72, 4f)]
    [InlineData(200, 20f)]
    public void A_middle_band_drawn_smaller_than_its_texels_samples_no_more_texels_than_pixels(int height, float texels) =>
        Assert.Equal(texels, MiddleTexels(height), 1);
}
