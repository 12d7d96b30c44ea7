/*
 * Decodes a PNG file into one colour number per pixel for tests that look at screenshots. Read
 * walks the chunks, takes the size and format from IHDR, joins and inflates the IDAT data, and
 * hands the raw rows to Unfilter, which undoes the per-row prediction with the help of Paeth.
 * Formats other than 8-bit, non-interlaced RGB or RGBA are refused with an InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Hoofbeat.Tests.Desktop;

/// <summary>Reads the 8-bit RGB or RGBA PNGs the desktop host writes, enough to look at their pixels.</summary>
internal sealed class PngImage
{
    private PngImage(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>0xRRGGBB per pixel, row 0 at the top.</summary>
    public uint[] Pixels { get; }

    public static PngImage Read(string path)
    {
        var data = File.ReadAllBytes(path);
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!data.AsSpan().StartsWith(signature)) throw new InvalidDataException($"{path} is not a PNG.");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // Chunks start after the 8-byte signature. Each one is a 4-byte length, a 4-byte type, the
        // body and a 4-byte checksum, hence the step of 12 plus the length.
        for (var at = 8; at + 8 <= data.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            var body = data.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(body);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("Only 8-bit, non-interlaced PNGs are read.");
                channels = body[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"PNG colour type {body[9]} is not read."),
                };
            }
            else if (type == "IDAT") compressed.Write(body);
            else if (type == "IEND") break;
            at += 12 + length;
        }
        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        var stride = width * channels;
        // Each row carries one filter byte ahead of its pixels. A 2-pixel RGB row takes 7 bytes.
        var raw = new byte[(stride + 1) * height];
        inflate.ReadExactly(raw);
        return new PngImage(width, height, Unfilter(raw, width, height, channels));
    }

    private static uint[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // Starts as zeros, because the row above the first one counts as zero. The two buffers
        // swap after each row, so this one holds the decoded row above.
        var previous = new byte[stride];
        var row = new byte[stride];
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            raw.AsSpan(y * (stride + 1) + 1, stride).CopyTo(row);
            for (var i = 0; i < stride; i++)
            {
                // The decoded bytes to the left, above, and above left. Left means the same
                // channel one pixel back, and it is 0 for the first pixel.
                int a = i >= channels ? row[i - channels] : 0, b = previous[i], c = i >= channels ? previous[i - channels] : 0;
                // The cast wraps modulo 256, as the filters require: 250 + 10 gives 4. The work is
                // done in place from left to right, since later bytes need the decoded earlier
                // ones.
                row[i] = (byte)(row[i] + filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"PNG filter {filter} is not known."),
                });
            }
            for (var x = 0; x < width; x++)
            {
                var p = x * channels;
                // Alpha, when present, is dropped.
                pixels[y * width + x] = (uint)(row[p] << 16 | row[p + 1] << 8 | row[p + 2]);
            }
            (previous, row) = (row, previous);
        }
        return pixels;
    }

    /// <summary>
    /// Returns whichever neighbour lies closest to a + b - c, with ties going to a, then b. For 10,
    /// 20 and 15 the estimate is 15, so c is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
