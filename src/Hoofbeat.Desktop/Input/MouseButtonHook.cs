using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hoofbeat.Platform;
using Raylib_cs;

namespace Hoofbeat.Desktop.Input;

/// <summary>
/// Hears every left-button press and release as the window library reports it, so a click that goes down and
/// up within one frame (a touchpad tap) is not lost: raylib only keeps the button's state at the end of its
/// event poll. Raylib's library does not export the window library's functions, so the hook finds the button
/// callback in the window's table of callbacks (the slots raylib fills, in their fixed order), puts its own
/// there and calls raylib's from it. When the table is not where it should be, it stays off and the pump
/// reads raylib's button state as before. On Linux raylib's window handle is the window library's window;
/// on Windows it is the system's window, which the window library tags with its own as the "GLFW" property.
/// </summary>
internal static unsafe partial class MouseButtonHook
{
    private const int Slots = 17;
    private const int ButtonSlot = 9;
    private const int ScanBytes = 4096;
    private const int Capacity = 32;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> sRaylib;
    private static nint* sSlot;
    private static readonly (bool Press, Vector2 Position)[] sEvents = new (bool, Vector2)[Capacity];
    private static int sCount;

    public static bool Attached => sSlot != null;

    /// <summary>Chains the hook in front of raylib's button callback; false (and logged) when it cannot.</summary>
    public static bool Attach()
    {
        if (Attached) return true;
        var window = LibraryWindow();
        if (window == null || !TryCodeRange(out var start, out var end))
        {
            Log.Warn("Mouse clicks are read once a frame: raylib's window or library was not found.");
            return false;
        }
        for (var word = 0; word + Slots <= ScanBytes / sizeof(nint); word++)
        {
            var table = window + word;
            if (!IsCallbackTable(table, start, end)) continue;
            sRaylib = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)table[ButtonSlot];
            sSlot = table + ButtonSlot;
            *sSlot = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton;
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Mouse buttons heard as events (callback table at +{word * sizeof(nint)})."));
            return true;
        }
        Log.Warn("Mouse clicks are read once a frame: the window's callback table was not recognised.");
        return false;
    }

    /// <summary>Puts raylib's callback back, before the window closes.</summary>
    public static void Detach()
    {
        if (!Attached) return;
        *sSlot = (nint)sRaylib;
        sSlot = null;
        sCount = 0;
    }

    /// <summary>Presses and releases heard since <see cref="Clear"/>, in order.</summary>
    public static int Count => sCount;

    /// <summary>One heard event: press or release, at the pointer (raylib's pixels, origin top left).</summary>
    public static (bool Press, Vector2 Position) Event(int i) => sEvents[i];

    public static void Clear() => sCount = 0;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // Called from inside raylib's event poll, where the pointer position is already up to date.
        if (button == (int)MouseButton.Left && action is 0 or 1 && sCount < Capacity)
            sEvents[sCount++] = (action == 1, Raylib.GetMousePosition());
        sRaylib(window, button, action, mods);
    }

    /// <summary>
    /// Raylib fills, among others, size (1), focus, iconify (4, 5), the mouse and key slots (9 to 14) and drop
    /// (16), and leaves close, refresh (2, 3) and the modified character (15) empty.
    /// </summary>
    private static bool IsCallbackTable(nint* t, nint start, nint end)
    {
        bool Code(int i) => t[i] >= start && t[i] < end;
        if (t[2] != 0 || t[3] != 0 || t[15] != 0) return false;
        if (!Code(1) || !Code(4) || !Code(5) || !Code(16)) return false;
        for (var i = ButtonSlot; i <= 14; i++)
        {
            if (!Code(i)) return false;
            for (var j = ButtonSlot; j < i; j++)
                if (t[i] == t[j]) return false;
        }
        return true;
    }

    private static nint* LibraryWindow()
    {
        var handle = (nint)Raylib.GetWindowHandle();
        if (!OperatingSystem.IsWindows() || handle == 0) return (nint*)handle;
        return (nint*)GetPropW(handle, "GLFW");
    }

    /// <summary>Where raylib's library lies in this process: its executable mapping, on Windows its loaded image.</summary>
    private static bool TryCodeRange(out nint start, out nint end) =>
        OperatingSystem.IsWindows() ? TryImageRange(out start, out end) : TryMappedCodeRange(out start, out end);

    private static bool TryImageRange(out nint start, out nint end)
    {
        start = GetModuleHandleW("raylib.dll");
        end = start;
        if (start == 0) return false;
        // The PE header's optional header holds SizeOfImage 56 bytes in; the header sits where 0x3C says.
        var header = (byte*)start + *(int*)((byte*)start + 0x3C);
        if (*(uint*)header != 0x4550) return false;
        end = start + *(int*)(header + 24 + 56);
        return true;
    }

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint GetPropW(nint window, string name);

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint GetModuleHandleW(string name);

    private static bool TryMappedCodeRange(out nint start, out nint end)
    {
        start = end = 0;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                // "7f..-7f.. r-xp 00000000 08:01 123 /path/libraylib.so"
                if (!line.EndsWith("libraylib.so", StringComparison.Ordinal) && !line.Contains("libraylib.so.", StringComparison.Ordinal)) continue;
                var parts = line.Split(' ', 3);
                if (parts.Length < 2 || parts[1].Length < 3 || parts[1][2] != 'x') continue;
                var dash = parts[0].IndexOf('-', StringComparison.Ordinal);
                start = nint.Parse(parts[0].AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                end = nint.Parse(parts[0].AsSpan(dash + 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                return true;
            }
        }
        catch (IOException)
        {
        }
        return false;
    }
}
