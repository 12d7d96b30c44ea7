using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The saved-data store's key: one decimal digit per character of the machine's identifier.</summary>
public static class StoreKey
{
    /// <summary>The key of this machine; the configured fallback identifier when the machine has none.</summary>
    public static string ForThisMachine() => FromIdentifier(MachineId.Read() ?? GameEntry.Options.FallbackDeviceId);

    /// <summary>The key of a start that found no machine id: its saves must open once the id is back.</summary>
    public static string Fallback() => FromIdentifier(GameEntry.Options.FallbackDeviceId);

    public static string FromIdentifier(string id)
    {
        var digits = new char[id.Length];
        for (var i = 0; i < id.Length; i++) digits[i] = (char)('0' + Digit(id[i]));
        return new string(digits);
    }

    private static int Digit(char c) => c switch
    {
        >= 'A' and <= 'Z' => (c - 'A') % 10,
        >= 'a' and <= 'z' => (c - 'a') % 10,
        >= '0' and <= '9' => c - '0',
        _ => c % 10,
    };
}
