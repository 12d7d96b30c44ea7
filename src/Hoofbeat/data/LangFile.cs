namespace Hoofbeat;

/// <summary>
/// The language file format: one "key=text" per line; "//" starts a comment; control characters before
/// a line are skipped; the key is trimmed, the text kept as written with "\n" turned into a line break;
/// a later line for the same key wins.
/// </summary>
public static class LangFile
{
    public static Dictionary<string, string> Parse(string content)
    {
        var dic = new Dictionary<string, string>(StringComparer.Ordinal);
        var pos = 0;
        while (pos < content.Length)
        {
            while (pos < content.Length && content[pos] < ' ') pos++;
            var end = pos;
            while (end < content.Length && content[end] != '\n' && content[end] != '\r') end++;
            if (end > pos) AddLine(dic, content.AsSpan(pos, end - pos));
            pos = end;
        }
        return dic;
    }

    private static void AddLine(Dictionary<string, string> dic, ReadOnlySpan<char> line)
    {
        if (line.StartsWith("//")) return;
        var parts = line.ToString().Split('=', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return;
        var key = parts[0].Trim();
        if (key.Length == 0) return;
        dic[key] = parts.Length == 2 ? parts[1].Replace("\\n", "\n", StringComparison.Ordinal) : "";
    }
}
