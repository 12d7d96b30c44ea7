namespace Hoofbeat.Platform;

/// <summary>
/// One clip on one model: where it is (time), how fast it goes, how much it counts in the blend (weight).
/// A state plays while <see cref="Enabled"/>; stopping rewinds it and sets its weight to 0.
/// </summary>
public sealed class AnimationState
{
    internal AnimationState(string name, AnimationClip clip, int[] trackBones, int[] valueChannels)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
        TrackBones = trackBones;
        ValueChannels = valueChannels;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Length => Clip.Length;
    public WrapMode WrapMode { get; set; }
    /// <summary>Seconds into the clip; keeps counting past the length while a looping state plays.</summary>
    public float Time { get; set; }
    public float Speed { get; set; } = 1f;
    public float Weight { get; set; }
    /// <summary>Playing. Setting it on starts the state at its current time and weight.</summary>
    public bool Enabled { get; set; }

    public float NormalizedTime
    {
        get => Time / Length;
        set => Time = value * Length;
    }

    /// <summary>Bone index per clip track on this model, −1 where the model lacks the bone.</summary>
    internal int[] TrackBones { get; }
    /// <summary>Value channel per custom curve, in track order.</summary>
    internal int[] ValueChannels { get; }
    internal float FadeTarget;
    internal float FadeRate;
    internal bool StopWhenFaded;

    internal void FadeTo(float target, float seconds, bool stopAtZero)
    {
        FadeTarget = target;
        FadeRate = seconds > 0f ? 1f / seconds : float.PositiveInfinity;
        StopWhenFaded = stopAtZero;
    }

    internal void Halt()
    {
        Enabled = false;
        Time = 0f;
        Weight = 0f;
        FadeRate = 0f;
        StopWhenFaded = false;
    }

    /// <summary>The time at which the curves are read, after the wrap mode.</summary>
    internal float SampleTime()
    {
        var len = Length;
        switch (WrapMode)
        {
            case WrapMode.Loop:
            {
                var t = Time % len;
                return t < 0f ? t + len : t;
            }
            case WrapMode.PingPong:
            {
                var t = Time % (2f * len);
                if (t < 0f) t += 2f * len;
                return t > len ? 2f * len - t : t;
            }
            default:
                return Math.Clamp(Time, 0f, len);
        }
    }
}
