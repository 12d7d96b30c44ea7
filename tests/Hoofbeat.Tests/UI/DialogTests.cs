/*
 * Drives dialogs through a headless UI host and checks their depth, closing, input and lifetime.
 * The open dialogs and the next depth are static state in `DlgBase`, so the fixture resets the
 * statics and empties the stack before each test, and empties it again afterwards. `DlgProbe`
 * stands for an ordinary dialog, `DlgForgetful` for one that skips the base clean-up, and
 * `BackKeyScreen` counts the Escape presses that no dialog took. Tests usually open a dialog, step
 * a frame so that it accepts close requests, send input, then step far enough for the closing
 * animation to end.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.UI;

/// <summary>A dialog that takes its depth before registering, like the food and shop dialogs.</summary>
public sealed class DlgProbe : DlgBase
{
    public const string Path = "Test/pfDlgProbe";

    /// <summary>
    /// With `depthAfterInit` false the depth is read before `onOpen` puts the dialog on the stack,
    /// so a first probe gets 100 where a first message box gets 200.
    /// </summary>
    public static DlgProbe? OpenDlg() => Open<DlgProbe>(Path, Vector3.Zero, depthAfterInit: false, d => d.onOpen());

    public static SceneObject Build()
    {
        var (root, frame, dlg) = DlgLayout.Create<DlgProbe>("pfDlgProbe", 400, 300);
        DlgLayout.CornerClose(frame, dlg, 400, 300);
        return root;
    }
}

/// <summary>A dialog whose own clean-up forgets the base one.</summary>
public sealed class DlgForgetful : DlgBase
{
    public static DlgForgetful Open()
    {
        // Built by hand and opened by a direct `onOpen` call, so no registered resource is needed.
        var d = new SceneObject("forgetful").AddComponent<DlgForgetful>();
        d.onOpen();
        return d;
    }

    /// <summary>
    /// Left empty so that the base clean-up does not run; the stack must still drop this dialog
    /// once its object is destroyed.
    /// </summary>
    protected override void OnDestroy() { }
}

/// <summary>A screen that takes the back key only when no dialog does, as the run and home screens do.</summary>
public sealed class BackKeyScreen : Behaviour
{
    public int BackActions;

    protected internal override void Update()
    {
        // `DoEscapePress` does the closing itself and returns whether a dialog took the key, so it
        // must run only in the frame of the key's release; a false result is what counts as the
        // screen's own action.
        if (Hoofbeat.Platform.Input.GetKeyUp(Key.Escape) && !DlgBase.DoEscapePress()) BackActions++;
    }
}

public sealed class DialogTests : IDisposable
{
    private readonly UiHost mUi = new();
    private readonly BackKeyScreen mScreen;

    public DialogTests()
    {
        // The statics are cleared first, because the language, templates, probe path and stack set
        // up below live in static state; the screen comes last, on the host that the field
        // initializer has already made.
        GameFixture.ResetStatics();
        Lang.LoadLang(0);
        UiTemplates.Register();
        Resources.Register(DlgProbe.Path, DlgProbe.Build);
        DlgBase.InitStack();
        mScreen = new SceneObject("screen").AddComponent<BackKeyScreen>();
    }

    public void Dispose()
    {
        // The time scale is static and one test sets it to zero, so it is put back here even when
        // that test fails.
        Time.TimeScale = 1f;
        DlgBase.InitStack();
        mUi.Dispose();
    }

    private static int Depth(DlgBase d) => d.Owner.GetComponent<UIPanel>()!.Depth;

    /// <summary>
    /// The expected depths fit 100 × (stack count + 1). The first box counts itself: 100 × 2 = 200.
    /// The probes see 0 and 1 dialogs and get 100 and 200. The next box, third on the stack, gets
    /// 400. The notice also gets 400, but stays off the stack, whose count remains 3.
    /// </summary>
    [Fact]
    public void Message_boxes_count_themselves_in_their_depth_and_other_dialogs_do_not()
    {
        var ok = DlgOk.OpenDlg("hello")!;
        Assert.Equal(200, Depth(ok));
        DlgBase.InitStack();
        var food = DlgProbe.OpenDlg()!;
        Assert.Equal(100, Depth(food));
        var shop = DlgProbe.OpenDlg()!;
        Assert.Equal(200, Depth(shop));
        var box = DlgOkCancel.OpenDlg(null, null, "sure?", null)!;
        Assert.Equal(400, Depth(box));
        Assert.Equal(new Vector3(0f, 0f, -500f), box.Transform.LocalPosition);
        Assert.Same(SceneObject.Find("CameraUI")!.Transform, box.Transform.Parent);
        var ntf = DlgNtf.OpenDlg("done")!;
        Assert.Equal(400, Depth(ntf));
        Assert.Equal(3, DlgBase.stack.Count);
    }

    [Fact]
    public void The_back_key_closes_only_the_top_dialog_and_reaches_the_screen_when_none_is_open()
    {
        var lower = DlgProbe.OpenDlg()!;
        var upper = DlgOk.OpenDlg("top")!;
        // One frame must pass first, since a dialog ignores close requests made before it.
        mUi.Host.Step();

        mUi.Host.PressKey(Key.Escape);
        Assert.True(upper.IsClosing);
        Assert.False(lower.IsClosing);
        Assert.Equal(0, mScreen.BackActions);

        mUi.Host.PressKey(Key.Escape); // during the upper one's reverse animation: goes to the one below
        Assert.True(lower.IsClosing);
        // Both dialogs are now closing, so neither takes this third press and the screen counts
        // it.
        mUi.Host.PressKey(Key.Escape);
        Assert.Equal(1, mScreen.BackActions);
        mUi.Host.StepSeconds(1f);
        // The variables still hold their references; the `==` operator is what reports a destroyed
        // object as null, so `Assert.Null` would not do here.
        Assert.True(upper == null && lower == null);
    }

    /// <summary>
    /// A null control stands for the back key. The 7 given to `OpenDlg` comes back through the
    /// callback, so `btnCheck` yields the single entry "yes7". The dialog has no `btnOther`; a bare
    /// node of that name is passed to `OnBtnClose`, which closes the dialog without calling either
    /// callback.
    /// </summary>
    [Theory]
    [InlineData(null, "no")]
    [InlineData("btnCheck", "yes")]
    [InlineData("btnCancel", "no")]
    [InlineData("btnClose", "no")]
    [InlineData("btnOther", "")]
    public void Yes_no_answers_by_the_closing_control_as_the_close_begins(string? control, string answer)
    {
        var got = new List<string>();
        var dlg = DlgOkCancel.OpenDlg(d => got.Add("yes" + d), d => got.Add("no" + d), "Quit?", 7)!;
        mUi.Host.Step();
        if (control is null) mUi.Host.PressKey(Key.Escape);
        else if (control == "btnOther") dlg.OnBtnClose(UIBuild.Node(null, "btnOther"));
        else Assert.True(mUi.Host.Click(control));
        Assert.True(dlg.IsClosing);
        // The answer is already there while the closing animation has only begun; the same check
        // after 0.9 seconds shows that it is not given twice.
        Assert.Equal(answer == "" ? [] : [answer + 7], got);

        mUi.Host.StepSeconds(0.9f);
        Assert.Equal(answer == "" ? [] : [answer + 7], got);
        mUi.Host.Step();
        Assert.True(dlg == null);
    }

    [Fact]
    public void A_close_button_and_the_back_key_in_one_frame_close_once_with_the_first_request()
    {
        var got = new List<string>();
        var listeners = 0;
        var dlg = DlgOkCancel.OpenDlg(_ => got.Add("yes"), _ => got.Add("no"), "Buy?", null)!;
        dlg.onCloseDelegate += _ => listeners++;
        mUi.Host.Step();
        // The point is taken before the press and reused for the release. The pointer's release
        // and Escape's press share one step, Escape's release comes in the following one, and only
        // the button's answer may be heard.
        var at = mUi.Host.PointOf("btnCheck");
        mUi.Host.PointerDown(at);
        mUi.Host.Step();
        mUi.Host.PointerUp(at);
        mUi.Host.KeyDown(Key.Escape);
        mUi.Host.Step();
        mUi.Host.KeyUp(Key.Escape);
        mUi.Host.StepSeconds(1.2f);
        Assert.Equal(["yes"], got);
        Assert.Equal(1, listeners);
    }

    [Fact]
    public void Show_and_close_run_on_real_time_at_time_scale_zero_and_a_closing_dialog_takes_no_more_clicks()
    {
        // Set before opening, so an animation that followed scaled time would leave the frame at
        // its near-zero starting size.
        Time.TimeScale = 0f;
        var dlg = DlgOk.OpenDlg("paused")!;
        var frame = dlg.Transform.Find("Frame")!;
        var veil = dlg.Transform.Find("Veil")!.Owner.GetComponent<UISprite>()!;
        Assert.True(frame.LocalScale.X < 0.01f);
        Assert.Equal("paused", mUi.Host.LabelText("TxtAlert"));
        Assert.Equal("OK", mUi.Host.LabelText("btnCheck"));
        mUi.Host.StepSeconds(0.5f);
        Assert.Equal(1f, frame.LocalScale.X, 3);
        Assert.Equal(0.6f, veil.Alpha, 3);

        Assert.True(mUi.Host.Click("btnCheck"));
        // The button is still on screen, shrinking with its frame, but a closing dialog no longer
        // answers, so the click reports false.
        Assert.False(mUi.Host.Click("btnCheck"));
        mUi.Host.StepSeconds(0.5f);
        Assert.True(frame.LocalScale.X < 0.01f);
        Assert.False(mUi.Host.IsVisible("TxtAlert") && veil.Alpha > 0.01f);
        mUi.Host.StepSeconds(0.4f);
        Assert.True(dlg == null);
        Assert.False(DlgBase.IsAnyDlgOpened());
    }

    /// <summary>
    /// Closing takes up to about 0.9 seconds, so the delays of 0.1 to 0.8 fall while the notice is
    /// still going away. Its remains must not swallow the input meant for the question.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1f)]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0.1f)]
    [InlineData(true, 0.8f)]
    public void A_click_or_enter_just_after_a_notice_s_OK_reaches_the_question_below(bool enter, float after)
    {
        var got = new List<string>();
        var question = DlgOkCancel.OpenDlg(_ => got.Add("yes"), null, "go on?", null)!;
        mUi.Host.StepSeconds(0.5f);
        DlgOk.OpenDlg("level up");
        mUi.Host.StepSeconds(0.5f);
        Assert.True(mUi.Host.Click("btnCheck"));
        mUi.Host.StepSeconds(after);
        // The tap goes to a point looked up inside the question itself, because both dialogs own a
        // `btnCheck` and a search by name prefers the top one.
        if (enter) mUi.Host.PressKey(Key.Enter);
        else mUi.Host.Tap(UISystem.Of(mUi.Host.Engine).ScreenCenterOf(question.Transform.FindDeep("btnCheck")!.Owner)!.Value);
        mUi.Host.StepSeconds(0.1f);
        Assert.Equal(["yes"], got);
    }

    [Fact]
    public void Clicking_by_name_takes_the_control_of_the_top_dialog()
    {
        var got = new List<string>();
        var lower = DlgOkCancel.OpenDlg(_ => got.Add("lower"), null, "first", null)!;
        var upper = DlgOkCancel.OpenDlg(_ => got.Add("upper"), null, "second", null)!;
        mUi.Host.Step();
        Assert.Equal("second", mUi.Host.LabelText("TxtAlert"));
        Assert.True(mUi.Host.Click("btnCheck"));
        // Once the upper dialog is gone, the same two names resolve to the lower one.
        mUi.Host.StepSeconds(0.9f);
        Assert.Equal("first", mUi.Host.LabelText("TxtAlert"));
        Assert.True(mUi.Host.Click("btnCheck"));
        mUi.Host.StepSeconds(0.9f);
        Assert.Equal(["upper", "lower"], got);
        Assert.True(lower == null && upper == null);
    }

    [Fact]
    public void A_close_request_before_the_first_frame_is_ignored()
    {
        var dlg = DlgOk.OpenDlg("early")!;
        dlg.msgEscapeKey();
        Assert.False(dlg.IsClosing);
        mUi.Host.Step();
        dlg.msgEscapeKey();
        Assert.True(dlg.IsClosing);
    }

    [Fact]
    public void A_notice_lives_six_seconds_whatever_opens_or_closes_and_never_takes_the_back_key()
    {
        var ntf = DlgNtf.OpenDlg("Collect 100 coins")!;
        Assert.Equal("Collect 100 coins", mUi.Host.LabelText("TxtMission"));
        Assert.False(DlgBase.IsAnyDlgOpened());
        mUi.Host.Step();
        var ok = DlgOk.OpenDlg("meanwhile")!;
        // The notice's time adds up as 1 + 4.4 seconds, still at rest; + 0.4, sliding out at about
        // 5.8; + 0.3, destroyed at about 6.1. The few single frames between add little.
        mUi.Host.StepSeconds(1f);
        mUi.Host.PressKey(Key.Escape);
        // The first press closes the message box; the second finds only the notice, which is not
        // on the stack, and so reaches the screen.
        mUi.Host.PressKey(Key.Escape);
        Assert.True(ok.IsClosing);
        Assert.Equal(1, mScreen.BackActions);
        var banner = ntf.Transform.Find("Top/Banner")!;
        var shownAt = banner.LocalPosition.Y;
        mUi.Host.StepSeconds(4.4f);
        Assert.True(ntf != null);
        Assert.Equal(shownAt, banner.LocalPosition.Y, 1);
        mUi.Host.StepSeconds(0.4f);
        Assert.True(banner.LocalPosition.Y > shownAt + 20f); // sliding back up past the screen's top
        mUi.Host.StepSeconds(0.3f);
        Assert.True(ntf == null);
    }

    [Fact]
    public void A_hint_shows_one_line_of_the_list_it_was_asked_for()
    {
        var praise = Lang.GetArray("hintPraise");
        var elate = Lang.GetArray("hintElate");
        Assert.True(praise.Length > 1 && elate.Length > 1);
        for (var i = 0; i < 6; i++)
        {
            // Even rounds ask for `hintPraise` and odd ones for `hintElate`, three times each, as
            // the line shown may differ between calls.
            var d = DlgHint.OpenDlg(i % 2 == 0)!;
            // With the current keys filled in where a tip names one.
            Assert.Contains(d._Content!.Text, (i % 2 == 0 ? praise : elate).Select(KeyPrompts.Fill));
            Assert.DoesNotContain("{", d._Content!.Text, StringComparison.Ordinal);
            SceneObject.Destroy(d.Owner);
            mUi.Host.Step();
        }
        Assert.False(DlgBase.IsAnyDlgOpened());
    }

    [Fact]
    public void A_dialog_destroyed_without_closing_leaves_the_stack()
    {
        var dlg = DlgProbe.OpenDlg()!;
        var forgetful = DlgForgetful.Open();
        mUi.Host.Step();
        // Neither dialog goes through a close request, so only destruction can remove them. A
        // stale entry would keep `depth` above 100 and swallow the Escape press below.
        SceneObject.Destroy(dlg.Owner);
        SceneObject.Destroy(forgetful.Owner);
        mUi.Host.Step();
        Assert.False(DlgBase.IsAnyDlgOpened());
        Assert.Equal(100, DlgBase.depth);
        mUi.Host.PressKey(Key.Escape);
        Assert.Equal(1, mScreen.BackActions);
    }
}
