using Hoofbeat.Platform;
using System.Diagnostics;

namespace Hoofbeat.Tests.Desktop;

/// <summary>Pointer and keys that X itself moves and types (xdotool), and where the window's controls are.</summary>
internal static class XInput
{
    public static string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info) ?? throw new InvalidOperationException("xdotool did not start (./setup.sh installs it).");
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(20000)) p.Kill();
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)}: {p.StandardError.ReadToEnd()}");
        return output.Trim();
    }

    /// <summary>The game's window, once it shows.</summary>
    public static string WindowOf(DesktopProcess.Running game) =>
        Xdotool("search", "--sync", "--onlyvisible", "--pid", $"{game.Id}").Split('\n')[0];

    /// <summary>Play's centre in window pixels (origin top left) at 1280x720, from the same home screen on the headless host.</summary>
    public static (int X, int Y) PlayButtonInWindow() => ControlInWindow("btnPlay");

    /// <summary>A control's centre in window pixels at 1280x720, on the headless host after home and what <paramref name="reach"/> does.</summary>
    public static (int X, int Y) ControlInWindow(string name, Action<HeadlessHost>? reach = null)
    {
        using var game = new GameFixture();
        Assert.True(game.Host.StepUntil(() => game.Log.Contains("Home screen ready."), 5f));
        reach?.Invoke(game.Host);
        var at = game.Host.ScreenPointOf(name) ?? throw new InvalidOperationException($"no {name}");
        return ((int)at.X, 720 - (int)at.Y);
    }
}
