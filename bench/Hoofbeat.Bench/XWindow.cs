using System.Runtime.InteropServices;

namespace Hoofbeat.Bench;

/// <summary>
/// A window on an X display, moved the way a window manager would: given the input focus, the focus taken
/// away (to the root), marked minimised or shown again (its WM_STATE), which is all the game's window library
/// looks at. A bare Xvfb runs no window manager to do it.
/// </summary>
internal sealed partial class XWindow : IDisposable
{
    private const int RevertToParent = 2;
    private const int PropModeReplace = 0;
    private const long NormalState = 1;
    private const long IconicState = 3;

    private readonly nint mDisplay;
    private readonly nuint mWindow;
    private readonly nuint mRoot;
    private readonly nuint mWmState;

    public XWindow(string display, ulong window)
    {
        mDisplay = XOpenDisplay(display);
        if (mDisplay == 0) throw new InvalidOperationException($"X display {display} could not be opened.");
        mWindow = (nuint)window;
        mRoot = XDefaultRootWindow(mDisplay);
        mWmState = XInternAtom(mDisplay, "WM_STATE", false);
    }

    public void Focus(bool focused)
    {
        XSetInputFocus(mDisplay, focused ? mWindow : mRoot, RevertToParent, 0);
        XFlush(mDisplay);
    }

    public unsafe void Minimise(bool minimised)
    {
        // Format 32 takes C longs.
        var state = stackalloc nint[2];
        state[0] = (nint)(minimised ? IconicState : NormalState);
        state[1] = 0;
        XChangeProperty(mDisplay, mWindow, mWmState, mWmState, 32, PropModeReplace, (byte*)state, 2);
        XFlush(mDisplay);
    }

    public void Dispose() => XCloseDisplay(mDisplay);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSetInputFocus(nint display, nuint window, int revertTo, nuint time);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial int XChangeProperty(nint display, nuint window, nuint property, nuint type, int format, int mode,
        byte* data, int elements);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);
}
