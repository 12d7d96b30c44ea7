/*
 * Runs the desktop executable as a separate process and judges it from outside, by its exit code,
 * its output, the picture it saves and its log. Tests that need a picture of the window go through
 * Screenshot, which adds the frame count, data folder and seed to their own options; the others
 * call DesktopProcess.Run directly. The exit code is checked before a picture is read, so a failed
 * run reports its output rather than a missing file. Picture and data sit in a temporary folder
 * made for each test.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Hoofbeat.Desktop.Hosting;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Desktop;

/// <summary>The real window: the desktop executable renders frames under the display and saves what it drew.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private readonly string mDir = Directory.CreateTempSubdirectory("hoofbeat-smoke-").FullName;

    public void Dispose() => Directory.Delete(mDir, recursive: true);

    private string Shot => Path.Combine(mDir, "shot.png");

    /// <summary>
    /// Thirty frames unless a test passes a number first; the overload is picked by whether the
    /// first argument is an int or a string.
    /// </summary>
    private DesktopProcess.Result Screenshot(params string[] extra) => Screenshot(30, extra);

    private DesktopProcess.Result Screenshot(int frames, params string[] extra) =>
        DesktopProcess.Run(Limit, null, [.. extra, "--screenshot", Shot, "--frames", $"{frames}", "--data-dir", Path.Combine(mDir, "data"), "--seed", "7"]);

    [DisplayFact]
    public void Demo_scene_renders_a_lit_3d_picture_of_the_window_size()
    {
        var run = Screenshot("--demo", "--size", "960x540");

        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Read(Shot);
        Assert.Equal((960, 540), (png.Width, png.Height));
        AssertNotFlat(png);
        Assert.Contains("Screenshot saved", run.Output);
        // The overlay's textured bar runs from red on the left to yellow on the right.
        var y = (int)Hoofbeat.Desktop.Demo.DemoRun.BarTop + 3;
        // Pixels are stored row by row, so y * Width + x finds a point; both samples lie on one
        // row, three below the bar's top.
        var (left, right) = (png.Pixels[y * png.Width + 22], png.Pixels[y * png.Width + 300]);
        // Red and yellow both have a high red part, so green tells the ends apart: a bar of one
        // colour or a mirrored one fails the rise of 60.
        Assert.True(Green(right) - Green(left) > 60 && Red(left) > 150, $"overlay bar {left:X6} .. {right:X6}");
    }

    /// <summary>Shading, fog and several materials give hundreds of colours; a black or cleared-only screen gives one.</summary>
    private static void AssertNotFlat(PngImage png)
    {
        var colours = new Dictionary<uint, int>();
        foreach (var p in png.Pixels) colours[p] = colours.GetValueOrDefault(p) + 1;
        Assert.True(colours.Count > 200, $"only {colours.Count} distinct colours");
        // Catches a picture with enough colours in a small part of it: at 960x540, no colour may
        // reach 311,040 of the 518,400 pixels.
        Assert.True(colours.Values.Max() < png.Pixels.Length * 0.6, $"one colour covers {colours.Values.Max() * 100 / png.Pixels.Length}% of the picture");
    }

    /// <summary>
    /// Each side is raised on its own: the width goes from 480 to 960, while 700 is already above
    /// 540 and stays.
    /// </summary>
    [DisplayFact]
    public void A_window_asked_for_below_the_readable_size_opens_at_it_and_says_so()
    {
        var run = Screenshot("--demo", "--size", "480x700");

        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Read(Shot);
        Assert.Equal((960, 700), (png.Width, png.Height));
        Assert.Contains("Window size 480x700 is below the 960x540", run.Output);
    }

    /// <summary>
    /// A pixel holds red in bits 16 to 23 and green in bits 8 to 15, so 0xFFA500 gives 255 and 165.
    /// </summary>
    private static int Red(uint rgb) => (int)(rgb >> 16) & 0xFF;
    private static int Green(uint rgb) => (int)(rgb >> 8) & 0xFF;

    [DisplayFact]
    public void Game_boots_in_the_window_and_writes_its_log_to_the_data_folder()
    {
        // No size is given, so the picture also shows the default window of 1280x720.
        var run = Screenshot();

        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Read(Shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        AssertNotFlat(png);
        var log = File.ReadAllLines(Path.Combine(mDir, "data", "hoofbeat.log"));
        Assert.StartsWith($"[info] Hoofbeat {GameVersion.Current} starting", log[0]);
        // On an array, Assert.Contains wants a whole line equal to this text, unlike the prefix
        // check on the first line.
        Assert.Contains("[info] Game resources registered.", log);
    }

    [Fact]
    public void The_version_comes_from_the_repository_and_is_printed_on_asking()
    {
        // Climbs from the test's output folder to the nearest parent holding VERSION; running past
        // the root leaves null, which the next assertion reports.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "VERSION"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var release = File.ReadAllText(Path.Combine(dir.FullName, "VERSION")).Trim();
        Assert.Matches(@"^\d+\.\d+\.\d+$", release);
        // Past the release: a git build adds where it was made ("+a528ce8", "+3-ga528ce8-dirty").
        Assert.Matches($@"^{Regex.Escape(release)}(\+[0-9A-Za-z.-]+)?$", GameVersion.Current);

        var run = DesktopProcess.Run(Limit, null, "--version");
        // Comparing the whole trimmed output also proves that nothing else is printed along with
        // the version.
        Assert.Equal((0, $"Hoofbeat {GameVersion.Current}"), (run.ExitCode, run.Output.Trim()));
    }

    [DisplayFact]
    public void The_home_screen_in_the_window_allocates_nothing_per_frame_once_it_stands()
    {
        // A player past the home tour, so no guide opens while the frames are measured.
        Directory.CreateDirectory(Path.Combine(mDir, "data"));
        // This must be the folder Screenshot passes as the data folder, and the store must be
        // flushed before the process starts, or the game would not see the flag.
        var store = new FilePreferenceStore(Path.Combine(mDir, "data", DataFolder.PrefsName));
        store.SetEncryptionKey(StoreKey.ForThisMachine());
        store.SetBool("dtTutorialedHome", true);
        store.Flush();
        // Long enough for the game scene to load after the boot screen and warm up again.
        var run = Screenshot(150);

        Assert.True(run.ExitCode == 0, run.Output);
        var figure = Regex.Match(run.Output, @"(\d+) frames after .* (\d+) managed bytes allocated per frame");
        Assert.True(figure.Success, run.Output);
        // A figure of zero bytes means little over a handful of frames, so more than 30 must have
        // been measured.
        Assert.True(int.Parse(figure.Groups[1].Value, CultureInfo.InvariantCulture) > 30, figure.Value);
        Assert.Equal("0", figure.Groups[2].Value);
    }

    [DisplayFact]
    public void A_window_asked_larger_than_the_screen_shrinks_to_it_and_says_so()
    {
        var run = Screenshot(5, "--demo", "--size", "9000x6000");

        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Read(Shot);
        // The screen's size differs between machines, so the test asks just that both sides came
        // out smaller than requested.
        Assert.True(png.Width < 9000 && png.Height < 6000, $"{png.Width}x{png.Height}");
        Assert.Contains("Window size 9000x6000 is larger than the screen", run.Output);
    }

    [Fact]
    public void The_emblem_for_the_menu_entry_is_written_without_a_window()
    {
        var icon = Path.Combine(mDir, "icon.png");
        var run = DesktopProcess.Run(Limit, new Dictionary<string, string?> { ["DISPLAY"] = null }, "--write-icon", icon);

        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Read(icon);
        Assert.Equal((Emblem.Size, Emblem.Size), (png.Width, png.Height));
        // An orange badge round the middle, the corners left clear.
        var rim = png.Pixels[(Emblem.Size / 2) * png.Width + 12];
        // Samples the middle row near the left edge; the limits on green rule out pure red below
        // 90 and yellow or white above 200.
        Assert.True(Red(rim) > 200 && Green(rim) is > 90 and < 200, $"{rim:X6}");
    }

    /// <summary>
    /// Code 2 marks a wrong command line, apart from the 1 returned when there is no display.
    /// </summary>
    [Fact]
    public void Bad_option_exits_with_code_2_and_says_what_is_wrong()
    {
        var run = DesktopProcess.Run(Limit, null, "--size", "wide");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--size needs WIDTHxHEIGHT", run.Output);
    }

    [Fact]
    public void Without_a_display_it_exits_with_a_clear_message_instead_of_crashing()
    {
        // Both variables are withheld, since a Wayland session could still offer a window with
        // DISPLAY alone gone.
        var run = DesktopProcess.Run(Limit, new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
            "--data-dir", Path.Combine(mDir, "data"));

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("No display", run.Output);
    }
}
