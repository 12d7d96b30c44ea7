/*
 * Opens small made-up guides over the booted home screen and steps them through typing, prompts,
 * buttons and closing. Open registers a layout under a fresh name and passes mFinished.Add as the
 * finish callback, so that list shows whether a guide finished, how often and with which data. The
 * tests then read the current step from mTalkIdx and see from the blocker whether input can reach
 * it. Time scale is static and some guides set it to 0, so Dispose puts it back.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Tutorial;

/// <summary>How a guide moves through its steps, on small guides made for the purpose over the home screen.</summary>
public sealed class GuideStepTests : IDisposable
{
    private readonly GameFixture mGame = new();
    private readonly List<object?> mFinished = new();
    /// <summary>
    /// Static because xUnit makes a new instance for each test: a counter in the instance would
    /// start at 0 again and reuse the name TestTut0.
    /// </summary>
    private static int sCount;

    public GuideStepTests() => Assert.True(mGame.StepUntilHome());

    public void Dispose()
    {
        // Some tests end with a guide still holding time at 0, which would freeze the next test's
        // game.
        Time.TimeScale = 1f;
        mGame.Dispose();
    }

    private HeadlessHost Host => mGame.Host;

    private UITutAvatar Open(bool allowThrough, bool needStop, params TutStep[] steps)
    {
        var name = "TestTut" + sCount++;
        Resources.Register(UITutAvatar.PathPrefix + name, () => TutLayout.Build(name, allowThrough, needStop, false, steps));
        var tut = UITutAvatar.Open(name, mFinished.Add, "data");
        Assert.NotNull(tut);
        Assert.Same(tut, UITutAvatar.mInst);
        return tut!;
    }

    private static SceneObject Pointer(Transform parent) => TutPrompts.Point(parent, 0f, 0f);

    private bool Typed(UITutAvatar tut) => Host.StepUntil(() => !tut._TalkingTxt!.IsActive, 10f);

    [Fact]
    public void Three_texts_show_Next_after_each_is_typed_then_OK_which_restores_time_and_finishes_once()
    {
        var tut = Open(false, true, new TutStep("Tut0Home_txt0"), new TutStep("Tut0Home_txt1"), new TutStep("Tut0Home_txt2"));
        Assert.Equal(0f, Time.TimeScale);
        for (var i = 0; i < 2; i++)
        {
            // Only 0.15 s in, the text is still being typed, so Next must be hidden. Typing goes
            // on although the time scale is 0.
            Host.StepSeconds(0.15f);
            Assert.False(Host.IsVisible("btnNext"));
            Assert.True(Typed(tut));
            Assert.True(Host.IsVisible("btnNext"));
            Assert.False(Host.IsVisible("btnOK"));
            Assert.True(Host.Click("btnNext"));
        }
        Assert.True(Typed(tut));
        Host.Step();
        Assert.True(Host.IsVisible("btnOK"));
        Assert.False(Host.IsVisible("btnNext"));
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Host.Click("btnOK"));

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(["data"], mFinished);
        // The closing guide is still alive and can be clicked again; the second click must not
        // report the finish twice.
        tut.onClick();
        Assert.Single(mFinished);
        // Closing takes time: the guide is still there after 0.4 s and destroyed by 0.6 s.
        Host.StepSeconds(0.4f);
        Assert.True(tut.Alive());
        Host.StepSeconds(0.2f);
        Assert.False(tut.Alive());
        Assert.Null(UITutAvatar.mInst);
    }

    [Fact]
    public void A_guide_that_holds_the_game_keeps_it_still_when_a_resume_would_start_it_again()
    {
        var tut = Open(false, true, new TutStep("uiTutNext"));
        // Stands in for outside code that sets the time scale; the guide must bring it back to 0
        // within one step.
        Time.TimeScale = 0.2f;
        Host.Step();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Typed(tut));
        Host.Step();
        Assert.True(Host.Click("btnOK"));
        // One more step shows that the hold ends with the guide: time stays at 1 instead of being
        // pulled back to 0.
        Host.Step();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_prompt_with_a_lead_time_shows_that_long_after_its_text_starts_and_Next_still_comes()
    {
        var tut = Open(false, true, new TutStep("Tut0Home_txt1", Pointer, 1.5f), new TutStep("uiTutOk"));
        var prompt = tut._ActionAni[0]!;
        // The lead time is 1.5 s, so the prompt is hidden at 1.4 s and shown at 1.6 s. The blocker
        // goes later than the prompt, by 2.1 s.
        Host.StepSeconds(1.4f);
        Assert.False(prompt.ActiveSelf);
        Host.StepSeconds(0.2f);
        Assert.True(prompt.ActiveSelf);
        Assert.True(tut._Block!.ActiveSelf);
        Host.StepSeconds(0.5f);
        Assert.False(tut._Block.ActiveSelf);
        Assert.True(Typed(tut));
        Assert.True(Host.IsVisible("btnNext"));
    }

    [Fact]
    public void A_prompt_without_a_lead_time_comes_when_typed_and_only_its_input_ends_the_step()
    {
        var tut = Open(false, true, new TutStep("uiTutNext", p => TutPrompts.Swipe(p, InputKind.down)), new TutStep("uiTutOk"));
        // Even the right move is refused while the text is still being typed.
        Assert.False(tut.OnInputGame(InputKind.down));
        Assert.True(Typed(tut));
        Assert.True(tut._ActionAni[0]!.ActiveSelf);
        // A full second passes to show that Next does not come at all here, unlike for the prompt
        // with a lead time.
        Host.StepSeconds(1f);
        Assert.False(Host.IsVisible("btnNext"));
        Assert.False(tut._Block!.ActiveSelf);

        // A tap and the wrong direction leave step 0 open; only the asked direction returns true
        // and moves the index to 1.
        Host.Tap(new Vector2(640, 360));
        Assert.Equal(0, tut.mTalkIdx);
        Assert.False(tut.OnInputGame(InputKind.up));
        Assert.True(tut.OnInputGame(InputKind.down));
        Assert.Equal(1, tut.mTalkIdx);
        // The finished step's trigger takes nothing more while its prompt fades out.
        Assert.False(tut.OnInputGame(InputKind.down));
    }

    [Fact]
    public void A_guide_that_lets_touches_through_ends_a_step_on_a_tap_but_not_on_a_drag_or_on_its_blocker()
    {
        var tut = Open(true, false, new TutStep("uiTutNext", Pointer), new TutStep("uiTutOk"));
        var centre = new Vector2(640, 360);
        Host.Tap(centre);
        Assert.Equal(0, tut.mTalkIdx);
        Assert.True(Typed(tut));
        // The blocker outlasts the typing for a moment, and a tap before it goes would not count.
        Host.StepSeconds(0.6f);
        Assert.False(tut._Block!.ActiveSelf);

        // A drag of only 5 units is already no tap, so the step stays open.
        Host.Swipe(centre, centre + new Vector2(5, 0), 2);
        Assert.Equal(0, tut.mTalkIdx);
        Host.Tap(centre);
        Assert.Equal(1, tut.mTalkIdx);

        // The blocker is back until the next step is over: taps on it do nothing.
        Assert.True(tut._Block.ActiveSelf);
        Host.Tap(centre);
        Assert.Equal(1, tut.mTalkIdx);
        Assert.Empty(mFinished);
    }
}
