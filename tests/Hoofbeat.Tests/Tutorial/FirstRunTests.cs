/*
 * Plays the first run with the tutorial on, answering each guide by key, swipe, tap or button as a
 * player would. The usual path for a guide is to wait for its name, click Next if it has text
 * first, wait for the blocker to go, make the move and check that the guide closes. Guides stop
 * game time, so waits for them to close run on real time, while the hero's moves are awaited in
 * game time. The other tests cover the stretch between guides, a run after the tutorial and a run
 * abandoned midway.
 */
using System.Numerics;
using Hoofbeat.Platform;
using Hoofbeat.Tests.Run;

namespace Hoofbeat.Tests.Tutorial;

/// <summary>The first run as a new player rides it: each guide at its trigger, only its move getting through.</summary>
public sealed class FirstRunTests() : RunFixture(tutorials: true)
{
    private static readonly Vector2 Centre = new(640, 360);

    /// <summary>
    /// Alive is checked first, so a missing or destroyed guide reads as null instead of failing on
    /// its name.
    /// </summary>
    private static string? Guide => UITutAvatar.mInst.Alive() ? UITutAvatar.mInst.Name : null;
    private static Vector3 Hero => Need.RunnerTr.Position;

    private bool WaitForGuide(string name) => StepUntil(() => Guide == name, 30f);

    /// <summary>The text typed out and Next shown, then clicked.</summary>
    private void Next()
    {
        Assert.True(StepUntil(() => Host.IsVisible("btnNext"), 10f), "no Next");
        Click("btnNext");
    }

    /// <summary>Until the step's prompt is shown and the blocker gone.</summary>
    private void WaitForPrompt() =>
        Assert.True(StepUntil(() => !Need.Guide._Block!.ActiveSelf, 10f), "the prompt never came");

    /// <summary>
    /// Four steps from the middle of the 1280x720 design; negative X is a swipe to the left.
    /// </summary>
    private void Swipe(Vector2 by) => Host.Swipe(Centre, Centre + by, 4);

    /// <summary>Keys and swipes the open step does not ask for change nothing, and the guide stays.</summary>
    private void NothingElseGetsThrough(string guide, params Key[] keys)
    {
        // The keys passed must leave out the one the step asks for, and the fixed swipe goes
        // right, so this does not suit a step that asks for a right move. Z must stay put too,
        // because the guide holds game time at 0.
        var at = Hero;
        foreach (var k in keys) Host.PressKey(k);
        Swipe(new Vector2(80, 0));
        StepGame(0.5f);
        Assert.Equal(guide, Guide);
        Assert.Equal(at.X, Hero.X, 3);
        Assert.Equal(at.Z, Hero.Z, 3);
        Assert.False(Need.Runner.isRolling);
        Assert.False(GD.usingShield);
    }

    private void GuideGone(string name)
    {
        // A finished guide lingers for about half a second before it is destroyed, hence the wait.
        // Only this guide's name is ruled out, and time must be running again.
        StepReal(0.6f);
        Assert.NotEqual(name, Guide);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_guides_open_at_their_triggers_and_let_through_only_the_move_they_ask_for()
    {
        StartRun();

        Assert.True(WaitForGuide("Tut1Intro"));
        Assert.Equal(0f, Time.TimeScale);
        // The guide opens by the hero's position on the road, so where he stands when time stops
        // shows whether the trigger fired in the right place.
        Assert.InRange(Hero.Z, 11f, 12.5f);
        Next();
        WaitForPrompt();
        NothingElseGetsThrough("Tut1Intro", Key.UpArrow, Key.DownArrow, Key.Space);
        Swipe(new Vector2(-80, 0));
        GuideGone("Tut1Intro");
        // Closing the guide does not finish the lane change; this gives the hero time to settle in
        // the left lane.
        StepGame(1.5f);
        Assert.InRange(Hero.X, -1.7f, -1.5f);

        Assert.True(WaitForGuide("Tut2Roll"));
        WaitForPrompt();
        NothingElseGetsThrough("Tut2Roll", Key.UpArrow, Key.LeftArrow, Key.Space);
        Host.PressKey(Key.DownArrow);
        GuideGone("Tut2Roll");
        Assert.True(Need.Runner.isRolling);

        Assert.True(WaitForGuide("Tut3Stunt"));
        Next();
        WaitForPrompt();
        // One press is not enough: the guide is still open after the first Up and closes after the
        // second.
        Host.PressKey(Key.UpArrow);
        Assert.Equal("Tut3Stunt", Guide);
        Host.PressKey(Key.UpArrow);
        GuideGone("Tut3Stunt");
        StepGame(0.5f);
        Assert.True(Hero.Y > 0.5f);

        Assert.True(WaitForGuide("Tut4Cheer"));
        WaitForPrompt();
        // The first swipe leaves the guide open. The prompt has to be awaited again before the
        // left swipe, which closes it.
        Swipe(new Vector2(0, 80));
        Assert.Equal("Tut4Cheer", Guide);
        WaitForPrompt();
        Swipe(new Vector2(-80, 0));
        GuideGone("Tut4Cheer");

        Assert.True(WaitForGuide("Tut5Shield"));
        // The player holds one shield when this guide opens, so the taps below have something to
        // use.
        Assert.Equal(1, GD.dtShieldCnt);
        WaitForPrompt();
        // Two taps 0.1 s apart put the shield to use, yet the tutorial counts as done only after
        // OK, so the flag is still false in between.
        Host.Tap(Centre);
        StepReal(0.1f);
        Host.Tap(Centre);
        Assert.True(GD.usingShield);
        Assert.False(GD.dtTutorialedGame);
        Assert.True(StepUntil(() => Host.IsVisible("btnOK"), 10f));
        Click("btnOK");
        GuideGone("Tut5Shield");

        Assert.True(GD.dtTutorialedGame);
        // The flag is checked in the store as well as in memory, since only the stored one
        // outlives the session.
        Assert.True(Game.Store.GetBool("dtTutorialedGame", false));
        Assert.False(Need.Manager._TutObl!.ActiveSelf);
        Assert.False(GD.dead);

        // From here on every move reaches the hero at once.
        var x = Hero.X;
        Host.PressKey(Key.RightArrow);
        StepGame(1f);
        Assert.True(Hero.X > x + 1f);
        Host.PressKey(Key.DownArrow);
        Assert.True(Need.Runner.isRolling);
    }

    [Fact]
    public void Between_two_guides_the_hero_only_runs_straight_on()
    {
        StartRun();
        Assert.True(WaitForGuide("Tut1Intro"));
        Next();
        WaitForPrompt();
        Host.PressKey(Key.LeftArrow);
        GuideGone("Tut1Intro");
        StepGame(1.5f);

        var x = Hero.X;
        Host.PressKey(Key.RightArrow);
        Host.PressKey(Key.DownArrow);
        StepGame(1f);
        // No guide is open, so the ignored keys cannot be put down to a guide's blocker.
        Assert.Null(Guide);
        Assert.Equal(x, Hero.X);
        Assert.False(Need.Runner.isRolling);
    }

    [Fact]
    public void A_run_after_the_tutorial_shows_no_guide_and_fills_the_road_from_the_start()
    {
        GD.dtTutorialedGame = true;
        StartRun();
        StepGame(12f);
        Assert.Null(Guide);
        Assert.Equal(0f, Need.RoadMaker.mFreeTo);
        Assert.Contains(Need.Road.res.SelectMany(p => p), t => t.Position.Z is > 50f and < 100f);
    }

    [Fact]
    public void A_run_left_halfway_lays_the_course_again_for_the_next_one()
    {
        StartRun();
        Assert.True(WaitForGuide("Tut1Intro"));
        // Marks the home tour as done, or it would open on the home screen and Guide would not
        // become null below.
        GD.dtTutorialedHome = true;
        Need.Manager.GoAvtHome();
        Step();
        // The abandoned guide had stopped time, so going home must start it again.
        Assert.Equal(1f, Time.TimeScale);
        // The old guide has to be gone first, or the wait after the second start would be met by
        // the leftover one.
        Assert.True(StepUntil(() => Guide is null, 2f));

        StartRun();
        Assert.True(WaitForGuide("Tut1Intro"));
    }
}
