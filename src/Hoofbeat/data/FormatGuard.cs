namespace Hoofbeat;

/// <summary>
/// Spots format texts whose field width or precision is absurd ("{0,999999999}", "{0:D99999999}"): a
/// language file edited by hand must not make one label allocate gigabytes.
/// </summary>
public static class FormatGuard
{
    /// <summary>Far beyond any label, far below what hurts.</summary>
    public const int MaxNumber = 1000;

    /// <summary>True when every number inside the text's format items is at most <see cref="MaxNumber"/>.</summary>
    public static bool IsReasonable(string format)
    {
        var inItem = false;
        var number = 0L;
        for (var i = 0; i < format.Length; i++)
        {
            var c = format[i];
            if (!inItem)
            {
                if (c == '{' && i + 1 < format.Length && format[i + 1] == '{') i++;
                else if (c == '{') inItem = true;
                continue;
            }
            if (c == '}')
            {
                inItem = false;
                number = 0;
            }
            else if (c is >= '0' and <= '9')
            {
                number = number * 10 + (c - '0');
                if (number > MaxNumber) return false;
            }
            else number = 0;
        }
        return true;
    }
}
