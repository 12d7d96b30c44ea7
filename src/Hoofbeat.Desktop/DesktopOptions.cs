/*
 * Turns the command line into an immutable record of settings, or into one message about the first
 * thing wrong with it. Parse walks the arguments once, checking each value as it is read, and
 * tests combinations of options only after the walk. Settings that may also come from saved data
 * have a null or a "given" flag to show that the command line left them alone. ResolveDataDir
 * works out the data folder separately, from the parsed option and the host system.
 */
using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat.Desktop;

/// <summary>The desktop command line, parsed once at start-up.</summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// Plain text that nothing checks against Parse: a new option, limit or default has to be
    /// changed in both places.
    /// </summary>
    public const string Usage = """
        Usage: Hoofbeat.Desktop [options]
          --size WxH         window size in pixels (default: the last size, else 1280x720)
          --windowed         start in a window (default: as the game was left)
          --fullscreen       start full screen
          --lang en|cn|zh    language of the texts (default: the saved choice)
          --data-dir DIR     folder for saved data and the log
                             (default $XDG_DATA_HOME/hoofbeat or ~/.local/share/hoofbeat;
                             on Windows %APPDATA%\Hoofbeat)
          --seed N           seed of the random source, for repeatable runs
          --screenshot FILE  render some frames, save a PNG to FILE and exit
                             (with --replay: the replay's last frame)
          --frames N         frames of the first screen (after the boot screen) to render
                             before the screenshot (default 60)
          --render-scale auto|100|75|50
                             size of the 3D scene against the window's, for this start
                             (default: the saved setting; auto keeps it to 1080 lines)
          --write-icon FILE  write the game's emblem as a PNG (for a menu entry) and exit
          --write-glyphs FILE
                             write every character the texts use (for cutting a font down to
                             them) as UTF-8 and exit
          --verbose          log the game's working in detail (road pieces, screens)
          --replay FILE      play the best run of a records file (records.dat in the
                             data folder holds the player's; a run exported from the
                             records page is a .hbrun file) and exit
          --demo             show the renderer's demo scene instead of the game
          --scene NAME       start in a registered scene instead of the start scene
                             (scnCharacters... galleries of the models)
          --bare meshes|instanced|lit|window
                             draw the world as a bare raylib loop would (one DrawMesh per
                             mesh, or instanced per mesh, flat colour; lit: the game's light,
                             fog and cuts, one draw per mesh), to measure against; window:
                             only open a window, show --frames cleared frames and exit
          --version          print the game's version and exit
          --help             show this text
        Exit codes: 0 done, 1 the window failed, 2 a bad option or an unusable data folder,
        3 another Hoofbeat runs on the same data folder.
        """;

    /// <summary>
    /// Width and Height hold these defaults when --size is absent, so read SizeGiven to tell a
    /// default from a chosen 1280x720.
    /// </summary>
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>
    /// False both for --windowed and for neither option; WindowModeGiven tells the two apart.
    /// </summary>
    public bool Fullscreen { get; init; }
    /// <summary>--size was given: it wins over the size remembered from the last start.</summary>
    public bool SizeGiven { get; init; }
    /// <summary>--windowed or --fullscreen was given: it wins over the remembered full-screen setting.</summary>
    public bool WindowModeGiven { get; init; }
    /// <summary>
    /// One of sLanguages in lower case, or null when --lang was not given.
    /// </summary>
    public string? Language { get; init; }
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public string? ScreenshotPath { get; init; }
    public int Frames { get; init; } = 60;
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }
    public bool Demo { get; init; }
    public bool Verbose { get; init; }
    public string? IconPath { get; init; }
    public string? GlyphsPath { get; init; }
    public string? Scene { get; init; }
    public string? ReplayPath { get; init; }
    public BareDraw Bare { get; init; }
    /// <summary>--render-scale, one of <see cref="DisplayChoices.RenderScales"/>; null for the saved setting.</summary>
    public int? RenderScale { get; init; }

    /// <summary>
    /// Compared with the lower-cased value, so entries here must be lower case. The --lang error
    /// message repeats the list.
    /// </summary>
    private static readonly string[] sLanguages = ["en", "cn", "zh"];

    /// <summary>Parses the arguments; on a bad one returns null and a message saying what is wrong.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // Each option replaces o with a changed copy, so when an option is repeated the last one
        // wins: "--seed 1 --seed 2" gives 2.
        var o = new DesktopOptions();
        var framesGiven = false;
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the next argument as the current option's value and moves i past it, so the
            // loop does not read it as an option. An argument starting with "--" is left in place
            // and null is returned: "--seed --demo" fails for want of a number. A single dash is
            // accepted, which lets "--seed -5" through.
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so a bad option later in the line still returns
                    // the error and not the help flag.
                    o = o with { ShowHelp = true };
                    break;
                case "--version":
                    o = o with { ShowVersion = true };
                    break;
                case "--write-icon":
                {
                    var v = Value();
                    // Covers a missing value and a blank one, such as an empty quoted argument
                    // from a script.
                    if (string.IsNullOrWhiteSpace(v)) return Fail(out error, "--write-icon needs a file name.");
                    o = o with { IconPath = v };
                    break;
                }
                case "--write-glyphs":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return Fail(out error, "--write-glyphs needs a file name.");
                    o = o with { GlyphsPath = v };
                    break;
                }
                case "--verbose":
                    o = o with { Verbose = true };
                    break;
                case "--demo":
                    o = o with { Demo = true };
                    break;
                case "--scene":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return Fail(out error, "--scene needs a scene name.");
                    o = o with { Scene = v };
                    break;
                }
                case "--replay":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return Fail(out error, "--replay needs a records file.");
                    o = o with { ReplayPath = v };
                    break;
                }
                case "--windowed":
                    // Both window options write the same two properties, so the later one on the
                    // line decides.
                    o = o with { Fullscreen = false, WindowModeGiven = true };
                    break;
                case "--fullscreen":
                    o = o with { Fullscreen = true, WindowModeGiven = true };
                    break;
                case "--size":
                {
                    var v = Value();
                    // The null test comes first because TryParseSize needs a string; w and h are
                    // used only when it succeeded.
                    if (v is null || !TryParseSize(v, out var w, out var h))
                        return Fail(out error, $"--size needs WIDTHxHEIGHT between 64x64 and 16384x16384, got '{v}'.");
                    o = o with { Width = w, Height = h, SizeGiven = true };
                    break;
                }
                case "--lang":
                {
                    // Lower-cased before the check, so "EN" is accepted and stored as "en". The
                    // error message shows the lower-cased form too.
                    var v = Value()?.ToLowerInvariant();
                    if (v is null || Array.IndexOf(sLanguages, v) < 0)
                        return Fail(out error, $"--lang needs one of en, cn, zh, got '{v}'.");
                    o = o with { Language = v };
                    break;
                }
                case "--data-dir":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return Fail(out error, "--data-dir needs a folder.");
                    o = o with { DataDir = v };
                    break;
                }
                case "--seed":
                {
                    var v = Value();
                    // A missing value arrives as null, which TryParse refuses like any other
                    // non-number. Negative seeds are allowed; a number beyond the int range, such
                    // as 3000000000, is an error.
                    if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                        return Fail(out error, $"--seed needs a whole number, got '{v}'.");
                    o = o with { Seed = seed };
                    break;
                }
                case "--screenshot":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return Fail(out error, "--screenshot needs a file name.");
                    o = o with { ScreenshotPath = v };
                    break;
                }
                case "--bare":
                {
                    var v = Value();
                    // The match is case-sensitive: "Lit" is refused. Null, for a missing value,
                    // falls to the last arm as well.
                    BareDraw? bare = v switch
                    {
                        "meshes" => BareDraw.Meshes, "instanced" => BareDraw.Instanced, "lit" => BareDraw.Lit, "window" => BareDraw.Window,
                        _ => null,
                    };
                    if (bare is null) return Fail(out error, $"--bare needs meshes, instanced, lit or window, got '{v}'.");
                    o = o with { Bare = bare.Value };
                    break;
                }
                case "--render-scale":
                {
                    var v = Value();
                    // The word "auto" is the only way to choose AutoScale: its number is refused
                    // even if the list of scales holds it. NumberStyles.None takes digits alone,
                    // so "+75" and "75%" fail, and a number outside the list, such as 60, gives
                    // null and the error below.
                    int? scale = v == "auto" ? DisplayChoices.AutoScale
                        : int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n != DisplayChoices.AutoScale
                            && Array.IndexOf(DisplayChoices.RenderScales, n) >= 0 ? n : null;
                    if (scale is null) return Fail(out error, $"--render-scale needs auto, 100, 75 or 50, got '{v}'.");
                    o = o with { RenderScale = scale };
                    break;
                }
                case "--frames":
                {
                    var v = Value();
                    // The range test runs only after a successful parse, so n is a real value
                    // there; 1 and 100000 are both accepted.
                    if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 1 || n > 100000)
                        return Fail(out error, $"--frames needs a number from 1 to 100000, got '{v}'.");
                    o = o with { Frames = n };
                    // Needed because Frames is 60 by default, so its value alone cannot show
                    // whether --frames was on the line.
                    framesGiven = true;
                    break;
                }
                default:
                    return Fail(out error, $"Unknown option '{arg}'.");
            }
        }
        // Checked after the loop, when all options are known, so the order on the line does not
        // matter: --frames may come before --screenshot.
        if (framesGiven && o.ScreenshotPath is null) return Fail(out error, "--frames goes with --screenshot FILE.");
        if (framesGiven && o.ReplayPath is not null) return Fail(out error, "--frames does not go with --replay: the replay's end is the last frame.");
        // The replay plays in the game's own scene and ends the program from there; another scene never would.
        if (o.ReplayPath is not null && (o.Scene is not null || o.Demo))
            return Fail(out error, "--replay does not go with --scene or --demo: a replay plays in the game itself.");
        return o;
    }

    /// <summary>
    /// Sets the message and returns null, so a caller can leave Parse in one statement with both
    /// results in agreement.
    /// </summary>
    private static DesktopOptions? Fail(out string? error, string message)
    {
        error = message;
        return null;
    }

    /// <summary>
    /// Splits at the first x: "1280x720" has it at index 4 and gives 1280 and 720. An x at index 0
    /// or none at all fails, and "1280x720x2" fails because "720x2" is not a number. Signs and
    /// spaces are refused. After a failure the out values may be half filled ("1280x" leaves width
    /// at 1280), so use them only on true.
    /// </summary>
    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var x = text.IndexOfAny(['x', 'X']);
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 64 and <= 16384 && height is >= 64 and <= 16384;
    }

    /// <summary>
    /// The data folder: the option; else on Windows %APPDATA%\Hoofbeat; elsewhere $XDG_DATA_HOME/hoofbeat,
    /// else ~/.local/share/hoofbeat.
    /// </summary>
    public string ResolveDataDir() => ResolveDataDir(HostSystem.Current);

    /// <summary>
    /// Tries the sources in order and returns the first that applies. It only builds a path: it
    /// neither creates the folder nor checks that it can be used.
    /// </summary>
    public string ResolveDataDir(HostSystem system)
    {
        // A relative --data-dir is taken from the current directory at the time of this call, so a
        // change of directory in between would change the result.
        if (DataDir is not null) return Path.GetFullPath(DataDir);
        if (system.IsWindows) return Path.Combine(system.Folder(Environment.SpecialFolder.ApplicationData), "Hoofbeat");
        var xdg = system.Variable("XDG_DATA_HOME");
        // An unset, empty or relative XDG_DATA_HOME is passed over: "data" leads to
        // .local/share/hoofbeat under the user's home, while "/srv/data" gives /srv/data/hoofbeat.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "hoofbeat");
        return Path.Combine(system.Folder(Environment.SpecialFolder.UserProfile), ".local", "share", "hoofbeat");
    }
}
