using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// "New record!" over the road for a few seconds once the runner has gone beyond the best run. It is laid out
/// with the run screen and only shows by its alpha, so showing it mid-ride builds nothing.
/// </summary>
public sealed class UIRecordBanner : Behaviour
{
    public const float ShowTime = 3f;
    public const float FadeTime = 0.6f;

    public UILabel? _Label;
    public UITweener? _Pop;

    private float mLeft;

    public bool IsShown => mLeft > 0f;

    protected override void Start()
    {
        SetAlpha();
        // Laid out now: a label first shown mid-ride would lay its text out then.
        if (_Label is not null) _ = _Label.PrintedSize;
    }

    public void Show()
    {
        mLeft = ShowTime;
        SetAlpha();
        if (_Pop is null) return;
        _Pop.ResetToBeginning();
        _Pop.PlayForward();
    }

    protected override void Update()
    {
        if (mLeft <= 0f) return;
        mLeft -= Time.UnscaledDeltaTime;
        SetAlpha();
    }

    private void SetAlpha()
    {
        if (_Label is not null) _Label.Alpha = Math.Clamp(mLeft / FadeTime, 0f, 1f);
    }
}
