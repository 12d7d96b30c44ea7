/*
 * Follows the home tour on a fresh save, by mouse and by keyboard, into the first run. The tour
 * opens about a second after home is reached, has the player feed the pet in the real food dialog,
 * and ends on OK, which saves that it is done. Restart replaces mGame to show what the next
 * session sees: no tour once it is finished, the tour again if it was left open. One test checks
 * instead that the guide still fits a small window at the largest text size.
 */
using Hoofbeat.Platform;
using Hoofbeat.Tests.UI;

namespace Hoofbeat.Tests.Tutorial;

public sealed class HomeGuideTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Restart hands back a new fixture; the helpers and Dispose then work on
    /// the latest one.
    /// </summary>
    private GameFixture mGame = new(tutorials: true);

    public void Dispose() => mGame.Dispose();

    private static string? Guide => UITutAvatar.mInst.Alive() ? UITutAvatar.mInst.Name : null;

    private void Next(string button = "btnNext")
    {
        Assert.True(mGame.Host.StepUntil(() => mGame.Host.IsVisible(button), 10f), $"no {button}");
        Assert.True(mGame.Host.Click(button));
    }

    private void Click(string name)
    {
        Assert.True(mGame.Host.Click(name), $"{name} could not be clicked");
        mGame.Host.StepSeconds(1f);
    }

    [Fact]
    public void The_guide_grows_with_the_text_size_and_stays_in_the_smallest_window()
    {
        mGame.Engine.SetScreenSize(960, 540);
        Assert.True(mGame.StepUntilHome());
        Assert.True(mGame.Host.StepUntil(() => Guide is not null && mGame.Host.IsVisible("btnNext"), 10f));
        mGame.Host.StepSeconds(1f);
        var root = UITutAvatar.mInst!.Owner;
        var fit = root.Transform.FindDeep("Fit")!;
        var talk = mGame.Host.Control<UILabel>("TxtTalk");
        var words = talk.PrintedFontSize;

        // The version is raised together with the scale, before the steps in which the guide is
        // expected to grow.
        GD.dtUiScale = 150;
        GD.accessVersion++;
        mGame.Host.Step(2);
        // The guide must grow by a tenth at least, but in this window it need not reach the full
        // 1.5.
        Assert.InRange(fit.LocalScale.X, 1.1f, 1.5f);
        var screen = new RectF(0f, 0f, 960f, 540f);
        // What is drawn, the soft shadows and the veil over the whole screen aside.
        foreach (var w in root.GetComponentsInChildren<UIWidget>().Where(w => w.Owner.ActiveInHierarchy
            && (w is UILabel || w is UISprite { SpriteName: not ("glow" or "white" or "shadow") })))
            Assert.True(UIRects.Inside(UIRects.Pixel(w), screen), $"{w.Name} at {UIRects.Pixel(w)} leaves the window");
        // The words grow with the bubble, never shrinking inside it, and none is cut.
        Assert.True(talk.PrintedSize.Y <= talk.Height + 1f, "the guide's words are cut");
        // Font size times the guide's scale is the size seen on screen. For instance, words at 20
        // must reach 22: printed at 20 under a scale of 1.25 they show at 25, but shrunk to 17
        // they would show at 21.25 and fail.
        Assert.True(talk.PrintedFontSize * fit.LocalScale.X >= words * 1.1f, $"the words print at {talk.PrintedFontSize} x {fit.LocalScale.X}, from {words}");
    }

    [Fact]
    public void The_first_home_visit_opens_the_tour_which_has_the_pet_fed_before_it_ends_on_Play_and_is_saved()
    {
        Assert.True(mGame.StepUntilHome());
        // Nothing at 0.9 s and the tour at 1.1 s pin its delay to about one second.
        mGame.Host.StepSeconds(0.9f);
        Assert.Null(Guide);
        mGame.Host.StepSeconds(0.2f);
        Assert.Equal("Tut0Home", Guide);
        Assert.Equal(1f, Time.TimeScale);

        // The tour holds the screen: Play under it cannot be pressed.
        Assert.False(mGame.Host.Click("btnPlay"));
        Next();

        // The feeding step: the glove shows on Feed and the screen's Feed works; there is no Next to skip it.
        Assert.True(mGame.Host.StepUntil(() => !Need.Guide._Block!.ActiveSelf, 10f));
        Assert.False(mGame.Host.IsVisible("btnNext"));
        Assert.True(mGame.Host.IsVisible("Point"));
        var glove = mGame.Host.PointOf("Point");
        // The glove must point at the real Feed button, so its position is compared with the
        // button's, within 2 pixels.
        Assert.True((glove - mGame.Host.PointOf("btnOpenDlgHp")).Length() < 2f);
        Click("btnOpenDlgHp");
        Click("btnFood");
        Assert.Equal(22, GD.dtPetHp);
        mGame.Host.StepSeconds(2f);
        // Feeding alone does not end the step while the food dialog is open; the Next buttons are
        // awaited only after it is closed.
        Assert.Equal(1, Need.Guide.mTalkIdx);
        Click("btnClose");

        Next();
        Next();
        Next("btnOK");
        Assert.True(GD.dtTutorialedHome);
        Assert.True(mGame.Store.GetBool("dtTutorialedHome", false));
        mGame.Host.StepSeconds(0.6f);
        Assert.Null(Guide);
        Click("btnPlay");
        Assert.Equal(GameState.play, GameMgr.gameState);

        // The new session loads the saved flag. Two seconds is well past the tour's usual delay,
        // so a null guide means it is not coming.
        mGame = mGame.Restart(tutorials: true);
        Assert.True(mGame.StepUntilHome());
        mGame.Host.StepSeconds(2f);
        Assert.Null(Guide);
    }

    [Fact]
    public void A_fresh_save_follows_the_tour_into_its_first_run_with_the_keyboard_alone()
    {
        Assert.True(mGame.StepUntilHome());
        void Press(Key k, float wait = 1f)
        {
            mGame.Host.PressKey(k);
            mGame.Host.StepSeconds(wait);
        }
        bool Shown(string name) => mGame.Host.StepUntil(() => mGame.Host.IsVisible(name), 10f);

        Assert.True(Shown("btnNext"));
        Press(Key.Enter);
        // Enter goes to the control the glove shows, then feeds (the food dialog's default), Escape closes.
        Assert.True(mGame.Host.StepUntil(() => !Need.Guide._Block!.ActiveSelf, 10f));
        // No control is named here: this relies on the tour having put the keyboard focus on Feed.
        Press(Key.Enter);
        Assert.NotNull(DlgFood.inst);
        Press(Key.Enter);
        Press(Key.Escape);
        Assert.Null(DlgFood.inst);
        // The steps after feeding: two end with Next, the third with OK.
        for (var i = 0; i < 3; i++)
        {
            Assert.True(Shown(i < 2 ? "btnNext" : "btnOK"));
            Press(Key.Enter);
        }
        Assert.True(GD.dtTutorialedHome);
        // With the tour closed, Enter falls to Play and starts the run.
        Press(Key.Enter);

        Assert.Equal(GameState.play, GameMgr.gameState);
        // That is 10 less than the 22 the mouse test reads right after feeding.
        Assert.Equal(12, mGame.Store.GetInt("dtPetHp", 0));
        Assert.True(mGame.Host.StepUntil(() => Guide == "Tut1Intro", 30f));
        // The run's first guide takes Enter for Next too, while the arrows stay the hero's.
        Assert.True(Shown("btnNext"));
        Press(Key.Enter, 0.2f);
        Assert.Equal(1, Need.Guide.mTalkIdx);
    }

    [Fact]
    public void Until_it_is_finished_the_tour_opens_on_every_home_visit()
    {
        Assert.True(mGame.StepUntilHome());
        mGame.Host.StepSeconds(1.1f);
        Assert.Equal("Tut0Home", Guide);

        // The tour was opened but not finished, so the restarted game must show it again.
        mGame = mGame.Restart(tutorials: true);
        Assert.True(mGame.StepUntilHome());
        mGame.Host.StepSeconds(1.1f);
        Assert.Equal("Tut0Home", Guide);
    }
}
