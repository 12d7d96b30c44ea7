/*
 * Checks the rows of the How to play tab as they open, close and change height. OpenHowTo walks
 * through the settings dialog by clicks and returns the list; after that the tests mostly call
 * BtnClick with a bare SceneObject named after a row's button, so a row answers even when it is
 * out of view. After every wait AssertTouchAreasFitTheRows compares colliders, row heights and
 * open flags.
 */
using Hoofbeat.Platform;
using Hoofbeat.Tests.Run;

namespace Hoofbeat.Tests.Home;

/// <summary>The How to play rows: wherever the clicks fall while rows grow and shrink, each row's touch area is its size.</summary>
public sealed class HowToListTests : RunFixture
{
    private PlayButton OpenHowTo()
    {
        StepReal(1f);
        Click("btnOpenDlgSetting");
        StepReal(1f);
        Click("btnTab2");
        StepReal(1f);
        return Top<DlgSetting>()!.GetComponentInChildren<PlayButton>()!;
    }

    /// <summary>Each row's body touch area as tall as the row, and only the one row expanded.</summary>
    private static void AssertTouchAreasFitTheRows(PlayButton list, int expanded, string what)
    {
        for (var i = 0; i < PlayButton.RowCount; i++)
        {
            var row = list._TweenObj0[i].Owner.GetComponent<UIWidget>()!;
            Assert.True(MathF.Abs(list._BoxCollider[i].Size.Y - row.Height) < 1f,
                $"{what}: row {i} is {row.Height} tall, its touch area {list._BoxCollider[i].Size.Y}");
            // An expanded value of -1 equals no row index, so it demands that every row is closed.
            Assert.Equal(i == expanded, list._TweenObj0[i]._IsTween);
        }
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.15f)]
    [InlineData(0.3f)]
    public void A_row_clicked_while_another_is_still_growing_or_waiting_takes_over_with_its_touch_areas(float gap)
    {
        var list = OpenHowTo();
        Click("Down1");
        StepReal(1f);
        AssertTouchAreasFitTheRows(list, 1, "one row open");
        list.BtnClick(new SceneObject("Down2"));
        // At most 0.3 s passes here against the 1.5 s allowed for settling, so row 3 is clicked
        // while row 1 may still be closing and row 2 opening.
        StepReal(gap);
        list.BtnClick(new SceneObject("Down3"));
        StepReal(1.5f);
        AssertTouchAreasFitTheRows(list, 3, $"row 3 clicked {gap} s after row 2");
        // A second click on the open row closes it, which is why the last check passes -1.
        list.BtnClick(new SceneObject("Down3"));
        StepReal(1.5f);
        AssertTouchAreasFitTheRows(list, -1, "all closed");
    }

    [Fact]
    public void At_a_larger_text_size_an_open_row_grows_to_hold_its_larger_description()
    {
        Game.Engine.SetScreenSize(960, 540);
        var list = OpenHowTo();
        (float Font, int Height) Open(int row)
        {
            // Opens the row, measures it and closes it with a second click. Leaving it closed
            // matters: the next Open of the same row would otherwise shut it.
            list.BtnClick(new SceneObject("Down" + row));
            StepReal(1.5f);
            AssertTouchAreasFitTheRows(list, row, $"row {row} open at {GD.dtUiScale} %");
            var desc = list._Descs[row];
            Assert.True(desc.PrintedSize.Y <= desc.Height + 1f, $"row {row}'s description is cut");
            var size = (desc.PrintedFontSize, list._TweenObj0[row].Owner.GetComponent<UIWidget>()!.Height);
            list.BtnClick(new SceneObject("Down" + row));
            StepReal(1.5f);
            return size;
        }
        var small = Open(1);
        GD.dtUiScale = 150;
        // The version is raised after the scale is set, and two frames pass before the row is
        // measured again.
        GD.accessVersion++;
        Step(2);
        var large = Open(1);
        // The scale rises by half, but a quarter more is enough here: a description printed at 20
        // must now print at 25 or above.
        Assert.True(large.Font >= small.Font * 1.25f, $"the description prints at {large.Font}, from {small.Font}");
        Assert.True(large.Height > small.Height, $"the row is {large.Height} tall, from {small.Height}");
        // ExpandedHeight is read while the scale is still 150 and must equal the height measured
        // before the change, so it does not follow the text size.
        Assert.Equal(PlayButton.ExpandedHeight(1), small.Height);

        // The size changed back while a row stands open: it takes the height the new size needs.
        list.BtnClick(new SceneObject("Down4"));
        StepReal(1.5f);
        GD.dtUiScale = 100;
        GD.accessVersion++;
        StepReal(0.5f);
        Assert.Equal(PlayButton.ExpandedHeight(4), list._TweenObj0[4].Owner.GetComponent<UIWidget>()!.Height);
        AssertTouchAreasFitTheRows(list, 4, "row 4 open as the size went back");
    }
}
