namespace Hoofbeat.Tests.Platform;

/// <summary>Work that might hang (on a FIFO, in a loop) run on another thread, so that a hang fails the test instead of holding it.</summary>
internal static class HangGuard
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>The work's result; past <see cref="Patience"/>, <paramref name="unblock"/> lets it go and the test fails.</summary>
    public static T Within<T>(Func<T> work, Action? unblock, string what)
    {
        var task = Task.Run(work);
        if (task.Wait(Patience)) return task.Result;
        unblock?.Invoke();
        Assert.Fail($"{what} took more than {Patience.TotalSeconds} s");
        return default;
    }

    public static void Within(Action work, Action? unblock, string what) => Within(() =>
    {
        work();
        return 0;
    }, unblock, what);
}
