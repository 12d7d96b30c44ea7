/*
 * Steps the whole game to the home screen, sends the runner an eat input and follows the two
 * effects by object name from their appearance at the pet to their removal within three seconds.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Effects;

public sealed class HomeFeedingTests : IDisposable
{
    private readonly GameFixture mGame = new();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void Feeding_on_the_home_screen_plays_both_effects_at_the_pet_and_they_go_again()
    {
        Assert.True(mGame.StepUntilHome());
        var runner = Need.RunnerTr;
        Need.Runner.OnInputHome(InputHomeKind.eat);
        mGame.Host.Step();

        var feed = SceneObject.Find("ptcFeed");
        var hpUp = SceneObject.Find("ptcHpUp");
        Assert.NotNull(feed);
        Assert.NotNull(hpUp);
        Assert.Equal(runner.Position + EffectModels.MouthOffset, feed.Transform.Position);
        Assert.Equal(runner.Position, hpUp.Transform.Position);
        // Filtered to prefab and texture messages, so unrelated errors do not fail this test.
        Assert.DoesNotContain(mGame.Log.Errors, e => e.Contains("Prefabs/Particle") || e.Contains("Textures/"));

        mGame.Host.StepSeconds(3f);
        Assert.True(feed.IsDestroyed);
        Assert.True(hpUp.IsDestroyed);
    }
}
