using System.Reflection;

namespace Hoofbeat;

/// <summary>The game's version as the build stamped it (VERSION and git): shown in About, the log and records.</summary>
public static class GameVersion
{
    /// <summary>For example "1.0.0" for a release, "1.0.0+a528ce8" for another commit.</summary>
    public static string Current { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
