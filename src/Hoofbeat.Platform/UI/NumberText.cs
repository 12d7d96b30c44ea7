using System.Globalization;

namespace Hoofbeat.Platform;

/// <summary>Numbers as the player reads them.</summary>
public static class NumberText
{
    /// <summary>Room for any long, grouped or plain, with its sign.</summary>
    public const int MaxChars = 32;

    /// <summary>Decimal digits with "," before every group of three from the right: 1234567 → "1,234,567".</summary>
    public static string Grouped(long value)
    {
        Span<char> buf = stackalloc char[MaxChars];
        return new string(buf[WriteGrouped(value, buf)..]);
    }

    /// <summary>Writes <see cref="Grouped(long)"/>'s text at the end of a buffer of <see cref="MaxChars"/>; returns where it starts.</summary>
    public static int WriteGrouped(long value, Span<char> buf)
    {
        var n = value < 0 ? (value == long.MinValue ? ulong.MaxValue / 2 + 1 : (ulong)(-value)) : (ulong)value;
        var pos = buf.Length;
        var digits = 0;
        do
        {
            if (digits > 0 && digits % 3 == 0) buf[--pos] = ',';
            buf[--pos] = (char)('0' + (int)(n % 10));
            n /= 10;
            digits++;
        } while (n > 0);
        if (value < 0) buf[--pos] = '-';
        return pos;
    }

    /// <summary>Plain decimal digits, invariant culture.</summary>
    public static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes <see cref="Plain"/>'s text at the start of a buffer of <see cref="MaxChars"/>; returns its length.</summary>
    public static int WritePlain(long value, Span<char> buf)
    {
        value.TryFormat(buf, out var written, default, CultureInfo.InvariantCulture);
        return written;
    }
}
