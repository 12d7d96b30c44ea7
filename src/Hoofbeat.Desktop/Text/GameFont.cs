using System.Numerics;
using System.Text;
using Hoofbeat.Platform;
using Raylib_cs;
using PColor = Hoofbeat.Platform.Color;

namespace Hoofbeat.Desktop.Text;

/// <summary>
/// The UI font: one face baked at a few sizes for the characters the game uses. Measuring and drawing share
/// one advance table, so text drawn is exactly as wide as the layout measured it. Sizes are pixels per em.
/// Holds GPU textures: dispose before the window closes.
/// </summary>
public sealed unsafe class GameFont : IFontMetrics, IDisposable
{
    private static readonly int[] sBakeSizes = [32, 72];

    private readonly Font[] mFonts;
    private readonly bool mOwned;
    private readonly Dictionary<int, int> mIndex = new();
    private readonly float[] mAdvanceEm;
    private readonly int mFallback;
    private readonly FontVerticalMetrics mMetrics;

    private GameFont(Font[] fonts, bool owned, FontVerticalMetrics metrics, string name)
    {
        mFonts = fonts;
        mOwned = owned;
        mMetrics = metrics;
        Name = name;
        // The largest bake gives the finest advances.
        var big = fonts[^1];
        var perEm = metrics.SizePerEm / big.BaseSize;
        mAdvanceEm = new float[big.GlyphCount];
        var missing = 0;
        for (var i = 0; i < big.GlyphCount; i++)
        {
            var g = big.Glyphs[i];
            var advance = g.AdvanceX != 0 ? g.AdvanceX : big.Recs[i].Width;
            mAdvanceEm[i] = advance * perEm;
            if (advance <= 0 && g.Value != ' ') { missing++; continue; }
            mIndex[g.Value] = i;
        }
        mFallback = mIndex.TryGetValue('?', out var q) ? q : 0;
        MissingGlyphs = missing;
        foreach (var f in fonts) Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
    }

    public string Name { get; }
    public int GlyphCount => mIndex.Count;
    /// <summary>Characters asked for that the face does not have; they draw as '?'.</summary>
    public int MissingGlyphs { get; }

    /// <summary>
    /// Reads a face out of its file: no window needed, so it can go on while the window opens. Null, logged,
    /// when there is no face or it cannot be read.
    /// </summary>
    public static FontFile? Read(FontFace? face)
    {
        if (face is null) return null;
        try
        {
            var data = OpenTypeFile.ExtractFace(File.ReadAllBytes(face.Path), face.Index);
            return new FontFile(face, data, OpenTypeFile.ReadMetrics(data));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warn($"Cannot load the font {face.Path}: {e.Message}; using raylib's built-in font.");
            return null;
        }
    }

    /// <summary>Bakes a face read by <see cref="Read"/> for the codepoints; raylib's built-in font when there is none or it cannot be baked.</summary>
    public static GameFont Load(FontFile? file, int[] codepoints)
    {
        if (file is not null)
        {
            try
            {
                var fonts = new Font[sBakeSizes.Length];
                for (var i = 0; i < fonts.Length; i++)
                {
                    var px = (int)MathF.Round(sBakeSizes[i] * file.Metrics.SizePerEm);
                    fonts[i] = Raylib.LoadFontFromMemory(".ttf", file.Data, px, codepoints, codepoints.Length);
                    if (fonts[i].Texture.Id != Raylib.GetFontDefault().Texture.Id && fonts[i].GlyphCount > 0) continue;
                    for (var j = 0; j < i; j++) Raylib.UnloadFont(fonts[j]);
                    throw new InvalidDataException("raylib could not bake it");
                }
                // Glyph numbers are shared between the bakes: one that came out with other glyphs is dropped.
                var glyphs = fonts[^1].GlyphCount;
                foreach (var f in fonts)
                    if (f.GlyphCount != glyphs) Raylib.UnloadFont(f);
                fonts = Array.FindAll(fonts, f => f.GlyphCount == glyphs);
                var font = new GameFont(fonts, true, file.Metrics, $"{Path.GetFileName(file.Face.Path)}#{file.Face.Index}");
                Log.Info($"Font {font.Name}: {font.GlyphCount} glyphs at {string.Join("/", sBakeSizes)} px per em.");
                if (font.MissingGlyphs > 0) Log.Warn($"Font {font.Name} lacks {font.MissingGlyphs} of the characters the texts use.");
                return font;
            }
            catch (InvalidDataException e)
            {
                Log.Warn($"Cannot load the font {file.Face.Path}: {e.Message}; using raylib's built-in font.");
            }
        }
        return new GameFont([Raylib.GetFontDefault()], false, new FontVerticalMetrics(10, 10, 0, 2, 10), "raylib default");
    }

    public float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        var width = 0f;
        var i = 0;
        while (i < text.Length)
        {
            width += mAdvanceEm[GlyphAt(text, ref i)];
        }
        return width * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * mMetrics.LinePerEm;

    /// <summary>Draws one line with the top-left corner of its em box at <paramref name="topLeft"/> (window pixels).</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, PColor color)
    {
        if (fontSize <= 0f || text.IsEmpty) return;
        var px = fontSize * mMetrics.SizePerEm;
        var font = mFonts[^1];
        foreach (var f in mFonts)
        {
            if (f.BaseSize < px * 0.9f) continue;
            font = f;
            break;
        }
        var scale = px / font.BaseSize;
        var pad = font.GlyphPadding;
        var tint = Rendering.SceneRenderer.ToRaylib(color);
        var x = topLeft.X;
        var top = topLeft.Y - mMetrics.TopInsetPerEm * fontSize;
        var i = 0;
        while (i < text.Length)
        {
            var g = GlyphAt(text, ref i);
            var rec = font.Recs[g];
            var glyph = font.Glyphs[g];
            if (glyph.Value != ' ' && rec.Width > 0)
            {
                var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                var dst = new Rectangle(x + (glyph.OffsetX - pad) * scale, top + (glyph.OffsetY - pad) * scale,
                    src.Width * scale, src.Height * scale);
                Raylib.DrawTexturePro(font.Texture, src, dst, Vector2.Zero, 0f, tint);
            }
            x += mAdvanceEm[g] * fontSize;
        }
    }

    private int GlyphAt(ReadOnlySpan<char> text, ref int i)
    {
        if (Rune.DecodeFromUtf16(text[i..], out var rune, out var used) != System.Buffers.OperationStatus.Done) used = 1;
        i += Math.Max(1, used);
        return mIndex.TryGetValue(rune.Value, out var g) ? g : mFallback;
    }

    public void Dispose()
    {
        if (!mOwned) return;
        foreach (var f in mFonts) Raylib.UnloadFont(f);
    }
}
