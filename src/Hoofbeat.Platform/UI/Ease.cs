/*
 * Maps a linear factor to an eased one, clamping the input to 0..1 first; Linear and unknown kinds
 * return it unchanged.
 */
namespace Hoofbeat.Platform;

public enum EaseKind { Linear, EaseIn, EaseOut, EaseInOut, BackOut, BounceOut }

/// <summary>Easing curves from a linear 0..1 factor.</summary>
public static class Ease
{
    public static float Apply(EaseKind kind, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (kind)
        {
            case EaseKind.EaseIn: return 1f - MathF.Cos(t * MathF.PI * 0.5f);
            case EaseKind.EaseOut: return MathF.Sin(t * MathF.PI * 0.5f);
            case EaseKind.EaseInOut: return 0.5f - 0.5f * MathF.Cos(t * MathF.PI);
            case EaseKind.BackOut:
            {
                const float s = 1.70158f;
                var u = t - 1f;
                // Passes the target before settling: the result peaks near 1.1 at t of about 0.58,
                // so callers must accept values above 1.
                return 1f + u * u * ((s + 1f) * u + s);
            }
            case EaseKind.BounceOut:
                // Four parabolas that meet at 1; t = 0.5 falls in the second and gives about
                // 0.766.
                if (t < 1f / 2.75f) return 7.5625f * t * t;
                if (t < 2f / 2.75f) { t -= 1.5f / 2.75f; return 7.5625f * t * t + 0.75f; }
                if (t < 2.5f / 2.75f) { t -= 2.25f / 2.75f; return 7.5625f * t * t + 0.9375f; }
                t -= 2.625f / 2.75f;
                return 7.5625f * t * t + 0.984375f;
            default: return t;
        }
    }
}
