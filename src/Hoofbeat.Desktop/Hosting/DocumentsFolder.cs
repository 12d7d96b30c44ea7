namespace Hoofbeat.Desktop.Hosting;

/// <summary>
/// The user's documents folder: on Linux the XDG one named in user-dirs.dirs, else ~/Documents when it exists;
/// elsewhere the system's; the home folder when there is none of those.
/// </summary>
public static class DocumentsFolder
{
    public static string? Find() => Find(Environment.GetEnvironmentVariable, Directory.Exists);

    /// <summary>The folder by these environment variables and folders (tests give their own).</summary>
    public static string? Find(Func<string, string?> env, Func<string, bool> exists)
    {
        var home = env("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (!OperatingSystem.IsLinux())
        {
            var docs = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
            return !string.IsNullOrEmpty(docs) && exists(docs) ? docs : NullIfEmpty(home);
        }
        if (string.IsNullOrEmpty(home)) return null;
        var config = env("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config)) config = Path.Combine(home, ".config");
        var named = FromUserDirs(Path.Combine(config, "user-dirs.dirs"), home);
        if (named is not null && exists(named)) return named;
        var documents = Path.Combine(home, "Documents");
        return exists(documents) ? documents : home;
    }

    /// <summary>XDG_DOCUMENTS_DIR="$HOME/Documents" from the file, with $HOME put in; null when it is not there.</summary>
    internal static string? FromUserDirs(string file, string home)
    {
        try
        {
            if (!File.Exists(file)) return null;
            foreach (var raw in File.ReadLines(file))
            {
                var line = raw.Trim();
                if (!line.StartsWith("XDG_DOCUMENTS_DIR=", StringComparison.Ordinal)) continue;
                var value = line["XDG_DOCUMENTS_DIR=".Length..].Trim('"');
                if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value["$HOME".Length..];
                // XDG allows only absolute paths or ones from $HOME; the home folder itself means "not set".
                return Path.IsPathRooted(value) && value.TrimEnd('/') != home.TrimEnd('/') ? value : null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return null;
    }

    private static string? NullIfEmpty(string s) => s.Length == 0 ? null : s;
}
