namespace Hoofbeat.Platform;

/// <summary>The real file steps of a save.</summary>
public sealed class PrefsFileSteps : IPrefsFileSteps
{
    public static readonly PrefsFileSteps Disk = new();

    private PrefsFileSteps()
    {
    }

    // CreateNew is O_CREAT|O_EXCL: it fails on anything already there, a planted link included.
    public Stream CreateNew(string path) => new FileStream(path, OwnerOnly.Options(FileMode.CreateNew, FileAccess.Write));

    public void Write(Stream file, byte[] bytes) => file.Write(bytes);

    public void FlushToDisk(Stream file) => ((FileStream)file).Flush(flushToDisk: true);

    public void Replace(string from, string to) => File.Move(from, to, overwrite: true);

    public void SyncFolder(string folder) => DirectorySync.Flush(folder);
}
