/*
 * Holds the pony's bone names, limb lengths and rest positions as one RigDef, which PetModel
 * builds into transforms. Each offset is relative to the parent bone, with +z towards the head and
 * negative x on the left. The names also form the bone paths that RigDef.PathOf returns, so
 * renaming one changes the path of everything below it.
 */
using System.Numerics;

namespace Hoofbeat;

/// <summary>The mount's skeleton: body, neck, head, ears, a two-piece tail and four two-piece legs.</summary>
public static class PetRig
{
    public const string Root = "Pet_root";
    public const string Body = "Pet_body";
    public const string Saddle = "Pet_pelvise";
    public const string Neck = "Pet_neck";
    public const string Head = "Pet_head";
    public const string EarL = "Pet_ear_l";
    public const string EarR = "Pet_ear_r";
    public const string Tail = "Pet_tail";
    public const string Tail2 = "Pet_tail2";
    public const string LegFL = "Pet_leg_fl";
    public const string LegFL2 = "Pet_leg_fl2";
    public const string LegFR = "Pet_leg_fr";
    public const string LegFR2 = "Pet_leg_fr2";
    public const string LegBL = "Pet_leg_bl";
    public const string LegBL2 = "Pet_leg_bl2";
    public const string LegBR = "Pet_leg_br";
    public const string LegBR2 = "Pet_leg_br2";

    /// <summary>
    /// Leg lengths and body height depend on each other: 0.08 + 0.36 + 0.32 in front and 0.05 +
    /// 0.38 + 0.33 behind both come to 0.76, so each lower leg ends 0.06 above the root. Changing
    /// one value alone lifts or sinks those hooves.
    /// </summary>
    public const float BodyHeight = 0.82f;
    public const float FrontUpper = 0.36f;
    public const float FrontLower = 0.32f;
    public const float BackUpper = 0.38f;
    public const float BackLower = 0.33f;

    /// <summary>
    /// A parent must be listed before its children, because RigDef.Build looks it up among the
    /// bones already made and throws if it is missing. Root and Body are marked as moving, the
    /// bones whose position clips drive.
    /// </summary>
    public static readonly RigDef Def = new RigDef()
        .Bone(Root, null, Vector3.Zero)
        .Bone(Body, Root, new Vector3(0f, BodyHeight, 0f))
        .Bone(Saddle, Body, new Vector3(0f, 0.27f, -0.04f))
        .Bone(Neck, Body, new Vector3(0f, 0.16f, 0.5f))
        .Bone(Head, Neck, new Vector3(0f, 0.42f, 0.2f))
        .Bone(EarL, Head, new Vector3(-0.08f, 0.15f, -0.02f))
        .Bone(EarR, Head, new Vector3(0.08f, 0.15f, -0.02f))
        .Bone(Tail, Body, new Vector3(0f, 0.14f, -0.6f))
        .Bone(Tail2, Tail, new Vector3(0f, -0.12f, -0.2f))
        .Bone(LegFL, Body, new Vector3(-0.15f, -0.08f, 0.4f))
        .Bone(LegFL2, LegFL, new Vector3(0f, -FrontUpper, 0f))
        .Bone(LegFR, Body, new Vector3(0.15f, -0.08f, 0.4f))
        .Bone(LegFR2, LegFR, new Vector3(0f, -FrontUpper, 0f))
        .Bone(LegBL, Body, new Vector3(-0.15f, -0.05f, -0.38f))
        .Bone(LegBL2, LegBL, new Vector3(0f, -BackUpper, 0f))
        .Bone(LegBR, Body, new Vector3(0.15f, -0.05f, -0.38f))
        .Bone(LegBR2, LegBR, new Vector3(0f, -BackUpper, 0f))
        .Moving(Root, Body);
}
