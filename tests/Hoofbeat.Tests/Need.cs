using System.Numerics;
using Hoofbeat.Platform;
using Xunit.Sdk;

namespace Hoofbeat.Tests;

/// <summary>
/// Lookups that fail by name: a test that misses a control or one of the game's objects says which and where
/// ("no btnBuy on pfDlgShop") instead of failing later on a null reference.
/// </summary>
internal static class Need
{
    /// <summary>The active control of that name on top, as <see cref="HeadlessHostUi.FindControl"/> finds it.</summary>
    public static SceneObject Control(this HeadlessHost host, string name) =>
        host.FindControl(name) ?? throw new XunitException($"no {name} on {Showing()}");

    /// <summary>The named control's component of that type.</summary>
    public static T Control<T>(this HeadlessHost host, string name) where T : Component =>
        host.Control(name).GetComponent<T>() ?? throw new XunitException($"{name} on {Showing()} has no {typeof(T).Name}");

    /// <summary>The window pixel at the centre of the named control.</summary>
    public static Vector2 PointOf(this HeadlessHost host, string name) =>
        host.ScreenPointOf(name) ?? throw new XunitException($"no {name} on {Showing()}");

    /// <summary>The game manager of the loaded game scene.</summary>
    public static GameMgr Manager => GameMgr.inst ?? throw new XunitException("no GameMgr: the game scene is not loaded");

    /// <summary>The runner's controller.</summary>
    public static Player Runner => GameMgr.player ?? throw new XunitException("no runner: the game scene is not loaded");

    /// <summary>The runner's transform (the pet model).</summary>
    public static Transform RunnerTr => GameMgr.playerTr ?? throw new XunitException("no runner: the game scene is not loaded");

    /// <summary>The seam between a run and its record.</summary>
    public static RunTape Tape => RunTape.inst ?? throw new XunitException("no RunTape: the game scene is not loaded");

    /// <summary>The hero model the runner carries.</summary>
    public static SceneObject Hero => GameMgr.hero ?? throw new XunitException("no hero model: the game scene is not loaded");

    /// <summary>The hero model's transform.</summary>
    public static Transform HeroTr => GameMgr.heroTr ?? throw new XunitException("no hero model: the game scene is not loaded");

    /// <summary>The 3D camera's rig.</summary>
    public static CamMgr Camera => GameMgr.cameraMgr ?? throw new XunitException("no camera rig: the game scene is not loaded");

    /// <summary>The chaser.</summary>
    public static Tracker Tracker => GameMgr.tracker ?? throw new XunitException("no chaser: the game scene is not loaded");

    /// <summary>The pools of the road.</summary>
    public static RoadRes Road => RoadRes.inst ?? throw new XunitException("no road pools: the game scene is not loaded");

    /// <summary>The road generator.</summary>
    public static RoadMaker RoadMaker => Hoofbeat.RoadMaker.inst ?? throw new XunitException("no road generator: the game scene is not loaded");

    /// <summary>Where gameplay events are reported.</summary>
    public static PlayerEventMgr Events => PlayerEventMgr.inst ?? throw new XunitException("no PlayerEventMgr: the game scene is not loaded");

    /// <summary>The open collection dialog.</summary>
    public static DlgMe Collection => DlgMe.inst ?? throw new XunitException($"no collection dialog on {Showing()}");

    /// <summary>The open tutorial guide.</summary>
    public static UITutAvatar Guide => UITutAvatar.mInst ?? throw new XunitException($"no guide on {Showing()}");

    /// <summary>What the player is looking at: the top dialog, else the screen.</summary>
    private static string Showing()
    {
        for (var i = DlgBase.stack.Count - 1; i >= 0; i--)
            if (DlgBase.stack[i].Alive()) return DlgBase.stack[i].Name;
        if (AvtGame.Live is { } run) return run.Owner.Name;
        if (AvtHome.inst.Alive()) return AvtHome.inst.Owner.Name;
        return "the screen";
    }
}
