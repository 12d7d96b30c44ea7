/*
 * Builds the demo from primitive meshes under one "DemoWorld" object, with the rider and the
 * camera as separate roots. Register only stores Build under the scene's name; the world comes
 * into being when that scene is loaded. After that the movement belongs to components: DemoRun on
 * the camera advances the shared RiderZ, DemoRider follows it, and DemoSpin turns the coins.
 * Nearly every visible piece goes through Add, which places a mesh relative to its parent.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Desktop.Demo;

/// <summary>
/// A stretch of three-lane road with obstacles, coins, trees and a shielded rider, seen from a chase camera
/// that runs along it: enough to see the light, fog, bend, textures, outline and see-through drawing work.
/// </summary>
internal static class DemoScene
{
    public const string Name = "desktopDemo";
    /// <summary>
    /// Also sets the run's loop: DemoRun wraps RiderZ at Length - 60, so the rider starts again at
    /// 180 and the last stretch of road is only seen ahead.
    /// </summary>
    public const float Length = 240f;

    private static readonly Color Sky = new(0.55f, 0.76f, 0.95f);
    private static readonly float[] sLanes = [-1.6f, 0f, 1.6f];

    public static void Register() => Scenes.Register(Name, Build);

    private static void Build()
    {
        var settings = RenderSettings.Current;
        settings.Bend = new Vector2(0.0005f, 0.001f);
        settings.FogStart = 30f;
        settings.FogEnd = 110f;
        // The same colour as the camera's background, so far-off pieces fade into the sky rather
        // than into a visible band.
        settings.FogColor = Sky;

        var world = new SceneObject("DemoWorld");
        var road = Material(Color.FromRgb(92, 96, 108));
        var grass = Material(Color.FromRgb(96, 170, 84));
        var line = Material(Color.FromRgb(240, 240, 230));
        // Road pieces as long as a game's floor pieces: the bend must curve them along their length.
        for (var z = -12f; z < Length + 30f; z += 24f)
        {
            // Pieces are 24 long and 24 apart, so they meet without gaps. The road's top lies at y
            // = 0 and the grass just below it, which keeps the two surfaces from coinciding.
            Add(world, "Road", Mesh.Box, road, new Vector3(0f, -0.05f, z), new Vector3(5.6f, 0.1f, 24f));
            Add(world, "Grass", Mesh.Plane, grass, new Vector3(0f, -0.06f, z), new Vector3(80f, 1f, 24f));
        }
        for (var z = -12f; z < Length + 30f; z += 6f)
        {
            // The dashes stand at x = -0.8 and 0.8, halfway between the lanes at -1.6, 0 and 1.6.
            // Each is 2.5 long in a step of 6, leaving 3.5 of bare road.
            Add(world, "Line", Mesh.Box, line, new Vector3(-0.8f, 0.01f, z), new Vector3(0.08f, 0.02f, 2.5f));
            Add(world, "Line", Mesh.Box, line, new Vector3(0.8f, 0.01f, z), new Vector3(0.08f, 0.02f, 2.5f));
        }
        BuildTrees(world);
        BuildObstacles(world);
        BuildRider();

        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.Background = Sky;
        // The downward tilt is set once here; DemoRun moves only the position, so it stays.
        camera.Transform.LocalEulerAngles = new Vector3(14f, 0f, 0f);
        camera.Owner.AddComponent<DemoRun>();
    }

    private static void BuildTrees(SceneObject world)
    {
        var trunk = Material(Color.FromRgb(120, 82, 50));
        var leaves = Material(Color.FromRgb(46, 128, 60));
        var pine = Material(Color.FromRgb(30, 100, 70));
        for (var i = 0; i < 40; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            // Trees alternate sides, 5 to 11 from the middle, which keeps them off the road, whose
            // half width is 2.8. The random shift along z is less than the 6.5 step, so trees stay
            // in order.
            var pos = new Vector3(side * (5f + Rand.Range(0f, 6f)), 0f, i * 6.5f + Rand.Range(0f, 3f));
            var tree = new SceneObject("Tree", world.Transform);
            tree.Transform.LocalPosition = pos;
            Add(tree, "Trunk", Mesh.Cylinder, trunk, new Vector3(0f, 0.6f, 0f), new Vector3(0.35f, 1.2f, 0.35f));
            if (i % 3 == 0) Add(tree, "Crown", Mesh.Cone, pine, new Vector3(0f, 2.2f, 0f), new Vector3(1.8f, 2.6f, 1.8f));
            else Add(tree, "Crown", Mesh.Sphere, leaves, new Vector3(0f, 1.9f, 0f), new Vector3(1.9f, 1.7f, 1.9f));
        }
    }

    private static void BuildObstacles(SceneObject world)
    {
        // One material per kind is shared by all its pieces, so changing it here changes every one
        // of them. Barriers and cones share theirs too.
        var crate = Material(Color.White);
        crate.MainTexture = CrateTexture();
        var barrier = Material(Color.FromRgb(220, 70, 60));
        var pillar = Material(Color.FromRgb(150, 110, 200));
        var coin = Material(Color.FromRgb(255, 205, 40));
        for (var i = 0; i < 24; i++)
        {
            // Lanes repeat every 3 obstacles and kinds every 4, so a pairing returns only after
            // 12. The rows run from z = 18 to 18 + 23 * 9 = 225.
            var lane = sLanes[i % 3];
            var z = 18f + i * 9f;
            switch (i % 4)
            {
                case 0: Add(world, "Crate", Mesh.Box, crate, new Vector3(lane, 0.5f, z), Vector3.One); break;
                case 1: Add(world, "Barrier", Mesh.Box, barrier, new Vector3(lane, 0.45f, z), new Vector3(1.4f, 0.9f, 0.3f)); break;
                case 2: Add(world, "Cone", Mesh.Cone, barrier, new Vector3(lane, 0.35f, z), new Vector3(0.5f, 0.7f, 0.5f)); break;
                default: Add(world, "Pillar", Mesh.Capsule, pillar, new Vector3(lane, 1f, z), Vector3.One); break;
            }
            // The coins take the next lane over, so they never run through this row's obstacle.
            // For i = 0 the crate is at x = -1.6 and z = 18, and the coins at x = 0 from z = 18 to
            // 22.5. The next obstacle in that lane stands at 27, clear of them.
            var coinLane = sLanes[(i + 1) % 3];
            for (var k = 0; k < 4; k++)
            {
                var c = Add(world, "Coin", Mesh.Cylinder, coin, new Vector3(coinLane, 0.6f, z + k * 1.5f), new Vector3(0.55f, 0.08f, 0.55f));
                c.AddComponent<DemoSpin>();
            }
        }
    }

    private static void BuildRider()
    {
        var rider = new SceneObject("Rider");
        // DemoRider overwrites this object's position every frame, so the parts below are placed
        // relative to it and move along.
        rider.AddComponent<DemoRider>();
        var body = Material(Color.FromRgb(235, 130, 40), ShaderKind.Outline);
        body.OutlineColor = new Color(0.35f, 0.85f, 1f);
        body.OutlineWidth = 0.05f;
        var torso = Add(rider, "Body", Mesh.Capsule, body, new Vector3(0f, 0.8f, 0f), new Vector3(0.6f, 0.6f, 0.6f));
        // Tips the upright capsule forward so that it lies along the direction of travel.
        torso.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Add(rider, "Head", Mesh.Sphere, Material(Color.FromRgb(250, 220, 190)), new Vector3(0f, 1.55f, 0.3f), new Vector3(0.45f, 0.45f, 0.45f));
        Add(rider, "Shield", Mesh.Sphere, Material(new Color(0.4f, 0.8f, 1f, 0.25f), ShaderKind.Unlit), new Vector3(0f, 1f, 0f),
            new Vector3(2f, 2f, 2.4f));
    }

    private static Texture2D CrateTexture()
    {
        var t = new Texture2D("DemoCrate", 32, 32);
        var wood = Color.FromRgb(190, 140, 80);
        var dark = Color.FromRgb(120, 80, 40);
        for (var y = 0; y < 32; y++)
        for (var x = 0; x < 32; x++)
        {
            // Dark are a border 3 texels wide (0 to 2 and 29 to 31) and both diagonals, also 3
            // wide. Other texels get wood times 0.9, 1.0 or 1.1: at x = 10, y = 5, (10 / 4 + 5) %
            // 3 is 1, so the factor is 1.0.
            var edge = x < 3 || y < 3 || x > 28 || y > 28 || Math.Abs(x - y) < 2 || Math.Abs(x + y - 31) < 2;
            t.SetPixel(x, y, edge ? dark : wood * (0.9f + 0.1f * ((x / 4 + y) % 3)));
        }
        t.Apply();
        return t;
    }

    private static Material Material(Color color, ShaderKind shader = ShaderKind.Lit) => new("Demo", color, shader);

    private static SceneObject Add(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }
}
