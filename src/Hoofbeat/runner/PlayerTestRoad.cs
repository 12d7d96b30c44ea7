using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The trial scene's fixed stretch of road, to try the runner's moves without the road generator: floor
/// pieces on the floor layer and a few obstacles with their rules — a low hurdle to jump, a tall pole to
/// sidestep, a ramp up onto a cart's roof and the drop off its end.
/// </summary>
public static class PlayerTestRoad
{
    public const float Length = 600f;
    private const float PieceLength = 20f;
    private const float Width = 5.2f;
    private const float Roof = 0.05f;

    public static SceneObject Build()
    {
        var road = new SceneObject("TestRoad");
        var t = road.Transform;
        var ground = new Material("testGround", new Color(0.55f, 0.5f, 0.42f));
        var lines = new Material("testLaneLine", new Color(0.85f, 0.82f, 0.72f));
        for (var z = -PieceLength; z < Length; z += PieceLength)
        {
            var piece = Solid(t, "pfRoad", Player.LayerKind.floor, ground, new Vector3(0f, -0.25f, z + PieceLength * 0.5f),
                new Vector3(Width, 0.5f, PieceLength));
            foreach (var x in (ReadOnlySpan<float>)[-0.8f, 0.8f])
                ModelKit.Prop(piece.Transform, "line", Mesh.Box, lines, new Vector3(x / Width, 0.501f, 0f),
                    new Vector3(0.02f, 0.001f, 0.9f));
        }

        var hurdle = new Material("testHurdle", new Color(0.9f, 0.55f, 0.15f));
        var pole = new Material("testPole", new Color(0.75f, 0.2f, 0.2f));
        var cart = new Material("testCart", new Color(0.25f, 0.45f, 0.7f));
        for (var z = 60f; z < Length; z += 120f)
        {
            Obstacle(t, "pfHurdleDown", ObstacleRule.hurdle, hurdle, new Vector3(0f, 0.3f, z), new Vector3(1.3f, 0.6f, 0.3f));
            Obstacle(t, "pfPole", ObstacleRule.solid, pole, new Vector3(-MD.laneWidth, 1.5f, z + 30f), new Vector3(1.2f, 3f, 0.5f));
            Cart(t, cart, new Vector3(MD.laneWidth, 0f, z + 60f));
        }
        return road;
    }

    // A ramp on the floor layer leads onto the cart's roof; the cart's body is an obstacle.
    private static void Cart(Transform parent, Material material, Vector3 at)
    {
        const float height = 2f, rampLength = 6f, cartLength = 14f;
        var ramp = new SceneObject("pfIncline", parent) { Layer = (int)Player.LayerKind.floor };
        ramp.Transform.Position = at + new Vector3(0f, height * 0.5f, rampLength * 0.5f);
        var slope = ramp.AddComponent<RampCollider>();
        slope.Size = new Vector3(1.4f, height, rampLength);
        ModelKit.Prop(ramp.Transform, "slope", Mesh.Box, material, new Vector3(0f, 0f, 0f),
            new Vector3(1.4f, 0.08f, MathF.Sqrt(rampLength * rampLength + height * height)),
            new Vector3(-MathF.Atan2(height, rampLength) * MathUtil.Rad2Deg, 0f, 0f));
        Obstacle(parent, "pfCartStand", ObstacleRule.solid, material,
            at + new Vector3(0f, (height - Roof) * 0.5f, rampLength + cartLength * 0.5f), new Vector3(1.4f, height - Roof, cartLength));
        var roof = new SceneObject("roof", parent) { Layer = (int)Player.LayerKind.floor };
        roof.Transform.Position = at + new Vector3(0f, height - Roof * 0.5f, rampLength + cartLength * 0.5f);
        roof.AddComponent<BoxCollider>().Size = new Vector3(1.4f, Roof, cartLength);
    }

    private static void Obstacle(Transform parent, string name, ObstacleRule rule, Material material, Vector3 center, Vector3 size) =>
        Solid(parent, name, Player.LayerKind.obstacle, material, center, size).AddComponent<ObstacleTouch>().Rule = rule;

    private static SceneObject Solid(Transform parent, string name, Player.LayerKind layer, Material material, Vector3 center,
        Vector3 size)
    {
        var o = ModelKit.Prop(parent, name, Mesh.Box, material, center, size);
        o.Layer = (int)layer;
        o.AddComponent<BoxCollider>();
        return o;
    }
}
