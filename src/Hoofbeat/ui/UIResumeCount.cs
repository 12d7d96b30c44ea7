using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The count before a paused run moves again: "3", "2", "1" a real second each with the ride still stopped,
/// then "Go!" that fades as the speed ramps up, so the player sees the road coming back before it does. The
/// run screen drives it from its own update, beside the ramp, so a replayed run counts in the same frames.
/// </summary>
public sealed class UIResumeCount : Behaviour
{
    public const float CountTime = 3f;
    private static readonly string[] sDigits = ["1", "2", "3"];

    public UILabel? _Label;

    private float mLeft;
    private int mShown = -1;

    public bool IsCounting => mLeft > 0f;

    public void Begin()
    {
        mLeft = CountTime;
        mShown = -1;
        Owner.SetActive(true);
        Show(sDigits.Length - 1, 1f);
        Util.PlaySound(Sfx.Tap);
    }

    /// <summary>Counts down by a real frame time; false once the count is over.</summary>
    public bool Count(float realDelta)
    {
        mLeft -= realDelta;
        if (mLeft <= 0f) return false;
        Show(Math.Clamp((int)MathF.Ceiling(mLeft) - 1, 0, sDigits.Length - 1), 1f);
        return true;
    }

    /// <summary>"Go!" while the speed comes back, fading with it; gone at full speed.</summary>
    public void Ramp(float timeScale)
    {
        Show(sDigits.Length, 1f - timeScale);
        if (timeScale >= 1f) Owner.SetActive(false);
    }

    private void Show(int step, float alpha)
    {
        if (_Label is null) return;
        _Label.Alpha = alpha;
        if (step == mShown) return;
        if (mShown >= 0 && step < sDigits.Length) Util.PlaySound(Sfx.Tap);
        mShown = step;
        _Label.Text = step < sDigits.Length ? sDigits[step] : Lang.Get("uiResumeGo");
    }
}
