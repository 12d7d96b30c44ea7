/*
 * Hands out a number for each play and maps it to a raylib sound for as long as that play lasts.
 * Play takes a voice from FreeVoice and enters it in mActive; the calls that stop, pause or adjust
 * look the number up there and do nothing when it is gone. Update has to run regularly, since it
 * alone restarts loops and frees voices whose sound has ended.
 */
using Hoofbeat.Platform;
using Raylib_cs;

namespace Hoofbeat.Desktop.Audio;

/// <summary>
/// Sound through raylib: each clip becomes one sound the first time it plays, and overlapping plays of it get
/// aliases of that sound (up to a few per clip, the oldest is reused after that). Looping voices restart
/// when they run out. Every call says it wants the mixer's lock, which the sound thread may be holding while
/// it waits on a device without a pace of its own (<see cref="AudioPacer"/>). Create only when the audio
/// device is ready; dispose before closing it.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// Counts the voice on the source sound too, so a clip has at most seven aliases beside it.
    /// </summary>
    private const int MaxVoicesPerClip = 8;

    private sealed class Voice
    {
        public Sound Sound;
        public bool IsAlias;
        /// <summary>
        /// The play that holds this voice, or 0 when it is free; FreeVoice relies on the 0.
        /// </summary>
        public int Id;
        public bool Loop;
        public bool Paused;
        /// <summary>
        /// The value of mPlays when the play began: an order, not a time. The lowest is the oldest.
        /// </summary>
        public long Started;
    }

    private sealed class ClipSounds
    {
        public Sound Source;
        /// <summary>
        /// Stays empty when the clip could not be loaded, which is what keeps it silent.
        /// </summary>
        public readonly List<Voice> Voices = new();
    }

    private readonly Dictionary<AudioClip, ClipSounds> mClips = new();
    private readonly Dictionary<int, Voice> mActive = new();
    private readonly List<int> mFinished = new();
    /// <summary>
    /// Raised before use, so the first play gets 1 and 0 is left to mean a free voice.
    /// </summary>
    private int mNextId;
    private long mPlays;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        using var wanting = AudioPacer.Wanting();
        var id = ++mNextId;
        var voice = FreeVoice(clip);
        // The caller still gets a number, but it is not in mActive, so later calls with it do
        // nothing.
        if (voice is null) return id;
        // A reused voice may still belong to an older play. If play 3 loses its voice to play 11,
        // dropping 3 here keeps a late Stop(3) from silencing 11.
        if (voice.Id != 0) mActive.Remove(voice.Id);
        voice.Id = id;
        voice.Loop = loop;
        voice.Paused = false;
        voice.Started = ++mPlays;
        Raylib.SetSoundVolume(voice.Sound, volume);
        Raylib.SetSoundPitch(voice.Sound, MathF.Max(0.01f, pitch));
        Raylib.PlaySound(voice.Sound);
        mActive[id] = voice;
        return id;
    }

    public void Stop(int voice)
    {
        using var wanting = AudioPacer.Wanting();
        if (!mActive.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Sound);
        v.Id = 0;
    }

    public void SetPaused(int voice, bool paused)
    {
        using var wanting = AudioPacer.Wanting();
        if (!mActive.TryGetValue(voice, out var v) || v.Paused == paused) return;
        v.Paused = paused;
        if (paused) Raylib.PauseSound(v.Sound);
        else Raylib.ResumeSound(v.Sound);
    }

    public void SetVolumeAndPitch(int voice, float volume, float pitch)
    {
        using var wanting = AudioPacer.Wanting();
        if (!mActive.TryGetValue(voice, out var v)) return;
        Raylib.SetSoundVolume(v.Sound, volume);
        Raylib.SetSoundPitch(v.Sound, MathF.Max(0.01f, pitch));
    }

    public void Update()
    {
        using var wanting = AudioPacer.Wanting();
        foreach (var (id, v) in mActive)
        {
            // raylib reports a paused sound as not playing, so without the first test a paused
            // voice would be restarted or freed.
            if (v.Paused || Raylib.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) Raylib.PlaySound(v.Sound);
            else mFinished.Add(id);
        }
        foreach (var id in mFinished)
        {
            // Clearing the number makes the voice free for FreeVoice; the sound itself stays
            // loaded.
            if (mActive.Remove(id, out var v)) v.Id = 0;
        }
        mFinished.Clear();
    }

    private Voice? FreeVoice(AudioClip clip)
    {
        if (!mClips.TryGetValue(clip, out var sounds))
        {
            sounds = new ClipSounds { Source = Load(clip) };
            // Stored even when loading failed, so a bad clip is tried and warned about once, not
            // at each play.
            mClips[clip] = sounds;
            if (Raylib.IsSoundValid(sounds.Source)) sounds.Voices.Add(new Voice { Sound = sounds.Source });
            else Log.Warn($"Sound {clip.Name} could not be loaded; it stays silent.");
        }
        if (sounds.Voices.Count == 0) return null;
        Voice? oldest = null;
        foreach (var v in sounds.Voices)
        {
            if (v.Id == 0) return v;
            if (oldest is null || v.Started < oldest.Started) oldest = v;
        }
        if (sounds.Voices.Count < MaxVoicesPerClip)
        {
            var alias = new Voice { Sound = Raylib.LoadSoundAlias(sounds.Source), IsAlias = true };
            sounds.Voices.Add(alias);
            return alias;
        }
        // All eight voices are busy here, so oldest is set. With Started values 5 to 12, the voice
        // with 5 is cut off, even if it loops or is paused.
        Raylib.StopSound(oldest!.Sound);
        return oldest;
    }

    /// <summary>
    /// Turns the clip's float samples into 16-bit mono: 1 becomes 32767, 0.5 becomes 16383, and
    /// values outside -1 to 1 are clamped. An empty clip gives a default Sound, which fails the
    /// validity test in FreeVoice.
    /// </summary>
    private static Sound Load(AudioClip clip)
    {
        var frames = clip.Samples.Length;
        if (frames == 0) return default;
        var data = Raylib.New<short>((uint)frames);
        for (var i = 0; i < frames; i++) data[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        var wave = new Wave { SampleCount = (uint)frames, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
        var sound = Raylib.LoadSoundFromWave(wave);
        // raylib has copied the samples into the sound by now; this frees the wave's own buffer.
        Raylib.UnloadWave(wave);
        return sound;
    }

    public void Dispose()
    {
        using var wanting = AudioPacer.Wanting();
        foreach (var sounds in mClips.Values)
        {
            foreach (var v in sounds.Voices)
            {
                Raylib.StopSound(v.Sound);
                // Aliases share the source's sample data, so they go before the source is unloaded
                // below.
                if (v.IsAlias) Raylib.UnloadSoundAlias(v.Sound);
            }
            if (Raylib.IsSoundValid(sounds.Source)) Raylib.UnloadSound(sounds.Source);
        }
        mClips.Clear();
        mActive.Clear();
    }
}
