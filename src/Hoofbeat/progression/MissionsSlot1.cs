/*
 * Supplies the missions that MissionMgr.Init puts in its first list, each only a set of
 * constructor arguments for a shared counting base. The two numbers make the goal in MissionInfo:
 * the first plus the second times the stage. The text key also prefixes the saved stage and value,
 * so changing it loses a player's progress.
 */
namespace Hoofbeat;

// The missions of slot 1, in list order: all count within one run.

public sealed class MssEarnCoinOneRun() : MssCounter(true, "cdMssEarnCoinOneRun", 300, 500, PlayerEventKind.getCoin);

public sealed class MssJumpOneRun() : MssCounter(true, "cdMssJumpOneRun", 20, 10, PlayerEventKind.jump);

public sealed class MssRollOneRun() : MssCounter(true, "cdMssRollOneRun", 30, 20, PlayerEventKind.roll);

public sealed class MssMagnetOneRun() : MssCounter(true, "cdMssMagnetOneRun", 3, 1, PlayerEventKind.magnet);

public sealed class MssTrampolineOneRun() : MssCounter(true, "cdMssTrampolineOneRun", 3, 1, PlayerEventKind.trampoline);

public sealed class MssBallonOneRun() : MssCounter(true, "cdMssBallonOneRun", 3, 1, PlayerEventKind.balloon);

public sealed class MssShieldOneRun() : MssCounter(true, "cdMssShieldOneRun", 2, 1, PlayerEventKind.shield);

/// <summary>
/// A move to either side belongs to this one mission, so both kinds are passed; the goal runs 30,
/// 45, 60 as the stage rises.
/// </summary>
public sealed class MssChangeLaneOneRun()
    : MssCounter(true, "cdMssChangeLaneOneRun", 30, 15, PlayerEventKind.moveRight, PlayerEventKind.moveLeft);

public sealed class MssStuntOneRun() : MssCounter(true, "cdMssStuntOneRun", 10, 5, PlayerEventKind.stunt);

public sealed class MssWaveHandOneRun()
    : MssCounter(true, "cdMssWaveHandOneRun", 8, 4, PlayerEventKind.saluteLeft, PlayerEventKind.saluteRight);

public sealed class MssStumbleOneRun() : MssCounter(true, "cdMssStumbleOneRun", 3, 1, PlayerEventKind.stumble);
