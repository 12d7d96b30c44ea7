using System.Globalization;

namespace Hoofbeat.Platform;

/// <summary>Numbers as the player reads them.</summary>
public static class NumberText
{
    /// <summary>Decimal digits with "," before every group of three from the right: 1234567 → "1,234,567".</summary>
    public static string Grouped(long value)
    {
        Span<char> buf = stackalloc char[32];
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
        return new string(buf[pos..]);
    }

    /// <summary>Plain decimal digits, invariant culture.</summary>
    public static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);
}
