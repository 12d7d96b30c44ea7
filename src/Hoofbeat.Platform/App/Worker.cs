namespace Hoofbeat.Platform;

/// <summary>
/// Work that may run beside the frame, such as synthesising the sounds during the boot. The game asks here
/// rather than starting threads itself; the result is waited for where it is first needed.
/// </summary>
public static class Worker
{
    /// <summary>Starts <paramref name="make"/> on a worker thread; the returned call waits for its result.</summary>
    public static Func<T> Start<T>(Func<T> make)
    {
        var task = Task.Run(make);
        return () => task.Result;
    }
}
