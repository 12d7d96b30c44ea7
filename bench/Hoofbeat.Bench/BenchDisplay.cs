using System.Diagnostics;

namespace Hoofbeat.Bench;

/// <summary>The X display the bench's windows open on: the session's, or a virtual one of 4K started for the bench.</summary>
internal sealed class BenchDisplay : IDisposable
{
    private readonly Process? mServer;

    private BenchDisplay(string name, Process? server)
    {
        Name = name;
        mServer = server;
    }

    public string Name { get; }

    public static BenchDisplay Open()
    {
        var own = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(own)) return new BenchDisplay(own, null);
        // Xvfb picks a free display number and writes it to the descriptor given.
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "3840x2160x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        var server = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start (./setup.sh installs it).");
        server.ErrorDataReceived += static (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number)) throw new InvalidOperationException("Xvfb gave no display number.");
        return new BenchDisplay(":" + number.Trim(), server);
    }

    public void Dispose()
    {
        if (mServer is null) return;
        if (!mServer.HasExited) mServer.Kill();
        mServer.WaitForExit();
        mServer.Dispose();
    }
}
