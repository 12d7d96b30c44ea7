using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Building blocks of the effects: the shared sprite quad, sprites, flat texture series and the timer.</summary>
public static class EffectKit
{
    /// <summary>A quad facing −z, one unit wide, texture upright; the camera-facing sprites all share it.</summary>
    public static readonly Mesh Quad = new("fxQuad",
        [new Vector3(-0.5f, -0.5f, 0f), new Vector3(0.5f, -0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), new Vector3(-0.5f, 0.5f, 0f)],
        [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        [new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f), new Vector2(0f, 0f)],
        [0, 1, 2, 0, 2, 3]);

    /// <summary>An unlit see-through material of its own, so each sprite fades on its own.</summary>
    public static Material Mat(string texture, Color tint)
    {
        var m = Tinted(texture, tint);
        m.MainTexture = EffectTextures.Load(texture);
        return m;
    }

    /// <summary>Never quite opaque, so the renderer blends it with what is behind.</summary>
    private static Material Tinted(string name, Color tint) =>
        new("fx" + name, tint.WithAlpha(MathF.Min(tint.A, 0.98f)), ShaderKind.Unlit);

    public static MeshRenderer Sprite(Transform parent, string name, string texture, Color tint, Vector3 at)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = Vector3.Zero;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Quad;
        r.Material = Mat(texture, tint);
        return r;
    }

    /// <summary>A one-pass texture series on a quad; <paramref name="facing"/> turns it to the camera, else it lies as placed.</summary>
    public static EffectorTxAni Series(Transform parent, string name, string prefix, float duration, Color tint, Vector3 at,
        float size, bool facing, Vector3 euler = default)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = new Vector3(size);
        o.Transform.LocalEulerAngles = euler;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Quad;
        r.Material = Tinted(prefix, tint);
        var fx = o.AddComponent<EffectorTxAni>();
        fx.txPrefix = prefix;
        fx.txCount = EffectTextures.SeriesFrames;
        fx.duaration = duration;
        if (facing) o.AddComponent<FaceCamera>();
        return fx;
    }

    /// <summary>The effect's root: placed at the pet, gone once its last sprite has faded.</summary>
    public static SceneObject Root(string name, Vector3 offset, out SpriteBurst burst)
    {
        var root = new SceneObject(name);
        root.AddComponent<PlaceAtRunner>().offset = offset;
        burst = root.AddComponent<SpriteBurst>();
        return root;
    }

    public static void DestroyAfter(SceneObject root, float seconds) => root.AddComponent<TimeDestroier>().Second = seconds;

    /// <summary>A random point in a box of the given half sizes.</summary>
    public static Vector3 Jitter(Vector3 half) =>
        new(LookRand.Range(-half.X, half.X), LookRand.Range(-half.Y, half.Y), LookRand.Range(-half.Z, half.Z));
}
