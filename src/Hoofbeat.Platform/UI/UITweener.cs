namespace Hoofbeat.Platform;

public enum UITweenStyle { Once, Loop, PingPong }

/// <summary>
/// Base of the tweens. An enabled tween plays: forward from 0 to 1 or in reverse back to 0, over
/// <see cref="Duration"/> seconds after <see cref="Delay"/>, on real time unless <see cref="IgnoreTimeScale"/> is
/// cleared, so dialogs animate while the game is paused (a "Once" tween goes <see cref="UISystem.OnceTweenPace"/>
/// times faster). A "Once" tween disables itself at its end and then calls
/// <see cref="OnFinished"/>. Answers the named messages "PlayForward", "PlayReverse" and "Play" (forward).
/// </summary>
public abstract class UITweener : Behaviour
{
    private float mFactor;
    private float mDirection = 1f;
    private bool mStarted;
    private float mStartTime;

    public float Duration { get; set; } = 0.3f;
    public float Delay { get; set; }
    public EaseKind Method { get; set; } = EaseKind.Linear;
    public UITweenStyle Style { get; set; } = UITweenStyle.Once;
    public bool IgnoreTimeScale { get; set; } = true;

    /// <summary>A loop that only livens the screen (a pulse, a bob): held at its start while <see cref="UISystem.HoldDecorations"/>.</summary>
    public bool Decorative { get; set; }

    /// <summary>Called, in order, each time a "Once" tween reaches its end in either direction.</summary>
    public readonly List<Action> OnFinished = new();

    /// <summary>Progress 0..1 before easing.</summary>
    public float Factor => mFactor;

    /// <summary>+1 playing forward, -1 in reverse.</summary>
    public float Direction => mDirection;

    public void PlayForward() => PlayInDirection(true);

    public void PlayReverse() => PlayInDirection(false);

    /// <summary>Plays forward (the message "Play" has no argument).</summary>
    public void Play() => PlayInDirection(true);

    public void PlayInDirection(bool forward)
    {
        mDirection = forward ? 1f : -1f;
        if (!Enabled)
        {
            mStarted = false;
            Enabled = true;
        }
        Sample(mFactor);
    }

    /// <summary>Turns around mid-way.</summary>
    public void Toggle() => PlayInDirection(mDirection < 0f);

    /// <summary>Jumps back to where the current direction starts (0 forward, 1 in reverse) and shows it.</summary>
    public void ResetToBeginning()
    {
        mStarted = false;
        mFactor = mDirection < 0f ? 1f : 0f;
        Sample(mFactor);
    }

    /// <summary>Shows the tween at a point without playing.</summary>
    public void Sample(float factor)
    {
        mFactor = Math.Clamp(factor, 0f, 1f);
        OnUpdate(Ease.Apply(Method, mFactor), mFactor >= 1f);
    }

    protected internal override void Update()
    {
        var clock = Owner.Engine.Clock;
        var now = IgnoreTimeScale ? clock.UnscaledTime : clock.GameTime;
        var delta = IgnoreTimeScale ? clock.UnscaledDeltaTime : clock.DeltaTime;
        if (!mStarted)
        {
            mStarted = true;
            mStartTime = now + Delay;
            delta = 0f;
        }
        if (now < mStartTime) return;
        var ui = UISystem.Of(Owner.Engine);
        if (Decorative && ui.HoldDecorations)
        {
            if (mFactor != 0f) Sample(0f);
            return;
        }
        if (Style == UITweenStyle.Once) delta *= ui.OnceTweenPace;
        var step = Duration > 0f ? delta / Duration : 1f;
        mFactor += step * mDirection;
        switch (Style)
        {
            case UITweenStyle.Loop:
                if (mFactor > 1f) mFactor -= MathF.Floor(mFactor);
                else if (mFactor < 0f) mFactor += MathF.Ceiling(-mFactor);
                break;
            case UITweenStyle.PingPong:
                if (mFactor > 1f) { mFactor = 2f - mFactor; mDirection = -1f; }
                else if (mFactor < 0f) { mFactor = -mFactor; mDirection = 1f; }
                mFactor = Math.Clamp(mFactor, 0f, 1f);
                break;
        }
        var done = Style == UITweenStyle.Once && (mDirection > 0f ? mFactor >= 1f : mFactor <= 0f);
        mFactor = Math.Clamp(mFactor, 0f, 1f);
        OnUpdate(Ease.Apply(Method, mFactor), done);
        if (!done) return;
        Enabled = false;
        var count = OnFinished.Count;
        for (var i = 0; i < count && i < OnFinished.Count; i++)
        {
            try { OnFinished[i](); }
            catch (Exception e) { Log.Exception(e, $"tween finished callback on {Name}"); }
        }
    }

    /// <summary>Applies the eased value; <paramref name="isFinished"/> on the last sample.</summary>
    protected abstract void OnUpdate(float value, bool isFinished);

    /// <summary>The first tween of a type on an object, or null.</summary>
    public static T? Of<T>(SceneObject o) where T : UITweener => o.GetComponent<T>();
}
