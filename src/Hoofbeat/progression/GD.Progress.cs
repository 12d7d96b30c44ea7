namespace Hoofbeat;

public static partial class GD
{
    // Awards are built and loaded before the missions, and saved before them.
    private static partial void InitAndLoadProgress()
    {
        AwardMgr.Init();
        MissionMgr.Init();
        AwardMgr.Load();
        MissionMgr.Load();
    }

    private static partial void SaveProgress()
    {
        AwardMgr.Save();
        MissionMgr.Save();
    }

    private static partial void ResetProgress()
    {
        AwardMgr.Reset();
        MissionMgr.Reset();
    }
}
