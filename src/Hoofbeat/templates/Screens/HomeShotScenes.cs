using System.Collections;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Scenes a host can start in to look at the home screen with the pet in good, normal or bad condition, or
/// with the food dialog open: the game scene with the pet's HP set for the picture, past the home tour.
/// The HP is not saved unless the player feeds or strokes the pet there, but the tour is marked as seen,
/// so use them on a data folder of their own.
/// </summary>
public sealed class HomeShotScenes : ShotScene<HomeShotScenes, HomeShotScenes.Shot>
{
    public enum Shot { good, normal, bad, food }

    public const string Prefix = "scnHome";

    internal static void Register() => RegisterAll(Prefix);

    /// <summary>"scnHomeGood", "scnHomeNormal", "scnHomeBad", "scnHomeFood".</summary>
    public static string SceneName(Shot _shot) => NameOf(Prefix, _shot);

    protected override void Start()
    {
        GD.dtTutorialedHome = true;
        Scenes.Load(GameScenes.Game);
        StartSequence(Show());
    }

    private IEnumerator Show()
    {
        yield return new WaitUntil(static () => AvtHome.inst is not null);
        GD.dtPetHp = mShot switch
        {
            Shot.good => GD.targetHp * 4 / 5,
            Shot.normal => GD.targetHp * 3 / 10,
            _ => GD.targetHp / 20,
        };
        if (mShot == Shot.food) DlgFood.OpenDlg(AvtHome.inst!.msgDlgFood);
        SceneObject.Destroy(Owner);
    }
}
