using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>A label that shows a number at once or counts up (or down) to it over a time, in plain decimal.</summary>
public class TweenNumberText : Behaviour
{
    public const float MaxDuration = 100f;

    public UILabel? mLabel;
    private float mOldNum;
    private float mNewNum;
    private float mDurationTm;
    private float mTime;
    private bool mCounting;

    public bool IsCounting => mCounting;

    protected override void Start() => mLabel ??= GetComponent<UILabel>();

    /// <summary>
    /// Shows <paramref name="v"/>, counting from the number shown now when a duration is given; true when a count
    /// started. 0 is shown at once; the same number again changes nothing.
    /// </summary>
    public bool SetNumber(float v, float duration)
    {
        mLabel ??= GetComponent<UILabel>();
        if (mLabel is null) return false;
        mOldNum = float.TryParse(mLabel.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var shown) ? shown : 0f;
        if (v == 0f)
        {
            mLabel.SetNumber(0);
            mCounting = false;
            return false;
        }
        if (v == mOldNum) return false;
        duration = MathF.Min(duration, MaxDuration);
        mNewNum = v;
        if (duration != 0f)
        {
            mDurationTm = duration;
            mTime = duration;
            mCounting = true;
            return true;
        }
        mCounting = false;
        mLabel.SetNumber((long)MathF.Floor(v));
        return false;
    }

    protected override void Update()
    {
        if (!mCounting || mLabel is null) return;
        mTime -= Owner.Engine.Clock.DeltaTime;
        if (mTime < 0f)
        {
            mLabel.SetNumber((long)MathF.Floor(mNewNum));
            mCounting = false;
            return;
        }
        var progress = Math.Clamp(1f - mTime / mDurationTm, 0f, 1f);
        mLabel.SetNumber((long)MathF.Floor(mOldNum + (mNewNum - mOldNum) * progress));
    }
}
