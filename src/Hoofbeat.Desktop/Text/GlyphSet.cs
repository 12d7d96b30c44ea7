using System.Text;
using Hoofbeat.Platform;

namespace Hoofbeat.Desktop.Text;

/// <summary>The characters the font must hold: printable ASCII, a little punctuation, and every character of the language files.</summary>
public static class GlyphSet
{
    private const string Extras = "…·•×—–“”‘’©°€¥";

    /// <summary>The language files beside the executable.</summary>
    public static string LanguageFolder => Path.Combine(AppContext.BaseDirectory, "content", "Lang");

    /// <summary>Writes the characters of <see cref="LanguageFolder"/> to a UTF-8 file; false, printed, when it cannot.</summary>
    public static bool Write(string path)
    {
        var text = new StringBuilder();
        foreach (var c in Collect(LanguageFolder)) text.Append(char.ConvertFromUtf32(c));
        try
        {
            File.WriteAllText(path, text.ToString(), new UTF8Encoding(false));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot write {path}: {e.Message}");
            return false;
        }
    }

    public static int[] Collect(string languageFolder)
    {
        var set = new SortedSet<int>();
        for (var c = 32; c < 127; c++) set.Add(c);
        AddText(set, Extras);
        if (Directory.Exists(languageFolder))
        {
            foreach (var file in Directory.EnumerateFiles(languageFolder, "*", SearchOption.AllDirectories))
            {
                // Each file has its own try, so one that cannot be read is logged and the others
                // still add their characters.
                try { AddText(set, File.ReadAllText(file, Encoding.UTF8)); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warn($"Cannot read {file} for its characters: {e.Message}");
                }
            }
        }
        else
        {
            Log.Warn($"No language folder at {languageFolder}; the font holds ASCII only.");
        }
        var result = new int[set.Count];
        set.CopyTo(result);
        return result;
    }

    private static void AddText(SortedSet<int> set, string text)
    {
        // Runes join surrogate pairs, so a character beyond U+FFFF enters as one codepoint. Line
        // breaks, tabs and other controls are left out.
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && !Rune.IsControl(rune)) set.Add(rune.Value);
    }

    /// <summary>True when some character is Chinese, Japanese or Korean (needs a CJK font).</summary>
    public static bool NeedsCjk(IEnumerable<int> codepoints)
    {
        // The first hit decides. Punctuation such as U+2026 lies below 0x2E80 and does not count
        // as CJK.
        foreach (var c in codepoints)
            if (c is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF
                or >= 0x20000 and <= 0x2FFFF)
                return true;
        return false;
    }
}
