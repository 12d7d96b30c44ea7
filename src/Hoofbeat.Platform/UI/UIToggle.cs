namespace Hoofbeat.Platform;

/// <summary>
/// An on/off control. Toggles sharing a non-zero <see cref="Group"/> are exclusive: turning one on turns the
/// others off, and clicking the one that is on keeps it on unless <see cref="OptionCanBeNone"/>. The
/// <see cref="ActiveSprite"/> shows the state, fading unless the change is applied instantly.
/// </summary>
public sealed class UIToggle : Behaviour
{
    private static readonly List<UIToggle> sActive = new();

    private bool mValue;
    private TweenAlpha? mFade;

    public int Group { get; set; }
    public bool OptionCanBeNone { get; set; }
    /// <summary>Shown while on (alpha 1), hidden while off (alpha 0).</summary>
    public UIWidget? ActiveSprite { get; set; }
    public float FadeDuration { get; set; } = 0.15f;

    /// <summary>Told of every change of the value, with the toggle.</summary>
    public event Action<UIToggle>? Changed;

    public bool Value
    {
        get => mValue;
        set => Set(value, false);
    }

    /// <summary>Sets the state; <paramref name="instant"/> shows it at once instead of fading.</summary>
    public void Set(bool state, bool instant)
    {
        if (state && Group != 0)
        {
            for (var i = 0; i < sActive.Count; i++)
            {
                var t = sActive[i];
                if (!ReferenceEquals(t, this) && t.Group == Group && t.mValue) t.Apply(false, instant);
            }
        }
        Apply(state, instant);
    }

    private void Apply(bool state, bool instant)
    {
        var changed = mValue != state;
        mValue = state;
        ShowState(instant);
        if (changed) Changed?.Invoke(this);
    }

    private void ShowState(bool instant)
    {
        if (ActiveSprite is null) return;
        var target = mValue ? 1f : 0f;
        if (instant || FadeDuration <= 0f || !IsActiveAndEnabled)
        {
            if (mFade is not null) mFade.Enabled = false;
            ActiveSprite.Alpha = target;
            return;
        }
        mFade ??= ActiveSprite.Owner.GetComponent<TweenAlpha>() ?? ActiveSprite.Owner.AddComponent<TweenAlpha>();
        mFade.From = ActiveSprite.Alpha;
        mFade.To = target;
        mFade.Duration = FadeDuration;
        mFade.ResetToBeginning();
        mFade.PlayForward();
    }

    /// <summary>The toggle that is on in a group, or null.</summary>
    public static UIToggle? GetActiveToggle(int group)
    {
        foreach (var t in sActive)
            if (t.Group == group && t.mValue) return t;
        return null;
    }

    protected internal override void OnEnable()
    {
        sActive.Add(this);
        ShowState(true);
    }

    protected internal override void OnDisable() => sActive.Remove(this);

    private void OnClick()
    {
        if (!IsActiveAndEnabled) return;
        if (mValue && Group != 0 && !OptionCanBeNone) return;
        Set(!mValue, false);
    }
}
