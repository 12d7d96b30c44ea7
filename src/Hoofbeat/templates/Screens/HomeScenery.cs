/*
 * Builds the home screen's backdrop as one object tree. Build makes the root and passes its
 * transform to one method per kind of scenery, each of which adds its props there; the order of
 * those calls does not affect the result. Simple props are placed straight in the root's space,
 * while the barn, trees and clouds each get a parent of their own, so their parts are given
 * relative to it.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The paddock the home camera looks into, behind the start of the road (which begins at z = 0): a meadow
/// with a rail fence, hay bales and a trough, a barn, trees and rolling hills. It has no colliders, so home
/// strokes and the run's physics never meet it, and it leaves the chaser's way up to the start open: a gate
/// in the fence and no tree within 2 m of the middle lane.
/// </summary>
public static class HomeScenery
{
    public const string Name = "HomeScenery";

    private static readonly Material sGrass = new("homeGrass", new Color(0.38f, 0.64f, 0.31f));
    private static readonly Material sGrassFar = new("homeGrassFar", new Color(0.45f, 0.7f, 0.36f));
    private static readonly Material sHill = new("homeHill", Color.FromRgb(0x6A, 0xB0, 0x55));
    private static readonly Material sHillFar = new("homeHillFar", Color.FromRgb(0x8F, 0xC4, 0x8A));
    private static readonly Material sWood = new("homeWood", Color.FromRgb(0xF4, 0xEC, 0xDA));
    private static readonly Material sPost = new("homePost", Color.FromRgb(0xE2, 0xD6, 0xBE));
    private static readonly Material sBark = new("homeBark", Color.FromRgb(0x7A, 0x52, 0x32));
    private static readonly Material sLeaves = new("homeLeaves", Color.FromRgb(0x3F, 0x9A, 0x44));
    private static readonly Material sLeavesLight = new("homeLeavesLight", Color.FromRgb(0x5C, 0xB8, 0x4A));
    private static readonly Material sPine = new("homePine", Color.FromRgb(0x2E, 0x7D, 0x4A));
    private static readonly Material sHay = new("homeHay", Color.FromRgb(0xF0, 0xC8, 0x5A));
    private static readonly Material sBarn = new("homeBarn", Color.FromRgb(0xC8, 0x3C, 0x32));
    private static readonly Material sRoof = new("homeRoof", Color.FromRgb(0x5A, 0x4A, 0x48));
    private static readonly Material sTrim = new("homeTrim", Color.FromRgb(0xFF, 0xF6, 0xE8));
    private static readonly Material sWater = new("homeWater", Color.FromRgb(0x5C, 0xB4, 0xE8));
    /// <summary>
    /// Unlit, so the clouds stay plain white whatever the scene's light does.
    /// </summary>
    private static readonly Material sCloud = new("homeCloud", Color.FromRgb(0xFF, 0xFF, 0xFF), ShaderKind.Unlit);

    public static SceneObject Build()
    {
        var root = new SceneObject(Name);
        var t = root.Transform;
        BuildGround(t);
        BuildFence(t);
        BuildProps(t);
        // The door is on the barn's +Z side; the 28 degree yaw turns it towards the paddock.
        BuildBarn(t, new Vector3(-13f, 0f, -17f), 28f);
        BuildTrees(t);
        BuildHills(t);
        BuildClouds(t);
        return root;
    }

    private static void BuildGround(Transform t)
    {
        // Below the road's own verges, so the road wins where they meet; it reaches under the camera's feet
        // even when the road pieces are still far ahead after a run.
        ModelKit.Prop(t, "Meadow", Mesh.Plane, sGrass, new Vector3(-8f, -0.03f, -19f), new Vector3(64f, 1f, 46f));
        // Covers z -80 to -40 and so overlaps the meadow, which ends at -42. Lying 0.02 lower
        // keeps the two planes from flickering in the shared strip.
        ModelKit.Prop(t, "MeadowFar", Mesh.Plane, sGrassFar, new Vector3(-20f, -0.05f, -60f), new Vector3(160f, 1f, 40f));
    }

    /// <summary>A white rail fence round the paddock's back and left side, with the gate open in the middle lane.</summary>
    private static void BuildFence(Transform t)
    {
        // Spans are chosen to suit each run's length: 7.2 m in 4, 4.2 m in 2 and 11 m in 5 give
        // posts about 2 m apart. The first two runs stop at -1.8 and 1.8, which leaves the 3.6 m
        // gate.
        Fence(t, new Vector3(-9f, 0f, -8f), new Vector3(-1.8f, 0f, -8f), 4);
        Fence(t, new Vector3(1.8f, 0f, -8f), new Vector3(6f, 0f, -8f), 2);
        Fence(t, new Vector3(-9f, 0f, 3f), new Vector3(-9f, 0f, -8f), 5);
        // Stands where the fence runs end; being thicker and taller (0.24 by 1.5 against 0.16 by
        // 1.2), it encloses the ordinary post there.
        foreach (var x in (ReadOnlySpan<float>)[-1.8f, 1.8f])
            ModelKit.Prop(t, "GatePost", Mesh.Box, sPost, new Vector3(x, 0.75f, -8f), new Vector3(0.24f, 1.5f, 0.24f));
    }

    /// <summary>
    /// Sets posts at even steps between two ground points and joins them with two rails. Spans must
    /// be at least 1, since the post position divides by it, and both ends should be at the same
    /// height because only yaw is applied.
    /// </summary>
    private static void Fence(Transform t, Vector3 from, Vector3 to, int spans)
    {
        var d = to - from;
        // Angle from +Z to the run, as the rails are long in Z. A run along +X, such as (7.2, 0,
        // 0), gives Atan2(7.2, 0) = 90 degrees.
        var yaw = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        // Inclusive, as n spans need n + 1 posts: 4 spans from x = -9 to -1.8 put posts at -9,
        // -7.2, -5.4, -3.6 and -1.8.
        for (var i = 0; i <= spans; i++)
            ModelKit.Prop(t, "FencePost", Mesh.Box, sPost, Vector3.Lerp(from, to, (float)i / spans) + new Vector3(0f, 0.6f, 0f),
                new Vector3(0.16f, 1.2f, 0.16f), new Vector3(0f, yaw, 0f));
        var mid = (from + to) * 0.5f;
        // Each rail is one box for the whole run, centred on its midpoint and as long as the run,
        // so its length does not depend on the number of spans.
        foreach (var h in (ReadOnlySpan<float>)[0.5f, 0.95f])
            ModelKit.Prop(t, "FenceRail", Mesh.Box, sWood, mid + new Vector3(0f, h, 0f), new Vector3(0.07f, 0.12f, d.Length()), new Vector3(0f, yaw, 0f));
    }

    /// <summary>What a well-kept pet has near: a hay bale and a water trough.</summary>
    private static void BuildProps(Transform t)
    {
        // The 90 degree roll lays the cylinder on its side, so its 0.4 radius is also the height
        // at which it rests on the ground.
        ModelKit.Prop(t, "HayBale", Mesh.Cylinder, sHay, new Vector3(-4.2f, 0.4f, -5.8f), new Vector3(0.8f, 0.9f, 0.8f), new Vector3(0f, 0f, 90f));
        ModelKit.Prop(t, "HayBale", Mesh.Cylinder, sHay, new Vector3(-5.3f, 0.4f, -5.2f), new Vector3(0.8f, 0.9f, 0.8f), new Vector3(0f, 60f, 90f));
        // Lies between the other two; its underside at 0.7 sinks 0.1 below their tops, so it looks
        // settled on them.
        ModelKit.Prop(t, "HayBale", Mesh.Cylinder, sHay, new Vector3(-4.8f, 1.1f, -5.5f), new Vector3(0.8f, 0.9f, 0.8f), new Vector3(0f, 30f, 90f));
        ModelKit.Prop(t, "Trough", Mesh.Box, sBark, new Vector3(-7.2f, 0.3f, -2.6f), new Vector3(0.7f, 0.6f, 1.8f), new Vector3(0f, 10f, 0f));
        ModelKit.Prop(t, "TroughWater", Mesh.Box, sWater, new Vector3(-7.2f, 0.58f, -2.6f), new Vector3(0.5f, 0.04f, 1.6f), new Vector3(0f, 10f, 0f));
    }

    private static void BuildBarn(Transform t, Vector3 at, float yaw)
    {
        // The parent carries position and yaw, so the parts below are laid out as if the barn
        // stood square at the origin.
        var barn = new SceneObject("Barn", t).Transform;
        barn.LocalPosition = at;
        barn.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        ModelKit.Prop(barn, "Walls", Mesh.Box, sBarn, new Vector3(0f, 1.8f, 0f), new Vector3(6f, 3.6f, 5f));
        // Each slab tilts down outwards. Half its length, 1.95, spans about 1.62 sideways at 34
        // degrees, so from a centre at 1.6 the slabs meet at the ridge and end near 3.22, a little
        // beyond the walls at 3.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            ModelKit.Prop(barn, "Roof", Mesh.Box, sRoof, new Vector3(side * 1.6f, 4.5f, 0f), new Vector3(3.9f, 0.25f, 5.6f), new Vector3(0f, 0f, -side * 34f));
        ModelKit.Prop(barn, "Gable", Mesh.Box, sBarn, new Vector3(0f, 4.1f, 0f), new Vector3(3.4f, 1.2f, 4.9f));
        ModelKit.Prop(barn, "Door", Mesh.Box, sTrim, new Vector3(0f, 1.3f, 2.52f), new Vector3(2.2f, 2.6f, 0.06f));
        // Lies 0.02 in front of the door panel and is 0.4 smaller both ways, which leaves a 0.2
        // trim border all round.
        ModelKit.Prop(barn, "DoorInner", Mesh.Box, sBarn, new Vector3(0f, 1.3f, 2.54f), new Vector3(1.8f, 2.2f, 0.06f));
        ModelKit.Prop(barn, "Loft", Mesh.Box, sTrim, new Vector3(0f, 4.1f, 2.52f), new Vector3(1.1f, 0.8f, 0.06f));
    }

    private static void BuildTrees(Transform t)
    {
        // Ground position, scale and kind of each tree. The smallest distance from the middle lane
        // is 2, in the last entry; a new tree needs at least that to keep the way to the start
        // open.
        ReadOnlySpan<(float X, float Z, float S, bool Pine)> trees =
        [
            (-11.5f, -4.5f, 1.1f, false), (-12f, 1.5f, 0.9f, true), (-5.5f, -12f, 1.2f, false), (-3.5f, -16f, 0.9f, true),
            (4f, -11f, 1f, false), (-19f, -8f, 1.4f, false), (-20f, -1f, 1.2f, true), (-8f, -24f, 1.3f, true),
            (5f, -20f, 1.3f, false), (-24f, -18f, 1.5f, false), (-15f, 6f, 1.1f, false), (-2f, -27f, 1.2f, false),
        ];
        foreach (var (x, z, s, pine) in trees)
        {
            var tree = new SceneObject(pine ? "Pine" : "Tree", t).Transform;
            tree.LocalPosition = new Vector3(x, 0f, z);
            // Scaling the parent scales the parts' offsets as well, and since its origin is on the
            // ground the trunk still stands there: at 1.5 it is 2.4 m tall.
            tree.LocalScale = new Vector3(s, s, s);
            ModelKit.Prop(tree, "Trunk", Mesh.Cylinder, sBark, new Vector3(0f, 0.8f, 0f), new Vector3(0.35f, 1.6f, 0.35f));
            if (pine)
            {
                ModelKit.Prop(tree, "Needles", Mesh.Cone, sPine, new Vector3(0f, 2.2f, 0f), new Vector3(2.2f, 2.4f, 2.2f));
                // Starts at 2.5, inside the lower cone that ends at 3.4, so the pine tapers in two
                // tiers without a gap.
                ModelKit.Prop(tree, "NeedlesTop", Mesh.Cone, sPine, new Vector3(0f, 3.4f, 0f), new Vector3(1.5f, 1.8f, 1.5f));
            }
            else
            {
                ModelKit.Prop(tree, "Crown", Mesh.Sphere, sLeaves, new Vector3(0f, 2.5f, 0f), new Vector3(2.4f, 2.2f, 2.4f));
                ModelKit.Prop(tree, "CrownTop", Mesh.Sphere, sLeavesLight, new Vector3(0.4f, 3.2f, 0.3f), new Vector3(1.5f, 1.4f, 1.5f));
            }
        }
    }

    private static void BuildHills(Transform t)
    {
        // Centre, width, height and whether the hill counts as far, which picks the paler
        // material. The height is that of the full sphere, not of what shows.
        ReadOnlySpan<(float X, float Z, float W, float H, bool Far)> hills =
        [
            (-30f, -40f, 36f, 10f, false), (0f, -48f, 40f, 12f, true), (-55f, -20f, 40f, 14f, true), (18f, -38f, 30f, 8f, false),
            (-45f, -55f, 50f, 18f, true),
        ];
        // Sinking the centre by 0.35 of the height leaves 0.15 of it above ground: a hill with H =
        // 10 is centred at -3.5 and peaks at 1.5 m. This gives a low, wide swell rather than a
        // ball.
        foreach (var (x, z, w, h, far) in hills)
            ModelKit.Prop(t, "Hill", Mesh.Sphere, far ? sHillFar : sHill, new Vector3(x, -h * 0.35f, z), new Vector3(w, h, w * 0.7f));
    }

    private static void BuildClouds(Transform t)
    {
        // Kept at z -35 and beyond and at least 14 m up, so they hang over the hills behind the
        // paddock.
        ReadOnlySpan<Vector3> clouds = [new(-20f, 16f, -50f), new(6f, 19f, -60f), new(-45f, 14f, -35f), new(-8f, 22f, -70f)];
        foreach (var c in clouds)
        {
            var cloud = new SceneObject("Cloud", t).Transform;
            cloud.LocalPosition = c;
            ModelKit.Prop(cloud, "Puff", Mesh.Sphere, sCloud, Vector3.Zero, new Vector3(9f, 3f, 4f));
            // The side puffs reach into the main one, which spans -4.5 to 4.5 in X, so the three
            // merge into one uneven cloud.
            ModelKit.Prop(cloud, "Puff", Mesh.Sphere, sCloud, new Vector3(3f, 1.2f, 0.5f), new Vector3(6f, 3.4f, 4f));
            ModelKit.Prop(cloud, "Puff", Mesh.Sphere, sCloud, new Vector3(-3.4f, 0.6f, 0f), new Vector3(5f, 2.6f, 3.6f));
        }
    }
}
