/*
 * Builds a three-row accordion in a clipped scroll view and clicks its rows to check that opening
 * one closes the other. Each click goes to a row's collider, its expander and the group settle
 * which row is open, and a height tween resizes the row while the stack moves those below.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.UI;

public sealed class AccordionTests : IDisposable
{
    private readonly UiHost mUi = new();

    public void Dispose() => mUi.Dispose();

    /// <summary>Three rows in a scroll view, each growing a detail when expanded.</summary>
    private (UIExpanderGrp Group, UIExpander[] Rows, TweenHeight[] Details, UIScrollView View) Accordion()
    {
        var panel = UIBuild.ClipPanel(mUi.RootTransform, "list", 5, 0f, 0f, 400, 200);
        var view = panel.Owner.AddComponent<UIScrollView>();
        view.Movement = UIScrollMovement.Vertical;
        var group = panel.Owner.AddComponent<UIExpanderGrp>();
        var stack = UIBuild.Node(panel.Transform, "rows", 0f, 100f);
        stack.AddComponent<RowStack>();
        var rows = new UIExpander[3];
        var details = new TweenHeight[3];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = UIBuild.Sprite(stack.Transform, "row" + i, "panelWhite", 380, 60, 1);
            // With the pivot on top a row grows downwards and its upper edge stays in place.
            row.Pivot = UIPivot.Top;
            UIBuild.Collider(row.Owner);
            details[i] = row.Owner.AddComponent<TweenHeight>();
            details[i].From = 60;
            details[i].To = 160;
            details[i].Duration = 0.2f;
            // Starts the row at its closed height of 60 with the tween off, so nothing grows
            // before a click.
            details[i].ResetToBeginning();
            details[i].Enabled = false;
            rows[i] = row.Owner.AddComponent<UIExpander>();
        }
        // The group was added before any row existed; this frame lets the components start before
        // the test reads the rows from it.
        mUi.Host.Step();
        return (group, rows, details, view);
    }

    private void Click(string name)
    {
        Assert.True(mUi.Host.Click(name), name);
        // Longer than the 0.2 s tween, so heights and positions are final when they are checked.
        mUi.Host.StepSeconds(0.5f);
    }

    [Fact]
    public void At_most_one_row_is_expanded_and_the_list_grows_with_it()
    {
        var (group, rows, details, view) = Accordion();
        Assert.Equal(rows, group.Expanders);
        Assert.Null(group.ExpandedObj);

        Click("row0");
        Assert.True(rows[0].expanded);
        Assert.Same(rows[0], group.ExpandedObj);
        Assert.Equal(160, details[0].GetComponent<UIWidget>()!.Height);
        // The rows below moved down to make room.
        Assert.Equal(-168f, rows[1].Transform.LocalPosition.Y);

        Click("row1");
        Assert.False(rows[0].expanded);
        Assert.True(rows[1].expanded);
        Assert.Same(rows[1], group.ExpandedObj);
        Assert.Equal(60, details[0].GetComponent<UIWidget>()!.Height);

        // Clicking the open row closes it and leaves none open, so the group must drop its
        // reference.
        Click("row1");
        Assert.False(rows[1].expanded);
        Assert.Null(group.ExpandedObj);
        Assert.All(rows, r => Assert.False(r.expanded));
        // The list has shrunk again, and the view must not be left scrolled past its content.
        Assert.True(view.ConstrainOffset().LengthSquared() < 1f);
    }
}
