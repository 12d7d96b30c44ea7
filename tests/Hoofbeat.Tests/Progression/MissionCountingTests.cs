/*
 * Checks the 33 mission classes against one table that states each one's slot, position, text key,
 * goal values and the events it reacts to. The theories take a row, build a separate mission with
 * Fresh and feed it events directly, without the event manager. Another test compares the table
 * with the mission lists themselves. A mission that is added, moved or retuned therefore needs its
 * row changed too.
 */
using static Hoofbeat.PlayerEventKind;

namespace Hoofbeat.Tests.Progression;

/// <summary>Every mission against its place, its construction values and every event kind.</summary>
public sealed class MissionCountingTests : GameDataTest
{
    /// <summary>
    /// Ini is the goal at stage 0 and Inc its growth per stage. Adds lists the events that raise
    /// the counter by one, Resets those that put it back to zero. Adds needs at least one entry,
    /// because the tests use Adds[0] to make progress.
    /// </summary>
    public sealed record Row(Type Class, int Slot, int Pos, string Key, bool OneRun, int Ini, int Inc,
        PlayerEventKind[] Adds, PlayerEventKind[] Resets)
    {
        /// <summary>
        /// Keeps the test case names short; the text a record generates would list all its
        /// properties.
        /// </summary>
        public override string ToString() => Class.Name;
    }

    /// <summary>
    /// A mission that only counts up: its Resets stay empty.
    /// </summary>
    private static Row Count(Type c, int slot, int pos, string key, bool oneRun, int ini, int inc, params PlayerEventKind[] adds) =>
        new(c, slot, pos, key, oneRun, ini, inc, adds, []);

    /// <summary>
    /// A mission of running without doing something. All of these sit in slot 2, last one run,
    /// count run events and fall to zero on any of the resets.
    /// </summary>
    private static Row Without(Type c, int pos, string key, int ini, int inc, params PlayerEventKind[] resets) =>
        new(c, 2, pos, key, true, ini, inc, [run], resets);

    private static readonly Row[] Table =
    [
        Count(typeof(MssEarnCoinOneRun), 1, 0, "cdMssEarnCoinOneRun", true, 300, 500, getCoin),
        Count(typeof(MssJumpOneRun), 1, 1, "cdMssJumpOneRun", true, 20, 10, jump),
        Count(typeof(MssRollOneRun), 1, 2, "cdMssRollOneRun", true, 30, 20, roll),
        Count(typeof(MssMagnetOneRun), 1, 3, "cdMssMagnetOneRun", true, 3, 1, magnet),
        Count(typeof(MssTrampolineOneRun), 1, 4, "cdMssTrampolineOneRun", true, 3, 1, trampoline),
        Count(typeof(MssBallonOneRun), 1, 5, "cdMssBallonOneRun", true, 3, 1, balloon),
        Count(typeof(MssShieldOneRun), 1, 6, "cdMssShieldOneRun", true, 2, 1, shield),
        Count(typeof(MssChangeLaneOneRun), 1, 7, "cdMssChangeLaneOneRun", true, 30, 15, moveRight, moveLeft),
        Count(typeof(MssStuntOneRun), 1, 8, "cdMssStuntOneRun", true, 10, 5, stunt),
        Count(typeof(MssWaveHandOneRun), 1, 9, "cdMssWaveHandOneRun", true, 8, 4, saluteLeft, saluteRight),
        Count(typeof(MssStumbleOneRun), 1, 10, "cdMssStumbleOneRun", true, 3, 1, stumble),
        Count(typeof(MssX2OneRun), 2, 0, "cdMssX2OneRun", true, 2, 1, x2),
        Count(typeof(MssFlyOneRun), 2, 1, "cdMssFlyOneRun", true, 2, 1, fly),
        Without(typeof(MssRunWithoutCoin), 2, "cdMssRunWithoutCoin", 50, 20, getCoin),
        Without(typeof(MssRunWithoutRoll), 3, "cdMssRunWithoutRoll", 30, 10, roll),
        Without(typeof(MssRunWithoutChangeLane), 4, "cdMssRunWithoutChangeLane", 20, 7, moveRight, moveLeft),
        Without(typeof(MssRunWithoutJumping), 5, "cdMssRunWithoutJumping", 30, 10, jump),
        Without(typeof(MssRunWithoutStunting), 6, "cdMssRunWithoutStunting", 80, 40, stunt),
        Without(typeof(MssRunWithoutStumble), 7, "cdMssRunWithoutStumble", 300, 80, stumble),
        Without(typeof(MssRunWithoutShield), 8, "cdMssRunWithoutShield", 200, 70, shield),
        Count(typeof(MssRebirthOneRun), 2, 9, "cdMssRebirthOneRun", true, 2, 1, rebirth),
        Count(typeof(MssFood), 2, 10, "cdMssFood", false, 3, 2, food),
        Count(typeof(MssMagnet), 3, 0, "cdMssMagnet", false, 10, 10, magnet),
        Count(typeof(MssX2), 3, 1, "cdMssX2", false, 12, 10, x2),
        Count(typeof(MssStunt), 3, 2, "cdMssStunt", false, 30, 20, stunt),
        Count(typeof(MssCoins), 3, 3, "cdMssCoins", false, 3000, 1000, getCoin),
        Count(typeof(MssStumbles), 3, 4, "cdMssStumbles", false, 30, 10, stumble),
        Count(typeof(MssTrampoline), 3, 5, "cdMssTrampoline", false, 30, 10, trampoline),
        Count(typeof(MssFlys), 3, 6, "cdMssFlys", false, 30, 10, fly),
        Count(typeof(MssShields), 3, 7, "cdMssShields", false, 15, 5, shield),
        Count(typeof(MssRebirthes), 3, 8, "cdMssRebirthes", false, 12, 4, rebirth),
        Count(typeof(MssSuperFoods), 3, 9, "cdMssSuperFoods", false, 2, 1, superFood),
        Count(typeof(MssHeadStarts), 3, 10, "cdMssHeadStarts", false, 6, 2, headStart),
    ];

    public static TheoryData<Row> Missions => new(Table);

    /// <summary>
    /// Index 0 holds the list of slot 1, hence the slot - 1 in the order test.
    /// </summary>
    private static readonly IReadOnlyList<MissionInfo>[] Lists = [MissionMgr.mssInfos1, MissionMgr.mssInfos2, MissionMgr.mssInfos3];

    /// <summary>A new mission of the row's class at a stage, its run started.</summary>
    private MissionInfo Fresh(Row row, int stage = 0)
    {
        // Needs a public constructor without parameters. The new object is not in the mission
        // lists, so only the test sends it events.
        var m = (MissionInfo)Activator.CreateInstance(row.Class)!;
        // Must come before Load, which reads the stage and works out the goal from it.
        Store.SetInt(row.Key + ".stage", stage);
        m.Load();
        m.OnInit();
        return m;
    }

    [Fact]
    public void Every_slot_list_holds_eleven_missions_in_table_order()
    {
        for (var slot = 1; slot <= 3; slot++)
        {
            // Sorted by Pos, so the place of a row in the table's source does not matter.
            var expected = Table.Where(r => r.Slot == slot).OrderBy(r => r.Pos).Select(r => r.Class);
            Assert.Equal(expected, Lists[slot - 1].Select(m => m.GetType()));
        }
        Assert.All(Lists, l => Assert.Equal(MissionMgr.MISSION_CNT, l.Count));
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void Goal_grows_by_its_increment_per_stage_read_from_its_stage_key(Row row)
    {
        var m = Fresh(row);
        Assert.Equal((row.Key, row.Ini, row.OneRun), (m.descKey, m.goal, m.inOneRun));

        Store.SetInt(row.Key + ".stage", 2);
        m.Load();

        // For the one-run coin mission this means 300 + 2 * 500 = 1300.
        Assert.Equal((2, row.Ini + 2 * row.Inc), (m.stage, m.goal));
        Assert.Equal(30 + 10 * 2, m.GetPriceByGem());
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void Each_event_kind_adds_one_resets_or_is_ignored(Row row)
    {
        // Runs through all kinds from none up to, but not including, the end marker cnt, with a
        // new mission each time so that no count carries over.
        for (var kind = none; kind < cnt; kind++)
        {
            // Stage 10 lifts even the smallest goal to 2 + 10 * 1 = 12. At stage 0 some missions
            // would be complete after two events and ignore the one under test.
            var m = Fresh(row, stage: 10);
            for (var i = 0; i < 3; i++) m.OnEvent(row.Adds[0], 1);

            // The parameter 7 shows that a mission adds one per event whatever the amount.
            m.OnEvent(kind, 7);

            // From a count of three, an adding event gives 4, a resetting one 0 and any other
            // leaves 3.
            var expected = row.Adds.Contains(kind) ? 4 : row.Resets.Contains(kind) ? 0 : 3;
            Assert.True(expected == m.value, $"{row.Class.Name} after {kind}: {m.value}, expected {expected}");
        }
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void Only_one_run_missions_start_again_with_a_run_and_a_complete_one_counts_nothing_more(Row row)
    {
        var m = Fresh(row);
        // The smallest goal is 2, so one event leaves every mission unfinished.
        m.OnEvent(row.Adds[0], 1);
        m.OnInit();
        Assert.Equal(row.OneRun ? 0 : 1, m.value);

        while (m.GetProgress() < 1f) m.OnEvent(row.Adds[0], 1);
        // Once complete, a mission ignores resets too: a run without coins stays done when a coin
        // is picked up later.
        foreach (var k in row.Adds.Concat(row.Resets)) m.OnEvent(k, 1);
        m.OnInit();

        Assert.Equal(m.goal, m.value);
    }
}
