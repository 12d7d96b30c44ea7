using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The two scenes: the start scene with the boot, and the game scene with the managers and rigs that
/// live as long as the app. Each subsystem adds its scene objects in <see cref="BuildGame"/>.
/// </summary>
public static class GameScenes
{
    public const string Loading = GameEntry.StartScene;
    public const string Game = "scnGame";
    public const string MusicPath = "Music/bgmGame";

    public static void Register()
    {
        Scenes.Register(Loading, BuildLoading);
        Scenes.Register(Game, BuildGame);
    }

    private static void BuildLoading() => new SceneObject("AvtLoading").AddComponent<AvtLoading>();

    /// <summary>Awakes run once the whole scene is built, so every reference set here is in place by then.</summary>
    private static void BuildGame()
    {
        var mgr = new SceneObject("GameMgr").AddComponent<GameMgr>();
        UIRoot.Create();
        mgr._MainCam = BuildMainCamera();
        PlayerRig.Build(mgr);
        RoadBuilder.Build();
        RecordMarkerModels.Build();
        GhostModel.Build();
        mgr._InputHome = new SceneObject("InputHome").AddComponent<InputHome>().Owner;
        mgr._BgmGame = BuildMusic(mgr.Owner);
        // A run's busiest moment (the magnet pulling a spring's coin lines) plays about this many sounds at once.
        OneShotVoices.Prepare(16);
        mgr._Slogan = (Resources.Instantiate(CharacterTemplates.SloganPath) ?? new SceneObject("Slogan")).Transform;
        mgr._PetTx = PetSkins.All;
        mgr._TutObl = TutCourse.Build(mgr.Owner).Owner;
        new SceneObject("PlayerEventMgr").AddComponent<PlayerEventMgr>();
        new SceneObject("DlgMgr").AddComponent<DlgMgr>();
        new SceneObject("AccessApplier").AddComponent<AccessApplier>();
        new SceneObject("SoundMute").AddComponent<SoundMute>();
        HomeScenery.Build();
    }

    private static Camera BuildMainCamera()
    {
        var cam = new SceneObject("Main Camera").AddComponent<Camera>();
        cam.IsMain = true;
        // Models shown inside dialogs live in UI space; the UI pass draws them.
        cam.CullingMask = ~(1 << UIRoot.Layer);
        return cam;
    }

    private static AudioSource BuildMusic(SceneObject owner)
    {
        var bgm = new SceneObject("BgmGame", owner.Transform).AddComponent<AudioSource>();
        bgm.Clip = Resources.TryLoad<AudioClip>(MusicPath);
        bgm.Loop = false;
        return bgm;
    }
}
