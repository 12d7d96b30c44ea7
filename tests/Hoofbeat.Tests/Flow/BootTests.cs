/*
 * Checks the start of the game: the loading scene, the wait before the game scene, and a load that
 * fails halfway. Each test boots its own GameFixture and steps it to the home screen.
 */
using Hoofbeat.Platform;
using Hoofbeat.Tests.Data;

namespace Hoofbeat.Tests.Flow;

public sealed class BootTests
{
    [Fact]
    public void Boot_sets_the_frame_rules_loads_the_data_and_enters_home_after_the_real_time_wait_even_at_time_scale_zero()
    {
        using var game = new GameFixture();
        // With game time frozen, only a wait on real time can end. The switch must fall between
        // 0.7 s and 0.85 s.
        game.Engine.Clock.TimeScale = 0f;

        game.Host.StepSeconds(0.7f);
        Assert.Equal(GameScenes.Loading, game.Engine.SceneName);
        Assert.True(GD.loaded);
        Assert.Equal((false, 60, true), (game.Host.App.VSync, game.Host.App.TargetFrameRate, game.Host.App.NeverSleep));

        game.Host.StepSeconds(0.15f);
        Assert.Equal(GameScenes.Game, game.Engine.SceneName);
        Assert.True(game.StepUntilHome(0.1f));
        Assert.NotNull(GameMgr.inst);
    }

    [Fact]
    public void A_failing_load_is_logged_and_the_game_still_reaches_home_with_what_was_read()
    {
        var store = new FailingStore("dtGems");
        store.Inner.SetInt("dtCoins", 4321);
        store.Inner.SetInt("dtLevel", 5);
        using var game = new GameFixture(store);

        Assert.True(game.StepUntilHome(1.5f));
        Assert.True(game.Log.Contains("loading game data"));
        // Coins were read before the failure, while gems and level keep their starting values of 3
        // and 1. The stored level must still be 5, so the failed load has not overwritten it.
        Assert.Equal((4321, 3, 1), (GD.dtCoins, GD.dtGems, GD.dtLevel));
        Assert.Equal(PrefValue.Of(5), store.Inner.Snapshot()["dtLevel"]);
    }
}
