using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The frame cap and render scale choices of the settings, in the order their lists show them.</summary>
public static class DisplayChoices
{
    /// <summary>A frame cap: the display's own rate, with vertical sync where the driver offers it.</summary>
    public const int VSync = -1;
    /// <summary>A frame cap: none, as many frames as the machine draws.</summary>
    public const int NoCap = 0;
    /// <summary>A render scale: the window's own size up to 1080 lines, the 3D scene scaled up from there above it.</summary>
    public const int AutoScale = 0;
    public const string FrameCapListKey = "pfDlgSetting_txtFrameCapList";
    public const string RenderScaleListKey = "pfDlgSetting_txtRenderScaleList";

    public static readonly int[] FrameCaps = [30, 60, 120, NoCap, VSync];
    /// <summary>Automatic, then the 3D scene's size in percent of the window's.</summary>
    public static readonly int[] RenderScales = [AutoScale, 100, 75, 50];

    /// <summary>The cap as the application's frame settings; the window applies them at once.</summary>
    public static void Apply(IAppServices app, int frameCap)
    {
        app.VSync = frameCap == VSync;
        app.TargetFrameRate = frameCap == VSync ? NoCap : frameCap;
    }
}
