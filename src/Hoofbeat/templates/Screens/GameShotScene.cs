using System.Collections;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A shot staged in the game scene past the home tour: loads the game, waits for the home screen, stages the
/// shot and goes. The tour is marked as seen, so use these on a data folder of their own.
/// </summary>
public abstract class GameShotScene<TSelf, TShot> : ShotScene<TSelf, TShot>
    where TSelf : GameShotScene<TSelf, TShot>, new()
    where TShot : struct, Enum
{
    protected override void Start()
    {
        GD.dtTutorialedHome = true;
        Scenes.Load(GameScenes.Game);
        StartSequence(Show());
    }

    /// <summary>Whether the scene is far enough along to stage the shot.</summary>
    protected virtual bool IsReady() => AvtHome.inst is not null;

    /// <summary>Stages the shot once <see cref="IsReady"/> holds.</summary>
    protected abstract IEnumerator Stage();

    private IEnumerator Show()
    {
        yield return new WaitUntil(IsReady);
        yield return Stage();
        SceneObject.Destroy(Owner);
    }
}
