/*
 * Starts the game on the home scene of each listed condition and checks that, three frames after
 * home is reached, the pet already plays that condition's own idle animation; on failure the
 * message lists the enabled animation states.
 */
using Anim = Hoofbeat.Platform.Animation;

namespace Hoofbeat.Tests.Home;

public sealed class HomeShotSceneTests
{
    [Theory]
    [InlineData(HomeShotScenes.Shot.good, "petStandIdle")]
    [InlineData(HomeShotScenes.Shot.normal, "petSitIdle")]
    [InlineData(HomeShotScenes.Shot.bad, "petLieIdle")]
    public void Each_condition_scene_shows_its_own_pose_at_once(HomeShotScenes.Shot shot, string idle)
    {
        using var game = new GameFixture(scene: HomeShotScenes.SceneName(shot));
        Assert.True(game.StepUntilHome());
        game.Host.Step(3);
        var pet = Need.RunnerTr.Owner.GetComponent<Anim>()!;
        Assert.True(pet.IsPlaying(idle), $"{shot} shows {string.Join(",", pet.States.Where(s => s.Enabled).Select(s => s.Name))}");
    }
}
