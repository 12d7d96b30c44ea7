using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Building blocks of the road's models: painted primitives and the colliders of <see cref="RoadShapes"/>.</summary>
public static class RoadKit
{
    /// <summary>
    /// One instance of each paint serves all the parts that name it, so changing a colour here
    /// recolours them all.
    /// </summary>
    public static readonly Material Wood = Mat("roadWood", 0.55f, 0.36f, 0.2f);
    public static readonly Material DarkWood = Mat("roadDarkWood", 0.33f, 0.2f, 0.11f);
    public static readonly Material Iron = Mat("roadIron", 0.25f, 0.25f, 0.28f);
    public static readonly Material White = Mat("roadWhite", 0.95f, 0.94f, 0.9f);
    public static readonly Material Red = Mat("roadRed", 0.85f, 0.16f, 0.14f);
    public static readonly Material Yellow = Mat("roadYellow", 0.98f, 0.8f, 0.16f);
    public static readonly Material Blue = Mat("roadBlue", 0.2f, 0.42f, 0.85f);
    public static readonly Material Green = Mat("roadGreen", 0.22f, 0.6f, 0.3f);
    public static readonly Material Purple = Mat("roadPurple", 0.5f, 0.24f, 0.66f);
    public static readonly Material Orange = Mat("roadOrange", 0.96f, 0.5f, 0.12f);
    /// <summary>
    /// Built directly because Mat has no way to ask for the unlit shader.
    /// </summary>
    public static readonly Material Lamp = new("roadLamp", new Color(1f, 0.93f, 0.55f), ShaderKind.Unlit);
    public static readonly Material Gold = Mat("roadGold", 1f, 0.78f, 0.15f);

    public static Material Mat(string name, float r, float g, float b) => new(name, new Color(r, g, b));

    /// <summary>A visible part: a unit primitive scaled to <paramref name="size"/> at a local position.</summary>
    public static SceneObject Part(Transform parent, string name, Mesh mesh, Material mat, Vector3 center, Vector3 size,
        Vector3 euler = default)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = center;
        // The meshes are one unit across, so the scale is the finished size. Anything parented to
        // a part would be stretched with it; attach it to the same parent instead.
        o.Transform.LocalScale = size;
        // The default is a zero vector, for which the new object's rotation is left alone; angles
        // are in degrees.
        if (euler != default) o.Transform.LocalEulerAngles = euler;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = mat;
        return o;
    }

    public static SceneObject Box(Transform p, Material m, Vector3 c, Vector3 s, Vector3 euler = default) => Part(p, "box", Mesh.Box, m, c, s, euler);

    public static SceneObject Ball(Transform p, Material m, Vector3 c, float d) => Part(p, "ball", Mesh.Sphere, m, c, new Vector3(d));

    /// <summary>An upright cylinder of diameter d from its centre.</summary>
    public static SceneObject Cyl(Transform p, Material m, Vector3 c, float d, float h, Vector3 euler = default) =>
        Part(p, "cyl", Mesh.Cylinder, m, c, new Vector3(d, h, d), euler);

    /// <summary>A wheel turned to roll along z.</summary>
    public static SceneObject Wheel(Transform p, Vector3 c, float d) => Cyl(p, DarkWood, c, d, 0.12f, new Vector3(0f, 0f, 90f));

    /// <summary>
    /// The colliders of a kind, each on a child of its own with the rule of its box; its floors know the
    /// obstacle collider they belong to.
    /// </summary>
    public static void Colliders(Transform parent, ResKind kind)
    {
        Collider? body = null;
        var floors = new List<SceneObject>();
        foreach (var b in RoadShapes.Get(kind).Boxes)
        {
            var c = Collider(parent, b);
            if (b.Floor) floors.Add(c.Owner);
            else body ??= c;
        }
        if (body is null) return;
        foreach (var f in floors) f.AddComponent<ObstacleFloor>().Body = body;
    }

    public static Collider Collider(Transform parent, RoadBox b)
    {
        var o = new SceneObject(b.Name, parent)
        {
            Layer = (int)(b.Floor ? Player.LayerKind.floor : Player.LayerKind.obstacle),
        };
        if (!b.Floor) o.AddComponent<ObstacleTouch>().Rule = b.Rule;
        var center = (b.Min + b.Max) * 0.5f;
        var size = b.Max - b.Min;
        if (b.Ramp)
        {
            var ramp = o.AddComponent<RampCollider>();
            ramp.Center = center;
            ramp.Size = size;
            return ramp;
        }
        var box = o.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
        return box;
    }
}
