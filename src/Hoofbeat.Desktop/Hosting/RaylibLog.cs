using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hoofbeat.Platform;
using Raylib_cs;

namespace Hoofbeat.Desktop.Hosting;

/// <summary>Routes raylib's own warnings and errors into the game's log.</summary>
internal static unsafe class RaylibLog
{
    private const string RateLine = "    > Sample rate:";

    private static int sSampleRate;

    public static void Attach()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>
    /// Opens the audio device with raylib's notes on it in the log (backend, format, rate); returns the rate
    /// the device mixes at, or 0 when it did not open or did not say.
    /// </summary>
    public static int OpenAudio()
    {
        sSampleRate = 0;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        return sSampleRate;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        var line = Logging.GetLogMessage((nint)text, (nint)args);
        if (line.StartsWith(RateLine, StringComparison.Ordinal)) sSampleRate = FirstNumber(line.AsSpan(RateLine.Length));
        var message = "raylib: " + line;
        if (level >= (int)TraceLogLevel.Error) Log.Error(message);
        else if (level == (int)TraceLogLevel.Warning) Log.Warn(message);
        else Log.Info(message);
    }

    /// <summary>"   44100 -> 48000" reads as 44100.</summary>
    private static int FirstNumber(ReadOnlySpan<char> s)
    {
        s = s.TrimStart();
        var end = 0;
        while (end < s.Length && char.IsAsciiDigit(s[end])) end++;
        return int.TryParse(s[..end], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }
}
