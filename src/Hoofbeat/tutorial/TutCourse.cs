using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The first run's tutorial course: the first 200 m of road, which the generator leaves empty, with a
/// trigger volume before each lesson and the obstacle that lesson's move gets the hero past. The hero
/// only ever does what a guide asks, so the course is laid for one path: a cart to steer left of, then in
/// the left lane a high board to roll under, hay bales to jump with a stunt, more bales to jump and wave
/// at, and a shield to pick up before the guide that shows how to raise it.
/// </summary>
public sealed class TutCourse : Behaviour
{
    public const string Intro = "tutIntro";
    public const string Roll = "tutRoll";
    public const string Stunt = "tutStunt";
    public const string Cheer = "tutCheer";
    public const string Shield = "tutShield";
    public const string HomeGuide = "Tut0Home";
    /// <summary>The road the course takes from the start; the generator fills it from here on.</summary>
    public const float Length = 200f;
    public const string TriggerMessage = "onTirriger";

    private const float Left = -MD.laneWidth;

    /// <summary>Each trigger's z; the hero stands here, held by the guide, while it asks for the move.</summary>
    private static readonly (string Name, float Z)[] sTriggers =
        [(Intro, 12f), (Roll, 50f), (Stunt, 90f), (Cheer, 130f), (Shield, 172f)];

    // A move begins where its trigger holds the hero: a lane change needs about 2 s to be clear of the
    // cart, and the board and bales stand 4 m on, inside the roll and the jump.
    private static readonly ObsInfo[] sObstacles =
    [
        new(ResKind.cartStand, new Vector3(0f, 0f, 30f)),
        new(ResKind.hurdleUp, new Vector3(Left, 0f, 54f)),
        new(ResKind.hurdleDown, new Vector3(Left, 0f, 94f)),
        new(ResKind.hurdleDown, new Vector3(Left, 0f, 134f)),
    ];

    /// <summary>Coin lines in the left lane between the lessons: first z, count (2 m apart).</summary>
    private static readonly (float Z, int Count)[] sCoinLines = [(36f, 7), (62f, 10), (104f, 10), (142f, 6), (178f, 10)];

    private static readonly Vector3 sShieldAt = new(Left, 0f, 156f);

    /// <summary>Who hears the triggers (the game manager's object).</summary>
    public SceneObject? _MsgTgt;
    public Transform? _Triggers;
    /// <summary>The shield pickup; taking it puts it back to its parking place, as the pools' pickups.</summary>
    public Transform? _ShieldItem;

    /// <summary>The guide a trigger opens, or null for a name that is not a tutorial trigger.</summary>
    public static string? GuideOf(string _trigerName) => _trigerName switch
    {
        Intro => "Tut1Intro",
        Roll => "Tut2Roll",
        Stunt => "Tut3Stunt",
        Cheer => "Tut4Cheer",
        Shield => "Tut5Shield",
        _ => null,
    };

    /// <summary>The course object for the game scene; inactive until a run needs it.</summary>
    public static TutCourse Build(SceneObject msgTgt)
    {
        var root = new SceneObject("TutObl");
        var course = root.AddComponent<TutCourse>();
        course._MsgTgt = msgTgt;
        course._Triggers = new SceneObject("Triggers", root.Transform).Transform;
        var park = new SceneObject("Park", root.Transform).Transform;
        park.Position = MD.INI_POS;
        var path = RoadTemplates.PickupPath(RoadRes.PickupName(ItemKind.shield)!);
        course._ShieldItem = Resources.Instantiate(path, park)?.Transform;
        root.SetActive(false);
        return course;
    }

    /// <summary>
    /// Lays the course for a new run, after the road was reset: triggers passed in an earlier run come back,
    /// the obstacles and coins come from the road's pools, and the generator keeps off the course.
    /// </summary>
    public void Lay()
    {
        if (_Triggers is not null)
            foreach (var (name, z) in sTriggers)
                if (!HasLive(_Triggers, name)) BuildTrigger(_Triggers, name, z);
        foreach (var o in sObstacles)
        {
            var t = RoadRes.GetRes(o.kind);
            if (t is not null) Cmm.SetPos(t, o.pos.X, o.pos.Y, o.pos.Z);
        }
        foreach (var (z, count) in sCoinLines)
        {
            for (var i = 0; i < count; i++)
            {
                var coin = RoadRes.GetCoin();
                if (coin is not null) Cmm.SetPos(coin, Left, 0.5f, z + 2f * i);
            }
        }
        if (_ShieldItem is not null) _ShieldItem.Position = sShieldAt;
        if (RoadMaker.inst is { } road) road.mFreeTo = Length;
    }

    protected override void OnDisable()
    {
        if (RoadMaker.inst is { } road) road.mFreeTo = 0f;
    }

    private static bool HasLive(Transform parent, string name)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var o = children[i].Owner;
            if (o.Name == name && o.Alive() && o.GetComponent<TriggerChecker>() is { mTiggered: false }) return true;
        }
        return false;
    }

    /// <summary>A wall across the whole road, high enough for a jump, that tells its name once.</summary>
    private void BuildTrigger(Transform parent, string name, float z)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = new Vector3(0f, 0f, z);
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, 3f, 0f);
        box.Size = new Vector3(4f * MD.laneWidth, 6f, 0.5f);
        var checker = o.AddComponent<TriggerChecker>();
        checker._MsgTgt = _MsgTgt;
        checker._Message = TriggerMessage;
    }
}
