using System.Numerics;

namespace Hoofbeat;

/// <summary>
/// A whole-body pose: Euler degrees per bone and position offsets from the rest pose. Bones left out are
/// at rest, so every key of a clip fully defines the body and clips blend into each other cleanly.
/// </summary>
public sealed class Pose
{
    internal readonly Dictionary<string, Vector3> Rot = new(StringComparer.Ordinal);
    internal readonly Dictionary<string, Vector3> Pos = new(StringComparer.Ordinal);
    internal readonly Dictionary<string, Vector3> Scale = new(StringComparer.Ordinal);

    public Pose() { }

    public Pose(Pose other)
    {
        foreach (var kv in other.Rot) Rot[kv.Key] = kv.Value;
        foreach (var kv in other.Pos) Pos[kv.Key] = kv.Value;
        foreach (var kv in other.Scale) Scale[kv.Key] = kv.Value;
    }

    public Pose Copy() => new(this);

    /// <summary>Sets a bone's rotation (degrees).</summary>
    public Pose R(string bone, float x, float y = 0f, float z = 0f)
    {
        Rot[bone] = new Vector3(x, y, z);
        return this;
    }

    /// <summary>Adds to a bone's rotation (degrees).</summary>
    public Pose AddR(string bone, float x, float y = 0f, float z = 0f)
    {
        Rot[bone] = Rot.GetValueOrDefault(bone) + new Vector3(x, y, z);
        return this;
    }

    /// <summary>Sets a bone's offset from its rest position.</summary>
    public Pose P(string bone, float x, float y, float z)
    {
        Pos[bone] = new Vector3(x, y, z);
        return this;
    }

    public Pose AddP(string bone, float x, float y, float z)
    {
        Pos[bone] = Pos.GetValueOrDefault(bone) + new Vector3(x, y, z);
        return this;
    }

    public Pose S(string bone, float uniform)
    {
        Scale[bone] = new Vector3(uniform);
        return this;
    }

    /// <summary>Mixes two poses, bone by bone (rest where a pose leaves a bone out).</summary>
    public static Pose Lerp(Pose a, Pose b, float t)
    {
        var r = new Pose();
        foreach (var k in a.Rot.Keys.Union(b.Rot.Keys))
            r.Rot[k] = Vector3.Lerp(a.Rot.GetValueOrDefault(k), b.Rot.GetValueOrDefault(k), t);
        foreach (var k in a.Pos.Keys.Union(b.Pos.Keys))
            r.Pos[k] = Vector3.Lerp(a.Pos.GetValueOrDefault(k), b.Pos.GetValueOrDefault(k), t);
        foreach (var k in a.Scale.Keys.Union(b.Scale.Keys))
            r.Scale[k] = Vector3.Lerp(a.Scale.GetValueOrDefault(k, Vector3.One), b.Scale.GetValueOrDefault(k, Vector3.One), t);
        return r;
    }
}
