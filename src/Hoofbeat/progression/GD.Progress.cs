namespace Hoofbeat;

public static partial class GD
{
    // Awards are built and loaded before the missions, and saved before them.
    static partial void InitAndLoadProgress()
    {
        AwardMgr.Init();
        MissionMgr.Init();
        AwardMgr.Load();
        MissionMgr.Load();
    }

    static partial void SaveProgress()
    {
        AwardMgr.Save();
        MissionMgr.Save();
    }

    static partial void ResetProgress()
    {
        AwardMgr.Reset();
        MissionMgr.Reset();
    }
}
