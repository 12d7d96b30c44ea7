using System.Diagnostics;

namespace Hoofbeat.Tests.Platform;

/// <summary>
/// Files the system will not let go of: chattr +i (immutable) or +a (append-only) makes them, which takes root and
/// a file system that keeps the flags. Tests that need one are skipped, saying why, where neither is there.
/// </summary>
internal static class StuckFiles
{
    public static readonly string? Unavailable = Probe();

    public static void Set(string path, char flag) => Chattr("+" + flag, path);

    public static void Clear(string path, char flag) => Chattr("-" + flag, path);

    private static bool Chattr(string change, string path)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true })!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "chattr is Linux's";
        var dir = Directory.CreateTempSubdirectory("hoofbeat-chattr-").FullName;
        var file = Path.Combine(dir, "probe");
        File.WriteAllText(file, "x");
        try
        {
            if (!Chattr("+i", file)) return "chattr +i failed here (it takes root and a file system such as ext4)";
            try
            {
                File.Delete(file);
                return "chattr +i did not stop a delete here";
            }
            catch (UnauthorizedAccessException)
            {
                return null;
            }
        }
        finally
        {
            Chattr("-i", file);
            Directory.Delete(dir, true);
        }
    }
}

/// <summary>A test that needs an immutable or append-only file, skipped with the reason where none can be made.</summary>
public sealed class StuckFileTheoryAttribute : TheoryAttribute
{
    public StuckFileTheoryAttribute()
    {
        if (StuckFiles.Unavailable is { } why) Skip = why;
    }
}

/// <summary>The same for a single case.</summary>
public sealed class StuckFileFactAttribute : FactAttribute
{
    public StuckFileFactAttribute()
    {
        if (StuckFiles.Unavailable is { } why) Skip = why;
    }
}
