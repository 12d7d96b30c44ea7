/*
 * Supplies the missions of MissionMgr's second list, where the saved index is a position, so
 * reordering that list changes which mission a player resumes.
 */
namespace Hoofbeat;

// The missions of slot 2, in list order: one-run counts and runs without something, then feeding.

public sealed class MssX2OneRun() : MssCounter(true, "cdMssX2OneRun", 2, 1, PlayerEventKind.x2);

public sealed class MssFlyOneRun() : MssCounter(true, "cdMssFlyOneRun", 2, 1, PlayerEventKind.fly);

/// <summary>
/// The kind named here is the one to avoid. A coin taken after the goal is reached undoes nothing,
/// because MissionInfo.OnEvent forwards events only while the value is below the goal: 50 at stage
/// 0, 70 at stage 1.
/// </summary>
public sealed class MssRunWithoutCoin() : MssRunWithout("cdMssRunWithoutCoin", 50, 20, PlayerEventKind.getCoin);

public sealed class MssRunWithoutRoll() : MssRunWithout("cdMssRunWithoutRoll", 30, 10, PlayerEventKind.roll);

public sealed class MssRunWithoutChangeLane()
    : MssRunWithout("cdMssRunWithoutChangeLane", 20, 7, PlayerEventKind.moveRight, PlayerEventKind.moveLeft);

public sealed class MssRunWithoutJumping() : MssRunWithout("cdMssRunWithoutJumping", 30, 10, PlayerEventKind.jump);

public sealed class MssRunWithoutStunting() : MssRunWithout("cdMssRunWithoutStunting", 80, 40, PlayerEventKind.stunt);

public sealed class MssRunWithoutStumble() : MssRunWithout("cdMssRunWithoutStumble", 300, 80, PlayerEventKind.stumble);

public sealed class MssRunWithoutShield() : MssRunWithout("cdMssRunWithoutShield", 200, 70, PlayerEventKind.shield);

public sealed class MssRebirthOneRun() : MssCounter(true, "cdMssRebirthOneRun", 2, 1, PlayerEventKind.rebirth);

/// <summary>
/// With false, an unfinished count survives OnInit and is stored by Save.
/// </summary>
public sealed class MssFood() : MssCounter(false, "cdMssFood", 3, 2, PlayerEventKind.food);
