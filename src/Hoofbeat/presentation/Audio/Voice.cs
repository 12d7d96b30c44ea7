namespace Hoofbeat;

/// <summary>
/// Cartoon speech: a buzzing source at a pitch contour through two formant resonators that glide between
/// vowels, with noise for consonants. Enough to hear "giddy-up", "wee" or "yay" in a voice.
/// </summary>
public static class Voice
{
    /// <summary>First and second formants (Hz) of the vowels the game's calls use.</summary>
    public static (float F1, float F2) Vowel(char v) => v switch
    {
        'a' => (780f, 1250f),
        'e' => (520f, 1900f),
        'i' => (300f, 2350f),
        'o' => (520f, 900f),
        'u' => (330f, 780f),
        'h' => (640f, 1150f), // the "uh" of "up" and "wuh"
        _ => (600f, 1200f),
    };

    /// <summary>One syllable: a vowel glide, a pitch glide, an optional noisy onset (consonant) of some brightness.</summary>
    public readonly record struct Syllable(float Dur, char From, char To, float Pitch0, float Pitch1, float Onset = 0f,
        float OnsetBright = 0.5f, float Loud = 1f);

    public static void Say(Synth s, float start, float basePitch, params Syllable[] syllables)
    {
        var t = start;
        foreach (var syl in syllables)
        {
            if (syl.Onset > 0f) s.Noise(t, syl.Onset, 0.35f * syl.Loud, syl.OnsetBright, syl.OnsetBright * 0.6f, 2f);
            Vocal(s, t + syl.Onset * 0.6f, syl.Dur, basePitch * syl.Pitch0, basePitch * syl.Pitch1, Vowel(syl.From), Vowel(syl.To), syl.Loud);
            t += syl.Dur + syl.Onset * 0.6f;
        }
    }

    private static void Vocal(Synth s, float start, float dur, float p0, float p1, (float F1, float F2) v0, (float F1, float F2) v1, float loud)
    {
        var buf = s.Buffer;
        var i0 = (int)(start * Synth.Rate);
        var n = (int)(dur * Synth.Rate);
        var phase = 0f;
        Resonator r1 = default, r2 = default;
        for (var i = 0; i < n && i0 + i < buf.Length; i++)
        {
            var u = (float)i / n;
            var f = p0 * MathF.Pow(p1 / p0, u) * (1f + 0.02f * MathF.Sin(MathF.Tau * 5.5f * i / Synth.Rate));
            phase += f / Synth.Rate;
            var src = Synth.Osc(Waveform.Saw, phase) * 0.6f + 0.08f * s.NextNoise();
            var f1 = v0.F1 + (v1.F1 - v0.F1) * u;
            var f2 = v0.F2 + (v1.F2 - v0.F2) * u;
            var y = r1.Step(src, f1, 90f) + 0.6f * r2.Step(src, f2, 120f);
            var env = MathF.Min(1f, u * 12f) * MathF.Min(1f, (1f - u) * 6f);
            if (i0 + i >= 0) buf[i0 + i] += 0.5f * loud * env * y;
        }
    }

    /// <summary>A two-pole band-pass resonator whose centre can move every sample.</summary>
    private struct Resonator
    {
        private float mY1, mY2;

        public float Step(float x, float freq, float bandwidth)
        {
            var r = MathF.Exp(-MathF.PI * bandwidth / Synth.Rate);
            var c = 2f * r * MathF.Cos(MathF.Tau * freq / Synth.Rate);
            var y = (1f - r) * x + c * mY1 - r * r * mY2;
            mY2 = mY1;
            mY1 = y;
            return y;
        }
    }
}
