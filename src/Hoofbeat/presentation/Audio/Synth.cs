namespace Hoofbeat;

public enum Waveform { Sine, Triangle, Square, Saw }

/// <summary>
/// A tiny additive synthesiser for the game's sounds: notes with pitch sweeps and vibrato, filtered noise,
/// a formant filter for voices. Everything adds into a mono buffer of <see cref="Rate"/> samples a second.
/// Noise comes from a fixed-seed generator so every build of a sound is the same.
/// </summary>
public sealed class Synth
{
    public const int Rate = 22050;
    private uint mNoise = 0x9E3779B9u;

    public Synth(float seconds) => Buffer = new float[Math.Max(1, (int)(seconds * Rate))];

    public float[] Buffer { get; }

    /// <summary>Uniform noise in −1..1.</summary>
    public float NextNoise()
    {
        mNoise ^= mNoise << 13;
        mNoise ^= mNoise >> 17;
        mNoise ^= mNoise << 5;
        return mNoise / 2147483648f - 1f;
    }

    public static float Osc(Waveform wave, float phase)
    {
        var p = phase - MathF.Floor(phase);
        return wave switch
        {
            Waveform.Sine => MathF.Sin(MathF.Tau * p),
            Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            // Soft-edged, so high notes do not buzz.
            Waveform.Square => MathF.Tanh(6f * MathF.Sin(MathF.Tau * p)) * 0.8f,
            _ => 2f * p - 1f,
        };
    }

    /// <summary>
    /// A note from <paramref name="f0"/> to <paramref name="f1"/> Hz (exponential sweep) with a quick attack
    /// and an exponential decay of <paramref name="decay"/> (higher dies faster), faded out at its end.
    /// </summary>
    public void Note(float start, float dur, float f0, float f1, Waveform wave, float vol, float decay = 3f,
        float attack = 0.005f, float vibrato = 0f, float vibratoHz = 6f)
    {
        var i0 = (int)(start * Rate);
        var n = (int)(dur * Rate);
        var phase = 0f;
        for (var i = 0; i < n && i0 + i < Buffer.Length; i++)
        {
            var t = (float)i / Rate;
            var u = (float)i / n;
            var f = f0 * MathF.Pow(f1 / f0, u) * (1f + vibrato * MathF.Sin(MathF.Tau * vibratoHz * t));
            phase += f / Rate;
            var env = MathF.Min(1f, t / attack) * MathF.Exp(-decay * u) * MathF.Min(1f, (1f - u) * 20f);
            if (i0 + i >= 0) Buffer[i0 + i] += vol * env * Osc(wave, phase);
        }
    }

    /// <summary>Noise through a low-pass that sweeps from one cut-off to another (0..1, higher is brighter).</summary>
    public void Noise(float start, float dur, float vol, float bright0, float bright1, float decay = 3f, float attack = 0.003f)
    {
        var i0 = (int)(start * Rate);
        var n = (int)(dur * Rate);
        var lp = 0f;
        for (var i = 0; i < n && i0 + i < Buffer.Length; i++)
        {
            var t = (float)i / Rate;
            var u = (float)i / n;
            var k = bright0 + (bright1 - bright0) * u;
            lp += (NextNoise() - lp) * k;
            var env = MathF.Min(1f, t / attack) * MathF.Exp(-decay * u) * MathF.Min(1f, (1f - u) * 20f);
            if (i0 + i >= 0) Buffer[i0 + i] += vol * env * lp;
        }
    }

    /// <summary>Scales the loudest sample to <paramref name="peak"/>.</summary>
    public float[] Normalised(float peak = 0.85f)
    {
        var max = 1e-6f;
        foreach (var s in Buffer) max = MathF.Max(max, MathF.Abs(s));
        var k = peak / max;
        for (var i = 0; i < Buffer.Length; i++) Buffer[i] *= k;
        return Buffer;
    }
}
