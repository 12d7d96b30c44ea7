using System.Runtime.InteropServices;

// The terminal belongs to the executable: this gives the Windows build one to print its usage to.
#pragma warning disable RS0030

namespace Hoofbeat.Desktop.Hosting;

/// <summary>
/// The Windows build is a windowed program, which Windows starts without a console: typed at a command prompt,
/// its usage, version and option errors would print nowhere. Attached to the prompt's console they show there.
/// Output that already goes somewhere (a file, a pipe, Wine's terminal) is left as it is.
/// </summary>
internal static partial class ParentConsole
{
    private const int AttachParentProcess = -1;
    private const int StdOutputHandle = -11;

    public static void Attach()
    {
        if (!OperatingSystem.IsWindows() || HasOutput() || !AttachConsole(AttachParentProcess)) return;
        // The standard streams were set up while there was no console: write to the one now attached.
        var writer = new StreamWriter(new FileStream("CONOUT$", FileMode.Open, FileAccess.Write)) { AutoFlush = true };
        Console.SetOut(writer);
        Console.SetError(writer);
        // The prompt came back at once, as it does for a windowed program: start below it.
        Console.WriteLine();
    }

    private static bool HasOutput()
    {
        var handle = GetStdHandle(StdOutputHandle);
        return handle != 0 && handle != -1;
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);
}
