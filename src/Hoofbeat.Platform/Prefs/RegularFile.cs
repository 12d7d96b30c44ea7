namespace Hoofbeat.Platform;

/// <summary>
/// How the player's data files are opened: as regular files only. A FIFO, device or folder is refused without
/// waiting on it (a FIFO would hold the game until something writes to it), and a file larger than its reader
/// can use before a byte of it is read. A link is followed to read (a record given on the command line may be
/// one) and the file it leads to must pass the same checks; the lock is never taken through a link. Each
/// refusal is an <see cref="IOException"/> whose message says what is there.
/// </summary>
public static class RegularFile
{
    /// <summary>Opens a file to read, its size checked against <paramref name="maxBytes"/>.</summary>
    public static FileStream OpenRead(string path, long maxBytes)
    {
        var file = UnixFile.Supported ? OpenUnix(path, forLock: false) : OpenManaged(path);
        try
        {
            if (file.Length > maxBytes)
                throw new IOException($"{path} is {file.Length} bytes, more than the {maxBytes} any such file of the game holds");
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>The whole of a file of at most <paramref name="maxBytes"/>.</summary>
    public static byte[] ReadAll(string path, long maxBytes)
    {
        using var file = OpenRead(path, maxBytes);
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// Opens (creating owner-only) a file to hold the exclusive lock on; an <see cref="IOException"/> with
    /// <paramref name="inUseHResult"/> when another open file holds it.
    /// </summary>
    public static FileStream OpenLocked(string path, int inUseHResult)
    {
        if (!UnixFile.Supported)
        {
            RefuseLink(path);
            return new FileStream(path, OwnerOnly.Options(FileMode.OpenOrCreate, FileAccess.ReadWrite));
        }
        var file = OpenUnix(path, forLock: true);
        try
        {
            if (!UnixFile.TryLock(file.SafeFileHandle, path)) throw new IOException($"{path} is locked by another process", inUseHResult);
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    private static FileStream OpenUnix(string path, bool forLock)
    {
        var handle = UnixFile.Open(path, forLock);
        FileStream? file = null;
        try
        {
            var type = UnixFile.TypeOf(handle);
            file = new FileStream(handle, forLock ? FileAccess.ReadWrite : FileAccess.Read, bufferSize: 0);
            // Where statx cannot tell, a FIFO or socket is told by not seeking; a device's size of 0 bounds its read.
            if (type == 0 ? !file.CanSeek : type != UnixFile.RegularType)
                throw new IOException($"{path} is {UnixFile.TypeName(type)}, not a regular file; it is not opened");
            return file;
        }
        catch
        {
            if (file is null) handle.Dispose();
            else file.Dispose();
            throw;
        }
    }

    private static FileStream OpenManaged(string path)
    {
        if (Directory.Exists(path)) throw new IOException($"{path} is a folder, not a regular file; it is not opened");
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
    }

    // Where the system's open cannot refuse a link itself it is looked at first; links need rights to make there.
    private static void RefuseLink(string path)
    {
        if (new FileInfo(path).LinkTarget is not null) throw new IOException($"{path} is a link; it is not followed");
    }
}
