/*
 * Covers number grouping, colour markup and the way labels fit their text. The first tests call
 * NumberText and TextMarkup directly, while the label tests build real labels in a UiHost and read
 * back the measured lines and sizes. Each label test has a host of its own and disposes it at the
 * end.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.UI;

public sealed class TextTests
{
    /// <summary>
    /// The cases stand on both sides of each new comma, such as 999 and 1000, and check that a
    /// minus sign is not counted as a digit.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(7L, "7")]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1,000")]
    [InlineData(12345L, "12,345")]
    [InlineData(100000L, "100,000")]
    [InlineData(1234567L, "1,234,567")]
    [InlineData(2147483647L, "2,147,483,647")]
    [InlineData(-1234L, "-1,234")]
    public void Digit_grouping(long value, string shown) => Assert.Equal(shown, NumberText.Grouped(value));

    /// <summary>
    /// A tag needs exactly the shape of six hex digits in brackets: GG is not hex, FF00 is too
    /// short and "[-" is not closed, so these stay as text. A "[-]" with nothing to close is still
    /// removed.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("[FF0000]red[-] plain", "red plain")]
    [InlineData("a[00FF00]b[0000FF]c[-]d[-]e", "abcde")]
    [InlineData("[GG0000]x", "[GG0000]x")]
    [InlineData("[FF00]x[-", "[FF00]x[-")]
    [InlineData("[-]start", "start")]
    [InlineData("[ff8800]lower", "lower")]
    public void Markup_is_stripped_and_malformed_tags_stay_text(string text, string visible) =>
        Assert.Equal(visible, TextMarkup.Strip(text));

    [Fact]
    public void Markup_colours_nest_and_pop()
    {
        var chars = new List<MarkupChar>();
        TextMarkup.Parse("a[FF0000]b[00FF00]c[-]d[-]e", true, chars, new List<Color>());
        var red = Color.FromRgb(255, 0, 0);
        var green = Color.FromRgb(0, 255, 0);
        // Each [-] returns to the colour before the last tag: c is green, d is red again and e has
        // none.
        Assert.Equal([null, red, green, red, null], chars.Select(c => c.Color).ToArray());
    }

    [Fact]
    public void Labels_wrap_shrink_clamp_and_resize()
    {
        using var ui = new UiHost();
        var words = UIBuild.Label(ui.RootTransform, "w", "one two three four five six", 20f, 120, 200, 0,
            overflow: UILabelOverflow.ResizeHeight);
        Assert.True(words.LineCount >= 2);
        Assert.True(words.PrintedSize.X <= 120f);
        // ResizeHeight keeps the width and sets the height to the printed height, rounded up to a
        // whole unit.
        Assert.Equal((int)MathF.Ceiling(words.PrintedSize.Y), words.Height);

        // No overflow is passed here, so this also pins shrinking as the default of UIBuild.Label.
        var shrink = UIBuild.Label(ui.RootTransform, "s", "a very long line of text indeed", 40f, 200, 50, 0);
        Assert.True(shrink.PrintedFontSize < 40f);
        Assert.True(shrink.PrintedSize.Y <= 50.5f);

        var clamp = UIBuild.Label(ui.RootTransform, "c", "one\ntwo\nthree", 20f, 200, 30, 0, overflow: UILabelOverflow.ClampContent);
        // A height of 30 has room for one line of size 20 but not for two, so the other lines are
        // dropped.
        Assert.Equal(1, clamp.LineCount);

        var free = UIBuild.Label(ui.RootTransform, "f", "[FF0000]12[-]34", 20f, 10, 10, 0, overflow: UILabelOverflow.ResizeFreely);
        Assert.Equal(4, free.VisibleCharacterCount);
        // The four visible characters need 44 units, so the label grows from 10; the tags add no
        // width.
        Assert.Equal((int)MathF.Ceiling(4 * 20f * 0.55f), free.Width);
    }

    [Fact]
    public void Cjk_text_wraps_between_characters()
    {
        using var ui = new UiHost();
        var l = UIBuild.Label(ui.RootTransform, "cjk", "你好世界你好世界", 20f, 70, 200, 0, overflow: UILabelOverflow.ResizeHeight);
        // Three characters of 20 units fit in 70, which splits the eight into 3 + 3 + 2.
        Assert.Equal(3, l.LineCount);
    }

    [Theory]
    [InlineData("用方向键换道，向上跳，向下滚。按空格键举起盾牌。")]
    [InlineData("用方向鍵換道、向上跳（或按 W）、向下滾。「暫停」後繼續！")]
    [InlineData("按键：左、右、跳、滚；还有盾牌……好吗？")]
    public void Chinese_lines_never_start_with_closing_or_end_with_opening_punctuation(string text)
    {
        using var ui = new UiHost();
        // Every width from two characters to the whole text: wherever the lines fall.
        for (var width = 40; width <= 20 * text.Length + 20; width += 5)
        {
            var l = UIBuild.Label(ui.RootTransform, "cjk", text, 20f, width, 2000, 0, overflow: UILabelOverflow.ResizeHeight);
            var lines = Enumerable.Range(0, l.LineCount).Select(l.LineText).ToArray();
            // Spaces may be lost at a break, so they are left out of the comparison; other
            // characters must neither vanish nor repeat.
            Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
            for (var i = 1; i < lines.Length; i++)
                Assert.True(lines[i].Length > 0 && "。，、：；！？）」』…".IndexOf(lines[i][0]) < 0,
                    $"width {width}: line {i} begins \"{lines[i]}\"");
            // The last line is exempt, since its end is the end of the text and not a break.
            // TrimEnd keeps a trailing space from hiding an opening bracket.
            for (var i = 0; i < lines.Length - 1; i++)
                Assert.True("（「『".IndexOf(lines[i].TrimEnd()[^1]) < 0, $"width {width}: line {i} ends \"{lines[i]}\"");
            // Removes the label before the next width, or one would pile up for each pass.
            SceneObject.Destroy(l.Owner);
        }
    }
}
