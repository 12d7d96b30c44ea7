using System.Numerics;
using Hoofbeat.Platform;
using static Hoofbeat.RoadKit;

namespace Hoofbeat;

/// <summary>
/// The obstacles, each shaped so its answer reads at a glance: carts to steer round or climb by their
/// ladder, a high board to roll under, a knee-high bar to jump or roll under, hay bales to jump, balloons
/// to jump, balls and poles to steer round, and a swinging weight that owns its lane.
/// </summary>
public static class RoadObstacleModels
{
    private static readonly Material sTroupeBody = Mat("roadTroupeBody", 0.45f, 0.2f, 0.62f);
    private static readonly Material sStandBody = Mat("roadStandBody", 0.78f, 0.2f, 0.18f);
    private static readonly Material sMoverBody = Mat("roadMoverBody", 0.2f, 0.5f, 0.75f);
    private static readonly Material sLadderBody = Mat("roadLadderBody", 0.3f, 0.55f, 0.28f);
    private static readonly Material sHay = Mat("roadHay", 0.9f, 0.75f, 0.3f);
    private static readonly Material sHayBand = Mat("roadHayBand", 0.65f, 0.48f, 0.16f);
    private static readonly Material sCanvas = Mat("roadCanvas", 0.86f, 0.8f, 0.68f);
    private static readonly Material sTroupeDark = Mat("roadTroupeDark", 0.34f, 0.14f, 0.48f);
    private static readonly Material sLadderDark = Mat("roadLadderDark", 0.2f, 0.4f, 0.2f);
    private static readonly Material sWindow = Mat("roadWindow", 0.15f, 0.15f, 0.22f);
    private static readonly Material[] sBalloons = [Red, Yellow, Blue, Green];

    public static SceneObject Build(ResKind kind)
    {
        var root = new SceneObject(kind.ToString());
        var t = root.Transform;
        switch (kind)
        {
            case ResKind.cartStand: StandCart(t); break;
            case ResKind.cartTroupe: TroupeCart(t); break;
            case ResKind.cartLadder: LadderCart(t); break;
            case ResKind.runStand or ResKind.runStand2 or ResKind.runStand3: Mover(root, kind, StandCart); break;
            case ResKind.runTroupe or ResKind.runTroupe2 or ResKind.runTroupe3: Mover(root, kind, TroupeCart); break;
            case ResKind.hurdleUp: HighBoard(t); break;
            case ResKind.hurdleMiddle: KneeBar(t); break;
            case ResKind.hurdleDown: HayBales(t); break;
            case ResKind.balloon: BalloonBunch(t); break;
            case ResKind.ball: BigBall(t); break;
            case ResKind.flagPole2: FlagPole(t, 2); break;
            case ResKind.flagPole3: FlagPole(t, 3); break;
            case ResKind.flagPole4: FlagPole(t, 4); break;
            case ResKind.swingBob: SwingWeight(t); return root;
        }
        if (kind != ResKind.swingBob) Colliders(t, kind);
        return root;
    }

    // ---- carts: 3 m long, walkable roof at 2 m ----

    private static void Chassis(Transform t, Material body, Material trim)
    {
        Box(t, DarkWood, new Vector3(0f, 0.32f, 0f), new Vector3(1.26f, 0.12f, 3.05f));
        Box(t, body, new Vector3(0f, 1.08f, 0f), new Vector3(1.2f, 1.5f, 2.96f));
        Box(t, trim, new Vector3(0f, 1.86f, 0f), new Vector3(1.3f, 0.08f, 3.04f));
        Box(t, trim, new Vector3(0f, 0.42f, 0f), new Vector3(1.24f, 0.08f, 3.0f));
        foreach (var x in (ReadOnlySpan<float>)[-0.64f, 0.64f])
            foreach (var z in (ReadOnlySpan<float>)[-1.0f, 1.0f])
                Wheel(t, new Vector3(x, 0.3f, z), 0.6f);
    }

    /// <summary>
    /// The walkable roof: boards across in two alternating colours under a ridge and edge rails, so seen from
    /// close above it reads as a roof, never as one flat sheet.
    /// </summary>
    private static void Roof(Transform t, Material roof, Material stripe, Material edge)
    {
        const int boards = 8;
        const float length = 3.1f, board = length / boards;
        for (var i = 0; i < boards; i++)
            Box(t, i % 2 == 0 ? roof : stripe, new Vector3(0f, 1.95f, -length / 2 + board * (i + 0.5f)), new Vector3(1.4f, 0.1f, board));
        Box(t, edge, new Vector3(0f, 2.0f, -1.5f), new Vector3(1.42f, 0.04f, 0.1f));
        Box(t, edge, new Vector3(0f, 2.0f, 1.5f), new Vector3(1.42f, 0.04f, 0.1f));
        foreach (var x in (ReadOnlySpan<float>)[-0.66f, 0.66f])
            Box(t, edge, new Vector3(x, 2.0f, 0f), new Vector3(0.08f, 0.04f, length));
        Box(t, DarkWood, new Vector3(0f, 2.005f, 0f), new Vector3(0.12f, 0.03f, length - 0.2f));
    }

    /// <summary>A market cart: red boards, white stripes and a striped awning over each side.</summary>
    private static void StandCart(Transform t)
    {
        Chassis(t, sStandBody, White);
        foreach (var z in (ReadOnlySpan<float>)[-0.9f, 0f, 0.9f])
            Box(t, White, new Vector3(0f, 1.08f, z), new Vector3(1.22f, 1.4f, 0.12f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            for (var i = 0; i < 4; i++)
                Box(t, i % 2 == 0 ? Red : White, new Vector3(side * 0.7f, 1.72f, -1.125f + i * 0.75f), new Vector3(0.22f, 0.06f, 0.75f),
                    new Vector3(0f, 0f, side * -25f));
        Roof(t, sCanvas, Red, Red);
    }

    /// <summary>A circus wagon: purple with gold trim, stars and little windows.</summary>
    private static void TroupeCart(Transform t)
    {
        Chassis(t, sTroupeBody, Yellow);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Box(t, sWindow, new Vector3(side * 0.61f, 1.3f, -0.7f), new Vector3(0.02f, 0.45f, 0.5f));
            Box(t, sWindow, new Vector3(side * 0.61f, 1.3f, 0.7f), new Vector3(0.02f, 0.45f, 0.5f));
            Box(t, Yellow, new Vector3(side * 0.61f, 0.85f, 0f), new Vector3(0.02f, 0.2f, 0.2f), new Vector3(45f, 0f, 0f));
        }
        Box(t, sWindow, new Vector3(0f, 1.2f, -1.49f), new Vector3(0.5f, 0.6f, 0.02f));
        Roof(t, sTroupeBody, sTroupeDark, Yellow);
    }

    /// <summary>A green cart with a ladder ramp in front that leads up onto its roof.</summary>
    private static void LadderCart(Transform t)
    {
        Chassis(t, sLadderBody, White);
        Roof(t, sLadderBody, sLadderDark, White);
        const float len = RoadShapes.RampLength, h = RoadShapes.RoofHeight;
        var slant = MathF.Sqrt(len * len + h * h);
        var angle = -MathF.Atan2(h, len) * MathUtil.Rad2Deg;
        var mid = new Vector3(0f, h * 0.5f, -RoadShapes.CartLength / 2 - len * 0.5f);
        Box(t, Wood, mid, new Vector3(1.2f, 0.06f, slant), new Vector3(angle, 0f, 0f));
        foreach (var x in (ReadOnlySpan<float>)[-0.62f, 0.62f])
            Box(t, DarkWood, mid + new Vector3(x, 0.06f, 0f), new Vector3(0.08f, 0.14f, slant), new Vector3(angle, 0f, 0f));
        for (var i = 1; i < 8; i++)
        {
            var u = i / 8f;
            Box(t, DarkWood, new Vector3(0f, h * u + 0.05f, -RoadShapes.CartLength / 2 - len * (1f - u)), new Vector3(1.2f, 0.05f, 0.08f));
        }
    }

    /// <summary>A cart that drives at the runner: blue paint, headlamps, and more lamps the faster it goes.</summary>
    private static void Mover(SceneObject root, ResKind kind, Action<Transform> body)
    {
        var t = root.Transform;
        body(t);
        var shape = RoadShapes.Get(kind);
        foreach (var x in (ReadOnlySpan<float>)[-0.4f, 0.4f])
            Ball(t, Lamp, new Vector3(x, 0.7f, -1.52f), 0.22f);
        Box(t, sMoverBody, new Vector3(0f, 0.62f, -1.5f), new Vector3(1.24f, 0.14f, 0.06f));
        var beacons = shape.Speed >= 8f ? 3 : shape.Speed >= 6f ? 2 : 1;
        for (var i = 0; i < beacons; i++)
            Ball(t, i == 0 ? Orange : Red, new Vector3((i - (beacons - 1) * 0.5f) * 0.35f, 2.12f, -1.3f), 0.18f);
        var move = root.AddComponent<Movable>();
        move._Speed = shape.Speed;
    }

    // ---- hurdles: 1.5 m wide, one lane ----

    private static void Posts(Transform t, float height)
    {
        foreach (var x in (ReadOnlySpan<float>)[-0.74f, 0.74f])
            Cyl(t, White, new Vector3(x, height * 0.5f, 0f), 0.09f, height);
    }

    /// <summary>A tall striped board on posts with a gap below: roll under it.</summary>
    private static void HighBoard(Transform t)
    {
        Posts(t, 1.85f);
        Box(t, Red, new Vector3(0f, 1.225f, 0f), new Vector3(1.5f, 1.05f, 0.12f));
        for (var i = 0; i < 3; i++)
            Box(t, White, new Vector3(-0.5f + i * 0.5f, 1.225f, 0f), new Vector3(0.16f, 1.06f, 0.13f), new Vector3(0f, 0f, 30f));
        Box(t, Yellow, new Vector3(0f, 0.72f, 0f), new Vector3(1.52f, 0.05f, 0.14f));
    }

    /// <summary>A single striped bar at knee height: jump over it or roll under it.</summary>
    private static void KneeBar(Transform t)
    {
        Posts(t, 1.0f);
        for (var i = 0; i < 5; i++)
            Box(t, i % 2 == 0 ? Red : White, new Vector3(-0.6f + i * 0.3f, 0.725f, 0f), new Vector3(0.3f, 0.25f, 0.2f));
        foreach (var x in (ReadOnlySpan<float>)[-0.74f, 0.74f])
            Box(t, Iron, new Vector3(x, 0.03f, 0f), new Vector3(0.1f, 0.06f, 0.6f));
    }

    /// <summary>A row of hay bales on the road: jump over them.</summary>
    private static void HayBales(Transform t)
    {
        foreach (var x in (ReadOnlySpan<float>)[-0.5f, 0f, 0.5f])
        {
            Box(t, sHay, new Vector3(x, 0.35f, 0f), new Vector3(0.48f, 0.68f, 0.3f));
            Box(t, sHayBand, new Vector3(x, 0.35f, 0f), new Vector3(0.5f, 0.05f, 0.31f));
        }
    }

    /// <summary>A bunch of balloons tied low between two lanes: jump over them.</summary>
    private static void BalloonBunch(Transform t)
    {
        Cyl(t, DarkWood, new Vector3(0f, 0.1f, 0f), 0.08f, 0.2f);
        Vector3[] at = [new(-0.35f, 0.42f, -0.18f), new(0.35f, 0.45f, 0.15f), new(0f, 0.5f, 0.3f), new(0.05f, 0.48f, -0.3f)];
        for (var i = 0; i < at.Length; i++)
        {
            Part(t, "balloon", Mesh.Sphere, sBalloons[i], at[i], new Vector3(0.52f, 0.6f, 0.52f));
            Cyl(t, White, (at[i] + new Vector3(0f, 0.1f, 0f)) * 0.5f, 0.02f, at[i].Length(), Vector3.Zero);
        }
    }

    /// <summary>A big circus ball: steer round it; touching it is a crash.</summary>
    private static void BigBall(Transform t)
    {
        Ball(t, Red, new Vector3(0f, 0.7f, 0f), 1.4f);
        Part(t, "band", Mesh.Sphere, White, new Vector3(0f, 0.7f, 0f), new Vector3(1.42f, 0.36f, 1.42f));
        Part(t, "band", Mesh.Sphere, Yellow, new Vector3(0f, 0.7f, 0f), new Vector3(0.36f, 1.42f, 1.42f));
    }

    /// <summary>A tall pole with pennants: steer round it.</summary>
    private static void FlagPole(Transform t, int pennants)
    {
        Cyl(t, White, new Vector3(0f, 1.6f, 0f), 0.2f, 3.2f);
        Cyl(t, Red, new Vector3(0f, 0.6f, 0f), 0.22f, 0.3f);
        Ball(t, Gold, new Vector3(0f, 3.3f, 0f), 0.25f);
        Material[] colours = [Red, Blue, Yellow, Green];
        for (var i = 0; i < pennants; i++)
        {
            var side = i % 2 == 0 ? 1f : -1f;
            Part(t, "pennant", Mesh.Cone, colours[i], new Vector3(side * 0.4f, 3.0f - i * 0.4f, 0f), new Vector3(0.3f, 0.7f, 0.04f),
                new Vector3(0f, 0f, side * 90f));
        }
    }

    /// <summary>A gantry over one lane with a weight swinging across it: take another lane.</summary>
    private static void SwingWeight(Transform t)
    {
        foreach (var x in (ReadOnlySpan<float>)[-0.8f, 0.8f])
            Cyl(t, Iron, new Vector3(x, 1.6f, 0f), 0.14f, 3.2f);
        Box(t, Iron, new Vector3(0f, 3.15f, 0f), new Vector3(1.75f, 0.14f, 0.16f));
        var pivot = new SceneObject("pivot", t);
        pivot.Transform.LocalPosition = new Vector3(0f, 3.05f, 0f);
        pivot.AddComponent<RoadSwing>();
        var p = pivot.Transform;
        Box(p, Iron, new Vector3(0f, -1.2f, 0f), new Vector3(0.06f, 2.4f, 0.06f));
        var bob = Ball(p, Iron, new Vector3(0f, -2.45f, 0f), 0.7f);
        for (var i = 0; i < 4; i++)
            Part(p, "spike", Mesh.Cone, White, new Vector3(MathF.Cos(i * MathF.PI / 2) * 0.38f, -2.45f, MathF.Sin(i * MathF.PI / 2) * 0.38f),
                new Vector3(0.12f, 0.25f, 0.12f), new Vector3(i % 2 == 1 ? 90f : 0f, 0f, i % 2 == 0 ? 90f : 0f));
        var hit = new SceneObject("pfSwingBob", bob.Transform.Parent) { Layer = (int)Player.LayerKind.obstacle };
        hit.Transform.LocalPosition = bob.Transform.LocalPosition;
        hit.AddComponent<BoxCollider>().Size = new Vector3(0.7f, 0.7f, 0.7f);
        hit.AddComponent<ObstacleTouch>().Rule = RoadShapes.Get(ResKind.swingBob).Boxes[0].Rule;
    }
}
