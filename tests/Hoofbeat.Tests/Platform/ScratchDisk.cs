using System.Diagnostics;

namespace Hoofbeat.Tests.Platform;

/// <summary>A small tmpfs mounted over a folder, where the test may mount one (root on Linux); null elsewhere.</summary>
internal sealed class ScratchDisk : IDisposable
{
    private readonly string mDir;

    private ScratchDisk(string dir) => mDir = dir;

    public static ScratchDisk? TryMount(string dir, int kilobytes)
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return null;
        Directory.CreateDirectory(dir);
        return Mount("-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0700", "tmpfs", dir) ? new ScratchDisk(dir) : null;
    }

    public bool MakeReadOnly() => Mount("-o", "remount,ro", mDir);

    private static bool Mount(params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo("mount") { RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args) info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            p.StandardError.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>Fills what is left of the disk; the file is returned so the test can free the room again.</summary>
    public string Fill()
    {
        var path = Path.Combine(mDir, "filler");
        using var s = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true) s.Write(block);
        }
        catch (IOException)
        {
        }
        return path;
    }

    public void Dispose()
    {
        var info = new ProcessStartInfo("umount") { UseShellExecute = false };
        info.ArgumentList.Add(mDir);
        using var p = Process.Start(info)!;
        p.WaitForExit();
    }
}
