/*
 * Drives the UI widgets through a hosted UI with simulated pointer input and stepped frames, then
 * checks positions, colours, values and the order of callbacks. xunit builds a new instance for
 * every fact, so each test starts with its own host, and Dispose puts back the static time scale
 * and sound hook that tests change. Input goes in through mUi.Host, and Step or StepSeconds lets
 * layout, tweens and springs advance before the assertions. Pixel takes coordinates centred on the
 * UI root, so expected numbers follow from widget sizes. Several tests set the time scale to zero
 * to prove that motion runs on real time.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    private readonly UiHost mUi = new();
    /// <summary>
    /// Read at construction, before a test body can replace the static hook, so Dispose can restore
    /// it.
    /// </summary>
    private readonly Action<string>? mGameSoundHook = UIButton.SoundHook;

    public void Dispose()
    {
        // The time scale is static: left at zero by one test, it would carry over into the next.
        Time.TimeScale = 1f;
        UIButton.SoundHook = mGameSoundHook;
        mUi.Dispose();
    }

    /// <summary>
    /// Group 0 leaves a toggle independent, so a second click turns it off; toggles sharing another
    /// group number exclude each other.
    /// </summary>
    private UIToggle Toggle(string name, int group, float x) =>
        UIBuild.Toggle(mUi.RootTransform, name, "checkBox", "check", 60, 60, 0, x, 0f, group);

    [Fact]
    public void Toggles_in_a_group_are_exclusive_and_clicking_the_one_on_keeps_it_on()
    {
        var a = Toggle("a", 1, -200f);
        var b = Toggle("b", 1, 0f);
        var solo = Toggle("solo", 0, 200f);
        var changes = new List<string>();
        foreach (var t in new[] { a, b, solo }) t.Changed += x => changes.Add(x.Name + "=" + x.Value);
        a.Set(true, instant: true);
        // Checked before any step: an instant Set must show the mark at once instead of fading it
        // in.
        Assert.Equal(1f, a.ActiveSprite!.Alpha);
        mUi.Host.Step();

        Assert.True(mUi.Host.Click("b"));
        Assert.Equal((false, true), (a.Value, b.Value));
        Assert.True(mUi.Host.Click("b"));
        Assert.True(b.Value);
        Assert.True(mUi.Host.Click("solo"));
        Assert.True(mUi.Host.Click("solo"));
        Assert.Same(b, UIToggle.GetActiveToggle(1));
        // The toggle going off reports before the one coming on, and the second click on b adds no
        // entry because its value did not change.
        Assert.Equal(["a=True", "a=False", "b=True", "solo=True", "solo=False"], changes);
        mUi.Host.StepSeconds(0.5f);
        Assert.Equal((0f, 1f), (a.ActiveSprite.Alpha, b.ActiveSprite!.Alpha));
    }

    [Fact]
    public void Tweens_play_forward_and_reverse_on_real_time_restart_and_report_their_end()
    {
        var o = UIBuild.Widget(mUi.RootTransform, "w", 10, 10).Owner;
        var tw = o.AddComponent<TweenPosition>();
        tw.From = Vector3.Zero;
        tw.To = new Vector3(100f, 0f, 0f);
        tw.Duration = 0.5f;
        var ends = 0;
        tw.OnFinished.Add(() => ends++);
        // Keeps the tween from starting by itself, so the PlayForward message is what sets it
        // going.
        tw.Enabled = false;
        Time.TimeScale = 0f;

        o.SendMessage("PlayForward");
        mUi.Host.StepSeconds(0.25f);
        // Half of the 0.5 s duration should give about 50; the band allows for frame rounding and
        // easing.
        Assert.InRange(o.Transform.LocalPosition.X, 40f, 60f);
        mUi.Host.StepSeconds(0.4f);
        Assert.Equal((100f, 1, false), (o.Transform.LocalPosition.X, ends, tw.Enabled));

        o.SendMessage("PlayReverse");
        mUi.Host.StepSeconds(0.6f);
        Assert.Equal((0f, 2), (o.Transform.LocalPosition.X, ends));

        tw.PlayForward();
        mUi.Host.StepSeconds(0.3f);
        // The run is cut short at 0.3 s of 0.5 s, so it adds nothing to ends; the count of 3 below
        // comes from the full replay alone.
        tw.ResetToBeginning();
        Assert.Equal(0f, o.Transform.LocalPosition.X);
        tw.PlayForward();
        mUi.Host.StepSeconds(0.6f);
        Assert.Equal((100f, 3), (o.Transform.LocalPosition.X, ends));
    }

    [Fact]
    public void Typewriter_types_on_real_time_at_time_scale_zero_and_reports_once()
    {
        var label = UIBuild.Label(mUi.RootTransform, "talk", "", 24f, 600, 100, 0);
        var tw = label.Owner.AddComponent<UITypewriterEffect>();
        tw.CharactersPerSecond = 10f;
        var done = 0;
        tw.OnFinished.Add(() => done++);
        Time.TimeScale = 0f;
        tw.Type("[FF0000]Hello[-] world!"); // 12 visible characters
        // At 10 characters a second, 0.5 s shows 5. The colour tags take no typing time.
        mUi.Host.StepSeconds(0.5f);
        Assert.Equal(5, label.VisibleCharacters);
        mUi.Host.StepSeconds(0.65f);
        // 1.15 s in total is still short of the 1.2 s that 12 characters need; the next 0.1 s
        // passes it.
        Assert.Equal(0, done);
        mUi.Host.StepSeconds(0.1f);
        Assert.Equal((1, -1, false), (done, label.VisibleCharacters, tw.IsActive));
        mUi.Host.StepSeconds(1f);
        Assert.Equal(1, done);

        tw.ResetToBeginning();
        Assert.Equal(0, label.VisibleCharacters);
        // Finish completes at once, without a step, and reports like a natural end, hence the
        // second count.
        tw.Finish();
        Assert.Equal((2, -1), (done, label.VisibleCharacters));
    }

    private (UIScrollView View, Transform Content) List(int rows)
    {
        // Rows sit 50 apart but are 46 high, which leaves 4 unit gaps. Ten rows span 9 * 50 + 46 =
        // 496.
        var (view, grid) = UIBuild.ScrollList(mUi.RootTransform, "list", 1, 0f, 0f, 300, 200, UIScrollMovement.Vertical, 300f, 50f);
        for (var i = 0; i < rows; i++)
        {
            var row = UIBuild.Sprite(grid.Transform, "row" + i, "panelWhite", 280, 46, 2);
            UIBuild.Collider(row.Owner);
            // Passes drags that begin on a row's collider to the enclosing scroll view.
            row.Owner.AddComponent<UIDragScrollView>();
        }
        return (view, grid.Transform);
    }

    [Fact]
    public void Scroll_view_follows_the_drag_and_springs_back_from_past_the_ends()
    {
        var (view, _) = List(10); // rows from y 98 down to -398
        mUi.Host.Step();
        Time.TimeScale = 0f;
        Assert.Equal(98f, view.Bounds.W, 1);

        // Pulled down past the top end (pressing the gap between rows drags the view itself): it moves with
        // resistance, then springs back to where the first row's top meets the window's.
        mUi.Host.Swipe(mUi.Pixel(0f, 0f), mUi.Pixel(0f, -80f), 8);
        Assert.True(view.Transform.LocalPosition.Y < -10f);
        mUi.Host.StepSeconds(1.5f);
        // The window's top is at 100 and the content's at 98, so the resting offset is 2.
        Assert.Equal(2f, view.Transform.LocalPosition.Y, 1);

        // Dragged up within the range: it stays where it coasts to, inside the ends.
        mUi.Host.Swipe(mUi.Pixel(0f, -30f), mUi.Pixel(0f, 70f), 10);
        mUi.Host.StepSeconds(2f);
        var y = view.Transform.LocalPosition.Y;
        // From 2, a drag of 100 gives about 102 and coasting adds more. The bottom end lies at 298
        // (-398 + 298 = -100), so 275 keeps the view clear of it.
        Assert.InRange(y, 90f, 275f);
        var b = view.Bounds;
        var clip = view.Panel.LocalClipBounds;
        // In these vectors W is the top edge and Y the bottom; the content must still cover the
        // window at both.
        Assert.True(b.W >= clip.W - 0.5f && b.Y <= clip.Y + 0.5f);
        Assert.Equal(0f, view.ConstrainOffset().Y, 1);
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_list_under_the_pointer_within_its_ends_and_nothing_elsewhere()
    {
        var (view, _) = List(10); // content 496 high in a 200 high window: 296 of travel
        var clicks = new List<string>();
        var buy = mUi.CountingButton(mUi.Host.Control("row3").Transform, "btnBuy", 60, 40, 3, 100f, 0f, clicks);
        mUi.Host.Step();
        var top = view.Transform.LocalPosition.Y;

        mUi.Host.Scroll(mUi.Pixel(0f, 0f), -1f);
        Assert.Equal(top + view.ScrollStep, view.Transform.LocalPosition.Y, 1);
        // Over a button on a row the wheel still scrolls the row's list.
        mUi.Host.Scroll(mUi.Host.PointOf(buy.Name), -1f);
        Assert.Equal(top + 2 * view.ScrollStep, view.Transform.LocalPosition.Y, 1);
        // Ten notches run into the bottom end, where the content's lower edge must stop level with
        // the window's.
        mUi.Host.Scroll(mUi.Pixel(0f, 0f), -10f);
        var bottom = view.Transform.LocalPosition.Y;
        Assert.Equal(view.Panel.LocalClipBounds.Y, view.Bounds.Y, 1);

        // The window reaches only 150 to either side, so x = 400 is outside the list.
        mUi.Host.Scroll(mUi.Pixel(400f, 0f), 5f);
        Assert.Equal(bottom, view.Transform.LocalPosition.Y, 1);
        mUi.Host.Scroll(mUi.Pixel(0f, 0f), 20f);
        Assert.Equal(view.Panel.LocalClipBounds.W, view.Bounds.W, 1);
        Assert.Equal(296f, bottom - view.Transform.LocalPosition.Y, 1);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Spring_to_a_position_reports_when_it_arrives_and_scroll_bar_drives_the_view()
    {
        var (view, _) = List(10);
        var barTrack = UIBuild.Sprite(mUi.RootTransform, "bar", "bar", 20, 200, 3, 170f, 0f);
        var bar = barTrack.Owner.AddComponent<UIScrollBar>();
        bar.Direction = UIBarDirection.TopToBottom;
        bar.Foreground = UIBuild.Sprite(barTrack.Transform, "thumb", "barFill", 16, 50, 4);
        view.VerticalScrollBar = bar;
        mUi.Host.Step();

        bar.Value = 1f;
        var b = view.Bounds;
        // Setting the bar moves the view immediately; 1 is the bottom end.
        Assert.Equal(view.Panel.LocalClipBounds.Y, b.Y, 1);
        // Visible share of the content: 200 / 496 is about 0.40.
        Assert.Equal(0.4f, bar.BarSize, 2);

        var arrived = 0;
        SpringPanel.Begin(view.Owner, new Vector3(0f, 100f, 0f), 8f, () => arrived++);
        mUi.Host.StepSeconds(2f);
        Assert.Equal((100f, 1), (view.Transform.LocalPosition.Y, arrived));
        // The view drives the bar in return: (100 - 2) / 296 is about 0.33.
        Assert.InRange(bar.Value, 0.3f, 0.35f);
    }

    [Fact]
    public void Slider_takes_the_pointer_position_and_reports_changes()
    {
        var slider = UIBuild.Bar(mUi.RootTransform, "MusicScroll", 400, 30, 0, 0f, 0f, Color.Green, draggable: true);
        var seen = new List<float>();
        slider.Changed += s => seen.Add(MathF.Round(s.Value, 2));
        mUi.Host.Step();
        mUi.Host.Tap(mUi.Pixel(100f, 0f));
        // The track runs from -200 to 200, so x = 100 gives (100 + 200) / 400 = 0.75.
        Assert.Equal(0.75f, slider.Value, 2);
        Assert.Equal(0.75f, ((UISprite)slider.Foreground!).FillAmount, 2);
        Assert.Equal(100f, slider.Thumb!.LocalPosition.X, 1);
        mUi.Host.Swipe(mUi.Pixel(100f, 0f), mUi.Pixel(-300f, 0f), 4);
        // The drag ends beyond the track's left edge at -200, and the value is held at 0.
        Assert.Equal(0f, slider.Value);
        Assert.Equal(0.75f, seen[0]);
        Assert.Equal(0f, seen[^1]);
    }

    [Fact]
    public void Buttons_grow_when_hovered_shrink_and_darken_when_pressed_grey_out_when_disabled_and_sound_on_click()
    {
        var played = new List<string>();
        UIButton.SoundHook = played.Add;
        var b = UIBuild.Button(mUi.RootTransform, "btnPlay", "btnGreen", 200, 80, 0, text: "Play");
        var sprite = b.GetComponent<UISprite>()!;
        mUi.Host.Step();
        var normal = sprite.Color;

        mUi.Host.PointerMove(mUi.Pixel(0f, 0f));
        mUi.Host.StepSeconds(0.2f);
        Assert.Equal(1.05f, b.Transform.LocalScale.X, 3);
        mUi.Host.PointerDown(mUi.Pixel(0f, 0f));
        mUi.Host.StepSeconds(0.2f);
        Assert.True(sprite.Color.G < normal.G * 0.9f);
        Assert.Equal(0.95f, b.Transform.LocalScale.X, 3);
        // Released while still over the button, so it counts as a click; moving away afterwards
        // ends the hover and lets scale and colour return.
        mUi.Host.PointerUp(mUi.Pixel(0f, 0f));
        mUi.Host.PointerMove(mUi.Pixel(400f, 300f));
        mUi.Host.StepSeconds(0.2f);
        Assert.Equal(normal, sprite.Color);
        Assert.Equal(1f, b.Transform.LocalScale.X, 3);
        Assert.Equal([Sfx.Tap], played);
        Assert.True(mUi.Host.Click("Label")); // the button's caption: the touch goes to the button around it
        Assert.Equal(2, played.Count);

        // The collider's enabled state is what disables the button; the grey tint appears on the
        // following step.
        b.GetComponent<UIBoxCollider>()!.Enabled = false;
        mUi.Host.Step();
        Assert.True(sprite.Color.G < normal.G * 0.6f);
        Assert.False(mUi.Host.Click("btnPlay"));
    }
}
