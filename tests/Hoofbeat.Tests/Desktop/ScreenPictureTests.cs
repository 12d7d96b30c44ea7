using Hoofbeat.Desktop.Hosting;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Desktop;

/// <summary>
/// The first frame a screen shows looks like the next one: textures uploaded during a frame once left the
/// scenery's merged batches drawn with no texture bound, solid black, for exactly one frame. A scene drawn
/// at a smaller render scale looks like the full-size one too.
/// </summary>
public sealed class ScreenPictureTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private readonly string mDir = Directory.CreateTempSubdirectory("hoofbeat-first-").FullName;

    public void Dispose() => Directory.Delete(mDir, recursive: true);

    [DisplayFact]
    public void The_first_frame_of_the_home_screen_and_of_a_run_matches_the_second()
    {
        foreach (var scene in new[] { (string?)null, "scnRunHud" })
        {
            var first = Shot(scene, 1);
            var second = Shot(scene, 2);
            var what = scene ?? "home";
            // The rider's pose changes between the frames; a missing texture blacks out a third of the picture.
            Assert.True(Math.Abs(first.DarkShare - second.DarkShare) < 0.05,
                $"{what}: {first.DarkShare:P0} of frame 1 is near black against {second.DarkShare:P0} of frame 2");
            Assert.True(Math.Abs(first.MeanLuma - second.MeanLuma) < 12,
                $"{what}: mean brightness {first.MeanLuma:F0} in frame 1 against {second.MeanLuma:F0} in frame 2");
        }
    }

    [DisplayFact]
    public void A_scene_drawn_at_half_the_window_and_scaled_up_looks_like_the_one_drawn_at_its_size()
    {
        var full = Shot(null, 60, renderScale: 100);
        var half = Shot(null, 60, renderScale: 50);
        Assert.Equal((960, 540), half.Size);
        Assert.True(Math.Abs(full.DarkShare - half.DarkShare) < 0.03, $"{full.DarkShare:P0} near black at 100 % against {half.DarkShare:P0} at 50 %");
        Assert.True(Math.Abs(full.MeanLuma - half.MeanLuma) < 8, $"mean brightness {full.MeanLuma:F0} at 100 % against {half.MeanLuma:F0} at 50 %");
        // The right way up: the sky is at the top.
        Assert.True(Math.Abs(full.TopLuma - half.TopLuma) < 12, $"top quarter's brightness {full.TopLuma:F0} at 100 % against {half.TopLuma:F0} at 50 %");
    }

    private (double DarkShare, double MeanLuma, double TopLuma, (int, int) Size) Shot(string? scene, int frames, int? renderScale = null)
    {
        var path = Path.Combine(mDir, $"{scene}-{frames}-{renderScale}.png");
        var data = Path.Combine(mDir, $"data-{scene}-{frames}-{renderScale}");
        if (renderScale is { } scale)
        {
            Directory.CreateDirectory(data);
            var store = new FilePreferenceStore(Path.Combine(data, DataFolder.PrefsName));
            store.SetEncryptionKey(StoreKey.ForThisMachine());
            store.SetInt("dtRenderScale", scale);
            store.SetBool("dtTutorialedHome", true);
            store.Flush();
        }
        string[] args = ["--screenshot", path, "--frames", $"{frames}", "--size", "960x540", "--seed", "7", "--data-dir", data];
        var run = DesktopProcess.Run(Limit, null, scene is null ? args : [.. args, "--scene", scene]);
        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Read(path);
        var dark = 0;
        double luma = 0.0, top = 0.0;
        var topPixels = png.Width * (png.Height / 4);
        for (var i = 0; i < png.Pixels.Length; i++)
        {
            var p = png.Pixels[i];
            var (r, g, b) = ((int)(p >> 16) & 0xFF, (int)(p >> 8) & 0xFF, (int)p & 0xFF);
            if (r < 24 && g < 24 && b < 24) dark++;
            var y = 0.299 * r + 0.587 * g + 0.114 * b;
            luma += y;
            if (i < topPixels) top += y;
        }
        return ((double)dark / png.Pixels.Length, luma / png.Pixels.Length, top / topPixels, (png.Width, png.Height));
    }
}
