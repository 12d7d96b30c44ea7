/*
 * Supplies the missions of MissionMgr's third list, whose false flag makes MissionInfo.OnInit keep
 * an unfinished value and Save store it, so a count carries over between runs and restarts.
 */
namespace Hoofbeat;

// The missions of slot 3, in list order: all count over every run.

public sealed class MssMagnet() : MssCounter(false, "cdMssMagnet", 10, 10, PlayerEventKind.magnet);

public sealed class MssX2() : MssCounter(false, "cdMssX2", 12, 10, PlayerEventKind.x2);

public sealed class MssStunt() : MssCounter(false, "cdMssStunt", 30, 20, PlayerEventKind.stunt);

public sealed class MssCoins() : MssCounter(false, "cdMssCoins", 3000, 1000, PlayerEventKind.getCoin);

public sealed class MssStumbles() : MssCounter(false, "cdMssStumbles", 30, 10, PlayerEventKind.stumble);

public sealed class MssTrampoline() : MssCounter(false, "cdMssTrampoline", 30, 10, PlayerEventKind.trampoline);

public sealed class MssFlys() : MssCounter(false, "cdMssFlys", 30, 10, PlayerEventKind.fly);

public sealed class MssShields() : MssCounter(false, "cdMssShields", 15, 5, PlayerEventKind.shield);

public sealed class MssRebirthes() : MssCounter(false, "cdMssRebirthes", 12, 4, PlayerEventKind.rebirth);

public sealed class MssSuperFoods() : MssCounter(false, "cdMssSuperFoods", 2, 1, PlayerEventKind.superFood);

/// <summary>
/// Last in its list, so MissionMgr.Advance wraps from index 10 back to 0; when this mission returns
/// after one completion its goal is 8 instead of 6, while a skipped one returns at 6.
/// </summary>
public sealed class MssHeadStarts() : MssCounter(false, "cdMssHeadStarts", 6, 2, PlayerEventKind.headStart);
