/*
 * Checks how the desktop command line is parsed: one full set of options, the defaults, and the
 * refusals. Parse hands back an options value and a null error on success, or null and a message
 * on failure, so the tests look at both sides. No window is opened here; the parser is called
 * directly with argument arrays.
 */
using Hoofbeat.Desktop;

namespace Hoofbeat.Tests.Desktop;

[Collection(LintCollection.Name)]
public sealed class DesktopOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // The value after --seed starts with a dash and must still be taken as the number -5, not
        // as another option. "CN" goes in as capitals and must come out as "cn".
        var o = DesktopOptions.Parse(
            ["--size", "800x600", "--fullscreen", "--lang", "CN", "--data-dir", "/tmp/x", "--seed", "-5", "--screenshot", "a.png", "--frames", "12",
             "--bare", "instanced", "--render-scale", "75"],
            out var error);

        Assert.Null(error);
        // The whole value is compared, so an option that is not listed here must still have its
        // default after parsing.
        Assert.Equal(new DesktopOptions
        {
            Width = 800, Height = 600, SizeGiven = true, Fullscreen = true, WindowModeGiven = true, Language = "cn", DataDir = "/tmp/x", Seed = -5,
            ScreenshotPath = "a.png", Frames = 12, Bare = BareDraw.Instanced, RenderScale = 75,
        }, o);
    }

    [Fact]
    public void Defaults_are_a_1280x720_window()
    {
        var o = DesktopOptions.Parse([], out _)!;
        Assert.Equal((1280, 720, false, 60, false, false), (o.Width, o.Height, o.Fullscreen, o.Frames, o.SizeGiven, o.WindowModeGiven));
        // With both switches given, the later --windowed wins over --fullscreen.
        Assert.False(DesktopOptions.Parse(["--fullscreen", "--windowed"], out _)!.Fullscreen);
    }

    /// <summary>
    /// Each row is split at single spaces, so no value in it may contain one. The row with
    /// "--frames 0" also names a screenshot, so that only the number can be at fault; 99999999999
    /// is too large for a 32-bit seed.
    /// </summary>
    [Theory]
    [InlineData("--size", "--size needs")]
    [InlineData("--size 0x600", "--size needs")]
    [InlineData("--size 800x", "--size needs")]
    [InlineData("--size 99999x600", "--size needs")]
    [InlineData("--lang fr", "--lang needs")]
    [InlineData("--seed many", "--seed needs")]
    [InlineData("--seed 99999999999", "--seed needs")]
    [InlineData("--frames 0 --screenshot a.png", "--frames needs")]
    [InlineData("--frames 5", "--frames goes with --screenshot")]
    [InlineData("--screenshot", "--screenshot needs")]
    [InlineData("--data-dir", "--data-dir needs")]
    [InlineData("--replay", "--replay needs")]
    [InlineData("--replay r.dat --screenshot a.png --frames 5", "--frames does not go with --replay")]
    [InlineData("--replay r.dat --scene scnCharacters --screenshot a.png", "--replay does not go with --scene or --demo")]
    [InlineData("--scene scnCharacters --replay r.dat", "--replay does not go with --scene or --demo")]
    [InlineData("--replay r.dat --demo --screenshot a.png", "--replay does not go with --scene or --demo")]
    [InlineData("--colour", "Unknown option '--colour'")]
    [InlineData("--bare flat", "--bare needs meshes, instanced, lit or window")]
    [InlineData("--render-scale 60", "--render-scale needs auto, 100, 75 or 50")]
    public void Bad_options_are_refused_with_a_message(string args, string message)
    {
        Assert.Null(DesktopOptions.Parse(args.Split(' '), out var error));
        Assert.Contains(message, error);
    }
}
