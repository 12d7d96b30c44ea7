using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The game scene's objects around the runner: the jump curves, the chaser and the camera rig.</summary>
public static class PlayerRig
{
    public static void Build(GameMgr _mgr)
    {
        _mgr._AniCurve = _mgr.Owner.AddComponent<AniCurve>();
        _mgr._AniCurve.SetSceneCurves();
        _mgr._Tracker = BuildTracker();
        if (_mgr._MainCam is not null) _mgr._CamMgr = CamMgr.Build(_mgr._MainCam);
    }

    /// <summary>The chaser waiting at its start point, with its model (and the animation of its clips) under it.</summary>
    private static Tracker BuildTracker()
    {
        var o = new SceneObject("Tracker");
        o.Transform.Position = Tracker.StartPos;
        Resources.Instantiate(CharacterTemplates.TrackerPath, o.Transform);
        return o.AddComponent<Tracker>();
    }
}
