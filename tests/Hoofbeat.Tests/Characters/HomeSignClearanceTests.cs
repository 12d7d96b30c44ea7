/*
 * Steps a game to the home screen, then poses every hero in every outfit at evenly spaced moments
 * of the home clips and measures the gap to the pole in pixels. Wear and Pose change the shared
 * game state and step the host, so they must run before PoleClearancePixels reads the transforms.
 * That method projects the pole to a segment and the head's parts to convex hulls, and ScreenHull
 * gives the distance between them. The smallest gap is kept with the pose that gave it, so a
 * failure names the worst case.
 */
using System.Numerics;
using Hoofbeat.Platform;
using Anim = Hoofbeat.Platform.Animation;

namespace Hoofbeat.Tests.Characters;

/// <summary>
/// On the home screen the sign's pole must never be drawn over the hero's head or hat: checked on screen,
/// through the home camera, for every hero and outfit over every clip the hero plays at home.
/// </summary>
public sealed class HomeSignClearanceTests : IDisposable
{
    /// <summary>
    /// Counts intervals, not poses: the loop includes both ends, so a clip is measured at 25
    /// moments, from 0 through 1/24 to 1.
    /// </summary>
    private const int Samples = 24;
    private static readonly string[] HomeClips =
        [Clips.Hero.IdleSlogan, .. Clips.Hero.RestSlogans, Clips.Hero.StrokeSlogan];

    private readonly GameFixture mGame = new();

    public HomeSignClearanceTests() => Assert.True(mGame.StepUntilHome());

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void The_pole_stays_clear_of_every_head_and_hat_in_every_home_clip()
    {
        var worst = (Clear: float.MaxValue, Where: "");
        for (var hero = 0; hero < MD.avatar.Length; hero++)
        for (var outfit = 0; outfit < MD.avatar[hero].clothes.Length; outfit++)
        {
            Wear(hero, outfit);
            foreach (var clip in HomeClips)
            for (var i = 0; i <= Samples; i++)
            {
                var u = i / (float)Samples;
                Pose(clip, u);
                var clear = PoleClearancePixels();
                if (clear < worst.Clear) worst = (clear, $"hero {hero} outfit {outfit} {clip} at {u:0.00}");
            }
        }
        Assert.True(worst.Clear >= 2f, $"the pole comes within {worst.Clear:0.0} px of the head or hat ({worst.Where})");
    }

    /// <summary>
    /// Both indexes are set before UpdateCharacter, so that it works from the new pair.
    /// </summary>
    private void Wear(int hero, int outfit)
    {
        GD.dtHeroIdx = hero;
        GD.dtHeroInfos[hero].clothIdx = outfit;
        GameMgr.inst!.UpdateCharacter();
        mGame.Host.Step(2);
    }

    private void Pose(string clip, float u)
    {
        var anim = GameMgr.hero!.GetComponent<Anim>()!;
        anim.Play(clip);
        var state = anim[clip]!;
        state.NormalizedTime = u;
        // Speed 0 holds the clip at u, so the step that applies the pose does not also move it on.
        state.Speed = 0f;
        mGame.Host.Step();
    }

    /// <summary>Pixels between the pole's drawn edge and the outline of the head with all it wears.</summary>
    private static float PoleClearancePixels()
    {
        var cam = Camera.Main!;
        var sign = GameMgr.inst!._Slogan!;
        var a = cam.WorldToScreenPoint(sign.TransformPoint(SloganModel.PoleFoot));
        var b = cam.WorldToScreenPoint(sign.TransformPoint(SloganModel.PoleShownTop));
        // Perspective turns a world size into pixels by height / (2 * tan(fov / 2) * depth). The
        // nearer end of the pole gives the depth, because the pole looks thickest there. For
        // example, thickness 0.1 at depth 5 with a 90 degree view 1000 pixels high gives 0.05 *
        // 1000 / 10 = 5 px.
        var halfWidth = SloganModel.PoleThickness * 0.5f * Screen.Height
            / (2f * MathF.Tan(cam.FieldOfView * MathUtil.Deg2Rad * 0.5f) * MathF.Min(a.Z, b.Z));
        var head = GameMgr.heroTr!.Find(HumanRig.Def.PathOf(HumanRig.Head))!;
        var skin = GameMgr.hero!.GetComponentsInChildren<SkinnedMeshRenderer>().Single();
        var clear = float.MaxValue;
        foreach (var part in skin.Parts)
        {
            // Keeps the head and whatever hangs below it in the hierarchy; the rest of the body
            // may pass behind the pole freely.
            if (part.Transform != head && !part.Transform.IsChildOf(head)) continue;
            var hull = ScreenHull.Of(Outline(part).Select(p => Flat(cam.WorldToScreenPoint(part.Transform.TransformPoint(p)))));
            clear = MathF.Min(clear, ScreenHull.Distance(hull, Flat(a), Flat(b)) - halfWidth);
        }
        return clear;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    /// <summary>Points on a part's surface (unit primitives) whose hull is its outline from any side.</summary>
    private static IEnumerable<Vector3> Outline(MeshRenderer part)
    {
        var mesh = part.Mesh!;
        if (mesh.Shape == MeshShape.Custom) return mesh.Vertices;
        if (mesh.Shape == MeshShape.Box)
            return from x in new[] { -0.5f, 0.5f } from y in new[] { -0.5f, 0.5f } from z in new[] { -0.5f, 0.5f } select new Vector3(x, y, z);
        // Goes round the Y axis in 24 steps of 15 degrees. A sphere gets 13 points from top to
        // bottom at each step, a cone its base rim and tip, and other shapes the rims of a
        // cylinder. The cone's tip comes up 24 times, and ScreenHull.Of drops the repeats.
        return Enumerable.Range(0, 24).SelectMany(k =>
        {
            var (s, c) = MathF.SinCos(MathF.Tau * k / 24f);
            return mesh.Shape switch
            {
                MeshShape.Sphere => Enumerable.Range(0, 13).Select(j => MathF.PI * j / 12f)
                    .Select(p => 0.5f * new Vector3(s * MathF.Sin(p), MathF.Cos(p), c * MathF.Sin(p))),
                MeshShape.Cone => [new Vector3(0.5f * s, -0.5f, 0.5f * c), new Vector3(0f, 0.5f, 0f)],
                _ => [new Vector3(0.5f * s, -0.5f, 0.5f * c), new Vector3(0.5f * s, 0.5f, 0.5f * c)],
            };
        });
    }
}
