using System.Numerics;

namespace Hoofbeat;

/// <summary>
/// One collider box of a road obstacle, relative to the obstacle's origin (its cell position, on the surface
/// it stands on), with the rule a touch of it follows. Floor boxes are ground the runner can stand on; a ramp
/// rises from its near end (low z) at Min.Y to its far end at Max.Y.
/// </summary>
public readonly record struct RoadBox(string Name, Vector3 Min, Vector3 Max, ObstacleRule Rule = ObstacleRule.solid,
    bool Floor = false, bool Ramp = false)
{
    /// <summary>Height of the floor's top at a distance z along it.</summary>
    public float TopAt(float z) => Ramp ? Min.Y + (Max.Y - Min.Y) * Math.Clamp((z - Min.Z) / (Max.Z - Min.Z), 0f, 1f) : Max.Y;
}

/// <summary>The collision shape of an obstacle kind with its rules and, for moving kinds, its speed toward the runner.</summary>
public sealed record RoadShape(RoadBox[] Boxes, float Speed = 0f)
{
    public bool Moves => Speed > 0f;
}

/// <summary>
/// Sizes of the road obstacles, shared by their templates and the road data checks so both agree on what
/// blocks a lane. Carts are 3 m long and stand 3.2 m apart in a train; their roofs are ground at 2 m.
/// </summary>
public static class RoadShapes
{
    public const float CartLength = 3f;
    public const float CartPitch = 3.2f;
    public const float RoofHeight = 2f;
    public const float RampLength = 4f;

    private static readonly RoadShape[] sShapes = Build();

    public static RoadShape Get(ResKind kind) => sShapes[(int)kind];

    private static RoadShape[] Build()
    {
        var s = new RoadShape[(int)ResKind.size];
        s[(int)ResKind.cartStand] = Cart("pfCartStand");
        s[(int)ResKind.cartTroupe] = Cart("pfCartTroupe");
        s[(int)ResKind.runStand] = Cart("pfCartStand", 4f);
        s[(int)ResKind.runStand2] = Cart("pfCartStand", 6f);
        s[(int)ResKind.runStand3] = Cart("pfCartStand", 8f);
        s[(int)ResKind.runTroupe] = Cart("pfCartTroupe", 4f);
        s[(int)ResKind.runTroupe2] = Cart("pfCartTroupe", 6f);
        s[(int)ResKind.runTroupe3] = Cart("pfCartTroupe", 8f);
        s[(int)ResKind.cartLadder] = new RoadShape([
            Body("pfIncline"), Roof(),
            new RoadBox("ramp", new Vector3(-0.65f, 0f, -CartLength / 2 - RampLength), new Vector3(0.65f, RoofHeight, -CartLength / 2),
                Floor: true, Ramp: true),
        ]);
        s[(int)ResKind.hurdleUp] = One("pfHurdleUp", new Vector3(-0.75f, 0.7f, -0.12f), new Vector3(0.75f, 1.75f, 0.12f), ObstacleRule.hurdle);
        s[(int)ResKind.hurdleMiddle] = One("pfHurdleMiddle", new Vector3(-0.75f, 0.6f, -0.1f), new Vector3(0.75f, 0.85f, 0.1f), ObstacleRule.hurdle);
        s[(int)ResKind.hurdleDown] = One("pfHurdleDown", new Vector3(-0.75f, 0f, -0.15f), new Vector3(0.75f, 0.7f, 0.15f), ObstacleRule.hurdle);
        s[(int)ResKind.balloon] = One("pfBalloonObs", new Vector3(-0.7f, 0f, -0.6f), new Vector3(0.7f, 0.8f, 0.6f));
        s[(int)ResKind.ball] = One("pfBall", new Vector3(-0.7f, 0f, -0.7f), new Vector3(0.7f, 1.4f, 0.7f), ObstacleRule.crash);
        var pole = One("pfPole", new Vector3(-0.12f, 0f, -0.12f), new Vector3(0.12f, 3.2f, 0.12f));
        s[(int)ResKind.flagPole2] = pole;
        s[(int)ResKind.flagPole3] = pole;
        s[(int)ResKind.flagPole4] = pole;
        // The bob swings across its own lane; the box is the space it sweeps.
        s[(int)ResKind.swingBob] = One("pfSwingBob", new Vector3(-0.75f, 0.2f, -0.35f), new Vector3(0.75f, 2.4f, 0.35f));
        s[(int)ResKind.item] = new RoadShape([]);
        return s;
    }

    private static RoadShape Cart(string name, float speed = 0f) => new([Body(name), Roof()], speed);

    private static RoadBox Body(string name) =>
        new(name, new Vector3(-0.6f, 0f, -CartLength / 2), new Vector3(0.6f, RoofHeight - 0.1f, CartLength / 2));

    private static RoadBox Roof() =>
        new("roof", new Vector3(-0.7f, RoofHeight - 0.1f, -CartLength / 2 - 0.05f), new Vector3(0.7f, RoofHeight, CartLength / 2 + 0.05f), Floor: true);

    private static RoadShape One(string name, Vector3 min, Vector3 max, ObstacleRule rule = ObstacleRule.solid) =>
        new([new RoadBox(name, min, max, rule)]);
}
