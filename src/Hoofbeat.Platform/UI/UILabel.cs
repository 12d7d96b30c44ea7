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
/// overflow handling (<see cref="TextLayout"/>). The text is laid out again only when it, its size or the font
/// changes; drawing reuses the layout. The vertical placement follows the pivot (top, middle, bottom).
/// </summary>
public sealed class UILabel : UIWidget
{
    private static readonly Vector2[] sOutline =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly TextLayout mLayout = new();

    // The text shown: a string set from outside, or a number written into mNumberChars (its string made only when read).
    private string? mText = "";
    private ReadOnlyMemory<char> mSource = "".AsMemory();
    private char[]? mNumberChars;
    // Two numbers and a slash (see SetRatio).
    private const int NumberChars = NumberText.MaxChars * 2 + 1;
    private float mFontSize = 24f;
    private float mTextScale = 1f;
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

    /// <summary>How much larger than <see cref="FontSize"/> the layout offers this label to print (1 unless its dialog is held back).</summary>
    public float TextScale => mTextScale;

    /// <summary>
    /// How much larger than <see cref="FontSize"/> the text may print, as far as its box allows: the share of the
    /// text size that its dialog, held back by the window, could not grow by. Only a label that shrinks to its box
    /// takes it; one that sizes itself or drops lines would push into its neighbours or lose words.
    /// </summary>
    internal void SetTextScale(float scale)
    {
        if (mOverflow != UILabelOverflow.ShrinkContent) scale = 1f;
        if (mTextScale == scale) return;
        mTextScale = scale;
        TextChanged();
    }

    /// <summary>The set this label grows together with, if any (<see cref="UITextPeers"/>).</summary>
    internal UITextPeers? Peers { get; set; }

    /// <summary>Lays the text out again before it is next drawn or measured.</summary>
    internal void MarkRelayout()
    {
        mDirty = true;
        UIChange.Mark(this);
    }

    /// <summary>The share of its font size this label can print at in its box, measured in <paramref name="scratch"/>.</summary>
    internal float FitShare(IFontMetrics metrics, TextLayout scratch)
    {
        MeasureAt(scratch, metrics, mTextScale);
        return scratch.PrintedFontSize / mFontSize;
    }

    /// <summary>Lays the text out at <paramref name="scale"/> of its size, shrinking to its box but never past its own size where that fits.</summary>
    private void MeasureAt(TextLayout layout, IFontMetrics metrics, float scale) =>
        layout.Measure(mSource.Span, mEncoding, metrics,
            new TextFit(mFontSize * scale, MinFontSize, mOverflow, mMaxLines, mSpacingY, scale > 1f ? mFontSize : 0f), Width, Height);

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
            return mLayout.VisibleTotal;
        }
    }

    /// <summary>The size of the printed text in local units.</summary>
    public Vector2 PrintedSize
    {
        get
        {
            EnsureLayout();
            return mLayout.Content;
        }
    }

    /// <summary>The font size actually used after shrinking.</summary>
    public float PrintedFontSize
    {
        get
        {
            EnsureLayout();
            return mLayout.PrintedFontSize;
        }
    }

    public int LineCount
    {
        get
        {
            EnsureLayout();
            return mLayout.LineCount;
        }
    }

    /// <summary>The characters of a laid-out line, markup left out (tests).</summary>
    internal string LineText(int line)
    {
        EnsureLayout();
        return mLayout.LineText(mSource.Span, line);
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
        mLayout.Reserve(NumberChars);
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
        SetSize((int)MathF.Ceiling(mLayout.Content.X), (int)MathF.Ceiling(mLayout.Content.Y));
    }

    protected override void OnGeometryChanged()
    {
        if (!mResizing && mOverflow != UILabelOverflow.ResizeFreely) TextChanged();
    }

    private void TextChanged()
    {
        if (Peers is { } peers) peers.Invalidate();
        else MarkRelayout();
    }

    private void EnsureLayout()
    {
        var metrics = FontMetrics.Of(Owner.Engine);
        // A different metrics object means the font changed, which makes the stored advances
        // useless even if no property was touched.
        if (!mDirty && ReferenceEquals(metrics, mMetrics)) return;
        mMetrics = metrics;
        mDirty = false;
        Relayout(metrics);
    }

    private void Relayout(IFontMetrics metrics)
    {
        var text = mSource.Span;
        MeasureAt(mLayout, metrics, Peers is { } peers ? peers.Share(metrics) : mTextScale);
        var content = mLayout.Content;
        mResizing = true;
        if (mOverflow == UILabelOverflow.ResizeFreely) SetSize((int)MathF.Ceiling(content.X), (int)MathF.Ceiling(content.Y));
        else if (mOverflow == UILabelOverflow.ResizeHeight) Height = (int)MathF.Ceiling(content.Y);
        mResizing = false;
        mLayout.Place(text, mAlignment, Width);
    }

    internal override void Fill(DrawList2D list, in Matrix4x4 toPixel, RectF clip)
    {
        EnsureLayout();
        var pieces = mLayout.Pieces;
        if (pieces.Count == 0) return;
        var r = LocalRect;
        var pivotY = Pivot.Offset().Y;
        var top = r.YMax - (r.Height - mLayout.Content.Y) * (1f - pivotY);
        var scale = MathF.Sqrt(toPixel.M21 * toPixel.M21 + toPixel.M22 * toPixel.M22);
        var px = mLayout.PrintedFontSize * scale;
        if (px < 1f) return;
        var inset = (mLayout.LineHeight - mSpacingY - mLayout.PrintedFontSize) * 0.5f;
        var limit = VisibleCharacters < 0 ? int.MaxValue : VisibleCharacters;
        var baseColor = DrawColor;
        var d = EffectDistance * scale;
        var effect = EffectColor.WithAlpha(EffectColor.A * FinalAlpha);
        for (var i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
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
