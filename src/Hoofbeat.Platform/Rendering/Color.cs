/*
 * Represents a colour as four floats and converts it to and from packed 32-bit RGBA and hex text.
 * Hex parsing builds the packed form and hands it to FromRgba; ToRgba goes the other way, clamping
 * and rounding to the nearest byte. Arithmetic does not clamp its results, so components may leave
 * 0..1 until they are packed.
 */
using System.Globalization;

namespace Hoofbeat.Platform;

/// <summary>Linear RGBA colour with components in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        // Keeps the result between the two colours: t = 1.5 gives b.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// Scales brightness only; alpha is carried over unchanged.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A);

    /// <summary>Parses "RRGGBB" or "RRGGBBAA" (no '#'); false when it is not hex of that length.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        // On failure the caller is left with white.
        color = White;
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits carry no alpha, so they shift up a byte and become opaque: FF8000 turns into
        // FF8000FF.
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        color = FromRgba(v);
        return true;
    }

    public static Color FromRgba(uint rgba) =>
        new(((rgba >> 24) & 0xFF) / 255f, ((rgba >> 16) & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, (rgba & 0xFF) / 255f);

    /// <summary>
    /// Takes 0..255 per channel without clamping, so 510 becomes 2.
    /// </summary>
    public static Color FromRgb(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Packs to bytes as R, G, B, A from the most significant byte.</summary>
    public uint ToRgba() =>
        ((uint)(Math.Clamp(R, 0f, 1f) * 255f + 0.5f) << 24) | ((uint)(Math.Clamp(G, 0f, 1f) * 255f + 0.5f) << 16)
        | ((uint)(Math.Clamp(B, 0f, 1f) * 255f + 0.5f) << 8) | (uint)(Math.Clamp(A, 0f, 1f) * 255f + 0.5f);
}
