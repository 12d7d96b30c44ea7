using System.ComponentModel;
using System.Diagnostics;
using Hoofbeat.Platform;

namespace Hoofbeat.Desktop.Text;

/// <summary>A face in a font file (the index picks a face inside a .ttc collection).</summary>
public sealed record FontFace(string Path, int Index);

/// <summary>Asks fontconfig for a font that covers a language.</summary>
public static class FontLocator
{
    /// <summary>
    /// The font for the texts: a CJK face for the game's language when the texts hold Chinese (simplified
    /// for "cn", traditional for "zh"), otherwise or when none is installed a Latin one; null when
    /// fontconfig finds nothing at all.
    /// </summary>
    public static FontFace? Choose(string language, bool needsCjk)
    {
        if (needsCjk)
        {
            var lang = language == "zh" ? "zh-tw" : "zh-cn";
            var cjk = Match("sans-serif:lang=" + lang, lang);
            if (cjk is not null) return cjk;
            Log.Warn($"No font covering {lang} was found (install fonts-noto-cjk); Chinese text shows as '?'. Using a Latin font.");
        }
        var latin = Match("sans-serif:lang=en", "en");
        if (latin is null) Log.Warn("fontconfig found no font; using raylib's built-in font.");
        return latin;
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
