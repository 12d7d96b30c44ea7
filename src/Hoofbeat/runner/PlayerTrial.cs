using System.Collections;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A scene for trying the runner's motion in the window (a host can start in it): it loads the game scene,
/// lays the fixed test stretch of road, puts the camera in the run pose and starts a run at once, with the
/// game's touch and key input going straight to the runner.
/// </summary>
public sealed class PlayerTrial : Behaviour
{
    public const string SceneName = "scnRunTrial";

    private OnInputDelegate? mOnInput;

    public static void Register() => Scenes.Register(SceneName, Build);

    private static void Build()
    {
        var o = new SceneObject(nameof(PlayerTrial));
        Engine.Current!.KeepAcrossScenes(o);
        o.AddComponent<PlayerTrial>();
    }

    protected override void Start()
    {
        Scenes.Load(GameScenes.Game);
        StartSequence(BeginRun());
    }

    private IEnumerator BeginRun()
    {
        yield return new WaitUntil(static () => GameMgr.gameState == GameState.home && GameMgr.player is not null);
        yield return null;
        PlayerTestRoad.Build();
        GameMgr.gameState = GameState.play;
        mOnInput = OnInput;
        GameMgr.inputMgr?.SetSendModule(mOnInput, InputMode.game);
        var cam = GameMgr.cameraMgr;
        cam?.ResetCamEff();
        yield return null;
        GameMgr.player!.StartRun();
        GameMgr.tracker?.GoNearHero();
        if (cam is not null) cam._Start = true;
    }

    private static void OnInput(InputKind _kind, System.Numerics.Vector2 _pos) => GameMgr.player?.OnInputGame(_kind);
}
