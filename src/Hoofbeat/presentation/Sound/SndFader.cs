using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Fades one audio source in on play and out on stop or pause, toward the saved music volume.
/// Not a component: its owner calls <see cref="Step"/> each frame.
/// </summary>
public sealed class SndFader
{
    public const float DefaultFadeTm = 0.8f;

    public readonly AudioSource bgm;
    public float SND_START_TM = DefaultFadeTm;
    public float SND_STOP_TM = DefaultFadeTm;
    private float mSndStartTm;
    private float mSndStopTm;
    private float mSndVolume;
    private bool bPause;
    private bool mFadingIn;
    private bool mFadingOut;

    public SndFader(AudioSource _bgm, float startDelay = DefaultFadeTm, float endDelay = DefaultFadeTm, bool isBgm = true)
    {
        bgm = _bgm;
        SND_START_TM = startDelay;
        SND_STOP_TM = endDelay;
        mSndVolume = GD.dtBgmVolum;
        bgm.IgnoreListenerVolume = isBgm;
    }

    public bool IsFadingIn => mFadingIn;

    public void Play()
    {
        mFadingOut = false;
        bgm.Volume = 0f;
        bgm.Play();
        mSndStartTm = SND_START_TM;
        mFadingIn = true;
    }

    public void Stop()
    {
        mFadingIn = false;
        mSndStopTm = SND_STOP_TM;
        mFadingOut = true;
        bPause = false;
    }

    public void Stop(float fadeTm)
    {
        SND_STOP_TM = fadeTm;
        Stop();
    }

    /// <summary>Fades out like <see cref="Stop()"/> but keeps the place in the clip.</summary>
    public void Pause()
    {
        Stop();
        bPause = true;
    }

    public void SizeControl(float nSize)
    {
        bPause = false;
        mSndVolume = nSize;
        bgm.Volume = nSize;
    }

    public float GetVolumeSize()
    {
        bPause = false;
        return bgm.Volume;
    }

    public void Step(float deltaTime)
    {
        if (mFadingIn)
        {
            mSndStartTm -= deltaTime;
            bgm.Volume = mSndVolume * (1f - Share(mSndStartTm, SND_START_TM));
            mFadingIn = mSndStartTm > 0f;
            return;
        }
        if (!mFadingOut) return;
        mSndStopTm -= deltaTime;
        bgm.Volume = mSndVolume * Share(mSndStopTm, SND_STOP_TM);
        if (mSndStopTm >= 0f) return;
        mFadingOut = false;
        if (bPause) bgm.Pause();
        else bgm.Stop();
    }

    /// <summary>Time left as a share of the fade; a fade of no length is over at once.</summary>
    private static float Share(float left, float total) => total > 0f ? Math.Clamp(left / total, 0f, 1f) : 0f;
}
