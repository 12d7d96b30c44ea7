using Microsoft.Win32;

namespace Hoofbeat.Platform;

/// <summary>
/// The running system as far as the game's conventions ask it: which family it is, its environment and
/// well-known folders, its files and Windows' machine id. Tests hand in the other system's answers.
/// </summary>
public sealed class HostSystem
{
    private const string CryptographyKey = @"HKEY_LOCAL_MACHINE\SOFTWARE\Microsoft\Cryptography";

    public required bool IsWindows { get; init; }
    public required Func<string, string?> Variable { get; init; }
    public required Func<Environment.SpecialFolder, string> Folder { get; init; }
    /// <summary>A file's text, or null when it is not there; may throw IOException or UnauthorizedAccessException.</summary>
    public required Func<string, string?> ReadText { get; init; }
    /// <summary>The MachineGuid value Windows keeps for the machine; null when it cannot be read.</summary>
    public required Func<string?> WindowsMachineGuid { get; init; }

    public static HostSystem Current { get; } = new()
    {
        IsWindows = OperatingSystem.IsWindows(),
        Variable = Environment.GetEnvironmentVariable,
        Folder = Environment.GetFolderPath,
        ReadText = path => File.Exists(path) ? File.ReadAllText(path) : null,
        WindowsMachineGuid = ReadMachineGuid,
    };

    private static string? ReadMachineGuid()
    {
        if (!OperatingSystem.IsWindows()) return null;
        try
        {
            return Registry.GetValue(CryptographyKey, "MachineGuid", null) as string;
        }
        catch (Exception e) when (e is System.Security.SecurityException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Cannot read MachineGuid under {CryptographyKey}: {e.Message}");
            return null;
        }
    }
}
