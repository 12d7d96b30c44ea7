/*
 * Tests how language lines are parsed and how Lang looks up, formats, splits and switches texts.
 * Lang keeps its state in statics, so the constructor resets it before building a headless host
 * and Dispose resets it again, which lets a test start with no language loaded. Log lines that
 * Lang writes are read back through the host.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Data;

public sealed class LangTests : IDisposable
{
    private readonly HeadlessHost mHost;

    public LangTests()
    {
        Lang.Reset();
        mHost = new HeadlessHost();
    }

    public void Dispose()
    {
        mHost.Dispose();
        Lang.Reset();
    }

    /// <summary>
    /// The first equals sign divides the line, so "eq=a=b" gives the text "a=b". Keys lose their
    /// outer blanks while texts keep theirs, and a backslash followed by n becomes a line break. A
    /// null text means the line must yield no entry at all.
    /// </summary>
    public static TheoryData<string, string, string?> Lines => new()
    {
        { "a=b", "a", "b" },
        { "  key  = spaced text ", "key", " spaced text " },
        { "\t\tindented=yes", "indented", "yes" },
        { "two=lines\\nhere", "two", "lines\nhere" },
        { "eq=a=b", "eq", "a=b" },
        { "bare key ", "bare key", "" },
        { "ends=", "ends", "" },
        { "=lead", "lead", "" },
        { "// note=not a key", "// note", null },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Lines_parse_into_trimmed_keys_and_texts_as_written(string line, string key, string? text)
    {
        var dic = LangFile.Parse(line);
        if (text is null) Assert.Empty(dic);
        else Assert.Equal(text, Assert.Single(dic, kv => kv.Key == key).Value);
    }

    [Fact]
    public void Files_split_at_any_line_end_and_a_later_key_wins()
    {
        // All three line endings occur here, and the blank lines add nothing. Four assignments
        // leave three keys because the second "a" replaces the first.
        var dic = LangFile.Parse("a=1\r\nb=2\rc=3\n\n\na=4");
        Assert.Equal(["4", "2", "3"], new[] { dic["a"], dic["b"], dic["c"] });
        Assert.Equal(3, dic.Count);
    }

    [Fact]
    public void Get_before_any_load_loads_english_and_a_missing_key_shows_as_itself()
    {
        Assert.Equal("Free", Lang.Get("ui_free"));
        Assert.Equal(0, Lang.curLangIdx);
        Assert.Equal("noSuchKey", Lang.Get("noSuchKey"));
        // An unknown key is itself used as the format pattern. Later tests rely on this to pass
        // patterns straight to Format without adding them to a language file.
        Assert.Equal("noSuchKey 7", Lang.Format("noSuchKey {0}", 7));
    }

    [Fact]
    public void Format_fills_placeholders_in_invariant_form_and_survives_a_broken_text()
    {
        Lang.LoadLang(0);
        Assert.Equal("Level 12", Lang.Format("uiLevel", 12));
        Assert.Equal("A flight lasts 5.5 s. Each level adds 1 s.", Lang.Format("FlyingUpgradeDesc", 5.5f, 1f));
        Assert.Equal("broken {0", Lang.Format("broken {0", 1));
        Assert.Contains(mHost.Log.Lines, l => l.Message.Contains("broken {0"));
    }

    [Theory]
    [InlineData("{0,999999999}")]
    [InlineData("{0,-2000000000}")]
    [InlineData("{0:D999999999}")]
    [InlineData("Coins: {0:F100000}!")]
    public void A_text_with_an_absurd_width_or_precision_shows_unformatted_with_a_log_line(string text)
    {
        Lang.LoadLang(0);
        // Honouring these patterns would be costly: even F100000 turns 7 into 100,002 characters,
        // about 200 KB at two bytes each. Staying within 100,000 bytes, log line included, shows
        // that the text was refused before it was formatted. The counter covers this thread alone,
        // so parallel tests do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(text, Lang.Format(text, 7));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 100_000);
        Assert.Contains(mHost.Log.Errors, e => e.Contains("shown unformatted") && e.Contains(text));
    }

    /// <summary>
    /// Doubled braces are literal text, so the huge width in the last row is not a width and must
    /// not trigger the refusal.
    /// </summary>
    [Theory]
    [InlineData("{0,8}|", "       7|")]
    [InlineData("{0:D3}", "007")]
    [InlineData("{{0,999999999}} {0}", "{0,999999999} 7")]
    public void Widths_and_precisions_a_label_can_use_still_format(string text, string shown) =>
        Assert.Equal(shown, Lang.Format(text, 7));

    [Fact]
    public void GetArray_splits_at_bars_keeps_empty_entries_and_follows_the_language()
    {
        Lang.LoadLang(0);
        // "a||b" is no key, so it comes back as its own text and is then split.
        Assert.Equal(["a", "", "b"], Lang.GetArray("a||b"));
        Assert.Equal(["Free"], Lang.GetArray("ui_free"));
        var praise = Lang.GetArray("hintPraise");
        Assert.True(praise.Length >= 8);
        // The same array instance must come back, so the split is done once per language. The
        // check after the switch shows that the stored array is dropped with the old language.
        Assert.Same(praise, Lang.GetArray("hintPraise"));

        Lang.LoadLang(1);
        Assert.Equal("太精彩了！", Lang.GetArray("hintPraise")[0]);
    }

    [Fact]
    public void GetArray_keeps_the_empty_entries_of_a_loaded_text()
    {
        const string path = "Lang/client_en";
        // The real asset is loaded before its path is taken over, so that the finally block can
        // register it again for tests that run later.
        var english = Resources.Load<TextAsset>(path)!;
        Resources.RegisterAsset(path, () => new TextAsset("client_en", "gaps=|a||b|"));
        try
        {
            Lang.Reset();
            Lang.LoadLang(0);
            // Four bars make five entries, including the empty ones at both ends.
            Assert.Equal(["", "a", "", "b", ""], Lang.GetArray("gaps"));
        }
        finally
        {
            Resources.RegisterAsset(path, () => english);
        }
    }

    private sealed class Localized : Behaviour
    {
        public int Count;
        public void OnLocalize() => Count++;
    }

    [Fact]
    public void Loading_a_language_tells_every_widget_once_and_reloading_the_same_does_nothing()
    {
        var root = UIRoot.Create();
        var label = new SceneObject("label", root.Transform).AddComponent<Localized>();
        // This object lies outside the UI root, so its count must stay at 0 while the label's goes
        // to 1.
        var world = new SceneObject("world").AddComponent<Localized>();
        Lang.LoadLang(2);
        Assert.Equal((1, 0), (label.Count, world.Count));
        Assert.Equal("免費", Lang.Get("ui_free"));

        Lang.LoadLang(2);
        Assert.Equal(1, label.Count);
        // An index below zero ends at English. That is a real change from language 2, so the label
        // is told a second time.
        Lang.LoadLang(-1);
        Assert.Equal((2, 0), (label.Count, Lang.curLangIdx));
    }

    [Fact]
    public void An_unavailable_language_is_logged_and_english_is_shown()
    {
        Lang.LoadLang(7);
        // The current index must become 0 and not stay at the requested 7, so that it agrees with
        // the texts shown.
        Assert.Equal((0, "Free"), (Lang.curLangIdx, Lang.Get("ui_free")));
        Assert.Contains(mHost.Log.Lines, l => l.Message.Contains("Language 7 is not available"));
    }
}
