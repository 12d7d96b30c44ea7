using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A skeleton as data: bones by name with their parent and rest position (rest rotations are identity,
/// so a clip's Euler angles are the bone's whole local rotation). Models build their bones from it and
/// clips read rest positions and full bone paths from it.
/// </summary>
public sealed class RigDef
{
    private readonly List<(string Name, string? Parent, Vector3 RestPos)> mBones = new();
    private readonly Dictionary<string, int> mIndex = new(StringComparer.Ordinal);

    public RigDef Bone(string name, string? parent, Vector3 rest)
    {
        mIndex[name] = mBones.Count;
        mBones.Add((name, parent, rest));
        return this;
    }

    private readonly HashSet<string> mMoving = new(StringComparer.Ordinal);

    /// <summary>Bones whose position clips drive (roots, hips), so every clip puts them back.</summary>
    public RigDef Moving(params string[] bones)
    {
        mMoving.UnionWith(bones);
        return this;
    }

    public bool IsMoving(string bone) => mMoving.Contains(bone);

    public IEnumerable<string> BoneNames => mBones.Select(b => b.Name);

    public Vector3 Rest(string bone) => mBones[mIndex[bone]].RestPos;

    /// <summary>The bone's path under the model root ("Hero_root/Hero_pelvise/...").</summary>
    public string PathOf(string bone)
    {
        var (name, parent, _) = mBones[mIndex[bone]];
        return parent is null ? name : PathOf(parent) + "/" + name;
    }

    /// <summary>Builds the bones under a model root and returns them by name.</summary>
    public Dictionary<string, Transform> Build(Transform root)
    {
        var made = new Dictionary<string, Transform>(StringComparer.Ordinal);
        foreach (var (name, parent, rest) in mBones)
        {
            var t = new SceneObject(name, parent is null ? root : made[parent]).Transform;
            t.LocalPosition = rest;
            made[name] = t;
        }
        return made;
    }
}
