/*
 * Checks the reading of font metrics and the copying of one face out of a font collection. The
 * fonts are built in memory: Font fills in just the fields under test, and Sfnt lays the tables
 * out behind a directory. The tests then pass the bytes to OpenTypeFile whole, joined into a
 * collection, or cut short.
 */
using System.Buffers.Binary;
using Hoofbeat.Desktop.Text;

namespace Hoofbeat.Tests.Desktop;

[Collection(LintCollection.Name)]
public sealed class OpenTypeFileTests
{
    /// <summary>A font of two tables ('head', 'hhea'); inside a collection its offsets count from the collection's start.</summary>
    private static byte[] Font(int unitsPerEm, short ascender, short descender, int baseOffset = 0, short? typoAscender = null)
    {
        var head = new byte[54];
        // The byte positions are those of the OpenType tables: units per em at 18 in 'head',
        // ascender and descender at 4 and 6 in 'hhea', typographic ascender at 68 in 'OS/2'. All
        // numbers are big-endian.
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), (ushort)unitsPerEm);
        var hhea = new byte[36];
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), ascender);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), descender);
        if (typoAscender is null) return Sfnt(baseOffset, ("head", head), ("hhea", hhea));
        var os2 = new byte[96];
        BinaryPrimitives.WriteInt16BigEndian(os2.AsSpan(68), typoAscender.Value);
        return Sfnt(baseOffset, ("head", head), ("hhea", hhea), ("OS/2", os2));
    }

    private static byte[] Sfnt(int baseOffset, params (string Tag, byte[] Data)[] tables)
    {
        // A 12-byte header, a 16-byte record for each table, then the data, each table padded to a
        // multiple of four. For 'head' and 'hhea' that is 12 + 32 + 56 + 36 = 136 bytes.
        var size = 12 + tables.Length * 16 + tables.Sum(t => (t.Data.Length + 3) & ~3);
        var o = new byte[size];
        BinaryPrimitives.WriteUInt32BigEndian(o, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(o.AsSpan(4), (ushort)tables.Length);
        var at = 12 + tables.Length * 16;
        for (var i = 0; i < tables.Length; i++)
        {
            var r = o.AsSpan(12 + i * 16);
            for (var c = 0; c < 4; c++) r[c] = (byte)tables[i].Tag[c];
            // The record holds the offset from the start of the enclosing file, hence baseOffset,
            // while the data is copied to its place within this font alone. Bytes 4 to 7, the
            // checksum, stay zero.
            BinaryPrimitives.WriteUInt32BigEndian(r[8..], (uint)(baseOffset + at));
            // The length is the unpadded one; only the position of the next table is rounded up.
            BinaryPrimitives.WriteUInt32BigEndian(r[12..], (uint)tables[i].Data.Length);
            tables[i].Data.CopyTo(o, at);
            at += (tables[i].Data.Length + 3) & ~3;
        }
        return o;
    }

    [Fact]
    public void Metrics_give_raylib_size_per_em()
    {
        var m = OpenTypeFile.ReadMetrics(Font(1000, 1160, -288));
        // Without an 'OS/2' table the typographic ascender falls back to the ascender, 1160, which
        // makes the top inset 0. The size per em is (1160 + 288) / 1000 = 1.448.
        Assert.Equal(new FontVerticalMetrics(1000, 1160, -288, 0, 1160), m);
        Assert.Equal(1.448f, m.SizePerEm, 3);
        Assert.Equal(0f, m.TopInsetPerEm);
    }

    [Fact]
    public void Text_top_is_the_em_box_top_when_the_font_says_where_it_is()
    {
        // CJK fonts put the ascender well above the em box; drawn from the ascender, text would sit low.
        var m = OpenTypeFile.ReadMetrics(Font(1000, 1160, -288, typoAscender: 880));
        Assert.Equal(880, m.TypoAscender);
        // The inset is the distance between the two ascenders in ems: (1160 - 880) / 1000.
        Assert.Equal(0.28f, m.TopInsetPerEm, 3);
    }

    [Fact]
    public void A_face_is_copied_out_of_a_collection_with_its_tables_moved()
    {
        // Twelve bytes of collection header and a four-byte offset for each of the two faces. The
        // first font then starts at 20 and the second at 156.
        const int header = 12 + 2 * 4;
        var first = Font(1000, 800, -200, header);
        var second = Font(2048, 1900, -500, header + first.Length);
        var collection = new byte[header + first.Length + second.Length];
        BinaryPrimitives.WriteUInt32BigEndian(collection, 0x74746366);
        BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(8), 2);
        BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(12), header);
        BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(16), (uint)(header + first.Length));
        first.CopyTo(collection, header);
        second.CopyTo(collection, header + first.Length);

        Assert.True(OpenTypeFile.IsCollection(collection));
        // Reading the metrics works only if the copied face has its table offsets counted from its
        // own start again.
        Assert.Equal(800, OpenTypeFile.ReadMetrics(OpenTypeFile.ExtractFace(collection, 0)).Ascender);
        Assert.Equal(new FontVerticalMetrics(2048, 1900, -500, 0, 1900), OpenTypeFile.ReadMetrics(OpenTypeFile.ExtractFace(collection, 1)));
        Assert.Throws<InvalidDataException>(() => OpenTypeFile.ExtractFace(collection, 2));
    }

    [Fact]
    public void Cut_short_fonts_are_refused_not_read_past_their_end()
    {
        var font = Font(1000, 800, -200);
        // The directory of two tables ends at byte 44, where 'head' begins, so 60 bytes cut that
        // table off before its units per em at byte 62. The five bytes below are too few even for
        // the header.
        Assert.Throws<InvalidDataException>(() => OpenTypeFile.ReadMetrics(font.AsSpan(0, 60)));
        Assert.Throws<InvalidDataException>(() => OpenTypeFile.ReadMetrics(new byte[5]));
    }
}
