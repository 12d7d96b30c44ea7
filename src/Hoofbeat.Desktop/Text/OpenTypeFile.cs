using System.Buffers.Binary;

namespace Hoofbeat.Desktop.Text;

/// <summary>Vertical metrics of a font in font units (from its 'head' and 'hhea' tables).</summary>
/// <param name="TypoAscender">Top of the em box above the baseline ('OS/2'), where the text's top is placed.</param>
public readonly record struct FontVerticalMetrics(int UnitsPerEm, int Ascender, int Descender, int LineGap, int TypoAscender)
{
    /// <summary>How far raylib's glyph box starts above the em box, per pixel of em.</summary>
    public float TopInsetPerEm => UnitsPerEm > 0 ? Math.Max(0f, (float)(Ascender - TypoAscender) / UnitsPerEm) : 0f;

    /// <summary>Raylib's size (ascent + descent in pixels) per pixel of em.</summary>
    public float SizePerEm => UnitsPerEm > 0 && Ascender > Descender ? (float)(Ascender - Descender) / UnitsPerEm : 1f;

    /// <summary>Baseline to baseline per pixel of em.</summary>
    public float LinePerEm => UnitsPerEm > 0 && Ascender > Descender ? (float)(Ascender - Descender + Math.Max(0, LineGap)) / UnitsPerEm : 1.2f;
}

/// <summary>
/// Just enough of the OpenType container to hand raylib one font: a face copied out of a collection (.ttc,
/// which raylib cannot open) into a standalone file, and the vertical metrics.
/// </summary>
public static class OpenTypeFile
{
    private const uint CollectionTag = 0x74746366; // "ttcf"

    public static bool IsCollection(ReadOnlySpan<byte> data) => data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

    /// <summary>The face at <paramref name="index"/> as a standalone font; a plain font file comes back as it is.</summary>
    /// <exception cref="InvalidDataException">The data is not a font or the face does not exist.</exception>
    public static byte[] ExtractFace(byte[] data, int index)
    {
        if (!IsCollection(data)) return data;
        var span = data.AsSpan();
        var count = (int)ReadU32(span, 8);
        if (index < 0 || index >= count || 12 + count * 4 > data.Length)
            throw new InvalidDataException($"The font collection has {count} faces, not face {index}.");
        var faceOffset = (int)ReadU32(span, 12 + index * 4);
        var tables = ReadU16(span, faceOffset + 4);
        var directoryLength = 12 + tables * 16;
        Check(span, faceOffset, directoryLength);

        var size = directoryLength;
        for (var t = 0; t < tables; t++)
        {
            var record = faceOffset + 12 + t * 16;
            var offset = (int)ReadU32(span, record + 8);
            var length = (int)ReadU32(span, record + 12);
            Check(span, offset, length);
            size += Align4(length);
        }

        var output = new byte[size];
        span.Slice(faceOffset, 12).CopyTo(output);
        var cursor = directoryLength;
        for (var t = 0; t < tables; t++)
        {
            var record = faceOffset + 12 + t * 16;
            var offset = (int)ReadU32(span, record + 8);
            var length = (int)ReadU32(span, record + 12);
            span.Slice(record, 16).CopyTo(output.AsSpan(12 + t * 16));
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(12 + t * 16 + 8), (uint)cursor);
            span.Slice(offset, length).CopyTo(output.AsSpan(cursor));
            cursor += Align4(length);
        }
        return output;
    }

    /// <summary>Units per em, ascender, descender and line gap of a standalone font.</summary>
    /// <exception cref="InvalidDataException">The tables are missing or cut short.</exception>
    public static FontVerticalMetrics ReadMetrics(ReadOnlySpan<byte> font)
    {
        var head = FindTable(font, "head");
        var hhea = FindTable(font, "hhea");
        Check(font, head, 20);
        Check(font, hhea, 10);
        var ascender = (short)ReadU16(font, hhea + 4);
        // Without an 'OS/2' table the em box is taken to start at the ascender.
        var os2 = TryFindTable(font, "OS/2");
        var typoAscender = os2 >= 0 && os2 + 72 <= font.Length ? (short)ReadU16(font, os2 + 68) : ascender;
        return new FontVerticalMetrics(ReadU16(font, head + 18), ascender, (short)ReadU16(font, hhea + 6),
            (short)ReadU16(font, hhea + 8), typoAscender);
    }

    private static int FindTable(ReadOnlySpan<byte> font, string tag)
    {
        var at = TryFindTable(font, tag);
        return at >= 0 ? at : throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    private static int TryFindTable(ReadOnlySpan<byte> font, string tag)
    {
        Check(font, 0, 12);
        var wanted = (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
        var tables = ReadU16(font, 4);
        Check(font, 12, tables * 16);
        for (var t = 0; t < tables; t++)
            if (ReadU32(font, 12 + t * 16) == wanted) return (int)ReadU32(font, 12 + t * 16 + 8);
        return -1;
    }

    private static void Check(ReadOnlySpan<byte> data, int offset, int length)
    {
        if (offset < 0 || length < 0 || (long)offset + length > data.Length)
            throw new InvalidDataException("The font file is cut short.");
    }

    private static int Align4(int n) => (n + 3) & ~3;
    private static uint ReadU32(ReadOnlySpan<byte> d, int at) { Check(d, at, 4); return BinaryPrimitives.ReadUInt32BigEndian(d[at..]); }
    private static int ReadU16(ReadOnlySpan<byte> d, int at) { Check(d, at, 2); return BinaryPrimitives.ReadUInt16BigEndian(d[at..]); }
}
