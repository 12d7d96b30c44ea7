namespace Hoofbeat.Platform;

/// <summary>
/// The machine's stable identifier: Windows' MachineGuid, elsewhere the systemd/D-Bus machine id; null when
/// none can be read.
/// </summary>
public static class MachineId
{
    private static readonly string[] sPaths = ["/etc/machine-id", "/var/lib/dbus/machine-id"];

    public static string? Read() => Read(HostSystem.Current);

    public static string? Read(HostSystem system)
    {
        if (system.IsWindows) return NonEmpty(system.WindowsMachineGuid());
        foreach (var path in sPaths)
        {
            try
            {
                if (NonEmpty(system.ReadText(path)) is { } id) return id;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"Cannot read {path}: {e.Message}");
            }
        }
        return null;
    }

    private static string? NonEmpty(string? id) => string.IsNullOrWhiteSpace(id) ? null : id.Trim();
}
