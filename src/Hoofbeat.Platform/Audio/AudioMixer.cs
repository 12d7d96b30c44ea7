namespace Hoofbeat.Platform;

/// <summary>Advances every audio source on real time and hands them to the device, once per frame.</summary>
public sealed class AudioMixer
{
    private readonly List<AudioSource> mSources = new();
    private readonly Engine mEngine;
    private float mMaster = 1f;

    internal AudioMixer(Engine engine)
    {
        mEngine = engine;
        engine.AddSystem(FramePhase.PostLateUpdate, Tick);
    }

    /// <summary>The host sets this once; the null device is the default.</summary>
    public IAudioDevice Device { get; set; } = new NullAudioDevice();

    public float MasterVolume
    {
        get => mMaster;
        set
        {
            mMaster = Math.Clamp(value, 0f, 1f);
            foreach (var s in mSources) s.Push();
        }
    }

    public int OneShotsPlayed { get; private set; }

    public static AudioMixer Of(Engine engine) => engine.Service(static e => new AudioMixer(e));

    internal void Add(AudioSource s) => mSources.Add(s);
    internal void Remove(AudioSource s) => mSources.Remove(s);

    internal void PlayOneShot(AudioClip clip, float volume, float pitch)
    {
        OneShotsPlayed++;
        Device.Play(clip, volume, pitch, false);
    }

    private void Tick()
    {
        var dt = mEngine.Clock.UnscaledDeltaTime;
        for (var i = 0; i < mSources.Count; i++) mSources[i].Advance(dt);
        Device.Update();
    }
}
