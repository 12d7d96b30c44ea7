namespace Hoofbeat;

/// <summary>
/// The background music: eight bars of a bright country-pop loop at 132 beats a minute in C major (drums,
/// bouncing bass, off-beat chords and a whistled lead), built so its end runs straight into its start.
/// </summary>
public static class MusicLoop
{
    private const float Bpm = 132f;
    private const float Beat = 60f / Bpm;
    private const float Eighth = Beat / 2f;
    private const int Bars = 8;

    // Chord roots (MIDI) and whether minor, one per bar: C G Am F C G F G.
    private static readonly (int Root, bool Minor)[] sChords =
        [(48, false), (43, false), (45, true), (41, false), (48, false), (43, false), (41, false), (43, false)];

    // Lead, one MIDI note per eighth; 0 rests, −1 holds the previous note.
    private static readonly int[] sLead =
    [
        76, 79, 84, 79, 81, 79, 76, 0,
        74, 79, 83, 79, 81, 83, 86, 0,
        84, 83, 81, 76, 81, 0, 84, 83,
        81, 79, 77, 81, 84, -1, 81, 0,
        76, 79, 84, 88, 86, 84, 79, 0,
        86, 83, 79, 83, 86, -1, 83, 0,
        84, 81, 77, 81, 84, 86, 84, 81,
        83, 79, 74, 79, 83, -1, -1, 0,
    ];

    public static float Length => Bars * 4 * Beat;

    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static float[] Make()
    {
        var s = new Synth(Length);
        for (var bar = 0; bar < Bars; bar++)
        {
            var t0 = bar * 4 * Beat;
            var (root, minor) = sChords[bar];
            for (var beat = 0; beat < 4; beat++)
            {
                var t = t0 + beat * Beat;
                // Kick on 1 and 3, snare on 2 and 4, hats on every eighth.
                if (beat % 2 == 0) s.Note(t, 0.18f, 130f, 45f, Waveform.Sine, 0.9f, 5f, 0.002f);
                else
                {
                    s.Noise(t, 0.16f, 0.45f, 0.55f, 0.25f, 6f);
                    s.Note(t, 0.08f, 220f, 160f, Waveform.Triangle, 0.25f, 6f);
                }
                s.Noise(t, 0.04f, 0.12f, 0.95f, 0.9f, 8f);
                s.Noise(t + Eighth, 0.04f, 0.09f, 0.95f, 0.9f, 8f);
                // Bass: root, then fifth or octave, bouncing on the eighths.
                var bassNote = beat % 2 == 0 ? root - 12 : root - 5;
                s.Note(t, Eighth * 0.9f, Hz(bassNote), Hz(bassNote), Waveform.Triangle, 0.55f, 2f);
                s.Note(t + Eighth, Eighth * 0.8f, Hz(root), Hz(root), Waveform.Triangle, 0.35f, 2.5f);
                // Chords on the off-beats.
                foreach (var interval in new[] { 0, minor ? 3 : 4, 7 })
                    s.Note(t + Eighth, Eighth * 0.7f, Hz(root + 12 + interval), Hz(root + 12 + interval), Waveform.Square, 0.07f, 3f, 0.004f);
            }
            for (var slot = 0; slot < 8; slot++)
            {
                var note = sLead[bar * 8 + slot];
                if (note <= 0) continue;
                var len = 1;
                while (slot + len < 8 && sLead[bar * 8 + slot + len] == -1) len++;
                var t = t0 + slot * Eighth;
                var dur = len * Eighth * 0.92f;
                s.Note(t, dur, Hz(note), Hz(note), Waveform.Triangle, 0.3f, 1.4f, 0.01f, 0.006f, 5.5f);
                s.Note(t, dur, Hz(note + 12), Hz(note + 12), Waveform.Sine, 0.08f, 2f, 0.01f, 0.006f, 5.5f);
            }
        }
        return s.Normalised(0.7f);
    }
}
