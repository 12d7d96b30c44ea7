namespace Hoofbeat.Platform;

/// <summary>
/// Plays a clip. Playback runs on real time (a pause of the game's time scale does not stop sounds) and
/// <see cref="IsPlaying"/> is tracked here, so it is the same with or without an audio device.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float mVolume = 1f;
    private float mPitch = 1f;
    private float mDelay;
    private bool mPaused;
    private bool mPending;
    private int mVoice;
    private bool mIgnoreListener;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public bool Mute { get; set; }
    /// <summary>Plays at its own volume whatever the master volume is (music under its own setting).</summary>
    public bool IgnoreListenerVolume
    {
        get => mIgnoreListener;
        set { mIgnoreListener = value; Push(); }
    }
    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }
    public bool IsPlaying { get; private set; }
    /// <summary>How many times it was set playing: a reused one-shot source tells its plays apart by this.</summary>
    public int PlayCount { get; private set; }

    public float Volume
    {
        get => mVolume;
        set { mVolume = Math.Clamp(value, 0f, 1f); Push(); }
    }

    public float Pitch
    {
        get => mPitch;
        set { mPitch = value; Push(); }
    }

    private AudioMixer Mixer => Owner.Engine.Service(static e => new AudioMixer(e));

    protected internal override void Awake() => Mixer.Add(this);

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Mixer.Remove(this);

    public void Play() => PlayDelayed(0f);

    /// <summary>Starts after a delay in real seconds.</summary>
    public void PlayDelayed(float delay)
    {
        Stop();
        if (Clip is null) return;
        mDelay = MathF.Max(0f, delay);
        mPending = true;
        IsPlaying = true;
        PlayCount++;
        Time = 0f;
        if (mDelay <= 0f) StartVoice();
    }

    /// <summary>Plays a clip once over whatever this source is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        Mixer.PlayOneShot(clip, mVolume * volumeScale * Mixer.MasterVolume, mPitch);
    }

    public void Pause()
    {
        if (!IsPlaying || mPaused) return;
        mPaused = true;
        if (mVoice != 0) Mixer.Device.SetPaused(mVoice, true);
    }

    public void UnPause()
    {
        if (!mPaused) return;
        mPaused = false;
        if (mVoice != 0) Mixer.Device.SetPaused(mVoice, false);
    }

    public void Stop()
    {
        if (mVoice != 0) Mixer.Device.Stop(mVoice);
        mVoice = 0;
        mPending = false;
        mPaused = false;
        IsPlaying = false;
    }

    internal void Advance(float realDelta)
    {
        if (!IsPlaying || mPaused || Clip is null) return;
        if (mPending)
        {
            mDelay -= realDelta;
            if (mDelay > 0f) return;
            StartVoice();
            return;
        }
        Time += realDelta * MathF.Abs(mPitch);
        if (Time < Clip.Length) return;
        if (Loop) Time %= MathF.Max(Clip.Length, 1e-4f);
        else Stop();
    }

    internal void Push()
    {
        if (mVoice != 0) Mixer.Device.SetVolumeAndPitch(mVoice, EffectiveVolume, mPitch);
    }

    private float EffectiveVolume => Mute ? 0f : mIgnoreListener ? mVolume : mVolume * Mixer.MasterVolume;

    private void StartVoice()
    {
        mPending = false;
        mVoice = Mixer.Device.Play(Clip!, EffectiveVolume, mPitch, Loop);
    }
}
