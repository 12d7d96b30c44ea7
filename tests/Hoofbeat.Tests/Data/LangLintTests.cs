/*
 * Lints the language files as they lie on disk. The raw texts and their parsed dictionaries are
 * held in two static arrays in the order of Lang.langSurfixes, with English at index 0 as the
 * reference. Duplicates are looked for in the raw text, and the other checks use the dictionaries.
 * The keys the game needs are gathered by regular expressions over its source and by reflection
 * over the shop tables, then looked up in each language.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Data;

/// <summary>The language files against each other and against every text key the game's code asks for.</summary>
public sealed partial class LangLintTests
{
    private static readonly string[] sTexts =
        Lang.langSurfixes.Select(s => File.ReadAllText(Path.Combine(Resources.ContentRoot, "Lang", "client_" + s + ".txt"))).ToArray();

    /// <summary>
    /// Static initialisers run in textual order, so this field must stay below sTexts, which would
    /// otherwise still be null here.
    /// </summary>
    private static readonly Dictionary<string, string>[] sFiles = sTexts.Select(LangFile.Parse).ToArray();

    [Fact]
    public void No_key_is_written_twice()
    {
        foreach (var text in sTexts)
        {
            // This works on raw lines because a dictionary holds one text per key and would hide a
            // repeat. Trim also removes the carriage return left by splitting "\r\n" at the line
            // feed.
            var keys = text.Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith("//", StringComparison.Ordinal))
                .Select(l => l.Split('=', 2)[0].Trim());
            Assert.Empty(keys.GroupBy(k => k).Where(g => g.Count() > 1).Select(g => g.Key));
        }
    }

    [Fact]
    public void All_languages_have_the_same_keys_and_no_empty_texts()
    {
        var english = sFiles[0];
        for (var i = 1; i < sFiles.Length; i++)
        {
            // Except looks one way, so two calls are needed: the first finds keys the other
            // language lacks, the second finds keys English lacks.
            Assert.Empty(english.Keys.Except(sFiles[i].Keys));
            Assert.Empty(sFiles[i].Keys.Except(english.Keys));
        }
        foreach (var file in sFiles) Assert.Empty(file.Where(kv => kv.Value.Trim().Length == 0).Select(kv => kv.Key));
    }

    /// <summary>
    /// The English pattern needs word boundaries so that "tape" does not count as "tap". Chinese is
    /// written without spaces, so those patterns match anywhere in a text.
    /// </summary>
    [Theory]
    [InlineData(0, @"\b(?i:tap|taps|tapping|swipe|swipes|swiping|touch|finger)\b")]
    [InlineData(1, "点击屏幕|双击屏幕|滑动|手指|触摸")]
    [InlineData(2, "點擊螢幕|點兩下螢幕|滑動|手指|觸控")]
    public void No_text_speaks_of_a_touch_screen(int language, string phoneWords)
    {
        var words = new Regex(phoneWords);
        Assert.Empty(sFiles[language].Where(kv => words.IsMatch(kv.Value)).Select(kv => $"{kv.Key}={kv.Value}"));
    }

    [Fact]
    public void Placeholders_and_list_lengths_match_across_languages_and_every_text_formats()
    {
        foreach (var (key, text) in sFiles[0])
        {
            // Placeholders are compared as sets, so a translation may reorder or repeat them: "{0}
            // {1}" matches "{1} {0} {0}".
            var expected = Placeholders(text);
            foreach (var file in sFiles)
            {
                var other = file[key];
                Assert.True(expected.SetEquals(Placeholders(other)), $"{key}: \"{text}\" vs \"{other}\"");
                // The result of the formatting is dropped, as the check is that it does not throw.
                // With the arguments 0 to 3, a text asking for "{4}" fails with a FormatException.
                var args = Enumerable.Range(0, 4).Select(n => (object)n).ToArray();
                // Key marks ("{jump}") are filled in with the current keys first; any other name would not format.
                string.Format(CultureInfo.InvariantCulture, KeyPrompts.Fill(other), args);
            }
        }
        foreach (var list in new[] { "hintPraise", "hintElate" })
            foreach (var file in sFiles) Assert.True(file[list].Split('|').Length >= 8, list);
    }

    [Fact]
    public void Every_key_the_code_uses_is_in_every_language()
    {
        var keys = KeysInSource().Concat(KeysInTables()).ToHashSet();
        // Without this, a pattern that stopped matching anything would leave no keys to look up
        // and the test would pass unnoticed.
        Assert.NotEmpty(keys);
        foreach (var (file, suffix) in sFiles.Zip(Lang.langSurfixes))
            Assert.Empty(keys.Where(k => !file.ContainsKey(k)).Select(k => suffix + ": " + k));
    }

    private static HashSet<string> Placeholders(string text) =>
        PlaceholderPattern().Matches(text).Select(m => m.Value).ToHashSet();

    /// <summary>Literal keys handed to Lang, and literals that follow the key naming of the game's texts.</summary>
    private static IEnumerable<string> KeysInSource()
    {
        var root = FindSourceRoot();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            // Sources below an obj folder are generated by the build and are skipped.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            var code = File.ReadAllText(file);
            foreach (Match m in LangCallPattern().Matches(code)) yield return m.Groups[1].Value;
            foreach (Match m in KeyLiteralPattern().Matches(code)) yield return m.Groups[1].Value;
        }
    }

    /// <summary>Title and description keys held by the shop's tables.</summary>
    private static IEnumerable<string> KeysInTables()
    {
        // The two tables hold different types, so items are handled as plain objects and their
        // fields found by name. A missing, null or non-string field yields nothing.
        foreach (var item in MD.shopItems.Cast<object>().Concat(GD.shopUpgradeInfos))
            foreach (var name in new[] { "mName", "mDesc" })
                if (FindField(item.GetType(), name)?.GetValue(item) is string key) yield return key;
    }

    /// <summary>
    /// Reflection on a derived type does not return private fields of its bases, so each level is
    /// searched by itself, starting from the most derived.
    /// </summary>
    private static FieldInfo? FindField(Type? type, string name)
    {
        for (; type is not null; type = type.BaseType)
        {
            var f = type.GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (f is not null) return f;
        }
        return null;
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until a parent contains src/Hoofbeat, so the
    /// depth of the build output does not matter.
    /// </summary>
    private static string FindSourceRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var src = Path.Combine(dir.FullName, "src", "Hoofbeat");
            if (Directory.Exists(src)) return src;
        }
        throw new DirectoryNotFoundException("src/Hoofbeat not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Matches "{0}" and "{jump}", but not "{0:D3}" or "{Jump}".
    /// </summary>
    [GeneratedRegex(@"\{(?:\d+|[a-z]+)\}")]
    private static partial Regex PlaceholderPattern();

    /// <summary>
    /// Sees a key only where it is a string literal in first place; a key passed in a variable has
    /// to be caught by the naming pattern or the tables.
    /// </summary>
    [GeneratedRegex(@"Lang\.(?:Get|Format|GetArray)\(\s*""([^""]+)""")]
    private static partial Regex LangCallPattern();

    /// <summary>
    /// The whole literal must fit the naming: "hintPraise", "ui_free" and "uiLevel" match, while
    /// "FlyingUpgradeDesc" does not and is found only through a direct Lang call or a table.
    /// </summary>
    [GeneratedRegex(@"""((?:cd|hint)[A-Z]\w*|ui(?:[A-Z]|_)\w*|pf\w+_txt\w+|Tut\d\w*_txt\d+)""")]
    private static partial Regex KeyLiteralPattern();
}
