/*
 * Checks the game manager in a booted game: switching screens, music, where the hero hangs, input
 * during the tutorial and the outfit shown. The constructor steps the fixture to the home screen,
 * so each test starts there with tutorials on. Tests then call the manager directly and step the
 * host wherever a result only appears after a frame.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Flow;

public sealed class GameMgrTests : IDisposable
{
    private readonly GameFixture mGame = new(tutorials: true);

    public GameMgrTests() => Assert.True(mGame.StepUntilHome());

    public void Dispose() => mGame.Dispose();

    private static GameMgr Mgr => Need.Manager;

    [Fact]
    public void Switching_screens_sets_the_state_and_the_tutorial_course()
    {
        Mgr.GoAvtGame();
        Assert.Equal(GameState.play, GameMgr.gameState);
        Assert.True(Mgr._TutObl!.ActiveSelf);
        mGame.Host.Step();

        Mgr.GoAvtHome();
        GD.dtTutorialedGame = true;
        Mgr.GoAvtGame();
        Assert.False(Mgr._TutObl.ActiveSelf);
        mGame.Host.Step();
        Assert.Equal(GameState.play, GameMgr.gameState);
    }

    [Fact]
    public void The_music_follows_the_volume_setting_and_restarts_when_it_ends()
    {
        var bgm = Mgr._BgmGame!;
        bgm.Clip = new AudioClip("tune", new float[22050], 44100);
        GD.dtBgmVolum = 0.3f;
        mGame.Host.Step();
        Assert.Equal(0.3f, bgm.Volume);
        Assert.True(bgm.IsPlaying);

        // The half-second clip does not loop: still playing 0.75 s later means it started again.
        mGame.Host.StepSeconds(0.75f);
        Assert.True(bgm.IsPlaying);
        // 0.75 s is one whole 0.5 s clip and about 0.25 s of the next; the range leaves 0.15 s
        // either way for frame timing.
        Assert.InRange(bgm.Time, 0.1f, 0.4f);
    }

    [Fact]
    public void The_hero_rides_on_the_pet_root_of_the_runner()
    {
        Assert.NotNull(GameMgr.player);
        Assert.Same(Need.Runner._PetRoot, Need.HeroTr.Parent);
        Assert.Same(GameMgr.playerTr, Need.Runner.Transform);
    }

    [Fact]
    public void Run_input_reaches_the_hero_only_after_the_run_tutorial()
    {
        GameMgr.gameState = GameState.play;
        mGame.Host.Step();
        Need.Runner.StartRun();

        // The run tutorial is not yet marked done, so this input must be dropped; the same call
        // after the flag is set starts the roll.
        Mgr.OnInputGame(InputKind.down);
        Assert.False(Need.Runner.isRolling);

        GD.dtTutorialedGame = true;
        Mgr.OnInputGame(InputKind.down);
        Assert.True(Need.Runner.isRolling);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 5)]
    [InlineData(2, 2)]
    public void The_hero_model_wears_only_the_saved_outfit(int heroIdx, int clothIdx)
    {
        // The template has to be registered before UpdateCharacter asks for the model.
        EnsureHeroTemplate(heroIdx);
        GD.dtHeroIdx = heroIdx;
        GD.dtHeroInfos[heroIdx].clothIdx = clothIdx;
        var old = GameMgr.hero;

        Mgr.UpdateCharacter();
        mGame.Host.Step();

        // The local is never reassigned, so this holds only if there was no hero before, or if ==
        // treats a destroyed object as null.
        Assert.True(old == null);
        var model = Need.HeroTr;
        var clothes = MD.avatar[heroIdx].clothes.Length;
        // Child i of the model is outfit i, so with clothIdx 5 only child 5 may be active.
        for (var i = 0; i < clothes; i++) Assert.Equal(i == clothIdx, model.GetChild(i).Owner.ActiveSelf);
    }

    /// <summary>Until the character models exist, a bare model with one child per outfit stands in.</summary>
    private static void EnsureHeroTemplate(int heroIdx)
    {
        var path = GameMgr.HeroPathPrefix + heroIdx;
        // A model that is already registered is kept.
        if (Resources.Exists(path)) return;
        Resources.Register(path, () =>
        {
            var root = new SceneObject("Hero");
            // Creation order sets the child index, which the test relies on to match outfits.
            for (var i = 0; i < MD.avatar[heroIdx].clothes.Length; i++) new SceneObject("cloth" + i, root.Transform);
            return root;
        });
    }
}
