using System.Runtime.InteropServices;
using Hoofbeat.Platform;

namespace Hoofbeat.Desktop.Rendering;

/// <summary>
/// Hands what was drawn so far to the GL at once. A software GL then rasterises the world on its threads while
/// the UI is sent, instead of making the UI's first draw wait for all of it. raylib does not expose glFlush, so
/// it is looked up in the system's GL library; where none is found flushing does nothing.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly string[] sLibraries =
        ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    private static readonly delegate* unmanaged<void> sFlush = Find();

    public static void Now()
    {
        if (sFlush != null) sFlush();
    }

    private static delegate* unmanaged<void> Find()
    {
        foreach (var name in sLibraries)
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "glFlush", out var flush)) return (delegate* unmanaged<void>)flush;
        }
        Log.Info("No glFlush in the system's GL library: the world and the UI are handed over together at the end of the frame.");
        return null;
    }
}
