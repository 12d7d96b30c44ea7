namespace Hoofbeat.Platform;

/// <summary>
/// Takes sealed saves to the disk on a thread of its own, so a save made mid-ride (a shield, a flight) costs the
/// frame no disk syncs. One slot: a save posted while another waits replaces it, as the older one is out of date.
/// </summary>
internal sealed class PrefsWriteQueue : IDisposable
{
    private readonly Action<byte[]> mWrite;
    private readonly object mGate = new();
    private readonly Thread mThread;
    private byte[]? mPending;
    private bool mBusy;
    private bool mStopping;

    public PrefsWriteQueue(Action<byte[]> write)
    {
        mWrite = write;
        // Not a background thread: the process does not end with a save half written.
        mThread = new Thread(Run) { Name = "Saved data writer" };
        mThread.Start();
    }

    public void Post(byte[] file)
    {
        lock (mGate)
        {
            mPending = file;
            Monitor.PulseAll(mGate);
        }
    }

    /// <summary>Returns once every save posted so far is on the disk (or has failed).</summary>
    public void WaitIdle()
    {
        lock (mGate)
            while (mPending is not null || mBusy) Monitor.Wait(mGate);
    }

    /// <summary>Writes what is still waiting, then ends the thread.</summary>
    public void Dispose()
    {
        lock (mGate)
        {
            mStopping = true;
            Monitor.PulseAll(mGate);
        }
        mThread.Join();
    }

    private void Run()
    {
        while (true)
        {
            byte[] file;
            lock (mGate)
            {
                while (mPending is null && !mStopping) Monitor.Wait(mGate);
                if (mPending is null) return;
                file = mPending;
                mPending = null;
                mBusy = true;
            }
            try
            {
                mWrite(file);
            }
            catch (Exception e)
            {
                Log.Exception(e, "writing saved data");
            }
            finally
            {
                lock (mGate)
                {
                    mBusy = false;
                    Monitor.PulseAll(mGate);
                }
            }
        }
    }
}
