using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Shapes for the character models: primitives placed on bones, drawn as parts of a skin.</summary>
public static class ModelKit
{
    public static Material Mat(string name, Color color) => new(name, color);

    /// <summary>A plain prop part (scenery, a test road piece): one mesh at a local pose under a parent.</summary>
    public static SceneObject Prop(Transform parent, string name, Mesh mesh, Material material, Vector3 position,
        Vector3 scale, Vector3 euler = default)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.Transform.LocalEulerAngles = euler;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }

    public static Material Mat(string name, int r, int g, int b) => new(name, Color.FromRgb(r, g, b));

    /// <summary>A mesh part on a bone: centre, size (in the primitive's unit sizes), Euler degrees.</summary>
    public static MeshRenderer Part(SkinnedMeshRenderer? skin, Transform bone, string name, Mesh mesh, Material mat,
        Vector3 center, Vector3 size, Vector3 euler = default)
    {
        var t = new SceneObject(name, bone).Transform;
        t.LocalPosition = center;
        t.LocalScale = size;
        if (euler != default) t.LocalEulerAngles = euler;
        var r = t.Owner.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = mat;
        skin?.AddPart(r);
        return r;
    }

    public static MeshRenderer Ball(SkinnedMeshRenderer? skin, Transform bone, string name, Material mat, Vector3 center,
        Vector3 size, Vector3 euler = default) => Part(skin, bone, name, Mesh.Sphere, mat, center, size, euler);

    public static MeshRenderer Box(SkinnedMeshRenderer? skin, Transform bone, string name, Material mat, Vector3 center,
        Vector3 size, Vector3 euler = default) => Part(skin, bone, name, Mesh.Box, mat, center, size, euler);

    public static MeshRenderer Cyl(SkinnedMeshRenderer? skin, Transform bone, string name, Material mat, Vector3 center,
        Vector3 size, Vector3 euler = default) => Part(skin, bone, name, Mesh.Cylinder, mat, center, size, euler);

    public static MeshRenderer Cone(SkinnedMeshRenderer? skin, Transform bone, string name, Material mat, Vector3 center,
        Vector3 size, Vector3 euler = default) => Part(skin, bone, name, Mesh.Cone, mat, center, size, euler);

    /// <summary>
    /// A capsule from one point to another in the bone's space, of the given thickness: limbs and necks.
    /// </summary>
    public static MeshRenderer Limb(SkinnedMeshRenderer? skin, Transform bone, string name, Material mat, Vector3 from,
        Vector3 to, float thickness, float depth = 0f)
    {
        var axis = to - from;
        var len = axis.Length();
        var mesh = ShapeMeshes.Capsule(len / (2f * thickness));
        var r = Part(skin, bone, name, mesh, mat, (from + to) * 0.5f,
            new Vector3(thickness, thickness, depth > 0f ? depth : thickness));
        if (len > 1e-5f) r.Transform.LocalRotation = FromTo(Vector3.UnitY, axis / len);
        return r;
    }

    /// <summary>An ellipsoid stretched from one point to another: tapering hair, tails.</summary>
    public static MeshRenderer Spindle(SkinnedMeshRenderer? skin, Transform bone, string name, Material mat, Vector3 from,
        Vector3 to, float width, float depth)
    {
        var axis = to - from;
        var len = axis.Length();
        var r = Part(skin, bone, name, Mesh.Sphere, mat, (from + to) * 0.5f, new Vector3(width, len, depth));
        if (len > 1e-5f) r.Transform.LocalRotation = FromTo(Vector3.UnitY, axis / len);
        return r;
    }

    /// <summary>The shortest rotation taking one unit direction to another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var d = Vector3.Dot(from, to);
        if (d > 0.99999f) return Quaternion.Identity;
        if (d < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(d));
    }

    /// <summary>A skin object at a fixed child index of the model root.</summary>
    public static SkinnedMeshRenderer Skin(Transform root, string name) =>
        new SceneObject(name, root).AddComponent<SkinnedMeshRenderer>();
}
