/*
 * Keeps typed values in one dictionary that the getters, the setters and the derived file store
 * share. Setting or deleting changes memory only; the file store overrides the key and flush
 * methods to load into that dictionary and seal it.
 */
namespace Hoofbeat.Platform;

/// <summary>The preference store kept in memory; also the base of the file store.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    protected readonly Dictionary<string, PrefValue> Values = new(StringComparer.Ordinal);

    public string? EncryptionKey { get; private set; }
    public int FlushCount { get; private set; }
    /// <summary>
    /// With background writing the file store sets this on the writer thread, so it describes the
    /// latest flush only after WaitForWrites returns.
    /// </summary>
    public SaveProblem FlushProblem { get; protected set; }

    public virtual void SetEncryptionKey(string key, string? fallbackKey = null) => EncryptionKey = key;

    public bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// A kind mismatch is not converted: after SetFloat("a", 2f), GetInt("a", 5) gives 5 although
    /// HasKey("a") is true.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) =>
        Values.TryGetValue(key, out var v) && v.Kind == PrefKind.Bool ? v.Bool : defaultValue;

    public void SetInt(string key, int value) => Values[key] = PrefValue.Of(value);
    public void SetFloat(string key, float value) => Values[key] = PrefValue.Of(value);
    public void SetBool(string key, bool value) => Values[key] = PrefValue.Of(value);
    public void DeleteKey(string key) => Values.Remove(key);

    /// <summary>
    /// Counts calls, not writes: the file store calls this before its checks for a key and a
    /// blocked file.
    /// </summary>
    public virtual void Flush() => FlushCount++;

    public IReadOnlyDictionary<string, PrefValue> Snapshot() => new Dictionary<string, PrefValue>(Values);
}
