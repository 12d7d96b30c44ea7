/*
 * Checks the tour of the home screen: when it opens, that it covers the buttons below it, and that
 * only finishing it keeps it from coming back. A restart of the fixture plays the part of closing
 * and reopening the game with the same saved data.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Tutorial;

public sealed class HomeGuideTests : IDisposable
{
    /// <summary>
    /// Not readonly, because a restart hands back a new fixture that takes this one's place and is
    /// the one disposed at the end.
    /// </summary>
    private GameFixture mGame = new(tutorials: true);

    public void Dispose() => mGame.Dispose();

    private static string? Guide => UITutAvatar.mInst ? UITutAvatar.mInst!.Name : null;

    [Fact]
    public void The_first_home_visit_opens_the_tour_a_second_later_and_finishing_it_is_saved()
    {
        Assert.True(mGame.StepUntilHome());
        // The opening is checked from both sides: nothing at 0.9 s, the tour at 1.1 s.
        mGame.Host.StepSeconds(0.9f);
        Assert.Null(Guide);
        mGame.Host.StepSeconds(0.2f);
        Assert.Equal("Tut0Home", Guide);
        Assert.Equal(1f, Time.TimeScale);

        // The tour holds the screen: Play under it cannot be pressed.
        Assert.False(mGame.Host.Click("btnPlay"));
        // Four texts end with Next and the fifth with OK, so five in all.
        for (var i = 0; i < 4; i++)
        {
            Assert.True(mGame.Host.StepUntil(() => mGame.Host.IsVisible("btnNext"), 10f));
            Assert.True(mGame.Host.Click("btnNext"));
        }
        Assert.True(mGame.Host.StepUntil(() => mGame.Host.IsVisible("btnOK"), 10f));
        Assert.False(mGame.Host.IsVisible("btnNext"));
        Assert.True(mGame.Host.Click("btnOK"));

        Assert.True(GD.dtTutorialedHome);
        Assert.True(mGame.Store.GetBool("dtTutorialedHome", false));
        mGame.Host.StepSeconds(0.6f);
        Assert.Null(Guide);

        mGame = mGame.Restart(tutorials: true);
        Assert.True(mGame.StepUntilHome());
        // Twice the usual delay, so a tour that was still going to open would have shown by now.
        mGame.Host.StepSeconds(2f);
        Assert.Null(Guide);
    }

    [Fact]
    public void Until_it_is_finished_the_tour_opens_on_every_home_visit()
    {
        Assert.True(mGame.StepUntilHome());
        mGame.Host.StepSeconds(1.1f);
        Assert.Equal("Tut0Home", Guide);

        // The tour was opened but not finished, and opening it alone must not be saved as done.
        mGame = mGame.Restart(tutorials: true);
        Assert.True(mGame.StepUntilHome());
        mGame.Host.StepSeconds(1.1f);
        Assert.Equal("Tut0Home", Guide);
    }
}
