using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>"New record!" over the road for a few seconds once the runner has gone beyond the best run.</summary>
public sealed class UIRecordBanner : Behaviour
{
    public const float ShowTime = 3f;
    public const float FadeTime = 0.6f;

    public UILabel? _Label;
    public UITweener? _Pop;

    private float mLeft;

    public bool IsShown => Owner.ActiveSelf && mLeft > 0f;

    public void Show()
    {
        mLeft = ShowTime;
        Owner.SetActive(true);
        if (_Label is not null) _Label.Alpha = 1f;
        if (_Pop is null) return;
        _Pop.ResetToBeginning();
        _Pop.PlayForward();
    }

    protected override void Update()
    {
        mLeft -= Time.UnscaledDeltaTime;
        if (_Label is not null) _Label.Alpha = Math.Clamp(mLeft / FadeTime, 0f, 1f);
        if (mLeft <= 0f) Owner.SetActive(false);
    }
}
