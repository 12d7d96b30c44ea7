/*
 * Plays actions on the pet and the rider through real game frames and checks which clips run, and
 * at what time, weight and speed. The constructor steps to the home screen, so a test can use
 * PlayerHomeAni at once but must call EnterRun before it uses PlayerGameAni. Both of these and the
 * pet's Animation sit on the runner object, while the hero has an Animation of its own. Health,
 * speed and equipped stunts are static fields of GD, which the tests write directly.
 */
using Hoofbeat.Platform;
using Anim = Hoofbeat.Platform.Animation;

namespace Hoofbeat.Tests.Characters;

public sealed class PlayerAniTests : IDisposable
{
    private readonly GameFixture mGame = new();

    public PlayerAniTests() => Assert.True(mGame.StepUntilHome());

    public void Dispose() => mGame.Dispose();

    private HeadlessHost Host => mGame.Host;
    private static SceneObject Runner => Need.RunnerTr.Owner;
    private static PlayerGameAni GameAni => Runner.GetComponent<PlayerGameAni>()!;
    private static PlayerHomeAni HomeAni => Runner.GetComponent<PlayerHomeAni>()!;
    private static Anim Pet => Runner.GetComponent<Anim>()!;
    private static Anim Hero => Need.Hero.GetComponent<Anim>()!;

    /// <summary>
    /// Sets the state directly instead of pressing play; the two frames let the components notice
    /// it before the first action.
    /// </summary>
    private void EnterRun()
    {
        GameMgr.gameState = GameState.play;
        Host.Step(2);
    }

    /// <summary>
    /// Health is kept in whole points, so the fraction is rounded: 0.3 of a target of 150 would be
    /// 45.
    /// </summary>
    private void SetHealth(float fraction) => GD.dtPetHp = (int)MathF.Round(GD.targetHp * fraction);

    [Fact]
    public void A_land_while_the_pet_rolls_plays_nothing_but_becomes_the_current_action()
    {
        EnterRun();
        GameAni.DoAction(ActionKind.lower);
        Host.Step(10);
        GameAni.DoAction(ActionKind.land);
        Assert.True(Pet.IsPlaying("petLower"));
        Assert.False(Pet.IsPlaying("petLand"));
        Assert.False(Hero.IsPlaying("heroLand"));
        Assert.Equal(ActionKind.land, GameAni.CurrentAction);
    }

    [Fact]
    public void A_good_stunt_plays_the_equipped_stunt_from_where_the_jump_had_got_to()
    {
        EnterRun();
        GD.dtStuntIdxs[1] = 4;
        GameAni.DoAction(ActionKind.jump);
        Host.StepSeconds(0.25f);
        var jumpTime = Hero["heroJump"]!.Time;
        GameAni.DoAction(ActionKind.stuntGood);
        Assert.True(Hero.IsPlaying("heroStunt4"));
        // No frame is stepped between reading the jump's time and this check, so the two times
        // must be exactly equal.
        Assert.Equal(jumpTime, Hero["heroStunt4"]!.Time);
        Assert.True(Pet.IsPlaying("petJumpSkill"));
        Assert.Equal(1f, Pet["petJumpSkill"]!.Weight);
        Assert.Equal(MD.stunt[4].cheer, GD.newCheers);
    }

    /// <summary>
    /// The slots hold the normal, good and high stunt in that order, with -1 for empty. High on {
    /// 1, 5, -1 } falls to slot 1 and shows 5; good on { 2, -1, 9 } falls to slot 0 and shows 2,
    /// not the 9 above it. Normal on { -1, -1, 10 } has nothing at or below it, so the stunt of the
    /// high slot shows.
    /// </summary>
    [Theory]
    [InlineData(ActionKind.stuntHight, new[] { 1, 5, -1 }, 5)] // high slot empty: the good slot's stunt shows
    [InlineData(ActionKind.stuntGood, new[] { 2, -1, 9 }, 2)]
    [InlineData(ActionKind.stuntNormal, new[] { -1, -1, 10 }, 10)]
    public void A_grade_whose_slot_is_empty_shows_the_nearest_lower_equipped_stunt(ActionKind grade, int[] slots, int shown)
    {
        EnterRun();
        slots.CopyTo(GD.dtStuntIdxs, 0);
        GameAni.DoAction(ActionKind.jump);
        Host.Step(12);
        GameAni.DoAction(grade);
        Assert.True(Hero.IsPlaying("heroStunt" + shown));
    }

    [Fact]
    public void The_gallop_speeds_up_with_the_run_and_the_rider_keeps_in_step()
    {
        EnterRun();
        GameAni.DoAction(ActionKind.run);
        GD.speed = MD.maxSpeed;
        Host.Step(7);
        Assert.Equal(1.2875f, Pet["petRun"]!.Speed, 4);
        Host.Step();
        Assert.Equal(Pet["petRun"]!.NormalizedTime, Hero["heroRun"]!.NormalizedTime, 2);
        Assert.True(GameAni._SndRun!.IsPlaying);
        // The expected pitch comes to 0.9 + 0.3125 = 1.2125.
        Assert.Equal(0.9f + 1.25f * 0.25f, GameAni._SndRun.Pitch, 3);
    }

    [Fact]
    public void The_three_flourishes_come_with_their_chances()
    {
        // The fixed seed makes the counts repeatable. Over 40000 draws a share strays by about
        // 0.0024, so the tolerance of 0.012 is some five deviations wide. The three chances add up
        // to 1.
        Rand.Seed(7);
        var counts = new int[3];
        const int n = 40000;
        for (var i = 0; i < n; i++) counts[PlayerGameAni.PickFlourish()]++;
        Assert.Equal(0.35, counts[0] / (double)n, 0.012);
        Assert.Equal(0.2925, counts[1] / (double)n, 0.012);
        Assert.Equal(0.3575, counts[2] / (double)n, 0.012);
    }

    [Fact]
    public void At_30_percent_health_the_pet_sits_and_scores_0_7_and_at_10_percent_lies_down_once_its_clip_ends()
    {
        SetHealth(0.3f);
        Host.Step();
        Assert.Equal(MD.petConditionNormal, GD.petCondition);
        Assert.Equal(0.7f, GD.petMultiplier);
        Assert.True(Host.StepUntil(() => Pet.IsPlaying("petSitIdle"), 10f));

        SetHealth(0.1f);
        Host.Step();
        Assert.Equal(0.4f, GD.petMultiplier);
        // The lower multiplier counts after one frame, but the sitting clip is not cut short:
        // lying down waits for its end.
        Assert.True(Pet.IsPlaying("petSitIdle"));
        Assert.False(Pet.IsPlaying("petLie"));
        var sitLeft = Pet["petSitIdle"]!.Length - Pet["petSitIdle"]!.Time;
        Assert.True(Host.StepUntil(() => Pet.IsPlaying("petLie"), 10f));
        Assert.True(Time.GameTime >= sitLeft - 0.1f);
        Assert.True(Host.StepUntil(() => Pet.IsPlaying("petLieIdle"), 5f));
    }

    [Fact]
    public void Stroking_twice_quickly_plays_one_stroke()
    {
        Host.Step(5);
        HomeAni.DoAction(ActionKind.petNeck);
        // Either of the two neck strokes may have been picked, so the test follows whichever is
        // playing.
        var stroke = Pet.IsPlaying("petStrokeNeck1") ? Pet["petStrokeNeck1"]! : Pet["petStrokeNeck2"]!;
        Assert.True(stroke.Enabled);
        Host.StepSeconds(0.2f);
        var time = stroke.Time;
        HomeAni.DoAction(ActionKind.petBody);
        // No frame passes between the two readings, so a changed time could only mean that the
        // second stroke restarted the clip.
        Assert.Equal(time, stroke.Time);
        Assert.False(Pet.IsPlaying("petStrokeBody1") || Pet.IsPlaying("petStrokeBody2"));
        Assert.Equal(ActionKind.petNeck, HomeAni.CurrentAction);
    }

    [Fact]
    public void At_home_the_hero_stands_by_the_pet_holding_the_sign()
    {
        Host.Step(3);
        var player = Need.Runner;
        Assert.Same(player._PetRoot, Need.HeroTr.Parent);
        Assert.Same(HomeAni._Hand, Need.Manager._Slogan!.Parent);
        Assert.True(Hero.IsPlayingAny);
    }
}
