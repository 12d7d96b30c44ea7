using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The count before a paused run moves again: "3", "2", "1" a real second each with the ride still stopped,
/// then "Go!" that fades as the speed ramps up, so the player sees the road coming back before it does.
/// </summary>
public sealed class UIResumeCount : Behaviour
{
    public const float CountTime = 3f;
    public const string SfxTick = "sfxTap";
    private static readonly string[] sDigits = ["1", "2", "3"];

    public UILabel? _Label;

    private float mLeft;
    private bool mRamping;
    private int mShown = -1;
    private Action? mOnCounted;

    public bool IsCounting => mLeft > 0f;

    /// <summary>Starts the count; <paramref name="onCounted"/> is called when it reaches zero.</summary>
    public void Begin(Action onCounted)
    {
        mOnCounted = onCounted;
        mLeft = CountTime;
        mRamping = false;
        mShown = -1;
        Owner.SetActive(true);
        Show(sDigits.Length - 1, 1f);
        Util.PlaySound(SfxTick);
    }

    protected override void Update()
    {
        if (mLeft > 0f)
        {
            Time.TimeScale = 0f;
            mLeft -= Time.UnscaledDeltaTime;
            if (mLeft > 0f)
            {
                Show(Math.Clamp((int)MathF.Ceiling(mLeft) - 1, 0, sDigits.Length - 1), 1f);
                return;
            }
            mRamping = true;
            mOnCounted?.Invoke();
        }
        if (!mRamping) return;
        Show(sDigits.Length, 1f - Time.TimeScale);
        if (Time.TimeScale < 1f) return;
        mRamping = false;
        Owner.SetActive(false);
    }

    private void Show(int step, float alpha)
    {
        if (_Label is null) return;
        _Label.Alpha = alpha;
        if (step == mShown) return;
        if (mShown >= 0 && step < sDigits.Length) Util.PlaySound(SfxTick);
        mShown = step;
        _Label.Text = step < sDigits.Length ? sDigits[step] : Lang.Get("uiResumeGo");
    }
}
