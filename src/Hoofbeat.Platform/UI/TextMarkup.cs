namespace Hoofbeat.Platform;

/// <summary>One visible character of a marked-up text: where it is in the source and the colour it takes.</summary>
public readonly record struct MarkupChar(int Source, Color? Color);

/// <summary>
/// The colour markup of labels: "[RRGGBB]" starts a colour, "[-]" returns to the one before. Anything else in
/// brackets is text. Line breaks are kept as characters.
/// </summary>
public static class TextMarkup
{
    /// <summary>Fills <paramref name="result"/> with the visible characters of <paramref name="text"/>.</summary>
    public static void Parse(ReadOnlySpan<char> text, bool encoded, List<MarkupChar> result, List<Color> stack)
    {
        result.Clear();
        stack.Clear();
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (encoded && ch == '[')
            {
                if (i + 2 < text.Length && text[i + 1] == '-' && text[i + 2] == ']')
                {
                    if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
                    i += 2;
                    continue;
                }
                if (i + 7 < text.Length && text[i + 7] == ']' && Color.TryParseHex(text.Slice(i + 1, 6), out var c))
                {
                    stack.Add(c);
                    i += 7;
                    continue;
                }
            }
            if (ch == '\r') continue;
            result.Add(new MarkupChar(i, stack.Count > 0 ? stack[^1] : null));
        }
    }

    /// <summary>The text without its markup (allocates; for tests and logs, not per frame).</summary>
    public static string Strip(string text)
    {
        var chars = new List<MarkupChar>();
        Parse(text, true, chars, new List<Color>());
        var sb = new System.Text.StringBuilder(chars.Count);
        foreach (var c in chars) sb.Append(text[c.Source]);
        return sb.ToString();
    }
}
