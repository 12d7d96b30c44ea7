namespace Hoofbeat.Platform;

/// <summary>Text measurement for layout; the desktop host supplies its loaded font's real metrics.</summary>
public interface IFontMetrics
{
    /// <summary>Width in pixels of one line of text at a font size (pixels per em).</summary>
    float Measure(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance between baselines of two lines at a font size.</summary>
    float LineHeight(float fontSize);
}

/// <summary>
/// Metrics without a font: half an em for Latin characters, a full em for wide (CJK) ones. Used headless,
/// so layouts behave the same in tests as roughly in the window.
/// </summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        var w = 0f;
        foreach (var ch in text) w += IsWide(ch) ? fontSize : fontSize * 0.55f;
        return w;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    public static bool IsWide(char ch) => ch >= 0x2E80 && ch <= 0xFFEF;
}

/// <summary>The engine's font metrics; hosts with a real font replace them.</summary>
public static class FontMetrics
{
    public static IFontMetrics Of(Engine engine) => engine.Service<IFontMetrics>(static _ => new ApproximateFontMetrics());

    public static void Use(Engine engine, IFontMetrics metrics)
    {
        engine.ReplaceService(metrics);
    }
}
