/*
 * Compares the home screen after a replay with the home screen after an ordinary run. HomeScene
 * turns the riders, positions, animations, camera, game state and time scale into one string, so a
 * single equality covers them and a failure shows both scenes. Each case plays a run, takes the
 * snapshot, watches that run's record for a while, leaves by key or by buttons, and takes the
 * snapshot again.
 */
using System.Numerics;
using Hoofbeat.Platform;
using Hoofbeat.Tests.EndToEnd;

namespace Hoofbeat.Tests.Replay;

/// <summary>Leaving a replay, however, sets the home screen as coming home from a run does.</summary>
public sealed class LeaveReplayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each starts from a fresh game with the same
    /// seed.
    /// </summary>
    private readonly GameFixture mGame = new(seed: 11);

    public void Dispose() => mGame.Dispose();

    private HeadlessHost Host => mGame.Host;

    /// <summary>Who rides, where the hero, the pet and the camera are at home and what they play.</summary>
    private static string HomeScene()
    {
        var hero = Need.HeroTr;
        var pet = Need.RunnerTr;
        // The weight must be over one half, so a clip that is nearly faded out, or barely faded
        // in, does not enter the snapshot.
        static string Playing(global::Hoofbeat.Platform.Animation? a) => a is null ? "-" : string.Join(",", a.States.Where(s => s.Enabled && s.Weight > 0.5f).Select(s => s.Name));
        var cam = Need.Manager._MainCam!.Transform;
        // The hero's idle at home is picked at random.
        var idle = Playing(hero.Owner.GetComponent<global::Hoofbeat.Platform.Animation>()).Contains("Slogan", StringComparison.Ordinal);
        return $"hero {Need.Hero.Name} under {hero.Parent?.Name} at {Round(hero.Position)}, idle with the sign {idle}; " +
            $"pet at {Round(pet.Position)} playing {Playing(pet.Owner.GetComponent<global::Hoofbeat.Platform.Animation>())}; camera at {Round(cam.Position)}; state {GameMgr.gameState} scale {Time.TimeScale}";
    }

    /// <summary>
    /// Two decimals keep tiny float differences from failing the string comparison.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));

    [Theory]
    [InlineData("escape", 1f)]
    [InlineData("escape", 4f)]
    [InlineData("escape", 9f)]
    [InlineData("speeds, pause, home", 0.5f)]
    [InlineData("speeds, pause, home", 3f)]
    [InlineData("speeds, pause, home", 9f)]
    [InlineData("other hero, escape", 2f)]
    [InlineData("other hero, speeds, pause, home", 9f)]
    public void Leaving_a_replay_sets_the_home_scene_as_a_run_does(string how, float after)
    {
        Assert.True(mGame.StepUntilHome());
        var pilot = new Autopilot(mGame);
        Assert.True(pilot.PlayRuns(1, 600f));
        // The same four seconds pass before the later snapshots, so the scenes are compared
        // equally long after coming home.
        Host.StepSeconds(4f);
        var afterRun = HomeScene();
        if (how.StartsWith("other hero", StringComparison.Ordinal))
        {
            // The record's rider comes in for the replay and goes again after it.
            GD.dtHeroInfos[1].bought[0] = true;
            GD.dtHeroIdx = 1;
            Need.Manager.UpdateCharacter();
            Host.StepSeconds(4f);
            // The snapshot names the hero, so the one taken before the change would no longer
            // match.
            afterRun = HomeScene();
        }

        Need.Tape.Watch(Need.Tape.Book.Last!);
        Assert.True(Host.StepUntil(() => RunTape.Watching, 3f));
        Host.StepSeconds(after);
        if (how.EndsWith("escape", StringComparison.Ordinal)) Host.PressKey(Key.Escape);
        else
        {
            // The order matters: the replay is sped up twice, then paused, and left from there. A
            // speed or a pause that outlived it would show in the snapshot's time scale.
            foreach (var button in (ReadOnlySpan<string>)["btnWatch2x", "btnWatch4x", "btnWatchPause", "btnWatchHome"])
            {
                Assert.True(Host.Click(button), button);
                Host.StepSeconds(0.5f);
            }
        }
        Assert.True(mGame.StepUntilHome());
        Host.StepSeconds(4f);

        Assert.Equal(afterRun, HomeScene());
    }
}
