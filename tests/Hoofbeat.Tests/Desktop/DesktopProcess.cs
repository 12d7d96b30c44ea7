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

    /// <summary>How to run an executable assembly built beside the tests, with its output read by the test.</summary>
    public static ProcessStartInfo ForAssembly(string assembly, params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add(assembly);
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }

    public static Result Run(TimeSpan limit, IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        using var p = Process.Start(StartInfo(environment, args)) ?? throw new InvalidOperationException("The desktop process did not start.");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(limit))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"The desktop process ran past {limit.TotalSeconds:F0} s:\n{stderr.Result}");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>Starts the game in its window for a test to act on while it runs.</summary>
    public static Running Start(params string[] args) => new(Process.Start(StartInfo(null, args))
        ?? throw new InvalidOperationException("The desktop process did not start."));

    private static ProcessStartInfo StartInfo(IReadOnlyDictionary<string, string?>? environment, string[] args)
    {
        var info = ForAssembly(AssemblyPath, args);
        if (environment is not null)
            foreach (var (k, v) in environment) info.Environment[k] = v;
        return info;
    }

    /// <summary>A game running in its window: its log lines as they come, and a stop as Ctrl+C would.</summary>
    public sealed class Running : IDisposable
    {
        private readonly Process mProcess;
        private readonly List<string> mLines = new();

        internal Running(Process process)
        {
            mProcess = process;
            process.ErrorDataReceived += (_, e) => Add(e.Data);
            process.OutputDataReceived += (_, e) => Add(e.Data);
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
        }

        public int Id => mProcess.Id;

        public string Output
        {
            get
            {
                lock (mLines) return string.Join('\n', mLines);
            }
        }

        private void Add(string? line)
        {
            if (line is null) return;
            lock (mLines) mLines.Add(line);
        }

        /// <summary>Waits for a log line with the text; false when none came within the time.</summary>
        public bool WaitFor(string text, TimeSpan limit)
        {
            var until = DateTime.UtcNow + limit;
            while (DateTime.UtcNow < until)
            {
                lock (mLines)
                    if (mLines.Exists(l => l.Contains(text, StringComparison.Ordinal))) return true;
                if (mProcess.HasExited) return false;
                Thread.Sleep(50);
            }
            return false;
        }

        /// <summary>SIGTERM, which the game takes as quit; killed when it does not end within the time.</summary>
        public int Stop(TimeSpan limit)
        {
            if (!mProcess.HasExited) Process.Start("kill", ["-TERM", $"{mProcess.Id}"])?.WaitForExit();
            if (!mProcess.WaitForExit(limit)) mProcess.Kill(entireProcessTree: true);
            mProcess.WaitForExit();
            return mProcess.ExitCode;
        }

        public void Dispose()
        {
            if (!mProcess.HasExited) mProcess.Kill(entireProcessTree: true);
            mProcess.Dispose();
        }
    }
}
