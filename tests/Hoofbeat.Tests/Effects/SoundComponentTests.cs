/*
 * Tests two sound components without real audio output. SndFader is driven by hand through Step,
 * so its volumes can be worked out from elapsed time over fade time. AudioDelayPlayer runs on the
 * host's own frames, with VoiceLog standing in as the mixer's device to record when voices start.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Effects;

public sealed class SoundComponentTests : IDisposable
{
    private readonly HeadlessHost mHost = new();
    private readonly VoiceLog mVoices = new();

    /// <summary>Remembers when each voice started, in frames.</summary>
    private sealed class VoiceLog : IAudioDevice
    {
        public readonly List<int> StartFrames = new();
        public int Play(AudioClip clip, float volume, float pitch, bool loop)
        {
            StartFrames.Add(Time.FrameCount);
            // Voices are numbered from 1, in the order they start.
            return StartFrames.Count;
        }
        public void Stop(int voice) { }
        public void SetPaused(int voice, bool paused) { }
        public void SetVolumeAndPitch(int voice, float volume, float pitch) { }
        public void Update() { }
    }

    public SoundComponentTests()
    {
        // The music volume is a static that these tests change, so every test begins from reset
        // values.
        GameFixture.ResetStatics();
        AudioMixer.Of(mHost.Engine).Device = mVoices;
    }

    public void Dispose() => mHost.Dispose();

    private static AudioSource Source(string name)
    {
        var s = new SceneObject(name).AddComponent<AudioSource>();
        s.Clip = new AudioClip(name, new float[4410], 4410);
        // A looping clip does not run out by itself, so a source that is no longer playing was
        // stopped by the fader.
        s.Loop = true;
        return s;
    }

    [Fact]
    public void Fader_fades_in_to_the_saved_music_volume_and_out_to_a_stop()
    {
        GD.dtBgmVolum = 0.8f;
        var src = Source("bgm");
        var fader = new SndFader(src, 0.8f, 0.4f, true);
        Assert.True(src.IgnoreListenerVolume);

        fader.Play();
        Assert.True(src.IsPlaying);
        Assert.Equal(0f, src.Volume);
        // Half of the 0.8 second fade-in gives half of the saved volume, 0.4. The next step passes
        // the end and must hold at 0.8.
        fader.Step(0.4f);
        Assert.Equal(0.4f, src.Volume, 4);
        fader.Step(0.5f);
        Assert.Equal(0.8f, src.Volume, 4);
        Assert.False(fader.IsFadingIn);

        fader.Stop();
        // A quarter of the 0.4 second fade-out is gone, leaving 0.8 * 0.75 = 0.6.
        fader.Step(0.1f);
        Assert.Equal(0.6f, src.Volume, 4);
        fader.Step(0.3f); // exactly at the end: not yet below zero
        Assert.True(src.IsPlaying);
        fader.Step(0.01f);
        Assert.False(src.IsPlaying);
        Assert.Equal(0f, src.Volume);
    }

    [Fact]
    public void Pause_fades_out_and_keeps_the_place_and_a_volume_change_cancels_the_pause_request()
    {
        GD.dtBgmVolum = 1f;
        var src = Source("bgm");
        src.Time = 0f;
        // With a fade-in time of 0 the first step reaches full volume.
        var fader = new SndFader(src, 0f, 0.2f, false);
        Assert.False(src.IgnoreListenerVolume);
        fader.Play();
        fader.Step(0.01f);
        Assert.Equal(1f, src.Volume);

        fader.Pause();
        fader.Stop(0.5f); // a later stop wins, with its own fade time
        // Halfway through the 0.5 seconds given to Stop; under the constructor's 0.2 the sound
        // would already have ended.
        fader.Step(0.25f);
        Assert.Equal(0.5f, src.Volume, 4);
        fader.Step(0.3f);
        Assert.False(src.IsPlaying);

        fader.Play();
        fader.Step(0.01f);
        fader.Pause();
        // Longer than either fade time used here, so the fade-out is sure to finish.
        fader.Step(0.6f);
        Assert.True(src.IsPlaying); // paused, not stopped
        src.UnPause();

        fader.Play();
        fader.Step(0.01f);
        fader.Pause();
        fader.SizeControl(0.3f); // clears the pause request: the fade-out now ends in a stop
        Assert.Equal(0.3f, src.Volume);
        Assert.Equal(0.3f, fader.GetVolumeSize());
        fader.Step(0.6f);
        Assert.False(src.IsPlaying);
    }

    [Fact]
    public void Delayed_player_restarts_its_sound_after_the_delay()
    {
        SceneObject o;
        // The clip, the flag and _Snd are set inside the build scope, because playing on awake
        // needs the finished object.
        using (mHost.Engine.BeginBuild())
        {
            o = new SceneObject("fxSound");
            var src = o.AddComponent<AudioSource>();
            src.Clip = new AudioClip("pop", new float[4410], 4410);
            src.PlayOnAwake = true;
            var delay = o.AddComponent<AudioDelayPlayer>();
            delay._Snd = src;
        }
        Assert.Equal([0], mVoices.StartFrames); // played on awake, before any frame
        // Still one voice after 0.45 seconds and a second by 0.55, which puts the delay at about
        // half a second.
        mHost.StepSeconds(0.45f);
        Assert.Single(mVoices.StartFrames);
        mHost.StepSeconds(0.1f);
        Assert.Equal(2, mVoices.StartFrames.Count);
        Assert.InRange(mVoices.StartFrames[1], 30, 33);
    }
}
