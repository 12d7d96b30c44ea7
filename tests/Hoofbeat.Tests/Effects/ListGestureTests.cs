/*
 * Tests two list gestures through simulated pointer input and direct calls: UISweepEvent, which
 * turns a drag into momentum and messages, and TweenButton, which lets one row of a scroll list be
 * expanded at a time. SweepList and ExpandingList build the scenes, and small probe behaviours
 * write what they are told into sHeard. Tests clear that list midway to look only at what follows.
 */
using System.Numerics;
using Hoofbeat.Platform;
using Hoofbeat.Tests.UI;

namespace Hoofbeat.Tests.Effects;

public sealed class ListGestureTests : IDisposable
{
    private readonly UiHost mUi = new();
    /// <summary>
    /// Static so that the nested probes can reach it. It outlives each test instance, which is why
    /// the constructor empties it.
    /// </summary>
    private static readonly List<string> sHeard = new();

    public ListGestureTests() => sHeard.Clear();

    public void Dispose() => mUi.Dispose();

    private sealed class Listener : Behaviour
    {
        /// <summary>
        /// Reached by name through sweep.functionName, so the method and the string in SweepList
        /// must change together.
        /// </summary>
        private void OnSweep(SceneObject from) => sHeard.Add("sweep:" + from.Name);
    }

    private sealed class TweenProbe : Behaviour
    {
        public void Play() => sHeard.Add("Play:" + Name);
        public void PlayReverse() => sHeard.Add("PlayReverse:" + Name);
    }

    /// <summary>
    /// The collider and UIDragSweep sit on the row while UISweepEvent sits on the list above it, so
    /// a swipe over the row has to be passed up to the list. The closing step lets the new objects
    /// settle before any input.
    /// </summary>
    private UISweepEvent SweepList(UISweepEvent.Movement movement)
    {
        var list = UIBuild.Node(mUi.RootTransform, "list");
        var sweep = list.AddComponent<UISweepEvent>();
        var target = new SceneObject("target");
        target.AddComponent<Listener>();
        sweep.target = target;
        sweep.functionName = "OnSweep";
        sweep.movement = movement;
        var row = UIBuild.Widget(list.Transform, "row", 400, 100).Owner;
        UIBuild.Collider(row);
        row.AddComponent<UIDragSweep>();
        mUi.Host.Step();
        return sweep;
    }

    [Fact]
    public void A_sweep_against_the_allowed_direction_builds_no_momentum_and_sends_nothing()
    {
        var sweep = SweepList(UISweepEvent.Movement.Right);
        // The pointer goes from 100 to -100, leftwards, while only Right is allowed.
        mUi.Host.Swipe(mUi.Pixel(100f, 0f), mUi.Pixel(-100f, 0f), 6);
        mUi.Host.Step(5);
        Assert.Equal(Vector3.Zero, sweep.Momentum);
        Assert.Empty(sHeard);
    }

    [Fact]
    public void A_finished_sweep_reports_every_frame_until_the_list_is_pressed_again()
    {
        var sweep = SweepList(UISweepEvent.Movement.Right);
        mUi.Host.Swipe(mUi.Pixel(-100f, 0f), mUi.Pixel(100f, 0f), 6);
        Assert.True(sweep.Momentum.X > 0f);
        Assert.Equal(0f, sweep.Momentum.Y, 5);
        // Drops reports sent during the swipe itself, so the four entries that follow match the
        // four frames stepped.
        sHeard.Clear();
        mUi.Host.Step(4);
        Assert.Equal(Enumerable.Repeat("sweep:list", 4), sHeard);

        mUi.Host.PointerDown(mUi.Pixel(0f, 0f));
        mUi.Host.Step();
        // The press should already have stopped the sweep; clearing here shows that neither the
        // release nor later frames bring it back.
        sHeard.Clear();
        mUi.Host.PointerUp(mUi.Pixel(0f, 0f));
        mUi.Host.Step(3);
        Assert.Equal(Vector3.Zero, sweep.Momentum);
        Assert.Empty(sHeard);
    }

    /// <summary>
    /// The drag is (-1, 2, 3). Up keeps the positive Y of 2, while Down allows only negative Y and
    /// is left with nothing. Left keeps the X of -1, and Z survives only under Custom.
    /// </summary>
    [Theory]
    [InlineData(UISweepEvent.Movement.Up, 0f, 2f, 0f)]
    [InlineData(UISweepEvent.Movement.Down, 0f, 0f, 0f)]
    [InlineData(UISweepEvent.Movement.Left, -1f, 0f, 0f)]
    [InlineData(UISweepEvent.Movement.Horizontal, -1f, 0f, 0f)]
    [InlineData(UISweepEvent.Movement.Vertical, 0f, 2f, 0f)]
    [InlineData(UISweepEvent.Movement.Unrestricted, -1f, 2f, 0f)]
    [InlineData(UISweepEvent.Movement.Custom, -1f, 2f, 3f)]
    public void Movement_keeps_only_the_allowed_part_of_a_drag(UISweepEvent.Movement m, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), UISweepEvent.Limit(new Vector3(-1f, 2f, 3f), m));

    private (UIScrollView View, TweenButton[] Rows) ExpandingList()
    {
        var (view, grid) = UIBuild.ScrollList(mUi.RootTransform, "playList", 1, 0f, 0f, 400, 300, UIScrollMovement.Vertical, 400f, 120f);
        var rows = new TweenButton[4];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = UIBuild.Widget(grid.Transform, "row" + i, 400, 110).Owner;
            rows[i] = row.AddComponent<TweenButton>();
            UIBuild.Node(row.Transform, "tween" + i).AddComponent<TweenProbe>();
        }
        // Rows are laid out once all four exist, and the step then lets them start up before a
        // test expands one.
        grid.Reposition();
        mUi.Host.Step();
        return (view, rows);
    }

    [Fact]
    public void Expanding_a_row_collapses_the_expanded_sibling_first_and_waits_for_it_in_real_time()
    {
        var (_, rows) = ExpandingList();
        rows[0].InitTween();
        Assert.True(rows[0]._IsTween);
        Assert.Equal(["Play:tween0"], sHeard);

        sHeard.Clear();
        Time.TimeScale = 0f; // a paused game does not hold the list up
        // This call only starts the collapse of row 0. Row 2 stays closed until the wait is over,
        // so right after it neither row is expanded.
        rows[2].InitTween();
        Assert.False(rows[0]._IsTween);
        Assert.False(rows[2]._IsTween);
        Assert.Equal(["PlayReverse:tween0"], sHeard);
        mUi.Host.StepSeconds(0.3f);
        Assert.True(rows[2]._IsTween);
        Assert.Equal(["PlayReverse:tween0", "Play:tween2"], sHeard);
        Assert.Single(rows, r => r._IsTween);
        // The time scale is static, so it is put back for whatever runs next.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void An_expanded_row_springs_to_the_top_of_its_view_and_says_when_it_is_there()
    {
        var (view, rows) = ExpandingList();
        var done = 0;
        // Counting the calls shows that the finish is reported exactly once, even though stepping
        // goes on for two seconds.
        rows[2].onFinished = () => done++;
        rows[2].InitTween();
        mUi.Host.StepSeconds(2f);
        Assert.Equal(1, done);
        Span<Vector3> corners = stackalloc Vector3[4];
        view.Panel.GetWorldCorners(corners);
        // Corner 2 lies on the view's top edge. Zero decimals compares the heights rounded to
        // whole units, which leaves room for the spring's last fraction.
        Assert.Equal(corners[2].Y, rows[2].Transform.Position.Y, 0);
    }

    [Fact]
    public void A_row_outside_a_scroll_view_warns_and_switches_itself_off()
    {
        var row = UIBuild.Node(mUi.RootTransform, "loose").AddComponent<TweenButton>();
        // The row gets a frame to start up before InitTween is called on it without a scroll view
        // above.
        mUi.Host.Step();
        row.InitTween();
        Assert.True(mUi.Host.Log.Contains("TweenButton requires UIScrollView on a parent object in order to work"));
        Assert.False(row.Enabled);
    }
}
