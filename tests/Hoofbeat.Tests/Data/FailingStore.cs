/*
 * Wraps an in-memory preference store and forwards calls to it, except that the int, float and
 * bool reads throw InvalidDataException for the one chosen key. Writes, deletes and HasKey still
 * work on that key, so a test can seed Inner, run a load that breaks partway, and then inspect
 * Inner for what was written.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Data;

/// <summary>A memory store whose read of one key fails, as a damaged value would.</summary>
internal sealed class FailingStore(string failingKey) : IPreferenceStore
{
    public MemoryPreferenceStore Inner { get; } = new();

    /// <summary>
    /// The read arrives as a delegate, so for the failing key the inner store is not touched before
    /// the throw.
    /// </summary>
    private T Read<T>(string key, Func<T> read) =>
        key == failingKey ? throw new InvalidDataException("damaged value at " + key) : read();

    public void SetEncryptionKey(string key, string? fallbackKey = null) => Inner.SetEncryptionKey(key, fallbackKey);
    public bool HasKey(string key) => Inner.HasKey(key);
    public int GetInt(string key, int defaultValue = 0) => Read(key, () => Inner.GetInt(key, defaultValue));
    public float GetFloat(string key, float defaultValue = 0f) => Read(key, () => Inner.GetFloat(key, defaultValue));
    public bool GetBool(string key, bool defaultValue = false) => Read(key, () => Inner.GetBool(key, defaultValue));
    public void SetInt(string key, int value) => Inner.SetInt(key, value);
    public void SetFloat(string key, float value) => Inner.SetFloat(key, value);
    public void SetBool(string key, bool value) => Inner.SetBool(key, value);
    public void DeleteKey(string key) => Inner.DeleteKey(key);
    public void Flush() => Inner.Flush();
    public SaveProblem FlushProblem => Inner.FlushProblem;
}
