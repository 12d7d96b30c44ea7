/*
 * Checks how a player event reaches awards and missions: the order, the amount each adds, and
 * which counters a new run clears. Events enter through the event manager, as in play. The tests
 * rely on list positions: AwardMgr.infos[1] is the coin award, and with no stored index mssion1 is
 * the one-run coin mission, so one coin event shows both paths.
 */
namespace Hoofbeat.Tests.Progression;

public sealed class EventDispatchTests : GameDataTest
{
    /// <summary>Notes what the coin collector and mission 1 had counted when it heard a coin.</summary>
    private sealed class Probe() : AwardInfo(new AwardData("probe", "probe", [1000], [1]), PlayerEventKind.getCoin, false)
    {
        /// <summary>
        /// Stays null until a coin is heard, so a probe that was never called fails the comparison.
        /// </summary>
        public (int Award, int Mission)? Seen;

        public override bool OnEvent(PlayerEventKind _event, int _param)
        {
            // Reads both counters while the event is still being passed on, which is the only
            // moment that reveals the order.
            if (_event == PlayerEventKind.getCoin) Seen = (AwardMgr.infos[1].value, MissionMgr.mssion1.value);
            return base.OnEvent(_event, _param);
        }
    }

    [Fact]
    public void Awards_hear_an_event_in_list_order_before_the_missions()
    {
        var probe = new Probe();
        // Added at the end, so the coin award has already counted when the probe's turn comes. It
        // missed the start-up, hence its own OnInit call.
        AwardMgr.infos.Add(probe);
        probe.OnInit();

        Report(PlayerEventKind.getCoin, 2);

        Assert.Equal((2, 0), probe.Seen);
        Assert.Equal(1, MissionMgr.mssion1.value);
    }

    [Fact]
    public void A_double_coin_adds_one_to_the_coin_missions_and_two_to_the_coin_award()
    {
        // The award adds the parameter (3 * 2 = 6); the mission adds one per event (3).
        Report(PlayerEventKind.getCoin, 2, times: 3);

        Assert.IsType<MssEarnCoinOneRun>(MissionMgr.mssion1);
        Assert.Equal(3, MissionMgr.mssion1.value);
        Assert.Equal(6, AwardMgr.infos[1].value);
    }

    [Theory]
    [InlineData(PlayerEventKind.none)]
    [InlineData(PlayerEventKind.scoreBoost)]
    [InlineData(PlayerEventKind.pickLeft)]
    [InlineData(PlayerEventKind.pickRight)]
    public void Events_nobody_listens_for_change_no_counter(PlayerEventKind kind)
    {
        // Counters start above zero, so a wrong reset shows up as well as a wrong addition.
        Report(PlayerEventKind.getCoin, 1, times: 2);
        Report(PlayerEventKind.magnet);
        var before = Counters();

        Report(kind, 5);

        Assert.Equal(before, Counters());
    }

    private static int[] Counters() =>
    [
        .. AwardMgr.infos.Select(a => a.value),
        .. Enumerable.Range(0, 3).Select(i => MissionMgr.GetMision(i)!.value),
    ];

    [Fact]
    public void The_start_of_a_run_restarts_one_run_counters_only()
    {
        // Five coins stay far below both coin goals; a completed counter would keep its value over
        // the new run.
        Report(PlayerEventKind.getCoin, 1, times: 5);
        Report(PlayerEventKind.magnet, 1, times: 4);
        Report(PlayerEventKind.buyPet);

        NewRun();

        Assert.Equal(0, MissionMgr.mssion1.value);
        Assert.Equal(4, MissionMgr.mssion3.value);
        Assert.Equal(0, AwardMgr.infos[1].value);
        Assert.Equal(1, AwardMgr.infos[3].value);
    }

    [Fact]
    public void Reporting_events_allocates_nothing()
    {
        // Warms up the event path first, so that one-time costs of the first calls stay out of the
        // measurement.
        Report(PlayerEventKind.run);
        Report(PlayerEventKind.getCoin);
        // Counts this thread's allocations only, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();

        for (var kind = PlayerEventKind.none; kind < PlayerEventKind.cnt; kind++) Report(kind, 1, times: 100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
