namespace Hoofbeat.Platform;

/// <summary>The machine's stable identifier (systemd/D-Bus machine id), or null when none can be read.</summary>
public static class MachineId
{
    private static readonly string[] sPaths = ["/etc/machine-id", "/var/lib/dbus/machine-id"];

    public static string? Read()
    {
        foreach (var path in sPaths)
        {
            try
            {
                if (!File.Exists(path)) continue;
                var id = File.ReadAllText(path).Trim();
                if (id.Length > 0) return id;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"Cannot read {path}: {e.Message}");
            }
        }
        return null;
    }
}
