using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Tells the player, once per cause, that progress is not reaching the disk; every later save tries again.
/// </summary>
public static class SaveNotice
{
    private static readonly HashSet<SaveProblem> sShown = new();
    private static bool sRecordsShown;

    public static void Report(SaveProblem problem)
    {
        if (problem == SaveProblem.None || sShown.Contains(problem)) return;
        // Before the game scene there is nowhere to show it: the next save that fails tells.
        if (SceneObject.Find(UIRoot.CameraObjectName) is null) return;
        if (DlgNtf.OpenWarning(Lang.Get(TextKey(problem))) is not null) sShown.Add(problem);
    }

    /// <summary>The records file could not be read nor moved aside, so no run is recorded to it.</summary>
    public static void ReportRecordsKept()
    {
        if (sRecordsShown || SceneObject.Find(UIRoot.CameraObjectName) is null) return;
        sRecordsShown = DlgNtf.OpenWarning(Lang.Get("uiRecordsKept")) is not null;
    }

    public static string TextKey(SaveProblem problem) => problem switch
    {
        SaveProblem.DiskFull => "uiSaveFailDiskFull",
        SaveProblem.ReadOnly => "uiSaveFailReadOnly",
        SaveProblem.NoPermission => "uiSaveFailNoPermission",
        _ => "uiSaveFailOther",
    };

    /// <summary>As in a new process (tests).</summary>
    internal static void Reset()
    {
        sShown.Clear();
        sRecordsShown = false;
    }
}
