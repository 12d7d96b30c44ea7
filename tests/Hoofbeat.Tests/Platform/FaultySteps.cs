using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Platform;

/// <summary>The end of a process killed in the middle of a save: nothing after it runs.</summary>
internal sealed class SimulatedCrash : Exception;

/// <summary>
/// The store's file steps on the real disk, except at step <see cref="FailAt"/> (counted from 0 over all
/// the steps made), which throws an I/O error with the given errno or stops the save as a killed process
/// would (a write stopped there leaves half its bytes).
/// </summary>
internal sealed class FaultySteps(int failAt, bool crash, int errno = 5) : IPrefsFileSteps
{
    private readonly IPrefsFileSteps mDisk = PrefsFileSteps.Disk;

    public List<string> Steps { get; } = new();
    public int FailAt { get; set; } = failAt;

    /// <summary>Makes the next save's write fail.</summary>
    public void FailNextWrite() => FailAt = Steps.Count + 1;

    private bool Fails(string step)
    {
        Steps.Add(step);
        return Steps.Count - 1 == FailAt;
    }

    private Exception Fault() => crash ? new SimulatedCrash() : new IOException("injected fault", errno);

    public Stream CreateNew(string path) => Fails("create " + Path.GetFileName(path)) ? throw Fault() : mDisk.CreateNew(path);

    public void Write(Stream file, byte[] bytes)
    {
        if (!Fails("write")) mDisk.Write(file, bytes);
        else if (!crash) throw Fault();
        else
        {
            mDisk.Write(file, bytes[..(bytes.Length / 2)]);
            throw Fault();
        }
    }

    public void FlushToDisk(Stream file)
    {
        if (Fails("flush")) throw Fault();
        mDisk.FlushToDisk(file);
    }

    public void Replace(string from, string to)
    {
        if (Fails($"rename to {Path.GetFileName(to)}")) throw Fault();
        mDisk.Replace(from, to);
    }

    public void SyncFolder(string folder)
    {
        if (Fails("sync folder")) throw Fault();
        mDisk.SyncFolder(folder);
    }
}
