/*
 * Checks on screen that no stunt lifts the rider into the multiplier badge. Each case sets a
 * screen size, starts a run, makes the chosen stunt with two quick ups, and follows the head,
 * hands and feet frame by frame until the stunt jump ends. The highest point seen is then compared
 * with the badge's lower edge, both in pixels from the top.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Run;

public sealed class StuntHeightTests : RunFixture
{
    /// <summary>
    /// Pairs each stunt with two widths; at 16:9 they give screens of 1280 by 720 and 960 by 540.
    /// </summary>
    public static TheoryData<int, int> Cases()
    {
        var data = new TheoryData<int, int>();
        for (var s = 0; s < HeroClips.StuntCount; s++)
        {
            data.Add(s, 1280);
            data.Add(s, 960);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_stunt_keeps_the_rider_below_the_multiplier_badge(int stunt, int width)
    {
        var height = width * 9 / 16;
        Game.Engine.SetScreenSize(width, height);
        StartRun();
        StepGame(7.5f);
        var badge = ScreenRect(Avt.Transform.FindDeep("frmMultiplier")!);
        // Emptying the slots first leaves the tested stunt as the one the second up can pick.
        Array.Fill(GD.dtStuntIdxs, -1);
        GD.dtStuntIdxs[0] = stunt;
        Need.Manager.OnInputGame(InputKind.up);
        StepGame(0.1f);
        Need.Manager.OnInputGame(InputKind.up);
        Assert.True(Need.Hero.GetComponent<Hoofbeat.Platform.Animation>()!.IsPlaying("heroStunt" + stunt));

        var hero = Need.HeroTr;
        // The hat reaches about 30 cm above the head bone.
        (Transform Bone, float Above)[] tops =
        [
            (hero.Find(HumanRig.Def.PathOf(HumanRig.Head))!, 0.3f), (hero.Find(HumanRig.Def.PathOf(HumanRig.Fingers('l')))!, 0f),
            (hero.Find(HumanRig.Def.PathOf(HumanRig.Fingers('r')))!, 0f), (hero.Find(HumanRig.Def.PathOf(HumanRig.Foot('l')))!, 0f),
            (hero.Find(HumanRig.Def.PathOf(HumanRig.Foot('r')))!, 0f),
        ];
        // Smallest distance from the top edge so far, so a lower number means a higher rider.
        var highest = float.MaxValue;
        var end = Time.GameTime + MD.jumpSkillTm;
        while (Time.GameTime < end)
        {
            Step();
            foreach (var (bone, above) in tops)
                highest = MathF.Min(highest, height - Camera.Main!.WorldToScreenPoint(bone.Position + new Vector3(0f, above, 0f)).Y);
        }
        // A death would cut the stunt short and let the height check pass without a full jump.
        Assert.False(GD.dead);
        Assert.True(highest > badge.YMax, $"the rider reaches {highest:F0} px from the top, the badge ends at {badge.YMax:F0} px");
    }
}
