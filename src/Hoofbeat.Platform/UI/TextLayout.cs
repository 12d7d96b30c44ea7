using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>How a text is fitted to its box: the font size and its floor when shrinking, the overflow rule, a line cap.</summary>
/// <param name="Preferred">A size that shrinking tries before it steps below it (a label's own size when it is offered a larger one).</param>
public readonly record struct TextFit(float FontSize, float MinFontSize, UILabelOverflow Overflow, int MaxLines = 0, float SpacingY = 0f,
    float Preferred = 0f);

/// <summary>
/// Lays a text with the "[RRGGBB]…[-]" colour markup out in a box: greedy line breaking at spaces and around
/// wide (CJK) characters, shrinking or clamping as the overflow rule says, then runs of one colour placed on
/// their lines. Keeps its lists from layout to layout, so laying out the same text again allocates nothing.
/// <see cref="Measure"/> finds the lines and the size; the owner may resize its box to that; <see cref="Place"/>
/// then puts the runs within the final width.
/// </summary>
public sealed class TextLayout
{
    /// <summary>A run of one colour on one line: source range, characters shown before it, offset from the top left.</summary>
    public struct Piece
    {
        public int Start, Length, Visible;
        public float X, Y;
        public Color? Color;
    }

    private struct Line
    {
        public int First, End;
        public float Width;
    }

    private readonly List<MarkupChar> mChars = new();
    private readonly List<Color> mStack = new();
    private readonly List<float> mAdvance = new();
    private readonly List<Line> mLines = new();
    private readonly List<Piece> mPieces = new();
    private float mScale = 1f;

    public List<Piece> Pieces => mPieces;
    public int LineCount => mLines.Count;
    /// <summary>Characters shown (markup and line breaks not counted).</summary>
    public int VisibleTotal { get; private set; }
    /// <summary>The font size used after shrinking.</summary>
    public float PrintedFontSize { get; private set; }
    public float LineHeight { get; private set; }
    /// <summary>The size of the laid-out text.</summary>
    public Vector2 Content { get; private set; }

    /// <summary>Makes room for a text of up to this many characters.</summary>
    public void Reserve(int chars)
    {
        mChars.EnsureCapacity(chars);
        mAdvance.EnsureCapacity(chars);
    }

    /// <summary>Breaks the text into lines within the box, shrinking or clamping it as <paramref name="fit"/> says.</summary>
    public void Measure(ReadOnlySpan<char> text, bool markup, IFontMetrics metrics, in TextFit fit, float width, float height)
    {
        TextMarkup.Parse(text, markup, mChars, mStack);
        mAdvance.Clear();
        var visible = 0;
        for (var i = 0; i < mChars.Count; i++)
        {
            var src = mChars[i].Source;
            var isBreak = text[src] == '\n';
            mAdvance.Add(isBreak ? 0f : metrics.Measure(text.Slice(src, 1), fit.FontSize));
            if (!isBreak) visible++;
        }
        VisibleTotal = visible;

        var size = fit.FontSize;
        var fits = LayAt(text, metrics, fit, width, height, size);
        if (fit.Overflow == UILabelOverflow.ShrinkContent && !fits)
        {
            var tooLarge = size;
            while (!fits && size > fit.MinFontSize)
            {
                tooLarge = size;
                var next = size * 0.93f;
                // Never steps past the preferred size: the halvings below find the most above it that fits.
                if (size > fit.Preferred && next < fit.Preferred) next = fit.Preferred;
                size = MathF.Max(fit.MinFontSize, next);
                fits = LayAt(text, metrics, fit, width, height, size);
            }
            if (fits)
            {
                // Closer to the largest size that fits than the steps reach: a few halvings of the last step.
                var fitting = size;
                for (var i = 0; i < 4; i++)
                {
                    var mid = 0.5f * (fitting + tooLarge);
                    if (LayAt(text, metrics, fit, width, height, mid)) fitting = mid;
                    else tooLarge = mid;
                }
                // The last lines broken may be for a size that did not fit.
                LayAt(text, metrics, fit, width, height, fitting);
                size = fitting;
            }
        }
        var k = size / fit.FontSize;
        var lineH = metrics.LineHeight(size) + fit.SpacingY;
        if (fit.Overflow == UILabelOverflow.ClampContent)
        {
            var lines = Math.Max(1, (int)((height + 0.5f) / lineH));
            if (mLines.Count > lines) mLines.RemoveRange(lines, mLines.Count - lines);
        }
        mScale = k;
        PrintedFontSize = size;
        LineHeight = lineH;
        Content = new Vector2(MaxLineWidth() * k, mLines.Count * lineH);
    }

    /// <summary>Breaks the lines for the text at <paramref name="size"/>; whether they fit the box.</summary>
    private bool LayAt(ReadOnlySpan<char> text, IFontMetrics metrics, in TextFit fit, float width, float height, float size)
    {
        var k = size / fit.FontSize;
        var lineH = metrics.LineHeight(size) + fit.SpacingY;
        BreakLines(text, fit.Overflow != UILabelOverflow.ResizeFreely ? width / k : float.PositiveInfinity);
        if (fit.MaxLines > 0 && mLines.Count > fit.MaxLines && fit.Overflow != UILabelOverflow.ShrinkContent)
            mLines.RemoveRange(fit.MaxLines, mLines.Count - fit.MaxLines);
        var tooMany = fit.MaxLines > 0 && mLines.Count > fit.MaxLines;
        return !tooMany && mLines.Count * lineH <= height + 0.5f && MaxLineWidth() * k <= width + 0.5f;
    }

    /// <summary>Places the measured lines' runs, aligned within <paramref name="width"/>.</summary>
    public void Place(ReadOnlySpan<char> text, UITextAlignment alignment, float width)
    {
        mPieces.Clear();
        var visible = 0;
        var lineIndex = 0;
        var charIndex = 0;
        foreach (var line in mLines)
        {
            for (; charIndex < line.First; charIndex++)
                if (text[mChars[charIndex].Source] != '\n') visible++;
            var x = alignment switch
            {
                UITextAlignment.Left => 0f,
                UITextAlignment.Right => width - line.Width * mScale,
                _ => (width - line.Width * mScale) * 0.5f,
            };
            var y = lineIndex * LineHeight;
            var i = line.First;
            while (i < line.End)
            {
                var first = mChars[i];
                if (text[first.Source] == '\n') { i++; continue; }
                var start = i;
                var runWidth = 0f;
                while (i < line.End && mChars[i].Source == first.Source + (i - start) && mChars[i].Color == first.Color
                       && text[mChars[i].Source] != '\n')
                {
                    runWidth += mAdvance[i];
                    i++;
                }
                mPieces.Add(new Piece { Start = first.Source, Length = i - start, Visible = visible, X = x, Y = y, Color = first.Color });
                visible += i - start;
                x += runWidth * mScale;
            }
            charIndex = line.End;
            lineIndex++;
        }
    }

    private float MaxLineWidth()
    {
        var w = 0f;
        foreach (var l in mLines) w = MathF.Max(w, l.Width);
        return w;
    }

    private bool IsWide(ReadOnlySpan<char> text, int i) => ApproximateFontMetrics.IsWide(text[mChars[i].Source]);

    // Closing punctuation never begins a line and opening punctuation never ends one (Chinese line breaking).
    private const string NoLineStart = "。，、．：；！？）」』】〕〉》”’…‥·％‰,.!?:;)]}%";
    private const string NoLineEnd = "（「『【〔〈《“‘([{";

    /// <summary>A line may end before character <paramref name="i"/> (wide characters break anywhere else).</summary>
    private bool MayBreakBefore(ReadOnlySpan<char> text, int i) =>
        NoLineStart.AsSpan().IndexOf(text[mChars[i].Source]) < 0
        && (i == 0 || NoLineEnd.AsSpan().IndexOf(text[mChars[i - 1].Source]) < 0);

    /// <summary>
    /// Greedy line breaking at spaces and around wide (CJK) characters, never before closing or after opening
    /// punctuation; a word too long is cut, taking a character along to the next line rather than starting it
    /// with closing punctuation (which hangs past the edge when even that cannot be).
    /// </summary>
    private void BreakLines(ReadOnlySpan<char> text, float maxWidth)
    {
        mLines.Clear();
        var n = mChars.Count;
        int lineStart = 0, oppEnd = -1, oppNext = -1;
        var x = 0f;
        for (var i = 0; i < n; i++)
        {
            var ch = text[mChars[i].Source];
            if (ch == '\n')
            {
                AddLine(text, lineStart, i);
                lineStart = i + 1;
                x = 0f;
                oppEnd = -1;
                continue;
            }
            var adv = mAdvance[i];
            if (i > lineStart && x + adv > maxWidth)
            {
                if (ch == ' ')
                {
                    AddLine(text, lineStart, i);
                    lineStart = i + 1;
                    x = 0f;
                    oppEnd = -1;
                    continue;
                }
                if (oppEnd > lineStart && oppNext <= i)
                {
                    AddLine(text, lineStart, oppEnd);
                    lineStart = oppNext;
                    x = 0f;
                    for (var j = lineStart; j < i; j++) x += mAdvance[j];
                    oppEnd = -1;
                }
                if (i > lineStart && x + adv > maxWidth)
                {
                    var cut = i;
                    while (cut > lineStart + 1 && !MayBreakBefore(text, cut)) cut--;
                    // With no place to break, closing punctuation hangs past the edge.
                    if (MayBreakBefore(text, cut))
                    {
                        AddLine(text, lineStart, cut);
                        lineStart = cut;
                        x = 0f;
                        for (var j = lineStart; j < i; j++) x += mAdvance[j];
                        oppEnd = -1;
                    }
                }
            }
            if (IsWide(text, i) && i > lineStart && MayBreakBefore(text, i))
            {
                oppEnd = i;
                oppNext = i;
            }
            x += adv;
            if (ch == ' ')
            {
                oppEnd = i;
                oppNext = i + 1;
            }
            else if (IsWide(text, i) && (i + 1 >= n || MayBreakBefore(text, i + 1)))
            {
                oppEnd = i + 1;
                oppNext = i + 1;
            }
        }
        AddLine(text, lineStart, n);
    }

    /// <summary>The characters of a laid-out line, markup left out (tests).</summary>
    internal string LineText(ReadOnlySpan<char> text, int line)
    {
        var l = mLines[line];
        var chars = new char[l.End - l.First];
        for (var j = l.First; j < l.End; j++) chars[j - l.First] = text[mChars[j].Source];
        return new string(chars);
    }

    private void AddLine(ReadOnlySpan<char> text, int first, int end)
    {
        var trimmed = end;
        while (trimmed > first && text[mChars[trimmed - 1].Source] == ' ') trimmed--;
        var w = 0f;
        for (var j = first; j < trimmed; j++) w += mAdvance[j];
        mLines.Add(new Line { First = first, End = end, Width = w });
    }
}
