/*
 * Tests line breaking, alignment and shrinking without building any widget. Each test calls
 * Measure, which picks the font size and breaks the lines, then Place where it needs the positions
 * of the pieces. At size 20 a Latin character is 20 * 0.55 = 11 units wide and a wide one 20, and
 * the expected numbers follow from that.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.UI;

/// <summary>The text layout on its own, with the headless metrics: 0.55 em a Latin character, 1 em a wide one.</summary>
[Collection(LintCollection.Name)]
public sealed class TextLayoutTests
{
    private static readonly ApproximateFontMetrics sMetrics = new();

    private static string[] Lines(string text, float width)
    {
        var layout = new TextLayout();
        layout.Measure(text, true, sMetrics, new TextFit(20f, 8f, UILabelOverflow.ResizeHeight), width, 0f);
        layout.Place(text, UITextAlignment.Left, width);
        // Pieces with the same Y form one line. GroupBy keeps the order in which lines first
        // appear, so the array reads from the first line to the last.
        return layout.Pieces.GroupBy(p => p.Y).Select(g => string.Concat(g.Select(p => text.Substring(p.Start, p.Length)))).ToArray();
    }

    /// <summary>
    /// Worked at size 20: "one two" takes 77 of 80 units, five letters fill 55 exactly, and "ab你"
    /// takes 42 of 50, where one more wide character would need 62.
    /// </summary>
    [Theory]
    [InlineData("one two three", 80f, new[] { "one two", "three" })]
    [InlineData("abcdefghij", 55f, new[] { "abcde", "fghij" })]
    [InlineData("ab你好", 50f, new[] { "ab你", "好" })]
    [InlineData("one\ntwo", 500f, new[] { "one", "two" })]
    public void Lines_break_at_spaces_around_wide_characters_and_inside_a_word_too_long(string text, float width, string[] lines) =>
        Assert.Equal(lines, Lines(text, width));

    [Fact]
    public void Colour_runs_are_placed_along_an_aligned_line_and_count_what_comes_before_them()
    {
        const string text = "[FF0000]ab[-]cd";
        var layout = new TextLayout();
        layout.Measure(text, true, sMetrics, new TextFit(20f, 8f, UILabelOverflow.ClampContent), 100f, 30f);
        layout.Place(text, UITextAlignment.Right, 100f);
        Assert.Equal(4, layout.VisibleTotal);
        var (red, plain) = (layout.Pieces[0], layout.Pieces[1]);
        Assert.Equal((Color?)Color.FromRgb(255, 0, 0), red.Color);
        Assert.Null(plain.Color);
        // Visible is the number of shown characters before the piece; the tags themselves don't
        // count.
        Assert.Equal([0, 2], [red.Visible, plain.Visible]);
        // The four characters take 44 units, so right-aligned in 100 the red run starts at 56 and
        // the plain one at 78.
        Assert.Equal(100f - 4 * 11f, red.X, 3);
        Assert.Equal(100f - 2 * 11f, plain.X, 3);
    }

    [Fact]
    public void A_text_too_big_for_its_box_shrinks_until_it_fits_but_not_below_the_floor()
    {
        var layout = new TextLayout();
        layout.Measure("a very long line of text indeed", true, sMetrics, new TextFit(40f, 8f, UILabelOverflow.ShrinkContent), 200f, 50f);
        // At size 40 the 31 characters would need 682 units on one line, far more than the box
        // holds, so some shrinking is certain.
        Assert.InRange(layout.PrintedFontSize, 8f, 39.9f);
        Assert.True(layout.Content.X <= 200.5f && layout.Content.Y <= 50.5f, $"{layout.Content}");

        layout.Measure("a very long line of text indeed", true, sMetrics, new TextFit(40f, 30f, UILabelOverflow.ShrinkContent), 20f, 10f);
        // The box is too small even at size 30, and the floor wins over the fit: the text is left
        // to overflow.
        Assert.Equal(30f, layout.PrintedFontSize);

        // One line of 5.5 em in 110 units fits at 20 at most: the size found is within half a percent of it,
        // not a whole shrinking step (7 %) below.
        layout.Measure("abcdefghij", true, sMetrics, new TextFit(40f, 8f, UILabelOverflow.ShrinkContent), 110f, 30f);
        Assert.InRange(layout.PrintedFontSize, 19.9f, 20f);
        Assert.True(layout.Content.X <= 110.5f && layout.LineCount == 1, $"{layout.Content}");
    }
}
