/*
 * Exercises the drop-down list that an `MrPopUp` opens from a button inside a dialog. A click on
 * an opener hands its items to `InitDropDownList`, the open list is reachable through the static
 * `currentPop`, and a chosen row returns to the dialog as an index that `ChangedValue` records.
 * The fixture registers and opens the dialog, then waits for its animation, so each test starts
 * with the dialog ready and no list shown. The tests cover layout, scrolling, toggling, outside
 * clicks, keyboard focus and the back key.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.UI;

/// <summary>A dialog with two drop-down openers, five choices in three rows and three in three, and a plain button.</summary>
public sealed class DlgChoices : DlgBase
{
    public const string Path = "Test/pfDlgChoices";
    public static readonly string[] Five = ["one", "two", "three", "four", "five"];
    public static readonly string[] Three = ["red", "green", "blue"];

    /// <summary>
    /// Zero-based row indices in the order they were chosen, so picking "five" adds 4; a test can
    /// also tell from it that a list closed without a choice.
    /// </summary>
    public readonly List<int> Chosen = new();
    public int Others;

    public static DlgChoices? OpenDlg() => Open<DlgChoices>(Path, Vector3.Zero, depthAfterInit: false, d => d.onOpen());

    public void ChangedValue(int _idx) => Chosen.Add(_idx);

    /// <summary>
    /// Must run before `OpenDlg`, which looks the dialog up by this path.
    /// </summary>
    public static void Register() => Resources.Register(Path, Build);

    private static SceneObject Build()
    {
        var (root, frame, dlg) = DlgLayout.Create<DlgChoices>("pfDlgChoices", 700, 500);
        // The openers are 300 wide and centred at −170 and 170, so they span −320 to −20 and 20 to
        // 320 and never overlap. The plain button sits 350 units lower, clear of an open list.
        Opener(frame, "btnFive", -170f, Five);
        Opener(frame, "btnThree", 170f, Three);
        UIBuild.Button(frame, "btnOther", "btnGreen", 160, 60, 8, 0f, -200f, onClick: _ => dlg.Others++);
        return root;
    }

    private static void Opener(Transform frame, string name, float x, string[] items)
    {
        var b = UIBuild.Button(frame, name, "btnWhite", 300, 60, 8, x, 150f, "");
        var popUp = b.Owner.AddComponent<MrPopUp>();
        // The label starts empty and is the one the chosen item's text is written to, which is how
        // the test reads "five" from `btnFive`.
        popUp._TxtLabel = b.Owner.GetComponentInChildren<UILabel>();
        // Each click makes the same call, so `InitDropDownList` itself decides between opening a
        // list and closing the one already open.
        b.Clicked += go => popUp.InitDropDownList(go, items);
    }
}

public sealed class DropDownTests : IDisposable
{
    private readonly UiHost mUi = new();
    private readonly DlgChoices mDlg;

    public DropDownTests()
    {
        // Statics are reset before anything is registered, and the dialog is opened last, since it
        // needs the language, the templates and its own path.
        GameFixture.ResetStatics();
        Lang.LoadLang(0);
        UiTemplates.Register();
        DlgChoices.Register();
        mDlg = DlgChoices.OpenDlg()!;
        Settle();
    }

    public void Dispose()
    {
        DlgBase.InitStack();
        mUi.Dispose();
    }

    private HeadlessHost Host => mUi.Host;

    /// <summary>
    /// Half a second covers the dialog's opening animation and the list's changes after a click.
    /// </summary>
    private void Settle() => Host.StepSeconds(0.5f);

    /// <summary>
    /// Reads the static anew at each use, so it is valid only while a list is open; a test that
    /// needs a list after its closing keeps its own reference.
    /// </summary>
    private static MRDropDownList Open => MRDropDownList.currentPop!;

    private void Click(string name)
    {
        Assert.True(Host.Click(name), name + " could not be clicked");
        Settle();
    }

    [Fact]
    public void Five_items_in_three_rows_scroll_and_three_in_three_start_lower_without_scrolling()
    {
        Click("btnFive");
        var five = Open;
        Assert.True(five.Scrolls);
        // `Z` is the clip region's width: a scrolling list gives up `RIGHT_OFFSET` of the opener's
        // 300 units, while the list of three below gives up only 3.
        Assert.Equal(300 - MRDropDownList.RIGHT_OFFSET, five._Panel!.BaseClipRegion.Z);
        Assert.Equal(5, five.Labels.Count);
        Assert.All(five.Labels, l => Assert.NotNull(l.GetComponent<UIDragScrollView>()));
        Assert.Equal(0f, five.RowTop(0));
        var fiveFirst = five.Labels[0].Transform.LocalPosition.Y;
        Assert.True(five._ScrBar!.Owner.ActiveSelf);
        // The clip shows the first three rows; the wheel brings the last ones in.
        Assert.True(Host.IsVisible("PopUpLbl2"));
        var clip = five._Panel.ClipOffset.Y;
        // A negative wheel step lowers the clip offset, which uncovers the later rows; row 4 lies
        // outside the three visible ones until then.
        Host.Scroll(Host.PointOf("PopUpLbl1"), -3f);
        Assert.True(five._Panel.ClipOffset.Y < clip);
        Assert.True(Host.Click("PopUpLbl4"));
        Settle();
        Assert.Equal([4], mDlg.Chosen);
        Assert.Equal("five", Host.LabelText("btnFive"));
        Assert.Null(MRDropDownList.currentPop);
        Assert.Null(Host.FindControl("PopUpLbl4"));

        Click("btnThree");
        var three = Open;
        Assert.False(three.Scrolls);
        Assert.Equal(300 - 3, three._Panel!.BaseClipRegion.Z);
        Assert.All(three.Labels, l => Assert.Null(l.GetComponent<UIDragScrollView>()));
        Assert.Equal(-MRDropDownList.ABOVE_OFFSET, three.RowTop(0));
        Assert.True(three.Labels[0].Transform.LocalPosition.Y < fiveFirst);
        // The rows read at the opener's size, each line whole within its row.
        var size = Host.FindControl("btnThree")!.GetComponent<MrPopUp>()!.FontSize;
        Assert.All(three.Labels, l => Assert.Equal(size, l.PrintedFontSize));
        // Row tops fall as the index grows, so top 0 minus top 1 is the positive height of one
        // row.
        Assert.All(three.Labels, l => Assert.True(l.PrintedSize.Y <= three.RowTop(0) - three.RowTop(1), $"{l.PrintedSize.Y}"));
        Assert.False(three._ScrBar!.Owner.ActiveSelf);
        // Every row is whole inside the window and answers the pointer: hovering moves the highlight.
        Assert.All(three.Labels, l => Assert.True(Host.IsVisible(l.Name)));
        Host.PointerMove(Host.PointOf("PopUpLbl2"));
        Host.Step();
        Assert.Equal(three.RowTop(2), three._HighLight!.Transform.LocalPosition.Y);
        Click("PopUpLbl2");
        Assert.Equal([4, 2], mDlg.Chosen);
    }

    [Fact]
    public void The_opener_toggles_the_list_and_a_click_outside_closes_it_without_reaching_what_is_under()
    {
        Click("btnFive");
        var first = Open;
        Click("btnFive");
        Assert.Null(MRDropDownList.currentPop);
        Assert.False(first.Alive());
        Click("btnFive");
        Assert.NotNull(MRDropDownList.currentPop);

        // The list lies over the other opener's neighbourhood only; the plain button is outside it.
        Click("btnOther");
        Assert.Null(MRDropDownList.currentPop);
        // The one click does two things: it closes the list and also presses `btnOther`, so
        // `Others` becomes 1 while `Chosen` stays empty.
        Assert.Equal(1, mDlg.Others);
        Assert.Empty(mDlg.Chosen);

        // The other opener closes this list rather than opening a second one.
        Click("btnFive");
        Click("btnThree");
        Assert.Null(MRDropDownList.currentPop);
    }

    [Fact]
    public void Opened_with_nothing_selected_only_a_choice_or_the_opener_closes_it()
    {
        var opener = Host.Control("btnThree");
        // Calling the method directly, without a click on the opener, leaves nothing selected in
        // the event system; in that state the click on `btnOther` does not close the list.
        opener.GetComponent<MrPopUp>()!.InitDropDownList(opener, DlgChoices.Three);
        Settle();
        Click("btnOther");
        Assert.NotNull(MRDropDownList.currentPop);
        // A resize while it is open keeps it whole and working.
        Host.Engine.SetScreenSize(800, 600);
        // A few frames let the layout follow the new window size before a row is clicked by its
        // position.
        Host.Step(3);
        Click("PopUpLbl1");
        Assert.Equal([1], mDlg.Chosen);
        Assert.Null(MRDropDownList.currentPop);
        Assert.Empty(Host.Log.Errors);
    }

    [Fact]
    public void The_keyboard_focus_walks_the_rows_and_enter_chooses_one()
    {
        Click("btnThree");
        Host.PressKey(Key.Tab);
        var focus = UISystem.Of(Host.Engine).Focus;
        // Tab may visit other controls before the rows, so it is pressed until row 2 has the
        // focus, at most eight more times; the limit turns a focus that never arrives into a
        // failed assertion, not an endless loop.
        for (var i = 0; i < 8 && focus.Focused?.Name != "PopUpLbl2"; i++) Host.PressKey(Key.Tab);
        Assert.Equal("PopUpLbl2", focus.Focused?.Name);
        Assert.Equal(Open.RowTop(2), Open._HighLight!.Transform.LocalPosition.Y);
        Host.PressKey(Key.Enter);
        Settle();
        Assert.Equal([2], mDlg.Chosen);
        Assert.Null(MRDropDownList.currentPop);
    }

    [Fact]
    public void The_back_key_closes_the_list_and_leaves_the_dialog_open()
    {
        Click("btnFive");
        // Called directly, as this fixture has no screen that listens for Escape. The first call
        // is used up by the list and returns true, and only the second reaches the dialog.
        Assert.True(DlgBase.DoEscapePress());
        Settle();
        Assert.Null(MRDropDownList.currentPop);
        Assert.False(mDlg.IsClosing);
        Assert.True(DlgBase.DoEscapePress());
        Assert.True(mDlg.IsClosing);
    }
}
