/*
 * Checks how SceneCanvas.SizeFor turns a window size and a scale choice into the size the scene is
 * drawn at.
 */
using Hoofbeat.Desktop.Rendering;

namespace Hoofbeat.Tests.Desktop;

public sealed class SceneCanvasTests
{
    /// <summary>
    /// Auto caps 2560x1440 at 1920x1080 but leaves 1280x720 alone; 75 takes three quarters of each
    /// side, and a side never reaches zero.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, DisplayChoices.AutoScale, 1280, 720)]
    [InlineData(1920, 1080, DisplayChoices.AutoScale, 1920, 1080)]
    [InlineData(2560, 1440, DisplayChoices.AutoScale, 1920, 1080)]
    [InlineData(3840, 2160, DisplayChoices.AutoScale, 1920, 1080)]
    [InlineData(3840, 2160, 100, 3840, 2160)]
    [InlineData(1280, 720, 75, 960, 540)]
    [InlineData(1280, 720, 50, 640, 360)]
    [InlineData(1, 1, 50, 1, 1)]
    public void The_scene_keeps_the_window_shape_at_the_chosen_scale_and_auto_keeps_it_to_1080_lines(int width, int height, int scale,
        int sceneWidth, int sceneHeight) =>
        Assert.Equal((sceneWidth, sceneHeight), SceneCanvas.SizeFor(width, height, scale));
}
