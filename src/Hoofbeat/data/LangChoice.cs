namespace Hoofbeat;

/// <summary>Which language index a system locale or a command-line choice stands for.</summary>
public static class LangChoice
{
    /// <summary>
    /// 1 for Chinese and Simplified Chinese, 2 for Traditional Chinese, 0 for everything else.
    /// Takes culture names ("zh-TW", "zh-Hant-HK") and POSIX locales ("zh_CN.UTF-8").
    /// </summary>
    public static int FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return 0;
        var name = locale.Trim();
        var cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0) name = name[..cut];
        var parts = name.Replace('_', '-').ToLowerInvariant().Split('-');
        if (parts[0] != "zh") return 0;
        foreach (var p in parts.AsSpan(1))
        {
            if (p is "hant" or "tw" or "hk" or "mo") return 2;
            if (p is "hans" or "cn") return 1;
        }
        return 1;
    }

    /// <summary>The language index of a command-line suffix ("en", "cn", "zh"), or null when it names none.</summary>
    public static int? FromSuffix(string? suffix)
    {
        if (suffix is null) return null;
        var i = Array.IndexOf(Lang.langSurfixes, suffix.Trim().ToLowerInvariant());
        return i >= 0 ? i : null;
    }
}
