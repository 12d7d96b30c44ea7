/*
 * Starts the built desktop program in a child process, waits for it within a limit, and returns
 * its exit code with everything it printed. A missing build or an overrun is thrown as an
 * exception, so only finished runs yield a Result.
 */
using System.Diagnostics;

namespace Hoofbeat.Tests.Desktop;

/// <summary>Runs the desktop executable that the build copied beside the tests, with a time limit.</summary>
internal static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output);

    public static string AssemblyPath
    {
        get
        {
            var path = Path.Combine(AppContext.BaseDirectory, "Hoofbeat.Desktop.dll");
            // The dotnet host needs the runtimeconfig file beside the assembly to choose a
            // runtime, so the assembly alone is not enough.
            if (!File.Exists(path) || !File.Exists(Path.ChangeExtension(path, ".runtimeconfig.json")))
                throw new FileNotFoundException("The desktop executable was not built beside the tests (project reference missing?)", path);
            return path;
        }
    }

    public static Result Run(TimeSpan limit, IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        // An empty DOTNET_HOST_PATH counts as unset, and "dotnet" is then looked up on the path.
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add(AssemblyPath);
        foreach (var a in args) info.ArgumentList.Add(a);
        if (environment is not null)
            foreach (var (k, v) in environment) info.Environment[k] = v;
        using var p = Process.Start(info) ?? throw new InvalidOperationException("The desktop process did not start.");
        // Both streams are read while the child runs; otherwise a full pipe would block it and the
        // wait would time out.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(limit))
        {
            // Children of the process are killed too, since a survivor could hold the pipe open
            // and stall the read of stderr below.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"The desktop process ran past {limit.TotalSeconds:F0} s:\n{stderr.Result}");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, stdout.Result + stderr.Result);
    }
}
