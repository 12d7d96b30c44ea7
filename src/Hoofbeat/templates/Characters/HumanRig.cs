/*
 * Builds a humanoid bone tree once, into the static Def, by chaining Bone calls that each give a
 * name, a parent and an offset from that parent. The spine goes in first, then one pass per side
 * hangs an arm from the chest and a leg from the pelvis. The side methods make the bone names for
 * Make and for callers alike, so a lookup by name matches the tree.
 */
using System.Numerics;

namespace Hoofbeat;

/// <summary>
/// The skeleton of the heroes and the chaser, standing with the arms down. Bone names spell the hand path
/// the game manager looks up ("Hero_root/Hero_pelvise/.../Hero_r_Hand/Hero_r_Fingers").
/// </summary>
public static class HumanRig
{
    public const string Root = "Hero_root";
    public const string Pelvis = "Hero_pelvise";
    public const string SpineA = "Hero_SpineA";
    public const string SpineB = "Hero_SpineB";
    public const string SpineC = "Hero_SpineC";
    public const string Chest = "Hero_Chest";
    public const string Neck = "Hero_Neck";
    public const string Head = "Hero_Head";
    public const float HipHeight = 0.5f;

    /// <summary>
    /// The char goes into the name unchecked and case counts: Make uses only 'l' and 'r', so 'L'
    /// gives a name that no bone in Def has.
    /// </summary>
    public static string RootShoulder(char side) => $"Hero_{side}_RootShoulder";
    public static string Shoulder(char side) => $"Hero_{side}_Shoulder";
    public static string UpperArm(char side) => $"Hero_{side}_UpperArm";
    public static string LowerArm(char side) => $"Hero_{side}_LowerArm";
    public static string Hand(char side) => $"Hero_{side}_Hand";
    public static string Fingers(char side) => $"Hero_{side}_Fingers";
    public static string Thigh(char side) => $"Hero_{side}_Thigh";
    public static string Calf(char side) => $"Hero_{side}_Calf";
    public static string Foot(char side) => $"Hero_{side}_Foot";

    public static readonly RigDef Def = Make();

    private static RigDef Make()
    {
        // Parents come before children and offsets add up the chain: the chest stands at 0.5 +
        // 0.06 + 0.07 + 0.07 + 0.08 = 0.78, the head at 0.93.
        var d = new RigDef()
            .Bone(Root, null, Vector3.Zero)
            .Bone(Pelvis, Root, new Vector3(0f, HipHeight, 0f))
            .Bone(SpineA, Pelvis, new Vector3(0f, 0.06f, 0f))
            .Bone(SpineB, SpineA, new Vector3(0f, 0.07f, 0f))
            .Bone(SpineC, SpineB, new Vector3(0f, 0.07f, 0f))
            .Bone(Chest, SpineC, new Vector3(0f, 0.08f, 0f))
            .Bone(Neck, Chest, new Vector3(0f, 0.1f, 0f))
            .Bone(Head, Neck, new Vector3(0f, 0.05f, 0f));
        foreach (var side in new[] { 'l', 'r' })
        {
            var x = side == 'l' ? -1f : 1f;
            // The leg drops 0.03 + 0.22 + 0.21 = 0.46, so with HipHeight at 0.5 the foot bone sits
            // 0.04 above the root. Changing a leg length moves the feet unless HipHeight follows.
            d.Bone(RootShoulder(side), Chest, new Vector3(x * 0.05f, 0.06f, 0f))
                .Bone(Shoulder(side), RootShoulder(side), new Vector3(x * 0.09f, 0f, 0f))
                .Bone(UpperArm(side), Shoulder(side), new Vector3(x * 0.02f, 0f, 0f))
                .Bone(LowerArm(side), UpperArm(side), new Vector3(0f, -0.19f, 0f))
                .Bone(Hand(side), LowerArm(side), new Vector3(0f, -0.17f, 0f))
                .Bone(Fingers(side), Hand(side), new Vector3(0f, -0.06f, 0f))
                .Bone(Thigh(side), Pelvis, new Vector3(x * 0.085f, -0.03f, 0f))
                .Bone(Calf(side), Thigh(side), new Vector3(0f, -0.22f, 0f))
                .Bone(Foot(side), Calf(side), new Vector3(0f, -0.21f, 0f));
        }
        return d.Moving(Root, Pelvis);
    }
}
