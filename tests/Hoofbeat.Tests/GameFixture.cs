using Hoofbeat.Platform;

namespace Hoofbeat.Tests;

/// <summary>
/// Boots the real game on the headless host as a fresh process would: static game state reset, the
/// given preference store and random seed, the start scene (or a picture scene a host can start in)
/// loaded. Dispose it at the end of the test. Unless <c>tutorials</c> is set, the player has been through
/// the tutorials (as far as the store does not say otherwise), so no guide holds the screens.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public GameFixture(IPreferenceStore? store = null, int seed = 1, HeadlessApp? app = null, bool tutorials = false,
        string scene = GameEntry.StartScene)
    {
        ResetStatics();
        GD.dtTutorialedGame = GD.dtTutorialedHome = !tutorials;
        GameEntry.Register();
        Store = store ?? new MemoryPreferenceStore();
        Host = new HeadlessHost(Store, app, seed: seed);
        Host.Boot(scene);
    }

    public HeadlessHost Host { get; }
    public IPreferenceStore Store { get; }
    public MemoryLog Log => Host.Log;
    public Engine Engine => Host.Engine;

    /// <summary>Steps until the home screen is entered (boot included); false if it was not within the time.</summary>
    public bool StepUntilHome(float maxSeconds = 5f) => StepUntil(GameState.home, maxSeconds);

    public bool StepUntil(GameState state, float maxSeconds = 5f) =>
        Host.StepUntil(() => GameMgr.gameState == state && GameMgr.inst is not null, maxSeconds);

    /// <summary>The game as a new process over the same store would see it.</summary>
    public GameFixture Restart(int seed = 1, HeadlessApp? app = null, bool tutorials = false)
    {
        Dispose();
        return new GameFixture(Store, seed, app, tutorials);
    }

    /// <summary>Everything static that a new process would start without.</summary>
    public static void ResetStatics() => GameStatics.Reset();

    public void Dispose() => Host.Dispose();
}
