/*
 * Draws every effect as layers of notes, noise and speech added into one mono buffer. Callers pick
 * a function from All and run it; most go through Make, which creates a Synth, lets the recipe
 * draw on it and evens out the loudness. Speech goes through Speak to Voice.Say, and Brass and
 * Whinny are shared recipes. Each run has a Synth of its own and touches no shared state, so the
 * functions can run at once on several worker threads and give the same samples each time.
 */
using static Hoofbeat.Voice;

namespace Hoofbeat;

/// <summary>
/// Every sound effect by name, made in code: pickups and clicks are bright and short, moves are swept
/// noise, the riders and the chaser speak in synthesised cartoon voices, the pet whinnies.
/// </summary>
public static class SoundEffects
{
    /// <summary>
    /// Base pitches in Hz, which a syllable's Pitch0 and Pitch1 multiply: SayWee glides from 250 ×
    /// 1 to 250 × 1.7, or 425 Hz.
    /// </summary>
    private const float Kid = 250f;
    private const float Big = 120f;

    /// <summary>
    /// Building the table synthesises nothing; each entry is a function that draws its sound anew
    /// when called. The indexer form lets a repeated key replace the earlier entry silently.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<float[]>> All = new Dictionary<string, Func<float[]>>(StringComparer.Ordinal)
    {
        [Sfx.Coin] = Coin,
        [Sfx.Jump] = () => Make(0.32f, s =>
        {
            // The sweep is exponential, so halfway through it is at about 461 Hz, not the 520 Hz
            // of a straight line. The next layer runs about an octave above.
            s.Note(0f, 0.3f, 280f, 760f, Waveform.Sine, 0.7f, 2f);
            s.Note(0f, 0.25f, 560f, 1500f, Waveform.Triangle, 0.2f, 3f);
        }),
        [Sfx.JumpEnd] = () => Make(0.25f, s =>
        {
            s.Note(0f, 0.22f, 170f, 55f, Waveform.Sine, 0.9f, 4f);
            s.Noise(0f, 0.12f, 0.5f, 0.35f, 0.05f, 6f);
        }),
        [Sfx.ChangeLane] = () => Make(0.32f, s => s.Noise(0f, 0.32f, 0.9f, 0.04f, 0.4f, 1.5f, 0.09f)),
        [Sfx.Roll] = () => Make(0.55f, s =>
        {
            s.Noise(0f, 0.55f, 0.8f, 0.3f, 0.03f, 1.4f, 0.05f);
            s.Note(0f, 0.45f, 120f, 60f, Waveform.Triangle, 0.4f, 2f);
        }),
        [Sfx.Hit] = () => Make(0.75f, s =>
        {
            s.Noise(0f, 0.7f, 1f, 0.9f, 0.08f, 5f);
            s.Note(0f, 0.45f, 110f, 38f, Waveform.Sine, 1f, 3f);
            // These two start 10 ms after the thump and lie about 1.52 apart, no simple harmonic
            // of each other, which gives a clank rather than a tone.
            s.Note(0.01f, 0.5f, 420f, 390f, Waveform.Square, 0.22f, 6f);
            s.Note(0.01f, 0.55f, 637f, 610f, Waveform.Square, 0.18f, 7f);
        }),
        [Sfx.Shield] = () => Make(0.9f, s =>
        {
            // A rising C major chord. Notes start 0.06 s apart and ring over each other; the last
            // runs from 0.24 to 0.84 s, inside the 0.9 s buffer.
            float[] notes = [523f, 659f, 784f, 1047f, 1319f];
            for (var i = 0; i < notes.Length; i++)
            {
                s.Note(i * 0.06f, 0.6f, notes[i], notes[i], Waveform.Sine, 0.4f, 3f, 0.01f, 0.01f, 7f);
                // A little sharp of the octave, so it shimmers instead of merging: 523 Hz gives
                // 1051, not 1046.
                s.Note(i * 0.06f, 0.5f, notes[i] * 2.01f, notes[i] * 2.01f, Waveform.Triangle, 0.12f, 4f);
            }
            s.Noise(0f, 0.9f, 0.08f, 0.9f, 0.9f, 2f, 0.2f);
        }),
        [Sfx.Tap] = () => Make(0.07f, s =>
        {
            s.Note(0f, 0.06f, 1900f, 1300f, Waveform.Square, 0.4f, 8f);
            s.Noise(0f, 0.02f, 0.3f, 0.9f, 0.9f, 5f);
        }),
        [Sfx.DlgOpen] = () => Make(0.2f, s => s.Note(0f, 0.2f, 420f, 900f, Waveform.Triangle, 0.7f, 3f, 0.01f)),
        [Sfx.DlgClose] = () => Make(0.2f, s => s.Note(0f, 0.2f, 900f, 400f, Waveform.Triangle, 0.7f, 3f, 0.01f)),
        [Sfx.MsgOpen] = () => Make(0.6f, s =>
        {
            s.Note(0f, 0.5f, 784f, 784f, Waveform.Sine, 0.6f, 4f);
            // A fifth above the first note, which is still ringing; the layer after it adds this
            // note's octave.
            s.Note(0.11f, 0.45f, 1175f, 1175f, Waveform.Sine, 0.5f, 4f);
            s.Note(0.11f, 0.3f, 2350f, 2350f, Waveform.Sine, 0.08f, 6f);
        }),
        [Sfx.DropCoin] = () => Make(1f, s =>
        {
            for (var i = 0; i < 7; i++)
            {
                // 5 and 7 share no factor, so the steps run 0, 5, 3, 1, 6, 4, 2: seven different
                // pitches from 1100 to 2660 Hz in a scattered order.
                var f = 1100f + 260f * ((i * 5) % 7);
                // The i % 3 term makes the spacing uneven, with starts at 0, 0.11, 0.22, 0.27,
                // 0.38, 0.49 and 0.54 s.
                s.Note(i * 0.09f + 0.02f * (i % 3), 0.22f, f, f, Waveform.Square, 0.32f, 5f);
                s.Note(i * 0.09f + 0.04f, 0.2f, f * 1.5f, f * 1.5f, Waveform.Sine, 0.2f, 6f);
            }
        }),
        [Sfx.NewRecord] = () => Make(1.4f, s =>
        {
            float[] notes = [523f, 659f, 784f, 1047f];
            // Each short note lasts 0.02 s into the next, so the run has no gaps before the long
            // note at 0.42 s.
            for (var i = 0; i < 3; i++) Brass(s, i * 0.14f, 0.16f, notes[i], 0.5f);
            Brass(s, 0.42f, 0.95f, notes[3], 0.6f);
            s.Note(0.42f, 0.9f, 1319f, 1319f, Waveform.Sine, 0.15f, 2f, 0.02f, 0.01f, 6f);
        }),
        [Sfx.Trumpet] = () => Make(0.95f, s =>
        {
            Brass(s, 0f, 0.12f, 523f, 0.55f);
            Brass(s, 0.13f, 0.8f, 784f, 0.6f);
        }),
        [Sfx.Applause] = () => Make(2.2f, s =>
        {
            for (var i = 0; i < 160; i++)
            {
                // Multiples of the golden ratio's fraction spread the claps evenly but without a
                // beat: 0, 1.27, 0.48 s and so on. Staying below 2.05 s leaves room for each whole
                // clap.
                var t = (i * 0.6180339f % 1f) * 2.05f;
                // Rises over the first 0.3 s and falls from 1.4 s on.
                var swell = MathF.Min(1f, t / 0.3f) * MathF.Min(1f, (2.2f - t) / 0.8f);
                s.Noise(t, 0.045f, 0.5f * swell, 0.5f + 0.3f * (i % 3) / 2f, 0.3f, 7f, 0.001f);
            }
        }),
        [Sfx.Belch] = () => Make(0.75f, s =>
        {
            Say(s, 0f, 85f, new Syllable(0.55f, 'h', 'o', 1.1f, 0.8f, 0.04f, 0.15f, 1.2f));
            // Fast, deep vibrato, 8% at 23 times a second, is heard as roughness rather than as a
            // wobble.
            s.Note(0.02f, 0.5f, 70f, 52f, Waveform.Saw, 0.15f, 2f, 0.02f, 0.08f, 23f);
        }),
        [Sfx.SloganPut] = () => Make(0.3f, s =>
        {
            s.Note(0f, 0.22f, 230f, 150f, Waveform.Triangle, 0.8f, 6f);
            s.Noise(0f, 0.08f, 0.6f, 0.5f, 0.2f, 8f);
        }),
        [Sfx.Horse] = () => Whinny(1.2f, 980f, 520f),
        [Sfx.HorseCrying] = () => Whinny(0.7f, 1250f, 760f),
        [Sfx.SayGiddyup] = () => Speak(0.62f, Kid, new Syllable(0.12f, 'i', 'i', 1.1f, 1.15f, 0.03f, 0.2f),
            new Syllable(0.13f, 'i', 'i', 1.2f, 1.3f, 0.02f, 0.35f), new Syllable(0.22f, 'h', 'h', 1.35f, 1.05f, 0f, 0.5f, 1.1f)),
        [Sfx.SayWee] = () => Speak(0.6f, Kid, new Syllable(0.5f, 'u', 'i', 1f, 1.7f)),
        [Sfx.SayWoohoo] = () => Speak(0.8f, Kid, new Syllable(0.24f, 'u', 'u', 1f, 1.25f), new Syllable(0.42f, 'u', 'o', 1.35f, 1.8f, 0.06f, 0.3f)),
        [Sfx.SayYipee] = () => Speak(0.7f, Kid, new Syllable(0.14f, 'i', 'i', 1.2f, 1.3f), new Syllable(0.42f, 'i', 'i', 1.5f, 1.95f, 0.03f, 0.7f, 1.8f)),
        [Sfx.SayYay] = () => Speak(0.6f, Kid, new Syllable(0.09f, 'i', 'e', 1.2f, 1.3f), new Syllable(0.4f, 'e', 'i', 1.35f, 1.55f)),
        [Sfx.SayWuh] = () => Speak(0.4f, Kid, new Syllable(0.3f, 'u', 'h', 1.05f, 0.85f)),
        [Sfx.SayDeath] = () => Speak(1.05f, Kid, new Syllable(0.95f, 'o', 'a', 1.5f, 0.55f, 0f, 0.5f, 1.2f)),
        [Sfx.TrackerSay] = () => Speak(0.85f, Big, new Syllable(0.3f, 'e', 'i', 1f, 1.25f, 0.07f, 0.35f, 1.2f),
            new Syllable(0.36f, 'i', 'u', 1.15f, 0.9f, 0.02f, 0.2f, 1.2f)),
        [Sfx.TrackerLaughter] = () =>
        {
            var s = new Synth(1.1f);
            // Each laugh takes 0.154 s of its 0.2 s slot, leaving a short breath, and starts 0.08
            // × Big lower than the one before: 162 Hz first, about 124 Hz last.
            for (var i = 0; i < 5; i++)
                Say(s, i * 0.2f, Big, new Syllable(0.13f, 'a', 'h', 1.35f - 0.08f * i, 1.25f - 0.08f * i, 0.04f, 0.3f, 1.2f));
            return s.Normalised();
        },
        [Sfx.RunLoop] = Gallop,
    };

    /// <summary>
    /// Normalising brings the loudest sample to the same peak in each sound, so volumes in a recipe
    /// only set the balance between its layers. Whatever runs past the given seconds is cut off.
    /// </summary>
    private static float[] Make(float seconds, Action<Synth> draw)
    {
        var s = new Synth(seconds);
        draw(s);
        return s.Normalised();
    }

    /// <summary>
    /// The length must cover 0.01 s plus each syllable's Dur and 0.6 of its Onset, or the end is
    /// lost: SayGiddyup needs 0.51 s of its 0.62.
    /// </summary>
    private static float[] Speak(float seconds, float pitch, params Syllable[] syllables) =>
        Make(seconds, s => Say(s, 0.01f, pitch, syllables));

    private static float[] Coin() => Make(0.36f, s =>
    {
        s.Note(0f, 0.08f, 988f, 988f, Waveform.Square, 0.45f, 1f);
        // Starts 0.01 s before the first note ends, and finishes exactly at the buffer's end.
        s.Note(0.07f, 0.29f, 1319f, 1319f, Waveform.Square, 0.45f, 4f);
        s.Note(0.07f, 0.25f, 2638f, 2638f, Waveform.Sine, 0.12f, 5f);
    });

    /// <summary>A bright brass note: saw and square with a little vibrato.</summary>
    private static void Brass(Synth s, float at, float dur, float f, float vol)
    {
        // Saw and square share pitch and vibrato so they move as one tone; the triangle an octave
        // below gives it body.
        s.Note(at, dur, f, f, Waveform.Saw, vol * 0.45f, 1.2f, 0.02f, 0.012f, 5.5f);
        s.Note(at, dur, f, f, Waveform.Square, vol * 0.35f, 1.2f, 0.02f, 0.012f, 5.5f);
        s.Note(at, dur, f * 0.5f, f * 0.5f, Waveform.Triangle, vol * 0.3f, 1.5f, 0.02f);
    }

    /// <summary>A neigh: a warbling cry falling in pitch, with a snort at the end.</summary>
    private static float[] Whinny(float seconds, float from, float to) => Make(seconds, s =>
    {
        var cry = seconds * 0.8f;
        // The three layers keep the same sweep ratio and vibrato, so they stay octaves apart while
        // the pitch falls.
        s.Note(0f, cry, from, to, Waveform.Triangle, 0.6f, 1.2f, 0.03f, 0.07f, 11f);
        s.Note(0f, cry, from * 2f, to * 2f, Waveform.Sine, 0.18f, 1.5f, 0.03f, 0.07f, 11f);
        s.Note(0f, cry, from * 0.5f, to * 0.5f, Waveform.Saw, 0.12f, 1.5f, 0.03f, 0.07f, 11f);
        // Fills the fifth of the time the cry leaves: 0.24 s of a 1.2 s whinny.
        s.Noise(cry, seconds - cry, 0.5f, 0.25f, 0.1f, 4f, 0.01f);
    });

    /// <summary>One second of galloping hooves, two strides of three beats, that loops seamlessly.</summary>
    private static float[] Gallop() => Make(1f, s =>
    {
        for (var stride = 0; stride < 2; stride++)
        for (var beat = 0; beat < 3; beat++)
        {
            // Beats fall at 0, 0.085 and 0.17 s, and again half a second later. The last sound
            // ends at 0.77 s, so the loop joins in silence and the next pass keeps the same
            // stride.
            var t = stride * 0.5f + beat * 0.085f;
            var accent = beat == 2 ? 1f : 0.75f;
            s.Note(t, 0.07f, 330f, 190f, Waveform.Triangle, 0.6f * accent, 10f);
            s.Noise(t, 0.04f, 0.45f * accent, 0.6f, 0.3f, 10f);
            s.Note(t, 0.1f, 95f, 60f, Waveform.Sine, 0.7f * accent, 6f);
        }
    });
}
