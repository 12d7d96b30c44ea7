namespace Hoofbeat.Platform;

/// <summary>
/// The sound output behind the audio sources. Voices are numbered by the device; a device without
/// hardware keeps nothing and plays nothing, and every source still behaves the same.
/// </summary>
public interface IAudioDevice
{
    int Play(AudioClip clip, float volume, float pitch, bool loop);
    void Stop(int voice);
    void SetPaused(int voice, bool paused);
    void SetVolumeAndPitch(int voice, float volume, float pitch);
    /// <summary>Called once per frame after the sources have been advanced (streams refill here).</summary>
    void Update();
}

public sealed class NullAudioDevice : IAudioDevice
{
    private int mNext;
    public int Play(AudioClip clip, float volume, float pitch, bool loop) => ++mNext;
    public void Stop(int voice) { }
    public void SetPaused(int voice, bool paused) { }
    public void SetVolumeAndPitch(int voice, float volume, float pitch) { }
    public void Update() { }
}
