namespace Hoofbeat.Platform;

/// <summary>
/// The saved-data store: ints, floats and bools by key with defaults. Nothing reaches the disk until
/// <see cref="Flush"/>. The encryption key must be set before the first read of a persistent store; data
/// saved under the fallback key (a machine without an id of its own) still opens.
/// </summary>
public interface IPreferenceStore
{
    void SetEncryptionKey(string key, string? fallbackKey = null);
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    bool GetBool(string key, bool defaultValue = false);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetBool(string key, bool value);
    void DeleteKey(string key);
    void Flush();
    /// <summary>Why the last flush did not reach storage; None when it did.</summary>
    SaveProblem FlushProblem { get; }
}
