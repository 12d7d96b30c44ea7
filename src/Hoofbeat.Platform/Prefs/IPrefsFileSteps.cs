namespace Hoofbeat.Platform;

/// <summary>
/// The file operations of one save, a call per step, so that tests can make any step fail or stop the
/// process there. Reading and setting files aside are not steps: only a save can lose data.
/// </summary>
public interface IPrefsFileSteps
{
    /// <summary>Creates a file that did not exist (never through a link), readable by its owner only.</summary>
    Stream CreateNew(string path);
    void Write(Stream file, byte[] bytes);
    /// <summary>Returns when the bytes are on the disk.</summary>
    void FlushToDisk(Stream file);
    /// <summary>Renames a file over another in one step.</summary>
    void Replace(string from, string to);
    void SyncFolder(string folder);
}
