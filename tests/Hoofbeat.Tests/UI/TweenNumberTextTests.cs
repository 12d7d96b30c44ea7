/*
 * Tests a label's counting animation, starting from a label that shows 1000. SetNumber returns
 * true when a count begins and false when the number is shown at once; the tests then step the
 * host's time and read the label's text.
 */
using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.UI;

public sealed class TweenNumberTextTests : IDisposable
{
    private readonly UiHost mUi = new();
    private readonly UILabel mLabel;
    private readonly TweenNumberText mCounter;

    public TweenNumberTextTests()
    {
        mLabel = UIBuild.Label(mUi.RootTransform, "TxtCoin", "1000", 30f, 200, 40, 0);
        mCounter = mLabel.Owner.AddComponent<TweenNumberText>();
    }

    public void Dispose() => mUi.Dispose();

    [Fact]
    public void Counts_from_the_number_shown_to_the_new_one_over_the_duration()
    {
        Assert.True(mCounter.SetNumber(1500f, 0.7f));
        mUi.Host.StepSeconds(0.35f);
        var mid = int.Parse(mLabel.Text, CultureInfo.InvariantCulture);
        // Halfway from 1000 to 1500 is 1250; the margin allows for time advancing in whole frames.
        Assert.InRange(mid, 1230, 1270);
        mUi.Host.StepSeconds(0.4f);
        Assert.Equal("1500", mLabel.Text);
        Assert.False(mCounter.IsCounting);
    }

    [Fact]
    public void Zero_the_same_number_and_no_duration_show_at_once()
    {
        Assert.False(mCounter.SetNumber(1000f, 1f));
        Assert.False(mCounter.SetNumber(42.9f, 0f));
        // The fraction is cut off, not rounded: 42.9 shows as 42.
        Assert.Equal("42", mLabel.Text);
        Assert.True(mCounter.SetNumber(250f, 3f));
        Assert.False(mCounter.SetNumber(0f, 3f));
        Assert.Equal("0", mLabel.Text);
        mUi.Host.StepSeconds(1f);
        // Zero also ends the count towards 250 that was running, so the label stays at 0
        // afterwards.
        Assert.Equal("0", mLabel.Text);
    }

    [Fact]
    public void A_long_duration_is_capped_at_one_hundred_seconds_and_unreadable_text_counts_as_zero()
    {
        mLabel.Text = "1,000";
        Assert.True(mCounter.SetNumber(250f, 500f));
        mUi.Host.StepSeconds(50f);
        // From 0 to 250 over the capped 100 seconds gives 125 at 50 seconds. Uncapped it would be
        // 25, and starting from 1000 it would be 625.
        Assert.InRange(int.Parse(mLabel.Text, CultureInfo.InvariantCulture), 120, 130);
        mUi.Host.StepSeconds(50.1f);
        Assert.Equal("250", mLabel.Text);
    }
}
