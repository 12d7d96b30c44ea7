using System.Numerics;

namespace Hoofbeat.Platform;

public enum UILabelOverflow
{
    /// <summary>Wraps within the width and shrinks the font until the text fits the box.</summary>
    ShrinkContent,
    /// <summary>Wraps within the width and drops the lines that do not fit the height.</summary>
    ClampContent,
    /// <summary>No wrapping; the widget takes the size of its text.</summary>
    ResizeFreely,
    /// <summary>Wraps within the width; the height follows the text.</summary>
    ResizeHeight,
}

public enum UITextAlignment { Left, Center, Right }

public enum UILabelEffect { None, Shadow, Outline }

/// <summary>
/// A widget that draws text in the font the host loaded, with the "[RRGGBB]…[-]" colour markup, wrapping and
/// overflow handling. The text is laid out again only when it, its size or the font changes; drawing reuses
/// the layout. The vertical placement follows the pivot (top, middle, bottom).
/// </summary>
public sealed class UILabel : UIWidget
{
    private struct Piece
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

    private static readonly Vector2[] sOutline =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly List<MarkupChar> mChars = new();
    private readonly List<Color> mStack = new();
    private readonly List<float> mAdvance = new();
    private readonly List<Line> mLines = new();
    private readonly List<Piece> mPieces = new();

    // The text shown: a string set from outside, or a number written into mNumberChars (its string made only when read).
    private string? mText = "";
    private ReadOnlyMemory<char> mSource = "".AsMemory();
    private char[]? mNumberChars;
    // Two numbers and a slash (see SetRatio).
    private const int NumberChars = NumberText.MaxChars * 2 + 1;
    private float mFontSize = 24f;
    private UILabelOverflow mOverflow = UILabelOverflow.ShrinkContent;
    private UITextAlignment mAlignment = UITextAlignment.Center;
    private bool mEncoding = true;
    private int mMaxLines;
    private float mSpacingY;
    private bool mDirty = true;
    private float mMinFontSize = 8f;
    private UILabelEffect mEffect;
    private Color mEffectColor = new(0f, 0f, 0f, 0.6f);
    private float mEffectDistance = 2f;
    private int mVisibleCharacters = -1;
    private bool mResizing;
    private IFontMetrics? mMetrics;
    private float mPrintedFontSize;
    private float mLineHeight;
    private Vector2 mContent;
    private int mVisibleTotal;
    private long mNumber;
    private long mTotal;
    private byte mNumberKind;

    public string Text
    {
        get => mText ??= mSource.ToString();
        set
        {
            value ??= "";
            var wasNumber = mNumberKind != 0;
            mNumberKind = 0;
            if (!wasNumber && (ReferenceEquals(mText, value) || mText == value)) return;
            mText = value;
            mSource = value.AsMemory();
            TextChanged();
        }
    }

    /// <summary>Font size in UI units (pixels at the design resolution).</summary>
    public float FontSize
    {
        get => mFontSize;
        set
        {
            value = MathF.Max(1f, value);
            if (mFontSize == value) return;
            mFontSize = value;
            TextChanged();
        }
    }

    public UILabelOverflow Overflow
    {
        get => mOverflow;
        set { if (mOverflow != value) { mOverflow = value; TextChanged(); } }
    }

    public UITextAlignment Alignment
    {
        get => mAlignment;
        set { if (mAlignment != value) { mAlignment = value; TextChanged(); } }
    }

    /// <summary>Whether the colour markup is read (otherwise shown as text).</summary>
    public bool SupportEncoding
    {
        get => mEncoding;
        set { if (mEncoding != value) { mEncoding = value; TextChanged(); } }
    }

    /// <summary>At most this many lines; 0 for no limit.</summary>
    public int MaxLineCount
    {
        get => mMaxLines;
        set { if (mMaxLines != value) { mMaxLines = Math.Max(0, value); TextChanged(); } }
    }

    /// <summary>Extra UI units between lines.</summary>
    public float SpacingY
    {
        get => mSpacingY;
        set { if (mSpacingY != value) { mSpacingY = value; TextChanged(); } }
    }

    /// <summary>The smallest size shrinking goes to.</summary>
    public float MinFontSize
    {
        get => mMinFontSize;
        set { if (mMinFontSize != value) { mMinFontSize = value; TextChanged(); } }
    }

    public UILabelEffect Effect
    {
        get => mEffect;
        set => UIChange.Set(this, ref mEffect, value);
    }

    public Color EffectColor
    {
        get => mEffectColor;
        set => UIChange.Set(this, ref mEffectColor, value);
    }

    /// <summary>Offset of the shadow or outline in UI units.</summary>
    public float EffectDistance
    {
        get => mEffectDistance;
        set => UIChange.Set(this, ref mEffectDistance, value);
    }

    /// <summary>How many visible characters are drawn (the typewriter's progress); -1 for all.</summary>
    public int VisibleCharacters
    {
        get => mVisibleCharacters;
        set => UIChange.Set(this, ref mVisibleCharacters, value);
    }

    /// <summary>Visible characters of the laid-out text (markup and line breaks not counted).</summary>
    public int VisibleCharacterCount
    {
        get
        {
            EnsureLayout();
            return mVisibleTotal;
        }
    }

    /// <summary>The size of the printed text in local units.</summary>
    public Vector2 PrintedSize
    {
        get
        {
            EnsureLayout();
            return mContent;
        }
    }

    /// <summary>The font size actually used after shrinking.</summary>
    public float PrintedFontSize
    {
        get
        {
            EnsureLayout();
            return mPrintedFontSize;
        }
    }

    public int LineCount
    {
        get
        {
            EnsureLayout();
            return mLines.Count;
        }
    }

    /// <summary>Shows a number digit-grouped ("1,234,567"), written into a buffer the label keeps: no new string.</summary>
    public void SetGroupedNumber(long value)
    {
        if (mNumberKind == 1 && mNumber == value) return;
        var buf = NumberBuffer();
        var start = NumberText.WriteGrouped(value, buf);
        ShowNumber(1, value, buf.AsMemory(start));
    }

    /// <summary>Shows a number in plain decimal, written into a buffer the label keeps: no new string.</summary>
    public void SetNumber(long value)
    {
        if (mNumberKind == 2 && mNumber == value) return;
        var buf = NumberBuffer();
        var length = NumberText.WritePlain(value, buf);
        ShowNumber(2, value, buf.AsMemory(0, length));
    }

    /// <summary>Shows "a/b" (a count out of a total), written into a buffer the label keeps: no new string.</summary>
    public void SetRatio(long count, long total)
    {
        if (mNumberKind == 3 && mNumber == count && mTotal == total) return;
        var buf = NumberBuffer();
        var length = NumberText.WritePlain(count, buf);
        buf[length++] = '/';
        length += NumberText.WritePlain(total, buf.AsSpan(length));
        mTotal = total;
        ShowNumber(3, count, buf.AsMemory(0, length));
    }

    private char[] NumberBuffer()
    {
        if (mNumberChars is not null) return mNumberChars;
        // Room for the longest number from the start, so a count that gains a digit grows nothing.
        mChars.EnsureCapacity(NumberChars);
        mAdvance.EnsureCapacity(NumberChars);
        return mNumberChars = new char[NumberChars];
    }

    private void ShowNumber(byte kind, long value, ReadOnlyMemory<char> digits)
    {
        mNumberKind = kind;
        mNumber = value;
        mText = null;
        mSource = digits;
        TextChanged();
    }

    public override void MakePixelPerfect()
    {
        EnsureLayout();
        SetSize((int)MathF.Ceiling(mContent.X), (int)MathF.Ceiling(mContent.Y));
    }

    protected override void OnGeometryChanged()
    {
        if (!mResizing && mOverflow != UILabelOverflow.ResizeFreely) TextChanged();
    }

    private void TextChanged()
    {
        mDirty = true;
        UIChange.Mark(this);
    }

    private void EnsureLayout()
    {
        var metrics = FontMetrics.Of(Owner.Engine);
        if (!mDirty && ReferenceEquals(metrics, mMetrics)) return;
        mMetrics = metrics;
        mDirty = false;
        Relayout(metrics);
    }

    private void Relayout(IFontMetrics metrics)
    {
        TextMarkup.Parse(mSource.Span, mEncoding, mChars, mStack);
        mAdvance.Clear();
        mVisibleTotal = 0;
        for (var i = 0; i < mChars.Count; i++)
        {
            var src = mChars[i].Source;
            var isBreak = mSource.Span[src] == '\n';
            mAdvance.Add(isBreak ? 0f : metrics.Measure(mSource.Span.Slice(src, 1), mFontSize));
            if (!isBreak) mVisibleTotal++;
        }

        var wrap = mOverflow != UILabelOverflow.ResizeFreely;
        var size = mFontSize;
        float k, lineH;
        while (true)
        {
            k = size / mFontSize;
            lineH = metrics.LineHeight(size) + mSpacingY;
            BreakLines(wrap ? Width / k : float.PositiveInfinity);
            if (mMaxLines > 0 && mLines.Count > mMaxLines && mOverflow != UILabelOverflow.ShrinkContent)
                mLines.RemoveRange(mMaxLines, mLines.Count - mMaxLines);
            if (mOverflow != UILabelOverflow.ShrinkContent || size <= MinFontSize) break;
            var tooMany = mMaxLines > 0 && mLines.Count > mMaxLines;
            if (!tooMany && mLines.Count * lineH <= Height + 0.5f && MaxLineWidth() * k <= Width + 0.5f) break;
            size = MathF.Max(MinFontSize, size * 0.93f);
        }
        if (mOverflow == UILabelOverflow.ClampContent)
        {
            var fit = Math.Max(1, (int)((Height + 0.5f) / lineH));
            if (mLines.Count > fit) mLines.RemoveRange(fit, mLines.Count - fit);
        }

        mPrintedFontSize = size;
        mLineHeight = lineH;
        mContent = new Vector2(MaxLineWidth() * k, mLines.Count * lineH);
        mResizing = true;
        if (mOverflow == UILabelOverflow.ResizeFreely) SetSize((int)MathF.Ceiling(mContent.X), (int)MathF.Ceiling(mContent.Y));
        else if (mOverflow == UILabelOverflow.ResizeHeight) Height = (int)MathF.Ceiling(mContent.Y);
        mResizing = false;
        BuildPieces(k, lineH);
    }

    private float MaxLineWidth()
    {
        var w = 0f;
        foreach (var l in mLines) w = MathF.Max(w, l.Width);
        return w;
    }

    private bool IsWide(int i) => ApproximateFontMetrics.IsWide(mSource.Span[mChars[i].Source]);

    // Closing punctuation never begins a line and opening punctuation never ends one (Chinese line breaking).
    private const string NoLineStart = "。，、．：；！？）」』】〕〉》”’…‥·％‰,.!?:;)]}%";
    private const string NoLineEnd = "（「『【〔〈《“‘([{";

    private char CharAt(int i) => mSource.Span[mChars[i].Source];

    /// <summary>A line may end before character <paramref name="i"/> (wide characters break anywhere else).</summary>
    private bool MayBreakBefore(int i) =>
        NoLineStart.AsSpan().IndexOf(CharAt(i)) < 0 && (i == 0 || NoLineEnd.AsSpan().IndexOf(CharAt(i - 1)) < 0);

    /// <summary>
    /// Greedy line breaking at spaces and around wide (CJK) characters, never before closing or after opening
    /// punctuation; a word too long is cut, taking a character along to the next line rather than starting it
    /// with closing punctuation (which hangs past the edge when even that cannot be).
    /// </summary>
    private void BreakLines(float maxWidth)
    {
        mLines.Clear();
        var n = mChars.Count;
        int lineStart = 0, oppEnd = -1, oppNext = -1;
        var x = 0f;
        for (var i = 0; i < n; i++)
        {
            var ch = mSource.Span[mChars[i].Source];
            if (ch == '\n')
            {
                AddLine(lineStart, i);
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
                    AddLine(lineStart, i);
                    lineStart = i + 1;
                    x = 0f;
                    oppEnd = -1;
                    continue;
                }
                if (oppEnd > lineStart && oppNext <= i)
                {
                    AddLine(lineStart, oppEnd);
                    lineStart = oppNext;
                    x = 0f;
                    for (var j = lineStart; j < i; j++) x += mAdvance[j];
                    oppEnd = -1;
                }
                if (i > lineStart && x + adv > maxWidth)
                {
                    var cut = i;
                    while (cut > lineStart + 1 && !MayBreakBefore(cut)) cut--;
                    // With no place to break, closing punctuation hangs past the edge.
                    if (MayBreakBefore(cut))
                    {
                        AddLine(lineStart, cut);
                        lineStart = cut;
                        x = 0f;
                        for (var j = lineStart; j < i; j++) x += mAdvance[j];
                        oppEnd = -1;
                    }
                }
            }
            if (IsWide(i) && i > lineStart && MayBreakBefore(i))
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
            else if (IsWide(i) && (i + 1 >= n || MayBreakBefore(i + 1)))
            {
                oppEnd = i + 1;
                oppNext = i + 1;
            }
        }
        AddLine(lineStart, n);
    }

    /// <summary>The characters of a laid-out line, markup left out (tests).</summary>
    internal string LineText(int line)
    {
        EnsureLayout();
        var l = mLines[line];
        var chars = new char[l.End - l.First];
        for (var j = l.First; j < l.End; j++) chars[j - l.First] = CharAt(j);
        return new string(chars);
    }

    private void AddLine(int first, int end)
    {
        var trimmed = end;
        while (trimmed > first && mSource.Span[mChars[trimmed - 1].Source] == ' ') trimmed--;
        var w = 0f;
        for (var j = first; j < trimmed; j++) w += mAdvance[j];
        mLines.Add(new Line { First = first, End = end, Width = w });
    }

    private void BuildPieces(float k, float lineH)
    {
        mPieces.Clear();
        var visible = 0;
        var lineIndex = 0;
        var charIndex = 0;
        foreach (var line in mLines)
        {
            for (; charIndex < line.First; charIndex++)
                if (mSource.Span[mChars[charIndex].Source] != '\n') visible++;
            var x = mAlignment switch
            {
                UITextAlignment.Left => 0f,
                UITextAlignment.Right => Width - line.Width * k,
                _ => (Width - line.Width * k) * 0.5f,
            };
            var y = lineIndex * lineH;
            var i = line.First;
            while (i < line.End)
            {
                var first = mChars[i];
                if (mSource.Span[first.Source] == '\n') { i++; continue; }
                var start = i;
                var width = 0f;
                while (i < line.End && mChars[i].Source == first.Source + (i - start) && mChars[i].Color == first.Color
                       && mSource.Span[mChars[i].Source] != '\n')
                {
                    width += mAdvance[i];
                    i++;
                }
                mPieces.Add(new Piece { Start = first.Source, Length = i - start, Visible = visible, X = x, Y = y, Color = first.Color });
                visible += i - start;
                x += width * k;
            }
            charIndex = line.End;
            lineIndex++;
        }
    }

    internal override void Fill(DrawList2D list, in Matrix4x4 toPixel, RectF clip)
    {
        EnsureLayout();
        if (mPieces.Count == 0) return;
        var r = LocalRect;
        var pivotY = Pivot.Offset().Y;
        var top = r.YMax - (r.Height - mContent.Y) * (1f - pivotY);
        var scale = MathF.Sqrt(toPixel.M21 * toPixel.M21 + toPixel.M22 * toPixel.M22);
        var px = mPrintedFontSize * scale;
        if (px < 1f) return;
        var inset = (mLineHeight - mSpacingY - mPrintedFontSize) * 0.5f;
        var limit = VisibleCharacters < 0 ? int.MaxValue : VisibleCharacters;
        var baseColor = DrawColor;
        var d = EffectDistance * scale;
        var effect = EffectColor.WithAlpha(EffectColor.A * FinalAlpha);
        for (var i = 0; i < mPieces.Count; i++)
        {
            var p = mPieces[i];
            var len = Math.Min(p.Length, limit - p.Visible);
            if (len <= 0) break;
            var lx = r.X + p.X;
            var ly = top - p.Y - inset;
            var at = ToPixel(toPixel, lx, ly);
            var pos = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
            var color = p.Color is { } c ? c.WithAlpha(c.A * FinalAlpha) : baseColor;
            switch (Effect)
            {
                case UILabelEffect.Shadow:
                    list.AddText(mSource, p.Start, len, pos + new Vector2(d, d), px, effect, clip);
                    break;
                case UILabelEffect.Outline:
                    // Eight copies around the text: the axes at the full distance, the diagonals on the circle.
                    for (var k = 0; k < 8; k++)
                    {
                        var o = sOutline[k] * d;
                        list.AddText(mSource, p.Start, len, pos + new Vector2(MathF.Round(o.X), MathF.Round(o.Y)), px, effect, clip);
                    }
                    break;
            }
            list.AddText(mSource, p.Start, len, pos, px, color, clip);
        }
    }
}
