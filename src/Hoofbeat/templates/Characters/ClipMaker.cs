using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Turns poses over time into a clip on a rig: every bone gets rotation curves and the bones that ever
/// move get position curves, so a clip always drives the whole body. Keys are joined with smooth
/// tangents; a cycle's ends join without a kink.
/// </summary>
public sealed class ClipMaker(RigDef rig, string name, float length, WrapMode wrap = WrapMode.Once, bool cycle = false)
{
    private readonly List<(float U, Pose Pose)> mKeys = new();

    /// <summary>A pose at normalised time u (0..1).</summary>
    public ClipMaker Key(float u, Pose pose)
    {
        mKeys.Add((u, pose));
        return this;
    }

    /// <summary>Keys sampled from a function of normalised time, n + 1 samples from 0 to 1.</summary>
    public ClipMaker Sample(int n, Func<float, Pose> pose)
    {
        for (var i = 0; i <= n; i++) Key((float)i / n, pose((float)i / n));
        return this;
    }

    public AnimationClip Build()
    {
        mKeys.Sort(static (a, b) => a.U.CompareTo(b.U));
        var curves = new List<ClipCurve>();
        foreach (var bone in rig.BoneNames)
        {
            var path = rig.PathOf(bone);
            AddVector(curves, path, AnimatedProperty.EulerX, k => k.Rot.GetValueOrDefault(bone));
            if (rig.IsMoving(bone) || mKeys.Any(k => k.Pose.Pos.ContainsKey(bone)))
            {
                var rest = rig.Rest(bone);
                AddVector(curves, path, AnimatedProperty.PositionX, k => rest + k.Pos.GetValueOrDefault(bone));
            }
            if (mKeys.Any(k => k.Pose.Scale.ContainsKey(bone)))
                AddVector(curves, path, AnimatedProperty.ScaleX, k => k.Scale.GetValueOrDefault(bone, Vector3.One));
        }
        return new AnimationClip(name, length, wrap, curves);
    }

    /// <summary>Three curves (x, y, z) starting at <paramref name="first"/>; constant ones collapse to one key.</summary>
    private void AddVector(List<ClipCurve> curves, string path, AnimatedProperty first, Func<Pose, Vector3> value)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            var points = new (float, float)[mKeys.Count];
            var constant = true;
            for (var i = 0; i < mKeys.Count; i++)
            {
                var v = value(mKeys[i].Pose);
                var c = axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
                points[i] = (mKeys[i].U * length, c);
                if (MathF.Abs(c - points[0].Item2) > 1e-4f) constant = false;
            }
            var curve = constant ? AnimationCurve.Constant(points[0].Item2) : AnimationCurve.Smooth(cycle, points);
            curves.Add(new ClipCurve(path, first + axis, curve));
        }
    }
}
