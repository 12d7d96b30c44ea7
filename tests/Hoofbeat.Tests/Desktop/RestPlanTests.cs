/*
 * Checks how often the window is drawn when it is live, resting or hidden, on a made-up clock.
 * RestPlan is asked in order: Draw says whether this wake draws a frame, FreshWorld whether a
 * drawn frame renders the world anew, and Wait how long to sleep after a frame that was not drawn.
 * The plan remembers earlier calls, so the times passed to one plan must go forward.
 */
using Hoofbeat.Desktop.Hosting;

namespace Hoofbeat.Tests.Desktop;

public sealed class RestPlanTests
{
    /// <summary>Which of 60 wakes a second over <paramref name="seconds"/> are drawn, input arriving at the given wakes.</summary>
    private static int DrawnFrames(RestPlan plan, WindowMood mood, double seconds, double from = 10.0, params int[] inputAt)
    {
        var drawn = 0;
        for (var i = 0; i < seconds * 60; i++)
            if (plan.Draw(from + i / 60.0, mood, Array.IndexOf(inputAt, i) >= 0)) drawn++;
        return drawn;
    }

    [Fact]
    public void Live_draws_every_frame_hidden_none_and_resting_a_few_a_second_once_the_change_has_settled()
    {
        var plan = new RestPlan();
        Assert.Equal(120, DrawnFrames(plan, WindowMood.Live, 2));
        // Uses a plan of its own, so that the first one goes straight from live to resting below.
        Assert.Equal(0, DrawnFrames(new RestPlan(), WindowMood.Hidden, 2));

        // Just rested: every frame for a moment (a pause dialog sliding in), then a few a second.
        var settling = DrawnFrames(plan, WindowMood.Resting, RestPlan.Lively, from: 12.0);
        var settled = DrawnFrames(plan, WindowMood.Resting, 3, from: 12.0 + RestPlan.Lively);
        // At 60 wakes a second, about 45 drawn frames make the lively time roughly three quarters
        // of a second.
        Assert.InRange(settling, 44, 46);
        var perSecond = 1.0 / RestPlan.RestingFrame;
        // The margin allows for frames that can only fall on a wake and for where the interval
        // happens to start.
        Assert.InRange(settled, 3 * perSecond - 1.5, 3 * perSecond + 1.5);
    }

    [Fact]
    public void Input_while_resting_draws_every_frame_for_a_moment_and_then_rests_again()
    {
        var plan = new RestPlan();
        // Uses up the lively time after the change to resting, so the quiet second is counted in
        // the settled state.
        DrawnFrames(plan, WindowMood.Resting, 2);
        var quiet = DrawnFrames(plan, WindowMood.Resting, 1, from: 12.0);
        var touched = DrawnFrames(plan, WindowMood.Resting, 1, from: 13.0, inputAt: 0);

        Assert.InRange(quiet, 1 / RestPlan.RestingFrame - 1.5, 1 / RestPlan.RestingFrame + 1.5);
        // About 45 frames follow the input at wake 0, and the rest of the second adds a few at the
        // resting rate.
        Assert.InRange(touched, 45, 50);
    }

    [Fact]
    public void A_frame_not_drawn_waits_no_longer_than_the_next_drawn_one_nor_than_a_wake()
    {
        var plan = new RestPlan();
        DrawnFrames(plan, WindowMood.Resting, 2);
        // Steps to a wake that is drawn, so that t is the start of a resting interval.
        var t = 12.0;
        while (!plan.Draw(t, WindowMood.Resting, false)) t += 1 / 60.0;
        Assert.False(plan.Draw(t + 0.01, WindowMood.Resting, false));
        Assert.InRange(plan.Wait(t + 0.01), 0.0, RestPlan.RestingWake);
        // Five milliseconds before the next frame is due, the wait may be that long plus one
        // millisecond for rounding, not a full wake.
        Assert.InRange(plan.Wait(t + RestPlan.RestingFrame - 0.005), 0.0, 0.006);

        Assert.False(plan.Draw(13.0, WindowMood.Hidden, false));
        // Wait is given only the time; the mood it goes by is the one from the Draw call just
        // before.
        Assert.Equal(RestPlan.HiddenWake, plan.Wait(13.0));
    }

    [Fact]
    public void Resting_draws_the_world_once_while_time_stands_still_and_now_and_then_while_it_runs()
    {
        var plan = new RestPlan();
        Assert.True(plan.Draw(10.0, WindowMood.Live, false));
        Assert.True(plan.FreshWorld(10.0, timeRuns: true, newScreen: false));

        // A pause: the first resting frame draws the world, the rest show it again, a new screen draws it anew.
        var fresh = new List<bool>();
        // FreshWorld is asked only for frames that Draw lets through, as its answer is about a
        // frame being drawn.
        for (var i = 1; i <= 120; i++)
            if (plan.Draw(10.0 + i / 60.0, WindowMood.Resting, false)) fresh.Add(plan.FreshWorld(10.0 + i / 60.0, false, false));
        Assert.Equal(1, fresh.Count(f => f));
        Assert.True(fresh[0]);
        // The input makes sure that this wake is drawn.
        Assert.True(plan.Draw(12.5, WindowMood.Resting, true));
        Assert.True(plan.FreshWorld(12.5, false, newScreen: true));

        // In the background with time running: a fresh world every second.
        var running = 0;
        for (var i = 0; i < 180; i++)
        {
            var t = 13.0 + i / 60.0;
            if (plan.Draw(t, WindowMood.Resting, false) && plan.FreshWorld(t, true, false)) running++;
        }
        // Three seconds at one fresh world a second, with one either way for where the seconds
        // begin.
        Assert.InRange(running, 2, 4);
    }
}
