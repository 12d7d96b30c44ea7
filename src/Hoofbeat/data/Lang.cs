using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Texts of the current language by key; a missing key shows as the key itself.</summary>
public static class Lang
{
    public const int defaultLangIdx = 0;
    public static readonly string[] langSurfixes = ["en", "cn", "zh"];

    /// <summary>The loaded language, -1 before the first load.</summary>
    public static int curLangIdx { get; private set; } = -1;

    private static Dictionary<string, string>? mDic;
    private static readonly Dictionary<string, string[]> mDicArray = new(StringComparer.Ordinal);

    /// <summary>Loads a language (-1: the default) and tells every widget to refresh its texts.</summary>
    public static void LoadLang(int langIdx)
    {
        if (langIdx == -1) langIdx = defaultLangIdx;
        if (langIdx == curLangIdx) return;

        var dic = Read(langIdx);
        if (dic is null && langIdx != defaultLangIdx)
        {
            Log.Warn(string.Create(CultureInfo.InvariantCulture, $"Language {langIdx} is not available; showing English."));
            langIdx = defaultLangIdx;
            dic = Read(langIdx);
        }
        curLangIdx = langIdx;
        mDic = dic ?? new Dictionary<string, string>(StringComparer.Ordinal);
        mDicArray.Clear();

        var engine = Engine.Current;
        if (engine is null) return;
        engine.App.CollectGarbage();
        UIRoot.Broadcast("OnLocalize");
    }

    public static string Get(string _key)
    {
        if (mDic is null) LoadLang(-1);
        return mDic is not null && mDic.TryGetValue(_key, out var text) ? text : _key;
    }

    /// <summary>The key's text with {0}, {1}, … replaced by the parameters in their invariant text form.</summary>
    public static string Format(string key, params object[] parameters)
    {
        var format = Get(key);
        if (!FormatGuard.IsReasonable(format))
        {
            Log.Error($"Text \"{key}\" asks for a width or precision above {FormatGuard.MaxNumber}; shown unformatted: {format}");
            return format;
        }
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, parameters);
        }
        catch (FormatException)
        {
            Log.Error(string.Create(CultureInfo.InvariantCulture, $"Text \"{key}\" does not fit {parameters.Length} parameter(s): {format}"));
            return format;
        }
    }

    /// <summary>The key's text split at every "|", empty entries kept.</summary>
    public static string[] GetArray(string _key)
    {
        if (mDicArray.TryGetValue(_key, out var cached)) return cached;
        if (mDic is null || !mDic.TryGetValue(_key, out var text)) return _key.Split('|');
        var list = text.Split('|');
        mDicArray[_key] = list;
        return list;
    }

    /// <summary>Forgets the loaded language, as in a new process (tests).</summary>
    internal static void Reset()
    {
        curLangIdx = -1;
        mDic = null;
        mDicArray.Clear();
    }

    private static Dictionary<string, string>? Read(int langIdx)
    {
        if (langIdx < 0 || langIdx >= langSurfixes.Length) return null;
        var asset = Resources.Load<TextAsset>("Lang/client_" + langSurfixes[langIdx]);
        return asset is null ? null : LangFile.Parse(asset.Text);
    }
}
