/*
 * Attach gives raylib a native pointer to Write, which turns a message and its arguments into one
 * string and passes it to Log by severity.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hoofbeat.Platform;
using Raylib_cs;

namespace Hoofbeat.Desktop.Hosting;

/// <summary>Routes raylib's own warnings and errors into the game's log.</summary>
internal static unsafe class RaylibLog
{
    public static void Attach()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>
    /// Raylib calls this from native code, so it must stay static with the C calling convention; C#
    /// code cannot call it directly.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        var message = "raylib: " + Logging.GetLogMessage((nint)text, (nint)args);
        if (level >= (int)TraceLogLevel.Error) Log.Error(message);
        else if (level == (int)TraceLogLevel.Warning) Log.Warn(message);
        else Log.Info(message);
    }
}
