using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The three mission slots. Each walks its own list of eleven missions; the current mission of every slot
/// together form the mission set, which advances only when all three are complete.
/// </summary>
public static class MissionMgr
{
    /// <summary>Missions in each slot's list.</summary>
    public const int MISSION_CNT = 11;

    private const int SlotCnt = 3;

    private static readonly List<MissionInfo>[] sLists = [new(MISSION_CNT), new(MISSION_CNT), new(MISSION_CNT)];
    private static readonly int[] sIdx = new int[SlotCnt];
    private static readonly string[] sIdxKeys = ["mission1Idx", "mission2Idx", "mission3Idx"];

    // Built up front so that the slots are never empty, even when loading the saved data stops early.
    static MissionMgr() => Init();

    public static IReadOnlyList<MissionInfo> mssInfos1 => sLists[0];
    public static IReadOnlyList<MissionInfo> mssInfos2 => sLists[1];
    public static IReadOnlyList<MissionInfo> mssInfos3 => sLists[2];

    public static int mssIdx1 => sIdx[0];
    public static int mssIdx2 => sIdx[1];
    public static int mssIdx3 => sIdx[2];

    public static MissionInfo mssion1 => Current(0);
    public static MissionInfo mssion2 => Current(1);
    public static MissionInfo mssion3 => Current(2);

    /// <summary>The current mission of slot 0, 1 or 2; nothing for any other index.</summary>
    public static MissionInfo? GetMision(int _idx) => _idx is >= 0 and < SlotCnt ? Current(_idx) : null;

    /// <summary>Builds the three lists once.</summary>
    public static void Init()
    {
        if (sLists[0].Count > 0) return;
        sLists[0].AddRange([
            new MssEarnCoinOneRun(), new MssJumpOneRun(), new MssRollOneRun(), new MssMagnetOneRun(),
            new MssTrampolineOneRun(), new MssBallonOneRun(), new MssShieldOneRun(), new MssChangeLaneOneRun(),
            new MssStuntOneRun(), new MssWaveHandOneRun(), new MssStumbleOneRun(),
        ]);
        sLists[1].AddRange([
            new MssX2OneRun(), new MssFlyOneRun(), new MssRunWithoutCoin(), new MssRunWithoutRoll(),
            new MssRunWithoutChangeLane(), new MssRunWithoutJumping(), new MssRunWithoutStunting(),
            new MssRunWithoutStumble(), new MssRunWithoutShield(), new MssRebirthOneRun(), new MssFood(),
        ]);
        sLists[2].AddRange([
            new MssMagnet(), new MssX2(), new MssStunt(), new MssCoins(), new MssStumbles(), new MssTrampoline(),
            new MssFlys(), new MssShields(), new MssRebirthes(), new MssSuperFoods(), new MssHeadStarts(),
        ]);
    }

    /// <summary>Reads the slots' indices, then the current missions; the others load when their turn comes.</summary>
    public static void Load()
    {
        var store = Prefs.Store;
        for (var s = 0; s < SlotCnt; s++)
        {
            var idx = store.GetInt(sIdxKeys[s], sIdx[s]);
            if (idx is >= 0 and < MISSION_CNT) sIdx[s] = idx;
            else Log.Warn($"Saved {sIdxKeys[s]} = {idx.ToString(CultureInfo.InvariantCulture)} is out of range; keeping {sIdx[s].ToString(CultureInfo.InvariantCulture)}.");
            Current(s).Load();
        }
    }

    public static void Save()
    {
        var store = Prefs.Store;
        for (var s = 0; s < SlotCnt; s++) store.SetInt(sIdxKeys[s], sIdx[s]);
        for (var s = 0; s < SlotCnt; s++) Current(s).Save();
    }

    public static void OnInit()
    {
        for (var s = 0; s < SlotCnt; s++) Current(s).OnInit();
    }

    public static void OnEvent(PlayerEventKind _event, int _param)
    {
        for (var s = 0; s < SlotCnt; s++) Current(s).OnEvent(_event, _param);
    }

    /// <summary>True when all three current missions have reached their goals.</summary>
    public static bool Completed()
    {
        for (var s = 0; s < SlotCnt; s++)
            if (Current(s).GetProgress() < 1f) return false;
        return true;
    }

    /// <summary>Closes a complete set and brings in the next mission of every slot.</summary>
    public static bool DoNextMissionSet()
    {
        if (!Completed()) return false;
        for (var s = 0; s < SlotCnt; s++)
        {
            Current(s).OnComplete();
            Advance(s);
        }
        return true;
    }

    // Skips an unfinished mission; the shop has already taken the gems.
    public static bool BuyMission1() => Skip(0);
    public static bool BuyMission2() => Skip(1);
    public static bool BuyMission3() => Skip(2);

    /// <summary>The skipped mission keeps its stage, so it comes back later at the same goal.</summary>
    private static bool Skip(int _slot)
    {
        var m = Current(_slot);
        if (m.GetProgress() >= 1f) return false;
        m.Abandon();
        m.Save();
        Advance(_slot);
        return true;
    }

    private static void Advance(int _slot)
    {
        sIdx[_slot] = (sIdx[_slot] + 1) % MISSION_CNT;
        var next = Current(_slot);
        next.Load();
        next.OnInit();
    }

    private static MissionInfo Current(int _slot) => sLists[_slot][sIdx[_slot]];

    /// <summary>A new process's missions, for tests.</summary>
    internal static void Reset()
    {
        foreach (var l in sLists) l.Clear();
        Array.Clear(sIdx);
        Init();
    }
}
