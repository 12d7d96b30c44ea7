namespace Hoofbeat.Tests.Desktop;

/// <summary>
/// The first frame a screen shows looks like the next one: textures uploaded during a frame once left the
/// scenery's merged batches drawn with no texture bound, solid black, for exactly one frame.
/// </summary>
public sealed class FirstFrameTests : IDisposable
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

    private (double DarkShare, double MeanLuma) Shot(string? scene, int frames)
    {
        var path = Path.Combine(mDir, $"{scene}-{frames}.png");
        string[] args = ["--screenshot", path, "--frames", $"{frames}", "--size", "960x540", "--seed", "7",
            "--data-dir", Path.Combine(mDir, $"data-{scene}-{frames}")];
        var run = DesktopProcess.Run(Limit, null, scene is null ? args : [.. args, "--scene", scene]);
        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Read(path);
        var dark = 0;
        var luma = 0.0;
        foreach (var p in png.Pixels)
        {
            var (r, g, b) = ((int)(p >> 16) & 0xFF, (int)(p >> 8) & 0xFF, (int)p & 0xFF);
            if (r < 24 && g < 24 && b < 24) dark++;
            luma += 0.299 * r + 0.587 * g + 0.114 * b;
        }
        return ((double)dark / png.Pixels.Length, luma / png.Pixels.Length);
    }
}
