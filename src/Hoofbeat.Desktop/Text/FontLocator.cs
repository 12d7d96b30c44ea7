using System.ComponentModel;
using System.Diagnostics;
using Hoofbeat.Platform;

namespace Hoofbeat.Desktop.Text;

/// <summary>A face in a font file (the index picks a face inside a .ttc collection).</summary>
public sealed record FontFace(string Path, int Index);

/// <summary>Finds the font for the texts: fontconfig's first, then the faces the game carries in its fonts folder.</summary>
public static class FontLocator
{
    /// <summary>The carried faces: Noto Sans CJK cut down to the characters of the language files.</summary>
    public const string BundledSimplified = "NotoSansCJKsc-Subset.otf";
    public const string BundledTraditional = "NotoSansCJKtc-Subset.otf";

    /// <summary>The folder beside the executable where a release keeps its fonts (made from Noto Sans CJK for the language files).</summary>
    public static string BundledFolder => Path.Combine(AppContext.BaseDirectory, "fonts");

    /// <summary>
    /// The font for the texts: a CJK face for the game's language when the texts hold Chinese (simplified
    /// for "cn", traditional for "zh"), from fontconfig where it exists, else the game's own; otherwise or
    /// when neither has one a Latin face; null when there is none at all. Windows has no fontconfig.
    /// </summary>
    public static FontFace? Choose(string language, bool needsCjk)
    {
        var fontconfig = !OperatingSystem.IsWindows();
        if (needsCjk)
        {
            var lang = language == "zh" ? "zh-tw" : "zh-cn";
            var cjk = fontconfig ? Match("sans-serif:lang=" + lang, lang) : null;
            if (cjk is not null) return cjk;
            var own = Bundled(BundledFolder, language);
            if (own is not null)
            {
                Log.Info($"Using the game's own font {own.Path} for {lang}.");
                return own;
            }
            Log.Warn($"No font covering {lang} was found (install fonts-noto-cjk); Chinese text shows as '?'. Using a Latin font.");
        }
        var latin = fontconfig ? Match("sans-serif:lang=en", "en") : null;
        latin ??= Bundled(BundledFolder, language);
        if (latin is null) Log.Warn("No font was found (fontconfig has none, the game's fonts folder is missing); using raylib's built-in font.");
        return latin;
    }

    /// <summary>The carried face for the language (traditional forms for "zh", simplified otherwise), or null when it is missing.</summary>
    public static FontFace? Bundled(string folder, string language)
    {
        var path = Path.Combine(folder, language == "zh" ? BundledTraditional : BundledSimplified);
        return File.Exists(path) ? new FontFace(path, 0) : null;
    }

    /// <summary>fc-match's best face for a pattern, or null unless its languages include <paramref name="lang"/>.</summary>
    public static FontFace? Match(string pattern, string lang)
    {
        var output = Run("fc-match", "-f", "%{file}\n%{index}\n%{lang}\n", pattern);
        if (output is null) return null;
        var lines = output.Split('\n');
        if (lines.Length < 3 || lines[0].Length == 0 || !File.Exists(lines[0])) return null;
        if (Array.IndexOf(lines[2].Split('|'), lang) < 0) return null;
        _ = int.TryParse(lines[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture,
            out var index);
        return new FontFace(lines[0], index);
    }

    private static string? Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(info);
            if (p is null) return null;
            var output = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(5000))
            {
                p.Kill();
                Log.Warn($"{program} did not answer within 5 s.");
                return null;
            }
            return p.ExitCode == 0 ? output.Result : null;
        }
        catch (Win32Exception e)
        {
            Log.Warn($"Cannot run {program} ({e.Message}); install fontconfig for proper fonts.");
            return null;
        }
    }
}
