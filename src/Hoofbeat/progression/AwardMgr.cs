namespace Hoofbeat;

/// <summary>The nine awards, in the order the awards list shows them.</summary>
public static class AwardMgr
{
    public static readonly List<AwardInfo> infos = new(9);

    // Built up front so that the list is never empty, even when loading the saved data stops early.
    static AwardMgr() => Init();

    /// <summary>Builds the awards once.</summary>
    public static void Init()
    {
        if (infos.Count > 0) return;
        infos.Add(new AwardInfoScoreHunter(
            new AwardData("cdAwdTitleScoreHunter", "cdAwdDescScoreHunter", null, null), PlayerEventKind.score));
        Add("cdAwdTitleCoinCollector", "cdAwdDescCoinCollector", PlayerEventKind.getCoin, true, [4000, 8000, 15000], [12, 24, 45]);
        Add("cdAwdTitleStuntPerformer", "cdAwdDescStuntPerformer", PlayerEventKind.stunt, true, [20, 100, 300], [2, 5, 20]);
        Add("cdAwdTitlePetFancier", "cdAwdDescPetFancier", PlayerEventKind.buyPet, false, [2, 3, 4], [3, 5, 7]);
        Add("cdAwdTitleFashionista", "cdAwdDescFashionista", PlayerEventKind.buyAvatar, false, [2, 5, 11], [5, 15, 45]);
        Add("cdAwdTitleCarefulPerformer", "cdAwdDescCarefulPerformer", PlayerEventKind.shield, true, [10, 30, 50], [2, 5, 15]);
        Add("cdAwdTitleMissionMaster", "cdAwdDescMissionMaster", PlayerEventKind.missionSet, false, [3, 8, 18], [5, 12, 27]);
        Add("cdAwdTitleHiLvlGamer", "cdAwdDescHiLvlGamer", PlayerEventKind.levelUp, false, [5, 12, 25], [7, 15, 33]);
        Add("cdAwdTitleStuntMaster", "cdAwdDescStuntMaster", PlayerEventKind.buyStunt, false, [2, 4, 7], [4, 7, 12]);
    }

    private static void Add(string _title, string _desc, PlayerEventKind _kind, bool _inOneRun, int[] _target, int[] _prize) =>
        infos.Add(new AwardInfo(new AwardData(_title, _desc, _target, _prize), _kind, _inOneRun));

    public static void Load()
    {
        foreach (var a in infos) a.Load();
    }

    public static void Save()
    {
        foreach (var a in infos) a.Save();
    }

    public static void OnInit()
    {
        for (var i = 0; i < infos.Count; i++) infos[i].OnInit();
    }

    public static void OnEvent(PlayerEventKind _event, int _param)
    {
        for (var i = 0; i < infos.Count; i++) infos[i].OnEvent(_event, _param);
    }

    /// <summary>True while any award waits to be claimed; the home screen shows its badge from this.</summary>
    public static bool CanClaim()
    {
        for (var i = 0; i < infos.Count; i++)
            if (infos[i].CanClaim()) return true;
        return false;
    }

    /// <summary>A new process's awards, for tests.</summary>
    internal static void Reset()
    {
        infos.Clear();
        Init();
    }
}
