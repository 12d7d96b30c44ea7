namespace Hoofbeat.Desktop.Rendering;

/// <summary>A picture's share of near-black pixels and its mean brightness, for the screenshot's log line.</summary>
internal readonly record struct PictureStats(double DarkShare, double MeanBrightness)
{
    private const int Dark = 24;

    /// <summary>Of <paramref name="pixels"/> pixels as bytes R, G, B, A.</summary>
    public static unsafe PictureStats Of(byte* rgba, int pixels)
    {
        if (rgba is null || pixels <= 0) return default;
        long dark = 0;
        double brightness = 0;
        for (var i = 0; i < pixels; i++, rgba += 4)
        {
            int r = rgba[0], g = rgba[1], b = rgba[2];
            if (r < Dark && g < Dark && b < Dark) dark++;
            brightness += 0.299 * r + 0.587 * g + 0.114 * b;
        }
        return new PictureStats((double)dark / pixels, brightness / pixels);
    }
}
